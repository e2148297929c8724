/*
 * Tests how SaveSystem holds values, writes them to disk and finds its way back when a file is
 * damaged or a write fails. A test sets values, saves, and calls reset, after which the next read
 * loads from disk again. Each save turns the former file into the previous one, so the tests track
 * which value sits in which of the two. Several put a directory where a file has to go, which
 * makes exactly that write fail. The state is static, which is why reset or an engine restart
 * stands between the steps.
 */
using System.Text;
using CoinShover.Content;

namespace CoinShover.Tests;

public class SaveSystemTests : EngineTest
{
    string SavePath => Path.Combine(DataFolder, "CoinShoverSave.sav");
    string PreviousPath => Path.Combine(DataFolder, "CoinShoverSave_previous.sav");

    [Fact]
    public void every_kind_of_value_survives_a_restart_in_an_unreadable_file()
    {
        var date = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // With 33 bits the set needs more than one 32-bit word, and the bits set lie on both sides
        // of that border.
        var bits = new BitArray(33) { [0] = true, [31] = true, [32] = true };
        SaveSystem.set_int("total_coins", -7);
        // The same key as the int above: each kind has its own map, so neither value replaces the
        // other.
        SaveSystem.set_float("total_coins", 1.5f);
        SaveSystem.set_double("experience", 1e100);
        SaveSystem.set_string("player_name", "Zoë");
        SaveSystem.set_date("last_played", date);
        SaveSystem.set_bit_array("tutorials", bits);
        SaveSystem.set_position("coin_slot", new Vector3(1, 2, 3));
        SaveSystem.save_game_state();
        SaveSystem.reset();

        Assert.Equal((-7, 1.5f), (SaveSystem.get_int("total_coins"), SaveSystem.get_float("total_coins")));
        Assert.Equal(1e100, SaveSystem.get_double("experience"));
        // Text is stored as ASCII, so a letter outside it comes back as a question mark.
        Assert.Equal("Zo?", SaveSystem.get_string("player_name"));
        Assert.Equal(date, SaveSystem.get_date("last_played"));
        Assert.Equal(bits, SaveSystem.get_bit_array("tutorials"));
        // A position is stored as separate floats, with the axis added to the key; this is its y.
        Assert.Equal(2, SaveSystem.get_float("coin_slotTY"));

        var file = File.ReadAllBytes(SavePath);
        // Read as little-endian ints, the header is 12, 1, 1. It stands unencrypted before the
        // body, whose keys cannot be found as plain text.
        Assert.Equal([12, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0], file[..12]);
        Assert.DoesNotContain("total_coins", Encoding.ASCII.GetString(file));
    }

    [Fact]
    public void a_body_is_each_map_as_count_values_and_keys()
    {
        var state = new SaveState();
        state.Ints["a"] = 1;
        state.Floats["b"] = 1.5f;
        state.Strings["c"] = "é";

        // The maps follow in the order ints, floats, doubles, strings. An entry has its value
        // before its key, and texts are preceded by their length. The float 1.5 is 0x3FC00000,
        // lowest byte first, and the empty map of doubles is just its count of 0.
        Assert.Equal(
            [
                1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, (byte)'a',
                1, 0, 0, 0, 0, 0, 0xC0, 0x3F, 1, 0, 0, 0, (byte)'b',
                0, 0, 0, 0,
                1, 0, 0, 0, 1, 0, 0, 0, (byte)'?', 1, 0, 0, 0, (byte)'c',
            ],
            state.serialize());
    }

    [Fact]
    public void only_a_real_change_is_saved()
    {
        SaveSystem.set_float("position", 1);
        var body = SaveSystem.save_game_state()!;

        // None of these four calls counts as a change: a difference this small is taken as equal,
        // and NaN, an empty key and a missing key are ignored. With nothing changed,
        // save_game_state returns null.
        SaveSystem.set_float("position", 1.0000001f);
        SaveSystem.set_float("position", float.NaN);
        SaveSystem.set_int("", 1);
        SaveSystem.delete_key("absent");
        Assert.Null(SaveSystem.save_game_state());

        SaveSystem.delete_matching_keys("posit");
        // Four empty maps leave four counts of 4 bytes each. The header is not part of the
        // returned body.
        Assert.Equal(16, SaveSystem.save_game_state()!.Length);

        SaveSystem.load_game_state(body);
        Assert.Equal(1, SaveSystem.get_float("position"));
    }

