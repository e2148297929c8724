namespace CoinShover.Desktop;

/// <summary>The folder that holds all of a player's data, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string LOCK_NAME = ".lock";

    /// <summary>A start writes its identity, preferences and save before it can tell the player anything.</summary>
    const int ROOM_NEEDED_BYTES = 64 * 1024;

    readonly FileStream m_lock;
    readonly bool m_temporary;

    DataFolder(string path, bool temporary)
    {
        (FullPath, m_temporary) = (Path.GetFullPath(path), temporary);
        try
        {
            Directory.CreateDirectory(FullPath);
            m_lock = take_lock();
            using FileStream probe = new(Path.Combine(FullPath, ".probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
            probe.Write(new byte[ROOM_NEEDED_BYTES]);
            probe.Flush(flushToDisk: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            m_lock?.Dispose();
            throw new StartupException(refusal(FullPath, failure.Message, DiskSpace.is_full(failure)));
        }
    }

    /// <summary>Why a start cannot go on in the folder, once a write into it has failed.</summary>
    public static string refusal(string folder, string failure, bool is_full) => is_full
        ? $"The data folder {folder} has no space left on its disk: free some space there, and start the game again."
        : $"The data folder {folder} cannot be written: {failure}";

    public static string UsualPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "CoinShover");

    public string FullPath { get; }

    /// <exception cref="StartupException">It cannot be written, or another copy holds it.</exception>
    public static DataFolder open(string path) => new(path, temporary: false);

    /// <summary>A fresh folder that is deleted with all in it when disposed.</summary>
    public static DataFolder temporary() => new(Directory.CreateTempSubdirectory("coin-shover-").FullName, temporary: true);

    public void Dispose()
    {
        m_lock.Dispose();
        if (m_temporary)
            Directory.Delete(FullPath, recursive: true);
    }

    FileStream take_lock()
    {
        string path = Path.Combine(FullPath, LOCK_NAME);
        try
        {
            // Opened for reading, so that an old lock on a read-only disk does not pass for a held one.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"The data folder {FullPath} is in use by another running copy of the game.");
        }
    }
}
