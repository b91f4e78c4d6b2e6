namespace Wyrmspin.Engine.Tests.UI;

public sealed class GraphicTests : UITest
{
    /// <summary>
    /// Latin and Hangul break at blanks and hyphens. Chinese and Japanese break between the dictionary's words and phrases,
    /// never inside a word of katakana, a run of hiragana that no particle closes, or a number and its counter, nor before a
    /// small kana or closing punctuation. A last line of a character or two, with or without its stop, is avoided wherever as
    /// many lines can share the text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("well-known fact", 7, "well-|known|fact")]
    [InlineData("a\n\nb", 7, "a||b")]
    [InlineData("Drachenschuppe", 7, "Drachen|schuppe")]
    [InlineData("a <color=#ff0000>red</color> b <i>", 7, "a red b|<i>")]
    [InlineData("竜の卵を集めよう", 4, "竜の卵を|集めよう")]
    [InlineData("龙蛋孵化。好", 4, "龙蛋|孵化。好")]
    [InlineData("获得「龙」", 3, "获得|「龙」")]
    [InlineData("용의 알을 모아요", 4, "용의|알을|모아요")]
    [InlineData("oh quoi ?", 7, "oh|quoi ?")]
    [InlineData("one two three four a", 10, "one two|three|four a")]
    [InlineData("新しいドラゴンポーション", 9, "新しい|ドラゴンポーション")]
    [InlineData("ドラゴン・ポーション", 6, "ドラゴン・|ポーション")]
    [InlineData("今日はまだ来ていません。", 10, "今日はまだ|来ていません。")]
    [InlineData("ｶｯｺｲｲ竜ｧ", 6, "ｶｯｺｲｲ|竜ｧ")]
    [InlineData("選擇對手發起挑戰", 7, "選擇對手|發起挑戰")]
    [InlineData("競技場門票不足。\n選擇對手", 6, "競技場|門票不足。|選擇對手")]
    [InlineData("最初のルーンを目覚めさせる石と粉。", 14, "最初のルーンを目覚めさせる|石と粉。")]
    [InlineData("最初のルーンを目覚めさせる石と粉。", 15, "最初のルーンを|目覚めさせる石と粉。")]
    [InlineData("护符发光期间，旋转获得的金币增加50%。", 17, "护符发光期间，旋转获得|的金币增加50%。")]
    [InlineData("ラウンドごとに報酬が変わり、最後のラウンドは終了まで繰り返します。", 15, "ラウンドごとに報酬が変わり、|最後のラウンドは終了まで|繰り返します。")]
    [InlineData("スロットを5回まわしましょう。", 10, "スロットを|5回まわしましょう。")]
    [InlineData("彗星坠落啦！在转轴上接住三颗，再去掠夺别的巢穴赚积分。", 22, "彗星坠落啦！在转轴上接住三颗，再去掠夺别的|巢穴赚积分。")]
    [InlineData("ドラゴンを2体集めよう", 6, "ドラゴンを|2体集めよう")]
    [InlineData("デイリークエストを5個達成しましょう。", 10, "デイリークエストを|5個達成しましょう。")]
    [InlineData("这条龙的符文开启了！", 5, "这条龙|的符文|开启了！")]
    [InlineData("攻撃と素早さが上がる", 5, "攻撃と|素早さが|上がる")]
    public void TextWraps(string text, int lettersPerLine, string lines) =>
        Assert.Equal(lines, string.Join('|', Area(Root, 0, 0, lettersPerLine * 10, 500).Add(new Label { Text = text }).Lines));

    /// <summary>Where a box is too narrow for the words, the label says how its lines break them.</summary>
    [Theory]
    [InlineData("ドラゴンを2体集めよう", 6, "")]
    [InlineData("one two three", 4, "")]
    [InlineData("5個", 1, "tears a number from its counter at 「5／個」|leaves 「個」 alone")]
    [InlineData("繰り返します", 3, "splits a word at 「繰り返／します」")]
    [InlineData("符文", 1, "splits a word at 「符／文」|leaves 「文」 alone")]
    [InlineData("（龙）", 2, "begins a line with 「）」 at 「（龙／）」|leaves 「）」 alone")]
    public void LabelsTellHowTheirLinesBreakChineseAndJapanese(string text, int lettersPerLine, string faults)
    {
        var label = Area(Root, 0, 0, lettersPerLine * 10, 500).Add(new Label { Text = text });

        Assert.Equal(faults, string.Join('|', label.LineFaults));
    }

