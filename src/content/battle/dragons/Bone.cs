namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>
/// The one skeleton of all body plans. A parent comes before its children, and each left bone follows its right one.
/// </summary>
public enum Bone : byte
{
    Base,
    Hips,
    Chest,
    Head,
    Crest,
    Tail,
    TailMiddle,
    TailTip,

    /// <summary>Carries what floats above the head.</summary>
    Halo,

    /// <summary>Carries what floats in front of the hands.</summary>
    Orb,

    /// <summary>Carries the sparks round a dragon of a high grade.</summary>
    Aura,
    EarRight,
    EarLeft,
    ArmRight,
    ArmLeft,
    LegRight,
    LegLeft,
    WingRight,
    WingLeft,
    WingTipRight,
    WingTipLeft,
}

internal static class Skeleton
{
    public static readonly Bone[] Bones = Enum.GetValues<Bone>();

    public static Bone? ParentOf(Bone bone, BodyPlan plan) => bone switch
    {
        Bone.Base => null,
        Bone.LegRight or Bone.LegLeft when plan == BodyPlan.Ranger => Bone.Hips,
        Bone.Tail when plan == BodyPlan.Mage => Bone.Base,
        Bone.ArmRight or Bone.ArmLeft when plan == BodyPlan.Assassin => Bone.Hips,
        Bone.Hips or Bone.Aura or Bone.LegRight or Bone.LegLeft => Bone.Base,
        Bone.Chest or Bone.Tail => Bone.Hips,
        Bone.Crest or Bone.Halo or Bone.EarRight or Bone.EarLeft => Bone.Head,
        Bone.TailMiddle or Bone.TailTip => bone - 1,
        Bone.WingTipRight or Bone.WingTipLeft => bone - 2,
        _ => Bone.Chest,
    };

    public static bool IsLeft(Bone bone) => bone > Bone.EarRight && (bone - Bone.EarRight) % 2 == 1;

    /// <summary>The left twin of a right bone for a mirrored chisel, and the bone itself otherwise.</summary>
    public static Bone OnSide(Bone bone, bool mirrored) => mirrored && bone >= Bone.EarRight ? bone + 1 : bone;
}
