/*
 * Sets the saved campaign just before a turning point, fights the boss through the real screens
 * and checks what the map then shows. Play does this for the step to the next stage, the step to a
 * new world and the end of the campaign. Each helper starts and ends in the lobby, so the fights
 * can follow one another, and each builds on the progress that the one before it saved.
 */
using Wyrmspin.Battle;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>
/// Beats the last two bosses of the first world, and then looks at the map from the slot page; then beats the campaign's last
/// boss twice, after which there is no stage to greet.
/// </summary>
internal static class CampaignScenario
{
    /// <summary>
    /// Two wins from here cross a world's border: beating 9 leads to 10, still in world 1, and
    /// beating 10 leads to 11, in world 2.
    /// </summary>
    private const int FirstStage = 9;

    private static readonly int[] Champions = [150001, 350001, 250002, 450003, 650005];

    private static WaveCampaignInfoPanel Map => WaveCampaignInfoPanel.Instance!;

    /// <summary>
    /// The world is read from the entry at the centre of the scroll, so it is right only once the
    /// scroll has come to rest.
    /// </summary>
    private static int WorldInView => Map.worldScroll.GetCenter()!.Get<StageDataUI>()!.Data!.World;

    public static void Play(Player player)
    {
        // The stage before the current one is marked as beaten, to keep the saved progress
        // consistent: stage 9, beaten 8.
        player.BeginWith(account =>
        {
            (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) =
                (FirstStage, FirstStage - 1, 0);
            // The second number is the level. The same five fill all the slots of the first deck,
            // so the fights do not hang on luck with cards.
            account.Own([.. Champions.Select(id => (id, 80, 4, 0))]);
            account.Decks[0] = account.Decks[0] with { Slots = [.. Champions] };
        });

        BeatBoss(player, "Next stage!", stage: 10, world: 1);
        BeatBoss(player, "New world!", stage: 11, world: 2);

        player.PressUntil(nameof(SceneEnter_Slotmachine.OnClick_OpenCampaignInfo), () => Map.Entity.ActiveSelf);
        player.Wait(1);
        // Opened by hand, the map must show the world reached without greeting it a second time.
        Player.Expect(WorldInView == 2 && !Sight.Reads("New world!"));
        player.Swipe("Worlds/Pager", new Vec2(-160, 0));
        player.WaitForText("Sunscar Dunes");
        player.ReturnToLobby();

        // Taken from the table's last row, so the test still ends the campaign when stages are
        // added.
        var last = CDT_CampaignManager.Instance.Rows[^1];
        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) =
                (last.Id, last.Id - 1, last.Wave);
            account.Own([.. Champions.Select(id => (id, 100, 5, 0))]);
        }));
        BeatTheLastBoss(player, last.Id);
        // The second fight starts from a completed campaign, and shows that the last boss can
        // still be fought and that the map still has a stage to show.
        BeatTheLastBoss(player, last.Id);
    }

    private static void BeatTheLastBoss(Player player, int last)
    {
        BossSteps.FightTheBoss(player);
        player.WaitUntil(() => Map.Entity.ActiveInScene);
        // A greeting that should not come gives nothing to wait for, so time must pass before its
        // absence means anything.
        player.Wait(1.5);
        Player.Expect(NUserManager.sm_Instance.CampaignWaveData.IsComplete, "the last boss to fall");
        Player.Expect(!Sight.Reads("Next stage!") && !Sight.Reads("New world!"), "no stage to be greeted after the last");
        Player.Expect(Map.stageSelectionInfo.Data!.Id == last, "the map to stay on the last stage");
        player.Press($"{nameof(WaveCampaignInfoPanel)}/OK");
        player.WaitUntil(() => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave);
        player.ReturnToLobby();
    }

    /// <summary>
    /// The stage and world are those that the win leads to, not those of the boss fought: with
    /// stage 10, the boss of stage 9 falls.
    /// </summary>
    private static void BeatBoss(Player player, string greeting, int stage, int world)
    {
        BossSteps.FightTheBoss(player);
        player.WaitUntil(() => Map.Entity.ActiveInScene);
        // Pressed on purpose as soon as the map appears: an early OK must not close it before the
        // greeting has shown.
        player.Press($"{nameof(WaveCampaignInfoPanel)}/OK");
        Player.Expect(Map.Entity.ActiveSelf, "the map to stay until it has opened");
        player.WaitForText(greeting);
        player.Wait(1);
        Player.Expect(WorldInView == world && Map.stageSelectionInfo.Data!.Id == stage, $"the map to show stage {stage}");

        // The same button now closes the map, and the battle goes back to waves.
        player.Press($"{nameof(WaveCampaignInfoPanel)}/OK");
        player.WaitUntil(() => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        Player.Expect(NUserManager.sm_Instance.CampaignWaveData.ID == stage);
    }
}
