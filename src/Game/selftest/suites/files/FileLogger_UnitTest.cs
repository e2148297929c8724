/*
 * Writes entries with FileLogger and reads them back as a pair for each log type: the messages of
 * the current file and those of the previous one, null where there is no file. Rotation moves the
 * current file into the previous one's place, and the tests follow the pair through it. The log
 * folder and the remembered rotation types are shared state, so both are cleared before and after
 * each test.
 */
using System.Text.RegularExpressions;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Entries, and the rotation of logs by hand and by size.</summary>
public sealed class FileLogger_UnitTest : TestCase
{
    const string DEFAULT = FileLogger.DEFAULT_FILE_NAME;
    const string CUSTOM = "LoggerUnitTest.FileLog";

    public override void setup() => shutdown();

    public override void shutdown()
    {
        FileLogger.unload_log_rotation_types(clear_pref: true);
        // CreateDirectory also returns a folder that exists already, so the deletion has a folder
        // to work on even if nothing was logged.
        FileHelper.delete_file_system_info(Directory.CreateDirectory(FileLogger.LogPath));
    }

    [UnitTestMethod]
    public void test_log_to_files()
    {
        FileLogger.log("One");
        FileLogger.log("Two", CUSTOM);
        FileLogger.log("Three", CUSTOM);
        // "Prev" at the end of a name marks the rotated file; had this entry been written, it
        // would show up as CUSTOM's previous log.
        FileLogger.log("Refused", CUSTOM + "Prev");
        maps(messages_of, (DEFAULT, ("One", null)), (CUSTOM, ("Two Three", null)));
        is_true(File.Exists(FileLogger.LogPath + "Plinth.FileLog.txt"));
    }

    [UnitTestMethod]
    public void test_log_rotating()
    {
        FileLogger.log("One");
        FileLogger.log("Two", CUSTOM);
        FileLogger.rotate_logs([CUSTOM]);
        FileLogger.log("Three", CUSTOM);
        maps(messages_of, (DEFAULT, ("One", null)), (CUSTOM, ("Three", "Two")));

        // An empty list rotates both logs, and CUSTOM's older "Two" gives way to "Three".
        FileLogger.rotate_logs([]);
        maps(messages_of, (DEFAULT, (null, "One")), (CUSTOM, (null, "Three")));
        is_true(File.Exists(FileLogger.LogPath + "Plinth.FileLogPrev.txt"));

        // Rotates the default log alone. It has no current file by now, so its previous one goes
        // as well and nothing takes its place.
        FileLogger.rotate_log();
        maps(messages_of, (DEFAULT, (null, null)), (CUSTOM, (null, "Three")));
    }

    [UnitTestMethod]
    public void test_automatic_types_are_left_out_and_remembered()
    {
        FileLogger.set_log_rotation_type("Another", manual: false);
        FileLogger.set_log_rotation_type(CUSTOM, manual: false);
        // Drops the types from memory but keeps the saved preference, so the rotation below can
        // leave CUSTOM out only by reading it back.
        FileLogger.unload_log_rotation_types(clear_pref: false);
        FileLogger.log("One", CUSTOM);
        FileLogger.rotate_logs([]);
        maps(messages_of, (CUSTOM, ("One", null)));

        FileLogger.set_log_rotation_type(CUSTOM, manual: true);
        FileLogger.rotate_logs([]);
        maps(messages_of, (CUSTOM, (null, "One")));
    }

    [UnitTestMethod]
    public void test_auto_log_rotation()
    {
        string filler = new('*', FileLogger.FILE_SIZE_LIMIT);
        FileLogger.set_log_rotation_type(CUSTOM, manual: false);
        foreach (string type in new[] { DEFAULT, CUSTOM })
        {
            // The filler alone reaches the size limit, so the next entry finds a full file:
            // CUSTOM, set to automatic, rotates before taking "1", while DEFAULT goes on growing.
            FileLogger.log(filler, type);
            FileLogger.log("1", type);
        }
        is_true(messages_of(CUSTOM) == ("1", filler));
        is_true(messages_of(DEFAULT) == ($"{filler} 1", null));
    }

    static (string? Current, string? Previous) messages_of(string type) =>
        (read(FileLogger.get_log(type)), read(FileLogger.get_log(type, previous_file: true)));

    /// <summary>The file's messages joined by blanks, after a check of each entry's form and stamp.</summary>
    static string? read(FileInfo? file) => file == null
        ? null
        : Regex.Replace(File.ReadAllText(file.FullName), @"\[(.+)\]\n(.*)\n\n", entry =>
        {
            is_equal(0, (BMDateTime.Now - DateTime.Parse(entry.Groups[1].Value)).TotalMinutes, epsilon: 1.0);
            return $"{entry.Groups[2]} ";
        }).TrimEnd(' ');
}
