/*
 * Maps each passive's name to the rules that its graph is written from. Since events of other
 * units arrive too, a rule first narrows down who acted, struck or fell, often through the shared
 * triggers OwnTurn, OwnHit and Attacked, and then adds its own conditions. Only the trait keeps
 * state between events, in a memory of its own.
 */
using static Wyrmspin.Battle.Script.VEZEvent.BasicEvent;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Content.Battle.Scripts.Words;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>
/// The passives of dragons and runes. Their scripts hear of every unit's events, also after the owner has fallen.
/// </summary>
internal static class PassiveScripts
{
    /// <summary>
    /// FirstTime comes last in its rows because conditions are asked in order, so a round without
    /// anyone to revive does not reach it.
    /// </summary>
    public static Dictionary<string, Rule[]> All() => new()
    {
        ["trait"] = Trait(),
        ["opening"] = [On(BattleStart).If(Owner.Stands).Then(Allies.Each(ally => Give(ally, TheBuff)))],
        ["head_start"] = [On(BattleStart).If(Owner.Stands).Then(GiveMana(Owner, N))],
        ["meditation"] = [OwnTurn.Then(GiveMana(Owner, N))],
        ["regrowth"] = [OwnTurn.Then(Heal(Owner, N.PercentOf(Owner.MaxHealth)))],
        ["kind_heart"] = [On(UseActiveSkill).If(IsOtherAlly(Actor), Owner.Stands).Then(Heal(Actor, ShareOfAttack))],
        ["last_stand"] = [On(Hit).If(Victim.Is(Owner), Owner.IsBelow(P)).Then(LowerDamage(N))],
        ["bulwark"] = [On(Hit).If(IsOtherAlly(Victim), Owner.Stands).Then(LowerDamage(N))],
        ["intimidate"] = [Attacked.If(Chance(P)).Then(Give(Attacker, TheBuff))],
        ["curse_on_hit"] = [OwnHit.If(IsAttack, Chance(P)).Then(Give(Victim, TheBuff))],
        ["lifesteal"] = [OwnHit.If(IsAttack).Then(Heal(Owner, N.PercentOf(DamageTaken)))],
        ["execute"] = [OwnHit.If(Victim.IsBelow(P)).Then(RaiseDamage(N))],
        ["ambush"] = [OwnHit.If(Victim.IsAbove(P)).Then(RaiseDamage(N))],
        ["dispel"] = [OwnHit.If(IsAttack).Then(RaiseDamage(N), Dispel(Victim))],
        ["avenger"] = [On(Dead).If(IsOtherAlly(Victim)).Then(Give(Owner, TheBuff))],
        ["momentum"] = [On(Dead).If(Attacker.Is(Owner), !Victim.IsAlly, Owner.Stands).Then(GiveMana(Owner, N))],
        ["rebirth"] = [On(EndOfRound).If(!Owner.Stands, Allies.Exist, FirstTime).Then(Revive(Owner, N))],
        ["revive_ally"] =
            [On(EndOfRound).If(Owner.Stands, FallenAllies.Exist, FirstTime).Then(Revive(FallenAllies.OneAtRandom, N))],
        ["ricochet"] = [OwnHit.If(IsBaseAttack, Chance(P)).Then(Damage(Enemies.OneAtRandom, ShareOfAttack))],
        ["thorns"] = [Attacked.If(Attacker.Stands, Chance(P)).Then(Damage(Attacker, ShareOfAttack))],
        ["storm"] = [On(EndOfRound).If(Owner.Stands).Then(Damage(Enemies.OneAtRandom, ShareOfAttack))],
        ["death_burst"] = [On(Dead).If(Victim.Is(Owner), FirstTime).Then(Damage(Enemies, ShareOfAttack))],
    };

    private static Trigger OwnTurn => OnTurnIf(Actor.Is(Owner)).If(Owner.Stands);
    /// <summary>
    /// Does not ask for an attack, so execute and ambush count for other hits too, while lifesteal,
    /// dispel and curse_on_hit add IsAttack themselves.
    /// </summary>
    private static Trigger OwnHit => On(Hit).If(Attacker.Is(Owner), Owner.Stands, !Victim.IsAlly);
    /// <summary>
    /// IsAttack keeps thorns and intimidate from answering damage that is not an attack.
    /// </summary>
    private static Trigger Attacked => On(Hit).If(Victim.Is(Owner), IsAttack, Owner.Stands);
    private static Number ShareOfAttack => N.PercentOf(Owner.Attack);

    /// <summary>
    /// The owner is ruled out by name, so kind_heart and bulwark do nothing for the owner itself.
    /// </summary>
    private static Condition IsOtherAlly(Unit unit) => If(unit.IsAlly, !unit.Is(Owner));

    // A fallen unit loses its buffs once its death has been played out, which a skipped battle may not wait for. So the trait
    // is always taken away at the death, and comes back with the first turn after a revival.
    private static Rule[] Trait()
    {
        // One Buff value serves all three rules, so what is taken away matches what was stacked.
        // Rounds of 0 keeps it from running out.
        var (trait, isLost) = (new Buff(TheBuff.Type, N, Rounds: 0), new Memory("lost"));
        // The flag is 1 only between a death and the owner's next turn. That turn stacks the trait
        // and sets 0, so later turns do not stack it again.
        return
        [
            On(OnInit).Then(Stack(Owner, trait)),
            On(Dead).If(Victim.Is(Owner)).Then(TakeAway(Owner, trait), isLost.Set(1)),
            On(GetTurn).If(isLost.Is(1), Actor.Is(Owner)).Then(Stack(Owner, trait), isLost.Set(0)),
        ];
    }
}
