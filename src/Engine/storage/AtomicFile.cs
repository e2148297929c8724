using System.Text;

namespace CoinShover.Engine;

/// <summary>Replaces a file so that a crash or a full disk leaves either the old one or the new one, whole.</summary>
public static class AtomicFile
{
    /// <summary>What an unreadable file's name is followed by once it is set aside.</summary>
    public const string DAMAGED = ".damaged";

    public static void write(string path, string text, bool owner_only = false, bool durable = true) =>
        write(path, Encoding.UTF8.GetBytes(text), owner_only, durable);

    /// <param name="durable">
    /// Whether the new file reaches the disk before it replaces the old one, which only matters when the power fails. A
    /// copy of what can be fetched again need not wait for that.
    /// </param>
    /// <param name="written_at">The time that the new file says it was written, where it is a copy of an older one.</param>
    /// <exception cref="IOException">The old file is as it was; likewise for a denied access.</exception>
    public static void write(
        string path, ReadOnlySpan<byte> bytes, bool owner_only = false, bool durable = true, DateTime? written_at = null)
    {
        string draft = path + ".tmp";
        // One write of the whole: a buffer of the stream's own would only be made and dropped.
        FileStreamOptions options = new() { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (owner_only && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(draft);
        try
        {
            using FileStream stream = new(draft, options);
            stream.Write(bytes);
            stream.Flush(flushToDisk: durable);
        }
        catch (IOException)
        {
            // A draft cut short by a full disk would go on holding the room that the next try needs.
            File.Delete(draft);
            throw;
        }
        if (written_at is { } time)
            File.SetLastWriteTimeUtc(draft, time);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Keeps a copy of an unreadable file under a name that nothing will overwrite, and returns that name.</summary>
    public static string keep_damaged(string path)
    {
        string kept = free_name(path);
        File.Copy(path, kept);
        return kept;
    }

    /// <summary>
    /// Moves an unreadable file out of the way, under a name that nothing will overwrite, and returns that name. Nothing is
    /// copied, so the file keeps its date, and what takes its place can never be mistaken for it.
    /// </summary>
    /// <exception cref="IOException">It stays where it was; likewise for a denied access.</exception>
    public static string set_aside(string path)
    {
        string kept = free_name(path);
        File.Move(path, kept);
        return kept;
    }

    /// <summary>The files that <see cref="set_aside"/> made of the files at these paths, the newest first.</summary>
    public static string[] set_aside_copies(params string[] paths) =>
    [
        .. paths.SelectMany(path => Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && Directory.Exists(folder)
                ? Directory.GetFiles(folder, Path.GetFileName(path) + DAMAGED + "*")
                : [])
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .ThenBy(kept => kept, StringComparer.Ordinal),
    ];

    static string free_name(string path)
    {
        string kept = path + DAMAGED;
        for (int number = 2; File.Exists(kept); number++)
            kept = $"{path}{DAMAGED}{number}";
        return kept;
    }
}
