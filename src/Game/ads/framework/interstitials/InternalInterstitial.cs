namespace CoinShover;

/// <summary>
/// A full-screen offer or promotion of the game's own, shown at an interstitial placement in place of a network's ad.
/// Its life on screen is reported through the static events, which <see cref="InternalInterstitialAdapter"/> turns into
/// the ad system's callbacks. A concrete kind needs a constructor without arguments: the adapter makes one of each.
/// </summary>
public abstract class InternalInterstitial
{
    public static event Action<InternalInterstitial>? on_show_event;
    public static event Action<InternalInterstitial, string>? on_click_event;
    public static event Action<InternalInterstitial>? on_dismiss_event;
    public static event Action<InternalInterstitial, string?>? on_fail_event;

    /// <summary>One of them is on screen; any kind's dismissal, click or failure clears it.</summary>
    public static bool IsShowingAny { get; set; }

    /// <summary>False while something (the balloon-pop game) wants none of them.</summary>
    public static bool InternalInterstitialsEnabled { get; set; } = true;

    public string? PlacementAlias { get; set; }
    public string? PlacementID { get; set; }

    public abstract string Identifier { get; }

    public abstract bool can_show();

    /// <summary>Closes the kind's dialog at once, for testers.</summary>
    public virtual void debug_force_dismiss() { }

    public virtual void show(string? placement_alias, string? placement_id)
    {
        IsShowingAny = true;
        (PlacementAlias, PlacementID) = (placement_alias, placement_id);
        on_show_event?.Invoke(this);
    }

    public virtual void dismiss()
    {
        IsShowingAny = false;
        on_dismiss_event?.Invoke(this);
    }

    public virtual void on_click(string button_identifier)
    {
        IsShowingAny = false;
        on_click_event?.Invoke(this, button_identifier);
    }

    /// <summary>A null code stands for a fault of the game's own logic.</summary>
    public virtual void on_fail(string? placement_alias, string? placement_id, string? error_bm_ad_system)
    {
        IsShowingAny = false;
        (PlacementAlias, PlacementID) = (placement_alias, placement_id);
        on_fail_event?.Invoke(this, error_bm_ad_system);
    }
}
