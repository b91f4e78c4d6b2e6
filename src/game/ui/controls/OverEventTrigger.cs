namespace Wyrmspin.UI;

/// <summary>Bindings that lie over other bindings and pass every event to those first.</summary>
public sealed class OverEventTrigger : InputBindings
{
    [Authored] public InputBindings? baseTrigget;

    public override bool Takes(InputKind kind) => base.Takes(kind) || baseTrigget.IfExists()?.Takes(kind) == true;

    public override void Receive(InputKind kind, PointerEvent pointer)
    {
        baseTrigget.IfExists()?.Receive(kind, pointer);
        base.Receive(kind, pointer);
    }
}
