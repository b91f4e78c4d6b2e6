/*
 * Links a vertex and a fragment shader and sends them the values of a draw. The constructor looks
 * up the uniform locations once, and Use enables the program and sets all of them, so nothing
 * lingers from an earlier draw. Link also serves Compositor, which unloads what it gets itself.
 */
using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>What one draw tells its program. A program ignores the values that it has no use for.</summary>
internal record struct DrawValues(Matrix4x4 Projection, Matrix4x4 ToCamera, Color Tint)
{
    public Color Rim { get; init; }
    public Vec2 FrameShift { get; init; }
    public float OutlineWidth { get; init; }
    public bool IsGray { get; init; }
    public bool IsAdditive { get; init; }
}

/// <summary>One linked shader program of the 3D pass.</summary>
internal sealed class WorldProgram : IDisposable
{
    private readonly Raylib_cs.Shader shader;
    private readonly int projection, toCamera, tint, rim, frameShift, style;

    public WorldProgram(string vertex, string fragment)
    {
        shader = Link(vertex, fragment);
        (projection, toCamera, tint) = (Find("projection"), Find("toCamera"), Find("tint"));
        (rim, frameShift, style) = (Find("rim"), Find("frameShift"), Find("style"));

        int Find(string name) => Raylib.GetShaderLocation(shader, name);
    }

    public static Raylib_cs.Shader Link(string vertex, string fragment)
    {
        // On failure raylib can hand back its default shader instead of an error, hence the
        // comparison with that id.
        var linked = Raylib.LoadShaderFromMemory(vertex, fragment);
        return linked.Id != 0 && linked.Id != Rlgl.GetShaderIdDefault()
            ? linked
            : throw new InvalidOperationException("The graphics driver refused a shader of the 3D pass.");
    }

    public void Use(in DrawValues values)
    {
        // Must come first, as uniforms are written to the program in use.
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(projection, values.Projection);
        Rlgl.SetUniformMatrix(toCamera, values.ToCamera);
        Set(tint, values.Tint);
        Set(rim, values.Rim);
        Set(frameShift, new Vector4(values.FrameShift, 0, 0));
        // Packs three settings into one vector; z is 1 for ordinary blending and 0 for additive.
        Set(style, new Vector4(values.OutlineWidth, values.IsGray ? 1 : 0, values.IsAdditive ? 0 : 1, 0));
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Reads 16 bytes from the value's address, so T must be exactly four floats; the compiler does
    /// not check this.
    /// </summary>
    private static unsafe void Set<T>(int location, T fourFloats) where T : unmanaged =>
        Rlgl.SetUniform(location, &fourFloats, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
}
