namespace Wyrmspin.Content.Battle.Dragons.Motion;

/// <summary>The ways in which a dragon can leave its pose at rest. Angles are in degrees, and 0 is always the rest.</summary>
internal enum Channel
{
    /// <summary>The whole dragon upward, in units.</summary>
    Lift,

    /// <summary>The whole dragon forward, in units.</summary>
    Lunge,

    /// <summary>The whole dragon round its upright axis.</summary>
    Spin,

    /// <summary>The whole dragon forward over its feet.</summary>
    Topple,

    /// <summary>Taller and thinner, as a share of its height.</summary>
    Stretch,

    /// <summary>A fuller chest, as a share of its width.</summary>
    Breath,

    /// <summary>Forward from the hips.</summary>
    Lean,

    /// <summary>Sideways from the hips.</summary>
    Sway,

    /// <summary>The right shoulder back.</summary>
    Twist,

    /// <summary>The head down.</summary>
    Nod,

    /// <summary>The head to the right.</summary>
    Glance,

    /// <summary>The head towards a shoulder.</summary>
    Tilt,

    /// <summary>The wings up.</summary>
    Flap,

    /// <summary>The wings back.</summary>
    Sweep,

    /// <summary>The wing tips up.</summary>
    Curl,

    /// <summary>Forward and up.</summary>
    RightArm,
    LeftArm,

    /// <summary>Both arms outward.</summary>
    Spread,

    /// <summary>Both legs back.</summary>
    Kick,
    TailLift,
    TailSwing,

    /// <summary>The tail's end sideways, later than its root.</summary>
    TailWhip,

    /// <summary>The ears up.</summary>
    Ears,

    /// <summary>A taller crest and a larger halo and orb, as a share of their size.</summary>
    Flare,

    /// <summary>From 0 to 1: how far the orb and the sparks have shrunk away.</summary>
    Dwindle,

    /// <summary>The halo and the orb upward, in units.</summary>
    Float,

    /// <summary>The orb forward, in units.</summary>
    Cast,
}
