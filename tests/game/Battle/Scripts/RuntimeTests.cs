/*
 * Checks how an event travels through the taught scripts and how a graph's references are turned
 * into values. Teach starts a script on U0, Tell raises events, and Changes lists every figure
 * that differs from the snapshot taken by Gather. Most expectations are therefore sums on top of
 * 50 mana or 10000 health. Scripts listen from the moment they are taught, so a listener has to be
 * taught before whatever it should hear.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Content.Battle.Scripts;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.Variable;
using static Wyrmspin.Battle.Script.VEZEvent.BasicEvent;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Battle.Script.VEZMemeberClollector;
using static Wyrmspin.Content.Battle.Scripts.Words;
using Stat = Wyrmspin.Battle.Script.VEZMemeberClollector.Player.MemberValueType;

namespace Wyrmspin.Game.Tests.Battle.Scripts;

/// <summary>How events reach scripts, and how graphs find their values.</summary>
public sealed class RuntimeTests : ScriptTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with fresh units and a fresh
    /// snapshot.
    /// </summary>
    public RuntimeTests() => Gather();

    [Fact]
    public void DamageFromAHitHandlerIsHeardByEveryScriptButItself()
    {
        Teach(On(Hit).Then(Damage(Enemies.OneAtRandom, 100)));
        Teach(On(Hit).Then(GiveMana(Owner, 1)));

        Tell("U0 hits E1");

        // The blow takes 1000 from E1, and the first script answers with 100 on E0, the lowest
        // roll. That damage is a second Hit, so the other script gives mana twice. The first does
        // not hear its own, or E0 would have lost more than 100.
        Assert.Equal("U0 mana 52, E0 health 9900, E1 health 9000", Changes());
    }

    [Fact]
    public void ABuffGivenDuringAnEventHearsThatEventToo()
    {
        Teach(On(EndOfRound).Then(Stack(Owner, new Content.Battle.Scripts.Buff(Haste, 10, Rounds: 1))));

        Tell("round");

        // The buff lasts one round and is already gone, so it counted the very round end in which
        // it was given.
        Assert.Empty(Unit("U0").m_Ability.BuffVEZList);
    }

    [Fact]
    public void AFailingScriptIsLogged_AndStopsNeitherTheOthersNorItsOwnNextRun()
    {
        Teach(On(EndOfRound).Then(GiveMana(Owner, 1), Damage(Victim, 1), GiveMana(Owner, 100)));
        Teach(On(EndOfRound).Then(GiveMana(Owner, 10)));

        Tell("round, round");

        // Each round adds 1 from the first script, which then fails because a round's end has no
        // victim, and 10 from the second: 50 + 2 * 11 = 72. The 100 behind the failure is never
        // given.
        Assert.Equal("U0 mana 72", Changes());
        Assert.Equal(2, TakeErrors().Count(error => error.Contains("neither a unit nor a list")));
    }

    [Fact]
    public void ADestroyedScriptListensUntilTheFramesEnd()
    {
        Teach(On(EndOfRound).Then(GiveMana(Owner, 1))).Entity.Destroy();

        Tell("round");
        // Destruction takes effect with the frame, so the round before this step still gives mana
        // and the one after does not.
        Step();
        Tell("round");

        Assert.Equal("U0 mana 51", Changes());
        Assert.Empty(VEZManager.Instance!.vezLiat);
    }

    /// <summary>
    /// Node 0 is the event, 1 gives mana and 2 is the finish. A node linked to itself runs a second
    /// time and then the chain ends as finished; an open link ends it after one run with false.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(Node.NotConnected, false, 1)]
    public void AChainEndsAtItsFinish_AtALinkToTheSameNode_AndWithFalseAtAnOpenLink(int link, bool result, int runs)
    {
        var script = Teach(On(EndOfRound).Then(GiveMana(Owner, 1)));
        script.nodeList[1]!.next[0] = link;

        Assert.Equal(result, script.RunEvent(script.FindSysEventNode(EndOfRound)!, null));
        Assert.Equal(50 + runs, Unit("U0").m_Ability.Mana);
    }

    [Fact]
    public void AHandlerCanChangeARecoveryBeforeItIsMade()
    {
        var recovery = Output.Named(Output.Recovery);
        // The handler halves U0's recovery by adding minus half of it: 1000 + 100, against 1000 +
        // 200 for U1, with the fraction dropped. U2 is healed as well, but at full health it shows
        // no change.
        Teach(On(Recorver).If(recovery.Follow(VEZBattleEvent.MemberObjType.Target).Is(Owner))
            .Then(Do<VEZFunction.AddEventValue>(recovery, recovery.Read(VEZBattleEvent.MemberValueType.BuffValue) / -2)));
        Teach(On(EndOfRound).Then(Heal(Allies, 200.9f)));

        Tell("U0 at 1000, U1 at 1000, round");

        Assert.Equal("U0 health 1100, U1 health 1200", Changes());
    }

    [Fact]
    public void ARecoveryThatHandlersTakeBelowNothingLeavesHealthAlone()
    {
        // 200 - 500 would be -300, which would take exactly the 300 health that U0 has left.
        // Neither the health nor the healing total may move.
        Teach(On(Recorver).Then(Do<VEZFunction.AddEventValue>(Output.Named(Output.Recovery), -500f)));
        Teach(On(EndOfRound).Then(Heal(Owner, 200)));

        Tell("U0 at 300, round");

        Assert.Equal("U0 health 300", Changes());
        Assert.Equal(0, Unit("U0").totalHealAmount);
    }

    [Fact]
    public void ScriptsAnnounceThatTheyHaveActed_WithTheirTargets()
    {
        var (targets, caster) = (Output.Named(Output.Targets), Output.Named(Output.Caster));
        var secondValue = Output.Named(Output.Values).Read(BuffValueList.MemberValueType.Value2);
        var buffId = Output.Named(Output.Buff).Read(VEZMemeberClollector.Buff.MemberValueType.ID);
        Teach(
            On(ActiveSkill).Then(Damage(targets, Actor.Attack)),
            On(ActiveBuff).Then(GiveMana(targets, 1), GiveMana(caster, secondValue), GiveMana(Actor, buffId)));

        // The announcement comes while this script starts, so the listening script had to be
        // taught before it.
        Teach(On(OnInit).Then(Do<VEZFunction.FinishSkillVEZ>(VEZFunction.FinishSkillVEZ.Mode.Announce, Enemies)));
        Enchant(new() { Id = 30 },
            On(OnInit).Then(Do<VEZFunction.FinishBuffVEZ>(VEZFunction.FinishBuffVEZ.Mode.Announce, Owner)));

        // U0 gets 1 as the buff's target and 30, the buff's id, as the actor: 50 + 31 = 81. E0
        // gets 8, the second of the buff's values, as its caster. The announced skill costs both
        // enemies U0's attack of 1000.
        Assert.Equal("U0 mana 81, E0 health 9000, E0 mana 58, E1 health 9000", Changes());
    }

    [Fact]
    public void AReferenceStandsForTheVariableThatItFinds_AndOtherwiseForItself()
    {
        var script = Teach(On(OnInit).Then(new Memory("kept").Set(3)));
        var kept = script.GetVariable("kept")!;
        // An index past the end, a negative index, an unknown output name and a fixed value: none
        // leads to a variable, so the reference itself comes back instead of null or an exception.
        Variable[] lost =
        [
            new() { from = FromType.VEZ_VARIABLE, iValue = 1 },
            new() { from = FromType.CODE_LOCAL, iValue = -1 },
            new() { from = FromType.VEZ_EVENT, sValue = "unknown" },
            new() { from = FromType.FIX },
        ];

        // Identity matters here, since a function that writes through a reference must reach the
        // script's own variable and not a copy.
        Assert.Same(kept, script.GetRealVar(new() { from = FromType.VEZ_VARIABLE }, null));
        Assert.Same(kept, script.GetRealVar(new() { type = Variable.Type._varIndex }, null));
        Assert.All(lost, reference => Assert.Same(reference, script.GetRealVar(reference, [])));
    }

    [Fact]
    public void GraphsSeeTheFieldAndTheRoundThroughTheGlobalVariables()
    {
        Subject Global(int index) => new(_ => GraphWriter.Reference(FromType.CODE_GLOBAL, index));
        var round = new Number(Global(VEZManager.RoundVariable).Write);
        Teach(On(EndOfRound).Then(
            GiveMana(Global(VEZManager.DeadUnitsVariable),
                round * Global(VEZManager.UnitsVariable).Read(PlayerList.MemberValueType.Count))));
        // Shared after the graph was taught, yet the graph sees it, because references are
        // followed when a node runs. Round 3 times 5 units, the fallen E1 among them, gives E1 50
        // + 15 mana.
        VEZManager.ShareRound(3);

        Tell("U0 fells E1, round");

        Assert.Equal("E1 health 0, E1 mana 65", Changes());
    }

    /// <summary>
    /// The third enemy does not exist, so reading any of these members from it must give 0 and not
    /// fail. An unknown member, 29, gives 0 even for the unit that is there.
    /// </summary>
    [Theory]
    [InlineData(Stat.Team, 2)]
    [InlineData(Stat.DealDamage, 1000)]
    [InlineData(Stat.TakeDamage, 2000)]
    [InlineData(Stat.HPPerMAXHP, 0.8)]
    [InlineData(Stat.MPPerMAXMP, 0.5)]
    [InlineData(Stat.AbilityStateDisable, 0)]
    [InlineData(Stat.MaxHealth, 10_000)]
    [InlineData(Stat.AttSpeed, 110)]
    [InlineData(Stat.Armor, 100)]
    [InlineData(Stat.DeckLine, 1)]
    [InlineData(Stat.JobType, (int)NJobType.MAGE)]
    [InlineData((Stat)29, 0)]
    public void APathLeadsFromTheOwnerThroughTheOtherTeamToAUnitsNumber(Stat member, float expected)
    {
        // E1 deals one blow of 1000 and takes two, which leaves 0.8 of its health, and the buff of
        // 10 lifts its speed from 100 to 110.
        Tell("E1 gets 202, E1 hits U0, U0 hits E1, U0 hits E1");
        var enemies = Owner.Follow(Player.MemberObjType.EnemyTeamDragonList);
        var (second, third) =
            (enemies.Follow(PlayerList.MemberObjType.Player2), enemies.Follow(PlayerList.MemberObjType.Player3));

        var script =
            Teach(On(OnInit).Then(new Memory("second").Set(second.Read(member)), new Memory("third").Set(third.Read(member))));

        Assert.Equal((expected, 0f), (script.GetVariable("second")!.fValue, script.GetVariable("third")!.fValue));
    }

    [Fact]
    public void ASkillsMembersFollowItsColumns_WithZeroForAnEntryThatItLacks()
    {
        var skill = new NSkillInstance(new DT_SkillData_Info
        {
            LinkedSkillId = [1],
            ChancePer = 2,
            Values = [3, 4],
            Buff1_ID = 5,
            Buff1_ChancePer = [6],
            Buff1_Values = [7, 8, 9, 10, 99],
            Buff2_ID = 11,
            Buff2_Values = [12],
            SkillType = NSkillType.Base,
        });

        // Lists have a fixed number of places: Values and both buffs' values have four each, so
        // missing entries read 0 and the fifth entry, 99, cannot be reached. The unset chance of
        // the second buff reads 0 as well.
        Assert.Equal(
            [1, 2, 3, 4, 0, 0, 5, 6, 7, 8, 9, 10, 11, 0, 12, 0, 0, 0, 3, 0],
            Enumerable.Range(0, 20).Select(member => new VEZMemeberClollector.Skill().GetFloatMemeberValue(skill, member)));
    }
}
