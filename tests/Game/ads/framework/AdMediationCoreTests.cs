/*
 * Checks how a request to show an ad travels from AdSystem to the network wrappers: who is asked
 * first, when the next provider gets its turn, which failure is reported and when a second request
 * is refused. The constructor configures two FakeNetwork objects, starts the system, loads a
 * profile and then subscribes handlers that collect failures. A test shows an ad by its alias,
 * reads the Calls that a network recorded, and raises that network's events to play its answer.
 * AdSystem, its configuration and the connection state are static, so the constructor resets the
 * system first and Dispose undoes the setup.
 */
namespace CoinShover.Tests;

/// <summary>The facade and the core over two networks of the test's own, which answer only when told.</summary>
public sealed class AdMediationCoreTests : EngineTest
{
    readonly FakeNetwork m_first = new("IronSource"), m_second = new("InternalInterstitial");
    /// <summary>
    /// Failures in the order in which they were raised, with interstitials and videos apart.
    /// </summary>
    readonly List<(string Provider, string Alias)> m_failed = [], m_video_failed = [];

    public AdMediationCoreTests()
    {
        AdSystem.reset_for_tests();
        NetworkStateManager.DebugConnectedState = true;
        // The configuration must be in place before initialize, which starts the networks listed
        // in it.
        AdSystemConfig.use(new AdSystemConfig { m_ad_sdks = [m_first, m_second] });
        AdSystem.initialize();
        // The order of the entries is the order in which providers are tried. "orphan" starts with
        // a provider that neither network answers for, and "Toast" has one provider and so nothing
        // to fall back on.
        AdSystem.Core!.add_profile("Test", """
            {"Interstitial": {"default": [{"Provider":"IronSource","ProviderPlacementID":"i"},
                                          {"Provider":"InternalInterstitial","ProviderPlacementID":"default"}],
                              "orphan": [{"Provider":"Nobody","ProviderPlacementID":"x"},
                                         {"Provider":"IronSource","ProviderPlacementID":"i"}]},
             "IncentVideo": {"Toast": [{"Provider":"IronSource","ProviderPlacementID":"v"}]}}
            """);
        Assert.True(AdSystem.request_profile("Test"));
        AdSystem.OnInterstitialFailedEvent += on_failed;
        AdSystem.OnIncentVideoFailedEvent += on_video_failed;
    }

    /// <summary>
    /// Runs after each test. The events are static, so without the removal this instance could go
    /// on hearing failures from later tests.
    /// </summary>
    public override void Dispose()
    {
        AdSystem.OnInterstitialFailedEvent -= on_failed;
        AdSystem.OnIncentVideoFailedEvent -= on_video_failed;
        AdSystem.reset_for_tests();
        AdSystemConfig.use(null);
        NetworkStateManager.DebugConnectedState = null;
        base.Dispose();
    }

    void on_failed(string provider, string alias) => m_failed.Add((provider, alias));
    void on_video_failed(string provider, string alias) => m_video_failed.Add((provider, alias));

    [Fact]
    public void a_load_failure_of_the_current_provider_moves_down_the_waterfall_and_its_end_fails_once()
    {
        AdSystem.show_interstitial("default");
        Assert.Equal([("show", "default", "i")], m_first.Calls);
        Assert.True(AdSystem.is_interstitial_active());

        // A failure reported under a name that is not the current provider's must not move the
        // request on.
        m_first.fail_interstitial("Stranger", "default");
        Assert.Empty(m_second.Calls);

        m_first.fail_interstitial("IronSource", "default");
        // The second network gets the placement ID of its own entry, "default", and not the "i" of
        // the first.
        Assert.Equal([("show", "default", "default")], m_second.Calls);
        // Nothing is reported while a provider is left to try.
        Assert.Empty(m_failed);

        m_second.fail_interstitial("InternalInterstitial", "default");
        // The one failure that comes out names the last provider tried.
        Assert.Equal([("InternalInterstitial", "default")], m_failed);
        Assert.False(AdSystem.is_interstitial_active());
    }

    [Fact]
    public void a_first_provider_without_adapter_fails_at_once_as_no_ad_wrapper()
    {
        AdSystem.show_interstitial("orphan");
        Assert.Equal([("NoAdWrapper", "orphan")], m_failed);
        // The second entry of "orphan" names this network, yet it is not asked: the missing
        // adapter ends the request at the first entry.
        Assert.Empty(m_first.Calls);
        // Waits out the four seconds of the busy lock, which would otherwise answer the next
        // request with "SystemBusy".
        play(4.1f);
        AdSystem.show_interstitial("nowhere");
        Assert.Equal(("NoMediation", "nowhere"), m_failed[^1]);
    }