    [Fact]
    public void saves_in_the_background_share_one_buffer_and_each_file_holds_its_own_body_alone()
    {
        SaveSystem.set_string("long", new string('x', 400));
        // The copy is needed because the next save reuses the memory that this result points to.
        byte[] kept = SaveSystem.save_game_state_in_background()!.Value.ToArray();
        SaveSystem.delete_key("long");
        SaveSystem.set_int("short", 1);
        int length = SaveSystem.save_game_state_in_background()!.Value.Length;
        // The files are written in the background, so they can be examined only after this
        // returns.
        SaveStateExporter.finish_writing();

        // The second body is much shorter than the first. Had the rest of the shared buffer been
        // written along with it, the file would be longer than this.
        Assert.Equal(SaveStateExporter.FILE_HEADER_SIZE + length, new FileInfo(SavePath).Length);
        SaveSystem.reset();
        Assert.Equal((1, false), (SaveSystem.get_int("short"), SaveSystem.has_key("long")));
        // A copy taken of the first body is untouched by the second save.
        SaveSystem.load_game_state(kept);
        Assert.Equal((0, 400), (SaveSystem.get_int("short"), SaveSystem.get_string("long")!.Length));
    }

    [Fact]
    public void a_failed_write_keeps_the_last_save_and_is_tried_again()
    {
        SaveSystem.set_int("total_coins", 1);
        SaveSystem.save_game_state();
        var good = File.ReadAllBytes(SavePath);
        // A save is first written under this temporary name. A directory there makes the write
        // fail before the real file is touched.
        var obstacle = Directory.CreateDirectory(Path.Combine(DataFolder, "CoinShoverSave_temp.sav"));

        SaveSystem.set_int("total_coins", 2);
        SaveSystem.save_game_state();
        Assert.Equal(good, File.ReadAllBytes(SavePath));

        // A second failure in a row, which must not add a second line to the log.
        SaveSystem.save_game_state();
        obstacle.Delete();
        // No value was set since the failure, so this writes only because the failed save left the
        // change pending.
        SaveSystem.save_game_state();
        SaveSystem.reset();
        Assert.Equal(2, SaveSystem.get_int("total_coins"));

        // Said once when it stops, and once when it works again.
        string log = File.ReadAllText(FileLogger.get_log(ErrorDisplay.LOG_FILE_NAME)!.FullName);
        // Splitting gives one more piece than there are occurrences, so what is left after
        // skipping the first is the number of times it was said.
        Assert.Single(log.Split("could not be saved").Skip(1));
        Assert.Single(log.Split("saved again").Skip(1));
        Assert.True(log.IndexOf("could not be saved") < log.IndexOf("saved again"));
    }

    /// <summary>
    /// A full disk: the player is told why the game cannot be saved, every later save tries again, and once there is room
    /// the game is saved with all that changed meanwhile, and the player is told so.
    /// </summary>
    [Fact]
    public void a_full_disk_is_told_to_the_player_and_loses_nothing_once_there_is_room()
    {
        using SmallDisk? disk = SmallDisk.mount(DataFolder);
        // Where no small disk can be mounted the test ends here and passes without having checked
        // anything.
        if (disk is null)
            return;
        // The engine has to start again so that it works in the data folder as it is now, on the
        // small disk.
        restart_engine();
        SaveSystem.set_int("total_coins", 1);
        SaveSystem.save_game_state();
        byte[] good = File.ReadAllBytes(SavePath);

        disk.fill();
        SaveSystem.set_int("total_coins", 2);
        SaveSystem.save_game_state();
        Assert.Equal(SaveSystem.FULL_DISK_WORDS, SaveSystem.PlayerWords);
        SaveSystem.set_int("level", 3);
        SaveSystem.save_game_state();
        Assert.Equal(good, File.ReadAllBytes(SavePath));

        disk.empty();
        // Nothing is set after the disk is emptied, so both the 2 and the level changed in the
        // meantime must still be pending.
        SaveSystem.save_game_state();
        Assert.Equal(SaveSystem.SAVED_AGAIN_WORDS, SaveSystem.PlayerWords);
        SaveSystem.reset();
        Assert.Equal((2, 3), (SaveSystem.get_int("total_coins"), SaveSystem.get_int("level")));
        restart_engine();
    }

