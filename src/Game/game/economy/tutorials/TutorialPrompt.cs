namespace CoinShover;

/// <summary>
/// A hint laid over the game. The feature that it explains owns it, and asks the <see cref="TutorialManager"/> to show it.
/// </summary>
public sealed class TutorialPrompt
{
    /// <summary>The display's template. Without a valid one the prompt is never shown.</summary>
    public ResourceID ResourceId = new();

    /// <summary>What analytics calls the first-time flow, and this step of it.</summary>
    public string MetricsFTUESystem = "", MetricsFTUEStep = "";

    /// <summary>Wait until the main screen is current and free of dialogs.</summary>
    public bool MainScreenNoDialogsOnly;

    /// <summary>Where it is remembered as shown; empty to remember it for the session only.</summary>
    public string SaveKey = "";

    public bool Pause = true;
    public bool AllowHardwareButtonsWhenShown;
    public bool ClearAndDisablePopups = true;
    public bool TurnOffAdsWhileShown = true;

    /// <summary>Shown whenever it is asked for, and not reported as a first-time step.</summary>
    public bool IsShownMultipleTimes;

    /// <summary>In real seconds.</summary>
    public float DelayInSecondsBeforeAllowingDismiss;

    /// <summary>Hooks for the content to set.</summary>
    public Action? on_dismiss_dialog, on_display_dialog;

    public Vector3 DisplayPositionOffset;

    /// <summary>The owner has asked for it. Until then, a queued prompt holds back all that are behind it.</summary>
    public bool ShowIfReady;

    /// <summary>The owner's callback, given when the prompt is queued.</summary>
    public Action? on_dismiss_callback;
}
