/*
 * Holds the GLSL for surfaces, their outlines and billboards. SurfaceVertex feeds both
 * UnlitFragment and LitFragment, so the names and types of its outputs must match in all three.
 * Vectors stand to the left of matrices, toCamera before projection, and normals are turned into
 * camera space, where the lit text compares them with Toon's directions.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Desktop.World;

/// <summary>The GLSL of the 3D pass. Every fragment is premultiplied.</summary>
internal static class WorldShaders
{
    /// <summary>
    /// finish.z scales how far frameShift moves the uv, and finish.xy travels on as vUvFinish.zw.
    /// The v axis is flipped after the shift.
    /// </summary>
    public const string SurfaceVertex = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 3) in vec2 uv;
        layout(location = 4) in vec4 color;
        layout(location = 5) in vec4 finish;
        uniform mat4 projection;
        uniform mat4 toCamera;
        uniform vec4 frameShift;
        out vec4 vColor;
        out vec4 vUvFinish;
        out vec3 vNormal;
        void main()
        {
            vec2 at = uv + frameShift.xy * finish.z;
            vColor = color;
            vUvFinish = vec4(at.x, 1.0 - at.y, finish.xy);
            vNormal = normal * mat3(toCamera);
            gl_Position = vec4(position, 1.0) * toCamera * projection;
        }
        """;

    /// <summary>
    /// Stretches the offset's xy part to the full length, so an outline pointing toward the camera
    /// does not thin out. With length 1, xy 0.5 and a limit of 0.2, xy doubles; below the limit the
    /// growth stays near 1 / 0.2. The 1e-6 keeps a zero offset from dividing by zero.
    /// </summary>
    public static readonly string OutlineVertex = FormattableString.Invariant($$"""
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 2) in vec3 outline;
        uniform mat4 toCamera;
        uniform mat4 projection;
        uniform vec4 style;
        void main()
        {
            vec3 offset = outline * style.x * mat3(toCamera);
            float reach = length(offset);
            offset.xy *= reach / max(length(offset.xy), reach * {{Toon.MostForeshortened}} + 1e-6);
            offset.z += reach * {{Toon.OutlineSetBack}};
            gl_Position = (vec4(position, 1.0) * toCamera + vec4(offset, 0.0)) * projection;
        }
        """);

    public const string OutlineFragment = """
        #version 330
        uniform vec4 tint;
        out vec4 pixel;
        void main()
        {
            pixel = tint;
        }
        """;

    public const string BillboardVertex = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 projection;
        flat out vec4 vColor;
        out vec2 vUv;
        void main()
        {
            vColor = color;
            vUv = vec2(uv.x, 1.0 - uv.y);
            gl_Position = vec4(position, 1.0) * projection;
        }
        """;

    /// <summary>
    /// Nothing multiplies by alpha here, so picture and colour must both arrive premultiplied.
    /// </summary>
    public const string BillboardFragment = """
        #version 330
        flat in vec4 vColor;
        in vec2 vUv;
        uniform sampler2D picture;
        out vec4 pixel;
        void main()
        {
            pixel = texture(picture, vUv) * vColor;
        }
        """;

    /// <summary>
    /// style.z scales alpha alone: at 1 the pixel covers what lies behind, at 0 it only adds light.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec4 vColor;
        in vec4 vUvFinish;
        uniform sampler2D picture;
        uniform vec4 tint;
        uniform vec4 style;
        out vec4 pixel;
        void main()
        {
            vec4 color = vColor * tint;
            pixel = texture(picture, vUvFinish.xy) * vec4(color.rgb * color.a, color.a * style.z);
        }
        """;

    /// <summary>
    /// Alpha comes from tint.a alone; that of the picture and the vertex is ignored. Clamping
    /// before the multiplication keeps each channel within alpha.
    /// </summary>
    public static readonly string LitFragment = $$"""
        #version 330
        in vec4 vColor;
        in vec4 vUvFinish;
        in vec3 vNormal;
        uniform sampler2D picture;
        uniform vec4 tint;
        uniform vec4 rim;
        uniform vec4 style;
        out vec4 pixel;
        void main()
        {
            vec3 color = texture(picture, vUvFinish.xy).rgb * vColor.rgb;
            vec3 n = normalize(vNormal);
            vec3 sunny = color * (0.95 + 0.1 * dot(n, {{Glsl(Toon.Sun.Direction)}}));
            vec3 lit = mix(color * {{Glsl(Toon.Shadow)}}, sunny, {{Glsl(Toon.Sun)}}) + rim.rgb * (rim.a * {{Glsl(Toon.Rim)}});
            lit = mix(mix(lit, color, vUvFinish.z), vec3(1.0), vUvFinish.w * {{Glsl(Toon.Highlight)}});
            lit = mix(lit, vec3(dot(lit, vec3(0.3, 0.5, 0.2))), style.y);
            pixel = vec4(min(lit * tint.rgb, 1.0) * tint.a, tint.a);
        }
        """;

    private static string Glsl(Vec3 value) => FormattableString.Invariant($"vec3({value.X:F4}, {value.Y:F4}, {value.Z:F4})");

    /// <summary>
    /// A ramp from 0 at From to 1 at To, which must differ. From 0.2 to 0.6 the factor is 2.5, so a
    /// dot of 0.4 gives 0.5. The shader must declare n.
    /// </summary>
    private static string Glsl(Toon.Band band) =>
        FormattableString.Invariant(
            $"clamp((dot(n, {Glsl(band.Direction)}) - {band.From:F4}) * {1 / (band.To - band.From):F4}, 0.0, 1.0)");
}
