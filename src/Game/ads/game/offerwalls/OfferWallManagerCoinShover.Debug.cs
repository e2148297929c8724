namespace CoinShover;

// The testers' switches of the offer walls.
public sealed partial class OfferWallManagerCoinShover
{
    public void debug_toggle_tutorials() => IsTutorialEnabled = !IsTutorialEnabled;

    public void debug_toggle_video_tutorials() => IsVideoTutorialEnabled = !IsVideoTutorialEnabled;

    /// <summary>The coins' wall asks for the alternative profiles ("Alt") or, again, the usual ones.</summary>
    public void debug_toggle_alt_profiles() =>
        PrimaryCurrencyOfferWallPostfix = string.IsNullOrWhiteSpace(PrimaryCurrencyOfferWallPostfix) ? "Alt" : "";
}
