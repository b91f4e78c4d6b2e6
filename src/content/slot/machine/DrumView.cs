using Wyrmspin.Screens.Lobby;
using Wyrmspin.Slot;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// Draws a reel's drum as a cylinder seen from the front. Each face is bent over it in a few strips, which costs less than a
/// model and a camera would, and keeps the icons as sharp as the rest of the UI.
/// </summary>
public sealed class DrumView : Graphic
{
    private const float Radius = 124;
    private const float FaceSize = 96;
    private const int Strips = 6;

    /// <summary>How much narrower the cylinder looks at its top and bottom, which are further away.</summary>
    private const float Taper = 0.42f;

    private Drum? drum;
    private float angle;
    private Sprite? eventSymbol;

    [Authored] public NSlotRoller Reel { get; set; } = null!;

    [Authored] public bool Blurred { get; set; }

    /// <summary>Enlarges the face in front.</summary>
    public float Swell { get; set => Change(ref field, value); } = 1;

    // An event can give the reel another drum.
    protected override void OnLateFrame()
    {
        Change(ref drum, Reel.RullerObj.Get<Drum>());
        Change(ref angle, drum?.Angle ?? 0);
        Change(ref eventSymbol, RunningSymbol());
    }

    // The event face shows the symbol of the event that runs, and the drum's own while none does.
    private static Sprite? RunningSymbol() => EventManager.instance?.EventDatas
        .Select(running => running.GetDTData())
        .FirstOrDefault(row => row?.EventType is NEventType.S or NEventType.SG or NEventType.SR)?.GetPointIconSprite();

    protected override void Build(List<Quad> mesh, Rect area)
    {
        for (int i = 0; i < drum?.Faces.Count; i++)
        {
            float degrees = Maths.Repeat(NSlotRoller.GetXRot((NRolletSlot)i) - angle + 180, 360) - 180;
            if (MathF.Abs(degrees) > 2 * NSlotRoller.FaceAngle)
                continue;

            var size = new Vec2(MathF.Abs(degrees) < NSlotRoller.FaceAngle / 2 ? FaceSize * Swell : FaceSize);
            var face = i == (int)NRolletSlot.Event && eventSymbol is not null ? eventSymbol : drum.Faces[i];
            if (Blurred)
                AddFace(mesh, area.Centre, Smear.Of(face), degrees * Maths.DegToRad, size * Smear.Stretch);
            else
                AddFace(mesh, area.Centre, face, degrees * Maths.DegToRad, size);
        }
    }

    private void AddFace(List<Quad> mesh, Vec2 axis, Sprite face, float elevation, Vec2 size)
    {
        for (int strip = 0; strip < Strips; strip++)
        {
            float low = (float)strip / Strips, high = (strip + 1f) / Strips;
            mesh.Add(new Quad
            {
                BottomLeft = Corner(0, low),
                TopLeft = Corner(0, high),
                TopRight = Corner(1, high),
                BottomRight = Corner(1, low),
                Texture = face,
                Detail = FaceSize / face.Size.X,
            });
        }

        Vertex Corner(float u, float v)
        {
            var (sin, cos) = MathF.SinCos(Math.Clamp(elevation + (v - 0.5f) * size.Y / Radius, -MathF.PI / 2, MathF.PI / 2));
            var onDrum = new Vec2((u - 0.5f) * size.X * (1 - Taper * (1 - cos)), Radius * sin);
            return new Vertex(axis + onDrum, new Vec2(u, v), Color);
        }
    }
}