    /// <summary>A disk with room for the new save but not for the copy of the one before still takes the new save.</summary>
    [Fact]
    public void a_save_before_that_cannot_be_kept_costs_the_new_save_nothing()
    {
        save_coins(1);
        save_coins(2);
        // A directory in the way of the previous save's temporary file: the copy of save 2 fails,
        // while save 3 itself can be written.
        Directory.CreateDirectory(PreviousPath + ".tmp");
        save_coins(3);
        Assert.False(SaveSystem.IsDataModified);

        SaveSystem.reset();
        Assert.Equal(3, SaveSystem.get_int("total_coins"));
        File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath)[..^1]);
        SaveSystem.reset();
        // With the newest file cut, the load falls back to 1 and not 2, because the previous save
        // was never replaced.
        Assert.Equal(1, SaveSystem.get_int("total_coins"));
    }

    /// <summary>What is left of the file: cut short by 1 byte, by 100, or to its header.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void a_save_cut_short_gives_way_to_the_one_before_and_is_kept(int cut)
    {
        save_coins(1);
        save_coins(2);
        var whole = File.ReadAllBytes(SavePath);
        var damaged = whole[..Math.Max(SaveStateExporter.FILE_HEADER_SIZE, whole.Length - cut)];
        File.WriteAllBytes(SavePath, damaged);

        SaveSystem.reset();
        Assert.Equal(1, SaveSystem.get_int("total_coins"));
        var recovery = SaveSystem.Recovery!;
        // The date is the logoff time that save_coins(1) stored, the first of January. It tells
        // how far back the restored progress lies.
        Assert.Equal((false, new DateTime(2026, 1, 1)), (recovery.IsFresh, recovery.ProgressDate));
        Assert.Equal([SavePath + ".damaged"], recovery.SetAside);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));

        // It plays on from there, and the next saves stand in for both files again.
        save_coins(3);
        // Two saves are needed to renew both files: 4 is now the current save and 3 the previous
        // one, so damaging the current file again must lead to 3 and not to the old 1.
        save_coins(4);
        File.WriteAllBytes(SavePath, damaged);
        SaveSystem.reset();
        Assert.Equal(3, SaveSystem.get_int("total_coins"));
    }

    [Fact]
    public void when_no_save_loads_the_game_starts_anew_and_keeps_them_all()
    {
        save_coins(1);
        save_coins(2);
        // Cut to its first 12 bytes, while the previous file is no save at all. Both have to fail
        // before a new game is started.
        File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath)[..12]);
        File.WriteAllText(PreviousPath, "not a save file at all");

        SaveSystem.reset();
        Assert.Equal(40, SaveSystemHelper.get_int("total_coins", 40));
        Assert.True(SaveSystem.Recovery?.IsFresh);
        Assert.Equal("not a save file at all", File.ReadAllText(PreviousPath + ".damaged"));
        Assert.Equal(12, new FileInfo(SavePath + ".damaged").Length);
    }

    [Fact]
    public void a_start_with_another_key_writes_over_nothing_and_the_right_key_plays_on()
    {
        save_coins(1);
        save_coins(2);

        // Starts the engine on the same data folder with a different key, under which neither
        // existing save can be read.
        FrameLoop.start(new EngineOptions
        {
            DataFolder = DataFolder,
            Clock = TestClock,
            Settings = new Dictionary<string, string> { [SaveSystem.ENCRYPTION_KEY_SETTING] = "another" },
        }, GameContent.catalog());
        SaveSystem.reset();
        Assert.Equal(0, SaveSystem.get_int("total_coins"));
        Assert.True(SaveSystem.Recovery?.IsFresh);
        save_coins(7);
        // Two saves would be enough to replace both the current and the previous file, had the
        // unreadable ones not been put aside.
        save_coins(8);

        restart_engine();
        SaveSystem.reset();
        // Back under its own key the game finds 2 again. Recovery is set but not fresh, so this
        // counts as a restored save and not as an ordinary load.
        Assert.Equal(2, SaveSystem.get_int("total_coins"));
        Assert.False(SaveSystem.Recovery?.IsFresh);
    }

    /// <summary>
    /// The number of coins is also the day in January, so it must lie between 1 and 31, and the
    /// restored date reveals which save was loaded. The long name makes the body more than 200
    /// bytes, so that cutting off 100 still leaves part of it.
    /// </summary>
    void save_coins(int coins)
    {
        SaveSystem.set_int("total_coins", coins);
        SaveSystem.set_string("player_name", new string('x', 200));
        SaveSystem.set_date(TimeUtility.LOGOFF_TIME, new DateTime(2026, 1, coins, 0, 0, 0, DateTimeKind.Utc));
        SaveSystem.save_game_state();
    }

    [Fact]
    public void an_unreadable_save_starts_a_new_game_and_is_kept()
    {
        File.WriteAllText(SavePath, "not a save file at all");

        // There is no previous save to fall back on here, so the default is returned.
        Assert.Equal(40, SaveSystemHelper.get_int("total_coins", 40));
        Assert.Equal("not a save file at all", File.ReadAllText(SavePath + ".damaged"));
    }

    [Fact]
    public void damaged_saves_never_throw_or_allocate_by_what_they_claim()
    {
        SaveSystem.set_bit_array("tutorials", new BitArray(40));
        SaveSystem.set_float("a_position", 1);
        SaveSystem.set_double("experience", 1);
        SaveSystem.set_date("last_played", new DateTime(2026, 1, 1));
        SaveSystem.save_game_state();

        // The file is filled with several kinds of value first, so that the damage can strike
        // different parts of the format.
        foreach (var damaged in Mutations.at_least(File.ReadAllBytes(SavePath)).each_in_time())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            SaveSystem.load_seed(damaged);
            SaveSystem.get_bit_array("tutorials");
            SaveSystem.get_date("last_played");
            // A damaged count can claim billions of entries. Allocating by it would go past this
            // limit of a million bytes, which covers the load and the two reads that parse stored
            // texts. The measure sees this thread alone.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        }
    }

    [Fact]
    public void the_wipe_leaves_nothing_and_nobody_to_save_again()
    {
        SaveSystemHelper.set_int("total_coins", 5);
        SaveSystem.save_game_state();
        // Nothing has changed since the save above, so it takes force_save to write again and
        // produce a previous file for the wipe to remove.
        SaveSystem.save_game_state(force_save: true);
        File.WriteAllText(SavePath + ".damaged", "set aside by an earlier start");
        node("Main", new SavesOnQuit()).copy();

        node("Wipe", new DebugDataWipe()).copy();
        frames(5);
        // Shutting down calls on_quit, where SavesOnQuit tries to bring a save back after the
        // wipe.
        FrameLoop.shut_down();

        Assert.Equal(0, Application.ExitCode);
        // The pattern takes in the current, previous, temporary and set-aside files alike.
        Assert.Empty(Directory.GetFiles(DataFolder, "CoinShoverSave*"));
        Assert.Empty(Preferences.KeyTypes);
    }

    sealed class SavesOnQuit : Component
    {
        /// <summary>
        /// Forced, because an unforced save with nothing changed writes no file, and the test would
        /// then prove nothing.
        /// </summary>
        protected override void on_quit() => SaveSystem.save_game_state(force_save: true);
    }
}
