namespace Wyrmspin.Battle.Script;

// Hits and recoveries. Reading a number from what is no such event fails.
public static partial class VEZMemeberClollector
{
    /// <summary>What an object member of a missing event gives: unlike none, it is the same as nothing else.</summary>
    private static object Unreadable => 0;

    public sealed class DamageEvent() : Base(typeof(AttackEvent), typeof(MemberObjType), typeof(MemberValueType))
    {
        public enum MemberObjType
        {
            /// <summary>None for the damage of a buff or a script.</summary>
            DamageSkill,
        }

        public enum MemberValueType
        {
            DealType,

            /// <summary>The health that the target would lose.</summary>
            TakeDamage,

            /// <summary>The damage before all factors and additions.</summary>
            DealDamage,
        }

        public override object? GetObjectMemeberValue(object? data, int member) =>
            data is not AttackEvent hit ? Unreadable : (MemberObjType)member == MemberObjType.DamageSkill ? hit.SkillInst : null;

        public override float GetFloatMemeberValue(object? data, int member) => (MemberValueType)member switch
        {
            MemberValueType.DealType => (int)((AttackEvent)data!).DealType,
            MemberValueType.TakeDamage => ((AttackEvent)data!).GetTakeDamage(),
            MemberValueType.DealDamage => (float)((AttackEvent)data!).dealDmg,
            _ => 0,
        };

        public override Type GetObjectMemeberType(int member) => typeof(NSkillInstance);
    }

    /// <summary>It reads hits too.</summary>
    public sealed class VEZBattleEvent() : Base(typeof(BattleEvent), typeof(MemberObjType), typeof(MemberValueType))
    {
        public enum MemberObjType
        {
            Caster,
            Target,
            SkillInst,
            BuffInst,
        }

        public enum MemberValueType
        {
            BuffValue,
        }

        public override object? GetObjectMemeberValue(object? data, int member) =>
            data is not BattleEvent happening ? Unreadable : (MemberObjType)member switch
            {
                MemberObjType.Caster => happening.Caster,
                MemberObjType.Target => happening.Target,
                MemberObjType.SkillInst => happening.SkillInst,
                MemberObjType.BuffInst => happening.BuffInst,
                _ => null,
            };

        public override float GetFloatMemeberValue(object? data, int member) =>
            (MemberValueType)member == MemberValueType.BuffValue ? (int)((BattleEvent)data!).BuffValue : 0;

        public override Type? GetObjectMemeberType(int member) => (MemberObjType)member switch
        {
            MemberObjType.Caster or MemberObjType.Target => typeof(NPlayer),
            MemberObjType.SkillInst => typeof(NSkillInstance),
            MemberObjType.BuffInst => typeof(NBuffInstance),
            _ => null,
        };
    }
}
