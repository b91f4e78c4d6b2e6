/*
 * Checks what Entity and component copies take along, how templates are looked up, and how boxes
 * and transforms combine. The tests build a small tree, often with new Entity, which stays out of
 * the scene, then compare the copy with its source. Row carries one member of each kind that
 * copying treats differently.
 */
namespace Wyrmspin.Engine.Tests.Objects;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void References_into_the_tree_are_retargeted_and_those_out_of_it_are_kept()
    {
        var (outside, asset) = (Entity.Spawn("outside"), new TextAsset("text"));
        var source = new Entity("row").Add<Row>();
        var child = source.Entity.AddChild("child");
        var shared = new Note { Target = child };
        (source.Links, source.Asset, source.Notes, source.Clicks) = ([child, outside], asset, [shared, shared], 7);

        var copy = source.Copy();

        // The child lies inside the copied tree and is swapped for its counterpart; the outside
        // entity is not.
        Assert.Equal([copy.Entity.Children[0], outside], copy.Links);
        Assert.Same(asset, copy.Asset);
        Assert.NotSame(shared, copy.Notes[0]);
        // A note used twice is cloned once, so both places still share one object.
        Assert.Same(copy.Notes[0], copy.Notes[1]);
        Assert.Same(copy.Entity.Children[0], copy.Notes[0].Target);
        Assert.Equal(0, copy.Clicks);
    }

    [Fact]
    public void Bindings_follow_the_copy_and_listeners_stay_behind()
    {
        var source = new Entity("row").Add<Row>();
        var child = source.Entity.AddChild("child");
        source.Changed.Bind(source.Count);
        source.Changed.Bind(source.Count, 10);
        source.Changed.Bind(child.SetActive, false);
        // Would leave -1 in the source's Clicks if the copy's signal still called it.
        source.Changed.Listen(() => source.Clicks = -1);

        var copy = source.Copy();
        copy.Changed.Raise(3);

        Assert.Equal((0, true), (source.Clicks, child.ActiveSelf));
        // The copy counts the raised 3 and the bound 10, making 13, and hides its own child.
        Assert.Equal((13, false), (copy.Clicks, copy.Entity.Children[0].ActiveSelf));
        // The lambda's target is a closure rather than an entity or component, and Bind refuses
        // it.
        Assert.Throws<ArgumentException>(() => source.Changed.Bind(() => source.Count(1)));
    }

    [Fact]
    public void A_template_is_one_object_under_every_spelling_and_gives_its_roots_components()
    {
        Resources.AddTemplate("Rows/Row", () => new Entity("row").Add<Row>().Entity);

        Assert.Same(Resources.Load<Entity>("rows/row"), Resources.Load<Row>("ROWS/ROW")!.Entity);
        Assert.Null(Resources.Load<Probe>("rows/row"));
        Assert.Null(Resources.Load<TextAsset>("../../etc/passwd"));
        Assert.Null(Scenes.Find("row"));
    }

    [Fact]
    public void Placements_read_back_through_parents_and_anchors()
    {
        var parent = Entity.Spawn("parent");
        (parent.Box.ExtraSize, parent.LocalScale, parent.LocalEulerAngles) =
            (new Vec2(200, 100), new Vec3(2), new Vec3(0, 0, -90));
        var child = parent.AddChild("child");
        child.Box.Fill(new Insets(20, 0, 0, 0));
        parent.Box.SetSize(Axis.Horizontal, 300);

        // The width is 300 less the inset of 20. That inset moves the child's centre by 10, which
        // the scale of 2 makes 20 and the turn of -90 degrees points down, hence (0, -20, 0)
        // below.
        Assert.Equal(new Vec2(280, 100), child.Box.Size);
        Assert.Equal(270, child.EulerAngles.Z, 0.01);
        Assert.Equal(0, Vec3.Distance(new Vec3(0, -20, 0), child.Position), 0.001);

        // Leaving the parent keeps the place in the world, so the local values take over the
        // parent's scale.
        child.SetParent(null);
        Assert.Equal(0, Vec3.Distance(new Vec3(0, -20, 0), child.LocalPosition), 0.001);
        Assert.Equal(new Vec3(2), child.LocalScale);
    }

    private sealed class Note
    {
        public Entity? Target;
    }

    private sealed class Row : Component
    {
        [Authored] public List<Entity> Links = [];
        [Authored] public Note[] Notes = [];
        /// <summary>
        /// Has no Authored mark, so a copy starts it at zero.
        /// </summary>
        public int Clicks;

        [Authored] public TextAsset? Asset { get; set; }
        [Authored] public Signal<int> Changed { get; } = new();

        public void Count(int clicks) => Clicks += clicks;
    }
}
