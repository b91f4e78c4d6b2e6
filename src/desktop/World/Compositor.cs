/*
 * Copies the window's pixels into a texture and lets each running image effect of a camera draw
 * them back, changed. ApplyEffectsOf sets the area, makes the copy and calls the effect's Render
 * with this compositor, whose Draw runs one full-screen pass from a texture into another or into
 * the window. Programs are linked at first use and kept until Dispose, while targets sit in a
 * cache that FreeIdle trims.
 */
using System.Runtime.InteropServices;
using Wyrmspin.Desktop.Windowing;
using Wyrmspin.Engine.Rendering;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>Runs the image effects of the screen's cameras on what the window holds so far.</summary>
public sealed unsafe class Compositor : ICompositor, IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBits = 0x4000;

    private static readonly string[] Vectors = ["_Parameter", "_OffsetsA", "_OffsetsB"];
    private static readonly string[] Numbers = ["fSampleDist", "fSampleStrength"];

    /// <summary>
    /// Keyed by the fragment source itself, so passes with the same text share one program.
    /// </summary>
    private readonly Dictionary<string, Raylib_cs.Shader> programs = [];
    private readonly GpuCache<RenderTexture, GpuTarget> targets = new();
    /// <summary>
    /// The window texture is only a marker with the right size: Draw compares against it and then
    /// uses framebuffer 0 and the area, so it gets no target when drawn to.
    /// </summary>
    private readonly RenderTexture source = new(Vec2.One), window = new(Vec2.One);
    /// <summary>
    /// An empty vertex array, as OpenGL's core profile refuses to draw without one even when the
    /// shader reads no attributes.
    /// </summary>
    private readonly uint noVertices = Rlgl.LoadVertexArray();
    private Rect area;

    /// <summary>
    /// Lets a software renderer run the effects too, although passes over the whole screen are slow there.
    /// </summary>
    public static bool IgnoresCost { get; set; }

    public bool Supports(Shader shader) =>
        shader.Look is Look.RadialBlur or Look.Bloom && Wishes.ScreenEffects && (IgnoresCost || !Window.IsSoftware);

    public void Draw(RenderTexture from, RenderTexture to, Material? material = null, int pass = 0)
    {
        // Making a target unbinds whatever was bound, so all are made first.
        var (picture, second) =
            (TargetOf(from).Picture, material?.GetPicture("_Bloom") is { } other ? TargetOf(other).Picture : null);
        // A pass into the window is confined to the area of the last ApplyEffectsOf; a pass into a
        // texture fills it from its corner.
        var (framebuffer, place) = to == window ? (0, area) : (TargetOf(to).Framebuffer, new Rect(Vec2.Zero, to.Size));
        var program = ProgramOf(ScreenShaders.Fragment(material?.Shader.Look, pass));

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport((int)place.Min.X, (int)place.Min.Y, (int)place.Width, (int)place.Height);
        Rlgl.EnableShader(program.Id);
        if (material is not null)
            SetValues(program, material);
        // Slot 0 is bound last so that it stays the active one, which code that binds a texture
        // without choosing a slot relies on. Without a second picture, slot 1 is emptied.
        Bind(slot: 1, second?.Id ?? 0);
        Bind(slot: 0, picture.Id);
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            Raylib.UnloadShader(program);
        Rlgl.UnloadVertexArray(noVertices);
        targets.Dispose();
    }

    internal void FreeIdle() => targets.FreeIdle();

    /// <summary>The place is in pixels from the window's bottom left.</summary>
    internal void ApplyEffectsOf(Camera camera, int x, int y, int width, int height)
    {
        area = new Rect(x, y, width, height);
        // Both sizes follow the area before any effect runs, since a pass takes its source's
        // target from the texture's size.
        source.Resize(area.Size);
        window.Resize(area.Size);
        for (int i = 0; i < camera.Entity.Components.Count; i++)
        {
            if (camera.Entity.Components[i] is not ImageEffect { IsRunning: true } effect || !effect.CheckSupport(this))
                continue;

            // The target is fetched before the framebuffers are bound, because making one would
            // unbind them. The copy is taken anew for each effect, so a second effect works on the
            // result of the first.
            uint copy = TargetOf(source).Framebuffer;
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(DrawFramebuffer, copy);
            BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, ColorBits);
            // A pass replaces the pixels it covers; with blending on, they would mix with what the
            // target already holds.
            Rlgl.DisableColorBlend();
            effect.Render(this, source, window);
            Rlgl.EnableColorBlend();
            Rlgl.DisableVertexArray();
            Rlgl.DisableFramebuffer();
        }
    }

    // The package declares this function without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(
        int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }

    private static void SetValues(Raylib_cs.Shader program, Material material)
    {
        // The sampler named second reads slot 1, while picture is left at a uniform's initial
        // value, slot 0.
        Set("second", 1, Raylib_cs.ShaderUniformDataType.Int);
        foreach (string name in Vectors)
            Set(name, material.GetColor(name), Raylib_cs.ShaderUniformDataType.Vec4);
        foreach (string name in Numbers)
            Set(name, material.GetFloat(name), Raylib_cs.ShaderUniformDataType.Float);

        // A name that the program does not use has location -1, which OpenGL ignores, so the same
        // lists serve each program.
        void Set<T>(string name, T value, Raylib_cs.ShaderUniformDataType type) where T : unmanaged =>
            Rlgl.SetUniform(Raylib.GetShaderLocation(program, name), &value, (int)type, 1);
    }

    private Raylib_cs.Shader ProgramOf(string fragment) => programs.TryGetValue(fragment, out var known)
        ? known
        : programs[fragment] = WorldProgram.Link(ScreenShaders.Vertex, fragment);

    /// <summary>
    /// The size is raised to at least one pixel a side, so an empty area still gets a valid target.
    /// </summary>
    private GpuTarget TargetOf(RenderTexture texture) => GpuTarget.For(texture, Vec2.Max(texture.Size, Vec2.One), targets);
}
