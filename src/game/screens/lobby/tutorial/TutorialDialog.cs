using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>A talking character with a line of the tutorial. Any tap closes it, and its end runs the next step.</summary>
public sealed class TutorialDialog : BasicUIPanel
{
    [Authored] public DTStringText text = null!;

    private bool worked;

    public Tutorial? parent { get; private set; }

    public void Init(Tutorial parent, Tutorial.Step curStep)
    {
        this.parent = parent;
        text.Init(curStep.StingID);
    }

    public void OnClick() => NextStep();

    public void NextStep()
    {
        if (worked)
            return;

        worked = true;
        ClosePanel();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // A dialog that goes with its scene, on a return to the title, takes no step in the dying scene.
        if (parent.Exists() && !Scenes.IsEnding)
            parent.RunNextStep();
    }
}
