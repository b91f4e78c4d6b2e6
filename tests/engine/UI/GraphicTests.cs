using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.Tests.UI;

public sealed class GraphicTests : UITest
{
    private const string NoDictionary = "is broken without a dictionary";

    // Holds nothing of the library's, so it is never disposed.
    private static readonly WordDictionary NoLibrary = new(() => null);

    private static readonly WordDictionary[] Dictionaries = [WordDictionary.System, NoLibrary];

    /// <summary>
    /// Latin and Hangul break at blanks and hyphens, never before a signed figure, and a last word alone is joined by others.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("well-known fact", 7, "well-|known|fact")]
    [InlineData("a\n\nb", 7, "a||b")]
    [InlineData("Drachenschuppe", 7, "Drachen|schuppe")]
    [InlineData("a <color=#ff0000>red</color> b <i>", 7, "a red b|<i>")]
    [InlineData("용의 알을 모아요", 4, "용의|알을|모아요")]
    [InlineData("oh quoi ?", 7, "oh|quoi ?")]
    [InlineData("one two three four a", 10, "one two|three|four a")]
    [InlineData("team attack +5\u00A0%. Fire", 12, "team|attack +5\u00A0%.|Fire")]
    public void TextWraps(string text, int lettersPerLine, string lines) =>
        Assert.Equal(lines, string.Join('|', Laid(text, lettersPerLine).Lines));

    /// <summary>
    /// At every width, with the system's dictionary and without one, what a reader holds together stays on one line: a word
    /// of our own list, a word in katakana, a number with its counter or prefix, a name with the number that ends it, hiragana with the kanji before them, and
    /// punctuation that may not begin or end a line with its neighbour.
    /// </summary>
    [Theory]
    [InlineData("这条龙的符文开启了！", "符文 启了！")]
    [InlineData("护符发光期间，旋转获得的金币增加50%。", "间， 50%。")]
    [InlineData("スロットを5回まわしましょう。", "スロット 5回まわしましょう。")]
    [InlineData("获得「龙」。", "「龙」。")]
    [InlineData("ｶｯｺｲｲ竜ｧ", "ｶｯｺｲｲ 竜ｧ")]
    [InlineData("第3关开启了", "第3关")]
    [InlineData("勝者：月のつばさ303", "勝者： つばさ303")]
    [InlineData("攻撃と素早さが上がる", "素早さが 上がる")]
    [InlineData("新しいドラゴンポーション", "新しい ドラゴンポーション")]
    [InlineData("對了，養龍人，你叫什麼名字？", "養龍人，")]
    [InlineData("金幣！龍靠它變強。再轉一次！", "變強。")]
    [InlineData("歡迎來到山谷。機器現在歸你了：轉動、收集、成長吧！", "你了： 長吧！")]
    [InlineData("也收下我的禮物吧：不滿意可以一直重抽。", "物吧： 不滿")]
    [InlineData("這條龍的數量夠升星了！星越多，龍越強。", "升星了！ 越多，")]
    [InlineData("旋转赢取金币和宝箱，培养五条龙，挑战每个关卡的首领。", "每个")]
    [InlineData("有鑰匙時，每次獲勝都能領取獎勵。鑰匙每天補充。", "每次 每天")]
    public void ChineseAndJapaneseKeepTogetherWhatAReaderDoes(string text, string together)
    {
        string[] kept = together.Split(' ');
        foreach (var words in Dictionaries)
        {
            for (int width = kept.Max(word => word.Length); width <= text.Length; width++)
            {
                var label = Laid(text, width, words);

                // A dictionary's word longer than the line has to be cut; the label says so, and that is another test's.
                if (label.Overflows && words != NoLibrary)
                    continue;
                Assert.False(label.Overflows, $"{text} at {width}");
                AssertWhole(kept, label);
            }
        }
    }

    /// <summary>
    /// Japanese words that the system's dictionary reads as two stay on one line, at every width that fits the phrases
    /// around them.
    /// </summary>
    [Theory]
    [InlineData("わしからも贈り物じゃ。何度でも引き直せるぞ。", "何度 引き直", 8)]
    [InlineData("勝った！谷じゅうに聞こえたよ。ところで、お名前は？", "お名前", 8)]
    [InlineData("この遠征のすべてのバトルで会心率+10%。", "会心率", 8)]
    public void JapaneseKeepsTheWordsThatItsDictionaryParts(string text, string together, int narrowest)
    {
        string[] kept = together.Split(' ');
        foreach (var words in Dictionaries)
        {
            for (int width = narrowest; width <= text.Length; width++)
            {
                var label = Laid(text, width, words);
                if (label.Overflows)
                    continue;
                AssertWhole(kept, label);
            }
        }
    }

