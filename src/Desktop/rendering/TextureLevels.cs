using System.Runtime.InteropServices;

namespace CoinShover.Desktop;

/// <summary>
/// The calls of OpenGL that make a texture's levels, empty or whole, and fill them a part at a time, from the system's
/// OpenGL library: Rlgl leaves the parts out, and makes its levels before it says how many there are, which the driver
/// pays for in memory. Where the library is not at hand, a texture is sent whole through Rlgl.
/// </summary>
static unsafe partial class TextureLevels
{
    const string LIBRARY = "libGL.so.1";
    const int TEXTURE_2D = 0x0DE1, RGBA8 = 0x8058, RGBA = 0x1908, UNSIGNED_BYTE = 0x1401, TEXTURE_MAX_LEVEL = 0x813D;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(LIBRARY, out nint library)
        && NativeLibrary.TryGetExport(library, "glTexImage2D", out _) && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out _)
        && NativeLibrary.TryGetExport(library, "glTexParameteri", out _);

    /// <summary>A texture of straight RGBA bytes with so many levels, each of them empty, each half the one before.</summary>
    public static uint create(int width, int height, int levels)
    {
        uint id = begin(levels);
        for (int level = 0; level < levels; level++, (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1)))
            glTexImage2D(TEXTURE_2D, level, RGBA8, width, height, 0, RGBA, UNSIGNED_BYTE, null);
        glBindTexture(TEXTURE_2D, 0);
        return id;
    }

    /// <summary>A texture of straight RGBA bytes whose levels are the pictures of the chain, down to one pixel.</summary>
    public static uint load(ReadOnlySpan<byte> chain, int width, int height)
    {
        uint id = begin(MipChain.levels(width, height));
        fixed (byte* data = chain)
        {
            for (int level = 0, at = 0; ; level++, (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1)))
            {
                glTexImage2D(TEXTURE_2D, level, RGBA8, width, height, 0, RGBA, UNSIGNED_BYTE, data + at);
                at += width * height * 4;
                if (width == 1 && height == 1)
                    break;
            }
        }
        glBindTexture(TEXTURE_2D, 0);
        return id;
    }

    /// <summary>
    /// A new texture, bound, that is told how many levels it takes before the first is given: otherwise the driver guesses
    /// one, keeps that first level in a piece of memory of its own when the second comes, and copies it into the whole
    /// chain's only when the texture is first drawn, so that a large picture is held nearly twice over until then.
    /// </summary>
    static uint begin(int levels)
    {
        uint id;
        glGenTextures(1, &id);
        glBindTexture(TEXTURE_2D, id);
        glTexParameteri(TEXTURE_2D, TEXTURE_MAX_LEVEL, levels - 1);
        return id;
    }

    /// <summary>Fills whole rows of a level, from the row given on, with the pixels.</summary>
    public static void fill(uint id, int level, int first_row, int width, int rows, ReadOnlySpan<byte> pixels)
    {
        glBindTexture(TEXTURE_2D, id);
        fixed (byte* data = pixels)
            glTexSubImage2D(TEXTURE_2D, level, 0, first_row, width, rows, RGBA, UNSIGNED_BYTE, data);
        glBindTexture(TEXTURE_2D, 0);
    }

    [LibraryImport(LIBRARY)]
    private static partial void glGenTextures(int count, uint* textures);

    [LibraryImport(LIBRARY)]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(LIBRARY)]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport(LIBRARY)]
    private static partial void glTexImage2D(int target, int level, int internal_format, int width, int height, int border,
        int format, int type, void* pixels);

    [LibraryImport(LIBRARY)]
    private static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format,
        int type, void* pixels);
}
