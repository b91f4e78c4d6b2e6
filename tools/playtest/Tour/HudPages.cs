/*
 * Pictures the battle HUD by starting real fights and, for the results, cutting them short. Fight
 * does the set-up for every stop: it wakes the managers, fills the user's data, opens the field
 * and waits for the battle to begin, then hands over to the stop's own step. Result builds on it
 * and uses BreakOff to set an outcome and show a made-up reply. All of this works on shared static
 * managers, so FillModel clears the user's data each time and no fight relies on an earlier one.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Shell;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Playtest.Tour;

/// <summary>
/// The HUD of every battle type and each of its results. The fights are real, on a field of the tool's own; they are broken off
/// for a made-up reply, so that every outcome can be pictured.
/// </summary>
internal static class HudPages
{
    /// <summary>
    /// The first is the stage of every fight that names none; the second is for the boss HUD of a
    /// player who has only begun.
    /// </summary>
    private const int OpenStage = 12, FirstStage = 1;
    private const int Level = 24, Stars = 2;
    private const int GrannyMoss = 44013;

    private static readonly int[] Ours = [150001, 430001, 130003, 140004, 440002];
    /// <summary>
    /// Serves both as the rival's deck and as the boss's dragons, so every battle type meets the
    /// same five.
    /// </summary>
    private static readonly int[] Theirs = [350001, 240005, 250002, 630004, 640003];

    public static IEnumerable<Stop> All =>
    [
        Fight("hud-boss-locked", BattleTypeEnum.Boss, player => player.Wait(0.1), FirstStage),
        // The longest stage number beside the last world's name, which is long in several languages.
        Fight("hud-boss-last-stage", BattleTypeEnum.Boss, player => player.Wait(0.1), LastStage),
        Fight("hud-plunder", BattleTypeEnum.Plunder, player => WaitForLoss(player, 0.3)),
        Fight("hud-expedition", BattleTypeEnum.Riad, player => WaitForLoss(player, 0.5)),
        Fight("hud-arena-synergy", BattleTypeEnum.Arena, player => player.Press("ShowSynergy")),
        Fight("hud-coin-dungeon", BattleTypeEnum.CoinDungeon, player => WaitForLoss(player, 0.1)),
        Fight("hud-stone-dungeon-numbers", BattleTypeEnum.StoneDungeon, ShowEveryNumber),
        Result("boss-won", BattleTypeEnum.Boss, ResultType.MyWin, () =>
            Hud.ShowResult(new CampaignClearRecv { rewards = [new(1001, 60), new(1007, 15), new(1010, 250_000)] })),
        Result("boss-lost", BattleTypeEnum.Boss, ResultType.EnemyWin, () => Hud.ShowResult((CampaignClearRecv?)null)),
        Result("plunder-won", BattleTypeEnum.Plunder, ResultType.MyWin, () => ShowHaul(1_284_000, fromAutoSpin: true)),
        Result("plunder-big", BattleTypeEnum.Plunder, ResultType.BigWin, () => ShowHaul(924_480)),
        Result("plunder-lost", BattleTypeEnum.Plunder, ResultType.EnemyWin, () => ShowHaul(154_080)),
        Result("expedition-won", BattleTypeEnum.Riad, ResultType.MyWin, () =>
            ShowExpedition(new FinishRaidRecv { rewardMoney = 48_500, rewardDragonPotion = 30 }, Hud.Btn_OpenChest!)),
        Result("expedition-lost", BattleTypeEnum.Riad, ResultType.EnemyWin, () => ShowExpedition(new(), Hud.Btn_Close)),
        Result("arena-won", BattleTypeEnum.Arena, ResultType.MyWin, () =>
            Hud.ShowResult(new EndBattleRecv { ranking = 128, rankPoint = 1420, addedPoint = 20 })),
        Result("arena-lost", BattleTypeEnum.Arena, ResultType.EnemyWin, () =>
            Hud.ShowResult(new EndBattleRecv { ranking = -1, rankPoint = 988, addedPoint = -12 })),
        Result("dungeon-won", BattleTypeEnum.CoinDungeon, ResultType.MyWin, () =>
            Hud.ShowDuongeonResult(Manager.tryDungeoun!.Id, [])),
        Fight("hud-result-log", BattleTypeEnum.Boss, player =>
        {
            // Lets half of the health go first, so that there has been some fighting for the log
            // to tell of.
            WaitForLoss(player, 0.5);
            BreakOff(ResultType.MyWin, Hud.ShowResult);
            player.Press("ShowLog");
            player.Wait(0.5);
        }),
    ];

    /// <summary>
    /// Read while the list of stops is being made, before any fight has set things up, so the
    /// campaign table must already be available then. Takes the table's last row to be the last
    /// stage.
    /// </summary>
    private static int LastStage => CDT_CampaignManager.Instance.Rows[^1].Id;

    private static NUserManager User => NUserManager.sm_Instance;

    private static NBattleGameManager Manager => sm_Instance!;

    /// <summary>
    /// Looked up at each use, since a new field brings a new panel. Use it only after OpenField.
    /// </summary>
    private static SceneBattleMainPanel Hud => SceneBattleMainPanel.Instance!;

    /// <summary>
    /// The picture comes 2.75 seconds after the result is shown: 2.5 here and the 0.25 that Fight
    /// adds.
    /// </summary>
    private static Stop Result(string name, BattleTypeEnum type, ResultType outcome, Action show) =>
        Fight($"hud-result-{name}", type, player =>
        {
            BreakOff(outcome, show);
            player.Wait(2.5);
        });

    private static Stop Fight(string name, BattleTypeEnum type, Action<Player> then, int stage = OpenStage) =>
        new(name, IsInGame: false, player =>
        {
            // The order matters: the data can be filled only once the user manager exists, and the
            // field reads that data as it opens.
            player.ShowPage(WakeTheCore);
            FillModel(stage);
            OpenField(player, type);
            // Until then the fight is still being set up, and the steps that read health or break
            // the battle off need it running.
            player.WaitUntil(() => Manager.BattleGameStep == NBattleGameStep.BattleBegin);
            then(player);
            player.Wait(0.25);
        });

    private static void WakeTheCore(Entity page)
    {
        // Adds the manager only when none is there yet, so that later fights go on with the first
        // one.
        if (!User.Exists())
            page.Add<InitManager>();
        NConstants.Ensure();
    }

    private static void FillModel(int stage)
    {
        // Drops what the last fight or another stop left behind, before anything is filled in.
        User.Clear();
        (User.TutorialState, User.NickName, User.m_Betting) = (false, "Wyrmkeeper", 3);
        // The stage and the one before it: stage 12 gives 12 and 11, the first stage 1 and 0.
        User.CampaignWaveData.SetDataFromClearedData(stage, stage - 1, 0);
        User.Item(ItemEnum.Key).Count = 1;
        User.Arena.newPacketData = new GetNewArenaRecv();
        User.RaidDatas = new GetRaidRecv { info = new Raid(), matchInfos = [new RaidStage { nickname = "Sir Scorchalot" }] };
        (User.m_InvadeInfo.nickname, User.m_InvadeInfo.m_UserGold) = ($"{RivalName(GrannyMoss)}303", 428_000);
        User.m_InvadeInfo.m_Deck = [.. Theirs.Select(Card)];
        // The decks below hold only card ids, so the cards themselves have to be in the inventory
        // under the same ids.
        foreach (int id in Ours)
            User.CardInventory[id] = Card(id);
        // Gives the same five to the first deck of each type from Plunder up to, but not
        // including, Max, so that whichever battle type is opened finds a deck.
        for (var deck = NUserManager.DeckType.Plunder; deck < NUserManager.DeckType.Max; deck++)
            User.decks[deck][0].m_Deck = [.. Ours.Select(id => (long)id)];

        static NCardInstance? Card(int id) => NCardInstance.Create(new ItemData(id, Level, Stars, 0, 0));
    }

    // A rival's name as the server gives it: one of the table's, with a number after it.
    private static string RivalName(int id) => Wyrmspin.Tables.CDT_StringManager.Instance.GetInfo(id)?.GetString() ?? "";

    private static void OpenField(Player player, BattleTypeEnum type)
    {
        // Set inside the page's callback and used after it, so ShowPage must have run the callback
        // by the time it returns.
        Engine.Animation.Animator view = null!;
        player.ShowPage(page =>
        {
            // Built beside the page, under its parent, and not inside it.
            UiRoot.Build(page.Parent!);
            view = BattleScene.Build(page.Parent!).View;
        });
        // The three lists run in parallel. The middle one is flat, with stars and level in turn
        // for each dragon: 2, 24, 2, 24 and so on, ten numbers for five dragons.
        Manager.BossData = new()
        {
            dragons = [.. Theirs],
            tierNLevel = [.. Theirs.SelectMany(_ => new[] { Stars, Level })],
            position = [1, 2, 3, 4, 5],
        };
        // "dungeon-won" reads its id from here to show the result.
        Manager.tryDungeoun = CDT_DungeonDataManager.Instance.Rows.First(row => row.DungeonType == NDungeonType.CoinDungeon);
        Hud.OtherUserDataUI.Init(User.m_InvadeInfo);
        Hud.OtherUserDataUI.Refresh();
        view.SetTrigger("battle_in");
        // Comes last, when the boss, the dungeon and the rival are in place for the battle to use.
        Manager.ChangeBattleType(type);
    }

    /// <summary>
    /// The share is the part of the units' health, taken together, that must be gone. With 0.3 and
    /// a total maximum of 10,000 it waits until less than 7,000 is left. The maximum includes
    /// buffs, so it can move during the fight. The limit of 200 is there because a fight can take
    /// long to get that far.
    /// </summary>
    private static void WaitForLoss(Player player, double share) => player.WaitUntil(
        () => Manager.Players.Sum(unit => unit.m_Ability.Hp)
            < (1 - share) * Manager.Players.Sum(unit => unit.m_Ability.GetTotalBuffedStat(NStatType.MaxHealth)),
        limit: 200);

    private static void ShowEveryNumber(Player player)
    {
        // Gives each unit one kind of number, leaving out the first kind of the enum; the pairing
        // ends when units or kinds run out. The amount follows the kind, so that they can be told
        // apart: kind 2 shows 274.
        foreach (var (unit, type) in Manager.Players.Zip(Enum.GetValues<NVitalDealType>()[1..]))
            unit.VitalGaugeGui!.AddDamageText(137 * (int)type, type);
    }

    private static void BreakOff(ResultType outcome, Action show)
    {
        // The outcome is set before the step changes and before the result is shown, so that both
        // find it there.
        Manager.result = outcome;
        Manager.SetBattleGameStep(NBattleGameStep.GameClear);
        show();
    }

    private static void ShowHaul(long coins, bool fromAutoSpin = false)
    {
        // This flag is static and is read for the result, so it is set just around the call and
        // put back, or the next plunder result would also look as if it came from an automatic
        // spin.
        NSlotGameManager.BattleFromHold = fromAutoSpin;
        Hud.ShowResult(new FinishAttackRecv { stealMoney = coins });
        NSlotGameManager.BattleFromHold = false;
    }

    private static void ShowExpedition(FinishRaidRecv reply, Entity wayOut)
    {
        Hud.ShowResult(reply);
        // Switches the way out on by hand after the result is shown: the chest button for a win,
        // the close button for a loss.
        wayOut.SetActive(true);
    }
}
