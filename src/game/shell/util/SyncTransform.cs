/*
 * Makes an object mirror a target in the late frame step, position first, then rotation, then
 * matching children if either child flag is set. The From options choose the space a value is read
 * in and the To options the space it is written in, so the two may differ. Nothing moves while the
 * target is missing.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Util;

/// <summary>Copies a target's position and rotation every frame, and on request those of children with equal names.</summary>
public sealed class SyncTransform : Component
{
    [Authored] public Entity? target;
    [Authored] public Camera targetCamera = null!;
    [Authored] public Camera camera = null!;
    [Authored] public SyncOption postionFrom;
    [Authored] public SyncOption postionTo;
    [Authored] public bool postionChild;
    [Authored] public SyncOption rotationFrom;
    [Authored] public SyncOption rotationTo;
    [Authored] public bool rotationChild;

    public enum SyncOption
    {
        Non = 0,
        Local = 1,
        World = 2,

        /// <summary>By way of the screen point.</summary>
        Camera = 3,
    }

    public void Init(Entity? target) => this.target = target;

    protected override void OnLateFrame()
    {
        if (!target.Exists())
            return;

        CopyPosition(target, Entity);
        CopyRotation(target, Entity);
        if (postionChild || rotationChild)
            CopyChildren(target, Entity);
    }

    private void CopyPosition(Entity from, Entity to)
    {
        // Non as the source still yields a value, zero, which is written unless postionTo is Non
        // too.
        var value = postionFrom switch
        {
            SyncOption.Local => from.LocalPosition,
            SyncOption.World => from.Position,
            SyncOption.Camera => targetCamera.WorldToScreen(target!.Position),
            _ => Vec3.Zero,
        };

        if (postionTo == SyncOption.Local)
            to.LocalPosition = value;
        else if (postionTo != SyncOption.Non)
            to.Position = postionTo == SyncOption.Camera ? camera.ScreenToWorld(value) : value;
    }

    private void CopyRotation(Entity from, Entity to)
    {
        // Camera has no meaning for a rotation: as a source it gives identity, like Non, and as a
        // destination it writes nothing.
        var value = rotationFrom switch
        {
            SyncOption.Local => from.LocalRotation,
            SyncOption.World => from.Rotation,
            _ => Quat.Identity,
        };

        if (rotationTo == SyncOption.Local)
            to.LocalRotation = value;
        else if (rotationTo == SyncOption.World)
            to.Rotation = value;
    }

    private void CopyChildren(Entity from, Entity to)
    {
        foreach (var child in to.Children)
        {
            // The first namesake wins, and a child without one is skipped together with everything
            // below it.
            if (from.Children.FirstOrDefault(other => other.Name == child.Name) is not { } namesake)
                continue;

            if (postionChild)
                CopyPosition(namesake, child);
            if (rotationChild)
                CopyRotation(namesake, child);
            // Goes down only after the child itself is placed, since moving a parent later would
            // carry along children already set in world space.
            CopyChildren(namesake, child);
        }
    }
}
