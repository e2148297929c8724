/*
 * Damages what the game has stored, starts the game on it and plays a scripted stretch. One group
 * of tests goes through play_damaged_save, which decrypts a real save, alters its maps and
 * encrypts it again, so that the damage reaches the game as loadable values. Another cuts the
 * files short or changes the key, after save_twice has left a current and a previous save, and
 * compares the progress and the notice shown at the next start. The runs of a test share the data
 * folder of m_drive.
 */
using CoinShover.Protocol;

namespace CoinShover.Tests;

/// <summary>
/// The save has no checksum, so a flipped bit usually leaves a file that loads, with one wild value. The game must play on
/// with whatever it finds, there and in a layer file.
/// </summary>
[Collection("Damaged data")]
public sealed class DamagedDataJourneyTests : IDisposable
{
    /// <summary>
    /// Visits loading, the welcome dialog, a dropped coin and a win. The clock is moved while the
    /// game is minimised, so that restoring also has to reckon with time away using the damaged
    /// values.
    /// </summary>
    const string PLAY = """
        until Main.IsDoneInitializing True
        wait 1.5
        call DialogWelcomeBack.debug_skip_dismiss_timer
        wait 1
        call TutorialManager.dismiss_all_tutorials True
        tap 0.5 0.7
        call Machine.debug_win_coin Silver
        wait 2
        minimize
        clock 4000
        restore
        wait 1
        """;

    /// <summary>Level, balance, coins dropped and prizes won, one a line.</summary>
    const string PROGRESS = """
        get Progression.CurrentLevel
        call PlayerResourceManager.get_amount PrimaryCurrency
        get Statistics.CoinsDroppedLifetime
        get Statistics.PrizesCollectedLifetime
        """;

