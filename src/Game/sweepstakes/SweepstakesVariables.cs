namespace CoinShover;

// The sweepstakes' tuning: the switches and the filter tag of the backend, the banner's cycle on the machine, its three
// toasts, its row of the welcome-back dialog and the cooldown of its in-house promotion.
public static partial class ABVariables
{
    public static readonly ABVariableBool
        SWEEPSTAKES_ENABLED = new("Plinth.Sweepstakes.Enabled", false),
        SWEEPSTAKES_ENABLED_GLOBAL = new("Plinth.Sweepstakes.EnabledGlobal", false);
    public static readonly ABVariableString
        SWEEPSTAKES_FILTER_TAG = new("Plinth.Sweepstakes.FilterTag", "disabled");

    public static readonly ABVariableBool
        SWEEPSTAKES_BANNER_CYCLE_ENABLED = new("Sweepstakes.BannerCycleEnabled", true);
    public static readonly ABVariableInt
        SWEEPSTAKES_BANNER_DURATION = new("Sweepstakes.BannerDuration", 60),
        SWEEPSTAKES_BANNER_COOLDOWN = new("Sweepstakes.Cooldown", 90);

    public static readonly ABVariableInt
        TOAST_SWEEPSTAKES_CLAIM_PRIZE_DURATION = new("Toast.SweepstakesClaimPrize.DurationSec", 30),
        TOAST_SWEEPSTAKES_CLAIM_PRIZE_PRIORITY = new("Toast.SweepstakesClaimPrize.Priority", 2),
        TOAST_SWEEPSTAKES_CLAIM_PRIZE_DISPLAY_COOLDOWN = new("Toast.SweepstakesClaimPrize.DisplayCooldown", 8),
        TOAST_SWEEPSTAKES_LOCKED_DURATION = new("Toast.Sweepstakes.Locked.DurationSec", 30),
        TOAST_SWEEPSTAKES_LOCKED_PRIORITY = new("Toast.Sweepstakes.Locked.Priority", 3),
        TOAST_SWEEPSTAKES_LOCKED_DISPLAY_COOLDOWN = new("Toast.Sweepstakes.Locked.DisplayCooldown", 4),
        TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_DURATION = new("Toast.Sweepstakes.EntriesOrResults.DurationSec", 30),
        TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_PRIORITY = new("Toast.Sweepstakes.EntriesOrResults.Priority", 19),
        TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_DISPLAY_COOLDOWN = new("Toast.Sweepstakes.EntriesOrResults.DisplayCooldown", 12);

    public static readonly ABVariableInt
        WELCOME_BACK_PRIORITY_SWEEPSTAKES = new("WelcomeBack.Priority.Sweepstakes", 3);

    /// <summary>The range "low,high" from which the in-house sweepstakes promotion draws its next cooldown.</summary>
    public static readonly ABVariableString
        INTERSTITIAL_INTERNAL_DAILY_SWEEPSTAKES_COOLDOWN =
            new("InterstitialValues.Internal.DailySweepstakesPromoCooldown", "172800,432000");
}
