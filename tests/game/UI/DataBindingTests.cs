/*
 * Checks how rows pass their data to the widgets bound to them, and how lists make, filter, sort
 * and reuse such rows. A test builds a Row with Widget, gives it a Purse through Show and reads
 * the component that the widget drives. Row answers each widget's key with a function that fetches
 * the value. Counters and images also depend on time, so those tests move frames on with Step.
 */
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.UI;

public sealed class DataBindingTests : UITest
{
    private enum Key
    {
        Coins,
        Share,
        Picture,
        Name,
        Broken,
    }

    /// <summary>
    /// Its Coins has the same name and number as Key.Coins, so a widget bound to it shows that the
    /// enum's type matters too.
    /// </summary>
    private enum OtherKey
    {
        Coins,
    }

    private enum Source
    {
        ControllByPanel,
        One,
    }

    [Fact]
    public void ACopiedRowShowsItsOwnDataAndAFailingWidgetDoesNotStopTheOthers()
    {
        var template = NewRow();
        // Added before the coins widget, so that its exception would keep the coins from showing
        // if it were not caught.
        Widget<DataUILongText, Label>(template, Key.Broken);
        var unserved = Widget<DataUILongText, Label>(template, OtherKey.Coins);
        var coins = Widget<DataUILongText, Label>(template, Key.Coins);
        Show(template, new Purse(5));
        // Showing the template has already logged the broken widget once; that is taken away so
        // that the copy's error stands alone below.
        TakeErrors();

        var copy = SceneGUIManager.Instantiate(template);
        Show(copy, new Purse(1_200_000));

        Assert.StartsWith(@"path : UI\Canvas\Row\Broken" + "\n\n", Assert.Single(TakeErrors()));
        Assert.True(copy.GetChildeUI(out DataUILongText? shown, Key.Coins));
        // The template still shows 5, so the copy's widgets read from the copy. The widget whose
        // key no one serves stays empty and logs nothing.
        Assert.Equal(("1,200,000", "5", ""), (shown.UIComponent.Text, coins.UIComponent.Text, unserved.UIComponent.Text));
        Assert.Null(coins.FindFault());
        Assert.Contains("OtherKey.Coins", unserved.FindFault());
    }

