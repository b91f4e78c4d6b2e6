/*
 * Names the component callbacks; Passes finds overrides by them, OnFrame for Frame.
 */
namespace Wyrmspin.Engine.Objects;

internal enum Hook
{
    Created,
    Enabled,
    Disabled,
    FirstStep,
    FixedStep,
    Frame,
    Animate,
    LateFrame,
    Resized,
    ChildrenChanged,
    Quit,
    Destroyed,
}
