/*
 * Turns a skill, a buff or a buff's value list into single floats for graph nodes.
 * BasicVEZ.GetClassMemberVar picks the collector by a step's sValue, passes the step's iValue as
 * the member number and stores the result in the next step's fValue. All three collectors override
 * only the numeric read and offer no object members to follow.
 */
using static Wyrmspin.Battle.Script.VEZMemeberClollector.Skill.MemberValueType;

namespace Wyrmspin.Battle.Script;

// The numbers that table rows hold for their scripts.
public static partial class VEZMemeberClollector
{
    /// <summary>An entry that the row lacks reads as 0, and so does everything of what is no skill.</summary>
    public sealed class Skill() : Base(typeof(NSkillInstance), null, typeof(MemberValueType))
    {
        /// <summary>
        /// Graph steps hold these positions as numbers, so inserting or moving a name changes what
        /// existing graphs read. Each run of four values must stay unbroken, because the read tests
        /// it as a range.
        /// </summary>
        public enum MemberValueType
        {
            LinkedSkilId1,
            ChancePer1,
            Value1,
            Value2,
            Value3,
            Value4,
            Buff1_ID,
            Buff1_ChancePer1,
            Buff1_Value1,
            Buff1_Value2,
            Buff1_Value3,
            Buff1_Value4,
            Buff2_ID,
            Buff2_ChancePer1,
            Buff2_Value1,
            Buff2_Value2,
            Buff2_Value3,
            Buff2_Value4,
            SkillType,
        }

        /// <summary>
        /// Subtracting the first name of a run gives the list index: member 10 is Buff1_Value3 and
        /// Buff1_Value1 is 8, so entry 2 of Buff1_Values is read.
        /// </summary>
        public override float GetFloatMemeberValue(object? data, int member) =>
            (data as NSkillInstance)?.DTData is not { } row ? 0 : (MemberValueType)member switch
            {
                LinkedSkilId1 => row.LinkedSkillId.FirstOrDefault(),
                ChancePer1 => row.ChancePer,
                >= Value1 and <= Value4 => Entry(row.Values, member - (int)Value1),
                Buff1_ID => row.Buff1_ID,
                Buff1_ChancePer1 => Entry(row.Buff1_ChancePer, 0),
                >= Buff1_Value1 and <= Buff1_Value4 => Entry(row.Buff1_Values, member - (int)Buff1_Value1),
                Buff2_ID => row.Buff2_ID,
                Buff2_ChancePer1 => Entry(row.Buff2_ChancePer, 0),
                >= Buff2_Value1 and <= Buff2_Value4 => Entry(row.Buff2_Values, member - (int)Buff2_Value1),
                SkillType => (int)row.SkillType,
                _ => 0,
            };
    }

    /// <summary>An effect that the buff's type lacks cannot be read, nor can what is no buff.</summary>
    public sealed class Buff() : Base(typeof(NBuffInstance), null, typeof(MemberValueType))
    {
        public enum MemberValueType
        {
            ID,
            EffectPathId1,
            EffectPathId2,
            EffectPathId3,
            EffectPathId4,
            EffectPathId5,
        }

        public override float GetFloatMemeberValue(object? data, int member)
        {
            var type = ((NBuffInstance)data!).DTData!;
            // ID is number 0, so member 3, EffectPathId3, reads index 2. The subtraction holds
            // only while ID alone precedes the paths.
            return (MemberValueType)member switch
            {
                MemberValueType.ID => type.Id,
                >= MemberValueType.EffectPathId1 and <= MemberValueType.EffectPathId5 => type.ScriptEffectPathId[member - 1],
                _ => 0,
            };
        }
    }

    /// <summary>The values that a buff was given.</summary>
    public sealed class BuffValueList() : Base(typeof(List<float>), null, typeof(MemberValueType))
    {
        public enum MemberValueType
        {
            Value1,
            Value2,
            Value3,
            Value4,
            Value5,
        }

        /// <summary>
        /// The member number is itself the index, Value4 being 3, so Value1 must stay first.
        /// </summary>
        public override float GetFloatMemeberValue(object? data, int member) =>
            data is List<float> values ? Entry(values, member) : 0;
    }
}
