namespace CoinShover.Engine;

/// <summary>Tells a disk that has no room left from the other reasons a write fails, which the player is told apart.</summary>
public static class DiskSpace
{
    // The system's own numbers for a full disk: on Linux and macOS the error number, on Windows its two error codes.
    const int UNIX_NO_SPACE = 28, WINDOWS_DISK_FULL = unchecked((int)0x80070070), WINDOWS_HANDLE_DISK_FULL = unchecked((int)0x80070027);

    static readonly string[] s_signs = ["no space left", "disk full", "not enough space"];

    public static bool is_full(Exception failure) =>
        failure is IOException { HResult: UNIX_NO_SPACE or WINDOWS_DISK_FULL or WINDOWS_HANDLE_DISK_FULL }
        || is_full(failure.Message);

    /// <summary>For a failure that has come down to its message.</summary>
    public static bool is_full(string message) => s_signs.Any(sign => message.Contains(sign, StringComparison.OrdinalIgnoreCase));
}
