/*
 * Builds the sheets on which the UI kit is looked over: buttons, controls, cells with lists, a
 * notice, and a row for each language. Buttons, Controls, Cells and Languages start with Sheet,
 * which opens a titled panel and returns the body to fill; Notice puts its pictures straight on
 * the root. Small helpers such as Line, Setting and Quest make the rows, and InEachTone spreads
 * samples over the tones. HoldAButton runs after Buttons and needs the entity that Buttons named.
 */
using Wyrmspin.Content;
using Wyrmspin.Content.UI;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Every piece of the UI kit, for judging it by eye.</summary>
internal static class KitPages
{
    /// <summary>
    /// Id in the string table; Languages shows this text as the second line of each row.
    /// </summary>
    private const int WaitingLine = 4747;

    /// <summary>
    /// The place in this array also sets the rest of the card in Cells: the grade is index + 2, the
    /// stars index + 1 and the level 7 + 16 * index. The third dragon, WOOD, so gets the sprite
    /// img_gradeStar_4_3 and Lv. 39, and a fifth entry would ask for img_gradeStar_6_5.
    /// </summary>
    private static readonly (string Attribute, string Job)[] Dragons =
        [("FIRE", "WARRIOR"), ("WATER", "MAGE"), ("WOOD", "RANGER"), ("LIGHT", "PRIEST")];

    public static void Buttons(Entity root)
    {
        var page = Kit.Column(Sheet(root, "Buttons", "hand"), 13);
        var balances = Line(page, 40, spacing: 20);
        Kit.Counter(balances, "coin", "128,450").Wide(156);
        Kit.Counter(balances, "gem", "340").Wide(156);
        Kit.Counter(balances, "bolt", "42/50").Wide(156);

        var plain = Kit.Grid(page, new Vec2(164, 66)).High(214);
        Kit.Button(plain, Text.Claim, Tone.Green);
        Kit.Button(plain, Text.Back, Tone.Blue);
        Kit.RedDot(Kit.Button(plain, Text.Rewards, Tone.Gold).Face);
        Kit.Button(plain, Text.Cancel, Tone.Red);
        // HoldAButton looks for this name, so the two have to change together.
        Kit.Button(plain, "Pressed", Tone.Green).Named("Held");
        Kit.Button(plain, Text.Buy, Tone.Green, icon: "gem").Usable = false;
        Kit.PriceTag(Kit.BlankButton(plain, Tone.Green).Face, "coin", "12,000");
        Kit.Button(plain, Text.Free, Tone.Blue, icon: "video");
        Kit.Button(plain, Text.Skip, Tone.Plum);

        var icons = Line(page, 64, spacing: 12);
        foreach (var (icon, tone) in InEachTone("plus", "mail", "chest_wood", "sword", "settings", "lock"))
            Kit.IconButton(icons, icon, tone);
        Kit.CloseButton(icons);

        Kit.Divider(page);
        Kit.Ribbon(Line(page, 68), Text.Rewards).Wide(400);
        Reward(Line(page, 190));
        Kit.Label(page, Text.TapToContinue, TextStyle.Heading);
        Kit.Divider(page);
        var badges = Line(page, 30);
        foreach (var (word, tone) in InEachTone("Free", "Lv. 12", "x2", "New", "3 / 5", "Sold"))
            Kit.Badge(badges, word, tone).Wide(76);
        Kit.Button(Line(page, 76), Text.ClaimAll, Tone.Green).Sized(300, 76);
    }

    /// <summary>
    /// Presses the button and lets one step pass without a release, so that the picture catches it
    /// held down.
    /// </summary>
    public static void HoldAButton(Player player)
    {
        InputQueue.Press(player.Reach("Held"));
        player.Step();
    }

