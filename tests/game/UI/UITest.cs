using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.UI;

/// <summary>Gives a test a UI root of its own.</summary>
public abstract class UITest : GameTest
{
    protected UITest()
    {
        var root = new Entity("UI");
        Gui = root.Add<SceneGUIManager>();
        Root = root.AddChild("Canvas").Add<Canvas>().Entity.Add<CanvasScaler>().Entity;
        root.SetParent(null);
        Step();
    }

    protected SceneGUIManager Gui { get; }

    protected Entity Root { get; }

    protected override void CleanUp()
    {
        Time.Scale = 1;
        InputQueue.LoseFocus();
        Gui.Entity.Destroy();
        Step();
    }

    protected static void Act(Action<Vec2> input, float x, float y = 480)
    {
        input(new Vec2(x, y));
        Step();
    }

    /// <summary>Clicks the middle of the screen, where a new box lies.</summary>
    protected static void Click()
    {
        Act(InputQueue.Press, 270);
        Act(InputQueue.Release, 270);
    }
}
