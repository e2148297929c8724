/*
 * Checks feedback up to the point of sending: its availability, the refusal of bad input, the mail
 * built from good input, the system report and the choice of recipient. The tests change remote
 * settings through set, which needs the configuration and the override layer that class_setup
 * prepares. After each test, shutdown clears those overrides, the two target addresses and the
 * files, so that no test sees what another one set.
 */
using System.ComponentModel;
using System.Net.Mail;
using System.Text.RegularExpressions;
using static CoinShover.ABVariables;
using static CoinShover.UserFeedback;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>When feedback is available, what it refuses, what its mail holds and whom it goes to. No mail is sent.</summary>
public sealed class UserFeedback_UnitTest : TestCase
{
    /// <summary>Matches a label without a value.</summary>
    const string SYSTEM_INFO_VALIDATION = @"^.*:(\s)*(?!.)";

    const string PLAYER = "player@example.org", SUBJECT = "Unit Test Subject";
    const string BODY = "This is the stuff being sent in the Unit Test message";

    static UserFeedback Feedback => UserFeedback.Instance;
    static string AttachmentPath => get_save_file_directory() + "/unit_test_file.txt";

    /// <summary>
    /// Feedback is available only while each of these has text; the port is a number and is handled
    /// apart.
    /// </summary>
    static ABVariableString[] TextSettings =>
    [
        FEEDBACK_RECIPIENT_EMAIL, FEEDBACK_SENDER_EMAIL, FEEDBACK_SENDER_HOST, FEEDBACK_SENDER_PASSWORD,
        FEEDBACK_SENDER_USER_NAME,
    ];

    public override void class_setup()
    {
        // The test manager is given RemoteConfig.Instance, so the configuration is initialised
        // first.
        RemoteConfig.init();
        ABTestManager.Instance.initialize(RemoteConfig.Instance, "PlayerIDForUnitTest");
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
    }

    public override void shutdown()
    {
        // The cast to the common base type lets text and number settings share one array.
        foreach (ABVariableBase setting in (ABVariableBase[])[.. TextSettings, FEEDBACK_SENDER_PORT, FEEDBACK_FAIL_LIMIT])
            setting.clear_debug_override();
        // One resolve after the loop covers all the cleared settings.
        RemoteConfig.Instance.resolve_stack();
        Feedback.TargetEditorEmail = Feedback.TargetDeveloperEmail = "";
        // The mails have been disposed by now, so their attachment streams no longer hold the
        // files open.
        Feedback.clear_temp_files();
        // File.Delete does nothing when the file is absent, as after the tests that don't write
        // it.
        File.Delete(AttachmentPath);
    }

    [UnitTestMethod, UserFeedbackUnitTestMethod]
    public void test_is_available()
    {
        Array.ForEach(TextSettings, setting => set(setting, ""));
        set(FEEDBACK_SENDER_PORT, 0);
        is_false(Feedback.IsAvailable);

        Array.ForEach(TextSettings, setting => set(setting, "test"));
        // The texts are filled but the port is still 0, which is enough to keep feedback
        // unavailable.
        is_false(Feedback.IsAvailable);
        set(FEEDBACK_SENDER_PORT, 1);
        is_true(Feedback.IsAvailable);

        // Empties one text at a time and fills it again, which proves that each is needed on its
        // own. The setting's name tells which one failed.
        foreach (ABVariableString setting in TextSettings)
        {
            set(setting, "");
            is_false(Feedback.IsAvailable, setting.Name);
            set(setting, "test");
        }

        set(FEEDBACK_FAIL_LIMIT, 1);
        // With a limit of 1, a single cancelled send makes feedback unavailable, and a single
        // completed one brings it back.
        Feedback.send_completed_callback(null, new AsyncCompletedEventArgs(null, cancelled: true, null));
        is_false(Feedback.IsAvailable);
        Feedback.send_completed_callback(null, new AsyncCompletedEventArgs(null, cancelled: false, null));
        is_true(Feedback.IsAvailable);
    }

    /// <summary>
    /// The rows show the order of the checks: sender, then subject, then body. With all three
    /// empty, only InvalidSenderEmail is reported.
    /// </summary>
    [UnitTestMethod, UserFeedbackUnitTestMethod]
    public void test_send_feedback_fail()
    {
        (string Sender, string Subject, string Body, ErrorCodes Refusal)[] cases =
        [
            ("", "", "", ErrorCodes.InvalidSenderEmail),
            (StringExtensions.GENERIC_EMAIL_FORMAT, "", "", ErrorCodes.InvalidSenderEmail),
            ("bob", "", "", ErrorCodes.InvalidSenderEmail),
            ("bob.whatever", "", "", ErrorCodes.InvalidSenderEmail),
            ("bob at home@example.org", "", "", ErrorCodes.InvalidSenderEmail),
            (PLAYER, "", "", ErrorCodes.InvalidSubject),
            (PLAYER, "    ", "", ErrorCodes.InvalidSubject),
            (PLAYER, "subject_line", "  ", ErrorCodes.InvalidFeedbackBody),
            (PLAYER, "subject_line", "  Type feedback here...", ErrorCodes.InvalidFeedbackBody),
        ];
        List<(ErrorCodes, string)> results = [];
        void listen(ErrorCodes code, string text) => results.Add((code, text));

        on_send_complete_event += listen;
        foreach ((string sender, string subject, string body, _) in cases)
            Feedback.send_feedback(sender, subject, body, "", []);
        // Removed before the check, so that a failure there can't leave the listener on the static
        // event.
        on_send_complete_event -= listen;
        // The event has to fire once for each row, in the order of the calls, with the code and
        // the text that belongs to it.
        is_sequence(cases.Select(row => (row.Refusal, SEND_RESULT_TEXT_VALUES[row.Refusal])), results);
    }

