/*
 * Compiles three shader programs from one shared vertex stage and a fragment template that differs
 * only in its colour expression; creating an instance needs a current graphics context.
 */
using Raylib_cs;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>
/// The UI's programs. Each does as little as it can, since a software renderer pays for every step at every pixel.
/// </summary>
internal sealed class QuadShaders
{
    /// <summary>
    /// These slots must equal the layout locations written in Corners.
    /// </summary>
    public const uint PositionSlot = 0;
    public const uint UvSlot = 1;
    public const uint ColorSlot = 3;

    /// <summary>
    /// Positions pass through untransformed, so vertices must already be in clip space, -1 to 1.
    /// </summary>
    private const string Corners = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        noperspective out vec2 uv;
        noperspective out vec4 tint;
        void main() { uv = vertexTexCoord; tint = vertexColor; gl_Position = vec4(vertexPosition, 0.0, 1.0); }
        """;

    private const string Picture = "texture(picture, uv) * tint";

    public uint Plain { get; } = Load("tint");

    public uint Textured { get; } = Load(Picture);

    /// <summary>
    /// Tints before greying, so a coloured tint ends up grey too; alpha is kept.
    /// </summary>
    public uint Gray { get; } = Load($"gray({Picture})");

    /// <summary>
    /// With $$ only doubled braces interpolate, leaving GLSL's single braces alone.
    /// </summary>
    private static uint Load(string color) => Raylib.LoadShaderFromMemory(Corners, $$"""
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        uniform sampler2D picture;
        out vec4 result;
        vec4 gray(vec4 color) { return vec4(vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), color.a); }
        void main() { result = {{color}}; }
        """).Id;
}
