namespace Wyrmspin.Battle.Script;

/// <summary>What nodes do. Each function is one shared object and keeps nothing between calls.</summary>
public static partial class VEZFunction
{
    /// <summary>The function of the nodes at which chains begin.</summary>
    public interface IEvent
    {
        EventOutputs? GetEventVarList(BasicVEZ script, Node node, object? data);
    }

    /// <summary>A function whose nodes work only in the script of a buff.</summary>
    public interface IBuffOnly;

    public abstract class BaseFunction(int id, int argumentCount, int tailCnt = 1, int headCnt = 1)
    {
        /// <summary>Results of <see cref="Update"/>, where any other is the link to follow too.</summary>
        public const int Continue = 0, Otherwise = 1, End = -1, Refuse = -2;

        public readonly int id = id;

        /// <summary>How many links lead into a node and out of it.</summary>
        public readonly int headCnt = headCnt, tailCnt = tailCnt;

        /// <summary>How many arguments a node must have, used or not.</summary>
        public int ArgumentCount => argumentCount;

        public static int VariableCast_Integer(Variable variable) => variable.type switch
        {
            Variable.Type._float => (int)variable.fValue,
            Variable.Type._integer => variable.iValue,
            _ => NoNumber(nameof(VariableCast_Integer), variable),
        };

        public static float VariableCast_Float(Variable variable) => variable.type switch
        {
            Variable.Type._float => variable.fValue,
            Variable.Type._integer => variable.iValue,
            _ => NoNumber(nameof(VariableCast_Float), variable),
        };

        public static Entity? VariableCast_Entity(Variable variable)
        {
            if (variable.type == Variable.Type._sceneObject)
                return variable.goValue;

            Engine.Log.Error($"The script variable {variable.name} holds no entity.");
            return null;
        }

        /// <returns>The link to follow, <see cref="End"/> or <see cref="Refuse"/>.</returns>
        public int Update(BasicVEZ script, Node node, EventOutputs? outputs) => Run(new NodeCall(script, node, outputs));

        public virtual void BuildNode(BasicVEZ script, Node node) { }

        protected static int Branch(bool holds) => holds ? Continue : Otherwise;

        protected abstract int Run(NodeCall call);

        private static int NoNumber(string conversion, Variable variable)
        {
            Util.Debug.LogError($"{conversion} 캐스팅 오류! 변수 이름 = {variable.name}");
            return 0;
        }
    }

    /// <summary>A function after which the chain always goes on.</summary>
    public abstract class ActionFunction(int id, int argumentCount) : BaseFunction(id, argumentCount)
    {
        protected sealed override int Run(NodeCall call)
        {
            Act(call);
            return Continue;
        }

        protected abstract void Act(NodeCall call);
    }
}
