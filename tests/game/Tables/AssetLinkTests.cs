/*
 * Checks that table rows turn a bare asset name into the right template, using one made-up name
 * throughout. The first test points path ids at probe folders and registers templates under them;
 * the second reads a product row, then reads it again with empty links. Both go through
 * AddTemplate, which registers an entity with a single component.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class AssetLinkTests : GameTest
{
    private const string Probe = "Link_Probe";

    [Fact]
    public void EachNameIsSoughtInItsOwnFolder()
    {
        var stage = new DT_Campaign_Info { WorldIcon = Probe, WorldAreaImg = Probe };
        var machine = new DT_SlotMachine_Info { SlotMachineIcon = Probe, SlotMachinePrefab = Probe };
        var feast = new DT_Event_Info { EventSymbol = Probe, SymbolMatchFx = Probe };
        var links = new Dictionary<int, Func<Entity?>>
        {
            [60003] = feast.GetRolletPrefab,
            [60006] = feast.GetMatchFx,
            [60009] = stage.GetUIPrefab,
            [60010] = stage.GetBattleGroundPrefab,
            [60011] = machine.GetSlotmachineIcon,
            [60012] = machine.GetSlotmachineModel,
            [60014] = () => new DT_QuestData_Info { Prefab = Probe }.TutorialPrefap?.Entity,
        };

        foreach (var (folder, load) in links)
        {
            // Each id gets a prefix of its own, so the name resolves to a path such as
            // probes/60003_Link_Probe. Templates of earlier turns stay registered, so a link that
            // sought an earlier folder would already fail the null check.
            CDT_PathManager.Instance.With($"{folder}|bundle/probes/{folder}_");
            Assert.Null(load());

            AddTemplate<Tutorial>($"probes/{folder}_{Probe}");
            // The same link was null a moment ago, so a failed lookup must not be remembered.
            Assert.NotNull(load());
        }
    }

    [Fact]
    public void AProductsTileIsOnlyOfTheKindThatItsTemplateHas_AndFollowsARead()
    {
        AddTemplate<ProductDataUI>($"canvas/product/{Probe}");
        var table = new CDT_ProductDataManager();

        var product = table.With(table.Row(("Id", 1), ("PrefabPath", Probe), ("Icon", "item_1010"))).Rows[0];
        Assert.NotNull(product.DataUIPrefap);
        Assert.Null(product.GroupDataUIPrefap);
        Assert.NotNull(product.IconSprite);

        // Reading id 1 again changes the row object already held, so product must drop both links.
        table.With(table.Row(("Id", 1), ("PrefabPath", ""), ("Icon", "")));
        Assert.Null(product.DataUIPrefap);
        Assert.Null(product.IconSprite);
    }

    /// <summary>
    /// The probe prefixes were written into the shared path table, so it is loaded afresh.
    /// </summary>
    protected override void CleanUp() => CDT_PathManager.Instance.LoadAsset();

    private static void AddTemplate<T>(string path) where T : Component, new() =>
        Resources.AddTemplate(Loader.ResourcePath(path), () => new Entity(Probe).Add<T>().Entity);
}
