/*
 * Gives the game its ad events, offer-wall calls, banner calls and quit as static members that
 * hand over to the ad system core. Most accessors add and remove handlers straight on the core's
 * own static events, so subscribing works before initialize, and a handler stays referenced until
 * it is removed. The calls mostly go through Core, which is null until initialize has run and
 * again once the component or its core is gone; most then do nothing or return false, null or an
 * empty string. The banner position is kept on the facade's instance, and enable_banner passes it
 * on.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

// The ad system's events, most of them kept by the core. The failed events are the facade's own: they carry its refusals
// and the core's failures, which reach them only after the busy lock is free, however early their handlers came.
public sealed partial class AdSystem
{
    public static event Action OnInitializationCompleteEvent
    {
        add => AdSystemCore.on_initialization_complete_event += value;
        remove => AdSystemCore.on_initialization_complete_event -= value;
    }

    /// <summary>
    /// Has two sources: raise_failed, for requests refused before the core is asked, and
    /// forward_interstitial_failed, for the core's own failures. The first argument is therefore
    /// either one of the PROVIDER_ codes or the provider the core reports.
    /// </summary>
    public static event Action<string, string> OnInterstitialFailedEvent
    {
        add => on_interstitial_failed_event += value;
        remove => on_interstitial_failed_event -= value;
    }

    public static event Action<string, string> OnInterstitialLoadedEvent
    {
        add => AdSystemCore.on_interstitial_loaded_event += value;
        remove => AdSystemCore.on_interstitial_loaded_event -= value;
    }

    /// <summary>
    /// The busy lock is freed by a handler that initialize adds to this same core event. Handlers
    /// run in the order they were added, so one added before initialize may still find IsBusy true.
    /// </summary>
    public static event Action<string, string> OnInterstitialDisplayedEvent
    {
        add => AdSystemCore.on_interstitial_displayed_event += value;
        remove => AdSystemCore.on_interstitial_displayed_event -= value;
    }

    public static event Action<string, string> OnInterstitialDismissedEvent
    {
        add => AdSystemCore.on_interstitial_dismissed_event += value;
        remove => AdSystemCore.on_interstitial_dismissed_event -= value;
    }

    public static event Action<string, string> OnIncentVideoFailedEvent
    {
        add => on_incent_video_failed_event += value;
        remove => on_incent_video_failed_event -= value;
    }

    public static event Action<string, string> OnIncentVideoLoadedEvent
    {
        add => AdSystemCore.on_incent_video_loaded_event += value;
        remove => AdSystemCore.on_incent_video_loaded_event -= value;
    }

    public static event Action<string, string> OnIncentVideoDisplayedEvent
    {
        add => AdSystemCore.on_incent_video_displayed_event += value;
        remove => AdSystemCore.on_incent_video_displayed_event -= value;
    }

    public static event Action<string, string> OnIncentVideoDismissedEvent
    {
        add => AdSystemCore.on_incent_video_dismissed_event += value;
        remove => AdSystemCore.on_incent_video_dismissed_event -= value;
    }

    public static event Action<string, string> OnOfferwallFailedEvent
    {
        add => on_offerwall_failed_event += value;
        remove => on_offerwall_failed_event -= value;
    }

    public static event Action<string, string> OnOfferwallLoadedEvent
    {
        add => AdSystemCore.on_offerwall_loaded_event += value;
        remove => AdSystemCore.on_offerwall_loaded_event -= value;
    }

    public static event Action<string, string> OnOfferwallDisplayedEvent
    {
        add => AdSystemCore.on_offerwall_displayed_event += value;
        remove => AdSystemCore.on_offerwall_displayed_event -= value;
    }

    public static event Action<string, string> OnOfferwallDismissedEvent
    {
        add => AdSystemCore.on_offerwall_dismissed_event += value;
        remove => AdSystemCore.on_offerwall_dismissed_event -= value;
    }

    public static event AdSystemCore.IncentVideoRewardGrantedAction OnIncentVideoRewardGrantedEvent
    {
        add => AdSystemCore.on_incent_video_reward_granted_event += value;
        remove => AdSystemCore.on_incent_video_reward_granted_event -= value;
    }

    public static event AdSystemCore.IncentVideoRewardFailedAction OnIncentVideoRewardFailedEvent
    {
        add => AdSystemCore.on_incent_video_reward_failed_event += value;
        remove => AdSystemCore.on_incent_video_reward_failed_event -= value;
    }

    public static event Action<List<OfferwallRewardInfo>> OnOfferwallRewardsPendingEvent
    {
        add => AdSystemCore.on_offerwall_rewards_pending_event += value;
        remove => AdSystemCore.on_offerwall_rewards_pending_event -= value;
    }

    public static event Action<List<OfferwallRewardInfo>, List<OfferwallRewardInfo>> OnOfferwallRewardsConsumeFinishedEvent
    {
        add => AdSystemCore.on_offerwall_rewards_consumed_event += value;
        remove => AdSystemCore.on_offerwall_rewards_consumed_event -= value;
    }

    public static event Action OnInterstitialQuitCancelledEvent
    {
        add => AdSystemCore.on_interstitial_quit_cancelled_event += value;
        remove => AdSystemCore.on_interstitial_quit_cancelled_event -= value;
    }

    // Offer walls ----------------------------------------------------------------------------------------------------

    /// <summary>Starts the offer walls whenever the core exists.</summary>
    public static void start_offerwall() => Instance.m_core.live()?.start_offerwall();

    /// <summary>
    /// Null when there is no core to ask.
    /// </summary>
    public static List<OfferwallRewardInfo>? PendingOfferwallRewards => Core?.PendingOfferwallRewards;

    /// <summary>
    /// Only the ids go to the core. Select is lazy, so they are read when the core walks the
    /// sequence, and a null array arrives there as null.
    /// </summary>
    public static void consume_offerwall_rewards(OfferwallRewardInfo[]? rewards) =>
        Core?.consume_offerwall_rewards(rewards?.Select(reward => reward.m_reward_id));

    public static void consume_offerwall_rewards(List<OfferwallRewardInfo>? rewards) =>
        Core?.consume_offerwall_rewards(rewards?.Select(reward => reward.m_reward_id));

    public static void consume_offerwall_rewards(string[]? reward_ids) => Core?.consume_offerwall_rewards(reward_ids);

    // Banner and quit ------------------------------------------------------------------------------------------------

    public static bool enable_banner(string placement_alias, Dictionary<string, object?>? event_data = null) =>
        Core?.enable_banner(placement_alias, Instance.m_banner_position, event_data) == true;

    public static void disable_banner() => Core?.disable_banner();
    public static void next_banner() => Core?.next_banner();
    public static void reset_banner_priority_cycle() => Core?.reset_banner_priority_cycle();

    /// <summary>
    /// A show asked for offline is dropped, not kept for later: the core's shown flag stays as it
    /// was. hide_banner has no such check and works offline too.
    /// </summary>
    public static void show_banner()
    {
        if (NetworkStateManager.IsConnected)
            Core?.show_banner();
    }

    public static void hide_banner() => Core?.hide_banner();

    /// <summary>Kept for later enables, also before initialisation; a banner already up does not move.</summary>
    public static void set_banner_position(AdSystemBannerPosition position) => Instance.m_banner_position = position;

    public static bool BannerEnabled => Core?.BannerEnabled == true;
    /// <summary>
    /// Active is only the game's wish, set by show_banner and hide_banner; BannerVisible also needs
    /// the core's internal flag. Neither tells whether an advert has loaded.
    /// </summary>
    public static bool BannerActive => Core?.BannerActive == true;
    public static bool BannerVisible => Core?.BannerVisible == true;
    public static string CurrentBanner => Core?.CurrentBanner ?? "";
    public static bool IsBannerShowing => Core?.IsBannerShowing == true;
    /// <summary>
    /// Reports the position the next enable_banner will use, which can differ from where a banner
    /// already up stands. Without a core it is Bottom, even if set_banner_position has stored
    /// another.
    /// </summary>
    public static AdSystemBannerPosition BannerPosition => Core is null ? AdSystemBannerPosition.Bottom : Instance.m_banner_position;

    public static string QuitInterstitialPlacement
    {
        get => Core?.QuitInterstitialPlacement ?? "";
        // Without a core the new value is dropped, so set it after initialize. With one, null or
        // an empty value restores the default placement.
        set
        {
            if (Core is { } core)
                core.QuitInterstitialPlacement = value;
        }
    }

    public static void set_quit_interstitial_placement(string placement) => QuitInterstitialPlacement = placement;

    /// <summary>
    /// The core may first show an interstitial and quit later; without a core the game quits at
    /// once.
    /// </summary>
    public static void quit_game()
    {
        if (Core is { } core)
            core.quit_game();
        else
            Main.quit_game();
    }
}
