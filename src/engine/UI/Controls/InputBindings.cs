namespace Wyrmspin.Engine.UI;

/// <summary>
/// A signal for each kind of event: <c>bindings.On(InputKind.Press).Bind(panel.OnHold)</c>. It takes only the kinds that were
/// asked for, so a row with a press binding still lets its list be dragged.
/// </summary>
public class InputBindings : InputReceiver
{
    [Authored] private readonly Dictionary<InputKind, Signal<PointerEvent>> signals = [];

    public Signal<PointerEvent> On(InputKind kind) => signals.TryGetValue(kind, out var signal) ? signal : signals[kind] = new();

    public override bool Takes(InputKind kind) => signals.ContainsKey(kind);

    public override void Receive(InputKind kind, PointerEvent pointer) => signals.GetValueOrDefault(kind)?.Raise(pointer);
}
