/*
 * Lays out one page: sample texts in several fonts, an icon in each paint, icons in four sizes,
 * then a turned, a faint and a clipped icon, and the title. Build places them by fixed
 * coordinates; AddIcon and AddText make the boxes and return the image or label, so that Build can
 * set what is special about it.
 */
using Wyrmspin.Content.Art;
using Wyrmspin.Content.Fonts;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Each thing that the UI renderer can do, once: for judging sharpness, paints and clipping by eye.</summary>
internal static class RendererPage
{
    private static readonly (string Font, string Text)[] Samples =
    [
        (GameFonts.Main, "Quick wyrms juggle 1,234 coins! Größe, ¿año?"),
        (GameFonts.Main, "Съешь ещё этих мягких драконьих булок"),
        (GameFonts.Korean, "드래곤을 모아 덱을 키우세요!"),
        (GameFonts.Japanese, "ドラゴンを集めて、デッキを育てよう。"),
        (GameFonts.Simplified, "收集巨龙，打造你的卡组。"),
        (GameFonts.Traditional, "收集巨龍，打造你的牌組。"),
    ];

    public static void Build(Entity root)
    {
        root.Add(new Image { Color = Color.Hex(0x5a44a0) });
        foreach (var (row, (font, text)) in Samples.Index())
        {
            // The two sizes of a sample stand 25 apart and the rows 60 apart, so row 2 has its
            // texts at 320 and 295. Only the larger one gets an outline.
            AddText(root, font, text, size: 20, y: 440 - 60 * row).Outline = 2.5f;
            AddText(root, font, text, size: 13, y: 415 - 60 * row);
        }

        // Columns start at -180 and are 120 apart, which puts a fourth paint at 180; further ones
        // would run on to the right.
        foreach (var (column, paint) in Enum.GetValues<Paint>().Index())
            AddIcon(root, new Vec2(-180 + 120 * column, 20), 96).Paint = paint;
        foreach (var (column, size) in ((int[])[16, 24, 40, 64]).Index())
            AddIcon(root, new Vec2(-180 + 120 * column, -90), size);

        AddIcon(root, new Vec2(-160, -220), 110).Entity.LocalEulerAngles = new Vec3(0, 0, 20);
        AddIcon(root, new Vec2(0, -220), 110).Color = Color.White with { A = 0.4f };
        var window = Pages.AddBox(root, "Mask", new Vec2(160, -220), new Vec2(110, 70));
        window.Add<Mask>();
        // At 420 the icon is far larger than its window of 110 by 70, so without clipping it would
        // reach over its neighbours.
        AddIcon(window, Vec2.Zero, 420);

        var title = AddText(root, GameFonts.Main, "Wyrmspin", size: 72, y: -380);
        (title.Outline, title.Shadow, title.Entity.LocalEulerAngles) = (7, new Vec2(0, -5), new Vec3(0, 0, 4));
    }

    private static Image AddIcon(Entity parent, Vec2 position, float size) =>
        Pages.AddBox(parent, "Icon", position, new Vec2(size)).Add(new Image { Texture = Resources.Load<Sprite>(SvgArt.Icon) });

    private static Label AddText(Entity parent, string font, string text, float size, float y) =>
        Pages.AddBox(parent, "Text", new Vec2(0, y), new Vec2(520, size * 1.5f))
            .Add(new Label { Font = Resources.Load<Font>(font), Text = text, Size = size, OutlineColor = Color.Hex(0x261738) });
}
