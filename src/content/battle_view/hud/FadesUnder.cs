namespace Wyrmspin.Content.BattleView;

/// <summary>Fades its group out while another object shows.</summary>
internal sealed class FadesUnder : Component
{
    private const float Seconds = 0.25f;

    [Authored] public Entity Cover { get; init; } = null!;

    protected override void OnLateFrame() =>
        Entity.Get<GraphicGroup>()!.Alpha += (Cover.ActiveSelf ? -1 : 1) * Time.UnscaledDelta / Seconds;
}
