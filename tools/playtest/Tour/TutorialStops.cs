using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using static Wyrmspin.Screens.Lobby.Tutorial.StepType;
using Lists = Wyrmspin.Content.Screens.Lobby.TutorialSteps;
using StepType = Wyrmspin.Screens.Lobby.Tutorial.StepType;

namespace Wyrmspin.Playtest.Tour;

/// <summary>A picture of each step of the first tutorial that shows something, played as a newcomer plays it.</summary>
internal static class TutorialStops
{
    private const double SecondsToSettle = 0.8;
    private const double Limit = 120;

    private static readonly StepType[] Shown =
        [OpenPigiTalk, OpenGenieTalk, ClickGuide, ClickHighlight, Highlight, OpenNicknamePopup, OpenResetChest, WaitForBattle];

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
    ];

    /// <summary>
    /// A picture of each step of the tutorials of the dungeons and the arena, made due by the account and begun by a new login.
    /// They change the account, so they come after the other stops of the game.
    /// </summary>
    public static IEnumerable<Stop> OfModes =>
        Lists.OfModes.SelectMany(tutorial => tutorial.Value.Index().Where(step => Shown.Contains(step.Item.Action)).Select(
            (step, order) => Stop.InGame($"tutorial-{tutorial.Key}-{step.Index:00}-{Name(step.Item)}", player =>
            {
                if (order == 0)
                    BeginAtLogin(player, tutorial.Key);
                PlayUntil(player, () => Tutorial.ActiveTutorial.IfExists()?.QuestInstance.DTData.Prefab == tutorial.Key
                    && IsShowing(step.Index, step.Item.Action));
                player.Wait(SecondsToSettle);
            })));

    // The lobby is not waited for: it is not at rest while the tutorial runs, which the pictures leave running.
    private static void BeginAtLogin(Player player, string name)
    {
        var row = Wyrmspin.Tables.CDT_QuestDataManager.Instance.Rows.First(row => row.Prefab == name);
        player.ClearPopups();
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        SavedAccount.Edit(account =>
        {
            var quest = account.Quests.First(quest => quest.Group == row.QuestGroup);
            (quest.Step, quest.Progress, quest.IsFinished) = (0, row.QuestOpenConditionValue, false);
        });
    }

    private static string Name(Tutorial.Step step) => step.Action switch
    {
        OpenPigiTalk => "pip",
        OpenGenieTalk => "elder",
        OpenNicknamePopup => "name",
        OpenResetChest => "draw",
        WaitForBattle => "boss",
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
