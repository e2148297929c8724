namespace CoinShover.Tests;

/// <summary>
/// A data folder a few levels down in a temporary folder of its own, so that a path that climbs out of it, or a name
/// taken as relative to the working folder's parents, leaves something beside it that <see cref="strays"/> finds. The tests'
/// own process runs in an empty folder that is looked in too, which catches a name taken as relative by code that the tests
/// run in process.
/// </summary>
public sealed class Sandbox(string prefix)
{
    static readonly string[] s_way_down = ["a", "b", "data"];

    /// <summary>The working folder of the tests' process, from the first sandbox on.</summary>
    static readonly string s_process_folder = work_in(Directory.CreateTempSubdirectory("coin-shover-tests-").FullName);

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
        .. Directory.EnumerateFileSystemEntries(s_process_folder, "*", SearchOption.AllDirectories)
            .Select(path => $"{Path.GetRelativePath(s_process_folder, path)} in the tests' working folder"),
    ];

    /// <summary>Deletes it all, and fails if anything was written outside the data folder.</summary>
    public void delete()
    {
        string[] found = strays();
        Directory.Delete(m_root, recursive: true);
        // Reported once: the tests after this one start clean.
        foreach (string stray in Directory.EnumerateFileSystemEntries(s_process_folder))
        {
            if (Directory.Exists(stray))
                Directory.Delete(stray, recursive: true);
            else
                File.Delete(stray);
        }
        Assert.True(found is [], $"written outside the data folder: {string.Join(", ", found)}");
    }

    static string work_in(string folder)
    {
        Directory.SetCurrentDirectory(folder);
        return folder;
    }
}
