/*
 * Carries the plugin's reports from its threads to C# events on the main thread. BMIronSource.init
 * creates an instance and gives it to the plugin; the events are static, so IronSourceAdapter
 * subscribes without holding that instance. Each callback method gives hand_off the JSON and a
 * function that reads its event, and hand_off has that function run on the main thread through
 * MainThreadDispatcher. The JSON is neither parsed nor changed on the way.
 */
namespace CoinShover;

/// <summary>
/// What the plugin calls back, each method with the details JSON, on the plugin's threads. Each call is handed to the
/// main thread, where it reaches the handlers of its event at that moment; with none it is dropped.
/// </summary>
public sealed class BMIronSourceAndroidCallback() : PluginProxy("com.brightmoor.BMIronSourceAndroidCallback")
{
    /// <summary>
    /// Kept apart from the ad types: it carries revenue data, which the adapter turns into an
    /// analytics event instead of passing it on.
    /// </summary>
    public static event Action<string>? AdImpressionDataReceivedEvent;
    public static event Action<string>? BannerFailedToLoadEvent, BannerLoadedEvent, BannerClickedEvent;
    public static event Action<string>? InterstitialFailedToLoadEvent, InterstitialLoadedEvent, InterstitialDisplayedEvent,
        InterstitialClickedEvent, InterstitialDismissedEvent;
    public static event Action<string>? IncentVideoFailedToLoadEvent, IncentVideoLoadedEvent, IncentVideoDisplayedEvent,
        IncentVideoClickedEvent, IncentVideoDismissedEvent, IncentVideoRewardGrantedEvent, IncentVideoRewardFailedEvent;
    public static event Action<string>? OfferwallFailedToLoadEvent, OfferwallLoadedEvent, OfferwallDisplayedEvent,
        OfferwallClickedEvent, OfferwallDismissedEvent;

    // The events are read on the main thread, as the hand-off runs: a handler added later sees no earlier call.
    static void hand_off(Func<Action<string>?> handlers, string json) =>
        MainThreadDispatcher.call_on_main(() => handlers()?.Invoke(json));

    /// <summary>
    /// The lambda matters: naming the event inside it delays the read until the main thread runs
    /// it. Passing the delegate itself would fix the handler list on the plugin's thread, and a
    /// handler removed in between would still be called.
    /// </summary>
    public void ad_impression_data_received_callback(string json) => hand_off(() => AdImpressionDataReceivedEvent, json);
    public void interstitial_failed_to_load_callback(string json) => hand_off(() => InterstitialFailedToLoadEvent, json);
    public void interstitial_loaded_callback(string json) => hand_off(() => InterstitialLoadedEvent, json);
    public void interstitial_displayed_callback(string json) => hand_off(() => InterstitialDisplayedEvent, json);
    public void interstitial_clicked_callback(string json) => hand_off(() => InterstitialClickedEvent, json);
    public void interstitial_dismissed_callback(string json) => hand_off(() => InterstitialDismissedEvent, json);
    public void incent_video_failed_to_load_callback(string json) => hand_off(() => IncentVideoFailedToLoadEvent, json);
    public void incent_video_loaded_callback(string json) => hand_off(() => IncentVideoLoadedEvent, json);
    public void incent_video_displayed_callback(string json) => hand_off(() => IncentVideoDisplayedEvent, json);
    public void incent_video_clicked_callback(string json) => hand_off(() => IncentVideoClickedEvent, json);
    public void incent_video_dismissed_callback(string json) => hand_off(() => IncentVideoDismissedEvent, json);
    /// <summary>
    /// For example, a granted reward goes from here to IncentVideoRewardGrantedEvent, then to the
    /// adapter's incent_video_reward_granted_listener, which raises the adapter's own event with
    /// the same string.
    /// </summary>
    public void incent_video_reward_granted_callback(string json) => hand_off(() => IncentVideoRewardGrantedEvent, json);
    public void incent_video_reward_failed_callback(string json) => hand_off(() => IncentVideoRewardFailedEvent, json);
    public void offerwall_failed_to_load_callback(string json) => hand_off(() => OfferwallFailedToLoadEvent, json);
    public void offerwall_loaded_callback(string json) => hand_off(() => OfferwallLoadedEvent, json);
    public void offerwall_displayed_callback(string json) => hand_off(() => OfferwallDisplayedEvent, json);
    public void offerwall_clicked_callback(string json) => hand_off(() => OfferwallClickedEvent, json);
    public void offerwall_dismissed_callback(string json) => hand_off(() => OfferwallDismissedEvent, json);
    /// <summary>
    /// Banners have no displayed or dismissed report, in line with IBanner, which declares just
    /// these three events.
    /// </summary>
    public void banner_failed_to_load_callback(string json) => hand_off(() => BannerFailedToLoadEvent, json);
    public void banner_loaded_callback(string json) => hand_off(() => BannerLoadedEvent, json);
    public void banner_clicked_callback(string json) => hand_off(() => BannerClickedEvent, json);
}
