/*
 * Takes a player's message from the input fields to UserFeedback and shows how the sending went.
 * on_create publishes the named values that drive the panels, then the callbacks for the two
 * buttons. A click on send raises the processing panel and hands the message over; the answer
 * comes back through a static event to on_send_complete_listener, which either closes the dialogs
 * after a delay or swaps the processing panel for the error panel. on_destroy undoes the
 * registrations and the subscription.
 */
namespace CoinShover;

/// <summary>The form in which a player writes to support, with its panels for waiting and for errors.</summary>
public sealed partial class ScreenFeedback : Component, ICallbackProvider, INamedValueProvider
{
    /// <summary>
    /// The order matters: on_send_feedback_opened_listener casts an index to this type, so 0 is
    /// SettingsScreen and 1 is RateUsDialog. The member's name also goes to the metrics.
    /// </summary>
    public enum ScreenFeedbackSource { SettingsScreen, RateUsDialog }

    public const string PROCESSING_DISPLAY_MESSAGE =
        "Please wait...\nGathering game state info\nto help our teams solve your concerns!";

    /// <summary>Seconds of game time that the processing panel stays after the mailer has answered.</summary>
    public const float FAILED_DISMISS_PROCESSING_DELAY = 2f, COMPLETED_DISMISS_DELAY = 3f;

    [EditorField] internal UIInput m_input_body = null!, m_input_email = null!, m_input_subject = null!;

    /// <summary>
    /// Null until register_named_values has run; the listeners use them without a check.
    /// </summary>
    NamedValueBool? m_processing_display_enabled, m_spinner_enabled, m_error_display_enabled;
    NamedValueInt? m_error_position_index;
    NamedValueString? m_display_message;

    /// <summary>Where the form was last opened from.</summary>
    public static ScreenFeedbackSource SystemTrigger { get; set; }

    public static bool IsShowing { get; set; }

    public static void on_send_feedback_opened_listener(int index) => SystemTrigger = (ScreenFeedbackSource)index;

    const string SEND_CALLBACK = "ScreenFeedback.SendClicked", ERROR_CALLBACK = "ScreenFeedback.ErrorClicked";

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(SEND_CALLBACK, on_send_clicked_listener);
        DefaultCallbackRegistry.Instance.register_callback(ERROR_CALLBACK, on_error_message_clicked_listener);
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_processing_display_enabled = values.set_bool("ScreenFeedback.ProcessingDisplayEnabled", false);
        m_spinner_enabled = values.set_bool("ScreenFeedback.SpinnerEnabled", false);
        m_error_display_enabled = values.set_bool("ScreenFeedback.ErrorDisplayEnabled", false);
        m_error_position_index = values.set_int("ScreenFeedback.ErrorDisplayIndex", 0);
        m_display_message = values.set_string("ScreenFeedback.DisplayMessage", "");
    }

    public void on_send_clicked_listener(int index, SceneObject? sender)
    {
        // The panel's flag doubles as the lock against a second send. It stays true through the
        // delays after the answer, until show_error or close_after_sending clears it.
        if (m_processing_display_enabled.get_value())
            return;
        // Subscribed before the send, so that an answer raised during the call itself is heard.
        Sending.on();
        m_processing_display_enabled.set_value(true);
        m_spinner_enabled.set_value(true);
        m_display_message.set_value(PROCESSING_DISPLAY_MESSAGE);
        UserFeedback.Instance.send_feedback(
            m_input_email.Value.Trim().Replace(" ", ""), m_input_subject.Value.Trim(), m_input_body.Value.Trim(),
                fetch_body_text());
    }

    /// <summary>
    /// Leaves the input fields as they are, so the player can correct them and send again.
    /// </summary>
    public void on_error_message_clicked_listener(int index, SceneObject? sender) => m_error_display_enabled.set_value(false);

    /// <summary>
    /// Made at first use and then kept, so that on and off work on the same pair.
    /// </summary>
    Subscription Sending => field ??= new(() => UserFeedback.on_send_complete_event += on_send_complete_listener,
        () => UserFeedback.on_send_complete_event -= on_send_complete_listener);

    /// <summary>Whether the message went, which the status bar says as the form goes.</summary>
    bool m_sent;

    public void on_send_complete_listener(UserFeedback.ErrorCodes code, string message)
    {
        // The event is static and each send subscribes anew, so the form stops listening as soon
        // as it has its answer.
        Sending.off();
        m_spinner_enabled.set_value(false);
        switch (code)
        {
            case UserFeedback.ErrorCodes.Valid:
                MetricsManagerBase.track_ui_interaction("SendFeedback", "Pressed", "Screen", null, SystemTrigger.ToString());
                // The form says it while it waits to close, and the status bar once it has gone: once at a time.
                m_display_message.set_value(StatusMessage.MESSAGE_SENT_TEXT);
                // Read in on_destroy, so the status bar confirms the sending even if the form goes
                // before the delay is over.
                m_sent = true;
                this.wait_to_call(close_after_sending, COMPLETED_DISMISS_DELAY);
                break;
            case UserFeedback.ErrorCodes.SendFailed:
                // Until the delay ends the panel keeps its waiting text, without the spinner, and
                // further clicks on send are ignored.
                this.wait_to_call(() => show_error(code, message), FAILED_DISMISS_PROCESSING_DELAY);
                break;
            default:
                show_error(code, message);
                break;
        }
    }

    protected override void on_create()
    {
        // Comes before the callbacks, since a click writes to the values made here.
        register_named_values();
        register_callbacks(false);
        m_input_subject.Placeholder = "Game Feedback";
        m_input_body.Placeholder = UserFeedback.GENERIC_BODY;
        m_input_email.Placeholder = "you@example.com";
        m_input_subject.Value = m_input_body.Value = m_input_email.Value = "";
        IsShowing = true;
    }

    protected override void on_destroy()
    {
        // The form is made anew at each opening, and a closed one must not live on in the global registry.
        DefaultCallbackRegistry.Instance.unregister_callback(SEND_CALLBACK, on_send_clicked_listener);
        DefaultCallbackRegistry.Instance.unregister_callback(ERROR_CALLBACK, on_error_message_clicked_listener);
        // Closed while a send is under way, the form must not be called by the static event
        // afterwards.
        Sending.off();
        IsShowing = false;
        if (m_sent)
            StatusMessage.show_message(StatusMessage.MESSAGE_SENT_TEXT);
    }

    void show_error(UserFeedback.ErrorCodes code, string message)
    {
        m_display_message.set_value(message);
        m_processing_display_enabled.set_value(false);
        // The code's number is published as it is, so renumbering ErrorCodes changes what readers
        // of this value get.
        m_error_position_index.set_value((int)code);
        m_error_display_enabled.set_value(true);
    }

    void close_after_sending()
    {
        m_processing_display_enabled.set_value(false);
        // Opened from the rate-us dialog, the form closes only its parent dialog; from the
        // settings, every open dialog goes.
        if (SystemTrigger == ScreenFeedbackSource.RateUsDialog)
            DialogManager.Instance.close_parent_dialog(SceneObject);
        else
            DialogManager.Instance.close_all_dialogs();
    }
}
