/*
 * Takes a player's message from the form to the mail server and reports the outcome. send_feedback
 * checks the input, writes the reports, builds the mail and starts the routine
 * send_feedback_message. The routine starts the delivery and waits until send_completed_callback
 * clears m_is_sending, then disposes the mail, cleans up and calls finish. finish raises
 * on_send_complete_event for good and bad results alike. Failures in a row add up in m_fail_count,
 * which makes IsAvailable false once the remote limit is reached.
 */
using System.ComponentModel;
using System.Net;
using System.Net.Mail;
using System.Threading.Tasks;

namespace CoinShover;

/// <summary>Mails the player's message to support, with reports on the device and the game attached.</summary>
public sealed partial class UserFeedback : Singleton<UserFeedback>
{
    public const string NUM_EMAIL_SENT_SAVE_KEY = "ScreenSendFeedback::NumEmailSent";

    /// <summary>The form's placeholder, which is no message.</summary>
    public const string GENERIC_BODY = "Type feedback here...";

    public const string DEFAULT_RESULT_TEXT = "Feedback failed to be sent.\nPlease try again later.";

    const string SEND_USER_STATE = "send_message";

    public static readonly IReadOnlyDictionary<ErrorCodes, string> SEND_RESULT_TEXT_VALUES = new Dictionary<ErrorCodes, string>
    {
        [ErrorCodes.Valid] = "Thank you for the feedback",
        [ErrorCodes.InvalidSubject] = "Invalid Subject.\nPlease try again.",
        [ErrorCodes.InvalidSenderEmail] = "Invalid Email Address.\nPlease try again.",
        [ErrorCodes.InvalidFeedbackBody] = "Invalid Message.\nPlease try again.",
        [ErrorCodes.SendFailed] = DEFAULT_RESULT_TEXT,
    };

    static readonly WaitForSeconds MAIL_DISPOSAL_DELAY = new(2);
    static readonly PluginObject s_smtp_client = new("SmtpClient");

    /// <summary>
    /// Kept in memory alone, so it starts at zero with each new instance. A delivered mail sets it
    /// back to zero.
    /// </summary>
    int m_fail_count;
    /// <summary>
    /// m_is_busy spans the whole routine and turns further calls away; m_is_sending spans the
    /// delivery and is what the routine waits on.
    /// </summary>
    bool m_is_busy, m_is_sending;
    string m_error_string = "";

    /// <summary>Sends that failed in a row.</summary>
    internal int FailCount => m_fail_count;

    /// <summary>
    /// Valid is -1, so the errors run from 0 to 3 and the default value of the type is
    /// InvalidSubject, not success.
    /// </summary>
    public enum ErrorCodes { Valid = -1, InvalidSubject, InvalidSenderEmail, InvalidFeedbackBody, SendFailed }

    /// <summary>With the text to show the player.</summary>
    public static event Action<ErrorCodes, string>? on_send_complete_event;

    /// <summary>Takes the recipient's place in the editor.</summary>
    public string TargetEditorEmail { get; set; } = "";

    /// <summary>Takes the recipient's place in development builds.</summary>
    public string TargetDeveloperEmail { get; set; } = "";

    /// <summary>Mail is configured, and has not failed too often in a row.</summary>
    public bool IsAvailable =>
        ((ABVariableString[])
        [
            ABVariables.FEEDBACK_RECIPIENT_EMAIL, ABVariables.FEEDBACK_SENDER_EMAIL, ABVariables.FEEDBACK_SENDER_HOST,
            ABVariables.FEEDBACK_SENDER_PASSWORD, ABVariables.FEEDBACK_SENDER_USER_NAME,
        ]).All(setting => setting.Value != "")
        && ABVariables.FEEDBACK_SENDER_PORT.Value >= 1
        && m_fail_count < ABVariables.FEEDBACK_FAIL_LIMIT.Value;

    /// <summary>Sends that were seen through, delivered or not. It is also the id of the next mail.</summary>
    public int NumEmailSent
    {
        get => Preferences.get_int(NUM_EMAIL_SENT_SAVE_KEY);
        set => Preferences.set_int(NUM_EMAIL_SENT_SAVE_KEY, value);
    }

