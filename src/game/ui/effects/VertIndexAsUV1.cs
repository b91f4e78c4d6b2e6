namespace Wyrmspin.UI;

/// <summary>
/// Writes each corner's place into the second texture coordinates, whose fraction then tells where in its quad a pixel lies.
/// </summary>
public sealed class VertIndexAsUV1 : MeshEffect
{
    public override void Modify(Span<Quad> quads)
    {
        for (int i = 0; i < quads.Length * 4; i++)
            quads[i / 4].Corner(i % 4).Uv1 = new Vec2(i / 2, (i % 2) ^ (i / 2));
    }
}
