using Wyrmspin.Battle.Script;
using Wyrmspin.User;
using static Wyrmspin.Battle.Script.VEZFunction.GetDragonList;
using static Wyrmspin.Battle.Script.VEZMemeberClollector;
using static Wyrmspin.Content.Battle.Scripts.GraphWriter;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>Some units of one side, looked for anew wherever they are used.</summary>
/// <param name="drawn">How many to draw at random; 0 takes all.</param>
public sealed class Team(Side side, Filter filter, int drawn = 0) : Subject(graph => Find(graph, side, filter, drawn))
{
    public Team OneAtRandom => new(side, filter, drawn: 1);

    public Condition Exist => Read(PlayerList.MemberValueType.Count) > 0;

    /// <summary>For each one that stands. Graphs have no loops, so the step is written once for every place in a deck.</summary>
    public Step Each(Func<Unit, Step> step) => graph =>
    {
        int list = Write(graph).iValue;
        var found = new Subject(_ => Reference(Variable.FromType.VEZ_VARIABLE, list));
        for (int place = 0; place < NUserManager.NFormationInfo.SlotCount; place++)
        {
            var unit = new Unit(found.Follow(PlayerList.MemberObjType.Player1 + place));
            unit.Stands.Then(step(unit))(graph);
        }
    };

    private static Variable Find(GraphWriter graph, Side side, Filter filter, Number drawn)
    {
        // Only a fixed reference is written through; any other would keep the list to itself.
        int list = graph.Declare(Variable.Type._class);
        graph.Write<VEZFunction.GetDragonList>(
            Reference(Variable.FromType.FIX, list), Literal(side), Literal(Order.None), drawn.Write(graph), Literal(filter));
        return Reference(Variable.FromType.VEZ_VARIABLE, list);
    }
}
