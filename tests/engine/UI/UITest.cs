/*
 * Prepares a canvas and a simple font for interface tests, and offers helpers that place boxes and
 * act on them at a point. Area and Plate place a box under a parent, and the pointer helpers put
 * input into the queue and then run one frame, so a test can check the outcome right after the
 * call.
 */
using System.Text;

namespace Wyrmspin.Engine.Tests.UI;

/// <summary>Gives a test a canvas, a font whose letters are all half an em wide, and a hand to press with.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        // This is static, so it is set anew for each test, before the test makes a label.
        Label.DefaultFont = new BlockFont();
        Root = Entity.Spawn("Canvas").Add<Canvas>().Entity;
    }

    protected Entity Root { get; }

    /// <summary>A box placed from its parent's bottom left corner.</summary>
    protected static Entity Area(Entity parent, float x, float y, float width, float height)
    {
        // The count is taken before the child is added, so the first box in an empty parent is
        // "Area 0".
        var entity = parent.AddChild($"Area {parent.Children.Count}");
        entity.Box.Set(Vec2.Zero, Vec2.Zero, Vec2.Zero, new Vec2(x, y), new Vec2(width, height));
        return entity;
    }

    /// <summary>An area that takes hits.</summary>
    protected static Entity Plate(Entity parent, float x, float y, float width, float height) =>
        Area(parent, x, y, width, height).Add<Image>().Entity;

    protected void Press(float x, float y) => Act(InputQueue.Press, x, y);

    protected void Move(float x, float y) => Act(InputQueue.MovePointer, x, y);

    protected void Release(float x, float y) => Act(InputQueue.Release, x, y);

    protected void Click(float x, float y)
    {
        // Goes straight to the queue without a frame, so that the press and the release are
        // handled in the same one.
        InputQueue.Press(new Vec2(x, y));
        Release(x, y);
    }

    private void Act(Action<Vec2> input, float x, float y)
    {
        input(new Vec2(x, y));
        Step();
    }

    /// <summary>
    /// Has a size and a border but blank pixels, four bytes for each, which is enough where just
    /// the layout counts.
    /// </summary>
    protected sealed class BlockSprite(Vec2 size, Insets border = default) : Glyph
    {
        public override Vec2 Size => size;
        public override Vec2 Offset => Vec2.Zero;
        public override Insets Border => border;

        public override Bitmap Rasterise(int width, int height) => new(width, height, new byte[width * height * 4]);
    }

    private sealed class BlockFont : Font
    {
        /// <summary>
        /// One glyph of size 1 by 1 serves for the visible characters.
        /// </summary>
        private readonly BlockSprite block = new(Vec2.One);

        public override float Ascent => 0.8f;
        public override float LineHeight => 1;

        public override bool Covers(Rune character) => true;

        public override float Advance(Rune character) => 0.5f;

        /// <summary>
        /// White space has no glyph, yet still advances by 0.5 like the letters.
        /// </summary>
        public override Glyph? GetGlyph(Rune character, float size, float outline) => Rune.IsWhiteSpace(character) ? null : block;
    }
}
