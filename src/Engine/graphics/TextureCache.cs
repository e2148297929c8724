using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Engine;

/// <summary>
/// Keeps painted pictures, and drawings recorded from a picture's source, on disk under a hash of their source. Losing
/// or damaging it only costs time.
/// </summary>
public static class TextureCache
{
    /// <summary>Bytes of a kind that has no fixed length are kept after their length, which is at most this.</summary>
    const int LONGEST = 64 << 20;

    /// <summary>Where the pictures are kept; nothing is kept without one.</summary>
    public static string? Folder { get; set; }

    /// <summary>The pixels kept for this source text and size, or else newly painted ones.</summary>
    public static byte[] get(string source, int width, int height, Func<byte[]> paint) =>
        get(source, $"{width}x{height}.rgba", width * height * 4, paint);

    /// <summary>
    /// Fills the span with the pixels kept for this source text and size, or else with newly painted ones, which are then
    /// kept: the same bytes as <see cref="get(string, int, int, Func{byte[]})"/> gives, written where the caller wants them.
    /// </summary>
    public static void get(string source, int width, int height, Span<byte> into, Texture.PaintInto paint)
    {
        into = into[..(width * height * 4)];
        if (Folder is null)
        {
            paint(into);
            return;
        }
        string path = picture_path(source, width, height);
        if (read(path, into))
            return;
        paint(into);
        write(path, into, told_length: false);
    }

    /// <summary>
    /// Hands over the pixels kept for this source text and size, so many rows at a time, in a buffer that is lent for the
    /// call: false when none are kept, or when the file proves damaged, which reading it to its end finds, after all of
    /// its bands were handed over.
    /// </summary>
    public static bool read_bands(string source, int width, int height, int rows, Texture.BandRead each)
    {
        if (Folder is null)
            return false;
        string path = picture_path(source, width, height);
        if (!File.Exists(path))
            return false;
        byte[] band = System.Buffers.ArrayPool<byte>.Shared.Rent(rows * width * 4);
        try
        {
            using var stream = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
            for (int first = 0; first < height; first += rows)
            {
                var read = band.AsSpan(0, Math.Min(rows, height - first) * width * 4);
                stream.ReadExactly(read);
                each(first, read);
            }
            return stream.ReadByte() < 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(band);
        }
    }

    static string picture_path(string source, int width, int height) =>
        Path.Combine(Folder!, $"{hash_of(null, source)}-{width}x{height}.rgba.gz");

    /// <summary>The bytes of the given kind kept for this source text, or else newly made ones.</summary>
    /// <param name="kind">Names the file's kind, which tells apart what different makers keep for one source.</param>
    public static byte[] get(string source, string kind, Func<byte[]> make) => get(null, source, kind, null, make);

    /// <summary>As <see cref="get(string, string, Func{byte[]})"/> for the source <paramref name="version"/>, a line break and <paramref name="source"/>.</summary>
    public static byte[] get(string version, string source, string kind, Func<byte[]> make) => get(version, source, kind, null, make);

    static byte[] get(string source, string kind, int? length, Func<byte[]> make) => get(null, source, kind, length, make);

    static byte[] get(string? version, string source, string kind, int? length, Func<byte[]> make)
    {
        if (Folder is null)
            return make();

        string path = Path.Combine(Folder, $"{hash_of(version, source)}-{kind}.gz");
        if (read(path, length) is { } kept)
            return kept;

        byte[] made = make();
        if (length is not null || made.Length <= LONGEST)
            write(path, made, told_length: length is null);
        return made;
    }

    /// <summary>
    /// The first half of the SHA-256 of the text's UTF-8, in hexadecimal. The text is encoded into a lent buffer: a
    /// sprite's source runs to tens of kilobytes, and is hashed when the sprite is first shown, often during play.
    /// </summary>
    static string hash_of(string? version, string source)
    {
        int most = Encoding.UTF8.GetMaxByteCount((version?.Length + 1 ?? 0) + source.Length);
        byte[] lent = System.Buffers.ArrayPool<byte>.Shared.Rent(most);
        try
        {
            int count = 0;
            if (version is not null)
            {
                count += Encoding.UTF8.GetBytes(version, lent);
                lent[count++] = (byte)'\n';
            }
            count += Encoding.UTF8.GetBytes(source, lent.AsSpan(count));
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(lent.AsSpan(0, count), digest);
            return Convert.ToHexStringLower(digest[..16]);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(lent);
        }
    }

    /// <summary>Whether the file holds exactly as many bytes as the span, which it then fills.</summary>
    static bool read(string path, Span<byte> into)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            using var stream = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
            stream.ReadExactly(into);
            return stream.ReadByte() < 0; // Reading on to the end is what verifies the checksum.
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static byte[]? read(string path, int? length)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
            if (length is null)
            {
                Span<byte> told = stackalloc byte[sizeof(int)];
                stream.ReadExactly(told);
                if ((length = BinaryPrimitives.ReadInt32LittleEndian(told)) is < 0 or > LONGEST)
                    return null;
            }
            var kept = new byte[length.Value];
            stream.ReadExactly(kept);
            return stream.ReadByte() < 0 ? kept : null; // Reading on to the end is what verifies the checksum.
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void write(string path, ReadOnlySpan<byte> made, bool told_length)
    {
        try
        {
            Directory.CreateDirectory(Folder!);
            using var stream = new GZipStream(File.Create(path), CompressionLevel.Fastest);
            if (told_length)
            {
                Span<byte> length = stackalloc byte[sizeof(int)];
                BinaryPrimitives.WriteInt32LittleEndian(length, made.Length);
                stream.Write(length);
            }
            stream.Write(made);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"A picture could not be cached: {error.Message}");
        }
    }
}
