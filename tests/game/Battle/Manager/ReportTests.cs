/*
 * Checks what a finished battle reports to the server and what becomes of the game once the answer
 * comes or fails. A test begins a battle, sets health so that one side has lost, and calls Finish,
 * which queues the scripted answers before it lets the manager end the fight. Sent then turns the
 * recorded requests into readable lines. The arena and wave tests queue their answers themselves,
 * as they drive the manager by other calls.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Net;
using Wyrmspin.Net.Wire;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.Battle.Manager;

public sealed class ReportTests : BattleTest
{
    private static readonly string Refused = Refusal("no_popup_for_this");

    /// <summary>
    /// The two enemies have 2000 health together. With 800 left, 1200 / 2000 gives 60; with 1002
    /// left, 998 / 2000 is 49.9, which is cut to 49 and no longer a win.
    /// </summary>
    [Theory]
    [InlineData(0, 100, ResultType.MyWin, 1)]
    [InlineData(800, 60, ResultType.BigWin, 0)]
    [InlineData(1000, 50, ResultType.BigWin, 0)]
    [InlineData(1002, 49, ResultType.EnemyWin, 0)]
    public void A_plunder_reports_the_share_of_health_taken_and_the_damage_by_position(
        int healthLeft, int stealRate, ResultType result, int perfect)
    {
        var (coins, perfects) = (Quest(NQuestCondition.RaidStealCoinCount, [9999]), Quest(NQuestCondition.RaidPerfectCount, [9]));
        // The empty positions 1 and 3 must appear as zeros in the damage list: 7,0,8,0,9.
        Begin(BattleTypeEnum.Plunder, Deck(100, null, 100, null, 100), Deck(100, 100));
        SetHealth(healthLeft / 2, "E0 E1");
        (Unit("U0").totalDealDamage, Unit("U2").totalDealDamage, Unit("U4").totalDealDamage) = (7, 8, 9);
        // With enemies still standing, the fight is over just if the player's units have fallen.
        if (healthLeft > 0)
            SetHealth(0, "U0 U2 U4");

        Finish(Reply("""{"stealMoney":500,"totalMoney":12000}"""));

        // Single also proves that the battle was reported once.
        Assert.Equal($"attack/end stealRate={stealRate} dmgList=7,0,8,0,9", Sent().Single());
        Assert.Equal((result, NBattleGameStep.GameReward, 12000), (Manager.result, Manager.BattleGameStep, User.Coin));
        Assert.Equal((501, perfect), (coins.progress, perfects.progress));
    }

    [Theory]
    [InlineData(BattleTypeEnum.Boss)]
    [InlineData(BattleTypeEnum.Plunder)]
    [InlineData(BattleTypeEnum.Riad)]
    [InlineData(BattleTypeEnum.Arena)]
    public void A_report_that_fails_leads_back_to_the_waves(BattleTypeEnum type)
    {
        // The second deck gives the other types an E0, while the boss battle takes its own from
        // the boss data, so one line can fell either.
        Begin(type, Deck(100), Deck(100));
        SetHealth(0, "E0");

        Finish(Refused);

        // The way back takes some frames, so time has to pass before the type is checked.
        PassUntil(() => BattleType == BattleTypeEnum.Wave);
    }

    /// <summary>
    /// A box needs both a bonus of 1 and an answer that serves it. The first row offers the answer
    /// without the bonus, the last the bonus without the answer.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void An_expedition_keeps_the_health_left_and_can_be_left_with_its_box_or_without(int bonus, bool isServed, bool hasBox)
    {
        var stage = User.RaidDatas!.matchInfos[ExpeditionStage];
        stage.bonusReward = bonus;
        var deck = Deck(null, 100, 100);
        Begin(BattleTypeEnum.Riad, deck, Deck(100));
        // U1 falls and U2 keeps 250 of 1000, which gives the rates 0 and 0.25; position 0 is empty
        // and is sent as 0.
        SetHealth(0, "E0 U1");
        SetHealth(250, "U2");

        Finish(
            Reply($$"""{"raidStage":{{ExpeditionStage + 1}},"totalMoney":70,"totalDragonPotion":9}"""),
            isServed ? Reply("""{"chestId":11001,"chest":{"normals":[{"id":1010,"count":5}]}}""") : Refused);

        // Takes the first request, since asking for the box may add a second.
        Assert.Equal("raid/3 raidStage=5 endResult=1 dragonHpRates=0,0,0.25,0,0 opponentDragonHpRates=0,0,0,0,0", Sent()[0]);
        // The rates are written back into the player's own cards, so the next expedition starts
        // from them.
        Assert.Equal(
            (0, 0.25f, 70, 9), (deck[1]!.PacketData.hpRate, deck[2]!.PacketData.hpRate, User.Coin, User.DragonPotion.Count));
        var hud = SceneBattleMainPanel.Instance!;
        // The two buttons exclude each other: a box has to be opened before the battle can be
        // closed.
        Assert.Equal((!hasBox, hasBox), (hud.Btn_Close.ActiveSelf, hud.Btn_OpenChest!.ActiveSelf));
        // A bonus of 2 marks the box as received; without one the value stays as it was, so a
        // refused box is not lost.
        Assert.Equal((hasBox ? 2 : bonus, NBattleGameStep.GameReward), (stage.bonusReward, Manager.BattleGameStep));
    }

    /// <summary>
    /// The first number says how many requests of the refresh succeed before one fails. At 3 the
    /// refresh is complete, and the failing answer goes to the screen that opens next.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_arena_gives_the_stage_back_however_its_refresh_ends(int served, bool isMaintenance)
    {
        Begin(BattleTypeEnum.Arena, Deck(100), Deck(100));
        // The arena hides the stage, which gives the check at the end its meaning.
        Assert.False(Manager.battleGroundPanrent.ActiveSelf);
        for (int i = 0; i < served; i++)
            Server.Answer(Reply("{}"));
        Server.Answer(isMaintenance ? Reply("""{"isMaintenance":true}""") : Refused);

        Manager.ChangePreStage();
        Settle();

        // The arena's screen, once it opens, asks for the last season's result.
        Assert.Equal(served == 3 ? 4 : served + 1, Server.Requests.Count);
        Assert.Equal((true, false), (Manager.battleGroundPanrent.ActiveSelf, Manager.expeditionBattleGroundParent.ActiveSelf));
        // Ranking data is kept from a complete refresh, not from one that broke off.
        Assert.Equal(served == 3, User.Arena.rankingData is not null);
    }

    [Fact]
    public void The_last_boss_of_a_world_opens_the_next_with_its_ground()
    {
        var (stages, worlds) = (Quest(NQuestCondition.CampaginClearID, [20]), Quest(NQuestCondition.CampaginPlayingWorld, [2]));
        User.CampaignWaveData.SetDataFromClearedData(10, 9, 3);
        // Held from before the battle, so that the check at the end looks at the old world's
        // ground and not at its successor.
        var ground = Manager.battleGround;
        Begin(BattleTypeEnum.Boss, Deck(100));
        SetHealth(0, "E0");

        Finish(Reply("""{"campaignId":10,"wave":3}"""));

        Assert.Equal("campaign/end campaignId=10 type=1 wave=3", Sent()[0]);
        // Beating stage 10 leads to stage 11, and with it the quest for the world moves on to 2.
        Assert.Equal((11, 10, 2), (User.CampaignWaveData.ID, stages.progress, worlds.progress));
        Assert.False(ground.Exists());
    }

    [Theory]
    [InlineData(false, BattleTypeEnum.Boss)]
    [InlineData(true, BattleTypeEnum.Wave)]
    public void The_tutorial_reports_no_boss_and_a_forced_one_has_no_result_screen(bool isForced, BattleTypeEnum after)
    {
        (User.TutorialState, Tutorial.ForcedBossBattle) = (true, isForced);
        Begin(BattleTypeEnum.Boss, Deck(100));
        SetHealth(0, "E0");

        // No answer is queued, as the tutorial is expected to send nothing.
        Finish();

        Assert.Empty(Sent());
        // The forced battle goes straight back to the waves, while the other stays at the boss;
        // the flag is down in both cases.
        Assert.Equal((after, false), (BattleType, Tutorial.ForcedBossBattle));
    }

    [Fact]
    public void A_wave_is_reported_again_after_a_failure_and_a_late_reply_leaves_another_battle_alone()
    {
        Begin(BattleTypeEnum.Wave, Deck(0));
        SetHealth(0, "E0 E1");
        // Answers are used in the order queued, so the first report fails and the second succeeds.
        Server.Answer(Refused);
        Server.Answer(Reply("""{"campaignId":1,"wave":1,"campaignMoneyRewardtime":"2030-01-01T10:00:00.000Z"}"""));

        Manager.clearCounter = 1.6f;
        Manager.WaveUpdate();
        // The second call in a row must not send the report again while the first is on its way.
        Manager.WaveUpdate();
        Settle();
        // The counter is back at 0 after the failure, so the wait runs anew before the next
        // attempt.
        Assert.Equal((1, 0), (Sent().Length, Manager.clearCounter));

        Manager.clearCounter = 1.6f;
        Manager.WaveUpdate();
        // Changes the battle right after the second report is set off, so its reply arrives when
        // the wave is gone.
        Begin(BattleTypeEnum.Boss, Deck(0));

        // Distinct leaves one line because the repeated report equals the first.
        Assert.Equal(["campaign/end campaignId=1 type=0 wave=1"], Sent().Distinct());
        // The reply still advances the round and the money time, but the boss's field keeps its
        // one enemy.
        Assert.Equal((2, 10), (User.CampaignWaveData.WaveRound, User.WaveMoneyTime.Hour));
        Assert.Equal(Wick, Manager.m_EnemyPlayers.Single().CardInst!.DTData.Id);
    }

    /// <summary>Ends the fighting as it stands.</summary>
    private void Finish(params string[] answers)
    {
        Array.ForEach(answers, answer => Server.Answer(answer));
        // The manager is paused before its update, and the False below says that this update does
        // not carry the fight on.
        Manager.Pause = true;
        Assert.False(Manager.UpdateBegine(ClearWaitTime));
        Settle();
    }

    /// <summary>
    /// Decrypts each body and writes it as the path without its slash, then key=value pairs, with
    /// lists joined by commas: "attack/end stealRate=60 dmgList=7,0,8,0,9".
    /// </summary>
    private string[] Sent() => [.. Server.Requests.Select(request => string.Join(' ', JsonNode.Parse(request.Body)!.AsObject()
        .XorDecrypt(DefaultKey)
        .Select(member => $"{member.Key}={(member.Value is JsonArray list ? string.Join(',', list) : member.Value)}")
        .Prepend(request.Path.TrimStart('/'))))];
}
