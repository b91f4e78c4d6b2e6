using Wyrmspin.Battle;

namespace Wyrmspin.Content.Battle;

/// <summary>
/// Turns a unit's model as an actor would stand: at its target while it acts, and otherwise as its slot does, where the viewer
/// sees its face. The unit itself stays turned to its last target, often with its back to the camera.
/// </summary>
internal sealed class Stagecraft : Component
{
    private const float DegreesPerSecond = 540;

    /// <summary>How far even an acting dragon stays turned to the viewer, from 0 to 1.</summary>
    private const float Cheat = 0.3f;

    [Authored] public NPlayer Unit = null!;

    private Quat shown;

    protected override void OnFirstStep() => shown = Entity.Rotation;

    protected override void OnLateFrame()
    {
        if (Unit.m_PlayerState == NPlayerState.Enable)
            shown = shown.RotateTowards(Aim(), DegreesPerSecond * Time.Delta);
        Unit.AniEventListener.IfExists()?.Entity.Rotation = shown;
    }

    private Quat Aim()
    {
        var rest = Entity.Parent?.Rotation ?? shown;
        var target = Unit.m_Ai is { AiState: not NAiState.AiState_None, TargetList: [var first, ..] } ? first.IfExists() : null;
        return target is null || target.m_TeamFlag == Unit.m_TeamFlag
            ? rest
            : Quat.Look(target.Entity.Position - Entity.Position).LerpTo(rest, Cheat);
    }
}
