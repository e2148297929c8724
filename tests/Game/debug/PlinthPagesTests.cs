/*
 * Drives the testers' menu pages for configuration values, logging, connection state, the account,
 * logged messages and the network environments by reading and pressing their lines. A test builds
 * a page through its static builder, which puts it in the shared DebugMenuDisplay; lines, press
 * and enter then stand for the tester's eyes, finger and keyboard. Values come from a published
 * layer read through with_values, and typed ones go into an override layer that the constructor
 * creates. The menu, the managers and the forced connection state are shared, so Dispose resets
 * what a test may have changed.
 */
namespace CoinShover.Tests;

public sealed class PlinthPagesTests : ConfigTest
{
    /// <summary>
    /// The variable pages and elem_has_override identify a variable by the hash of its name, so
    /// this key is used wherever a test would otherwise pass the name.
    /// </summary>
    static readonly uint PASSWORD = Hash.h(ABVariables.FEEDBACK_SENDER_PASSWORD.Name);

    /// <summary>
    /// The layer for values defined in code and the layer for overrides are made before each test,
    /// so a typed value has a layer to go into.
    /// </summary>
    public PlinthPagesTests()
    {
        Application.IsDevelopmentBuild = true;
        Config.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, ABVariableBase.CODE_DEFINED_LAYER_NAME, 0, true);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
    }

    /// <summary>
    /// The forced connection state and the debug settings are static and would carry over into the
    /// next test. The base class is disposed last, after the frame loop has been shut down.
    /// </summary>
    public override void Dispose()
    {
        NetworkStateManager.DebugConnectedState = null;
        DebugManager.reset_settings();
        FrameLoop.shut_down();
        base.Dispose();
    }

    static DebugMenuDisplay Menu => DebugMenuDisplay.Instance;

    /// <summary>
    /// Copies the names into a new list, so a result taken before a press can be compared with one
    /// taken after it.
    /// </summary>
    static List<string> lines() => [.. Menu.AvailableLines.Select(line => line.Name)];

    /// <summary>
    /// Matches by the start of the name because many lines end in their current value, as
    /// "LogLevel: LogNone" does. First throws when no line matches, so a missing line fails the
    /// test here.
    /// </summary>
    static void press(string start) => Menu.press(Menu.AvailableLines.First(line => line.Name.StartsWith(start, StringComparison.Ordinal)));

    static void enter(string text) => SimpleTextInput.invoke_input_finished(text);

    /// <summary>
    /// The argument is the inside of a JSON object, without its braces, so an empty string
    /// publishes a layer with no values. The stack has to be resolved before the menu's listener is
    /// called, because the pages show resolved values.
    /// </summary>
    void with_values(string contents)
    {
        read("""{"name": "published", "order": 10, "contents": {""" + contents + "}}");
        ABTestManager.Instance.resolve_remote_config();
        DebugMenuABTest.on_resolve_stack_listener();
    }

    [Fact]
    public void the_mail_password_is_masked_its_keyboard_opens_empty_and_it_is_never_saved()
    {
        ABTestManager.Instance.initialize(Config);
        with_values(""" "Feedback.SenderPassword": "hunter2", "Feedback.SenderUserName": "mailer" """);

        DebugMenuABTest.build_menu_variables("Feedback");
        DebugMenuABTest.debug_menu_variable(PASSWORD);
        // Both the resolved value and the value listed for its layer are masked. Masking just the
        // first would still show the password in the layer's line.
        Assert.Equal(["Feedback.SenderPassword = ********", "published layer : ********"], lines());

        // Given up or left empty, the entry changes nothing.
        press("Feedback.SenderPassword");
        // The keyboard opens without the current value, which would otherwise put the hidden
        // password on the screen.
        Assert.Equal("", ScreenKeyboard.Current?.Text);
        enter("");
        Assert.False(DebugMenuABTest.elem_has_override(PASSWORD));

        press("Feedback.SenderPassword");
        enter("s3cret");
        // The typed password takes effect as the variable's value, so its absence from the file
        // below comes from the saving and not from a lost entry.
        Assert.Equal("s3cret", ABVariables.FEEDBACK_SENDER_PASSWORD.Value);
        ABTestManager.Instance.save_override_layer();
        string saved = File.ReadAllText(Path.Combine(RemoteConfig.get_config_save_directory(), ABTestManager.OVERRIDE_FILE_NAME));
        Assert.DoesNotContain("s3cret", saved);
        Assert.DoesNotContain("hunter2", string.Concat(lines()));
    }

    [Fact]
    public void a_typed_value_that_converts_is_an_override_in_colour_and_one_that_does_not_changes_nothing()
    {
        ABTestManager.Instance.initialize(Config);
        ABVariables.initialize();
        with_values("");
        uint level = Hash.h(ABVariables.PRIMARY_OFFERWALL_UNLOCK_LEVEL.Name);
        DebugMenuABTest.debug_menu_variable(level);
        // The untouched line is kept so that both a rejected entry and a cleared override can be
        // shown to bring back exactly this text.
        string usual = lines()[0];

        press("Offerwall.FreePrimaryUnlockLevel");
        enter("five");
        Assert.Equal(usual, lines()[0]);
        Assert.False(DebugMenuABTest.elem_has_override(level));

        press("Offerwall.FreePrimaryUnlockLevel");
        enter("5");
        // Lines of the published layer are filtered out, which leaves the coloured value and the
        // Clear Override line that appears only while an override exists.
        Assert.Equal(["Offerwall.FreePrimaryUnlockLevel = <color=#92CD00>5</color>", "Clear Override"],
            lines().Where(line => !line.StartsWith("published", StringComparison.Ordinal)));
        Assert.Equal(5, ABVariables.PRIMARY_OFFERWALL_UNLOCK_LEVEL.Value);

        press("Clear Override");
        Assert.Equal(usual, lines()[0]);
        Assert.DoesNotContain("Clear Override", lines());
    }

    /// <summary>
    /// With root "A" and name "A.B.C" the root and its dot are skipped and the text up to the next
    /// dot is "B". A name equal to its root has nothing left and gives an empty part. A dot at the
    /// very start does not end a part, so ".hidden" comes back whole.
    /// </summary>
    [Theory]
    [InlineData("", "A.B.C", "A")]
    [InlineData("A", "A.B.C", "B")]
    [InlineData("A", "A", "")]
    [InlineData("A.B", "A.B.C", "C")]
    [InlineData("", ".hidden", ".hidden")]
    public void a_name_part_runs_from_the_root_to_the_next_dot(string root, string name, string part) =>
        Assert.Equal(part, DebugMenuABTest.get_next_name_part(root, name));

    [Fact]
    public void a_level_folds_keys_that_several_values_share_and_lists_a_lone_value_by_the_rest_of_its_name()
    {
        with_values(""" "Zz.A": 1, "Zz.A.B": 2, "Zz.A.C": 3, "Zz.X.B.C": 4, "Zz.Y": 5 """);
        DebugMenuABTest.build_menu_variables("Zz");
        // Zz.A, Zz.A.B and Zz.A.C share the key A, so they fold into "[A >]". Zz.X.B.C is alone
        // under X and is listed at once as "X.B.C", which saves the tester two empty levels.
        Assert.Equal(["Zz.", "[A >]", "[X.B.C = 4]", "[Y = 5]", "Overrides Only: False"], lines());

        press("Overrides Only");
        // None of these values is overridden, so the filter leaves only the heading and its own
        // switch.
        Assert.Equal(["Zz.", "Overrides Only: True"], lines());
    }

    [Fact]
    public void stepping_lines_come_back_round_to_where_they_began()
    {
        DebugMenuDebugManager.debug_manager_debug_menu_items();
        Assert.Equal("LogLevel: LogNone", lines()[0]);
        List<string> seen = [];
        // There are five log levels, so the fifth press must arrive back at LogNone, where the
        // page started.
        for (int i = 0; i < 5; i++)
        {
            press("LogLevel");
            seen.Add(lines()[0]);
        }
        Assert.Equal(["LogVerbose", "LogDebug", "LogWarning", "LogError", "LogNone"], seen.Select(line => line["LogLevel: ".Length..]));

        // The tester's connection state is what the game answers while it is set.
        DebugMenuOptionsNetworkStateManager.debug_menu_items();
        List<(string, bool)> states = [];
        for (int i = 0; i < 3; i++)
        {
            press("DebugConnectedState");
            states.Add((lines()[1], NetworkStateManager.IsConnected));
        }
        // The third press removes the forced state, shown as an empty value. The game then gives
        // its own answer, which is false in this test.
        Assert.Equal([("DebugConnectedState: True", true), ("DebugConnectedState: False", false), ("DebugConnectedState: ", false)], states);
    }

    [Fact]
    public void the_account_page_shows_no_character_of_the_password_hash_or_the_session_token()
    {
        var account = AccountsManager.Instance.AccountMain;
        DebugMenuOptionsAccountsManager.debug_menu_items();
        // The page without secrets is the baseline. Letters that it already shows, in labels for
        // instance, cannot count as leaks and are left out of the check below.
        string empty = string.Join('|', lines());

        (account.BMPasswordHash, account.SessionToken) = ("qv7#Zk", "Tw9@xj");
        // The open page was built before the secrets were set, so it has to be rebuilt for the new
        // state to show.
        Menu.refresh_menu();
        string set = string.Join('|', lines());

        // The page must differ and report a login, which proves that the secrets were in place
        // when their characters were looked for.
        Assert.NotEqual(empty, set);
        Assert.Contains("IsLoggedIn True", set);
        Assert.DoesNotContain(set, letter => "qv7#ZkTw9@xj".Contains(letter) && !empty.Contains(letter));
        (account.BMPasswordHash, account.SessionToken) = ("", "");
    }

    [Fact]
    public void messages_are_listed_by_kind_numbered_within_the_list_on_one_line()
    {
        ErrorDisplay.Message[] messages =
        [
            new(LogType.Error, "boom"),
            new(LogType.Warning, "first line\nsecond line of a warning that runs long"),
            new(LogType.Warning, "short"),
        ];
        // Numbers count within the filtered list, so the first warning is 00 although an error
        // precedes it. The newline is dropped without a space in its place, and the long text is
        // cut, here to 29 characters.
        Assert.Equal(
            ["WARNING_00: first linesecond line of a wa  [x1]", "WARNING_01: short  [x1]"],
            DebugMenuErrorDisplay.labels_of(messages, LogType.Warning).Select(line => line.Label));
        // Asking for LogType.Log lists the errors and the warnings together under one running
        // number. The null entry is skipped and uses up no number, so the error still gets 00.
        Assert.Equal(["ERROR_00", "WARNING_01", "WARNING_02"],
            DebugMenuErrorDisplay.labels_of([null, .. messages], LogType.Log).Select(line => line.Label[..line.Label.IndexOf(':')]));

        // The test entries, which the tour spares, reach the log as what they are named.
        DebugMenuErrorDisplay.on_generate_logs_submenu();
        press("Generate Exception");
        press("Generate Error");
        Assert.Equal(["ArgumentException: DebugMenuErrorDisplay test exception"], take_logged(LogType.Exception));
        Assert.Equal([DebugMenuErrorDisplay.TEST_ERROR], take_logged(LogType.Error));
    }

    [Fact]
    public void without_the_qa_app_its_pages_say_so_and_the_network_page_offers_its_environments()
    {
        DebugMenuQAToolkit.debug_menu_items();
        Assert.Equal(["IsAvailable: False", "QAToolkit is not installed!"], lines());

        _ = Menu;
        DebugMenuNetwork.debug_menu_network_items();
        Assert.Equal(["[System Urls]", "-----", "-----GameLogic", "[Environment Settings]"], lines());
        // The environment entry opens the same page as the toolkit's own builder, so without the
        // toolkit it shows the same two lines.
        press("[Environment Settings]");
        Assert.Equal(["IsAvailable: False", "QAToolkit is not installed!"], lines());
    }
}
