namespace CoinShover;

/// <summary>
/// The game's own full-screen promotion of the sweepstakes, at the interstitial placements: it shows only to a player for
/// whom they are on and unlocked, with daily entries waiting, who has claimed none for a day. Its button opens the entries.
/// </summary>
public sealed class InternalInterstitialPromoSweepstakes : InternalInterstitialPromo
{
    public const string SWEEPSTAKES_INTERSTITIAL_IDENTIFIER = "SweepstakesPromo";
    public const string ENTRY_CLAIMED_TIMER_IDENTIFIER = "SweepstakesEntryClaimed";
    public const string LAST_ENTRY_CLAIMED_SAVE_KEY = "SweepstakesPromo.LastEntryClaimed";
    public const string SWEEPSTAKES_TYPE_VALUE = "Sweepstakes.Promo.SweepstakesType";
    public const int SECONDS_REQUIRED_AFTER_ENTRY_CLAIMED = 86400;

    public static event Action<Sweepstake>? on_sweepstakes_promo_show_event;

    /// <summary>
    /// The adapter makes a new one each time it sets its kinds up; only the newest hears the claims, through one
    /// subscription for the run, so that none piles up.
    /// </summary>
    static InternalInterstitialPromoSweepstakes? s_current;
    static bool s_listening;

    NamedValueString? m_sweepstakes_type;

    public InternalInterstitialPromoSweepstakes() : base(SWEEPSTAKES_INTERSTITIAL_IDENTIFIER)
    {
        if (!Application.IsPlaying)
            return;
        s_current = this;
        if (!s_listening)
        {
            s_listening = true;
            SweepstakesClientManager.on_sweepstakes_entry_claimed_event += sweepstake => s_current?.on_sweepstakes_entry_claimed_listener(sweepstake);
        }
        update_timer();
    }

    /// <summary>The last claim of an entry; before any, the moment it is read.</summary>
    public static DateTime LastEntryClaimedTime
    {
        get => SaveSystemHelper.get_date(LAST_ENTRY_CLAIMED_SAVE_KEY, BMDateTime.UtcNow);
        set => SaveSystemHelper.set_date(LAST_ENTRY_CLAIMED_SAVE_KEY, value);
    }

    protected override void register_named_values()
    {
        base.register_named_values();
        m_sweepstakes_type = NamedValueRegistry.Root.set_string(SWEEPSTAKES_TYPE_VALUE, "");
    }

    public void update_timer()
    {
        Plinth.TimerManager.cancel_timer(ENTRY_CLAIMED_TIMER_IDENTIFIER);
        if (SweepstakesClientManager.Instance.live()?.IsUnlocked == true)
            Plinth.TimerManager.add_date_timer(ENTRY_CLAIMED_TIMER_IDENTIFIER, LastEntryClaimedTime.AddSeconds(SECONDS_REQUIRED_AFTER_ENTRY_CLAIMED));
    }

    public void on_sweepstakes_entry_claimed_listener(Sweepstake sweepstake)
    {
        LastEntryClaimedTime = BMDateTime.UtcNow;
        update_timer();
    }

    public void on_sweepstakes_unlocked_listener() => update_timer();

    /// <summary>Whether the adapter's promotion may show now, all its rules heeded; for testers.</summary>
    public static bool IsShowable => s_current?.can_show() == true;

    public override bool can_show() =>
        base.can_show()
        && SweepstakesClientManager.Instance.live() is { Enabled: true, HasUnclaimedEntries: true } client
        && Progression.Instance.CurrentLevel >= client.UnlockLevel
        && Plinth.TimerManager.get_time_remaining(ENTRY_CLAIMED_TIMER_IDENTIFIER) <= TimeSpan.Zero;

    /// <summary>Advertises one of the running drawings, picked at random; with none running, nothing shows, and a dialog that did
    /// not open is reported as a failure by the base alone.</summary>
    public override void show(string? placement_alias, string? placement_id)
    {
        if (SweepstakesClientManager.Instance.live()?.ActiveSweepstakes is not [_, ..] active)
            return;
        if (active.get_random_entry() is not { } sweepstake)
            return;
        if (m_sweepstakes_type is null)
            register_named_values();
        m_sweepstakes_type!.set_value(sweepstake.Type);
        base.show(placement_alias, placement_id);
        if (!IsDialogOpen)
            return;
        on_sweepstakes_promo_show_event?.Invoke(sweepstake);
        MetricsManagerBase.track_ui_interaction("SweepstakesPromo", "Displayed", "Screen", null, "Auto");
    }

    /// <summary>Closes the promotion and opens the entries dialog, or the results when they wait.</summary>
    protected override void on_activate_clicked(int index, SceneObject? button)
    {
        bool was_open = IsDialogOpen;
        base.on_activate_clicked(index, button);
        if (was_open)
            SweepstakesClientManager.Instance.live()?.on_open_entries_dialog_listener((int)ClickCallbackSource.Promo, button);
    }
}
