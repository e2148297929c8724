namespace CoinShover.Desktop;

/// <summary>The folder that holds all of a player's data, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string LOCK_NAME = ".lock";

    readonly FileStream m_lock;
    readonly bool m_temporary;

    DataFolder(string path, bool temporary)
    {
        (FullPath, m_temporary) = (Path.GetFullPath(path), temporary);
        string lock_path = Path.Combine(FullPath, LOCK_NAME);
        try
        {
            Directory.CreateDirectory(FullPath);
            File.Create(Path.Combine(FullPath, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {FullPath} cannot be written: {failure.Message}");
        }
        try
        {
            m_lock = new FileStream(lock_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {FullPath} is in use by another running copy of the game.");
        }
    }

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
}