    [Theory]
    [InlineData("競技場", 25, 16, "競技場")]
    [InlineData("Wins: 3", 50, 14, "Wins: 3")]
    [InlineData("Wins: 3", 40, 16, "Wins:|3")]
    public void TextShrinksOntoOneLineRatherThanLeaveACharacterAlone(string text, float width, float size, string lines)
    {
        var label = Area(Root, 0, 0, width, 100).Add(new Label { Text = text, MinSize = 13 });

        Assert.Equal((size, lines), (label.FittedSize, string.Join('|', label.Lines)));
    }

    [Theory]
    [InlineData("fits", 20, false)]
    [InlineData("Drachenschuppe", 14, false)]
    [InlineData("nearly one line", 13, false)]
    [InlineData("two rather long lines", 15, false)]
    [InlineData("Drachenschuppenpanzer", 13, true)]
    [InlineData("far too many words for so small a box as this", 13, true)]
    public void TextShrinksRatherThanOverflowOrCutAWord(string text, float size, bool overflows)
    {
        var label = Area(Root, 0, 0, 100, 30).Add(new Label { Text = text, MinSize = 13 });

        Assert.Equal((size, overflows), (label.FittedSize, label.Overflows));
    }

    [Fact]
    public void OutlinesLieUnderAllLettersAndColourSpansKeepTheLabelsAlpha()
    {
        var faint = Color.White with { A = 0.5f };
        var label = Area(Root, 0, 0, 100, 30).Add(new Label { Text = "a<color=red>b</color>", Outline = 2, Color = faint });

        Assert.Equal(
            [new(0, 0, 0, 0.5f), new(0, 0, 0, 0.5f), faint, new Color(1, 0, 0, 0.5f)],
            label.Quads.ToArray().Select(quad => quad.TopLeft.Color));
    }

    [Theory]
    [InlineData(ImageFill.None, 9, 1)]
    [InlineData(ImageFill.FromLeft, 6, 0.375)]
    [InlineData(ImageFill.FromTop, 6, 0.375)]
    [InlineData(ImageFill.Clockwise, 3, 0.375)]
    [InlineData(ImageFill.Anticlockwise, 3, 0.375)]
    public void AnImageCoversTheShareThatItIsFilledTo(ImageFill fill, int quads, double share)
    {
        var sprite = new BlockSprite(new Vec2(30), new Insets(10));
        var image = Area(Root, 0, 0, 200, 100).Add(new Image { Texture = sprite, Fill = fill, FillAmount = 0.375f });

        Assert.Equal(quads, image.Quads.Length);
        Assert.Equal(share, image.Quads.ToArray().Sum(ClockwiseArea) / (200 * 100), 0.001);

        static float ClockwiseArea(Quad quad)
        {
            Vec2 a = quad.TopRight.Position - quad.BottomLeft.Position, b = quad.TopLeft.Position - quad.BottomRight.Position;
            return (a.X * b.Y - a.Y * b.X) / 2;
        }
    }

    [Fact]
    public void TheDrawListFadesClipsAndCulls()
    {
        var window = Area(Root, 10, 10, 100, 100).Add<Mask>().Entity.Add(new GraphicGroup { Alpha = 0.5f }).Entity;
        Plate(window, 50, 50, 100, 100);
        Plate(window, 100, 0, 100, 100);
        Plate(window, 0, 0, 100, 100).SetActive(false);

        var quad = Assert.Single(new DrawList().Collect().ToArray());

        Assert.Equal(
            (new Vec2(60), 0.5f, new Rect(10, 10, 100, 100)), (quad.BottomLeft.Position, quad.BottomLeft.Color.A, quad.Clip));
        Assert.Equal([(0.5f, new Rect(10, 10, 100, 100)), (0.5f, new Rect(10, 10, 100, 100))],
            DrawList.Graphics().ConvertAll(drawn => (drawn.Alpha, drawn.Clip)));
    }

    [Fact]
    public void AFrameInWhichNothingChangedAllocatesNothing()
    {
        var column = Plate(Root, 0, 0, 200, 200).Add<VerticalLayout>().Entity;
        column.AddChild("Text").Add(new Label { Text = "Some words", Outline = 2, MinSize = 13 });
        Root.Add(new ScrollView { Content = column });
        var list = new DrawList();
        Step(3);
        list.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        list.Collect();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
