namespace CoinShover.Tests;

/// <summary>
/// A data folder a few levels down in a temporary folder of its own, so that a path that climbs out of it, or a name
/// taken as relative to the working folder's parents, leaves something beside it that <see cref="strays"/> finds.
/// </summary>
public sealed class Sandbox(string prefix)
{
    static readonly string[] s_way_down = ["a", "b", "data"];

    readonly string m_root = Directory.CreateTempSubdirectory(prefix).FullName;

    public string DataFolder => Directory.CreateDirectory(Path.Combine([m_root, .. s_way_down])).FullName;

    /// <summary>The data folder's parent: a program that writes to a name relative to where it runs leaves a stray here.</summary>
    public string WorkingFolder => Path.GetDirectoryName(DataFolder)!;

    /// <summary>Everything in the sandbox that is neither the data folder, nor in it, nor on the way to it.</summary>
    public string[] strays() =>
    [
        .. Directory.EnumerateFileSystemEntries(m_root, "*", SearchOption.AllDirectories)
            .Where(path => !(path + "/").StartsWith(DataFolder + "/", StringComparison.Ordinal)
                && !(DataFolder + "/").StartsWith(path + "/", StringComparison.Ordinal))
            .Select(path => Path.GetRelativePath(m_root, path)),
    ];

    /// <summary>Deletes it all, and fails if anything was written outside the data folder.</summary>
    public void delete()
    {
        string[] found = strays();
        Directory.Delete(m_root, recursive: true);
        Assert.True(found is [], $"written outside the data folder: {string.Join(", ", found)}");
    }
}
