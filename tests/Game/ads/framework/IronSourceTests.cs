/*
 * Drives the whole path of an ad: AdSystem passes a request to IronSourceAdapter, which goes
 * through the BMIronSource bridge to the simulated plugin, and the plugin's answers come back as
 * AdSystem events. Three of those events are written to m_heard as text, so both their content and
 * their order can be checked. The layers keep static state, so the constructor resets them before
 * it registers the plugin, and Dispose undoes the set-up. Time passes only through phone, which
 * steps the engine and the plugin together.
 */
using CoinShover.Phone;

namespace CoinShover.Tests;

/// <summary>The network adapter over the phone's simulated plugin, through the bridge and the core.</summary>
public sealed class IronSourceTests : EngineTest
{
    readonly IronSourcePlugin m_plugin = new(new Display());
    readonly List<string> m_heard = [];

    public IronSourceTests()
    {
        MainThreadDispatcher.initialize();
        AdSystem.reset_for_tests();
        BMIronSource.reset_for_tests();
        IronSourceAdapter.reset_for_tests();
        NetworkStateManager.DebugConnectedState = true;
        Plugins.register(IronSourcePlugin.CLASS_NAME, m_plugin);
        // The adapter is the one SDK in the configuration, which must be in place before
        // initialize. The profile must likewise be added before it is requested.
        AdSystemConfig.use(new AdSystemConfig { m_ad_sdks = [new IronSourceAdapter()] });
        AdSystem.initialize();
        AdSystem.Core!.add_profile("Test", """
            {"IncentVideo": {"MysteryBox": [{"Provider":"IronSource","ProviderPlacementID":"m"}],
                             "Toast": [{"Provider":"IronSource","ProviderPlacementID":"t"}]},
             "Interstitial": {"default": [{"Provider":"IronSource","ProviderPlacementID":"i"}]}}
            """);
        AdSystem.request_profile("Test");
        AdSystem.OnIncentVideoRewardGrantedEvent += on_granted;
        AdSystem.OnIncentVideoDismissedEvent += on_dismissed;
        AdSystem.OnIncentVideoFailedEvent += on_failed;
    }

    public override void Dispose()
    {
        // The events are static, so a handler left on them would keep this instance alive and hear
        // later tests.
        AdSystem.OnIncentVideoRewardGrantedEvent -= on_granted;
        AdSystem.OnIncentVideoDismissedEvent -= on_dismissed;
        AdSystem.OnIncentVideoFailedEvent -= on_failed;
        AdSystem.reset_for_tests();
        AdSystemConfig.use(null);
        NetworkStateManager.DebugConnectedState = null;
        base.Dispose();
    }

    void on_granted(RewardInfo info) => m_heard.Add($"granted {info.m_placement_alias} {info.m_placement_id} {info.m_reward_amount}");
    void on_dismissed(string provider, string alias) => m_heard.Add($"dismissed {alias}");
    void on_failed(string provider, string alias) => m_heard.Add($"failed {provider} {alias}");

