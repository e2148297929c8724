/*
 * Collects a display name, sends it through AccountsManager and waits for the answer, which
 * arrives by on_display_name_changed_event. While m_is_waiting_for_response is set, both submit
 * and close do nothing; a refusal shows its message and lets the player try again, and success
 * leaves the dialog. Closing without a name takes two presses, the first of which only raises the
 * name-required notice. Enabling the dialog freezes the game and holds back popups, and disabling
 * it undoes both.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Asks a player without a display name for the one that drawings show them by. The game waits under it, at a time scale
/// of 0, so nothing here waits on scaled time.
/// </summary>
public sealed class DialogSubmitName : Component, INamedValueProvider, ICallbackProvider
{
    public const string ERROR_MESSAGE_INVALID_NAME = "Name not valid, try again";
    public const string ERROR_MESSAGE_GENERIC = "We've encountered an error submitting your name, please try again";

    /// <summary>Under a refusal, which rule the name broke.</summary>
    public const string REASON_EMPTY = "A name cannot be empty.", REASON_NOT_ALLOWED = "That name holds a word that is not allowed.";

    [EditorField] internal UIInput m_input_name = null!;

    /// <summary>Offered when the player has none.</summary>
    [EditorField] internal string[] m_auto_generated_names = [];

    /// <summary>
    /// The event is static and would outlive this dialog, so the listener is removed in on_destroy.
    /// </summary>
    readonly Subscriptions m_subscriptions = new();
    bool m_is_waiting_for_response;
    NamedValueString? m_error_message, m_error_reason;
    NamedValueBool? m_invalid_name, m_name_required_enabled;

    public static bool IsDisplayed { get; private set; }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
        m_subscriptions.add(() => AccountsManager.on_display_name_changed_event += on_display_name_change_listener,
            () => AccountsManager.on_display_name_changed_event -= on_display_name_change_listener);
        m_input_name.OnValidate = validate;
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_error_message = values.set_string("Sweepstakes.SubmitName.ErrorMessage", "");
        m_error_reason = values.set_string(ERROR_REASON, "");
        m_invalid_name = values.set_bool("Sweepstakes.SubmitName.InvalidName", false);
        m_name_required_enabled = values.set_bool("Sweepstakes.SubmitName.NameRequiredEnabled", false);
    }

    /// <summary>
    /// Holds the rule that was broken, next to the general message; it is empty when the refusal
    /// has no specific reason.
    /// </summary>
    public const string ERROR_REASON = "Sweepstakes.SubmitName.ErrorReason";

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.SubmitName.OnSubmitClick", on_submit_name_click_listener);
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.SubmitName.OnCloseClick", on_close_click_listener);
    }

    /// <summary>No leading blank, no white space but a plain space, no "#", and nothing outside the basic plane.</summary>
    public static char validate(string text, int index, char added) =>
        (index == 0 && char.IsWhiteSpace(added)) || (added != ' ' && char.IsWhiteSpace(added)) || added == '#' || char.IsSurrogate(added)
            ? '\0' : added;

    protected override void on_enable()
    {
        IsDisplayed = true;
        string? offered = SocialGamesManager.Instance.live()?.Username;
        // The social account's name comes first, then a random entry of the list, and an empty
        // field if the list has none.
        m_input_name.Value = !string.IsNullOrEmpty(offered) ? offered
            : m_auto_generated_names.Length > 0 ? m_auto_generated_names[Rng.range(0, m_auto_generated_names.Length)] : "";
        // Cleared on each enable, so that a request left open when the dialog was last disabled
        // cannot block the buttons now.
        m_is_waiting_for_response = false;
        m_name_required_enabled.set_value(false);
        PopupManager.Instance.disable_popups();
        Time.Scale = 0;
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event += on_back;
    }

    protected override void on_disable()
    {
        IsDisplayed = false;
        // Everything on_enable changed is given back here: time, popups and the back button. A new
        // global change made there needs its counterpart here.
        GameSpeed.resume_default_game_speed();
        PopupManager.Instance.enable_popups(force_enable: false);
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event -= on_back;
    }

    /// <summary>
    /// The back button follows the same two steps as the close button; the handler uses neither
    /// argument.
    /// </summary>
    void on_back() => on_close_click_listener(0, null);

    public void on_submit_name_click_listener(int index, SceneObject? sender)
    {
        if (m_is_waiting_for_response)
            return;
        // While the name-required notice is up, submit only takes it down, so the player returns
        // to the input and has to press again to send.
        if (m_name_required_enabled.get_value())
        {
            m_name_required_enabled.set_value(false);
            m_invalid_name.set_value(false);
            return;
        }
        string name = m_input_name.Value;
        // Refused here without asking the server, with the same text that a missing-data answer
        // gives.
        if (name == "")
        {
            refuse(ERROR_MESSAGE_INVALID_NAME, REASON_EMPTY);
            return;
        }
        m_invalid_name.set_value(false);
        // Set before the call, so that an answer raised during the call itself still finds the
        // flag set and clears it.
        m_is_waiting_for_response = true;
        AccountsManager.Instance.set_display_name(name);
    }

    public void on_close_click_listener(int index, SceneObject? sender)
    {
        if (m_is_waiting_for_response)
            return;
        if (!m_name_required_enabled.get_value())
            m_name_required_enabled.set_value(true);
        else
            leave();
    }

    void leave()
    {
        // During the first-time tutorial the dialog goes away by dismissing the tutorial.
        // Otherwise the enclosing dialog is closed, or this object itself if no DialogBase is
        // found.
        if (SweepstakesClientManager.Instance.live() is { IsFTUEActive: true })
            TutorialManager.Instance.dismiss_current_tutorial(false);
        else
            DialogManager.Instance.close(SceneObject.get_component_in_parent<DialogBase>()?.SceneObject ?? SceneObject);
    }

    void on_display_name_change_listener(ErrorCode error, string name)
    {
        // Cleared for every outcome, since after a refusal the player must be able to submit or
        // close again.
        m_is_waiting_for_response = false;
        switch (error)
        {
            case ErrorCode.None:
                leave();
                break;
            case ErrorCode.ServerMissingData or ErrorCode.ClientMissingData:
                refuse(ERROR_MESSAGE_INVALID_NAME, REASON_EMPTY);
                break;
            case ErrorCode.ServerProfaneDisplayName:
                refuse(ERROR_MESSAGE_INVALID_NAME, REASON_NOT_ALLOWED);
                break;
            default:
                // The empty reason also wipes the one left by an earlier refusal.
                refuse(ERROR_MESSAGE_GENERIC, "");
                break;
        }
    }

    void refuse(string message, string reason)
    {
        // Both texts are set before the flag, so they are current when the refusal shows.
        m_error_message.set_value(message);
        m_error_reason.set_value(reason);
        m_invalid_name.set_value(true);
    }
}
