namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>What a script does at an event.</summary>
public sealed record Rule(Enum Event, Step Step);

/// <summary>The first half of a rule: an event, and what must be so.</summary>
public sealed class Trigger(Enum kind, params Condition[] conditions)
{
    public Trigger If(params Condition[] more) => new(kind, [.. conditions, .. more]);

    public Rule Then(params Step[] steps) => new(kind, Condition.All(conditions).Then(steps));
}
