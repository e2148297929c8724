using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Keeps Raylib's log off standard output, and reads from it what Raylib tells in no other way.</summary>
static unsafe class RaylibLog
{
    /// <summary>Read as bytes: Raylib tells of each texture and buffer that it makes or lets go, which play does often.</summary>
    static ReadOnlySpan<byte> RendererLabel => "> Renderer:"u8;
    static ReadOnlySpan<byte> NoGlfw => "Failed to initialize GLFW"u8;
    static ReadOnlySpan<byte> NoWindow => "Failed to initialize Window"u8;
    static ReadOnlySpan<byte> ShaderLabel => "SHADER"u8;

    /// <summary>What the OpenGL driver calls itself, once a window is open.</summary>
    public static string RendererName { get; private set; } = "";

    public static void listen() => Raylib.SetTraceLogCallback(&receive);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void receive(int level, sbyte* format, sbyte* arguments)
    {
        var pattern = MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)format);
        if (pattern.IndexOf(RendererLabel) >= 0)
        {
            RendererName = Logging.GetLogMessage((nint)format, (nint)arguments);
        }
        else if (pattern.IndexOf(NoGlfw) >= 0 || pattern.IndexOf(NoWindow) >= 0)
        {
            // Raylib would carry on without a window and crash, and no exception can pass through its frames.
            Console.Error.WriteLine("Coin Shover could not open a window: it needs a display with OpenGL 3.3.");
            Environment.Exit(1);
        }
        else if (level >= (int)TraceLogLevel.Warning && pattern.StartsWith(ShaderLabel))
        {
            Log.warning(Logging.GetLogMessage((nint)format, (nint)arguments));
        }
    }
}
