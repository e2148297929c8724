namespace CoinShover;

/// <summary>One bundle file in the cache directory.</summary>
/// <param name="CurrentChunk">The last chunk that a partial file holds; <see cref="COMPLETE"/> for a whole bundle.</param>
public sealed record BundleMetadata(string BundleID, string VersionString, int CurrentChunk, FileInfo FileInfo)
{
    public const int COMPLETE = -1;

    public Version Version => Version.Parse(VersionString);
    public bool IsComplete => CurrentChunk == COMPLETE;

    /// <summary>The file's length as it is now; -1 when it is gone.</summary>
    public long Length => new FileInfo(FileInfo.FullName) is { Exists: true } file ? file.Length : -1;
}
