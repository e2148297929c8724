/*
 * Drives the offer walls from end to end: a show request goes through AdSystem to an adapter, on
 * to a simulated phone plugin, and comes back as a sheet on the shared display, whose rows and
 * buttons the tests press. AdSystem's events collect in m_heard and the credits a sheet queues
 * collect in m_credits, and most assertions compare those two lists. Much of the state is static,
 * so the constructor resets it before registering the plugins and Dispose clears it again. A test
 * that uses the core calls start_ad_system first, then phone to run frames and plugins before it
 * looks at results.
 */
using CoinShover.Phone;

namespace CoinShover.Tests;

/// <summary>The two offer walls' adapters over the phone's simulated networks, through the core.</summary>
public sealed class OfferWallTests : EngineTest
{
    /// <summary>
    /// One display serves all the walls, so Top is whichever network's sheet was put up last and
    /// the press helpers need not know whose it is.
    /// </summary>
    readonly Display m_display = new();
    readonly NetworkStatePlugin m_network = new(connected: true);
    readonly TapjoyPlugin m_tapjoy;
    readonly FyberOfferwallPlugin m_fyber;
    readonly List<string> m_heard = [];
    /// <summary>
    /// Source tells the networks apart: the tests expect 6 from the Tapjoy wall, 10 from the Fyber
    /// wall and 7 from the IronSource one. Data joins the currency and the offer's id with a comma,
    /// as in "Coins,ta60".
    /// </summary>
    readonly List<(string Player, int Source, string Type, string Data)> m_credits = [];

    public OfferWallTests()
    {
        (m_tapjoy, m_fyber) = (new(m_display, m_network), new(m_display, m_network));
        MainThreadDispatcher.initialize();
        AdSystem.reset_for_tests();
        Tapjoy.forget();
        TapjoyAdapter.reset_for_tests();
        BMFyberOfferwall.reset_for_tests();
        BMFyberOfferwallAndroid.forget_plugin();
        FyberOfferwallAdapter.reset_for_tests();
        NetworkStateManager.DebugConnectedState = true;
        UserIDs.initialize();
        UserIDs.set_player_id("1042");
        Plugins.register(TapjoyPlugin.CLASS_NAME, m_tapjoy);
        Plugins.register(FyberOfferwallPlugin.CLASS_NAME, m_fyber);
        // Credits stop at this static hook, so a test can compare the exact queue. Dispose sets it
        // back to null, or a later test would add to this instance's list.
        OfferWallSheet.QueueCredit = (player, source, type, data) => m_credits.Add((player, source, type, data));
        AdSystem.OnOfferwallDisplayedEvent += on_displayed;
        AdSystem.OnOfferwallDismissedEvent += on_dismissed;
        AdSystem.OnOfferwallFailedEvent += on_failed;
    }

    public override void Dispose()
    {
        AdSystem.OnOfferwallDisplayedEvent -= on_displayed;
        AdSystem.OnOfferwallDismissedEvent -= on_dismissed;
        AdSystem.OnOfferwallFailedEvent -= on_failed;
        OfferWallSheet.QueueCredit = null;
        // The adapters are shut down before the core is reset. The list is empty when a test never
        // called start_ad_system, and then this does nothing.
        m_adapters.ForEach(adapter => adapter.shutdown());
        AdSystem.reset_for_tests();
        AdSystemConfig.use(null);
        NetworkStateManager.DebugConnectedState = null;
        base.Dispose();
    }

    void on_displayed(string provider, string alias) => m_heard.Add($"displayed {provider} {alias}");
    void on_dismissed(string provider, string alias) => m_heard.Add($"dismissed {provider} {alias}");
    void on_failed(string provider, string alias) => m_heard.Add($"failed {provider} {alias}");

    readonly List<AdWrapperBase> m_adapters = [];

    /// <summary>
    /// The order matters: the configuration holding the adapters is in use before initialize, Core
    /// is read only after it, and a profile is added before it is requested by name. The profile
    /// maps an alias such as MenuFreeCoins to a provider and its placement id; tests show a wall by
    /// alias, and the events report the alias too, not the id "coins".
    /// </summary>
    void start_ad_system()
    {
        m_adapters.AddRange([new TapjoyAdapter(), new FyberOfferwallAdapter()]);
        AdSystemConfig.use(new AdSystemConfig { m_ad_sdks = [.. m_adapters] });
        AdSystem.initialize();
        AdSystem.Core!.add_profile("Test", """
            {"Offerwall": {"MenuFreeCoins": [{"Provider":"Tapjoy","ProviderPlacementID":"coins"}],
                           "MenuFreePremiumCurrencyFyber": [{"Provider":"FyberOfferwall","ProviderPlacementID":"dollars"}]}}
            """);
        AdSystem.request_profile("Test");
        AdSystem.start_offerwall();
    }

