using CoinShover.Desktop;

namespace CoinShover.Tests;

[Collection(nameof(DriverTests))]
public sealed class DriverTests : IDisposable
{
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Theory]
    [InlineData("wait 0.1\njump 3", "", "line 2: jump 3: there is no command \"jump\"")]
    [InlineData("expect Time.FrameCount 99", "", "line 1: expect Time.FrameCount 99: it is 1")]
    [InlineData("", "--turbo", "There is no option '--turbo'.")]
    [InlineData("get Sound.m_audio_source", "", "Sound.m_audio_source is private: a journey reaches only what other code may")]
    [InlineData("call Sound.on_create", "", "line 1: call Sound.on_create: Sound.on_create is protected")]
    public void a_mistake_is_named_and_fails_the_run(string script, string option, string message)
    {
        Drive.Outcome outcome = m_drive.attempt(script, option == "" ? [] : [option]);
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(message, outcome.Errors);
    }

    /// <summary>Without a script the driver says so in its own words, not in the name of its assembly.</summary>
    [Fact]
    public void a_missing_script_is_said_in_one_plain_line()
    {
        Drive.Outcome outcome = Drive.execute([.. Drive.program("Driver"), "--seed", "1"]);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Equal("There is no script to play: name a file of commands, or - for standard input.\n", outcome.Errors);
    }

    [Fact]
    public void the_same_seed_and_script_give_the_same_board_in_another_process()
    {
        string taps = string.Concat(Enumerable.Range(0, 30).Select(i => $"tap 0.{3 + i % 5} 0.7\nwait 0.4\n"));
        string script = $"until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\n{taps}board";

        string[] first = board(seed: 5);
        Assert.InRange(first.Length, 30, 100);
        Assert.Equal(first, board(seed: 5));
        Assert.NotEqual(first, board(seed: 6));

        string[] board(int seed)
        {
            using Drive drive = new();
            return drive.run(script, "--seed", $"{seed}");
        }
    }

    [Fact]
    public void a_data_folder_that_cannot_be_written_is_named_in_one_line()
    {
        string file = Path.Combine(m_drive.DataFolder, "file");
        File.WriteAllText(file, "");
        Drive.Outcome outcome = Drive.execute([.. Drive.program("Driver"), "--data", Path.Combine(file, "below"), "-"]);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Matches("^The data folder .*below cannot be written: .*\n$", outcome.Errors);
    }

    /// <summary>
    /// Where the disk is full the run stops at once, rather than on a loading screen or in writing its date; so does one
    /// with room for the first check but not for all that a first start writes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(120 * 1024)]
    public void a_data_folder_on_a_full_disk_is_named_in_one_line(int left_bytes)
    {
        using SmallDisk? disk = SmallDisk.mount(m_drive.DataFolder);
        if (disk is null)
            return;
        disk.fill(left_bytes);
        Drive.Outcome outcome = m_drive.attempt("until Main.IsDoneInitializing True");
        Assert.Equal(1, outcome.ExitCode);
        Assert.Matches("^The data folder .* has no space left on its disk: free some space there, and start the game again.\n$",
            outcome.Errors);
        // A save cut short is no save: nothing of one is left to take the room, or to be mistaken for one.
        Assert.Empty(Directory.EnumerateFiles(m_drive.DataFolder, "*_temp*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Only a write that failed for want of room, or of the right to write, ends a start that is loading: the game goes on
    /// past another failure of a file, which it can do without.
    /// </summary>
    [Theory]
    [InlineData("IOException: No space left on device : '/d/CoinShoverSave_temp.sav'", "/d has no space left on its disk")]
    [InlineData("IOException: There is not enough space on the disk.", "/d has no space left on its disk")]
    [InlineData("IOException: Read-only file system : '/d/Services'", "/d cannot be written: Read-only file system : '/d/Services'")]
    [InlineData("UnauthorizedAccessException: Access to the path '/d/FileLogs' is denied.", "/d cannot be written: Access to the path")]
    [InlineData("IOException: The process cannot access the file '/d/x.json' because it is being used by another process.", null)]
    [InlineData("IOException: Input/output error : '/d/Downloads/bundle'", null)]
    [InlineData("FileNotFoundException: Could not find file '/d/optional.json'.", null)]
    public void only_a_want_of_room_or_of_the_right_to_write_refuses_a_start(string logged, string? words)
    {
        string? refusal = GameHost.refusal_of("/d", logged);
        if (words is null)
            Assert.Null(refusal);
        else
            Assert.Contains(words, refusal);
    }

    [Fact]
    public void a_data_folder_that_another_copy_holds_is_left_alone()
    {
        using DataFolder held = DataFolder.open(m_drive.DataFolder);
        Assert.Contains("in use by another running copy", m_drive.attempt("wait 1").Errors);
        Assert.Single(Directory.GetFileSystemEntries(m_drive.DataFolder));
    }
}
