using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Shell;

/// <summary>
/// The assets that code everywhere needs by their role rather than by a path. Its template supplies every value.
/// </summary>
public sealed partial class NConstants : Component
{
    public const string TemplatePath = "canvas/Prefab/NConstant";

    public const int SOUND_PRIORITY_MUSIC = 0;
    public const int SOUND_PRIORITY_EFFECT = 126;
    public const int SOUND_PRIORITY_VOICE = 250;
    public const string DEFAULT_LANGUAGE_CODE = "en";
    public const float SERVER_SYNC_WAIT_TIME = 1;

    public static NConstants sm_Instance = null!;

    [Authored] public AudioClip? m_BaseClickAudio;
    [Authored] public MaterialStruct material = new();
    [Authored] public PanelStruct panels = new();

    public MaterialStruct Material => material;

    /// <summary>Templates, never instances.</summary>
    public PanelStruct Panels => panels;

    public static string GetBundleIdentifier() => Device.PackageId;

    /// <summary>Makes the one instance, unless it is there.</summary>
    public static void Ensure()
    {
        if (!sm_Instance.Exists())
            Loader.LoadAsset<Entity>(TemplatePath)!.Copy();
    }

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnDestroyed() => sm_Instance = null!;

    public sealed class MaterialStruct
    {
        /// <summary>For cards without health in the expedition deck.</summary>
        public Paint UICandidGrayscale;

        /// <summary>For cards not yet collected and units that have fallen.</summary>
        public Paint UIFaintGrayScale;
    }

    /// <summary>One template per panel. Each feature adds its own in a part beside its screens.</summary>
    public sealed partial class PanelStruct;
}