    [Fact]
    public void the_busy_lock_refuses_a_second_show_until_a_display_or_four_seconds()
    {
        AdSystem.show_incent_video("Toast");
        AdSystem.show_interstitial("default");
        // Videos and interstitials share the lock, so a video on its way refuses an interstitial.
        Assert.Equal([("SystemBusy", "default")], m_failed);

        // The display releases the lock at once, and the next show adds no failure.
        m_first.display_video("Toast");
        AdSystem.show_interstitial("default");
        Assert.Single(m_failed);

        NetworkStateManager.DebugConnectedState = false;
        // The interstitial shown above was never displayed, so its lock has to run out by time.
        play(4.1f);
        AdSystem.show_incent_video("Toast");
        AdSystem.show_incent_video("Toast");
        // A request that fails for lack of a connection still takes the lock, which is why the
        // second is "SystemBusy" and not "NotConnected".
        Assert.Equal([("NotConnected", "Toast"), ("SystemBusy", "Toast")], m_video_failed);
        play(4.1f);
        AdSystem.show_incent_video("Toast");
        Assert.Equal(("NotConnected", "Toast"), m_video_failed[^1]);
    }

    [Fact]
    public void a_failure_handler_that_came_before_the_start_may_show_again_at_once()
    {
        // Undoes the start made by the constructor, so that the handler below can be added before
        // initialize. No profile is loaded afterwards, which is what makes the show fail.
        AdSystem.reset_for_tests();
        var seen = new List<string>();
        Action<string, string> again = (provider, alias) =>
        {
            seen.Add(provider);
            // Shows again only on the first failure; otherwise each failure would cause the next
            // without end.
            if (seen.Count == 1)
                AdSystem.show_incent_video(alias);
        };
        AdSystem.OnIncentVideoFailedEvent += again;
        try
        {
            AdSystem.initialize();
            AdSystem.show_incent_video("Toast");
            // A second "NoProfile" instead of "SystemBusy" shows that the first failure no longer
            // held the lock when its handler ran.
            Assert.Equal(["NoProfile", "NoProfile"], seen);
        }
        finally
        {
            AdSystem.OnIncentVideoFailedEvent -= again;
        }
    }

    [Fact]
    public void a_video_whose_display_never_ended_is_reported_once_by_the_next_start()
    {
        AdSystem.show_incent_video("Toast");
        // The key is saved when the video is requested and stays until it is dismissed. The reset
        // that follows, with no dismissal, plays an app that ended in the middle of a video.
        Assert.True(Preferences.has_key(AdSystemCore.VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY));
        AdSystem.reset_for_tests();
        AdSystem.initialize();
        Assert.False(Preferences.has_key(AdSystemCore.VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY));

        // The profile went with the reset and has to be added and requested again before a show
        // can reach the network.
        AdSystem.Core!.add_profile("Test", """{"IncentVideo": {"Toast": [{"Provider":"IronSource","ProviderPlacementID":"v"}]}}""");
        AdSystem.request_profile("Test");
        AdSystem.show_incent_video("Toast");
        m_first.dismiss_video("Toast");
        // This time the video ends as it should, and the dismissal itself removes the key.
        Assert.False(Preferences.has_key(AdSystemCore.VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY));
    }

