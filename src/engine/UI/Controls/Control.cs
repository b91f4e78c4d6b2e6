namespace Wyrmspin.Engine.UI;

/// <summary>
/// Something that the player can press, through any graphic on or below its entity that takes hits. It has no look of its own:
/// whatever draws it follows <see cref="StateChanged"/>.
/// </summary>
public abstract class Control : InputReceiver
{
    /// <summary>An unusable control still stops the pointer, but does nothing.</summary>
    [Authored] public bool Usable { get; set => ChangeState(ref field, value); } = true;

    /// <summary>Raised when <see cref="Usable"/>, <see cref="IsPressed"/> or <see cref="IsHovered"/> changes.</summary>
    [Authored] public Signal StateChanged { get; } = new();

    public bool IsPressed { get; private set => ChangeState(ref field, value); }

    public bool IsHovered { get; private set => ChangeState(ref field, value); }

    /// <summary>Usable, enabled and active in the scene.</summary>
    public bool CanBeUsed => Usable && IsRunning;

    public override bool Takes(InputKind kind) => kind is >= InputKind.Enter and <= InputKind.Click;

    protected override void OnEnter(PointerEvent pointer) => IsHovered = true;

    protected override void OnExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnPress(PointerEvent pointer) => IsPressed = CanBeUsed;

    protected override void OnRelease(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisabled() => IsPressed = IsHovered = false;

    private void ChangeState(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        StateChanged.Raise();
    }
}
