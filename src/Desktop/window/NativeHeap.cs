using System.Runtime.InteropServices;

namespace CoinShover.Desktop;

/// <summary>
/// The C library's allocator, which the software renderer, Skia and the audio library share. By default it raises its
/// bar for giving a large block pages of its own each time such a block is freed, up to 32 MB, so the renderer's textures
/// and buffers end up inside its heaps, where the holes they leave are never given back. A fixed bar keeps large blocks
/// apart, and the system gets them back as soon as they are freed. It also gives each thread that allocates at once a heap
/// of its own, up to eight for each core, each with its own free pages and holes: the renderer's and the painters' threads
/// then hold tens of megabytes apart. Two heaps are shared among them instead.
/// </summary>
/// <remarks>
/// The free pages at the top of a heap are given back only once <see cref="KEPT_TOP"/> of them lie there. The software
/// renderer bins each scene into blocks of 64 KB, some megabytes of them at the main screen, which it frees as the scene
/// is drawn: with the top given back from 128 KB on, the main thread took those pages anew in every frame, each one
/// zeroed by the system as it was first written, some 1,200 faults a frame in steady play.
/// </remarks>
static partial class NativeHeap
{
    const int TRIM_THRESHOLD = -1, MMAP_THRESHOLD = -3, ARENA_MAX = -8;
    const int LARGE_BLOCK = 128 << 10;

    /// <summary>
    /// Free bytes at the top of a heap that it keeps for the next scene: the main screen's scenes leave 4-8 MB there, and a
    /// board fuller than the bench's more.
    /// </summary>
    const int KEPT_TOP = 16 << 20;

    const int HEAPS = 2;

    /// <summary>Call before the window opens. With another C library than GNU's it does nothing.</summary>
    public static void keep_large_blocks_apart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A refused setting leaves the allocator's default, which costs memory and nothing else.
            _ = mallopt(MMAP_THRESHOLD, LARGE_BLOCK);
            _ = mallopt(TRIM_THRESHOLD, KEPT_TOP);
            _ = mallopt(ARENA_MAX, HEAPS);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Gives the system back the free pages inside the allocator's heaps, which it keeps otherwise: after a machine is let
    /// go, its small blocks leave holes that its successor's pictures and shaders only partly fill.
    /// </summary>
    public static void give_back_free_pages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