    /// <summary>The result comes through the event, at once for bad input. A call during another send is ignored.</summary>
    public void send_feedback(
        string? sender_email, string? subject_text, string? body_text, string? game_info,
        IEnumerable<FileInfo>? additional_files = null)
    {
        if (m_is_busy)
            return;
        // Null becomes empty and white space is trimmed, so a subject of blanks is refused like a
        // missing one.
        Request request = new(sender_email?.Trim() ?? "", subject_text?.Trim() ?? "", body_text?.Trim() ?? "");
        if (request.Verdict != ErrorCodes.Valid)
        {
            finish(request.Verdict);
            return;
        }

        // Leftovers go first, since still_copy_of cannot copy over an existing file. UserIDs is
        // initialized before write_reports, which reads the ad tracking setting from it.
        clear_temp_files();
        UserIDs.initialize();
        // When the mail is null, create_mail_message has already counted the failure, so it is not
        // counted again here.
        if (create_mail_message(request, write_reports(game_info?.Trim() ?? ""), additional_files) is { } message)
            RoutineManager.Instance.start_routine(this, nameof(send_feedback_message), send_feedback_message(message));
        else
            finish(ErrorCodes.SendFailed);
    }

    public void send_completed_callback(object? sender, AsyncCompletedEventArgs completion)
    {
        // The user state in brackets keeps the text non-empty even for an exception without a
        // message, so an empty string can stand for success.
        m_error_string = completion switch
        {
            { Error: { } error } => $"[{completion.UserState}] {error.Message}",
            { Cancelled: true } => $"[{completion.UserState}] The send was cancelled.",
            _ => "",
        };
        m_fail_count = m_error_string == "" ? 0 : m_fail_count + 1;
        // Cleared last, because it lets the routine go on to read m_error_string.
        m_is_sending = false;
    }

    IEnumerator send_feedback_message(MailMessage message)
    {
        m_is_busy = m_is_sending = true;
        yield return null;

        // A failed task wraps its error in an AggregateException; GetBaseException takes out the
        // inner one, whose message says what went wrong. It is null for a delivery that succeeded
        // or was cancelled.
        MainThread.when_done(start_delivery(message), delivery => send_completed_callback(
            this, new AsyncCompletedEventArgs(delivery.Exception?.GetBaseException(), delivery.IsCanceled, SEND_USER_STATE)));
        yield return new WaitWhile(() => m_is_sending);
        yield return MAIL_DISPOSAL_DELAY;

        // The mail holds its attachments open, so it is disposed before their folder is deleted.
        message.Dispose();
        clear_temp_files();
        StatusReport.clear_report();
        // Raised before finish, which subtracts one again: a mail sent with id 4 leaves 5 here and
        // is tracked as ticket 4.
        NumEmailSent++;
        // Cleared before finish, so a listener of the event can start another send.
        m_is_busy = false;
        if (m_error_string != "")
            DebugManager.log_warning($"UserFeedback: send_feedback_message: {m_error_string}");
        finish(m_error_string == "" ? ErrorCodes.Valid : ErrorCodes.SendFailed);
    }

    /// <summary>
    /// Errors come back as a failed task instead of being thrown. An exception in the routine would
    /// end it with m_is_busy still set, and later sends would be ignored.
    /// </summary>
    static Task start_delivery(MailMessage message)
    {
        try
        {
            NetworkCredential login =
                new(ABVariables.FEEDBACK_SENDER_USER_NAME.Value, ABVariables.FEEDBACK_SENDER_PASSWORD.Value);
            return s_smtp_client.call<Task>(
                    "send", message, ABVariables.FEEDBACK_SENDER_HOST.Value, ABVariables.FEEDBACK_SENDER_PORT.Value, login)
                ?? throw new NotSupportedException("This device cannot send mail.");
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    void finish(ErrorCodes code)
    {
        PlatformAnalytics.track("support", null, new() { ["ticketID"] = NumEmailSent - 1 });
        on_send_complete_event?.Invoke(code, SEND_RESULT_TEXT_VALUES.GetValueOrDefault(code, DEFAULT_RESULT_TEXT));
    }

    /// <summary>What the player typed.</summary>
    sealed record Request(string Sender, string Subject, string Body)
    {
        /// <summary>
        /// The first fault found is the one reported, so a bad address hides an empty subject. The
        /// placeholder is refused in any letter case.
        /// </summary>
        public ErrorCodes Verdict =>
            !Sender.is_email_address_format_valid() ? ErrorCodes.InvalidSenderEmail
            : Subject == "" ? ErrorCodes.InvalidSubject
            : Body == "" || Body.Equals(GENERIC_BODY, StringComparison.OrdinalIgnoreCase) ? ErrorCodes.InvalidFeedbackBody
            : ErrorCodes.Valid;
    }
}
