/*
 * Checks which units a battle puts on the field, and that neither units, grounds nor party effects
 * outlive the battle or wave they belong to. Some tests use Begin to reach the first turn, while
 * others call ChangeBattleType directly to look at the state before the intro has run. Things that
 * should disappear are fetched beforehand, so that the old object itself can be examined after the
 * change.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.Battle.Manager;

public sealed class SpawningTests : BattleTest
{
    [Fact]
    public void Each_card_stands_on_the_slot_of_its_position_with_full_health_and_half_a_skill_of_mana()
    {
        Choose(Deck(100, null, 100, null, 100));
        // Tier and level come in pairs, so Wick has 2 and 9 and Cinder 0 and 4. Positions count
        // from 1: Wick at 3 becomes E2 and Cinder at 1 becomes E0.
        Manager.BossData = new() { dragons = [Wick, Cinder], tierNLevel = [2, 9, 0, 4], position = [3, 1] };

        Manager.ChangeBattleType(BattleTypeEnum.Boss);

        // The enemies are listed by position and not in the order of the boss data, where E2 comes
        // first. No frame has passed, so the units have to exist at once.
        Assert.Equal(("U0 U2 U4 E0 E2", "U0", "U2 U4"),
            (Names(Manager.Players), Names(Manager.m_UserFrontPlayers), Names(Manager.m_UserBackPlayers)));
        Assert.All(Manager.Players, unit =>
            Assert.Equal(Manager.GetSpawnPos(unit.m_DeckPos, unit.m_TeamFlag).Position, unit.Entity.Position));
        Assert.Equal((1000, 50), (Unit("U4").m_Ability.Hp, Unit("U4").m_Ability.Mana));
        var boss = Unit("E2").CardInst!.PacketData;
        Assert.Equal((Wick, 2, 9), (boss.id, boss.star, boss.level));
    }

    [Fact]
    public void An_expedition_leaves_out_the_fallen_and_starts_the_others_with_the_health_they_kept()
    {
        var firstGround = Manager.expeditionBattleGround;

        // U0 has no health left and is omitted, but U1 keeps its position and does not move up.
        // The others start with 1000 * 0.5 = 500 and 1000 * 0.25 = 250.
        Begin(BattleTypeEnum.Riad, [Card(hpRate: 0), Card(hpRate: 0.5f)], [Card(hpRate: 0.25f)]);

        Assert.Equal(("U1 E0", 500, 250), (Names(Manager.Players), Unit("U1").m_Ability.Hp, Unit("E0").m_Ability.Hp));
        Assert.Same(User.RaidDatas!.matchInfos[ExpeditionStage], User.MathcedPlayerData);
        Assert.False(firstGround.Exists());
    }

    [Fact]
    public void Battles_one_after_another_leave_no_unit_of_the_last_behind()
    {
        // Searching from the manager's parent also finds units that the manager's own list has
        // dropped.
        var field = Manager.Entity.Parent!;
        for (int battle = 0; battle < 3; battle++)
        {
            Begin(BattleTypeEnum.Riad, Deck(100, 100, 100, 100, 100), Deck(100, 100, null, 100, 100));
            Manager.ChangeBattleType(BattleTypeEnum.Wave);
            // Lets the destruction take effect before the next round.
            Step();
        }

        Begin(BattleTypeEnum.Riad, Deck(100, 100, 100, 100, 100), Deck(100, 100, null, 100, 100));
        Step();

        // 5 units against 4 make 9; a larger second number would mean units left on the field.
        Assert.Equal((9, 9), (Manager.Players.Count, field.GetAllBelow<NPlayer>().Count));
    }

    [Fact]
    public void The_next_wave_leaves_no_unit_of_the_player_aiming_at_the_last()
    {
        Begin(BattleTypeEnum.Wave, Deck(100), Deck(100, 100));
        Manager.skip = true;
        // The manager is switched off, so the turn is run by hand to make U0 choose its targets.
        Manager.UpdateTrun();
        // Keeps the list itself and not a copy, so that a later cleaning of it is seen below.
        var aiming = Unit("U0").m_Ai.TargetList;
        Assert.NotEmpty(aiming);

        Manager.TypeWaveBeginEnemyRegen();
        // Destroyed units need a frame to be gone, and the check would prove little without it.
        Step();

        Assert.DoesNotContain(aiming, unit => !unit.Exists());
    }

    [Fact]
    public void A_synergy_still_waiting_is_not_granted_to_the_next_deck()
    {
        Choose(AllOfFire());
        Manager.ChangeBattleType(BattleTypeEnum.Wave);
        // No time has passed since the change, so the synergy has been found but not granted.
        Assert.NotNull(Manager.userSynergy);

        // A lone card makes no synergy, so a script found afterwards could just come from the
        // first deck.
        Begin(BattleTypeEnum.Arena, Deck(100), Deck(100));

        Assert.Empty(PartyScripts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deck_that_comes_while_a_synergy_is_being_shown_gets_its_own(bool inNewBattle)
    {
        Choose(AllOfFire());
        Manager.ChangeBattleType(BattleTypeEnum.Wave);
        // The synergy is cleared when it is taken up, so this stops in the middle of its showing.
        PassUntil(() => Manager.userSynergy is null);

        User.m_InvadeInfo.m_Deck = Deck(100);
        // The chosen deck is still the one of fire, so both ways create a team that earns the
        // synergy again.
        if (inNewBattle)
            Manager.ChangeBattleType(BattleTypeEnum.Arena);
        else
            Manager.MyteamGen();
        // Within this time a team made in the same battle has its synergy taken up, while in a new
        // battle it still waits for the intro.
        Pass(0.8);
        bool waitsForTheIntro = Manager.userSynergy is not null;
        Assert.Equal(inNewBattle, waitsForTheIntro);
        PassUntil(() => Manager.BattleGameStep == NBattleGameStep.BattleBegin);

        Assert.Contains(PartyScripts(), script => script.OwnedTeamFlag == NTeamFlag.User);
    }

    [Fact]
    public void The_party_script_of_a_wave_goes_with_that_wave()
    {
        // One card brings no synergy, so the party scripts counted below come from the enemy
        // decks.
        Begin(BattleTypeEnum.Wave, Deck(0));
        for (int wave = 0; wave < 3; wave++)
        {
            Manager.StartRoutine(Manager.SpawnDeckCo(AllOfFire(), NTeamFlag.Enemy));
            // Holds without a frame between, so the routine has to reach this step before it first
            // waits.
            Assert.Equal(NBattleGameStep.SynergyBuff, Manager.BattleGameStep);
            PassUntil(() => Manager.BattleGameStep == NBattleGameStep.BattleBegin);
        }

        // Three waves have each brought a script, but one is left, both on the stage and in the
        // first unit's skill list.
        Assert.Equal(PartyScripts().Single(), Manager.Players[0].m_Ability.SkillVEZList.Single());
    }

    [Fact]
    public void The_battle_type_ends_with_the_manager()
    {
        Begin(BattleTypeEnum.Wave, Deck(100));

        Manager.Entity.Destroy();
        Step();

        // Both values are static, so without this they would outlive the scene and mislead
        // whatever asks for the current battle.
        Assert.Equal((BattleTypeEnum.None, null), (BattleType, sm_Instance));
    }

    /// <summary>
    /// Five cards of one attribute make the full deck that earns a synergy.
    /// </summary>
    private List<NCardInstance?> AllOfFire() => [.. Enumerable.Range(0, 5).Select(_ => Card(attribute: NAttribute.FIRE))];

    private List<PelnaPartyEffectVEZ> PartyScripts() => Manager.StageParent.GetAllBelow<PelnaPartyEffectVEZ>();
}
