/*
 * Checks the small text, number, entity, collection, pool, movement and asset-loading helpers the
 * game's screens lean on. Most tests hand a literal input to a static helper and compare the exact
 * result, so separators, non-breaking spaces and rounding are part of the contract. The later
 * tests build entities or containers, change them, and look at what the change reached. Entities
 * live in a shared scene, so the tests that spawn them destroy them at the end.
 */
using Wyrmspin.Shell;
using Wyrmspin.Util;
using Wyrmspin.Util.Generic;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class HelperTests : GameTest
{
    /// <summary>
    /// The units may come in any order, but their case counts: "1D" reads as no time at all. The
    /// compact form takes the two largest units and pads the second to two digits, so 2d3h4m
    /// becomes "2d03h" and the minutes are dropped. The default form leaves a bare non-breaking
    /// space where the second unit is zero, while the compact one writes "1h0s".
    /// </summary>
    [Theory]
    [InlineData("2d3h4m", "2d\u00A03h", "2D:3H:4M", "2d03h")]
    [InlineData("1h", "1h\u00A0", "1H:0M", "1h0s")]
    [InlineData("6s5m", "5m\u00A06s", "05:06", "5m06s")]
    [InlineData("1D", "0s", "00:00", "0s")]
    public void Durations_are_read_and_written(string design, string localised, string clock, string compact)
    {
        var span = design.TimeSpanParse();

        Assert.Equal(localised, NEncoder.TimeToStringDefault(span));
        Assert.Equal(clock, NUtil.GetTimeSimpleString(span));
        Assert.Equal(compact, NEncoder.TimeToString(span, "s", "m", "h", "d", 2));
    }

    /// <summary>
    /// A negative span is held at zero unless allowMinus is given, so a late countdown reads "0s"
    /// rather than "-5m". The parser knows no milliseconds and throws on "500ms" instead of reading
    /// it as minutes or seconds.
    /// </summary>
    [Fact]
    public void A_countdown_that_has_passed_shows_zero_unless_asked()
    {
        Assert.Equal("0s", NEncoder.TimeToStringDefault(TimeSpan.FromMinutes(-5)));
        Assert.Equal("-5m\u00A0", NEncoder.TimeToStringDefault(TimeSpan.FromMinutes(-5), allowMinus: true));
        Assert.Throws<FormatException>(() => "500ms".TimeSpanParse());
    }

    /// <summary>
    /// The two writers change over at different sizes: 1500 is already "1.5K" when shortened, but
    /// coins keep their digits and only reach "1,000K" at a million. Negative amounts pass through
    /// unshortened, even at -5000.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(-5000, "-5000", "-5000")]
    [InlineData(1500, "1.5K", "1,500")]
    [InlineData(1_000_000, "1M", "1,000K")]
    [InlineData(1_000_000_000, "1B", "1,000,000K")]
    public void Amounts_are_shortened(int amount, string shortened, string coins) =>
        Assert.Equal((shortened, coins), (NUtil.ToShorten(amount), NUtil.ToCoinString(amount)));

    /// <summary>
    /// A number other than zero counts as true, so "2" is true; text that is neither a word nor a
    /// number gives false rather than throwing.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("abc", false)]
    [InlineData("", false)]
    public void Stored_flags_read_words_and_numbers(string stored, bool flag) => Assert.Equal(flag, NEncoder.StrToBool(stored));

    /// <summary>
    /// The text is cut at each single space, so two spaces leave an empty piece that reads as 0. "1
    /// 2 3" therefore gives 1, 0, 2 and the fourth piece is ignored. Missing or unreadable pieces
    /// are 0 too.
    /// </summary>
    [Theory]
    [InlineData("1 2", 1, 2, 0)]
    [InlineData("1  2 3", 1, 0, 2)]
    [InlineData("x 2.5 -1", 0, 2.5f, -1)]
    public void A_vector_text_keeps_its_empty_pieces(string text, float x, float y, float z) =>
        Assert.Equal(new Vec3(x, y, z), NEncoder.StrToVector3(text));

    /// <summary>
    /// Only results above 180 have a turn taken off: 541 loses 360 to become 181, then another to
    /// become -179, while 540 stops at exactly 180. Nothing is added to a negative angle, so -190
    /// stays as it is instead of becoming 170.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(270, -90)]
    [InlineData(540, 180)]
    [InlineData(541, -179)]
    [InlineData(-190, -190)]
    [InlineData(-270, -270)]
    public void Angles_above_a_half_turn_wrap_and_negative_ones_only_lose_whole_turns(float angle, float wrapped) =>
        Assert.Equal(wrapped, NUtil.WrapAngle(angle));

    [Fact]
    public void Countries_money_and_digits_are_written_as_the_server_and_players_read_them()
    {
        Assert.Equal(
            ["US", "BE", "JR", "FU", "CN"],
            [.. new[] { Language.Basque, Language.Dutch, Language.Greek, Language.Faroese, Language.ChineseTraditional }
                .Select(NApplication.ToCountryCode)]);
        // A language added to the enum without a country code makes these counts differ and fails
        // here.
        Assert.Equal(Enum.GetValues<Language>().Length, NApplication.COUTRY_CODES.Count);
        // Fractions are rounded, not cut, so 1234.7 gives "1,235". Reading back tolerates leading
        // commas only: a comma between digits throws, so text from GetMoneyString can't be passed
        // straight to GetMoneyNumber.
        Assert.Equal(
            ("1,235", "1,234,567", 1234UL),
            (NUtil.GetMoneyString(1234.7), NUtil.GetMoneyString("1234567"), NUtil.GetMoneyNumber(",,1234")));
        // The result is one less than the number of digits: 999 gives 2 and 1000 gives 3. Negative
        // numbers give 0.
        Assert.Equal([0, 0, 2, 3], [.. new long[] { -50, 9, 999, 1000 }.Select(NUtil.GetNumDigit)]);
        Assert.Throws<FormatException>(() => NUtil.GetMoneyNumber("1,234"));
    }

    [Fact]
    public void Child_lookups_see_only_what_is_shown_and_layers_spare_the_named()
    {
        var root = Entity.Spawn("root");
        var hidden = root.AddChild("hidden");
        var below = hidden.AddChild("below");
        var shadow = root.AddChild("shadowQuad");
        hidden.SetActive(false);

        // Even with onlyActive false, the search does not go down into an inactive child.
        Assert.Null(NUtil.FindGameObjectInChild(root, "below", onlyActive: false));
        Assert.Equal(shadow, NUtil.FindGameObjectInChild(root, "shadowQuad"));
        NUtil.SetLayer(root, 5, "shadowQuad");
        // The named child keeps its layer, and so does the one below the inactive child.
        Assert.Equal((5, 0, 0), (root.Layer, shadow.Layer, below.Layer));
        root.SetChildLayer(7);
        // SetChildLayer differs from SetLayer in two ways: it leaves the root itself alone at 5,
        // and it reaches what lies below an inactive child.
        Assert.Equal((5, 7, 7), (root.Layer, shadow.Layer, below.Layer));
        root.Destroy();
    }

    [Fact]
    public void Auto_containers_make_each_missing_entry_once()
    {
        // Writing index 2 of an empty list first fills the gap. The factory gets the list as it
        // stands, so index 0 is made at Count 0 as 0 and index 1 at Count 1 as 10.
        var list = new AutoAddList<int>(so => so.Count * 10) { [2] = 7 };
        var map = new AutoAddSortedList<int, List<int>>(key => [key]);
        map[5].Add(1);

        Assert.Equal([0, 10, 7], list);
        // The second read must give the list made by the first; a fresh one would hold only 5.
        Assert.Equal([5, 1], map[5]);
    }

    [Fact]
    public void A_copied_sorted_list_builds_its_own_lookup()
    {
        var source = new SrialedSortedList<int, string>();
        source.Add(5, "a");
        source.Add(2, "b");

        var copy = Copier.CopyRecord(source);
        // A lookup shared between the two lists would let these changes show in the source. Index
        // 0 holds key 5 here, not the smaller key 2, so RemoveAt(0) leaves the replaced entry
        // behind.
        copy.OverAdd(2, "c");
        copy.RemoveAt(0);

        Assert.Equal((1, "c", false), (copy.Count, copy[2], copy.ContainsKey(5)));
        Assert.Equal((2, "b"), (source.Count, source[2]));
    }

    [Fact]
    public void A_pool_hands_out_the_oldest_free_object_and_clears_free_ones_first()
    {
        int made = 0;
        var pool = new ObjectPool<string>(() => $"{++made}");
        var (one, two, three) = (pool.GetObject(), pool.GetObject(), pool.GetObject());
        pool.ReturnToPool(two);
        pool.ReturnToPool(one);
        // Objects come back in the order they were returned: two went in before one, so it leaves
        // first.
        Assert.Equal(two, pool.GetObject());

        List<string> removed = [];
        pool.ClearPool(removed.Add);
        // Clearing covers objects still in use as well. The free one goes first, then those in use
        // by when they were last handed out, which puts two behind three.
        Assert.Equal([one, three, two], removed);
    }

    [Fact]
    public void A_flight_waits_speeds_up_and_arrives_once_per_activation()
    {
        var target = new Entity { LocalPosition = new Vec3(100, 0, 0) };
        var piece = Entity.Spawn("piece").Add(new MoveTo { target = target, time = 1, delay = 0.5f });
        int arrivals = 0;
        piece.OnReachedEvent.Listen(() => arrivals++);

        // Two quarter-second steps use up the delay of 0.5, so the piece has not moved yet.
        Step(2, 0.25);
        Assert.Equal(0, piece.Entity.Position.X);
        Step(2, 0.25);
        // Halfway through the flight's time the piece has covered less than half of the 100 units,
        // because it starts slowly.
        Assert.Equal(41.4, piece.Entity.Position.X, 0.1);
        Step(4, 0.25);
        Assert.Equal((100, 1), (piece.Entity.Position.X, arrivals));

        // Enabling the component again starts a new flight with its own delay, so two seconds are
        // enough for the 0.5 wait and the 1 second of travel.
        piece.Enabled = false;
        piece.Enabled = true;
        Step(8, 0.25);
        Assert.Equal(2, arrivals);
        piece.Entity.Destroy();
    }

    [Fact]
    public void Every_spelling_of_a_path_finds_the_same_asset_in_resources_and_in_packs()
    {
        var template = new Entity().Add<NDestory>();
        Resources.AddTemplate("bundleassets/gui/common/probe", () => template.Entity);
        AssetPack.Installed["common"] = new AssetPack([("probe.prefab", template.Entity)]);
        var packs = new Loader.AssetDelebaryBundleLoader();

        // Case, slash direction, the extension and the bundle, canvas or GUI folder names may
        // differ, yet both spellings must reach the same template through either loader.
        foreach (string path in (string[])["bundle/canvas/common/Probe.prefab", @"GUI\bundle\Common\PROBE"])
            Assert.Equal(
                [template, template], [Loader.LoadAsset<NDestory>(path), packs.LoadAsset<NDestory>(path, tryLoad: true)]);
        Assert.Null(packs.LoadAsset<NDestory>("absent/probe", tryLoad: true));
    }
}