    [UnitTestMethod, UserFeedbackUnitTestMethod]
    public void test_create_mail_message()
    {
        set(FEEDBACK_SENDER_EMAIL, "game@example.org");
        set(FEEDBACK_RECIPIENT_EMAIL, "");
        // The mail is built even though the recipient is empty. Its sender is the configured
        // address, not the player's.
        using (MailMessage? plain = Feedback.create_mock_mail_message(PLAYER, SUBJECT, BODY, null))
        {
            is_not_null(plain);
            is_equal($"{AppInfo.Instance.ProductName}{AppInfo.Instance.ProductFlavorName}::PLAYER || {SUBJECT}", plain.Subject);
            is_equal("game@example.org", plain.From?.Address);
            is_true(plain.Body.Contains(BODY));
        }

        File.WriteAllText(AttachmentPath, "Here is a custom file to attach");
        using MailMessage? with_file = Feedback.create_mock_mail_message(PLAYER, SUBJECT, BODY, [new FileInfo(AttachmentPath)]);
        is_not_null(with_file);
        // Each attachment reads from a FileStream, whose Name tells which file was opened. That
        // has to be the copy in the cache directory, not the file passed in.
        string[] sources = [.. with_file.Attachments.Select(attachment => ((FileStream)attachment.ContentStream).Name)];
        is_false(sources.Contains(Path.GetFullPath(AttachmentPath)));
        is_true(sources.Contains(Path.GetFullPath(Feedback.TempFileCacheDirectory + "unit_test_file.txt")));
    }

    [UnitTestMethod, UserFeedbackUnitTestMethod]
    public void test_fetch_system_info()
    {
        string[] labels =
        [
            "Device Model", "Device Name", "Device Type", "Device Time", "Network Time(Projected)", "Graphics Device ID",
            "Graphics Device Name", "Graphics Device Type", "Graphics Device Vendor", "Graphics Memory Size",
            "Graphics Multi Threaded", "Graphics Shader Level", "Max Texture Size", "Operating System", "Processor Count",
            "Processor Frequency", "Processor Type", "Supports Accelerometer", "System Memory Size", "Data Path",
            "External Available Space", "External Total Space", "Internal Available Space", "Internal Total Space",
        ];
        string report = Feedback.fetch_system_info();
        // With Multiline, ^ matches at each line's start, and (?!.) holds only at a line's end.
        // "Device Name:" followed by blanks is therefore a match, and "Device Name: x" is not.
        is_sequence([], Regex.Matches(report, SYSTEM_INFO_VALIDATION, RegexOptions.Multiline).Select(match => match.Value));
        // The pattern can't notice a label that is absent, so each expected one is looked for as
        // well.
        is_sequence([], labels.Where(label => !report.Contains($"{label}:")));
    }

    [UnitTestMethod, UserFeedbackUnitTestMethod]
    public void test_get_target_email_address()
    {
        const string DEFAULT = "default_email", DOMAIN = Deployment.SUPPORT_DOMAIN_SUFFIX, TESTER = "tester" + DOMAIN;
        const string EDITOR = "editor@example.org", DEVELOPER = "developer@example.org";

        set(FEEDBACK_RECIPIENT_EMAIL, DEFAULT);
        // A subject that is itself a support address receives the mail, whatever its case. A space
        // inside it, or another address in front of it, leads back to the default.
        maps<string, string>(Feedback.get_target_email,
            ("email_subject", DEFAULT),
            (TESTER, TESTER),
            ("tester " + DOMAIN, DEFAULT),
            ("TeSter" + DOMAIN.ToUpperInvariant(), TESTER),
            ("thief@example.org," + TESTER, DEFAULT));

        (Feedback.TargetEditorEmail, Feedback.TargetDeveloperEmail) = (EDITOR, DEVELOPER);
        // The expected address depends on where the test runs. A support address in the subject
        // wins everywhere, then the editor's address in the editor, then the developer's in a
        // development build, then the default.
        string outside_editor = Application.IsDevelopmentBuild ? DEVELOPER : DEFAULT;
        is_equal(TESTER, Feedback.get_target_email(TESTER));
        is_equal(Application.IsEditor ? EDITOR : outside_editor, Feedback.get_target_email("email_subject"));
        // An empty editor address counts as unset, so the editor falls through to the next choice.
        Feedback.TargetEditorEmail = "";
        is_equal(outside_editor, Feedback.get_target_email("email_subject"));
    }

    /// <summary>
    /// Resolves after each assignment, so that the next read of the setting sees the new value.
    /// </summary>
    static void set<T>(ABVariableTemplate<T> setting, T value)
    {
        setting.Value = value;
        RemoteConfig.Instance.resolve_stack();
    }
}
