using Plinth;

namespace CoinShover;

/// <summary>
/// The game's own full-screen promotion of the running crafting event, which opens the workshop. It keeps silent for a
/// day after the event starts and after each event chest that the player claims.
/// </summary>
public sealed class InternalInterstitialPromoCraftingEvent : InternalInterstitialPromo
{
    public const string CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER = "CraftingEventPromo";
    public const string CHEST_OPENED_TIMER_IDENTIFIER = "CraftingEventChestOpened.{0}";
    public const int SECONDS_REQUIRED_AFTER_CHEST_OPENED = 86400;

    public InternalInterstitialPromoCraftingEvent() : base(CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER)
    {
        if (!Application.IsPlaying)
            return;
        CraftingEventManager.on_event_started_event += on_event_started_listener;
        RewardedChestManager.on_claim_rewards_clicked_event += on_chest_claimed_listener;
    }

    static string timer_of(string theme) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CHEST_OPENED_TIMER_IDENTIFIER, theme);

    static void start_quiet_day(string timer)
    {
        TimerManager.cancel_timer(timer);
        TimerManager.add_date_timer(timer, BMDateTime.UtcNow.AddSeconds(SECONDS_REQUIRED_AFTER_CHEST_OPENED));
    }

    /// <summary>A new event is not promoted on its first day; a timer still running is left as it is.</summary>
    static void on_event_started_listener(string theme)
    {
        string timer = timer_of(theme);
        if (TimerManager.get_time_remaining(timer) <= TimeSpan.Zero)
            start_quiet_day(timer);
    }

    static void on_chest_claimed_listener(RewardedChestSource source, string chest_type)
    {
        if (source == RewardedChestSource.CraftingEvent
            && CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active } events)
            start_quiet_day(timer_of(events.CurrentThemeType.ToString()));
    }

    /// <summary>Within a day of the running event's start or of the last event chest claimed.</summary>
    public static bool IsQuietDay => CraftingEventManager.Instance.live() is { } events
        && TimerManager.get_time_remaining(timer_of(events.CurrentThemeType.ToString())) > TimeSpan.Zero;

    public override bool can_show() =>
        base.can_show() && CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active } && !IsQuietDay;

    protected override void on_activate_clicked(int index, SceneObject? button)
    {
        base.on_activate_clicked(index, button);
        DefaultCallbackRegistry.Instance.call(CraftingManager.SHOW_SCREEN_CALLBACK, index, button);
    }
}
