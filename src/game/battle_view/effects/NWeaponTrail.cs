using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>One recorded point of a trail, with the ribbon's up direction there and the effect clock's time.</summary>
public readonly record struct TronTrailSection(Vec3 point, Vec3 upDir, double time);

/// <summary>The ribbon behind a limb or a shot. It follows a node and writes the mesh of the renderer beside it.</summary>
public sealed class NWeaponTrail : NcEffectBase
{
    [Authored] public Entity? m_AttackNode;
    [Authored] public Quat m_OffsetRot = Quat.Identity;

    /// <summary>The ribbon spans from one to the other along each section's up direction.</summary>
    [Authored] public float startHeight = 1, height = 2;

    /// <summary>How many seconds a section lives; 0 is off. It moves towards <see cref="desiredTime"/>.</summary>
    [Authored] public float time = 2;
    [Authored] public float desiredTime = 2;
    [Authored] public float timeTransitionSpeed = 1;
    [Authored] public bool alwaysUp;
    [Authored] public float minDistance = 0.1f;
    [Authored] public Color startColor = Color.White;
    [Authored] public Color endColor = Color.White with { A = 0 };
    [Authored] public bool m_ProcTrail;

    /// <summary>
    /// A frame's motion is cut into <see cref="tm"/> / <see cref="animationIncrement"/> pieces, to round off a swing.
    /// </summary>
    [Authored] public float tm = 0.033f;
    [Authored] public float animationIncrement = 0.003f;

    // Newest first.
    private readonly List<TronTrailSection> sections = [];
    private readonly Mesh mesh = new();
    private Vec3? lastPosition;
    private Vec3 lastEulerAngles;
    private float tempT;

    public void StartTrail(float timeToTweenTo, float fadeInTime, Vec3 lastPos, Vec3 lastAngles)
    {
        (lastPosition, lastEulerAngles, desiredTime, m_ProcTrail) = (lastPos, lastAngles, timeToTweenTo, true);
        if (time != desiredTime)
            timeTransitionSpeed = MathF.Abs(desiredTime - time) / fadeInTime;
        if (time <= 0)
            time = 0.01f;
    }

    public void SetTime(float trailTime, float timeToTweenTo, float tweenSpeed)
    {
        (time, desiredTime, timeTransitionSpeed) = (trailTime, timeToTweenTo, tweenSpeed);
        if (time <= 0)
            ClearTrail();
    }

    public void FadeOut(float fadeTime)
    {
        (desiredTime, m_ProcTrail) = (0, false);
        if (time > 0)
            timeTransitionSpeed = fadeTime > 0 ? time / fadeTime : 1;
    }

    public void ClearTrail()
    {
        (desiredTime, time) = (0, 0);
        DropSections();
    }

    // A mesh is an asset, which the copies of a template would share.
    protected override void OnFirstStep() => Entity.Get<MeshRenderer>()?.Mesh = mesh;

    // A pooled shot would else draw a streak from where its last flight ended.
    protected override void OnDisabled()
    {
        lastPosition = null;
        DropSections();
    }

    protected override void OnLateFrame()
    {
        if (!m_AttackNode.Exists())
            return;

        (Entity.Position, Entity.Rotation) = (m_AttackNode.Position, m_AttackNode.Rotation * m_OffsetRot);
        if (tm > 0 && animationIncrement > 0)
            RecordMotion(Entity.Position, Entity.EulerAngles);
        if (time > 0)
            UpdateTrail(GetEngineTime(), GetEngineDeltaTime());
    }

    private static float ShorterArc(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;

    private static ushort[] RibbonIndices(int sectionCount)
    {
        ReadOnlySpan<int> quad = [0, 1, 2, 2, 1, 3];
        var indices = new ushort[quad.Length * (sectionCount - 1)];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / quad.Length * 2 + quad[i % quad.Length]);
        return indices;
    }

    private void DropSections()
    {
        mesh.Clear();
        sections.Clear();
    }

    private void RecordMotion(Vec3 position, Vec3 angles)
    {
        var (from, fromAngles) = lastPosition is { } last ? (last, lastEulerAngles) : (position, angles);
        var turn = angles - fromAngles;
        turn = new Vec3(ShorterArc(turn.X), ShorterArc(turn.Y), ShorterArc(turn.Z));
        while (tempT < tm)
        {
            tempT += animationIncrement;
            float share = Maths.Clamp01(tempT / tm);
            if (time > 0)
                Itterate(from.LerpTo(position, share), fromAngles + turn * share, GetEngineTime() - tm + tempT);
            else
                ClearTrail();
        }

        tempT -= tm;
        (lastPosition, lastEulerAngles) = (position, angles);
    }

    private void Itterate(Vec3 point, Vec3 angles, double stamp)
    {
        if (sections.Count == 0 || Vec3.DistanceSquared(sections[0].point, point) > minDistance * minDistance)
            sections.Insert(0, new TronTrailSection(point, alwaysUp ? Vec3.Up : Quat.Euler(angles).Rotate(Vec3.Up), stamp));
    }

    private void UpdateTrail(double now, float delta)
    {
        while (sections.Count > 0 && now > sections[^1].time + time)
            sections.RemoveAt(sections.Count - 1);

        if (sections.Count < 2)
        {
            mesh.Clear();
            if (!m_ProcTrail)
                time = 0;
            return;
        }

        var vertices = new MeshVertex[sections.Count * 2];
        for (int i = 0; i < sections.Count; i++)
        {
            var (point, up, stamp) = sections[i];
            float age = i == 0 ? 0 : Maths.Clamp01((float)(now - stamp) / time);
            var color = startColor.LerpTo(endColor, age);
            vertices[2 * i] = new MeshVertex(Entity.ToLocal(point + up * startHeight), default, new Vec2(age, 0), color);
            vertices[2 * i + 1] = new MeshVertex(Entity.ToLocal(point + up * height), default, new Vec2(age, 1), color);
        }

        mesh.Set(vertices, RibbonIndices(sections.Count));
        time = Maths.MoveTowards(time, desiredTime, timeTransitionSpeed * delta);

        // No later frame rebuilds a trail whose time has run out, so its last sliver would stay.
        if (time <= 0)
            DropSections();
    }
}