    /// <summary>
    /// The game's names, which no dictionary knows, stay on one line at every width that fits them, and a box too narrow for
    /// one says that it splits it.
    /// </summary>
    [Fact]
    public void TheGamesNamesStayWhole()
    {
        const string text = "看那邊！你的第一批龍，小火星和嫩芽，已經在為你戰鬥了！";
        string[] names = ["小火星", "嫩芽"];
        Label.KeepNamesWhole(names);
        try
        {
            foreach (var words in Dictionaries)
            {
                for (int width = 3; width <= text.Length; width++)
                {
                    var label = Laid(text, width, words);
                    if (label.Overflows)
                        continue;
                    AssertWhole(names, label);
                }

                Assert.Contains(Laid("小火星", 2, words).LineFaults, fault => fault.StartsWith("splits a word at 「小", StringComparison.Ordinal));
            }
        }
        finally
        {
            Label.KeepNamesWhole([]);
        }
    }

    private static void AssertWhole(string[] kept, Label label)
    {
        string lines = string.Join('|', label.Lines);
        foreach (var word in kept)
        {
            for (int at = 1; at < word.Length; at++)
                Assert.DoesNotContain($"{word[..at]}|{word[at..]}", lines);
        }
    }

    /// <summary>
    /// A run that would end on a line of a character or two, with or without its stop, is laid out again in as many lines
    /// that all hold more, with any dictionary and with none.
    /// </summary>
    [Theory]
    [InlineData("最初のルーンを目覚めさせる石と粉。", 14)]
    [InlineData("护符发光期间，旋转获得的金币增加50%。", 17)]
    [InlineData("这条龙的符文开启了！", 4)]
    public void ChineseAndJapaneseLeaveNoCharacterAloneOnTheLastLine(string text, int lettersPerLine)
    {
        foreach (var words in Dictionaries)
        {
            var label = Laid(text, lettersPerLine, words);

            Assert.False(label.Overflows);
            Assert.True(label.Lines.Count > 1 && label.Lines[^1].Count(char.IsLetterOrDigit) > 2, string.Join('|', label.Lines));
        }
    }

    /// <summary>
    /// Without the library, Chinese and Japanese break between any two characters that our rules do not hold together, and
    /// the label says it had no dictionary to go by. What a dictionary found in the same text before does not carry over.
    /// </summary>
    [Theory]
    [InlineData("競技場門票不足。", 6, "競技場門|票不足。", "")]
    [InlineData("竜の卵を集めよう", 4, "竜の卵を|集めよう", "")]
    [InlineData("今日はまだ来ていません。", 10, "今日はまだ|来ていません。", "")]
    [InlineData("ｶｯｺｲｲ竜ｧ", 6, "ｶｯｺｲｲ|竜ｧ", "|leaves 「竜ｧ」 alone")]
    public void WithoutALibraryTextBreaksByOurRulesAlone(string text, int lettersPerLine, string lines, string faults)
    {
        _ = Laid(text, lettersPerLine).LineFaults;
        var label = Laid(text, lettersPerLine, NoLibrary);

        Assert.Equal((lines, NoDictionary + faults), (string.Join('|', label.Lines), string.Join('|', label.LineFaults)));
    }

    /// <summary>With the library, the words of its dictionary stay whole where our rules alone would split them.</summary>
    [Fact]
    public void TheSystemsLibraryKeepsItsWordsWhole()
    {
        var label = Laid("选择对手发起挑战", 3);

        // A machine without the library has no dictionary's words to keep; how it breaks is tested above.
        if (label.LineFaults.Contains(NoDictionary))
            return;

        string lines = string.Join('|', label.Lines);
        Assert.All(["选|择", "对|手", "挑|战"], split => Assert.DoesNotContain(split, lines));
    }

    /// <summary>
    /// Where a box is too narrow for the words, the label says how its lines break them, by the same rules with any dictionary
    /// and with none.
    /// </summary>
    [Theory]
    [InlineData("ドラゴンを2体集めよう", 6, "")]
    [InlineData("one two three", 4, "")]
    [InlineData("5個", 1, "tears a number from its counter at 「5／個」|leaves 「個」 alone")]
    [InlineData("符文", 1, "splits a word at 「符／文」|leaves 「文」 alone")]
    [InlineData("ドラゴン", 2, "splits a word at 「ドラ／ゴン」|leaves 「ゴン」 alone")]
    [InlineData("（龙）", 2, "begins a line with 「）」 at 「（龙／）」|leaves 「）」 alone")]
    public void LabelsTellHowTheirLinesBreakChineseAndJapanese(string text, int lettersPerLine, string faults)
    {
        foreach (var words in Dictionaries)
        {
            var label = Laid(text, lettersPerLine, words);

            Assert.Equal(faults, string.Join('|', label.LineFaults.Where(fault => fault != NoDictionary)));
        }
    }

