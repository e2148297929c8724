/*
 * Connects the sweepstakes client to the game through the hooks of GameFeature. The start-up step
 * initialises the client; after that the hooks read its state or listen to its static events.
 * Claims and history replies flow into SweepstakesCounters, and history, result and entry updates
 * also refresh the menu badge. Notifications and the welcome-back button both lead to the entries
 * dialog. Hooks that only read the client go through live() and give nothing, false or zero when
 * it yields null.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.SweepstakesFeature))]

namespace CoinShover;

/// <summary>Where the sweepstakes meet the game: their start, counters, badge, notifications, level-up row and report.</summary>
public sealed class SweepstakesFeature : GameFeature, IWelcomeBackPart
{
    const string FIRST_DAILY_CLAIM = "first_sweepstakes_entry_claim_complete";
    const float BADGE_COOLDOWN_SECONDS = 30;

    /// <summary>The banner stands in the advertising banner's place along the bottom, and is as high.</summary>
    public override float ScreenBottomTaken =>
        SweepstakesClientManager.Instance.live()?.Banner is { ActiveInHierarchy: true }
            ? Screen.Width * AdSystemCoinShover.BANNER_HEIGHT_PER_WIDTH : 0;

    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("SweepstakesClientManager", () =>
        {
            SweepstakesClientManager.Instance.init();
            register_welcome_back_callback();
        }),
    ];

    /// <summary>
    /// Adds handlers that are not removed here, so a second call would count each claim twice.
    /// </summary>
    public override void count_statistics()
    {
        SweepstakesClientManager.on_sweepstakes_entry_claimed_event += sweepstake =>
        {
            if (sweepstake.Type == $"{SweepstakesUIType.daily}")
            {
                // Tested before the count rises: the two first-claim events go out while the
                // lifetime count is still 0, and moving the increment above this would silence
                // them.
                if (SweepstakesCounters.DailySweepstakesClaimedEntriesLifetime == 0)
                {
                    TapjoyAdapter.action_complete("first_sweepstakes_entry_claim_complete");
                    AppsFlyer.track_event(FIRST_DAILY_CLAIM);
                }
                SweepstakesCounters.DailySweepstakesClaimedEntriesLifetime++;
                // The guid and the tally change together. Claims in A, A, B raise participation by
                // 2 and the lifetime count by 3; a later return to A would raise participation
                // again, since just the latest guid is remembered.
                if (sweepstake.SweepstakeGUID != SweepstakesCounters.LastDailySweepstakesID)
                    (SweepstakesCounters.LastDailySweepstakesID, SweepstakesCounters.DailySweepstakesParticipatedIn) = (sweepstake.SweepstakeGUID, SweepstakesCounters.DailySweepstakesParticipatedIn + 1);
            }
            else
            {
                // Any type other than daily lands here and counts as weekly.
                SweepstakesCounters.WeeklySweepstakesClaimedEntriesLifetime++;
                if (sweepstake.SweepstakeGUID != SweepstakesCounters.LastWeeklySweepstakesID)
                    (SweepstakesCounters.LastWeeklySweepstakesID, SweepstakesCounters.WeeklySweepstakesParticipatedIn) = (sweepstake.SweepstakeGUID, SweepstakesCounters.WeeklySweepstakesParticipatedIn + 1);
            }
        };
        SweepstakesClientManager.on_sweepstakes_history_updated_event += () =>
        {
            // Both totals are replaced by what the history holds, not added to, so the same
            // history arriving twice changes nothing. With 5 drawn sweepstakes of which 2 are
            // claimed they become 5 and 2. A missing or invalid history leaves the saved numbers
            // as they were.
            if (SweepstakesClientManager.Instance.live()?.UserHistory is { IsValidObject: true, Sweepstakes: { } drawn })
                (SweepstakesCounters.SweepstakesWinSelections, SweepstakesCounters.SweepstakesClaimedPrizes) = (drawn.Count, drawn.Count(each => each.CurrentState == ClaimState.Claimed));
        };
    }

    /// <summary>Prizes, results or entries waiting; held off for half a minute after the player looks.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge BADGE = MenuNotifications.Badge.Sweepstakes;
        // Kept in locals so that each pair of lambdas below adds and removes the same delegate.
        // The three data events re-evaluate the badge; the two dialog events count as the player's
        // look.
        Action changed = () => badges.refresh(BADGE), visited = () => badges.visited(BADGE);
        badges.listen_for(() => SweepstakesClientManager.on_sweepstakes_history_updated_event += changed,
            () => SweepstakesClientManager.on_sweepstakes_history_updated_event -= changed);
        badges.listen_for(() => SweepstakesClientManager.on_sweepstakes_results_updated_event += changed,
            () => SweepstakesClientManager.on_sweepstakes_results_updated_event -= changed);
        badges.listen_for(() => SweepstakesClientManager.on_sweepstakes_entries_updated_event += changed,
            () => SweepstakesClientManager.on_sweepstakes_entries_updated_event -= changed);
        badges.listen_for(() => SweepstakesClientManager.on_sweepstakes_dialog_opened_event += visited,
            () => SweepstakesClientManager.on_sweepstakes_dialog_opened_event -= visited);
        badges.listen_for(() => SweepstakesClientManager.on_sweepstakes_lifetime_winnings_dialog_opened_event += visited,
            () => SweepstakesClientManager.on_sweepstakes_lifetime_winnings_dialog_opened_event -= visited);
        // One of the three flags is enough to light the badge, and without a live client the
        // condition is false.
        badges.watch(BADGE, () => SweepstakesClientManager.Instance.live() is { } client
            && (client.HasPendingPrizes || client.HasPendingResults || client.HasUnclaimedEntries), BADGE_COOLDOWN_SECONDS);
    }

    /// <summary>
    /// Both parameters open the same dialog, and the click source passed along marks that a
    /// notification led there.
    /// </summary>
    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
    [
        ("ClaimEntries", open_from_notification),
        ("ClaimSweepstakesReward", open_from_notification),
    ];

    static void open_from_notification() =>
        SweepstakesClientManager.Instance.on_open_entries_dialog_listener((int)ClickCallbackSource.Notification, null);

    /// <summary>
    /// Tests equality, so a single level matches: with an unlock level of 5, level 5 gives true and
    /// level 6 false. A disabled or absent client matches no level.
    /// </summary>
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.Sweepstakes && SweepstakesClientManager.Instance.live() is { Enabled: true } client && level == client.UnlockLevel;

    /// <summary>
    /// A null or empty error gives no line, and so does any other section.
    /// </summary>
    public override IEnumerable<string> report_lines(ReportSection section) =>
        section == ReportSection.Sweepstakes && SweepstakesClientManager.Instance.live()?.LastError is { Length: > 0 } error ? [error] : [];

    public const string WELCOME_BACK_OFFER_CALLBACK = "WelcomeBack.on_sweepstakes_offer";

    /// <summary>Results to see, or entries to claim, while the sweepstakes are on.</summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("SweepstakesOffer", After: "PremiumCurrencyOfferwall"), DialogWelcomeBack.ActiveItem.SweepstakesOffer, ABVariables.WELCOME_BACK_PRIORITY_SWEEPSTAKES,
            ("Sweepstakes Enabled", () => SweepstakesClientManager.Instance.live() is { Enabled: true }),
            ("Sweepstakes Offer Available", () => SweepstakesClientManager.Instance.live() is { } client
                && (client.HasPendingResults || client.HasUnclaimedEntries))) with
        {
            Template = () => SweepstakesClientManager.Instance.live()?.WelcomeBackOffer,
        },
    ];

    /// <summary>Registers the welcome-back dialog's button of the offer, which opens the entries dialog.</summary>
    public static void register_welcome_back_callback() =>
        DefaultCallbackRegistry.Instance.register_callback(WELCOME_BACK_OFFER_CALLBACK, (_, sender) =>
            SweepstakesClientManager.Instance.live()?.on_open_entries_dialog_listener((int)ClickCallbackSource.WelcomeBack, sender));

    /// <summary>While the sweepstakes are on, the dialog waits for their answers before it chooses what to offer.</summary>
    public IEnumerable<Subscription> welcome_back_waits_for(Action arrived)
    {
        // With the sweepstakes off there is nothing to wait for, so the purchase and video signals
        // below are left out too.
        if (SweepstakesClientManager.Instance.live() is not { Enabled: true })
            return [];
        // The video event passes two strings while once hands over a plain Action, so a wrapper is
        // subscribed. It is kept here because the removal needs that same wrapper; a fresh lambda
        // would not match, and the handler would stay attached.
        Action<string, string>? loaded = null;
        // Each signal calls arrived at most once. IAPManager's is listed just while it is not yet
        // initialised, which makes five signals before that and four after.
        return
        [
            .. IAPManager.Instance.IsInitialized ? (Subscription[])[]
                : [once(arrived, handler => IAPManager.on_initialized_event += handler, handler => IAPManager.on_initialized_event -= handler)],
            once(arrived, handler => IncentiveManager.on_video_available_updated_event += loaded = (_, _) => handler(),
                _ => IncentiveManager.on_video_available_updated_event -= loaded),
            once(arrived, handler => SweepstakesClientManager.on_sweepstakes_results_updated_event += handler,
                handler => SweepstakesClientManager.on_sweepstakes_results_updated_event -= handler),
            once(arrived, handler => SweepstakesClientManager.on_sweepstakes_get_active_complete_event += handler,
                handler => SweepstakesClientManager.on_sweepstakes_get_active_complete_event -= handler),
            once(arrived, handler => SweepstakesClientManager.on_sweepstakes_history_updated_event += handler,
                handler => SweepstakesClientManager.on_sweepstakes_history_updated_event -= handler),
        ];
    }

    /// <summary>A signal that counts once, however often it comes.</summary>
    static Subscription once(Action arrived, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        // Belongs to this one handler, so each signal has its own flag. It outlives an
        // unsubscribe: subscribing again does not count the signal a second time.
        bool came = false;
        Action handler = () =>
        {
            if (came)
                return;
            // Set before the call, so an event raised again from within arrived is ignored.
            came = true;
            arrived();
        };
        // Both lambdas receive the same handler, which lets the removal find what was added.
        return new Subscription(() => subscribe(handler), () => unsubscribe(handler));
    }
}
