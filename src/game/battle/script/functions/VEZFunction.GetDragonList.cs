/*
 * Builds a list of units for a script and stores it in the node's first argument. Act picks the
 * side, drops units that no longer exist, sorts, filters, and lastly draws at random if a count is
 * given. Sides are relative to the script's own team. A draw discards the sort order, so order
 * matters only when the count is 0.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

public static partial class VEZFunction
{
    /// <summary>
    /// The variable for the list, side, order, how many to draw at random (0 takes all), and perhaps a filter with its buff id.
    /// </summary>
    public sealed class GetDragonList() : ActionFunction(id: 200, argumentCount: 4)
    {
        /// <summary>
        /// Deck positions below this are the front row, so 0 and 1 are in front and 2 is behind.
        /// </summary>
        private const int FrontRowSize = 2;

        public enum Side
        {
            Opponents,
            Own,
            Both,
        }

        /// <summary>The largest comes first. From <see cref="FirstStat"/> on, each stat has two numbers.</summary>
        public enum Order
        {
            None,
            FrontRow,
            BackRow,
            FirstStat,
            Health = 31,
            Mana = 33,
        }

        public enum Filter
        {
            Standing,
            Fallen,
            All,
            HoldingType,
            HoldingFamily,
            StandingInFront,
            StandingBehind,
        }

        protected override void Act(NodeCall call)
        {
            var (output, count) = (call[0], call.Whole(3));
            var filter = call.Has(4) ? (Filter)call.Literal(4) : Filter.Standing;
            // The sixth argument is read only for the two filters that need it, so other nodes may
            // leave it out.
            float buffId = filter is Filter.HoldingType or Filter.HoldingFamily ? call.Number(5) : 0;

            var units = UnitsOf((Side)call.Literal(1), call.Script).Where(static unit => unit.Exists());
            // The spread copies the units into a new list, so the draw can remove from it without
            // touching the battle's own lists.
            output.oValue =
                GetRndCharacter(count, [.. Sort(units, (Order)call.Literal(2)).Where(unit => Passes(unit, filter, buffId))]);
        }

        private static IEnumerable<NPlayer> UnitsOf(Side side, BasicVEZ script)
        {
            var battle = NBattleGameManager.sm_Instance!;
            // The owner's team counts while the owner exists; after that the script's own team
            // flag decides.
            bool isUsers = (script.Owner.IfExists()?.m_TeamFlag ?? script.OwnedTeamFlag) == NTeamFlag.User;
            return side switch
            {
                Side.Opponents => isUsers ? battle.m_EnemyPlayers : battle.m_UserPlayers,
                Side.Own => isUsers ? battle.m_UserPlayers : battle.m_EnemyPlayers,
                _ => battle.m_UserPlayers.Concat(battle.m_EnemyPlayers),
            };
        }

        /// <summary>
        /// Orders 3 to 30 name stats in pairs by (order - 1) / 2: 3 and 4 give stat 1, 5 and 6 give
        /// stat 2, 30 gives stat 14. BackRow reverses the whole front-first list, so positions 0,
        /// 1, 2, 3 come out as 3, 2, 1, 0.
        /// </summary>
        private static IEnumerable<NPlayer> Sort(IEnumerable<NPlayer> units, Order order) => order switch
        {
            <= Order.None => units,
            Order.FrontRow => units.OrderByDescending(IsInFront),
            Order.BackRow => units.OrderByDescending(IsInFront).Reverse(),
            < Order.Health =>
                units.OrderByDescending(unit => unit.m_Ability.GetTotalBuffedStat((NStatType)(((int)order - 1) / 2))),
            < Order.Mana => units.OrderByDescending(static unit => unit.m_Ability.Hp),
            _ => units.OrderByDescending(static unit => unit.m_Ability.Mana),
        };

        /// <summary>
        /// An id that is not whole matches nothing, so 2.5 is not taken for 2. The two holding
        /// filters do not check health, so a fallen unit can pass them.
        /// </summary>
        private static bool Passes(NPlayer unit, Filter filter, float buffId) => filter switch
        {
            Filter.Fallen => !Stands(unit),
            Filter.All => true,
            Filter.HoldingType => float.IsInteger(buffId) && Holds(unit, BuffMatch.Type, (int)buffId),
            Filter.HoldingFamily => float.IsInteger(buffId) && Holds(unit, BuffMatch.Family, (int)buffId),
            Filter.StandingInFront => Stands(unit) && IsInFront(unit),
            Filter.StandingBehind => Stands(unit) && !IsInFront(unit),
            _ => Stands(unit),
        };

        private static bool Stands(NPlayer unit) => unit.m_Ability.Hp >= 1;

        private static bool IsInFront(NPlayer unit) => unit.m_DeckPos < FrontRowSize;

        private static List<NPlayer> GetRndCharacter(int count, List<NPlayer> units)
        {
            if (count == 0)
                return units;

            List<NPlayer> drawn = [];
            // Each drawn unit leaves the pool, so none is drawn twice. Asking for 3 of 2 units
            // gives both, and a negative count gives an empty list.
            while (drawn.Count < count && units.Count > 0)
            {
                int index = NUtil.Random(0, units.Count);
                drawn.Add(units[index]);
                units.RemoveAt(index);
            }

            return drawn;
        }
    }
}