    [Theory]
    [InlineData("競技場", 25, 16, "競技場")]
    [InlineData("Wins: 3", 50, 14, "Wins: 3")]
    [InlineData("Wins: 3", 40, 16, "Wins:|3")]
    public void TextShrinksOntoOneLineRatherThanLeaveACharacterAlone(string text, float width, float size, string lines)
    {
        foreach (var words in Dictionaries)
        {
            var label = Area(Root, 0, 0, width, 100).Add(new Label(words) { Text = text, MinSize = 13 });

            Assert.Equal((size, lines), (label.FittedSize, string.Join('|', label.Lines)));
        }
    }

    /// <summary>A library that is missing, or that fails, is told of once, and the text breaks as without one.</summary>
    [Fact]
    public void ALibraryThatIsMissingOrFailsIsToldOfOnce()
    {
        List<LogLine> told = [];
        void Tell(LogLine line) => told.Add(line);
        Log.Written += Tell;
        try
        {
            using WordDictionary missing = new(() => null), failing = new(new StandInLibrary(failure: 7).Load);
            foreach (var words in new[] { missing, failing })
            {
                foreach (var text in new[] { "競技場門票不足。", "竜の卵を集めよう", "选择对手发起挑战" })
                {
                    var label = Laid(text, 4, words);

                    Assert.Equal(Laid(text, 4, NoLibrary).Lines, label.Lines);
                    Assert.Contains(NoDictionary, label.LineFaults);
                }
            }
        }
        finally
        {
            Log.Written -= Tell;
        }

        Assert.Equal([LogLevel.Info, LogLevel.Error], told.ConvertAll(line => line.Level));
        Assert.Contains("error 7", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The library is loaded on a worker, whose iterator the game's thread goes on to use, and the dictionary gives its
    /// iterators back when it is done with.
    /// </summary>
    [Fact]
    public async Task TheLibraryIsLoadedAsideAndItsIteratorsAreGivenBack()
    {
        // The load waits until the caller has got its task back: a load on the caller's own path would not return first.
        using var released = new ManualResetEventSlim();
        var library = new StandInLibrary(loadsWhen: released);
        var words = new WordDictionary(library.Load);

        var preparing = words.Prepare();
        Assert.False(preparing.IsCompleted);
        released.Set();
        await preparing;
        // The layout asks for lines and its check for words: one iterator of each kind, whatever the texts.
        foreach (var text in new[] { "競技場門票不足。", "竜の卵を集めよう" })
            _ = Laid(text, 4, words).LineFaults;

        Assert.Equal((2, 0), (library.Opened, library.Closed));
        words.Dispose();
        Assert.Equal((2, 2), (library.Opened, library.Closed));
        Assert.Throws<ObjectDisposedException>(() => Laid("竜の卵", 2, words).Lines);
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

    private Label Laid(string text, int lettersPerLine, WordDictionary? words = null) =>
        Area(Root, 0, 0, lettersPerLine * 10, 500).Add(new Label(words ?? WordDictionary.System) { Text = text });

    /// <summary>
    /// Stands in for the system's Unicode library: it finds no boundary but the text's start, counts the iterators that it
    /// opens and closes, and fails to open one with the given error.
    /// </summary>
    private sealed class StandInLibrary
    {
        private readonly Dictionary<string, Delegate> functions;

        private readonly ManualResetEventSlim? loadsWhen;

        public StandInLibrary(int? failure = null, ManualResetEventSlim? loadsWhen = null)
        {
            this.loadsWhen = loadsWhen;
            functions = new()
            {
                ["ubrk_open"] = new OpenFunction((_, _, _, _, status) =>
                {
                    if (failure is not { } error)
                        return ++Opened;
                    Marshal.WriteInt32(status, error);
                    return 0;
                }),
                ["ubrk_setText"] = new SetTextFunction((_, _, _, _) => { }),
                ["ubrk_first"] = new StepFunction(_ => 0),
                ["ubrk_next"] = new StepFunction(_ => -1),
                ["ubrk_close"] = new CloseFunction(_ => Closed++),
            };
        }

        private delegate nint OpenFunction(int kind, nint locale, nint text, int length, nint status);

        private delegate void SetTextFunction(nint iterator, nint text, int length, nint status);

        private delegate int StepFunction(nint iterator);

        private delegate void CloseFunction(nint iterator);

        public int Opened { get; private set; }

        public int Closed { get; private set; }

        public WordDictionary.Functions? Load()
        {
            loadsWhen?.Wait(TimeSpan.FromSeconds(10));
            return WordDictionary.Functions.Bind(name => Marshal.GetFunctionPointerForDelegate(functions[name]));
        }
    }
}