    /// <summary>
    /// Runs 60 steps a second: phone(0.5f) is 30 frames. Each engine frame is followed by a plugin
    /// update, so an answer from the plugin may be heard a frame later.
    /// </summary>
    void phone(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            frames();
            m_plugin.update();
        }
    }

    [Fact]
    public void a_video_is_cached_five_seconds_after_the_set_up_and_pays_only_when_watched_to_the_end()
    {
        phone(1);
        Assert.False(AdSystem.has_cached_incent_video("MysteryBox"));
        // These checks bracket the moment: no video after 1 second, one ready by 11.5.
        phone(10.5f);
        Assert.True(AdSystem.has_cached_incent_video("MysteryBox"));
        // A button for a video asks in every frame that shows it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The call just above has already done any first-time work, so these ten must allocate
        // nothing on this thread.
        for (int i = 0; i < 10; i++)
            AdSystem.has_cached_incent_video("MysteryBox");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        AdSystem.show_incent_video("Toast");
        phone(1);
        Assert.True(m_plugin.IsShowing);
        Assert.True(AdSystem.is_incent_video_active());
        m_plugin.update();
        phone(6);
        // Watching to the end reports nothing yet. The reward and the dismissal come once the
        // player closes the video with Escape.
        Assert.Empty(m_heard);
        Assert.True(Input.Front!(Key.Escape));
        phone(0.5f);
        // The grant must come before the dismissal, so a listener to the dismissal already knows
        // about the reward.
        Assert.Equal(["granted Toast t 1", "dismissed Toast"], m_heard);
        Assert.False(AdSystem.is_incent_video_active());

        // Skipped: dismissed, and nothing paid.
        m_heard.Clear();
        // Leaves time for another video to load before the next show.
        phone(11);
        AdSystem.show_incent_video("Toast");
        phone(1);
        // Closed after 1 second and not after 7, so the video has not reached its end.
        Assert.True(Input.Front!(Key.Escape));
        phone(0.5f);
        Assert.Equal(["dismissed Toast"], m_heard);
    }

    [Fact]
    public void a_check_time_later_than_now_asks_the_plugin_again()
    {
        int asked = 0;
        bool answer = false;
        // An hour ahead, as after the device's clock was set back. Trusting this time would keep
        // the old answer for an hour or more.
        DateTime last = Clock.Now.AddHours(1);
        Assert.True(IronSourceAdapter.refreshed(ref last, ref answer, () => ++asked > 0));
        Assert.Equal(1, asked);
        // The first call stored the time and the answer through the ref arguments. This one comes
        // at once, so it returns the remembered true; asking would have counted to 2 and given
        // false.
        Assert.True(IronSourceAdapter.refreshed(ref last, ref answer, () => ++asked > 5));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void the_bridge_starts_the_plugin_once_and_drops_requests_of_a_type_not_set_up()
    {
        var recorder = new Recorder();
        // The reset makes the bridge forget the plugin from the constructor, so it looks up the
        // recorder instead.
        BMIronSource.reset_for_tests();
        Plugins.register(IronSourcePlugin.CLASS_NAME, recorder);
        // No call for this shows in the list below, because videos are not set up yet. The same
        // request passes once init_incent_video has run.
        BMIronSource.request_incent_video("Toast", "t", cache: false);
        BMIronSource.init("key", "player");
        BMIronSource.set_is_gdpr_consent_given(false);
        BMIronSource.init("key", "player");
        BMIronSource.init_incent_video(true);
        BMIronSource.init_incent_video(true);
        BMIronSource.request_incent_video("Toast", "t", cache: false);
        Assert.Equal(["instance", "init", "specify_gdpr_consent True", "init_incent_video", "request_incent_video Toast"], recorder.Calls);

        Plugins.register(IronSourcePlugin.CLASS_NAME, new object());
        // Without the reset the bridge would count as started, and init would do nothing instead
        // of throwing.
        BMIronSource.reset_for_tests();
        // The plugin's methods are looked up by name at run time, so an object without them fails
        // at the call and not when it is registered.
        Assert.Throws<MissingMethodException>(() => BMIronSource.init("key", "player"));
    }

    /// <summary>
    /// Stands in for the plugin and notes the calls in order. The bridge finds these methods by
    /// name, so their names and parameters must match what it calls.
    /// </summary>
    sealed class Recorder
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Returns the object that the bridge makes its later calls on, here the recorder itself.
        /// </summary>
        public object instance() { Calls.Add("instance"); return this; }
        public void init(string? app_key, string? user_id, PluginProxy callback) => Calls.Add("init");
        public void specify_gdpr_consent(bool consent) => Calls.Add($"specify_gdpr_consent {consent}");
        public void init_incent_video(bool client_side) => Calls.Add("init_incent_video");
        public void request_incent_video(string? alias, string? id, bool cache) => Calls.Add($"request_incent_video {alias}");
    }
}
