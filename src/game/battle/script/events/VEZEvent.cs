namespace Wyrmspin.Battle.Script;

/// <summary>The events that scripts handle. Every script hears of every unit's events.</summary>
public static partial class VEZEvent
{
    public enum BasicEvent
    {
        None,

        /// <summary>Not raised: a script runs it once, when it starts to listen.</summary>
        OnInit,
        OnDestroy,
    }

    public enum PlayerEvent
    {
        /// <summary>A unit is about to take an <see cref="AttackEvent"/>, whose damage scripts may still change.</summary>
        Hit,

        /// <summary>A unit's turn begins. It is raised twice for each turn.</summary>
        GetTurn,
        UseActiveSkill,

        /// <summary>A lethal hit is about to land, so its target still has health.</summary>
        Dead,
        EndOfRound,

        /// <summary>A script is about to restore health or mana, and others may still change the amount.</summary>
        Recorver,

        /// <summary>A skill's script announces that it has acted.</summary>
        ActiveSkill,

        /// <summary>A buff's script announces that it has acted.</summary>
        ActiveBuff,
        BattleStart,
    }

    /// <summary>
    /// Turns an event's data into the outputs of an event node, which are the node's variables after the first.
    /// </summary>
    public abstract class BaseEvent(Enum eventType, int outputCount)
    {
        public Enum EventType => eventType;
        public int OutputCount => outputCount;

        /// <summary>Otherwise an event without data leaves the outputs as the run before set them.</summary>
        protected virtual bool NeedsData => false;

        /// <summary>Throws when the node lacks an output, or a name of its own for one.</summary>
        public virtual EventOutputs GetEventVarList(BasicVEZ script, Node node, object? data)
        {
            node.Outputs ??= NameOutputs(node);
            if (data is not null)
                Fill(node, data);
            else if (NeedsData)
                throw new ArgumentNullException(nameof(data), $"{EventType} was raised without its record.");
            return node.Outputs;
        }

        protected static void Store(Node node, params ReadOnlySpan<object?> values)
        {
            for (int i = 0; i < values.Length; i++)
                node.variable[i + 1].oValue = values[i];
        }

        protected abstract void Fill(Node node, object data);

        private EventOutputs NameOutputs(Node node)
        {
            EventOutputs outputs = [];
            foreach (var output in node.variable.GetRange(1, OutputCount))
            {
                output.type = Variable.Type._class;
                outputs.Add(output.name!, output);
            }

            return outputs;
        }
    }
}
