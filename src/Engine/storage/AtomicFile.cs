using System.Text;

namespace CoinShover.Engine;

/// <summary>Replaces a file so that a crash or a full disk leaves either the old one or the new one, whole.</summary>
public static class AtomicFile
{
    public static void write(string path, string text, bool owner_only = false, bool durable = true) =>
        write(path, Encoding.UTF8.GetBytes(text), owner_only, durable);

    /// <param name="durable">
    /// Whether the new file reaches the disk before it replaces the old one, which only matters when the power fails. A
    /// copy of what can be fetched again need not wait for that.
    /// </param>
    /// <exception cref="IOException">The old file is as it was; likewise for a denied access.</exception>
    public static void write(string path, ReadOnlySpan<byte> bytes, bool owner_only = false, bool durable = true)
    {
        string draft = path + ".tmp";
        FileStreamOptions options = new() { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (owner_only && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(draft);
        using (FileStream stream = new(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: durable);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Keeps a copy of an unreadable file under a name that nothing will overwrite, and returns that name.</summary>
    public static string keep_damaged(string path)
    {
        string kept = path + ".damaged";
        for (int number = 2; File.Exists(kept); number++)
            kept = $"{path}.damaged{number}";
        File.Copy(path, kept);
        return kept;
    }
}
