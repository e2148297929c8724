/*
 * Joins the advert managers to the game through the GameFeature overrides and a set of named
 * callbacks that the first start-up step registers. A rewarded video takes one of two paths. The
 * welcome-back and toast callbacks ask IncentiveManager directly, and the reward is dealt with by
 * whoever hears that video's completion. Callers of shows_rewarded_video instead leave a pair of
 * actions in s_waiting, and on_video_finished takes the pair out and runs one of them. That answer
 * depends on the start-up step having subscribed on_video_finished first. The banner is put away
 * and brought back by screen_covered and on_tutorial_hold.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.AdsFeature))]

namespace CoinShover;

/// <summary>Where the adverts meet the game: start-up, keys, statistics, rewarded videos and the banner's room.</summary>
public sealed class AdsFeature : GameFeature
{
    public const string WELCOME_BACK_ADD_COINS_CALLBACK = "WelcomeBack.on_add_coins_watch_video";
    public const string WELCOME_BACK_SPIN_WHEEL_CALLBACK = "WelcomeBack.on_spin_wheel_video";
    public const string WELCOME_BACK_CRAFTING_EVENT_KEYS_CALLBACK = "WelcomeBack.on_spawn_crafting_event_keys_watch_video";
    public const string WELCOME_BACK_FESTIVAL_SPIN_CALLBACK = "WelcomeBack.on_double_festival_spin_wheel_video";
    /// <summary>
    /// Called here but not registered here. The fortune wheel's handler writes the same text out as
    /// a literal, so the two must change together.
    /// </summary>
    const string WELCOME_BACK_CLOSE_CALLBACK = "WelcomeBack.on_close_click";

    /// <summary>Who waits on a video of each reward type: the request's two answers.</summary>
    static readonly Dictionary<IncentiveRewardType, (Action Completed, Action Failed)> s_waiting = [];

    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("AdSystemCoinShover", () =>
        {
            AdSystemCoinShover.Instance.init();
            // A quit that the player calls off at the interstitial must clear this flag, or the
            // menus would go on treating the game as quitting.
            AdSystem.OnInterstitialQuitCancelledEvent += () => Menus.IsCurrentlyQuitting = false;
            // Removing before adding leaves exactly one subscription however often the step runs,
            // since removing a handler that is not there does nothing. A doubled coin handler, for
            // one, would pay twice for one video.
            IncentiveReward.on_any_video_finished_event -= on_video_finished;
            IncentiveReward.on_any_video_finished_event += on_video_finished;
            IncentiveRewardToastAddCoinsVideo.on_video_complete_event += PlayerResourceManager.Instance.toast_video_successful_add_coins_listener;
            DefaultCallbackRegistry.Instance.register_callback("PlayerResourceManager.free_coins_toast_clicked", free_coins_toast_clicked);
            DefaultCallbackRegistry.Instance.register_callback(WELCOME_BACK_ADD_COINS_CALLBACK, on_add_coins_watch_video);
            DefaultCallbackRegistry.Instance.register_callback(WELCOME_BACK_SPIN_WHEEL_CALLBACK, on_spin_wheel_video);
            DefaultCallbackRegistry.Instance.register_callback(WELCOME_BACK_CRAFTING_EVENT_KEYS_CALLBACK, on_crafting_event_keys_video);
            DefaultCallbackRegistry.Instance.register_callback(WELCOME_BACK_FESTIVAL_SPIN_CALLBACK, on_festival_spin_video);
            IncentiveRewardAddCoinsVideo.on_video_complete_event -= on_add_coins_video_complete;
            IncentiveRewardAddCoinsVideo.on_video_complete_event += on_add_coins_video_complete;
            IncentiveRewardSpinWheel.on_video_complete_event -= close_welcome_back;
            IncentiveRewardSpinWheel.on_video_complete_event += close_welcome_back;
            TutorialManager.on_hold_game_event -= on_tutorial_hold;
            TutorialManager.on_hold_game_event += on_tutorial_hold;
        }),
        new("IncentiveManager", () => IncentiveManager.Instance.init()),
    ];

    /// <summary>
    /// The key is claimed only when a request was really cancelled. With no live manager the
    /// comparison gives null == true, which is false, and the key goes on to other handlers.
    /// </summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
        [(BackKeyOrder.AD_LOADING_SCREENS, () => IncentiveManager.Instance.live()?.cancel_video_request() == true)];

    /// <summary>
    /// Claims the key without acting on it, so that a press does nothing else while an interstitial
    /// is up or the more-games content is awaited.
    /// </summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
        [(BackKeyOrder.AD_LOADING_SCREENS, () => AdSystemCoinShover.IsInterstitialActive || AdSystemCoinShover.IsWaitingForMoreGamesContent)];

    public override void count_statistics()
    {
        // These handlers are lambdas that nothing removes, so this must be called once; a second
        // call would count every video twice.
        IncentiveManager.on_video_complete_event += (_, _) =>
        {
            // One completed video adds one to all three counters. The level and lifetime counts
            // are saved, while the session count lives only in memory.
            AdsCounters.VideoAdsCompletedThisLevel++;
            AdsCounters.VideoAdsCompletedThisSession++;
            AdsCounters.VideoAdsCompletedLifetime++;
        };
        // Counted when the interstitial is dismissed, so one still on the screen is not yet in the
        // number.
        AdSystem.OnInterstitialDismissedEvent += (_, _) => AdsCounters.InterstitialsDisplayedLifttime++;
    }

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        ("more_games_button_pressed_receiver", (_, _) =>
        {
            if (StatusMessage.require_connection())
                AdSystemCoinShover.Instance.live()?.show_more_games();
        }),
    ];

    /// <summary>
    /// Each After names the item that this one follows, so renaming an item means changing its
    /// followers too: PrimaryCurrencyVideo follows FortuneWheelVideo, which follows SpecialPacks.
    /// The conditions are lambdas, read when they are asked and not when the list is built. A wheel
    /// manager that is not live fails its pattern and counts as locked. Unlike the other two, the
    /// fortune wheel's item does not ask for a cached video.
    /// </summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("FortuneWheelVideo", After: "SpecialPacks"), DialogWelcomeBack.ActiveItem.FortuneWheelVideo, ABVariables.WELCOME_BACK_PRIORITY_SPIN_WHEEL_VIDEO,
            ("Fortune Wheel Unlocked", () => SpinWheelManager.Instance.live() is { IsUnlocked: true }),
            ("Incent Placement Available", () => IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel)),
            ("IsNonIAPGracePeriodActive == false", () => !OfferPackManager.IsNonIAPGracePeriodActive)),
        DialogWelcomeBack.entry(new("PrimaryCurrencyVideo", After: "FortuneWheelVideo"), DialogWelcomeBack.ActiveItem.PrimaryCurrencyVideo, ABVariables.WELCOME_BACK_PRIORITY_ADD_COINS_VIDEO,
            ("Incent Placement Available", () => IncentivizedInfo.placement_available(IncentVideoPlacement.WelcomeBack)),
            ("Video Cached", () => IncentiveManager.IsCachedVideoAvailable),
            ("IsNonIAPGracePeriodActive == false", () => !OfferPackManager.IsNonIAPGracePeriodActive)),
        DialogWelcomeBack.entry(new("FestivalWheelSpinOfferVideo", After: "PremiumFortuneWheelVideo"), DialogWelcomeBack.ActiveItem.FestivalWheelSpinOfferVideo, ABVariables.WELCOME_BACK_PRIORITY_FESTIVAL_WHEEL_SPIN,
            ("Incent Placement Available", () => IncentivizedInfo.placement_available(IncentVideoPlacement.WelcomeBackSpinWheelEvent)),
            ("Video Cached", () => IncentiveManager.IsCachedVideoAvailable),
            ("Festival Wheel Unlocked", () => SpinWheelEventManager.Instance.live() is { IsUnlocked: true }),
            ("Festival Wheel is in Active Date Range", () => SpinWheelEventManager.Instance.live() is { IsWithinActiveDateRange: true })),
    ];

    /// <summary>The festival wheel's item: more festival spins for a video, which the wheel pays; the welcome back goes at once.</summary>
    static void on_festival_spin_video(int index, SceneObject? sender)
    {
        // Leaving here keeps the dialog open, so the player can try again once connected.
        if (!StatusMessage.require_connection())
            return;
        IncentiveManager.Instance.live()?.show_incent_video(
            IncentVideoPlacement.WelcomeBackSpinWheelEvent, IncentiveRewardType.WelcomeBackSpinWheelEvent);
        MetricsManagerBase.track_ui_interaction("WelcomeBack", "VideoRequested", "Screen", null, nameof(IncentiveRewardType.WelcomeBackSpinWheelEvent));
        DefaultCallbackRegistry.Instance.call(WELCOME_BACK_CLOSE_CALLBACK, 1, null);
    }

    /// <summary>
    /// The fortune wheel's item: a video spin while the wheel's placement may show one; else, for a holder of a gold token,
    /// the gold wheel, and otherwise the daily wheel.
    /// </summary>
    static void on_spin_wheel_video(int index, SceneObject? sender)
    {
        // Asked again at the click, because the placement's answer may differ from the one that
        // let the item be shown.
        if (IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel))
        {
            // The placement travels as the callback's index. The dialog stays open on this path
            // until close_welcome_back hears that the spin video is complete.
            DefaultCallbackRegistry.Instance.call("SpinWheel.on_watch_video_receiver", (int)IncentVideoPlacement.SpinWheel, sender);
            return;
        }
        // One token is enough: 0 gives the standard wheel, 1 or more the premium one. The amount
        // is only read here, not spent.
        bool premium = PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1;
        DefaultCallbackRegistry.Instance.call("WelcomeBack.on_close_click", 1, null);
        // Called after the close, so the dialog is told to go before the wheel's screen is asked
        // for. The mode travels as the index.
        DefaultCallbackRegistry.Instance.call("SpinWheel.on_show_spin_wheel_screen_receiver",
            (int)(premium ? SpinWheelMode.Premium : SpinWheelMode.Standard), sender);
    }

    /// <summary>The crafting event's item: event keys for a video, which the event pays.</summary>
    static void on_crafting_event_keys_video(int index, SceneObject? sender)
    {
        // The dialog is not closed from here, unlike in the festival wheel's handler.
        if (StatusMessage.require_connection())
            IncentiveManager.Instance.live()?.show_incent_video(
                IncentVideoPlacement.WelcomeBackCraftingEvent, IncentiveRewardType.WelcomeDialogCraftingEventKey);
    }

    static void on_add_coins_watch_video(int index, SceneObject? sender)
    {
        // Only makes the request; the coins and the closing wait for on_add_coins_video_complete.
        if (StatusMessage.require_connection())
            IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.WelcomeBack, IncentiveRewardType.AddCoins);
    }

    /// <summary>While the welcome back is up, its video pays its coins and closes it.</summary>
    static void on_add_coins_video_complete()
    {
        // The event says nothing of who asked for the video, so the open dialog is the test. If it
        // has gone, neither the coins nor the close happen here.
        if (!DialogWelcomeBack.IsDisplayed)
            return;
        PlayerResourceManager.Instance.add_collected_coin_to_proper_balance(
            ABVariables.WELCOME_BACK_ADD_COINS_VIDEO_REWARD_AMT.Value, PlayerResourceChangeType.IncentiveAd);
        DefaultCallbackRegistry.Instance.call(WELCOME_BACK_CLOSE_CALLBACK, 1, null);
    }

    /// <summary>A video spin won from the welcome back opens the wheel, in front of which the welcome back goes.</summary>
    static void close_welcome_back()
    {
        if (DialogWelcomeBack.IsDisplayed)
            DefaultCallbackRegistry.Instance.call(WELCOME_BACK_CLOSE_CALLBACK, 1, null);
    }

    /// <summary>A lesson that wants the screen to itself puts the banner away while it holds the game.</summary>
    static void on_tutorial_hold(TutorialPrompt prompt, bool hold)
    {
        // The same test guards both the start and the end of the hold, so a prompt without the
        // flag neither hides the banner nor brings back one that something else put away.
        if (!prompt.TurnOffAdsWhileShown)
            return;
        if (hold)
            AdSystemCoinShover.disable_banner("ShowTutorial");
        else
            AdSystemCoinShover.enable_banner(false);
    }

    /// <summary>
    /// Only the tutorial waits, and only while the video loading screen is up; every other moment
    /// gets false.
    /// </summary>
    public override bool holds_back(Hold moment) => moment == Hold.Tutorial && IncentiveManager.IsLoadingScreenShown;

    public override bool has_rewarded_video(IncentVideoPlacement placement) =>
        IncentiveManager.IsCachedVideoAvailable && IncentivizedInfo.placement_available(placement);

    public override bool shows_rewarded_video(
        IncentVideoPlacement placement, IncentiveRewardType reward, Action completed, Action failed)
    {
        // False tells the caller that nothing was stored, so neither action will be called for
        // this request.
        if (IncentiveManager.Instance.live() is not { } videos)
            return false;
        // Stored before the request, so that an answer raised during the call already finds it.
        // There is one pair per reward type: a second request for the same type replaces the first
        // pair, which is then not called.
        s_waiting[reward] = (completed, failed);
        videos.show_incent_video(placement, reward);
        // True means that the request was handed on, not that a video played; the outcome comes
        // through the two actions.
        return true;
    }

    public override IEnumerable<Subscription> rewarded_videos_change(Action changed)
    {
        // Held in locals because unsubscribing needs the same delegate that was subscribed; a
        // lambda written anew in the removal would match nothing.
        Action<string, string> available = (_, _) => changed();
        Action<IncentVideoPlacement, IncentiveRewardType> complete = (_, _) => changed();
        return
        [
            new(() => IncentiveManager.on_video_available_updated_event += available,
                () => IncentiveManager.on_video_available_updated_event -= available),
            new(() => IncentiveManager.on_video_complete_event += complete, () => IncentiveManager.on_video_complete_event -= complete),
        ];
    }

    /// <summary>What fills the screen holds the banner away until it goes; a forced uncovering brings it back whatever else holds it.</summary>
    public override void screen_covered(string reason, bool covered, bool forced)
    {
        // The reason is used only when covering, and forced only when uncovering.
        if (covered)
            AdSystemCoinShover.disable_banner(reason);
        else
            AdSystemCoinShover.enable_banner(forced);
    }

    /// <summary>
    /// In pixels, read every frame by the layout: BannerFraming takes the largest value among the
    /// features, and BottomAnchorBannerOffset treats anything above 0 as a taken bottom.
    /// </summary>
    public override float ScreenBottomTaken => AdSystemCoinShover.BannerBottomPixels;

    static void on_video_finished(IncentiveRewardType reward, bool completed)
    {
        // Taking the pair out before calling it means it is answered once, and lets the answer ask
        // for another video of the same type without losing the new entry. Videos that nobody
        // waits on, such as those asked for by the callbacks here, end at this return.
        if (!s_waiting.Remove(reward, out var answers))
            return;
        if (completed)
            answers.Completed();
        else
            answers.Failed();
    }

    static void free_coins_toast_clicked(int index, SceneObject? sender)
    {
        // Checked before the tracking, so a click without a connection is not recorded as a video
        // request.
        if (!StatusMessage.require_connection())
            return;
        MetricsManagerBase.track_ui_interaction("FreeCoinsToast", "Clicked", "Toast", null, "VideoRequested");
        IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.Toast, IncentiveRewardType.PrimaryCurrency);
    }
}
