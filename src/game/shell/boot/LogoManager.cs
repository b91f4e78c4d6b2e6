using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Shell;

/// <summary>Plays the logo while the title loads behind it, and lets the title in when the logo has finished.</summary>
public sealed class LogoManager : Component
{
    [Authored] public Animator LogoAnimator = null!;

    private bool logoWait;
    private int frame;
    private SceneLoad? asyncLoad;

    /// <summary>The logo's clip event for its waiting loop.</summary>
    public void OnWaitLogo()
    {
        Log.Info("OnWaitLogo");
        logoWait = true;
    }

    /// <summary>The logo's clip event for its end.</summary>
    public void OnFinishLogo()
    {
        Log.Info("OnFinishLogo");
        asyncLoad!.MayActivate = true;
    }

    protected override void OnCreated() =>
        LogoAnimator.SetBool("ContentRating", ConfigManager.Config.projectRegion == ProjectRegionType.Korea);

    protected override void OnFrame()
    {
        if (frame > 2)
            asyncLoad ??= Scenes.LoadInBackground(SceneNumber.Title);

        if (logoWait && asyncLoad?.Progress >= 0.8f)
        {
            logoWait = false;
            LogoAnimator.SetTrigger("finish");
            Log.Info("trigger finish");
        }

        frame++;
    }
}
