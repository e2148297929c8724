using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;

namespace CoinShover.Engine;

// A bundle file is a zip archive of named texts (pictures as SVG, tables), with the bundle's name as its comment.
// It never holds code: the templates that are made from its data are the game's own BundleRecipes.
public sealed partial class AssetBundle
{
    static readonly DateTimeOffset s_entry_date = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The bundle file of these texts. The same texts always give the same bytes.</summary>
    public static byte[] pack(string name, IReadOnlyDictionary<string, string> texts)
    {
        using MemoryStream file = new();
        using (ZipArchive archive = new(file, ZipArchiveMode.Create) { Comment = name })
        {
            foreach ((string path, string text) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                ZipArchiveEntry entry = archive.CreateEntry(path, CompressionLevel.NoCompression);
                entry.LastWriteTime = s_entry_date;
                using Stream body = entry.Open();
                body.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return file.ToArray();
    }

    /// <summary>Never 0, which stands for "do not verify".</summary>
    public static uint checksum(ReadOnlySpan<byte> file) =>
        Math.Max(1, BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(file)));

    /// <summary>
    /// Null when the file cannot be read, is no bundle, or has another checksum than a <paramref name="crc"/> above 0.
    /// </summary>
    public static AssetBundle? load_from_file(string path, uint crc = 0) =>
        read(path) is { } file ? load_from_memory(file, crc) : null;

    /// <summary>Reads the file in the background. A routine may wait for the result.</summary>
    public static AssetRequest<AssetBundle> load_from_file_async(string path, uint crc = 0)
    {
        AssetRequest<AssetBundle> request = new();
        MainThread.when_done(Task.Run(() => read(path)),
            reading => request.finish(reading.Result is { } file ? load_from_memory(file, crc) : null));
        return request;
    }

    /// <inheritdoc cref="load_from_file"/>
    public static AssetBundle? load_from_memory(byte[] file, uint crc = 0)
    {
        if (crc != 0 && crc != checksum(file))
            return null;
        try
        {
            using ZipArchive archive = new(new MemoryStream(file));
            Catalog contents = new();
            foreach (ZipArchiveEntry entry in archive.Entries.DistinctBy(entry => entry.FullName))
            {
                using StreamReader reader = new(entry.Open());
                contents.add_text(entry.FullName, reader.ReadToEnd());
            }

            AssetBundle bundle = new(archive.Comment, contents);
            foreach (var (path, recipe) in Resources.load<BundleRecipes>(BundleRecipes.path(bundle.Name))?.Templates ?? [])
                if (!contents.has(path))
                    contents.add(path, () => recipe(bundle));
            return bundle;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>Gives the asset at the start of the next frame.</summary>
    public AssetRequest<T> load_asset_async<T>(string asset_name) where T : class
    {
        AssetRequest<T> request = new();
        MainThread.post(() => request.finish(load_asset<T>(asset_name)));
        return request;
    }

    static byte[]? read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>Something that is being loaded.</summary>
public sealed class AssetRequest<T> : Wait where T : class
{
    /// <summary>Null until it is done, and when it failed.</summary>
    public T? Result { get; private set; }

    public bool IsDone { get; private set; }
    public override bool KeepWaiting => !IsDone;

    internal void finish(T? result) => (Result, IsDone) = (result, true);
}
