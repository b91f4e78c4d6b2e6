/*
 * Checks the item, chest, random, rate, ad placement, product and path tables and reports the rows
 * that break what the game relies on. Apply is the way in: it runs the checks in turn, hands the
 * same audit to TradeRules and ends with the folder paths. The checks pass nothing to each other,
 * and a broken rule is reported to the audit while the chain goes on. A rule hands back the set it
 * was given, whereas Where and In give a narrower one, so a rule's place in a chain decides which
 * rows it sees.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>What items, chests, odds, products and paths must hold.</summary>
internal static class EconomyRules
{
    private const int ScriptedSpinChest = 11001;
    private const int VideoCurrency = 2;

    /// <summary>
    /// Names that screens use. Products joins them with NeedResourceTemplate.Placements and reports
    /// each name that no placement row carries.
    /// </summary>
    private static readonly string[] PlacementsOfScreens =
        ["Main_FreeItem", "AutoPlayReward_AddReward", "Daily_FreeRefresh", "CoinDungeon_AddReward"];

    public static void Apply(TableAudit audit)
    {
        Items(audit);
        Chests(audit);
        Products(audit);
        TradeRules.Apply(audit);

        // Each PathId value needs a row. The slash is asked only of folders that the enum or some
        // item refers to, so an unused path row may lack it.
        var folders = Enum.GetValues<PathId>().Select(folder => (int)folder).ToList();
        audit.Rows<DT_Path_Info>()
            .Have(folders)
            .Where(path => folders.Contains(path.Id) || audit.Rows<DT_Item_Info>().All.Any(item => item.FolderPathID == path.Id))
            .Must(path => path.PrefapPath.EndsWith('/'), "a folder ends in \"/\": the name is added without one");
    }

    /// <summary>A product whose given item id also names the random group of its contents.</summary>
    public static bool IsPackage(DT_ProductData_Info product) =>
        product.ProductType is NStoreType.EventStore or NStoreType.EventStore_WorldClear or NStoreType.EventStore_RunePack;

    private static void Items(TableAudit audit)
    {
        const string Ambiguous = "items, cards and chests share their ids: a reward's id alone says what it is";

        // This rule covers items against cards and items against chests; the chest rule below adds
        // the third pair, chests against cards.
        audit.Rows<DT_Item_Info>()
            .Have(Enum.GetValues<ItemEnum>().Select(item => (int)item))
            .Must(item => !audit.Cards.Ids.Contains(item.Id) && !audit.Chests.Ids.Contains(item.Id), Ambiguous)
            .Must(item => item.ItemIconSpriteName != "", "must be set");
        audit.Rows<DT_Chest_Info>().Must(chest => !audit.Cards.Ids.Contains(chest.Id), Ambiguous);
        // The range takes in both ends and whatever ItemEnum values lie between them, so a member
        // added there is refused as a reward too.
        audit.Rows<DT_RewardData_Info>().Must(
            reward => (ItemEnum)reward.ItemID is < ItemEnum.TokenBronze or > ItemEnum.TokenPlatinum,
            "tokens are recounted from the spare cards, so such a reward would vanish");
    }

    private static void Chests(TableAudit audit)
    {
        var chests = audit.Rows<DT_Chest_Info>()
            .Have(ScriptedSpinChest)
            .Must(chest => chest.GoodsCountValue[0] >= 1, "must be at least 1, or the chest is empty")
            .Together(rows => rows.Any(chest => chest.Type == ChestTypeEnum.Store_Gacha_Retry), "no chest offers the redraw");

        var outcomes = audit.Rows<DT_Random_Info>().Must(outcome => outcome.Chance > 0, "must be above 0");
        // A stage names its match chests in the first entry of NormalMatch and of EpicMatch. Those
        // chests lead to the random groups whose odds are checked below.
        var matchChests = audit.Rows<DT_Campaign_Info>().Ids("match chest", stage => [stage.NormalMatch[0], stage.EpicMatch[0]]);
        var shownGroups = chests.In(matchChests).Ids("random group", chest => chest.RandomId).Ids;
        // DistinctBy keeps the first row of each random group in table order, so for these groups
        // the displayed odds are checked on that row alone.
        var firstRows = outcomes.All.DistinctBy(outcome => outcome.RandomId).Where(first => shownGroups.Contains(first.RandomId));
        // The pattern wants exactly five numbers with 0 in front: [0, 70, 20, 8, 2] passes, while
        // [0, 0, 0, 0, 0] fails on its sum.
        outcomes.Where(outcome => outcome.RewardItem == ItemEnum.DragonGacha || firstRows.Contains(outcome)).Must(
            outcome => outcome.ChanceDisplay is [0, _, _, _, _] && outcome.ChanceDisplay.Sum() > 0,
            "must be 0 and then the weights of the four card grades");

        // The sum is the whole group's, so rates of 0 and 0 report both rows, while -1 and 3
        // report only the negative one.
        foreach (var group in audit.Rows<DT_RateInfo_Info>().GroupBy(rate => rate.GroupId))
            group.Must(rate => rate.Rate >= 0 && group.All.Sum(other => other.Rate) > 0, "the group needs a weight above 0");
    }

    private static void Products(TableAudit audit)
    {
        var placements = audit.Rows<DT_AdPlacements_Info>()
            .Distinct(placement => placement.IronSource_PlacementName)
            .Distinct(placement => placement.MAX_UnitID_AOS);
        var names = placements.All.Select(placement => placement.IronSource_PlacementName).ToHashSet();
        // The rule ignores the rows it is given. Together is used because a missing name has no
        // row to blame, so the fault goes to the table.
        foreach (var name in PlacementsOfScreens.Concat(NeedResourceTemplate.Placements))
            placements.Together(_ => names.Contains(name), $"the placement {name} is missing");

        // The server trusts that a video was watched, so only a daily limit keeps these from paying without end.
        placements.Where(placement => NeedResourceTemplate.Placements.Contains(placement.IronSource_PlacementName))
            .Must(placement => placement.RewardID != 0 && placement.RewardCount > 0, "must pay an item")
            .Must(placement => placement.DailyLimit > 0, "must have a daily limit");

        var products = audit.Rows<DT_ProductData_Info>()
            .Must(product => product.StartDate == "0", "must be 0: a fixed date runs out")
            .Must(product => product.EndDate == "0", "must be 0: a fixed date runs out");
        products.Where(product => product.CurrencyID == VideoCurrency)
            .Must(product => names.Contains(product.PlacementName), "names no ad placement");
        // A package needs a daily limit of at least 1 by the rule below, so this rule binds every
        // valid package as well.
        products.Where(product => product.DailyLimit > 0 || product.FirstBonusItemCount > 0)
            .Must(product => product.ViewType != 0, "must be 1: a tile made from the table forgets its purchases at every login");
        products.Where(IsPackage).Must(product => product.DailyLimit >= 1, "must be at least 1: a package with 0 is sold out");
        // The comparison goes by enum order, so a product type inserted between the two ends also
        // needs a price above 0.
        products
            .Where(product => product.ProductType is >= NStoreType.TokenExchange_Bronze and <= NStoreType.TokenExchange_Platinum)
            .Must(product => product.CurrencyCount > 0, "must be above 0: the exchange divides by it");
    }
}
