using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Shell;
using static Wyrmspin.Screens.Lobby.Tutorial.StepType;
using Lists = Wyrmspin.Content.Screens.Lobby.TutorialSteps;
using StepType = Wyrmspin.Screens.Lobby.Tutorial.StepType;

namespace Wyrmspin.Playtest.Tour;

/// <summary>A picture of each step of the first tutorial that shows something, played as a newcomer plays it.</summary>
internal static class TutorialStops
{
    private const double SecondsToSettle = 0.8;

    /// <summary>A new star's result shows the stats that it brought once the star has landed.</summary>
    private const double NewStarSettles = 1.6;
    private const double Limit = 120;

    private static readonly StepType[] Shown =
    [
        OpenPigiTalk, OpenGenieTalk, ClickGuide, ClickHighlight, Highlight, QuestTargetClickGuide, OpenNicknamePopup,
        OpenResetChest, WaitForBattle,
    ];

    /// <summary>Dragons that each bring one of the growth tutorials: one that can gain a star, one with runes, one to evolve.</summary>
    private const int Riptide = 240005, Volcarn = 150001, Emberplume = 140004;

    private const int EvolvingGrade = 4, Tokens = 100;

    private static readonly int OpeningFrames = 3;

    public static IEnumerable<Stop> InGame =>
    [
        .. Enumerable.Range(0, OpeningFrames).Select(frame => Stop.InGame($"tutorial-opening-{frame + 1}", player =>
        {
            PlayUntil(player, () => Scenes.Find<TutorialCutscene>() is { } scene && scene.frames[frame].ActiveSelf);
            player.Wait(SecondsToSettle);
        })),
        .. Lists.First.Index().Where(step => Shown.Contains(step.Item.Action)).Select(step => Stop.InGame(
            $"tutorial-{step.Index:00}-{Name(step.Item)}", player =>
            {
                PlayUntil(player, () => IsShowing(step.Index, step.Item.Action));
                player.Wait(step.Item.Action == WaitForBattle ? 6 : SecondsToSettle);
            })),
        Stop.InGame("tutorial-purse", player =>
        {
            PlayUntil(player, () => Wyrmspin.User.NUserManager.sm_Instance.TutorialState && Scenes.Find<SimpleRewardPanel>() is not null);
            player.Wait(SecondsToSettle);
        }),
    ];

    /// <summary>
    /// A picture of each step of the tutorials of stars, runes, evolution and the new world. Each begins where a player meets it:
    /// the deck page, a dragon's details, a login after the world changed. They change the account, as those of the modes do.
    /// </summary>
    public static IEnumerable<Stop> OfGrowth =>
        Lists.OfGrowth.SelectMany(tutorial => StopsOf(tutorial.Key, tutorial.Value, tutorial.Key switch
        {
            "star_up" => player => BeginAtLogin(player, tutorial.Key, Own((Riptide, 1, 0, 1)), isDueAtLogin: false),
            "runes" => player => BeginAtDragon(player, tutorial.Key, (Volcarn, 30, 2, 0)),
            "evolution" => player => BeginAtDragon(player, tutorial.Key, (Emberplume, 80, 4, 3)),
            _ => player => BeginAtLogin(player, tutorial.Key),
        }));

    /// <summary>
    /// A picture of each step of the tutorials of the dungeons and the arena, made due by the account and begun by a new login.
    /// They change the account, so they come after the other stops of the game.
    /// </summary>
    public static IEnumerable<Stop> OfModes =>
        Lists.OfModes.SelectMany(tutorial => StopsOf(tutorial.Key, tutorial.Value, player => BeginAtLogin(player, tutorial.Key)));

    private static IEnumerable<Stop> StopsOf(string name, Tutorial.Step[] steps, Action<Player> begin) =>
        steps.Index().Where(step => Shown.Contains(step.Item.Action)).Select(
            (step, order) => Stop.InGame($"tutorial-{name}-{step.Index:00}-{Name(step.Item)}", player =>
            {
                if (order == 0)
                    begin(player);
                PlayUntil(player, () => Tutorial.ActiveTutorial.IfExists()?.QuestInstance.DTData.Prefab == name
                    && IsShowing(step.Index, step.Item.Action));
                player.Wait(step.Item.Tag == "NewStar" ? NewStarSettles : SecondsToSettle);
            }));

