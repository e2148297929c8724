/*
 * Checks the start-up of the remote configuration: asking the host for a version, downloading,
 * caching, falling back, and laying test segments and saved overrides on top. Each call of start
 * imitates a new process, because it replaces the configuration objects in memory but keeps the
 * data folder, so only files carry over from one call to the next. The nested Host answers inside
 * send, which lets a test check values straight after start; only a host that stays silent needs
 * play to move the clock. Most outcomes are read from one variable, whose default of 40 differs
 * from every published amount.
 */
using System.Reflection;
using System.Text;
using CoinShover.Content;

namespace CoinShover.Tests;

public class RemoteConfigSetupTests : ConfigTest
{
    const string RICH = """{"name": "published", "order": 10, "contents": {"int:PrimaryCurrencyStartingAmount": 100}}""";

    /// <summary>The connection state, which lasts the process: each test starts, like a new process, with it unknown.</summary>
    static readonly FieldInfo s_connected =
        typeof(NetworkStateManager).GetField("s_currently_connected", BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly Host m_host = new();
    RemoteConfigSetup m_setup = null!;

    /// <summary>
    /// The field is static, so a state left by another test would decide whether this one goes to
    /// the network at all.
    /// </summary>
    public RemoteConfigSetupTests() => s_connected.SetValue(null, null);

    public override void Dispose()
    {
        s_connected.SetValue(null, null);
        base.Dispose();
    }

    static int StartingCoins => ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value;

    [Fact]
    public void the_table_is_whole_and_gives_its_defaults_before_any_set_up()
    {
        Assert.Equal(40, StartingCoins);
        Assert.Equal(24, ABVariables.get_slot_spin_cost("SlotSpinsTier2"));
        Assert.Equal(-1, ABVariables.get_int("ConversionRates.PrimaryCurrencyPerUSD", -1));
        // The count pins the size of the table, so adding or removing a variable means changing
        // this number too.
        Assert.Equal(992, ABVariableBase.All.Count);
    }

    [Fact]
    public void every_built_in_published_value_has_a_variable_of_its_type()
    {
        start();
        var defaults = Config.find_active_segment(ABVariableBase.CODE_DEFINED_LAYER_NAME)!.Contents;
        read(ConfigContent.PUBLISHED);

        // A published name without a variable, or with a value of another type, fails here with
        // its name as the message.
        Assert.All(
            ABTestManager.Instance.get_base_segment()!.Contents.get_all_values(),
            elem => Assert.True(defaults.is_type(elem.NameHash, elem.Type), ABTestManager.Instance.get_elem_name(elem)));
    }

    [Fact]
    public void a_download_is_repeated_only_for_a_new_version_and_a_bad_one_keeps_the_cache()
    {
        m_host.Body = RICH;
        Assert.Equal(["HEAD", "GET"], start());
        Assert.Equal(100, StartingCoins);

        // The version is still "1", so the HEAD answer is enough and the cached body is played
        // without a GET.
        Assert.Equal(["HEAD"], start());
        Assert.Equal(100, StartingCoins);

        (m_host.Body, m_host.Version) = ("<Error>Access denied</Error>", "2");
        // Version "2" triggers the download, but its body is no layer, so the 100 from the cache
        // stays in force.
        Assert.Equal(["HEAD", "GET"], start());
        Assert.Equal(100, StartingCoins);

        // Without its type prefix the amount no longer counts for the int variable, which goes
        // back to 40. That the value changes at all shows that version "2" was fetched again, so
        // the rejected body had not been recorded as current.
        m_host.Body = RICH.Replace("int:", "");
        start();
        Assert.Equal(40, StartingCoins);
    }

    [Fact]
    public void without_a_host_the_last_download_is_played_and_the_built_in_copy_before_any()
    {
        start(host: null);
        Assert.Equal(40, StartingCoins);

        m_host.Body = RICH;
        start();
        // The new amount is there to be noticed: a result of 77 would mean that the host had been
        // asked after all.
        m_host.Body = RICH.Replace("100", "77");
        Assert.Empty(start(host: null));
        Assert.Equal(100, StartingCoins);
    }

    [Fact]
    public void a_damaged_cache_is_fetched_again_although_its_version_is_current()
    {
        // The byte order mark in front of the JSON must not make the download or its cached copy
        // unreadable.
        m_host.Body = "\uFEFF" + RICH;
        start();
        // Twenty characters end in the middle of the JSON. The host's version has not changed, so
        // only a check of the cached content itself can lead to the GET expected below.
        File.WriteAllText(Path.Combine(RemoteConfig.get_config_cache_directory(), "Release", "Published.rcfg"), RICH[..20]);

        Assert.Equal(["HEAD", "GET"], start());
        Assert.Equal(100, StartingCoins);
    }

    [Fact]
    public void a_silent_host_is_given_up_on_in_favour_of_the_cache()
    {
        m_host.Body = RICH;
        start();
        m_host.Body = null;
        start();

        // The wait is measured from both sides: one second short of the limit nothing is loaded,
        // and one second past it the cache has been taken.
        play(RemoteConfigSetup.NETWORK_TIMEOUT_SEC - 1);
        Assert.False(m_setup.IsLoaded);
        play(2);
        Assert.True(m_setup.IsLoaded);
        Assert.Equal(100, StartingCoins);
    }

    /// <summary>A host that refuses the connection, or answers with an error, is not waited for as a silent one is.</summary>
    [Fact]
    public void a_refusing_host_gives_way_to_the_cache_at_once()
    {
        m_host.Body = RICH;
        start();
        (m_host.Body, m_host.Refuses) = (null, true);
        start();

        play(1);
        Assert.True(m_setup.IsLoaded);
        Assert.Equal(100, StartingCoins);
    }

    [Fact]
    public void offline_the_cache_and_the_saved_layers_are_played_at_once()
    {
        m_host.Body = RICH;
        start();
        File.WriteAllText(Path.Combine(RemoteConfig.get_config_save_directory(), "saved.rcfg"), """{"order": 20}""");
        // Set after the first start, which needed the network to fill the cache; start itself does
        // not touch this field.
        s_connected.SetValue(null, false);
        // A silent host would hold the start until the time limit, so being loaded without any
        // play shows that nobody waited for it.
        m_host.Body = null;
        start();
        Assert.True(m_setup.IsLoaded);
        Assert.Equal(100, StartingCoins);
    }

    [Fact]
    public void neither_an_empty_saved_layer_nor_an_unwritable_cache_holds_the_start_up()
    {
        File.WriteAllText(Path.Combine(RemoteConfig.get_config_save_directory(), "empty.rcfg"), "");
        // A plain file under the name of the cache directory makes creating that directory, and so
        // every write into it, fail.
        File.WriteAllText(Path.Combine(DataFolder, "rconfig_cache"), "in the way");
        start();
        // The host has no body here and stays silent, so the whole time limit has to pass before
        // loading can finish.
        play(RemoteConfigSetup.NETWORK_TIMEOUT_SEC + 1);

        Assert.True(m_setup.IsLoaded);
    }

    [Fact]
    public void a_test_segment_survives_a_restart()
    {
        m_host.Body = """
            {"name": "Purse", "order": 20, "enabled": "check_ab_test_enabled()", "segments": [
              {"segname": "A", "prereq": "matches_ab_seg_name()", "contents": {"int:PrimaryCurrencyStartingAmount": 1}},
              {"segname": "B", "prereq": "matches_ab_seg_name()", "contents": {"int:PrimaryCurrencyStartingAmount": 2}}]}
            """;
        start();
        // With no test assigned neither segment's prerequisite matches, so the default shows
        // although the layer was downloaded.
        Assert.Equal(40, StartingCoins);

        m_setup.set_split_test(new Dictionary<string, object?> { ["abTest"] = "Purse", ["abSegment"] = "B" });
        Assert.Equal(2, StartingCoins);

        // The assignment is not repeated, and start has replaced the manager that held it, so
        // segment B can only come from the data folder.
        start();
        Assert.Equal(2, StartingCoins);
    }

    [Fact]
    public void a_saved_override_survives_a_restart_until_it_is_deleted()
    {
        m_host.Body = RICH;
        start();
        // Setting the value changes only the running game; the save on the next line is what
        // carries it over a restart.
        ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value = 9;
        ABTestManager.Instance.save_override_layer();

        start();
        Assert.Equal(9, StartingCoins);

        ABTestManager.Instance.delete_override_layer();
        // Deleting takes effect at once, uncovering the published 100, and the restart below
        // confirms that the file is gone too.
        Assert.Equal(100, StartingCoins);
        start();
        Assert.Equal(100, StartingCoins);
    }

    [Fact]
    public void listings_are_json_within_the_limit_and_show_no_credentials()
    {
        start();
        // Recognizable values are placed under the credential names, so a leak into either listing
        // can be found by searching for the text.
        read("""{"order": 10, "contents": {"Feedback.SenderPassword": "secret", "Feedback.SenderUserName": "secret"}}""");

        var chunks = ABTestManager.get_all_variables_as_json(1000, ABVariableBase.VariableValueType.Local, true);

        // The lower bound of 2 is the length of an empty JSON object; the upper one is the limit
        // passed in above.
        Assert.All(chunks, chunk => Assert.InRange(chunk.Length, 2, 1000));
        Assert.Contains("Regen.OnlineRegenBase~~Int", chunks.SelectMany(chunk => Json.decode_dictionary(chunk)!.Keys));
        Assert.DoesNotContain("secret", string.Concat(chunks) + ABTestManager.debug_log_variable_values());
    }

    [Fact]
    public void the_depot_delivers_dependencies_first()
    {
        var depot = new ContentDepot();
        List<string> seen = [];
        depot.Callback += (name, _, _) => seen.Add(name);
        depot.OnAllLoaded += () => seen.Add("all");
        depot.add_asset("A", "rcfg", new() { ["default"] = "mem://" });
        depot.add_asset("B", "rcfg", new() { ["default"] = "mem://" });
        // A is added first but depends on B, so the order of adding must give way to the order of
        // dependency.
        depot.add_dependencies("A", "B");

        depot.refresh(false);
        // The second refresh must deliver nothing again, neither the assets nor the closing "all".
        depot.refresh(false);

        Assert.Equal(["B", "A", "all"], seen);
    }

    /// <summary>Starts as a player's build does, and returns the requests that the host got.</summary>
    List<string> start(string? host = "https://config.test/")
    {
        var settings = host is null ? [] : new Dictionary<string, string> { [Deployment.CONFIG_HOST_SETTING] = host };
        FrameLoop.start(new() { DataFolder = DataFolder, Clock = TestClock, Settings = settings }, GameContent.catalog());
        forget_configuration();
        // The list object is reused and returned, so it is emptied here to hold only the requests
        // of this start.
        m_host.Requests.Clear();

        m_setup = new RemoteConfigSetup(m_host);
        ABTestManager.Instance.initialize(Config);
        m_setup.init();
        m_setup.on_ddna_configured_listener(cached_response: false);
        m_setup.on_network_services_loaded_listener();
        ABVariables.initialize();
        m_setup.reload_assets();
        return m_host.Requests;
    }

    /// <summary>Silent while it has no body, unless it refuses.</summary>
    sealed class Host : IContentHost
    {
        public string? Body { get; set; }
        public bool Refuses { get; set; }
        public string Version { get; set; } = "1";
        public List<string> Requests { get; } = [];

        /// <summary>
        /// The request is recorded before anything else, so even one that is never answered can be
        /// seen by the tests.
        /// </summary>
        public void send(
            string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer, Action? on_refused = null)
        {
            Requests.Add(method);
            if (Body is not null)
                on_answer(new Dictionary<string, string> { ["x-amz-version-id"] = Version }, Encoding.UTF8.GetBytes(Body));
            else if (Refuses)
                on_refused?.Invoke();
        }
    }
}
