using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

public sealed partial class CDT_ConstantManager
{
    /// <summary>The weighted choice of how the reels of a spin come to rest. Each way is a row of this table.</summary>
    public static class Rule_SlotMachine
    {
        private const int IntsPerRule = 3;

        private static Dictionary<ConditionType, ConditionData>? rules;

        public enum ConditionType
        {
            EveryTime,

            /// <summary>The first two reels show the same face. The rules for every spin take part in this draw too.</summary>
            TowOrMoreMach,
        }

        /// <summary>Empty until the first pick, and not renewed by a later table download.</summary>
        public static Dictionary<ConditionType, ConditionData> Rules => rules ?? [];

        public static void Init()
        {
            rules = [];
            var listed = Instance.GetInfo(ConstantType.GAMERULE_SLOTMACHINE_SPINSPEED)?.IntValues ?? [];
            foreach (var entry in listed.Chunk(IntsPerRule).Where(entry => entry.Length == IntsPerRule))
            {
                var condition = (ConditionType)entry[0];
                var rule = new Rule(Ratio: entry[1], Instance.GetInfo(entry[2]));
                AddToCondition(condition, rule);
                if (condition == ConditionType.EveryTime)
                    AddToCondition(ConditionType.TowOrMoreMach, rule);
            }
        }

        public static ConditionData GetConditionData(ConditionType condition)
        {
            rules ??= [];
            return rules.TryGetValue(condition, out var data) ? data : rules[condition] = new ConditionData();
        }

        /// <summary>A rule without a row adds no weight.</summary>
        public static void AddToCondition(ConditionType condition, Rule ruleData)
        {
            var data = GetConditionData(condition);
            if (ruleData.Data is null)
                return;

            data.Rules.Add(ruleData);
            data.TotalRatio += ruleData.Ratio;
        }

        /// <exception cref="InvalidOperationException">The table lists no rule for the condition.</exception>
        public static DT_Constant_Info PickRuleData(ConditionType condition)
        {
            if (rules is null)
                Init();

            var data = GetConditionData(condition);
            int draw = NUtil.Random(0, data.TotalRatio);
            return (data.Rules.Find(rule => (draw -= rule.Ratio) < 0) ?? data.Rules.LastOrDefault())?.Data
                ?? throw new InvalidOperationException($"The constant table has no stop rule for {condition}.");
        }

        public sealed record Rule(int Ratio, DT_Constant_Info? Data);

        public sealed class ConditionData
        {
            public readonly List<Rule> Rules = [];
            public int TotalRatio;
        }
    }
}
