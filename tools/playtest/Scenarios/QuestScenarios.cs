/*
 * Plays the quests by setting progress in the saved account, signing in again so that the client
 * loads it, and claiming through the panels. Reach brings waiting quests to their target, Open
 * shows a kind of quest from the lobby, and ClaimAll repeats ClaimFirst until no claim button is
 * left. ClaimFirst and PressClaim cope with a list that re-sorts itself while it is being pressed.
 * The scenarios, the tour stops and the soak activity share these steps.
 */
using Wyrmspin.Engine;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The daily, main and newbie quests, for the scenarios, the tour and the soak.</summary>
internal static class QuestScenarios
{
    private const string Claim = "ClaimQuest", NewbieButton = "NewbieQuests", NewbiePanel = nameof(Quest_NewbiePanel);
    private const int DailySpins = 202, MainSpins = 303, NewbieSpins = 502;
    private const int MostClaimPresses = 3;
    private const double LostPressSeconds = 3;

    // The daily arena win, the season's wins, the deepest stage of each dungeon and the token trades.
    private const int ArenaWin = 209;

    private static readonly int[] ModeGroups = [310, 330, 331, 311];

    public static IEnumerable<Scenario> All => [new("quests", ClaimDailyAndMain), new("newbie-quests", ClaimNewbie)];

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("quest-buttons", player =>
        {
            player.ReturnToLobby();
            // The edit is handed to SignInAgain so that the login after it loads the new progress.
            // The later stops find their claimable quests through this one.
            player.SignInAgain(() => SavedAccount.Edit(account =>
                Reach(account, row => row.QuestGroup is DailySpins or DailySpins + 2 or MainSpins or NewbieSpins)));
        }),
        Stop.InGame("quests-daily", player =>
        {
            Open(player, NQuestType.Daily);
            ClaimFirst(player);
        }),
        Stop.InGame("quests-main", player => Open(player, NQuestType.Main)),
        Stop.InGame("quests-newbie", player => Open(player, NQuestType.Tutorial_bonus)),
    ];

    public static Activity Activity => new("quests", 4, (player, random) =>
    {
        // The newbie button goes away once those quests are done, so that kind is only drawn while
        // the button shows.
        NQuestType[] types = Sight.Shows(NewbieButton)
            ? [NQuestType.Daily, NQuestType.Main, NQuestType.Tutorial_bonus]
            : [NQuestType.Daily, NQuestType.Main];
        Open(player, types[random.Next(types.Length)]);

        // Claims only while some button is uncovered. Unlike ClaimAll it does not scroll, so
        // claims out of view may remain.
        while (Sight.All(Claim).Exists(button => Sight.Obstacle(button) is null))
            ClaimFirst(player);
    });

    private static NUserManager User => NUserManager.sm_Instance;

    private static void ClaimDailyAndMain(Player player)
    {
        player.Boot();
        player.EnterLobby();
        Open(player, NQuestType.Daily);
        Player.Expect(!Rows().Exists(quest => quest.packetData.groupId == ArenaWin), "no arena win asked for before the arena opens");
        player.Press("QuestRunning");
        player.ExpectNotice("Not there yet");

        // The last spin is a real one, which both sides must count.
        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            // Both quests are left one spin short. If the main steps asked for 10 and 20 spins,
            // the progress would be 29; the real spin makes it 30, the first claim uses 10, and
            // the remaining 20 pay step 2, which leaves the quest at step 3.
            Record(account, DailySpins).Progress = QuestOf(DailySpins, 1).QuestClearConditionValue - 1;
            Record(account, MainSpins).Progress =
                QuestOf(MainSpins, 1).QuestClearConditionValue + QuestOf(MainSpins, 2).QuestClearConditionValue - 1;
        }));
        player.SpinFor(Wyrmspin.Slot.SpinOutcome.NormalChest);
        Open(player, NQuestType.Daily);
        Player.Expect(Sight.Shows("DailyQuestsTab/QuestDot") && Sight.Shows("Quests/QuestDot"));
        long gems = User.Item(ItemEnum.Gem).Count;
        ClaimFirst(player);
        Player.Expect(User.Item(ItemEnum.Gem).Count == gems + QuestOf(DailySpins, 1).RewadData!.Count);
        Player.Expect(Rows()[^1].packetData is { groupId: DailySpins, isFinish: true }, "the claimed quest to go last");
        player.ScrollTo("QuestDone");
        player.Press("QuestDone");
        player.ExpectNotice("already claimed");

        Open(player, NQuestType.Main);
        ClaimAll(player);
        Player.Expect(Rows().Exists(quest => quest.packetData is { groupId: MainSpins, step: 3 }), "the surplus to pay a step");
        player.ReturnToLobby();
        player.ExpectModelToSettle();

        player.SignInAgain(() => SavedAccount.Edit(account => Reach(account, row => ModeGroups.Contains(row.QuestGroup))));
        Open(player, NQuestType.Main);
        ClaimAll(player);
        Open(player, NQuestType.Daily);
        ClaimAll(player);
        foreach (int group in ModeGroups)
        {
            // A group counts as paid if it is finished or has moved on to step 2, so a quest that
            // ends with its first step passes as well.
            Player.Expect(User.questInstances.Exists(quest => quest.packetData.groupId == group
                && (quest.packetData.isFinish || quest.packetData.step == 2)), $"the quests of group {group} to pay their first step");
        }

        // Signing in again replaces what the client remembers with what the server has kept.
        player.SignInAgain();
        Player.Expect(ModeGroups.All(group => User.questInstances.Exists(quest => quest.packetData.groupId == group
            && (quest.packetData.isFinish || quest.packetData.step == 2))), "the claims to be kept");

        player.SignInAgain(() => SavedAccount.Edit(account => Reach(account, row => row.Type != NQuestType.Tutorial_bonus)));
        Open(player, NQuestType.Main);
        ClaimAll(player);
        Open(player, NQuestType.Daily);
        ClaimAll(player);
        Player.Expect(Rows().TrueForAll(quest => quest.packetData.isFinish) && !Sight.Shows("Quests/QuestDot"));

        int dailies = Rows().Count;
        // Stops two seconds short of midnight UTC, so the day changes with the daily panel open:
        // at 15:00:00 the absence is 8:59:58. The rows must then all go back to running without a
        // new login.
        player.StayAway(Time.UtcNow.Date.AddDays(1) - Time.UtcNow - TimeSpan.FromSeconds(2));
        player.WaitUntil(() => Sight.All("QuestRunning").Count == dailies && !Sight.Shows("QuestDone"));
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static void ClaimNewbie(Player player)
    {
        player.Boot();
        player.EnterLobby();
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        // Edited at the title, ahead of the lobby that the login leads to. The quest that counts
        // the other newbie quests is left out, since the claims themselves must complete it: it
        // still runs before ClaimAll and is done after it.
        SavedAccount.Edit(account => Reach(account, row =>
            row is { Type: NQuestType.Tutorial_bonus, QuestClearCondition: not NQuestCondition.BonusTutorialClearCount }));
        player.WaitForScene(SceneNumber.Lobby);
        player.ClearPopups(until: () => Sight.Shows(NewbiePanel));
        // The panel has opened by itself during the greeting, which must not go on until it is
        // closed.
        Player.Expect(!SceneEnterMainPanel.instance!.IsGreetingOver, "the login to wait for the newbie quests");

        Open(player, NQuestType.Tutorial_bonus);
        Player.Expect(Sight.Shows($"{NewbieButton}/QuestDot") && Sight.Shows("MasterQuest/QuestRunning"));
        ClaimAll(player);
        Player.Expect(Sight.Shows("MasterQuest/QuestDone") && !Sight.Shows(NewbieButton));
        player.ReturnToLobby();
        player.ExpectModelToSettle();

        player.SignInAgain();
        Player.Expect(!Sight.Shows(NewbieButton));
        player.ExpectModelToSettle();
    }

    internal static void Open(Player player, NQuestType type)
    {
        // Starting from the lobby makes the path the same whatever screen was open before.
        player.ReturnToLobby();
        if (type == NQuestType.Tutorial_bonus)
        {
            player.PressUntil(NewbieButton, () => Sight.Shows(NewbiePanel));
        }
        else
        {
            player.PressUntil("Quests", () => Sight.Shows(nameof(QuestPanel)));
            // The name of the enum value is part of the control names: Daily gives DailyQuestsTab
            // and DailyQuests. A renamed value or control breaks this.
            player.PressUntil($"{type}QuestsTab", () => Sight.Shows($"{type}Quests"));
        }

        player.Wait(0.5);
    }

    internal static void ClaimAll(Player player)
    {
        // Looks for the buttons afresh in each round, because a claim can re-sort the rows or
        // bring up the next step of the same quest.
        while (Sight.All(Claim) is [var first, ..])
        {
            if (Sight.Obstacle(first) is not null)
            {
                // Only something passing covers a claim outside any list: a reply on its way blocks the whole screen a moment.
                if (Sight.LiesInAList(first))
                    player.ScrollTo(first);
                else
                    player.WaitUntil(() => Sight.Obstacle(first) is null, what: "the claim to come free");
            }
            ClaimFirst(player);
        }
    }

    /// <summary>Claims the first quest within reach, and sees its rewards out.</summary>
    private static void ClaimFirst(Player player)
    {
        // Presses at most three times: a second and a third press follow only if the one before
        // was lost. The third is not checked for that, so the wait for the reward decides whether
        // the claim has failed.
        PressClaim(player);
        for (int presses = 1; presses < MostClaimPresses && PressWasLost(player); presses++)
            PressClaim(player);
        player.WaitFor(nameof(SimpleRewardPanel));
        // A reward can open a chest panel as well, and either one would cover the next claim.
        player.ClearPopups(until: () => !Sight.Shows(nameof(SimpleRewardPanel)) && !Sight.Shows(nameof(ChestOpenPanel)));
        player.Wait(0.2);
    }

    // The list settles again after a reward closes, and another row can come under the finger while it presses. That press is
    // lost, as it is for a person, who would press again. Anything that covers the claim, its reward first, ends the look.
    private static bool PressWasLost(Player player)
    {
        // Counts game frames, not time: at 60 frames a second this would be 3 * 60 = 180 steps.
        for (int frames = (int)(LostPressSeconds * GameLoop.FramesPerSecond); frames > 0; frames--)
        {
            // A reward, no claim left or a covered claim each mean that the press had an effect,
            // so pressing again would be wrong.
            if (Sight.Shows(nameof(SimpleRewardPanel)) || Sight.All(Claim) is not [var claim, ..] || Sight.Obstacle(claim) is not null)
                return false;
            player.Step();
        }

        return true;
    }

    // The list sorts itself again as a reward closes, and that can carry the next claim out of the view after it was brought in.
    private static void PressClaim(Player player)
    {
        // Tries once more only if a claim still exists and lies outside the visible part of its
        // list. Any other failure passes through the filter and fails the scenario, as does a
        // second failed press.
        try
        {
            player.Press(Claim);
        }
        catch (PlaytestFailure) when (Sight.All(Claim) is [var moved, ..] && !Sight.IsInItsList(moved))
        {
            player.ScrollTo(moved);
            player.Press(Claim);
        }
    }

    /// <summary>
    /// Keeps the order on screen, which the check for the claimed quest in last place depends on.
    /// </summary>
    private static List<QuestInstance> Rows() => [.. Sight.All("Quest").Select(row => row.Get<QuestInstanceDataUI>()!.Data!)];

    /// <summary>
    /// Steps count from 1 and are used as the index unchanged.
    /// </summary>
    private static DT_QuestData_Info QuestOf(int group, int step) => CDT_QuestDataManager.Instance.QuestGroup[group][step];

    /// <summary>
    /// Throws if the account has no quest of the group, or more than one.
    /// </summary>
    private static Quest Record(Account account, int group) => account.Quests.Single(quest => quest.Group == group);

    /// <summary>Brings the chosen ones of the quests that wait for a claim to their target.</summary>
    private static void Reach(Account account, Func<DT_QuestData_Info, bool> isChosen)
    {
        foreach (var quest in account.Quests.Where(quest => quest is { Step: > 0, IsFinished: false }))
        {
            // Sets the progress to exactly the target, so there is no surplus and one claim pays
            // one step. Rows with View 0 or another RewardMethod are left as they are.
            if (QuestOf(quest.Group, quest.Step) is { View: not 0, RewardMethod: 0 } row && isChosen(row))
                quest.Progress = row.QuestClearConditionValue;
        }
    }
}