    [Fact]
    public void a_quit_whose_interstitial_stays_up_past_twenty_seconds_is_cancelled_and_a_later_one_starts_anew()
    {
        Application.Platform = RuntimePlatform.Android;
        AdSystem.Core!.add_profile("Quit", """{"Interstitial": {"game_quit": [{"Provider":"IronSource","ProviderPlacementID":"q"}]}}""");
        AdSystem.request_profile("Quit");
        int cancelled = 0;
        Action on_cancelled = () => cancelled++;
        AdSystem.OnInterstitialQuitCancelledEvent += on_cancelled;
        try
        {
            AdSystem.quit_game();
            // Quitting first asks the network to cache the ad; the show follows only when the
            // network reports it as loaded.
            Assert.Equal([("cache", "game_quit", "q")], m_first.Calls);
            m_first.raise_interstitial("loaded", "game_quit");
            Assert.Equal(("show", "game_quit", "q"), m_first.Calls[^1]);
            m_first.raise_interstitial("displayed", "game_quit");
            play(2);
            // Puts more than twenty seconds between display and dismissal, so closing the ad must
            // cancel the quit and leave ExitCode unset.
            TestClock.advance(TimeSpan.FromSeconds(25));
            m_first.raise_interstitial("dismissed", "game_quit");
            Assert.Equal(1, cancelled);
            Assert.False(AdSystemCore.QuitOnInterstitial);
            Assert.Null(Application.ExitCode);

            AdSystem.quit_game();
            // The cancelled attempt leaves nothing behind that would keep a second one from
            // starting.
            Assert.True(AdSystemCore.QuitOnInterstitial);
        }
        finally
        {
            AdSystem.OnInterstitialQuitCancelledEvent -= on_cancelled;
        }
    }

    /// <summary>
    /// Writes down what it is asked to do and does nothing by itself; the test decides when an
    /// event is raised, and so whether a load succeeds, fails or stays unanswered.
    /// </summary>
    sealed class FakeNetwork(string identity) : AdWrapperBase, IInterstitial, IIncentVideo
    {
        public List<(string Call, string Alias, string? Id)> Calls { get; } = [];

        public event Action<string>? InterstitialFailedToLoadEvent;
        public event Action<string>? InterstitialLoadedEvent;
        public event Action<string>? InterstitialDisplayedEvent;
        public event Action<string>? InterstitialClickedEvent;
        public event Action<string>? InterstitialDismissedEvent;
        public event Action<string>? IncentVideoFailedToLoadEvent;
        public event Action<string>? IncentVideoLoadedEvent;
        public event Action<string>? IncentVideoDisplayedEvent;
        public event Action<string>? IncentVideoClickedEvent;
        public event Action<string>? IncentVideoDismissedEvent;
        public event Action<string>? IncentVideoRewardGrantedEvent;
        public event Action<string>? IncentVideoRewardFailedEvent;

        public override string get_identity() => identity;
        /// <summary>
        /// Reports itself ready at once, so the networks can be used as soon as AdSystem.initialize
        /// returns.
        /// </summary>
        public override void initialize() => finish_initialize();

        public void show(string placement_alias, string? placement_id) => Calls.Add(("show", placement_alias, placement_id));
        public void cache(string placement_alias, string? placement_id) => Calls.Add(("cache", placement_alias, placement_id));
        public bool has_cached(string? placement_id) => false;
        public void on_pause() { }
        public void on_unpause() { }
        public void on_quit() { }

        /// <summary>
        /// Builds the JSON text that the events carry, from which the core learns the provider and
        /// the alias.
        /// </summary>
        static string details(string provider, string alias) =>
            Json.encode(new Dictionary<string, object?> { ["BM_PROVIDER_NAME"] = provider, ["BM_PLACEMENT_ALIAS"] = alias });

        /// <summary>
        /// Takes the provider's name from the caller, unlike the methods below, so that a test can
        /// send a failure under a foreign name.
        /// </summary>
        public void fail_interstitial(string provider, string alias) => InterstitialFailedToLoadEvent?.Invoke(details(provider, alias));
        /// <summary>
        /// Any word other than "loaded" and "displayed" raises the dismissal, so a misspelt one
        /// would too.
        /// </summary>
        public void raise_interstitial(string what, string alias)
        {
            string json = details(identity, alias);
            (what switch
            {
                "loaded" => InterstitialLoadedEvent,
                "displayed" => InterstitialDisplayedEvent,
                _ => InterstitialDismissedEvent,
            })?.Invoke(json);
        }

        public void display_video(string alias) => IncentVideoDisplayedEvent?.Invoke(details(identity, alias));
        public void dismiss_video(string alias) => IncentVideoDismissedEvent?.Invoke(details(identity, alias));

        /// <summary>
        /// Gives a use to the events that no test raises, since C# warns about an event that is
        /// declared but never used.
        /// </summary>
        public void unused()
        {
            InterstitialClickedEvent?.Invoke(""); IncentVideoFailedToLoadEvent?.Invoke(""); IncentVideoLoadedEvent?.Invoke("");
            IncentVideoClickedEvent?.Invoke(""); IncentVideoRewardGrantedEvent?.Invoke(""); IncentVideoRewardFailedEvent?.Invoke("");
        }
    }
}