    /// <summary>
    /// Runs 60 steps for each second, dropping any fraction of a step: phone(0.5f) makes 30. In
    /// each step the game's frame comes first, then the Tapjoy plugin, then the display.
    /// </summary>
    void phone(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            frames();
            m_tapjoy.update();
            m_display.update();
        }
    }

    /// <summary>Presses a row of the wall on top by its title, then the wall's own button of that text.</summary>
    void press_offer(string title)
    {
        Sheet wall = m_display.Top!;
        // The sheet is closed before its handler runs, so a sheet the handler puts up becomes the
        // new top. That is why a test can press two offers in a row.
        m_display.close(wall);
        // Single throws when no row, or more than one, has the title, so a wrong or missing wall
        // stops the test here.
        wall.Rows.Single(row => row.Title == title).OnPress!();
    }

    void press_button(string text)
    {
        Sheet wall = m_display.Top!;
        m_display.close(wall);
        wall.Buttons.Single(button => button.Text == text).OnPress!();
    }

    [Fact]
    public void the_coin_wall_shows_when_its_content_is_ready_and_a_completed_offer_is_credited_once_through_the_backend()
    {
        start_ad_system();
        phone(1);
        Assert.True(TapjoyAdapter.IsConnected);
        Assert.True(AdSystem.is_adapter_initialized("Tapjoy"));

        AdSystem.show_offerwall("MenuFreeCoins");
        phone(2);
        Assert.Equal(["displayed Tapjoy MenuFreeCoins"], m_heard);
        Assert.True(TapjoyAdapter.IsViewShowing);
        Assert.Equal(["+25 Coins", "+60 Coins", "+150 Coins"], m_display.Top!.Rows.Select(row => row.Title));

        press_offer("+60 Coins");
        // The same offer is pressed again on the wall that came back. Its row, at index 1, must
        // read Done, and m_credits must still hold one entry for 60 coins rather than two.
        press_offer("+60 Coins");
        Assert.Equal("Done", m_display.Top!.Rows[1].Trailing);
        press_button("Close");
        phone(0.5f);
        Assert.Equal([("1042", 6, "Offerwall", "Coins,ta60")], m_credits);
        Assert.Equal(["displayed Tapjoy MenuFreeCoins", "dismissed Tapjoy MenuFreeCoins"], m_heard);
        Assert.False(TapjoyAdapter.IsViewShowing);
    }

    [Fact]
    public void milestones_wait_in_the_preferences_until_the_coin_wall_connects()
    {
        // Only the phone's own network goes down. The game's DebugConnectedState stays true from
        // the constructor, so it is the plugin's connection that fails.
        m_network.set_connected(false);
        TapjoyAdapter.action_complete("level_7_complete");
        TapjoyAdapter.action_complete("level_7_complete");
        TapjoyAdapter.action_complete("level_99_complete");
        // Each waiting action is appended after a bar, and repeats are kept: level_7_complete sent
        // twice gives two entries. An unknown action such as level_99_complete adds nothing.
        Assert.Equal("|ppe-07-level-complete|ppe-07-level-complete", Preferences.get_string(TapjoyAdapter.QUEUED_ACTIONS_KEY));
        Assert.False(TapjoyAdapter.is_action_valid("level_99_complete"));

        // Offline the connection fails and is tried again every ten seconds; a show fails at once meanwhile.
        start_ad_system();
        phone(1);
        AdSystem.show_offerwall("MenuFreeCoins");
        phone(0.5f);
        Assert.Equal(["failed Tapjoy MenuFreeCoins"], m_heard);
        m_network.set_connected(true);
        // Eleven seconds are more than the ten between tries, so at least one try falls after the
        // network came back.
        phone(11);
        Assert.True(TapjoyAdapter.IsConnected);
        // Connecting sends the whole queue, repeats included, and leaves the saved string empty so
        // that nothing is sent again on the next connection.
        Assert.Equal(["ppe-07-level-complete", "ppe-07-level-complete"], m_tapjoy.CompletedActions);
        Assert.Equal("", Preferences.get_string(TapjoyAdapter.QUEUED_ACTIONS_KEY));

        // Once connected, an action reaches the plugin without waiting for a frame, since phone is
        // not called before the check.
        TapjoyAdapter.action_complete("first_sweepstakes_entry_claim_complete");
        Assert.Equal("ppe-first-sweepstakes-entry", m_tapjoy.CompletedActions[^1]);
    }

    [Fact]
    public void the_premium_wall_fails_until_its_plugin_is_set_up_and_then_credits_its_own_dollars()
    {
        // This adapter is outside the core and is shown before any plugin set-up, so its failure
        // is heard on its own event and not in m_heard. With no alias given, the error text names
        // the alias "default".
        FyberOfferwallAdapter early = new();
        List<string> failures = [];
        early.OfferwallFailedToLoadEvent += failures.Add;
        ((IOfferwall)early).show(null!, null);
        Assert.Contains("\"BM_PLACEMENT_ALIAS\":\"default\"", failures.Single());
        Assert.Contains("BM_ERROR_SYSTEM_NOT_INITIALIZED", failures.Single());

        start_ad_system();
        phone(0.5f);
        Assert.True(m_fyber.IsInitialized);
        Assert.True(AdSystem.is_adapter_initialized("FyberOfferwall"));
        AdSystem.show_offerwall("MenuFreePremiumCurrencyFyber");
        phone(0.5f);
        Assert.Equal(["displayed FyberOfferwall MenuFreePremiumCurrencyFyber"], m_heard);
        // A new player id reaches the plugin, which credits the player it knows now.
        UserIDs.set_player_id("2077");
        // The id arrives at once, with no frames run in between. The wall was opened under 1042,
        // yet the credit below must go to 2077: the player is read when the offer is credited, not
        // when the wall opens.
        Assert.Equal("2077", m_fyber.UserId);
        press_offer("+8 Shover Dollars");
        press_button("Close");
        phone(0.5f);
        Assert.Equal([("2077", 10, "Offerwall", "Shover Dollars,fy8")], m_credits);
        Assert.Equal("dismissed FyberOfferwall MenuFreePremiumCurrencyFyber", m_heard[^1]);
    }

    [Fact]
    public void the_mediation_networks_wall_credits_dollars_for_the_player_it_was_given()
    {
        // The plugin is driven directly, without AdSystem or an adapter, so m_heard receives the
        // raw callback names. Player 3003 is given to init and differs from the 1042 set in the
        // constructor, which shows where the credit's player comes from.
        IronSourcePlugin network = new(m_display);
        network.init("key", "3003", new Heard(m_heard));
        network.show_offerwall("ShopFreePremiumCurrency");
        press_offer("+6 Shover Dollars");
        press_button("Close");
        phone(0.5f);
        Assert.Equal([("3003", 7, "Offerwall", "Shover Dollars,ir6")], m_credits);
        Assert.Equal(["offerwall_displayed_callback", "offerwall_dismissed_callback"], m_heard);
    }

    /// <summary>
    /// Writes each callback's own name into the list it is given, so the test can check both which
    /// callbacks came and in what order.
    /// </summary>
    sealed class Heard(List<string> heard) : PluginProxy("Test")
    {
        public void offerwall_displayed_callback(string _) => heard.Add(nameof(offerwall_displayed_callback));
        public void offerwall_dismissed_callback(string _) => heard.Add(nameof(offerwall_dismissed_callback));
    }

    [Fact]
    public void the_premium_walls_token_is_a_setting_with_its_old_value_by_default()
    {
        Assert.Equal("Walls_have_offers_and_offers_have_ears", FyberOfferwallAdapter.FyberSecurityKey);
        // Starting the engine again with other settings must change what the adapter returns, so
        // the value read above may not be kept from the first read.
        FrameLoop.start(new EngineOptions
        {
            DataFolder = DataFolder, Clock = TestClock, Settings = new Dictionary<string, string> { ["fyber_security_key"] = "another" },
        }, Content.GameContent.catalog());
        Assert.Equal("another", FyberOfferwallAdapter.FyberSecurityKey);
        Assert.Null(AppIDs.FyberSecurityKey);
    }

    [Fact]
    public void a_wall_with_nothing_to_offer_fails_with_the_networks_words()
    {
        FrameLoop.start(new EngineOptions
        {
            DataFolder = DataFolder,
            Clock = TestClock,
            Settings = new Dictionary<string, string> { ["ad_nofill"] = "Tapjoy,FyberOfferwall" },
        }, Content.GameContent.catalog());
        // After the engine is started again with the no-fill setting, the dispatcher and both
        // plugins are set up once more, as in the constructor, before the ad system starts.
        MainThreadDispatcher.initialize();
        Plugins.register(TapjoyPlugin.CLASS_NAME, m_tapjoy);
        Plugins.register(FyberOfferwallPlugin.CLASS_NAME, m_fyber);
        start_ad_system();
        phone(1);
        AdSystem.show_offerwall("MenuFreeCoins");
        phone(1);
        AdSystem.show_offerwall("MenuFreePremiumCurrencyFyber");
        phone(1);
        Assert.Equal(["failed Tapjoy MenuFreeCoins", "failed FyberOfferwall MenuFreePremiumCurrencyFyber"], m_heard);
        // A failed wall leaves no sheet behind on the display.
        Assert.Null(m_display.Top);
    }
}
