using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Content.Battle.Scripts.Words;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>
/// What a deck gets for its attributes: a stat for the whole team, and a trick. A wave can have a synergy too, and its units
/// take no turns, so a trick deals damage or goes on healing only when its own side acts.
/// </summary>
internal static class SynergyScripts
{
    public static Dictionary<string, Rule[]> All() => new()
    {
        ["wildfire"] = StatAnd(TeamAttack.If(Chance(P)).Then(Damage(Enemies.OneAtRandom, N.PercentOf(Attacker.Attack)))),
        ["high_tide"] = StatAnd(On(UseActiveSkill).If(Actor.IsAlly).Then(Heal(Allies, N.PercentOf(Actor.Attack)))),
        ["old_growth"] = StatAnd(OnTurnIf(Actor.IsAlly).Then(Heal(Actor, N.PercentOf(Actor.MaxHealth)))),
        ["bedrock"] = StatAnd(On(Hit).If(Victim.IsAlly, Victim.IsInFront).Then(LowerDamage(N))),
        ["nightfall"] = StatAnd(On(Dead).If(!Victim.IsAlly).Then(GiveMana(Allies, N))),
        ["radiance"] =
            StatAnd(On(EndOfRound).If(Allies.Exist, FallenAllies.Exist, FirstTime).Then(Revive(FallenAllies.OneAtRandom, N))),
        ["rainbow"] = StatAnd(On(BattleStart).Then(GiveMana(Allies, N))),
        ["sunrise"] = StatAnd(On(BattleStart).Then(Allies.Each(ally => Give(ally, SecondBuff)))),
        ["lagoon"] = StatAnd(On(Dead).If(Victim.IsAlly).Then(
            Allies.Each(ally => If(!ally.Is(Victim)).Then(Heal(ally, N.PercentOf(ally.MaxHealth)))))),
        ["ruin"] = StatAnd(TeamAttack.If(Chance(P)).Then(Dispel(Victim), Give(Victim, SecondBuff))),
    };

    private static Trigger TeamAttack => On(Hit).If(Attacker.IsAlly, IsAttack);

    // A revived unit has lost its buffs, and gets the stat again with its turn.
    private static Rule[] StatAnd(Rule trick) =>
        [On(BattleStart).Then(Allies.Each(Bless)), On(GetTurn).If(Actor.IsAlly).Then(Bless(Actor)), trick];

    // More maximum health heals nothing by itself. The unit keeps its share of it, rounded up.
    private static Step Bless(Unit ally)
    {
        var before = new Memory("max health before");
        return If(!ally.Holds(TheBuff)).Then(
            before.Set(ally.MaxHealth),
            Stack(ally, TheBuff),
            If(ally.MaxHealth > before).Then(Heal(ally, ally.Health * ally.MaxHealth / before - ally.Health + 1)));
    }
}
