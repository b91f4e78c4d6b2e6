using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The opening scene: a few pictures, each shown until a tap. It destroys itself after the last.</summary>
public sealed class TutorialCutscene : BasicUIPanel
{
    /// <summary>The pictures, in order; the first is shown at the start.</summary>
    [Authored] public List<Entity> frames = [];

    private int shown;

    public void OnClick_Next()
    {
        if (shown + 1 >= frames.Count)
        {
            ClosePanel();
            return;
        }

        frames[shown].SetActive(false);
        frames[++shown].SetActive(true);
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < frames.Count; i++)
            frames[i].SetActive(i == 0);
    }
}