    [Fact]
    public void AnImageFollowsOnlyChangedDataOrAForcedRefresh()
    {
        var row = NewRow();
        var image = Widget<DataUIImage, Image>(row, Key.Picture).UIComponent;
        Show(row, new Purse(1));
        Step();
        Assert.Equal((false, false), (image.Enabled, row.Enabled));

        // Switched on by hand as a marker: a refresh that reaches the image would find no texture
        // and switch it off again. An equal Purse must not do that, but a forced refresh must.
        image.Enabled = true;
        Show(row, new Purse(1));
        Assert.True(image.Enabled);
        row.Refresh(forced: true);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void ACounterShowsItsFirstValueAtOnceCountsFromWhatItShowsAndEndsExactly()
    {
        var counter = Widget<DataUILongCounterUpText, Label>(NewRow(), Key.Coins);
        // Without group separators the text can be parsed back into a number.
        counter.Format = "0";

        Assert.Equal(1000, After(1000, steps: 1));
        // A count lasts about 50 steps, so 25 steps from 1000 to 2000 reach the middle. The next
        // count starts from that shown 1500, not from 2000, and is near 1000 halfway to 500.
        Assert.InRange(After(2000, steps: 25), 1499, 1500);
        Assert.InRange(After(500, steps: 25), 999, 1000);
        // A float cannot hold 123,456,789 exactly, so the end must be the value itself and not a
        // computed one.
        Assert.Equal(123_456_789, After(123_456_789, steps: 51));

        long After(long value, int steps)
        {
            counter.SetData(value);
            Step(steps);
            return long.Parse(counter.UIComponent.Text);
        }
    }

    [Fact]
    public void ABarThatJumpsDuringACountIsNoLongerCounting()
    {
        var row = NewRow();
        var bar = Widget<DataUISliderCounter, Slider>(row, Key.Share);
        // With this off, a falling value is shown at once, while a rising one still counts.
        bar.countDown = false;
        int finished = 0;
        bar.onFinish.Listen(() => finished++);
        Show(row, new Purse(20));
        Show(row, new Purse(80));
        Step(10);
        Assert.True(bar.IsCountState);

        Show(row, new Purse(10));
        Step();
        // The fall from 0.8 to 0.1 breaks off the running count, and a count broken off does not
        // raise onFinish.
        Assert.Equal((false, 0.1f, 0), (bar.IsCountState, bar.UIComponent.Value, finished));

        // 150 gives 1.5, beyond the end of the bar, which then stops at 1. This count runs to its
        // end, so onFinish comes once.
        Show(row, new Purse(150));
        Step(60);
        Assert.Equal((false, 1f, 1), (bar.IsCountState, bar.UIComponent.Value, finished));
    }

    [Fact]
    public void AListPoolsFiltersAndSortsStably()
    {
        var list = NewList();
        int created = 0;
        Row? clicked = null;
        list.SetCreateEvent(_ => created++);
        list.SetOnClickEvent((row, _) => clicked = row);
        list.SetIsActiveEvent(row => row.Data!.Coins < 38);
        list.AddSortComparision(Key.Coins, (a, b) => (a.Data!.Coins % 2).CompareTo(b.Data!.Coins % 2));
        // Key.Name has no comparison and is passed over. Key.Coins puts even before odd, and equal
        // rows keep the order of the data.
        list.SetSortOrder([Key.Name, Key.Coins], isReverse: false);
        list.DataList = [.. Enumerable.Range(0, 40).Select(coins => new Purse(coins))];

        list.RefreshList();
        Step();
        Assert.Equal(Enumerable.Range(0, 38).OrderBy(coins => coins % 2), ShownCoins(list));

        // The new source has a single entry, so one row of the pool is reused. The count of
        // created rows stays at 40, which includes those that the filter hides.
        list.ListTypeEnum = Source.One;
        list.RefreshList();
        list.ActivedUIList[0].OnClick();
        Assert.Equal([7], ShownCoins(list));
        Assert.Equal((40, 40, 7), (created, list.UIList.Count, clicked?.Data?.Coins));
    }

    [Fact]
    public void BindingRowsByHandMakesTheMissingAndHidesTheSpare()
    {
        var template = NewList().Prefeb;
        List<Row> rows = [];
        List<bool> told = [];

        SceneGUIManager.SetDataUIList(rows, [new Purse(1), new Purse(2)], template);
        SceneGUIManager.SetDataUIList(rows, [new Purse(3)], template, (_, active) => told.Add(active));

        // The spare row is hidden but neither removed nor emptied: it keeps its data of 2 for
        // later use.
        Assert.Equal([(3, true), (2, false)], rows.Select(row => (row.Data!.Coins, row.Entity.ActiveInScene)));
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void AStringBoundLabelTakesArgumentsFromWidgetsAndSurvivesTooFew()
    {
        var row = NewRow();
        var label = row.Entity.Add<Label>();
        var text = row.Entity.Add(new DTStringText { IntId = 1842, prefixString = "<", suffixString = ">", mainString = "?" });
        row.AddWidget<DataUIDTStringArg>(row.Entity, Key.Name);

        Show(row, new Purse(3));
        // The widget supplies one argument, while the text needs two. The label then falls back to
        // mainString, still within prefix and suffix.
        Assert.StartsWith("1//", Assert.Single(TakeErrors()));
        Assert.Equal("<?>", label.Text);

        // The 1 is the position from which arguments are set, so the 3 from the widget stays in
        // position 0.
        text.SetArgs(1, 7);
        Assert.Equal($"<{CDT_StringManager.Instance.Require(1842).GetString2(3, 7)}>", label.Text);

        // In this format 0 is the prefix, 1 the text and 2 the suffix. With string id 0 there is
        // no text, so the arguments are shown, each followed by "|".
        text.m_fixStringFormat = "{2}{1}{0}";
        text.Init(0);
        Assert.Equal(">3|7|<", label.Text);
    }

    private static void Show(Row row, Purse purse)
    {
        row.Init(purse);
        row.Refresh();
    }

    /// <summary>
    /// Gives each widget a child named after its key, which is why the logged path ends in the
    /// key's name.
    /// </summary>
    private static TWidget Widget<TWidget, TOn>(Row row, Enum key)
        where TWidget : BaseDataUIBehaviour, new() where TOn : Component, new() =>
        row.AddWidget<TWidget>(row.Entity.AddChild($"{key}").Add<TOn>().Entity, key);

    private static IEnumerable<int> ShownCoins(RowList list) => list.Entity.GetAllBelow<Row>().Select(row => row.Data!.Coins);

    private Row NewRow() => Root.AddChild("Row").Add<Row>();

    private RowList NewList()
    {
        var holder = Root.AddChild("List");
        var template = holder.AddChild("Row").Add<Row>();
        // Hidden so that the template does not count among the shown rows.
        template.Entity.SetActive(false);
        return holder.Add(new RowList { parent = holder, Prefeb = template });
    }

    /// <summary>
    /// A record, so two purses with the same coins are equal. The image test relies on this to show
    /// unchanged data.
    /// </summary>
    private sealed record Purse(int Coins);

    private sealed class Row : BaseDataUI<Row, Purse>
    {
        public override GetValueEvent<long>? GetTextLong(Enum type) => type switch
        {
            Key.Coins => () => Data!.Coins,
            Key.Broken => () => throw new InvalidOperationException(),
            _ => null,
        };

        public override GetValueEvent<float> GetSliderValue(Enum type) => () => Data!.Coins / 100f;

        public override GetValueEvent<string?> GetTextString(Enum type) => () => $"{Data!.Coins}";

        public override GetValueEvent<Texture?> GetImageSprite(Enum type) => () => null;
    }

    private sealed class RowList : BaseDataUIList<Row, Purse, Source>
    {
        /// <summary>
        /// Null for ControllByPanel leaves the list with the DataList that was set from outside.
        /// </summary>
        public override GetDataListEvent? GetListDataEvent(Source type) => type == Source.One ? () => [new Purse(7)] : null;
    }
}
