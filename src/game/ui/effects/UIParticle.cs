using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.UI;

public enum UiParticleRenderMode
{
    Billboard,

    /// <summary>Lengthened along the particle's velocity.</summary>
    StreachedBillboard,
}

/// <summary>
/// Draws the particle system beside it as a graphic, so that it is ordered, masked and scaled with the rest of the UI. It takes
/// over from the system's own renderer, and from that renderer's material its texture and whether it adds light.
/// </summary>
public class UIParticle : Graphic
{
    /// <summary>The length that a stretched particle gains for each unit of speed.</summary>
    [Authored] public float m_StretchedSpeedScale = 1;

    [Authored] public float m_StretchedLenghScale = 1;

    /// <summary>Keeps the effect at its pace when game time is slowed or stopped.</summary>
    [Authored] public bool m_IgnoreTimescale;

    private ParticleRenderer? m_ParticleSystemRenderer;
    private bool showsParticles;

    [Authored] public ParticleSystem? ParticleSystem { get; set => Change(ref field, value); }

    [Authored] public UiParticleRenderMode RenderMode { get; set => Change(ref field, value); }

    [Authored]
    public Material? Material
    {
        get;
        set
        {
            if (Change(ref field, value) && value is not null)
                Paint = value.Shader.Look == Look.Additive ? Paint.Additive : Paint.Normal;
            m_ParticleSystemRenderer?.SharedMaterial = value;
        }
    }

    protected override void OnCreated()
    {
        ParticleSystem = Entity.Get<ParticleSystem>() ?? ParticleSystem;
        m_ParticleSystemRenderer = Entity.Get<ParticleRenderer>();
        Material ??= m_ParticleSystemRenderer?.SharedMaterial;
        if (m_ParticleSystemRenderer is { Stretched: true })
            RenderMode = UiParticleRenderMode.StreachedBillboard;
    }

    protected override void OnFrame()
    {
        m_ParticleSystemRenderer?.Enabled = false;
        if (ParticleSystem is not { } system)
            return;

        // A system further up may have taken this one along already.
        if (m_IgnoreTimescale && !system.WasAdvanced)
            system.Advance(Time.UnscaledDelta);

        // Also once after the last particle has gone, or it would stay on the screen.
        if (system.IsPlaying || showsParticles)
            Redraw();
    }

    protected override void Build(List<Quad> mesh, Rect area)
    {
        if (ParticleSystem is not { } system)
        {
            mesh.Add(QuadMath.Upright(area, Color, Material?.Texture, QuadMath.WholeTexture));
            return;
        }

        foreach (ref readonly var particle in system.Particles)
            mesh.Add(BillboardOf(system, particle));
        showsParticles = mesh.Count > 0;
    }

    private Quad BillboardOf(ParticleSystem system, in Particle particle)
    {
        var centre = system.WorldSpace ? Entity.ToLocal(particle.Position) : particle.Position;
        var size = system.SizeOf(particle).XY;
        var rotation = Quat.Euler(particle.Rotation);
        if (RenderMode == UiParticleRenderMode.StreachedBillboard)
        {
            var velocity = system.VelocityOf(particle);
            rotation = Quat.Euler(0, 0, velocity.AngleTo(Vec3.Up) * (velocity.X < 0 ? 1 : -1));
            size.Y = size.Y * m_StretchedLenghScale + m_StretchedSpeedScale * velocity.Length();
        }

        var tile = system.Sheet?.TileOf(particle) ?? QuadMath.WholeTexture;
        var quad = QuadMath.Upright(new Rect(-size / 2, size), system.ColorOf(particle), Material?.Texture, tile);
        for (int i = 0; i < 4; i++)
            quad.Corner(i).Position = (centre + rotation.Rotate(quad.Corner(i).Position.WithZ(0))).XY;
        return quad;
    }
}