    // The lobby is not waited for: it is not at rest while the tutorial runs, which the pictures leave running. A tutorial that
    // a screen begins is left open but not yet due at the login. Every other short tutorial is over, so that none comes first.
    private static void BeginAtLogin(Player player, string name, Action<Account>? change = null, bool isDueAtLogin = true)
    {
        var row = Wyrmspin.Tables.CDT_QuestDataManager.Instance.Rows.First(row => row.Prefab == name);
        player.ClearPopups();
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        SavedAccount.Edit(account =>
        {
            foreach (var other in account.Quests.Where(quest => quest.Group != row.QuestGroup && IsShortTutorial(quest.Group)))
                other.IsFinished = true;
            var quest = account.Quests.First(quest => quest.Group == row.QuestGroup);
            (quest.Step, quest.Progress, quest.IsFinished) = (0, isDueAtLogin ? row.QuestOpenConditionValue : 0, false);
            change?.Invoke(account);
        });
    }

    // The details begin it; a pointer in them must not be played through by the waits on the way.
    private static void BeginAtDragon(Player player, string name, (int Id, int Level, int Star, int Copies) dragon)
    {
        BeginAtLogin(player, name, Own(dragon), isDueAtLogin: false);
        player.LeavesTutorials = true;
        try
        {
            player.EnterLobby();
            player.PressInfo(dragon.Id);
        }
        finally
        {
            player.LeavesTutorials = player.Setup.IsNewPlayer;
        }
    }

    /// <summary>Gives the dragon, and tokens enough for one at its top level to evolve.</summary>
    private static Action<Account> Own((int Id, int Level, int Star, int Copies) dragon) => account =>
    {
        account.Own(dragon);
        account.Items[(int)Wyrmspin.Tables.Combat.CDT_ItemManager.GetTokenItemdEnumFromGrade(EvolvingGrade)] = Tokens;
    };

    private static bool IsShortTutorial(int group) =>
        Wyrmspin.Tables.CDT_QuestDataManager.Instance.Rows.Any(row => row.QuestGroup == group
            && row.Type == Wyrmspin.Tables.NQuestType.Tutorial_sub);

    private static string Name(Tutorial.Step step) => step.Action switch
    {
        OpenPigiTalk => "pip",
        OpenGenieTalk => "elder",
        OpenNicknamePopup => "name",
        OpenResetChest => "draw",
        WaitForBattle => "boss",
        QuestTargetClickGuide => "point-dragon",
        _ => $"point-{step.Tag.ToLowerInvariant()}",
    };

    // Panels and pointers have moved the list on by the time they show; a wait holds its place.
    private static bool IsShowing(int index, StepType action)
    {
        if (Tutorial.ActiveTutorial.IfExists() is not { } tutorial)
            return false;

        return action switch
        {
            OpenPigiTalk or OpenGenieTalk => tutorial.stepIndex == index + 1 && Scenes.Find<TutorialDialog>() is not null,
            OpenNicknamePopup => tutorial.stepIndex == index + 1 && Scenes.Find<TutorialNickName>() is not null,
            OpenResetChest => tutorial.stepIndex == index + 1
                && ChestOpenPanel.Instance.IfExists()?.Btn_TutorialChestRety.ActiveInScene == true,
            WaitForBattle => tutorial.stepIndex == index && Wyrmspin.Battle.NBattleGameManager.sm_Instance?.BattleGameStep
                == Wyrmspin.Battle.NBattleGameManager.NBattleGameStep.BattleBegin,
            _ => tutorial.stepIndex == index + 1 && Scenes.Find<TutorialGuide>() is { target: not null },
        };
    }

    // The lobby of a new player begins the tutorial, which is to be shown rather than played through at once.
    private static void PlayUntil(Player player, Func<bool> isThere)
    {
        player.LeavesTutorials = true;
        try
        {
            player.WaitUntil(() =>
            {
                if (Scenes.Current == SceneNumber.Lobby && isThere())
                    return true;
                if (Scenes.Current == SceneNumber.Lobby)
                    player.TakeTutorialStep();
                return false;
            }, Limit, what: "the tutorial's next picture");
        }
        finally
        {
            player.LeavesTutorials = player.Setup.IsNewPlayer;
        }
    }
}
