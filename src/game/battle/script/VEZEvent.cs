namespace Wyrmspin.Battle.Script;

// TODO: the other records, and the builders of the events' outputs.
/// <summary>The events that scripts handle.</summary>
public static partial class VEZEvent
{
    public enum PlayerEvent
    {
        Hit,
        GetTurn,
        UseActiveSkill,
        Dead,
        EndOfRound,
        Recorver,
        ActiveSkill,
        ActiveBuff,
        BattleStart,
    }

    public sealed class UseActiveSkill
    {
        public readonly record struct Param(NPlayer ActivePlayer, NSkillInstance ActivedSkill);
    }
}
