/*
 * Checks EditorHelper's path conversions, its reading of labels and its listing of a folder,
 * mostly as tables that map an input to the expected result. Absolute paths are built from
 * m_project, the project's folder with forward slashes and one at its end, so the expected texts
 * hold on any machine.
 */
using static CoinShover.EditorHelper;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The conversions between the editor's kinds of path.</summary>
public sealed class EditorHelper_UnitTest : TestCase
{
    const string ASSET = "Assets/TestTemplate.template";

    readonly string m_project = Application.ProjectPath.Replace('\\', '/') + "/";

    [EditorUnitTestMethod]
    public void test_kinds_of_path() => maps(path => (is_path_an_asset(path), is_resource(path), is_resource_dlc(path)),
        ("", (false, false, false)), ("/random/directory", (false, false, false)), ("Assets/Random", (true, false, false)),
        ("Assets/Resources/Random.file", (true, true, false)), (m_project + "Random.file", (false, true, false)),
        ("Assets/DLC/", (true, false, false)), ("Assets/DLC/Random.file", (true, false, true)));

    /// <summary>
    /// Labels are read from the list under "labels:" and end at the next key, so "Other" is left
    /// out. An entry counts once its line is ended, which is why "Unfinished" is dropped.
    /// </summary>
    [EditorUnitTestMethod]
    public void test_get_labels_from_meta_file_text() => maps(text => string.Join(' ', get_labels_from_meta_file_text(text)),
        ("fileFormatVersion: 2\r\nlabels:\r\n- Coins\r\n- Plinth\r\ntimeCreated: 1\n- Other\n", "Coins Plinth"),
        ("labels:\n- Coins\n- Unfinished", "Coins"), ("guid: 0\n", ""), ("", ""));

    [EditorUnitTestMethod]
    public void test_io_paths()
    {
        (string?, string)[] refused = [("", ""), (null, ""), ("TestTemplate.template", "")];
        // Empty, null and bare file names give an empty text rather than an exception, in each of
        // the three conversions.
        maps(format_io_path_to_asset_path, [.. refused, (m_project + ASSET, ASSET)]);
        maps(format_asset_path_to_io_path, [.. refused, (ASSET, m_project + ASSET)]);

        string meta = $"{m_project}{ASSET}.meta";
        // A path that already ends in .meta does not get the ending twice.
        maps(format_asset_path_to_meta_file_path, [.. refused, (ASSET, meta), (ASSET + ".meta", meta)]);
    }

    [EditorUnitTestMethod]
    public void test_resource_paths()
    {
        // The folder "Assets/Resources/" and the extension are cut off, so a doubled slash leaves
        // "/some". A path under Assets/DLC keeps its folder, and ASSET, which is in neither, gives
        // an empty text.
        maps(path => format_asset_path_to_engine_resource_path(path),
            ("", ""), (ASSET, ""), ("Assets/Resources//some.stuff", "/some"), ("Assets/DLC/some.stuff", "Assets/DLC/some"));
        maps(path => format_resource_path_to_asset_path(path, ".data"),
            ("", ""), ("sample", "Assets/Resources/sample.data"), ("Assets/DLC/sample", "Assets/DLC/sample.data"));
    }

    [EditorUnitTestMethod]
    public void test_get_all_files_in_directory()
    {
        var folder = Directory.CreateDirectory(m_project + "TestDirectory");
        foreach (string name in new[] { "a.txt", "b.meta", ".hidden" })
            File.WriteAllText(Path.Join(folder.FullName, name), "");
        // Windows hides a file by this attribute, while on Unix the leading dot of the name does
        // it.
        File.SetAttributes(Path.Join(folder.FullName, ".hidden"), FileAttributes.Hidden);

        maps<(bool Metas, bool Hidden), string>(
            c => string.Join(' ',
                get_all_files_in_directory(folder.FullName, c.Metas, c.Hidden).Select(Path.GetFileName).Order()),
            ((false, false), "a.txt"), ((true, false), "a.txt b.meta"), ((false, true), ".hidden a.txt"));
        folder.Delete(recursive: true);
    }
}
