/*
 * Holds one vertex shader and the fragment shaders that Compositor links with it, chosen by
 * Fragment from a material's look and pass. The vertex shader needs no buffers: vertices 0, 1 and
 * 2 get uv (0,0), (2,0) and (0,2), so the part inside the viewport runs from 0 to 1.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Desktop.World;

/// <summary>The GLSL of the image effects.</summary>
internal static class ScreenShaders
{
    /// <summary>One triangle that covers the viewport.</summary>
    public const string Vertex = """
        #version 330
        out vec2 uv;
        void main()
        {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Its closing empty line ends the last function's line, so a body can be appended directly.
    /// </summary>
    private const string Head = """
        #version 330
        in vec2 uv;
        uniform sampler2D picture, second;
        uniform vec4 _Parameter, _OffsetsA, _OffsetsB;
        uniform float fSampleDist, fSampleStrength;
        out vec4 pixel;
        vec3 at(vec2 offset) { return texture(picture, uv + offset).rgb; }
        vec3 around() { return (at(_OffsetsA.xy) + at(_OffsetsA.zw) + at(_OffsetsB.xy) + at(_OffsetsB.zw)) / 4.0; }

        """;

    private const string Copy = Head + "void main() { pixel = vec4(at(vec2(0.0)), 1.0); }";
    /// <summary>
    /// Keeps what exceeds the threshold: an average of 0.9 with z 0.6 and w 2 gives 0.6.
    /// </summary>
    private const string Bright = Head + "void main() { pixel = vec4(max(around() - _Parameter.z, 0.0) * _Parameter.w, 1.0); }";
    private const string Blur = Head + "void main() { pixel = vec4(around(), 1.0); }";
    private const string Combine = Head + "void main() { pixel = vec4(at(vec2(0.0)) + texture(second, uv).rgb, 1.0); }";

    /// <summary>
    /// The eight samples step towards the centre, and the smear's share grows with distance from
    /// it: at strength 1 it is complete from a third of the picture outwards.
    /// </summary>
    private const string RadialBlur = Head + """
        void main()
        {
            vec2 inward = 0.5 - uv;
            vec3 smear = vec3(0.0);
            for (int i = 0; i < 8; i++)
                smear += at(inward * fSampleDist * 0.008 * float(i)) / 8.0;
            pixel = vec4(mix(at(vec2(0.0)), smear, min(length(inward) * 3.0 * fSampleStrength, 1.0)), 1.0);
        }
        """;

    /// <summary>
    /// Arms are tried in order, so Bloom's passes 0 and 1 must precede its catch-all.
    /// </summary>
    public static string Fragment(Look? look, int pass) => (look, pass) switch
    {
        (Look.RadialBlur, _) => RadialBlur,
        (Look.Bloom, 0) => Combine,
        (Look.Bloom, 1) => Bright,
        (Look.Bloom, _) => Blur,
        _ => Copy,
    };
}
