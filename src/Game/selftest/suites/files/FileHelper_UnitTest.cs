/*
 * Exercises FileHelper on real files below m_root. setup writes a 1000-byte Source/TestFile.txt
 * before each test and shutdown removes the whole tree, so the tests can delete or change files
 * without touching one another. The helpers folder and files_in turn short names into paths and
 * back.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Copying, splitting and deleting, in a folder of the test's own.</summary>
public sealed class FileHelper_UnitTest : TestCase
{
    /// <summary>
    /// The cast keeps the low eight bits, so the values run from 0 to 255 and start again: item 256
    /// is 0.
    /// </summary>
    static readonly byte[] CONTENT = [.. Enumerable.Range(0, 1000).Select(i => (byte)i)];

    /// <summary>
    /// Ends in a slash because names are appended to it directly.
    /// </summary>
    readonly string m_root = Path.Join(Application.CachePath, "TestDirectory/");

    /// <summary>
    /// A new FileInfo at each use, since one instance keeps the file state that it has read and
    /// could report a deleted file as present.
    /// </summary>
    FileInfo TestFile => new(m_root + "Source/TestFile.txt");

    public override void setup()
    {
        folder("Source").Create();
        File.WriteAllBytes(TestFile.FullName, CONTENT);
    }

    public override void shutdown() => Directory.Delete(m_root, recursive: true);

    [UnitTestMethod]
    public void test_copy_file()
    {
        FileHelper.copy_file(TestFile, folder("Target"));
        // Copying over an existing file is allowed, and the missing source below adds no file and
        // throws nothing.
        FileHelper.copy_file(TestFile, folder("Target"));
        FileHelper.copy_file(TestFile, folder("Target"), "NewName.txt");
        FileHelper.copy_file(new FileInfo(m_root + "Missing.txt"), folder("Target"));
        is_sequence(["NewName.txt", "TestFile.txt"], files_in("Target"));
    }

    [UnitTestMethod]
    public void test_copy_directory()
    {
        FileHelper.copy_file(TestFile, folder("Source/Nested"));
        FileHelper.copy_directory(folder("Source"), folder("Flat"), only_copy_files_in_root: true);
        FileHelper.copy_directory(folder("Source"), folder("Deep"));
        // Lists folders as well as files, so an empty Nested folder would fail the check too.
        is_sequence(["TestFile.txt"], folder("Flat").GetFileSystemInfos().Select(entry => entry.Name));
        is_sequence(["Nested/TestFile.txt", "TestFile.txt"], files_in("Deep"));
    }

    [UnitTestMethod]
    public void test_delete_file_system_info()
    {
        FileHelper.copy_file(TestFile, folder("Source/Nested"));
        TestFile.IsReadOnly = true;
        FileHelper.delete_file_system_info(TestFile);
        is_false(TestFile.Exists);
        FileHelper.delete_file_system_info(folder("Source"));
        is_false(folder("Source").Exists);
    }

    [UnitTestMethod]
    public void test_file_splitting()
    {
        var chunks = FileHelper.split_file(TestFile.FullName, m_root + "Chunk", 256) ?? [];
        // 1000 bytes in pieces of 256 make three full chunks and a rest of 1000 - 768 = 232.
        is_sequence(["Chunk0 256", "Chunk1 256", "Chunk2 256", "Chunk3 232"],
            chunks.Select(chunk => $"{chunk.Name} {chunk.Length}"));
        is_sequence(CONTENT, chunks.SelectMany(chunk => File.ReadAllBytes(chunk.FullName)));
    }

    [UnitTestMethod]
    public void test_set_path_writeable()
    {
        TestFile.IsReadOnly = true;
        is_true(TestFile.IsReadOnly);
        FileHelper.set_path_writeable(TestFile.FullName);
        is_false(TestFile.IsReadOnly);
    }

    [UnitTestMethod]
    public void test_make_relative_path()
    {
        // The file name of the starting path does not count as a level: from cat.jpg the way up
        // passes animals and pics.
        is_equal("../../", FileHelper.make_relative_path(m_root + "pics/animals/cat.jpg", m_root));
        is_equal("pics/animals/cat.jpg", FileHelper.make_relative_path(m_root, m_root + "pics/animals/cat.jpg"));
    }

    [EditorUnitTestMethod]
    public void test_get_path_extension() => maps(FileHelper.get_path_extension, ("", ""), (m_root + "Random.file", ".file"));

    DirectoryInfo folder(string name) => new(m_root + name);

    /// <summary>
    /// Keeps what follows the folder's name, so ".../Deep/Nested/TestFile.txt" becomes
    /// "Nested/TestFile.txt". The split relies on forward slashes in the paths that get_files
    /// returns.
    /// </summary>
    IEnumerable<string> files_in(string name) =>
        FileHelper.get_files(m_root + name, "*", SearchOption.AllDirectories).Select(path => path.Split($"/{name}/")[^1]).Order();
}
