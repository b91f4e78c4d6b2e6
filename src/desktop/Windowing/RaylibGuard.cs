using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmspin.Desktop.Hosting;

namespace Wyrmspin.Desktop.Windowing;

/// <summary>
/// Takes Raylib's messages into the log, and ends the process when one says that there will be no window: Raylib itself goes
/// on without one, into a segmentation fault.
/// </summary>
internal static unsafe class RaylibGuard
{
    private const string NoDisplay = "Wyrmspin needs a graphical desktop, and found no display that answers.";
    private const string NoOpenGL = "Wyrmspin cannot open its window: it needs a graphics driver with OpenGL 3.3.";

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(10);
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];
    private static readonly string[] NoDisplaySigns = ["Failed to initialize GLFW", "Failed to get primary monitor"];

    // GLFW's codes for a missing API, version and pixel format. Raylib crashes before it says so in its own words.
    private static readonly string[] NoOpenGLSigns =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];

    private static bool opening;

    public static bool IsSoftware { get; private set; }

    public static void Open(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&OnMessage);

        // A display that takes the connection and then says nothing would keep the call waiting for ever.
        using var watchdog = new Timer(_ => Exits.Abort(NoDisplay), null, LongestSilence, Timeout.InfiniteTimeSpan);
        opening = true;
        Raylib.InitWindow(width, height, title);
        opening = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        bool isWarning = level >= (int)TraceLogLevel.Warning;
        if (!isWarning && !new string(format).Contains("> Renderer:"))
            return;

        string message = Logging.GetLogMessage((nint)format, (nint)arguments).Trim();
        if (!isWarning)
        {
            IsSoftware = SoftwareRenderers.Any(message.Contains);
            Log.Info(message.TrimStart('>', ' '));
            return;
        }

        // A shader that does not compile is the game's own fault, and would otherwise only show as a wrong picture.
        if (message.StartsWith("SHADER") && message.Contains("error", StringComparison.OrdinalIgnoreCase))
            Log.Error(message);
        else
            Log.Warning(message);

        if (opening && NoDisplaySigns.Any(message.Contains))
            Exits.Abort(NoDisplay);
        if (opening && NoOpenGLSigns.Any(message.Contains))
            Exits.Abort(NoOpenGL);
    }
}
