using Wyrmspin.Slot;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// The controls that sit on the machine. They belong to the lobby's page and the machine to the scene, so this keeps the two
/// together: the machine follows the page sideways, and the controls follow the machine up and down.
/// </summary>
public sealed class SlotConsole : Component
{
    /// <summary>A tap is over before the hold's progress shows.</summary>
    private const float TapSeconds = 0.15f;

    [Authored] public SceneEnter_Slotmachine Page = null!;
    [Authored] public Image HoldProgress = null!;

    protected override void OnLateFrame()
    {
        bool held = Page.State == SceneEnter_Slotmachine.StateType.Pressed;
        HoldProgress.FillAmount = held ? Maths.InverseLerp(TapSeconds, SceneEnter_Slotmachine.HoldSeconds, Page.pressTime) : 0;
        if (NSlotGameManager.sm_Instance.IfExists()?.Entity.Get<MachineShow>() is not { } machine)
            return;

        machine.Entity.Position = machine.Entity.Position with { X = Entity.Position.X };
        Entity.Position = Entity.Position with { Y = machine.Body.Position.Y };
    }
}
