using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Engine;

/// <summary>Keeps painted pictures on disk under a hash of their source. Losing or damaging it only costs time.</summary>
public static class TextureCache
{
    /// <summary>Where the pictures are kept; nothing is kept without one.</summary>
    public static string? Folder { get; set; }

    /// <summary>The pixels kept for this source text and size, or else newly painted ones.</summary>
    public static byte[] get(string source, int width, int height, Func<byte[]> paint)
    {
        if (Folder is null)
            return paint();

        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)), 0, 16);
        string path = Path.Combine(Folder, $"{hash}-{width}x{height}.rgba.gz");
        if (read(path, width * height * 4) is { } kept)
            return kept;

        byte[] pixels = paint();
        write(path, pixels);
        return pixels;
    }

    static byte[]? read(string path, int length)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
            var pixels = new byte[length];
            stream.ReadExactly(pixels);
            return stream.ReadByte() < 0 ? pixels : null; // Reading on to the end is what verifies the checksum.
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void write(string path, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(Folder!);
            using var stream = new GZipStream(File.Create(path), CompressionLevel.Fastest);
            stream.Write(pixels);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"A picture could not be cached: {error.Message}");
        }
    }
}
