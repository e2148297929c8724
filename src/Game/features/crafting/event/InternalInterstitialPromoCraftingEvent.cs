using Plinth;

namespace CoinShover;

/// <summary>
/// The promotion of the running crafting event, which opens the workshop. It keeps silent for a day after the event
/// starts and after each event chest claimed, by a lasting timer per theme.
/// </summary>
public sealed class InternalInterstitialPromoCraftingEvent : InternalInterstitialPromo
{
    public const string CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER = "CraftingEventPromo";
    public const string CHEST_OPENED_TIMER_IDENTIFIER = "CraftingEventChestOpened.{0}";
    public const int SECONDS_REQUIRED_AFTER_CHEST_OPENED = 86400;

    public InternalInterstitialPromoCraftingEvent() : base(CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER)
    {
        if (!Application.IsPlaying || InternalInterstitialPromoSerialData.get_serial_data(Identifier) is null)
            return;

        // The promotion lives for the run, as the adapter that makes it does.
        CraftingEventManager.on_event_started_event += on_event_started_listener;
        RewardedChestManager.on_claim_rewards_clicked_event += on_chest_claimed_listener;
    }

    public static string timer_of(string theme) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CHEST_OPENED_TIMER_IDENTIFIER, theme);

    /// <summary>A new event keeps it silent for its first day; a timer still running is left as it is.</summary>
    static void on_event_started_listener(string theme)
    {
        var id = timer_of(theme);
        if (TimerManager.get_time_remaining(id) > TimeSpan.Zero)
            return;

        TimerManager.cancel_timer(id);
        TimerManager.add_date_timer(id, BMDateTime.UtcNow.AddSeconds(SECONDS_REQUIRED_AFTER_CHEST_OPENED));
    }

    /// <summary>Each event chest claimed keeps it silent for another day.</summary>
    static void on_chest_claimed_listener(RewardedChestSource source, string chest_type)
    {
        if (source != RewardedChestSource.CraftingEvent
            || CraftingEventManager.Instance.live() is not { CurrentPhase: EventContentPhase.Active } events)
            return;

        var id = timer_of(events.CurrentThemeType.ToString());
        TimerManager.cancel_timer(id);
        TimerManager.add_date_timer(id, BMDateTime.UtcNow.AddSeconds(SECONDS_REQUIRED_AFTER_CHEST_OPENED));
    }

    /// <summary>Within a day of the running event's start or of the last event chest claimed.</summary>
    public static bool IsQuietDay => CraftingEventManager.Instance.live() is { } events
        && TimerManager.get_time_remaining(timer_of(events.CurrentThemeType.ToString())) > TimeSpan.Zero;

    public override bool can_show() =>
        base.can_show() && CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active } && !IsQuietDay;

    /// <summary>Shows the promotion now, whatever its rules say, for testers; false when it was not made.</summary>
    public static bool debug_show()
    {
        if (InternalInterstitialAdapter.get_all_interstitials() is null)
            InternalInterstitialAdapter.setup_internal_interstitials();
        if (InternalInterstitialAdapter.get_all_interstitials()?.GetValueOrDefault(CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER)
            is not InternalInterstitialPromoCraftingEvent promo)
            return false;
        promo.show("Debug", CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER);
        return true;
    }

    protected override void on_activate_clicked(int index, SceneObject? button)
    {
        base.on_activate_clicked(index, button);
        CraftingManager.Instance.live()?.on_show_crafting_screen_receiver(index, button);
    }
}
