using Wyrmspin.User;

namespace Wyrmspin.Tables;

public sealed partial class CDT_ConstantManager
{
    /// <summary>
    /// Deck synergies. A rule's ints are its skill id, its display group and the attributes it asks for (0 for an empty place).
    /// </summary>
    public static class Rule_Synergy
    {
        public const int FirstAttributePosition = 2;

        /// <summary>The rules, strictest first; null for an id without a row. Read once.</summary>
        public static List<DT_Constant_Info?> GAMERULE_SYNERGYS =>
            field ??= Get(ConstantType.GAMERULE_SYNERGYS).IntValues.ConvertAll(id => Instance.GetInfo(id));

        /// <summary>The first rule that the deck meets, each attribute with a card of its own.</summary>
        public static DT_Constant_Info? GetDT(IEnumerable<NCardInstance?> instDeck)
        {
            var attributes = instDeck.OfType<NCardInstance>().Select(card => (int)card.DTData.Attribute).ToList();
            return GAMERULE_SYNERGYS.Find(rule => rule != null && IsMet(rule, unused: [.. attributes]));
        }

        private static bool IsMet(DT_Constant_Info rule, List<int> unused) =>
            rule.IntValues.Skip(FirstAttributePosition).All(attribute => attribute == 0 || unused.Remove(attribute));
    }
}
