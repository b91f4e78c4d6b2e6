using Wyrmspin.Engine.Storage;
using Wyrmspin.Util;

namespace Wyrmspin.Shell;

public static partial class SettingManager
{
    public const int m_OriginalWidth = 640;
    public const int m_OriginalHeight = 960;

    public static int m_CurrentWidth = m_OriginalWidth;
    public static int m_CurrentHeight = m_OriginalHeight;

    /// <summary>The two qualities that the settings offer; from 3 on, a quality is high.</summary>
    public const int HighQuality = 4, LowQuality = 1;

    private const int DefaultFrameRate = 30;
    private const int LeastHighQuality = 3;
    private const float LowQualityParticles = 0.35f;

    /// <summary>-1 until one is stored.</summary>
    public static int GragrapicQuality
    {
        get => Settings.GetInt("QUALITY_LEVEL", -1);
        set
        {
            Settings.SetInt("QUALITY_LEVEL", value);
            UpdateGragrapicQuality();
        }
    }

    public static int ScreenResolution
    {
        get => Settings.GetInt("SCREEN_RESOLUTION", 3);
        set => Settings.SetInt("SCREEN_RESOLUTION", Math.Max(value, 0));
    }

    public static int RenderFrame
    {
        get => Settings.GetInt("GRender_FRAME", DefaultFrameRate);
        set
        {
            Settings.SetInt("GRender_FRAME", value);
            UpdateRenderFrame();
        }
    }

    /// <summary>Whether units and effects get their finest looks.</summary>
    public static bool IsHighQuality => GragrapicQuality >= LeastHighQuality;

    // A low quality thins the particles and leaves out the passes over the whole screen, which cost the most.
    public static void UpdateGragrapicQuality()
    {
        Wishes.QualityLevel = GragrapicQuality;
        (Wishes.ParticleShare, Wishes.ScreenEffects) = IsHighQuality ? (1, true) : (LowQualityParticles, false);
    }

    public static void UpdateRenderFrame()
    {
        bool known = RenderFrame is 10 or 15 or 30 or 60;
        if (!known)
            Debug.Log("UpdateRenderFrame::cant find frame sample.");
        Wishes.FrameRate = known ? RenderFrame : DefaultFrameRate;
    }

    public static void UpdateScreenResolution()
    {
        var (share, least, most) = ScreenResolution switch
        {
            0 => (0.4f, 240, 320),
            1 => (0.6f, 320, 544),
            2 => (0.8f, 320, 612),
            _ => (1f, 320, 918),
        };
        int height = Math.Clamp((int)(m_OriginalHeight * share), least, most);
        Log.Info($"Screen Resolution Height = {height}");
        if (sm_DeviceName.Contains("htc Nexus 9"))
            height = Math.Max(height, 720);

        bool windowed = Device.Platform == DevicePlatform.Desktop;
        m_CurrentWidth = windowed ? m_OriginalWidth : (int)((float)m_OriginalWidth / m_OriginalHeight * height);
        m_CurrentHeight = height;
        Wishes.Resolution = (m_CurrentWidth, m_CurrentHeight, FullScreen: !windowed);
    }

    /// <summary>Records the device model. The first run stores the graphics defaults, and later ones apply them.</summary>
    public static void FindOutDeviceName()
    {
        sm_DeviceName = Device.Model;
        if (GragrapicQuality >= 0)
        {
            UpdateGragrapicQuality();
            return;
        }

        GragrapicQuality = HighQuality;
        ScreenResolution = 3;
    }
}
