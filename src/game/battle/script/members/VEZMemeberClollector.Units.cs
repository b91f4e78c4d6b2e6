/*
 * Lets a graph walk from a unit to the units of either side, on to one of them by position, and
 * read its numbers. BasicVEZ.GetClassMemberVar calls the object read when the next step of the
 * path is of kind _class, and the numeric read otherwise. Player leads to a list and PlayerList
 * leads back to a unit, so the two can alternate along one path. A missing unit or list passes
 * down the path as null and ends as 0.
 */
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// Units and lists of them. Whatever is not there reads as 0 or none.
public static partial class VEZMemeberClollector
{
    public sealed class Player() : Base(typeof(NPlayer), typeof(MemberObjType), typeof(MemberValueType))
    {
        private const float FullMana = 100;

        public enum MemberObjType
        {
            TeamDragonList,
            EnemyTeamDragonList,
        }

        public enum MemberValueType
        {
            Team,
            DealDamage,
            HealDamage,
            TakeDamage,
            Level,
            HP,
            MAXHP,
            HPPerMAXHP,
            MP,
            /// <summary>
            /// Reads the constant FullMana, whereas MaxMana below reads the buffed stat.
            /// </summary>
            MAXMP,
            /// <summary>
            /// With at least 1 Hp this is capped: 120 mana gives 1 and 50 gives 0.5. Below 1 Hp the
            /// plain quotient is given, so 120 would give 1.2.
            /// </summary>
            MPPerMAXMP,
            /// <summary>
            /// Inverted from GetEnableState: 1 when that returns false.
            /// </summary>
            AbilityStateDisable,

            /// <summary>
            /// From here to <see cref="CCImmun"/>: the stats with all buffs, in the order of <see cref="NStatType"/>.
            /// </summary>
            MaxHealth,
            MaxMana,
            Attack,
            AttSpeed,
            CritRate,
            CritDmg,
            SkillDmg,
            HolyDmg,
            ReduceDmg,
            Precision,
            Block,
            ArmorBreak,
            Armor,
            CCImmun,
            DeckLine,
            JobType,
            Attribute,
        }

        /// <summary>
        /// Sides are relative to the unit read: for an enemy unit, TeamDragonList gives
        /// m_EnemyPlayers. A missing unit or another team flag matches no case and gives null
        /// before the battle manager is touched; a match needs the manager to exist.
        /// </summary>
        public override object? GetObjectMemeberValue(object? data, int member) =>
            ((data as NPlayer).IfExists()?.m_TeamFlag, (MemberObjType)member) switch
            {
                (NTeamFlag.User, MemberObjType.TeamDragonList) or (NTeamFlag.Enemy, MemberObjType.EnemyTeamDragonList) =>
                    NBattleGameManager.sm_Instance!.m_UserPlayers,
                (NTeamFlag.Enemy, MemberObjType.TeamDragonList) or (NTeamFlag.User, MemberObjType.EnemyTeamDragonList) =>
                    NBattleGameManager.sm_Instance!.m_EnemyPlayers,
                _ => null,
            };

        public override float GetFloatMemeberValue(object? data, int member) =>
            (data as NPlayer).IfExists() is { } unit ? (float)Read(unit, unit.m_Ability, (MemberValueType)member) : 0;

        public override Type GetObjectMemeberType(int member) => typeof(List<NPlayer>);

        /// <summary>
        /// Stats are found by offset: Attack is 14 and MaxHealth 12, so NStatType.MaxHealth + 2 is
        /// asked for. A stat added to one enum must therefore be added at the same place in the
        /// other. Level, JobType and Attribute need a unit with a CardInst.
        /// </summary>
        private static double Read(NPlayer unit, NAbilityBase ability, MemberValueType member) => member switch
        {
            MemberValueType.Team => (int)unit.m_TeamFlag,
            MemberValueType.DealDamage => unit.totalDealDamage,
            MemberValueType.HealDamage => unit.totalHealAmount,
            MemberValueType.TakeDamage => unit.totalTakeDamage,
            MemberValueType.Level => ability.CardInst!.PacketData.level,
            MemberValueType.HP => ability.Hp,
            MemberValueType.MAXHP => ability.GetTotalBuffedStat(NStatType.MaxHealth),
            MemberValueType.HPPerMAXHP => ability.Hp / ability.GetTotalBuffedStat(NStatType.MaxHealth),
            MemberValueType.MP => ability.Mana,
            MemberValueType.MAXMP => FullMana,
            MemberValueType.MPPerMAXMP => ability.Hp >= 1 && ability.Mana >= FullMana ? 1 : ability.Mana / FullMana,
            MemberValueType.AbilityStateDisable => ability.GetEnableState() ? 0 : 1,
            >= MemberValueType.MaxHealth and <= MemberValueType.CCImmun =>
                ability.GetTotalBuffedStat(NStatType.MaxHealth + (member - MemberValueType.MaxHealth)),
            MemberValueType.DeckLine => (int)unit.m_DeckLine,
            MemberValueType.JobType => (int)ability.CardInst!.DTData.JobType,
            MemberValueType.Attribute => (int)ability.CardInst!.DTData.Attribute,
            _ => 0,
        };
    }

    public sealed class PlayerList() : Base(typeof(List<NPlayer>), typeof(MemberObjType), typeof(MemberValueType))
    {
        public enum MemberObjType
        {
            Player1,
            Player2,
            Player3,
            Player4,
            Player5,
            Player6,
            Player7,
            Player8,
            Player9,
            Player10,
        }

        /// <summary>
        /// Numbered apart from the object members: 0 is Count here but Player1 there, and the kind
        /// of the next step decides which is meant.
        /// </summary>
        public enum MemberValueType
        {
            Count,
        }

        /// <summary>
        /// The number is the list index, so Player3 is entry 2; with two units in the list it gives
        /// null.
        /// </summary>
        public override object? GetObjectMemeberValue(object? data, int member) =>
            (data as List<NPlayer>)?.ElementAtOrDefault(member);

        public override float GetFloatMemeberValue(object? data, int member) =>
            data is List<NPlayer> units && (MemberValueType)member == MemberValueType.Count ? units.Count : 0;

        public override Type GetObjectMemeberType(int member) => typeof(NPlayer);
    }
}
