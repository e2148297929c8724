namespace CoinShover;

/// <summary>Why a bundle's download could not start, or stopped.</summary>
public enum ErrorStatus
{
    None = 0,
    UnknownError = 1,
    SystemNotReady = 2,
    NotEnoughDiskSpace = 3,
    DownloadError = 4,
    DiskWriteError = 5,
    FilesizeMismatch = 6,
    WifiUnavailable = 7,
    UnavailableBundleId = 8,
}
