namespace CoinShover;

/// <summary>The form in which a player writes to support.</summary>
public sealed partial class ScreenFeedback : Component
{
    public enum ScreenFeedbackSource { SettingsScreen, RateUsDialog }

    /// <summary>Where the form was last opened from.</summary>
    public static ScreenFeedbackSource SystemTrigger { get; set; }

    public static bool IsShowing { get; set; }

    public static void on_send_feedback_opened_listener(int index) => SystemTrigger = (ScreenFeedbackSource)index;
}
