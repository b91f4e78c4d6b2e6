using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>One dragon in the making. Its body plan sets the places, and its parts then build on them.</summary>
public sealed class Workshop
{
    internal Workshop(Dragon dragon, Sculpt sculpt, Hide hide, bool isFine)
    {
        (Dragon, Hide, IsFine) = (dragon, hide, isFine);
        Ground = new Chisel(sculpt).Scaled(dragon.Size);
        Head = Collar = Breast = TailTip = Ground;
    }

    public Dragon Dragon { get; }
    public Palette Colors => Dragon.Colors;
    public Hide Hide { get; }

    /// <summary>Details too small for the field, such as claws, are only made for the screen model.</summary>
    public bool IsFine { get; }

    /// <summary>Between the feet.</summary>
    public Chisel Ground { get; }

    /// <summary>The middle of the skull, whose radius is the unit.</summary>
    public Chisel Head { get; set; }

    /// <summary>Below the chin with y along the neck, whose radius is the unit.</summary>
    public Chisel Collar { get; set; }

    /// <summary>On the front of the chest; the unit suits a brooch.</summary>
    public Chisel Breast { get; set; }

    /// <summary>The tail's end with y pointing on; the unit suits an ornament.</summary>
    public Chisel TailTip { get; set; }

    /// <summary>Right, then left, with x outward; the unit is a wing's span.</summary>
    public List<Chisel> WingRoots { get; } = [];

    /// <summary>Right, then left; the unit is the radius of the upper arm.</summary>
    public List<Chisel> Shoulders { get; } = [];

    /// <summary>Right, then left, in the body's units.</summary>
    public List<Chisel> Hands { get; } = [];

    /// <summary>Down the nape, the back and the tail with y outward and z sideways; the unit suits a spike.</summary>
    public List<Chisel> Ridge { get; } = [];

    /// <summary>Painted below the eyes and the mouth, in the coordinates of the <see cref="FacePainter"/>.</summary>
    public List<Action<Pen>> HeadMarks { get; } = [];

    /// <summary>
    /// Painted again and again along the back: x runs along it from -1 to 1, and y down the flank from 0 to about 3.
    /// </summary>
    public List<Action<Pen>> BackMarks { get; } = [];

    /// <summary>Where each bone turns. One that nothing hangs on stays at the origin.</summary>
    internal Vec3[] Joints { get; } = new Vec3[Skeleton.Bones.Length];

    /// <summary>The top of the skull, on the bone that flickers and sways.</summary>
    public Chisel Crown => Joint(Head.At(0, 0.8f, 0.08f), Bone.Crest);

    public static Chisel On(Chisel chisel, Bone bone) => chisel.On(new BoneBlend((byte)Skeleton.OnSide(bone, chisel.IsMirrored)));

    public static Chisel Between(Chisel chisel, Bone first, Vec3 from, Bone second, Vec3 to) =>
        chisel.Between(
            (byte)Skeleton.OnSide(first, chisel.IsMirrored), from, (byte)Skeleton.OnSide(second, chisel.IsMirrored), to);

    /// <summary>Puts the bone's joint at the chisel, and the chisel on the bone.</summary>
    public Chisel Joint(Chisel chisel, Bone bone)
    {
        Joints[(int)Skeleton.OnSide(bone, chisel.IsMirrored)] = chisel.Origin;
        return On(chisel, bone);
    }

    /// <summary>
    /// On the head's skin in a direction given in degrees, with y pointing out of it and z as far forward as it can.
    /// </summary>
    public Chisel OnHead(Chisel side, float around, float up)
    {
        var shape = Dragon.Face.Snout.Shape;
        var point = shape.Surface(Quat.Euler(-up, around, 0).Rotate(Vec3.Forward));
        return side.At(point).Aimed(shape.Normal(point), new Vec3(0, -0.6f, 1));
    }

    /// <summary>Adds a motif that stands on the chisel's origin and is one unit tall.</summary>
    public void Grow(Chisel at, Motif motif, Color color, Color? tip = null)
    {
        var light = tip ?? color.Lighter(0.45f);
        var patch = Hide.AddSmall((motif, color, light), motif.Shape.Extent, pen => motif.Paint(pen, color, light));
        at.Plate(Coat.Painted(patch) with { Glow = motif.Glow }, motif.Shape, motif.Thickness);
    }
}
