using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Keeps Raylib's log off standard output, and reads from it what Raylib tells in no other way.</summary>
static unsafe class RaylibLog
{
    const string RENDERER_LABEL = "> Renderer:";

    static readonly string[] s_fatal = ["Failed to initialize GLFW", "Failed to initialize Window"];

    /// <summary>What the OpenGL driver calls itself, once a window is open.</summary>
    public static string RendererName { get; private set; } = "";

    public static void listen() => Raylib.SetTraceLogCallback(&receive);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void receive(int level, sbyte* format, sbyte* arguments)
    {
        string pattern = new(format);
        if (pattern.Contains(RENDERER_LABEL))
        {
            RendererName = Logging.GetLogMessage((nint)format, (nint)arguments);
        }
        else if (s_fatal.Any(pattern.Contains))
        {
            // Raylib would carry on without a window and crash, and no exception can pass through its frames.
            Console.Error.WriteLine("Coin Shover could not open a window: it needs a display with OpenGL 3.3.");
            Environment.Exit(1);
        }
        else if (level >= (int)TraceLogLevel.Warning && pattern.StartsWith("SHADER", StringComparison.Ordinal))
        {
            Log.warning(Logging.GetLogMessage((nint)format, (nint)arguments));
        }
    }
}
