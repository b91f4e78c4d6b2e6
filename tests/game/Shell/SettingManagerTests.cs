/*
 * Checks how player settings are stored, limited and applied, and how the configured region and
 * feature symbols decide which objects show. The tests work on the real shared settings store and
 * config object, so what they change would leak into other tests. The constructor notes the
 * shipped region and symbols, Touch notes stored keys before a test writes them, and CleanUp puts
 * both back. A few values outside those two, such as the language and the resolution, are restored
 * by the tests themselves.
 */
using Wyrmspin.Engine.Storage;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class SettingManagerTests : GameTest
{
    /// <summary>
    /// This is the shared config object, not a copy: what a test assigns here is what the game code
    /// reads.
    /// </summary>
    private readonly Config config;
    /// <summary>
    /// The tuple holds the symbol list itself, so a test must assign a new list rather than edit
    /// this one, or CleanUp would put back the edited list.
    /// </summary>
    private readonly (ProjectRegionType, List<string>) shipped;
    /// <summary>
    /// A null value means the key was not stored before the test, and CleanUp deletes it instead of
    /// writing text.
    /// </summary>
    private readonly List<(string Key, string? Value)> touched = [];

    public SettingManagerTests()
    {
        config = ConfigManager.Config;
        shipped = (config.projectRegion, config.plagSymbols);
    }

    [Fact]
    public void News_lists_read_back_as_the_store_keeps_them()
    {
        Touch("ShowNewsTitleList", "ShowNewsDetailList");
        SettingManager.ShowNewsDetailList = ["a", "b"];
        SettingManager.ShowNewsTitleList = [];

        // Each title is written with a comma before it, so reading back yields an empty first
        // entry. Callers must expect it, and an empty list comes back as one empty entry.
        Assert.Equal(",a,b", Settings.GetText("ShowNewsDetailList"));
        Assert.Equal(["", "a", "b"], SettingManager.ShowNewsDetailList);
        Assert.Equal([""], SettingManager.ShowNewsTitleList);
    }

    [Fact]
    public void Numbers_out_of_their_range_are_held_to_it()
    {
        Touch("SCREEN_RESOLUTION", "GRender_FRAME", "Slot_Betting");
        SettingManager.ScreenResolution = -5;
        SettingManager.RenderFrame = 45;
        // Written straight to the store to get past the setter. The getter narrows the number to
        // 16 bits, so it wraps rather than stopping at a limit: 70000 - 65536 = 4464.
        Settings.SetInt("Slot_Betting", 70000);

        Assert.Equal(0, SettingManager.ScreenResolution);
        // A rate of 45 falls back to 30, while 60 below is taken as it is.
        Assert.Equal(30, Wishes.FrameRate);
        Assert.Equal(4464, SettingManager.SlotBetting);

        SettingManager.RenderFrame = 60;
        Assert.Equal(60, Wishes.FrameRate);
    }

    /// <summary>
    /// Levels above 3 are treated as 3, so 9 also gives 918. The width stays at 640 throughout;
    /// only the height follows the level.
    /// </summary>
    [Theory]
    [InlineData(0, 320)]
    [InlineData(1, 544)]
    [InlineData(2, 612)]
    [InlineData(3, 918)]
    [InlineData(9, 918)]
    public void Each_resolution_level_gives_its_height_in_a_window_of_the_full_width(int level, int height)
    {
        // These live outside the settings store, so CleanUp doesn't restore them and the test has
        // to.
        var before = (SettingManager.m_CurrentWidth, SettingManager.m_CurrentHeight, Wishes.Resolution);
        Touch("SCREEN_RESOLUTION");
        SettingManager.ScreenResolution = level;
        SettingManager.UpdateScreenResolution();

        Assert.Equal((640, height, false), Wishes.Resolution);
        (SettingManager.m_CurrentWidth, SettingManager.m_CurrentHeight, Wishes.Resolution) = before;
    }

    [Fact]
    public void The_korean_edition_always_speaks_korean()
    {
        // Read before the region changes, since under Korea the getter answers Korean whatever is
        // stored. The setter still stores English there, which is why it shows up again once the
        // region is Global.
        var language = SettingManager.Language;
        config.projectRegion = ProjectRegionType.Korea;
        SettingManager.Language = Language.English;

        Assert.Equal(Language.Korean, SettingManager.Language);
        config.projectRegion = ProjectRegionType.Global;
        Assert.Equal(Language.English, SettingManager.Language);
        SettingManager.Language = language;
    }

    /// <summary>
    /// All shows in any region, even one the enum doesn't name such as 7, and None hides. An object
    /// meant for the other region stays hidden.
    /// </summary>
    [Theory]
    [InlineData(ProjectRegionType.Global, ProjectRegionSelection.Korea, false)]
    [InlineData(ProjectRegionType.Global, ProjectRegionSelection.All, true)]
    [InlineData(ProjectRegionType.Korea, ProjectRegionSelection.All, true)]
    [InlineData(ProjectRegionType.Korea, ProjectRegionSelection.Global, false)]
    [InlineData(ProjectRegionType.Korea, ProjectRegionSelection.None, false)]
    [InlineData((ProjectRegionType)7, ProjectRegionSelection.Korea, false)]
    [InlineData((ProjectRegionType)7, ProjectRegionSelection.All, true)]
    public void Region_objects_show_in_their_regions(ProjectRegionType region, ProjectRegionSelection shownIn, bool shown)
    {
        config.projectRegion = region;
        // A member that starts hidden never wakes, so only its group can show it.
        var target = Entity.Spawn("Region target");
        target.SetActive(false);
        var member = target.Add(new ProjectRegionObject { region = shownIn });
        // The empty first entry checks that the group reports it by its index and still goes on to
        // the member behind it.
        var group = Entity.Spawn("Regions").Add(new ProjectRegionObjectGroup { m_list = [null, member] });

        Assert.Equal(shown, target.ActiveSelf);
        Assert.Equal(["[ProjectRegionObjectGroup] Empty member index:0"], TakeErrors());
        target.Destroy();
        group.Entity.Destroy();
    }

    [Fact]
    public void Feature_symbols_switch_their_objects()
    {
        // Set before the objects are made, because PlagActive decides from the symbols when it is
        // added.
        config.plagSymbols = ["debug", "korea"];
        var korea = Entity.Spawn("Korea").Add(new PlagActive { Plag = "korea" });
        var global = Entity.Spawn("Global").Add(new PlagActive { Plag = "global" });

        Assert.Equal((true, false), (korea.Entity.ActiveSelf, global.Entity.ActiveSelf));
        korea.Entity.Destroy();
        global.Entity.Destroy();
    }

    protected override void CleanUp()
    {
        (config.projectRegion, config.plagSymbols) = shipped;
        // The stored text is put back for numeric settings too, as Touch read them all as text.
        foreach (var (key, value) in touched)
        {
            if (value is null)
                Settings.Delete(key);
            else
                Settings.SetText(key, value);
        }

        // Restoring the key alone leaves the frame rate as the test set it; this applies the
        // restored value.
        SettingManager.UpdateRenderFrame();
        Step();
    }

    /// <summary>
    /// Call this before the test writes a key, because it saves the value found at that moment.
    /// </summary>
    private void Touch(params string[] keys) =>
        touched.AddRange(keys.Select(key => (key, Settings.Has(key) ? Settings.GetText(key) : null)));
}