    const string NOTICE = "get DialogManager.Instance.VisibleDialog";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// The shift binds before the xor. With bit 30 a stored 5 becomes 1073741829, with bit 31 it
    /// becomes -2147483643. An empty filter matches every key, since every string contains the
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("", 30)]
    [InlineData("", 31)]
    [InlineData("RegenLimitBonus", 30)]
    public void whole_numbers_with_a_high_bit_flipped(string keys_containing, int bit) =>
        play_damaged_save(state => change(state.Ints, keys_containing, value => value ^ 1 << bit));

    /// <summary>
    /// 1e19 lies beyond the range of a long as well as an int, and NaN fails every ordered
    /// comparison, so a plain range check may let it through.
    /// </summary>
    [Theory]
    [InlineData("_SX", 1e19f)]
    [InlineData("", float.NaN)]
    public void numbers_out_of_all_proportion(string keys_containing, float value) => play_damaged_save(state =>
    {
        change(state.Floats, keys_containing, _ => value);
        change(state.Doubles, keys_containing, _ => value);
    });

    [Fact]
    public void texts_that_mean_nothing() => play_damaged_save(state => change(state.Strings, "", _ => "x,:;|{"));

    /// <summary>A case for each 250 mutations: one at the short size, forty at the full one.</summary>
    public static TheoryData<int> Draws => [.. Enumerable.Range(1, Math.Max(1, Mutations.Count / 250))];

    /// <summary>A few keys of each kind, drawn at random, are given values that a reader might not expect.</summary>
    [Theory, MemberData(nameof(Draws))]
    public void wild_values_under_keys_drawn_at_random(int seed) => play_damaged_save(state =>
    {
        // The seed is the test's argument, so a failing case can be run again with the same draws.
        var random = new Random(seed);
        void damage<T>(Dictionary<string, T> map, T[] values)
        {
            // Keys are sorted first because the draw goes by position, and a dictionary promises
            // no order. GetItems may pick a key twice, so up to four entries change.
            foreach (string key in random.GetItems(map.Keys.Order(StringComparer.Ordinal).ToArray(), Math.Min(map.Count, 4)))
                map[key] = values[random.Next(values.Length)];
        }
        damage(state.Ints, [0, -1, int.MinValue, int.MaxValue, random.Next(), -random.Next()]);
        damage(state.Floats, [0, -1, -1e30f, 1e30f, float.Epsilon, random.NextSingle() * -1000]);
        damage(state.Doubles, [0, -1, -1e300, 1e300, random.NextDouble() * -1e9]);
        // Among these are a number too large for an int, an unclosed bracket, the earliest date
        // that DateTime can hold and a text of 5000 digits.
        damage(state.Strings, ["", "x,:;|{", "-1", "99999999999", "[", "1|2|3", "null", "0001-01-01", new string('9', 5000)]);
    });

    [Theory]
    [InlineData("0", "[]", "")]
    [InlineData("2147483647", "[2147483647, 2147483647]", "Rizi.Red,1e30,2147483647")]
    public void a_layer_that_sets_every_variable_to_an_extreme(string number, string list, string text)
    {
        // Runs the static initialisers of ABVariables before All is read, as nothing else in this
        // test is sure to have touched that class.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ABVariables).TypeHandle);
        // The kind of a variable goes into its key: an int named x becomes "int:x": 2147483647,
        // while a text variable stands under its bare name. Booleans are left out, having no
        // extreme.
        var members = ABVariableBase.All.Where(variable => variable is not ABVariableBool).Select(variable => variable switch
        {
            ABVariableInt => $"\"int:{variable.Name}\": {number}",
            ABVariableFloat => $"\"float:{variable.Name}\": {number}",
            ABVariableArrayInt => $"\"intarray:{variable.Name}\": {list}",
            ABVariableArrayFloat => $"\"floatarray:{variable.Name}\": {list}",
            ABVariableArrayString => $"\"stringarray:{variable.Name}\": {list}",
            _ => $"\"{variable.Name}\": \"{text}\"",
        });
        // A first start creates the rconfigs folder, without which writing the layer file would
        // throw.
        m_drive.run("until Main.IsDoneInitializing True");
        File.WriteAllText(Path.Combine(m_drive.DataFolder, "rconfigs", "extreme.rcfg"),
            $$$"""{"order": 20, "contents": { {{{string.Join(',', members)}}} }}""");

        m_drive.run(PLAY);
    }

    /// <summary>What is left of the newest save: cut short by 1 byte, by 100, or to its header.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void a_save_cut_short_plays_on_from_the_one_before_and_says_so(int cut)
    {
        (string[] before, _) = save_twice();
        // For int.MaxValue the difference is negative, so the larger of the two is the header size
        // and no body is left. A file of 500 bytes cut by 100 keeps 400.
        byte[] whole = File.ReadAllBytes(SavePath), damaged = whole[..Math.Max(SaveStateExporter.FILE_HEADER_SIZE, whole.Length - cut)];
        File.WriteAllBytes(SavePath, damaged);

        // The notice is printed first, then the four progress lines. They must equal those of the
        // first pause, because the second pause's save is the one that was cut.
        Assert.Equal(["SaveRestored", .. before], m_drive.run($"until Main.IsDoneInitializing True\n{NOTICE}\n{PROGRESS}", m_options));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Contains("could not be loaded", File.ReadAllText(ErrorLogPath));
    }

    [Fact]
    public void when_neither_save_loads_a_new_game_says_so_and_both_are_kept()
    {
        save_twice();
        // One missing byte is enough to make a file fail to load, so neither the newest save nor
        // the one before can be used.
        foreach (string path in (string[])[SavePath, PreviousPath])
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]);

        // After the notice come a new game's level 1, balance 40, and no coins dropped or prizes
        // won.
        Assert.Equal(["SaveNewGame", "1", "40", "0", "0"], m_drive.run($"until Main.IsDoneInitializing True\n{NOTICE}\n{PROGRESS}", m_options));
        Assert.True(File.Exists(SavePath + ".damaged") && File.Exists(PreviousPath + ".damaged"));
    }

    /// <summary>A start with another key finds no save that it can read; the next start with the right one plays on.</summary>
    [Fact]
    public void a_start_with_another_key_costs_nothing()
    {
        (_, string[] last) = save_twice();
        string[] other = ["--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}=other"];
        // The minimize makes this start save under its own key, which is the moment when the
        // earlier saves could be lost.
        Assert.Equal(["SaveNewGame"], m_drive.run($"until Main.IsDoneInitializing True\n{NOTICE}\nwait 40\nminimize\nrestore", other));

        // The progress is that of the second pause, so nothing played under the right key was
        // given up.
        Assert.Equal(["SaveRestored", .. last], m_drive.run($"until Main.IsDoneInitializing True\n{NOTICE}\n{PROGRESS}", m_options));
    }

    string SavePath => Path.Combine(m_drive.DataFolder, "CoinShoverSave.sav");
    string PreviousPath => Path.Combine(m_drive.DataFolder, "CoinShoverSave_previous.sav");
    string ErrorLogPath => Path.Combine(m_drive.DataFolder, "FileLogs", "Plinth.ErrorDisplay.txt");

    /// <summary>
    /// Runs that are to read each other's saves must be given the same key.
    /// </summary>
    readonly string[] m_options = ["--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}=test"];

    /// <summary>Plays to two pauses, each of which saves, and ends with no save of its own; returns the progress at each.</summary>
    (string[] First, string[] Second) save_twice()
    {
        // The first pause's file becomes the previous save when the second pause writes. The kill
        // keeps a closing save from pushing it out.
        string[] printed = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            back_out
            call PlayerResourceManager.add_amount PrimaryCurrency 150 Reward
            tap 0.5 0.72
            wait 2
            minimize
            restore
            {PROGRESS}
            tap 0.4 0.72
            tap 0.6 0.72
            wait 2
            minimize
            restore
            {PROGRESS}
            kill
            """, m_options);
        // Each progress reading prints four lines, so the first four belong to the first pause and
        // the rest to the second.
        return (printed[..4], printed[4..]);
    }

    static void change<T>(Dictionary<string, T> map, string keys_containing, Func<T, T> damage)
    {
        // The keys are copied to an array first, so that the map is not written to while it is
        // being enumerated.
        foreach (string key in map.Keys.Where(key => key.Contains(keys_containing)).ToArray())
            map[key] = damage(map[key]);
    }

    /// <summary>
    /// The first run makes a real save for the damage to work on. There is no assertion: a test
    /// passes when the second run gets through PLAY without throwing.
    /// </summary>
    void play_damaged_save(Action<SaveState> damage)
    {
        const string KEY = "test";
        string[] options = ["--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}={KEY}"];
        string path = Path.Combine(m_drive.DataFolder, "CoinShoverSave.sav");
        m_drive.run("until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\nwait 1", options);

        // Slicing copies the bytes, so decrypting body in place leaves file, and the header taken
        // from it below, as they were read.
        byte[] file = File.ReadAllBytes(path), body = file[SaveStateExporter.FILE_HEADER_SIZE..];
        CryptoLibrary.bmapi_arc4_byte_decrypt(KEY, body);
        SaveState state = SaveState.parse(body);
        damage(state);
        body = state.serialize();
        CryptoLibrary.bmapi_arc4_byte_encrypt(KEY, body);
        File.WriteAllBytes(path, [.. file[..SaveStateExporter.FILE_HEADER_SIZE], .. body]);

        m_drive.run(PLAY, options);
    }
}