    public static void Controls(Entity root)
    {
        var page = Kit.Column(Sheet(root, Text.Settings, "settings"), 10);
        var words = Kit.TabBar(page);
        foreach (int caption in (int[])[Text.All, Text.New, Text.Rewards])
            Kit.Tab(words, caption);
        var attributes = Kit.TabBar(page);
        foreach (string attribute in (string[])["FIRE", "WATER", "WOOD", "EARTH", "DARK", "LIGHT"])
            Kit.Tab(attributes, icon: $"Attribute_{attribute}");

        Kit.Slider(Setting(page, "music", "Music")).AtRight(14, 3).Value = 0.7f;
        Kit.Switch(Setting(page, "sound", "Sounds")).AtRight(14, 3).IsOn = true;
        // Left as it is built, next to one that is switched on.
        Kit.Switch(Setting(page, "bell", "Reminders")).AtRight(14, 3);
        Kit.TextInput(Setting(page, "guest", "Name"), "Type a name").Sized(260, 46).AtRight(14, 3);
        Kit.Dropdown(Setting(page, "cards", "Show"), Text.All, Text.New, Text.Free).Sized(200, 48).AtRight(14, 3);

        var paper = Kit.Column(Kit.Paper(page).High(118), 2).Fill(18, 16, 18);
        Kit.CheckBox(paper, "Feed the dragons", TextStyle.Prose).IsOn = true;
        Kit.CheckBox(paper, "Polish the hoard", TextStyle.Prose);

        foreach (var (share, tone) in InEachTone(1, 0.64f, 0.3f, 0.04f))
        {
            var bar = Kit.Bar(page, tone);
            bar.Value = share;
            // Worked out from the same share as the bar: 0.64 gives 32 / 50 and 0.04 gives 2 / 50.
            Kit.Caption(bar, $"{share * 50:0} / 50");
        }

        Kit.Spinner(Line(page, 56), 56);
    }

    public static void Cells(Entity root)
    {
        var page = Kit.Column(Sheet(root, "Cells and lists", "cards"), 12);
        var deck = Line(page, 130, spacing: 7);
        foreach (var (index, (attribute, job)) in Dragons.Index())
        {
            var card = Kit.CardCell(deck, grade: index + 2);
            card.Attribute.Texture = Sprites.Icon($"Attribute_{attribute}");
            card.Job.Texture = Sprites.Icon($"JobIcon_{job}");
            card.Stars.Texture = Sprites.Icon($"img_gradeStar_{index + 2}_{index + 1}");
            card.Level.Text = $"Lv. {7 + index * 16}";
        }

        Kit.EmptyCard(deck);
        var items = Line(page, 80, spacing: 6);
        // The count comes from the length of the icon's name: dust gives x20 and coin_bag x40.
        foreach (var (icon, tone) in InEachTone("potion", "dust", "egg", "ticket", "coin_bag", "key_gold"))
            Kit.ItemCell(items, icon, $"x{icon.Length * 5}", tone);
        // Marks the third cell, the egg; a sample put in before it would move the mark to another
        // icon.
        Kit.Selection(items.Children[2]);

        var list = Kit.ScrollList(Kit.Well(page).Flexible(2));
        // The first quest is done and the third is on plum, which leaves four plain ones still
        // under way.
        foreach (var (index, icon) in ((string[])["chest_gold", "gem_pile", "coin_pile", "bolt", "gift", "chest_epic"]).Index())
            Quest(list.Content, icon, done: index == 0, plum: index == 2);
        // Nothing is added to this list, so that it shows its text for an empty one.
        Kit.ScrollList(Kit.Well(page).Flexible(), Text.NothingHere);
    }

    public static void Notice(Entity root)
    {
        Kit.Picture(root, Sprites.Icon("gui/title/backdrop"));
        Kit.Picture(root, Sprites.Icon("gui/title/logo")).AtTop(6);
        var notice = NoticeTemplate.Build();
        // What lands under the root is a copy, so the text has to be in the notice before Copy is
        // called.
        notice.InitForDev("Your hoard is safe. The dragons gathered <color=#d9790f>12,000</color> coins while you were away.");
        notice.Copy(root);
    }

