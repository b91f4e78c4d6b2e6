using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Grounds;

/// <summary>
/// A ground in the making: a floor round the field, a painted sky that stands at its far edge, and outlined props. The camera
/// looks down so steeply that the true horizon is never in view.
/// </summary>
internal sealed class Landscape
{
    /// <summary>Where the floor meets the sky.</summary>
    public const float Far = 7.5f;

    private const float Near = -16;
    private const float SkyLean = 30;
    private const float PropOutline = 0.04f;

    // Fixed, so that a world looks the same at every visit.
    private readonly Random dice = new(7);
    private readonly Sculpt props = new(tolerance: 0.035f);

    /// <summary>x runs to the right and y into the distance.</summary>
    public Flat Floor { get; } = new(Vec3.Zero, Vec3.Forward, layerGap: 0.001f);

    /// <summary>y runs up from the floor's edge. The lobby shows it up to about 5, and a full battle up to about 9.</summary>
    public Flat Sky { get; } = new(new Vec3(0, 0, Far), Quat.Euler(SkyLean, 0, 0).Rotate(Vec3.Up), layerGap: 0.004f);

    /// <summary>The colour of the props' shadows on the floor.</summary>
    public Color Shade { get; set; }

    public float Between(float least, float most) => least + (most - least) * dice.NextSingle();

    public void PaintSky(uint low, uint middle, uint high) =>
        Sky.Band((-1, Color.Hex(low)), (1.5f, Color.Hex(low)), (4.5f, Color.Hex(middle)), (9, Color.Hex(high)),
            (22, Color.Hex(high)));

    public void PaintFloor(uint far, uint middle, uint near, uint shade)
    {
        Floor.Band((Near, Color.Hex(near)), (-10, Color.Hex(near)), (-2, Color.Hex(middle)), (Far + 0.3f, Color.Hex(far)));
        Shade = Color.Hex(shade);
    }

    /// <summary>The trodden patch on which the dragons stand.</summary>
    public void PaintField(uint middle, uint edge, uint rim, float wobble = 0.018f)
    {
        Floor.Rings(0, -0.15f, 5.45f, 5.2f, wobble, (0, Color.Hex(rim)), (1, Color.Hex(rim)));
        Floor.Rings(0, 0, 5.2f, 4.85f, wobble, (0, Color.Hex(middle)), (0.5f, Color.Hex(middle)), (1, Color.Hex(edge)));
    }

    /// <summary>Rolling land at the foot of the sky.</summary>
    public void Hills(float height, float swell, float phase, uint crest, uint foot) => Sky.Ridge(
        x => height + swell * (MathF.Sin(x * 0.55f + phase) + 0.45f * MathF.Sin(x * 1.3f + phase * 2)), -1, Color.Hex(crest),
            Color.Hex(foot));

    /// <summary>A peak with a sunny and a shady side, and perhaps a cap of snow.</summary>
    public void Peak(float x, float height, uint sunny, uint shady, uint? snow = null)
    {
        Sky.Shape(
            x, 0, height, Color.Hex(shady), (0, 0), (-1, 0), (-0.42f, 0.56f), (0, 1), (0.3f, 0.72f), (0.48f, 0.45f), (1, 0));
        Sky.Shape(x, 0, height, Color.Hex(sunny), (-0.2f, 0.4f), (-1, 0), (-0.42f, 0.56f), (0, 1), (-0.06f, 0.62f),
            (0.1f, 0.36f), (-0.1f, 0), (-1, 0));
        if (snow is { } cap)
            Sky.Shape(x, 0, height, Color.Hex(cap), (0, 1), (-0.29f, 0.7f), (-0.14f, 0.76f), (-0.05f, 0.63f), (0.1f, 0.77f),
                (0.3f, 0.72f));
    }

    public void Cloud(float x, float y, float size, uint color = 0xffffff, uint underside = 0xd9ecff)
    {
        foreach (var (drop, shade) in (ReadOnlySpan<(float, uint)>)[(0.09f, underside), (0, color)])
        {
            Sky.Oval(x, y - drop * size, size * 1.15f, size * 0.26f, Color.Hex(shade));
            Sky.Oval(x - size * 0.35f, y + (0.22f - drop) * size, size * 0.46f, size * 0.38f, Color.Hex(shade));
            Sky.Oval(x + size * 0.3f, y + (0.17f - drop) * size, size * 0.4f, size * 0.3f, Color.Hex(shade));
        }
    }

    /// <summary>A sun or a moon in rings of its own light.</summary>
    public void Orb(float x, float y, float radius, uint color, uint halo)
    {
        Sky.Oval(x, y, radius * 1.35f, radius * 1.35f, Color.Hex(halo));
        Sky.Oval(x, y, radius, radius, Color.Hex(color));
    }

    /// <summary>Four-pointed glints all over a part of the sky.</summary>
    public void Stars(int count, float above, uint color)
    {
        for (int i = 0; i < count; i++)
            Glint(Sky, Between(-7.5f, 7.5f), Between(above, 10), Between(0.05f, 0.17f), Color.Hex(color));
    }

    public static void Glint(Flat on, float x, float y, float size, Color color) => on.Shape(
        x, y, size, color, (0, 0), (0, 1), (0.25f, 0.25f), (1, 0), (0.25f, -0.25f), (0, -1), (-0.25f, -0.25f), (-1, 0),
            (-0.25f, 0.25f), (0, 1));

    /// <summary>Calls for details at random places of the visible floor, on the field or round it.</summary>
    public void Scatter(int count, bool onField, Action<float, float> place)
    {
        while (count > 0)
        {
            var (x, z) = (Between(-6, 6), Between(-10, Far - 0.5f));
            float fromMiddle = MathF.Sqrt(x * x + z * z);
            if (onField ? fromMiddle > 4.5f : fromMiddle < 5.6f || MathF.Abs(x) > 5.2f + z * 0.15f)
                continue;

            place(x, z);
            count--;
        }
    }

    public void Patches(int count, bool onField, uint color, float size) => Scatter(count, onField, (x, z) =>
    {
        float width = size * Between(0.5f, 1);
        Floor.Oval(x, z, width, width * 0.7f, Color.Hex(color));
    });

    public void Tufts(int count, uint color) => Scatter(count, onField: false, (x, z) => Floor.Shape(
        x, z, Between(0.3f, 0.45f), Color.Hex(color), (0, 0), (-0.3f, 0), (-0.6f, 1.1f), (-0.15f, 0.5f), (0, 1.6f),
            (0.15f, 0.5f), (0.6f, 1.1f), (0.3f, 0)));

    /// <summary>A place for a prop, with its shadow.</summary>
    public Chisel Stand(float x, float z, float size = 1, float shadow = 0.8f)
    {
        if (shadow > 0)
            Floor.Oval(x + 0.1f * size, z - 0.1f * size, shadow * size, shadow * size * 0.8f, Shade);
        return new Chisel(props).At(x, 0, z).Scaled(size);
    }

    public Entity ToEntity(string name)
    {
        var flats = new Sculpt(0);
        Floor.AddTo(flats);
        Sky.AddTo(flats);

        var ground = new Entity(name);
        ground.AddChild("Props")
            .Add(new MeshRenderer { Mesh = props.ToMesh(), SharedMaterial = ModelShaders.Outlined(PropOutline) });
        ground.AddChild("Land")
            .Add(new MeshRenderer { Mesh = flats.ToMesh(), SharedMaterial = new Material(ModelShaders.Unlit) });
        return ground;
    }
}
