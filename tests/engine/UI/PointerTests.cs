/*
 * Checks how queued pointer input finds a receiver and which events that receiver hears, plus the
 * hit test and the Escape key's hand-over to fixed steps. A pointer test builds overlapping boxes
 * under Root and hangs recorders on them through Listen. The inherited input helpers then queue
 * input and run a frame, and the joined log is compared with the expected order of events. A box
 * without an image takes no hits itself but can still receive what lands on a plate inside it.
 */
namespace Wyrmspin.Engine.Tests.UI;

public sealed class PointerTests : UITest
{
    private static readonly InputKind[] Taps = [InputKind.Press, InputKind.Release, InputKind.Click];
    private static readonly InputKind[] Drags = [InputKind.DragBegin, InputKind.Drag, InputKind.DragEnd];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    private string Heard => string.Join(", ", heard);

    [Fact]
    public void APressAndReleaseInOneFrameArriveInOrderAtTheNearestReceiver()
    {
        // The hit lands on the silent 50 by 50 plate and climbs to "inner", which has no image of
        // its own. It stops there, so "outer" hears nothing.
        var outer = Listen(Plate(Root, 0, 0, 200, 200), "outer", Taps);
        Plate(Listen(Area(outer, 0, 0, 100, 100), "inner", Taps), 0, 0, 50, 50);

        Click(10, 10);

        Assert.Equal("inner Press, inner Release, inner Click", Heard);
    }

    [Theory]
    [InlineData("moved off")]
    [InlineData("hidden")]
    [InlineData("covered")]
    [InlineData("focus lost")]
    public void ASpoiledPressIsStillReleasedButNotClicked(string mishap)
    {
        var target = Listen(Plate(Root, 0, 0, 100, 100), "a", Taps);
        Press(10, 10);

        switch (mishap)
        {
            // "moved off" has no case here, because its mishap is the release at x = 300, outside
            // the 100 wide plate.
            case "hidden": target.SetActive(false); break;
            // The later sibling lies on top, and a clear colour does not stop it from taking hits.
            case "covered": Plate(Root, 0, 0, 100, 100).Get<Image>()!.Color = Color.Clear; break;
            case "focus lost": InputQueue.LoseFocus(); break;
        }

        Release(mishap == "moved off" ? 300 : 10, 10);

        Assert.Equal("a Press, a Release", Heard);
    }

    [Fact]
    public void AButtonThatIsSwappedOutDuringItsPressGetsNoClickWhenTheReleaseBringsItBack()
    {
        var normal = Listen(Plate(Root, 0, 0, 100, 100), "normal", InputKind.Click);
        // Index 0 puts "held" behind "normal", so it comes under the pointer once the press has
        // hidden "normal".
        Listen(Plate(Root, 0, 0, 100, 100), "held", InputKind.Click).SiblingIndex = 0;
        var bindings = normal.Add<InputBindings>();
        bindings.On(InputKind.Press).Bind(normal.SetActive, false);
        bindings.On(InputKind.Release).Bind(normal.SetActive, true);

        Click(10, 10);

        // Being active again proves that the release reached "normal" while it was hidden.
        Assert.True(normal.ActiveSelf);
        Assert.Empty(heard);
    }

    [Fact]
    public void PastTheThresholdAPressBecomesTheDragOfTheReceiverAboveEvenIfThatIsThenHidden()
    {
        var list = Listen(Area(Root, 0, 0, 200, 200), "list", Drags);
        Listen(Plate(list, 0, 0, 100, 100), "row", Taps);
        Press(10, 10);
        // A move of 9 is still a click, while the move of 10 below starts a drag.
        Release(19, 10);
        Assert.Equal("row Press, row Release, row Click", Heard);
        heard.Clear();

        Press(10, 10);
        Move(20, 10);
        list.SetActive(false);
        Release(10, 10);

        // The row has no drag listeners, so the drag goes to the list, and the row gets a release
        // without a click.
        Assert.Equal("row Press, row Release, list DragBegin, list Drag, list Drag, list DragEnd", Heard);
    }

    [Fact]
    public void TheHitTestPassesOverWhatIsMaskedOutOrTakesNoHits()
    {
        var back = Plate(Root, 0, 0, 300, 300);
        // The mask cuts this 300 wide plate down to 100, so it is hit at 50 but not at 150.
        var masked = Plate(Area(Root, 0, 0, 100, 100).Add<Mask>().Entity, 0, 0, 300, 300);
        // This plate and the two boxes after it lie on top of the others, and would be found first
        // if they counted.
        Plate(Area(Root, 0, 0, 1, 1).Add(new GraphicGroup { TakesHits = false }).Entity, 0, 0, 300, 300);
        Area(Root, 0, 0, 300, 300).Add<Label>();
        Plate(Root, 0, 0, 300, 300).LocalScale = Vec3.Zero;

        Assert.Same(masked, Pointer.HitTest(new Vec2(50))?.Entity);
        Assert.Same(back, Pointer.HitTest(new Vec2(150))?.Entity);
        Assert.Null(Pointer.HitTest(new Vec2(350)));
    }

    [Fact]
    public void EscapeWaitsForAFixedStepAndIsSeenByOnlyOne()
    {
        var watcher = Root.Add<EscapeWatcher>();
        InputQueue.PressKey(Key.Escape);

        // A frame of 0.001 seconds is too short to bring the watcher a fixed step that sees the
        // key.
        Step(seconds: 0.001);
        Assert.Equal(0, watcher.Seen);
        Step(2, seconds: 0.1);

        Assert.Equal(1, watcher.Seen);
    }

    private Entity Listen(Entity entity, string name, params InputKind[] kinds)
    {
        var bindings = entity.Add<InputBindings>();
        foreach (var kind in kinds)
            bindings.On(kind).Listen(() => heard.Add($"{name} {kind}"));
        return entity;
    }

    private sealed class EscapeWatcher : Component
    {
        public int Seen { get; private set; }

        /// <summary>
        /// Counts fixed steps, not presses, so one press seen by two steps would give 2.
        /// </summary>
        protected override void OnFixedStep() => Seen += BackKey.WasPressed ? 1 : 0;
    }
}