    public static void Languages(Entity root)
    {
        var page = Kit.Column(Sheet(root, "Languages", "globe"));
        var strings = CDT_StringManager.Instance;
        // The strings have to be loaded before In asks for them in the loop.
        strings.Load();
        foreach (var language in CDT_StringManager.Languages)
        {
            var row = Kit.Plate(page);
            Kit.Label(row, In(1), TextStyle.Heading.Left with { Color = Palette.Gold }).Fill(16, 8, 190, 46);
            Kit.Label(row, In(WaitingLine), TextStyle.Prose.Left).Fill(16, 40, 190, 14);
            Kit.Button(row, In(Text.ClaimAll), Tone.Green).Sized(168, 62).AtRight(12, 2);
            // Comes after the button is made, so that the button's own label gets the language's
            // font too. A label added to the row after this loop would keep the font of the game.
            foreach (var label in row.GetAllBelow<Label>())
                label.Entity.Add(new FixedFont { Font = Resources.Load<Font>(strings.FontResourcePathList[language]) });

            string In(int id) => strings.Require(id).TextIn(language);
        }
    }

    /// <summary>
    /// Opens a panel, switches it on and returns its body, which is where callers add their
    /// content. IconPages builds on it too.
    /// </summary>
    public static Entity Sheet(Entity root, Wording title, string icon)
    {
        var sheet = Kit.Sheet<BasicUIPanel>(title, icon, root);
        sheet.Entity.SetActive(true);
        return sheet.Body;
    }

    /// <summary>
    /// Pairs samples and tones by position, in the order of the enum's values. Zip stops at the
    /// shorter side: four samples use the first four tones, and samples beyond the number of tones
    /// would be dropped without an error.
    /// </summary>
    private static IEnumerable<(T, Tone)> InEachTone<T>(params T[] samples) => samples.Zip(Enum.GetValues<Tone>());

    private static Entity Line(Entity page, float height, float spacing = 8) => Kit.Row(page, spacing).High(height);

    private static void Reward(Entity line)
    {
        var stage = Kit.Group(line, "Reward").Centred().Sized(190);
        Kit.Rays(stage, Palette.Gold, 280);
        Kit.Glow(stage, Palette.Gold, 240);
        Kit.Icon(stage, "chest_epic", 150);
        (float X, float Y)[] spots = [(-96, 44), (90, 60), (104, -40), (-84, -56)];
        // The phase grows by 0.12 for each sparkle, from 0 to 0.36, so that the four do not run in
        // step.
        foreach (var (index, (x, y)) in spots.Index())
            Kit.Sparkle(stage, 44, phase: index * 0.12f).Centred(x, y);
    }

    /// <summary>
    /// Makes the icon and the name of a settings row and returns the row, so that the caller can
    /// hang its control on the right.
    /// </summary>
    private static Entity Setting(Entity page, string icon, string name)
    {
        var row = Kit.Plate(page, 70, plum: true);
        Kit.Icon(row, icon, 44).AtLeft(14, 3);
        Kit.Label(row, name, TextStyle.Heading.Left).Fill(70, 0, 280, 8);
        return row;
    }

    /// <summary>
    /// A quest is either done, with a full bar and a usable button, or stands at 0.4, which is the
    /// 8 of 20 in its caption. Bar and caption are written separately, so a change to one needs the
    /// other.
    /// </summary>
    private static void Quest(Entity list, string icon, bool done, bool plum)
    {
        var row = Kit.Plate(list, 100, plum);
        Kit.ItemCell(row, icon, "x3", done ? Tone.Gold : Tone.Blue).Sized(74).AtLeft(10, 3);
        Kit.Label(row, "Spin the reels 20 times", (plum ? TextStyle.Body : TextStyle.Prose).Left).Fill(96, 12, 150, 56);
        var bar = Kit.Bar(row, done ? Tone.Green : Tone.Gold).Wide(236).At(Align.BottomLeft, 96, 24);
        bar.Value = done ? 1 : 0.4f;
        Kit.Caption(bar, done ? "20 / 20" : "8 / 20");
        Kit.Button(row, Text.Claim, Tone.Green).Sized(136, 60).AtRight(12, 2).Usable = done;
    }

    /// <summary>Overrules the one font that the game gives all labels of a run.</summary>
    private sealed class FixedFont : Component
    {
        public Font? Font { get; init; }

        /// <summary>
        /// Waits for the first step so that it has the last word over the font set before. It needs
        /// a Label on the same entity and throws without one, which is why Languages adds it to
        /// label.Entity.
        /// </summary>
        protected override void OnFirstStep() => Entity.Get<Label>()!.Font = Font;
    }
}
