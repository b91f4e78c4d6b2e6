/*
 * Builds pages of dragons that need no running game: grids of models, portraits and poses, the
 * mascot group, and two teams on a field. The three grids start from Cells, which gives boxes row
 * by row from the top left, and pair them with dragons by position. The pose page works in two
 * steps: PoseSheet places the models, and once the page is up Freeze sets each one's animator by
 * the same numbering. Changing the order of cells or models in one step breaks the other.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Dragons;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Content.Fonts;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Tour;

/// <summary>The dragons' models, portraits and moves, for judging by eye.</summary>
internal static class DragonPages
{
    private static readonly Color Backdrop = Color.Hex(0x5a44a0);
    /// <summary>
    /// One dragon for each column of the pose sheet; the length of this list sets the number of
    /// columns, and Freeze divides by it.
    /// </summary>
    private static readonly string[] OneOfEachPlan = ["cinder", "maelstra", "flarewing", "glimmer", "bramble"];

    /// <summary>
    /// One entry for each row of the pose sheet, from the top: the state to play and the time in it
    /// to stop at. Seven rows by five dragons make 35 models.
    /// </summary>
    private static readonly (string State, float Time)[] Poses =
    [
        ("skill1", 0.26f), ("skill1", 0.48f), ("skill2", 0.42f), ("skill2", 0.6f), ("damage", 0.25f), ("death", 0.99f),
        ("touch", 0.26f),
    ];

    public static IEnumerable<Stop> All =>
    [
        Stop.Page("dragons", Sheet),
        Stop.Page("dragon-portraits", Portraits),
        Stop.Page("dragon-poses", PoseSheet, then: _ => Freeze()),
        Stop.Page("dragon-group", Group),
        Stop.Page("ten-dragons", Field),
    ];

    private static void Sheet(Entity root)
    {
        // Zip stops at the shorter side, so 36 dragons fit at most and one past that would be left
        // out without an error.
        foreach (var (cell, dragon) in Cells(root, columns: 6, rows: 6).Zip(Roster.All))
        {
            var view = ModelView.AddTo(Pages.AddBox(cell, "Model", new Vec2(0, 8), new Vec2(130, 144)), height: 3.6f);
            ModelView.Show(dragon.ScreenModelPath, view.AddSpot(dragon.Name));
            Caption(cell, dragon.Name, y: -68);
        }
    }

    private static void Portraits(Entity root)
    {
        foreach (var (cell, dragon) in Cells(root, columns: 6, rows: 6).Zip(Roster.All))
        {
            // Each portrait is shown twice, at 82 above and at 40 below, to judge whether it still
            // reads when small.
            foreach (var (y, size) in (ReadOnlySpan<(float, float)>)[(32, 82), (-34, 40)])
            {
                var frame = Pages.AddBox(cell, "Frame", new Vec2(0, y), new Vec2(size));
                // The frame takes the dragon's wing colour, moved 60% of the way to the page's
                // backdrop. The portrait sits in a box of its own below the frame, at the same
                // size, and so covers it where it is opaque.
                frame.Add(new Image { Color = dragon.Colors.Wing.LerpTo(Backdrop, 0.6f) });
                Pages.AddBox(frame, "Portrait", Vec2.Zero, new Vec2(size))
                    .Add(new Image { Texture = Resources.Load<Sprite>(dragon.PortraitPath) });
            }

            Caption(cell, dragon.Name, y: -66);
        }
    }

    private static void PoseSheet(Entity root)
    {
        // The remainder picks the column's dragon: cell 7 is 7 % 5 = 2, "flarewing", in the second
        // row. The row's pose is not set here but in Freeze.
        foreach (var (number, cell) in Cells(root, OneOfEachPlan.Length, Poses.Length).Index())
        {
            var view = ModelView.AddTo(Pages.AddBox(cell, "Model", Vec2.Zero, new Vec2(160)), height: 3.8f, floor: 0.16f);
            ModelView.Show(
                Roster.Named(OneOfEachPlan[number % OneOfEachPlan.Length]).ScreenModelPath, view.AddSpot("Spot", turn: -48));
        }
    }

    /// <summary>
    /// Runs after the page is shown, when the animators exist. It counts on one animator for each
    /// model and on finding them in the order of the cells.
    /// </summary>
    private static void Freeze()
    {
        foreach (var (number, animator) in Scenes.Find("Page")!.GetAllBelow<Animator>().Index())
        {
            // Whole division gives the row: animator 12 is 12 / 5 = 2, the third pose, "skill2" at
            // 0.42.
            var (state, time) = Poses[number / OneOfEachPlan.Length];
            animator.Play(state, time);
            // Stops the animator once the pose is set, or it would play on before the picture.
            animator.Enabled = false;
        }
    }

    private static void Group(Entity root)
    {
        root.Add(new Image { Texture = Resources.Load<Sprite>("gui/title/backdrop") });
        DragonGroup.AddMascots(Pages.AddBox(root, "Dragons", new Vec2(0, -10), new Vec2(540, 380)));
    }

    /// <summary>Two teams at the size that they have in a battle, with one unit gray, one fading and one mirrored.</summary>
    public static void Field(Entity root)
    {
        var field = root.AddChild("Field");
        var eye = field.AddChild("Camera");
        (eye.LocalPosition, eye.LocalEulerAngles) = (new Vec3(0, 15, -24), new Vec3(30, 0, 0));
        eye.Add(new Camera { FieldOfView = 30, Background = Color.Hex(0x8cc456) });

        string[] teams = ["volcarn", "shade", "sprig", "geode", "pearl", "aegis", "riptide", "duskwing", "wick", "amberdown"];
        // The places of one team, as distance from the middle line and depth. The other team uses
        // the same five with the first number negated.
        Vec2[] slots = [new(1.2f, -1.6f), new(1.2f, 1.6f), new(3, -3.2f), new(3.1f, 0), new(3.2f, 3.2f)];
        foreach (var (number, name) in teams.Index())
        {
            // The first five names stand on the left, the rest on the right. Number 7, "duskwing",
            // gets side 1 and place 7 % 5 = 2, so x 3 and z -3.2; number 0 gets x -1.2.
            int side = number < slots.Length ? -1 : 1;
            var model = Resources.Load<Entity>(Roster.Named(name).ModelPath)!.Copy(field);
            model.LocalPosition = new Vec3(slots[number % slots.Length].X * side, 0, slots[number % slots.Length].Y);
            // Gives 125 degrees on the left and 235 on the right, the same turn away from 180 to
            // either side, so the teams mirror each other.
            model.LocalEulerAngles = new Vec3(0, 180 + side * 55, 0);
        }

        field.Find("geode")!.GetBelow<SkinnedRenderer>()!.Material!.Shader = ModelShaders.Gray;
        // Both the shader and the colour are set: the half alpha is meant to be drawn by the
        // transparent shader.
        var fading = field.Find("wick")!.GetBelow<SkinnedRenderer>()!.Material!;
        (fading.Shader, fading.Color) = (ModelShaders.Transparent, Color.White with { A = 0.5f });
        // A negative width turns the model inside out along x, which shows whether its faces and
        // lighting survive mirroring.
        field.Find("amberdown")!.LocalScale = new Vec3(-1, 1, 1);
    }

    /// <summary>
    /// Also paints the backdrop on the root. The list is filled at once, so the boxes are made one
    /// time however often a caller goes through it.
    /// </summary>
    private static List<Entity> Cells(Entity root, int columns, int rows)
    {
        root.Add(new Image { Color = Backdrop });
        var size = (Screen.Size - new Vec2(30, 0)) / new Vec2(columns, rows);
        // Places are counted in cells from the middle of the page. With 6 by 6, cell 0 is at
        // (-2.5, 2.5), top left, and cell 7 at (-1.5, 1.5), one to the right and one down.
        return [.. Enumerable.Range(0, columns * rows)
            .Select(i => new Vec2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns))
            .Select(place => Pages.AddBox(root, "Cell", size * place, size))];
    }

    /// <summary>
    /// The y is measured from the middle of the cell, so a negative one puts the name under the
    /// picture.
    /// </summary>
    private static void Caption(Entity cell, string text, float y) =>
        Pages.AddBox(cell, "Name", new Vec2(0, y), new Vec2(90, 20))
            .Add(new Label { Font = Resources.Load<Font>(GameFonts.Main), Text = text, Size = 13 });
}
