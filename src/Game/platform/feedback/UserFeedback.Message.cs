/*
 * Builds the mail that carries the player's message to support. create_mail_message picks the
 * recipient with get_target_email, attaches the reports and logs through attachment_of, and has
 * body_of write the HTML around the player's text. It hands the finished MailMessage to its
 * caller, who must dispose it, or returns null after counting a failure. The attached copies live
 * in the temporary folder, so that folder must stay until the mail is disposed.
 */
using System.Net;
using System.Net.Mail;
using System.Net.Mime;

namespace CoinShover;

// Addressing the mail and putting it together.
public sealed partial class UserFeedback
{
    const string NETWORK_LOG_TYPE = "Plinth.Network";

    /// <summary>A subject that is one address of the support domain sends the mail there; testers use that.</summary>
    public string get_target_email(string feedback_subject)
    {
        // Lower case comes first because the suffix is compared ordinally. The address found in
        // the subject is also returned in lower case.
        string subject = feedback_subject.ToLowerInvariant();
        if (is_support_address(subject))
            return subject;
        if (Application.IsEditor && TargetEditorEmail != "")
            return TargetEditorEmail;
        if ((Application.IsDevelopmentBuild || QAToolkit.Instance.IsAvailable) && TargetDeveloperEmail != "")
            return TargetDeveloperEmail;
        return ABVariables.FEEDBACK_RECIPIENT_EMAIL.Value;
    }

    /// <summary>The mail as it would be sent, for the self-tests; null outside them.</summary>
    public MailMessage? create_mock_mail_message(
        string sender, string subject, string body, IEnumerable<FileInfo>? extra_files) =>
        UnitTestManager.IsUnitTestingActive ? create_mail_message(new Request(sender, subject, body), [], extra_files) : null;

    /// <summary>
    /// The part before the suffix must be non-empty and made of ASCII letters, digits and . _ + -
    /// alone. A sentence that ends in the suffix fails on its spaces, and a comma fails too, which
    /// To.Add would read as a separator between addresses.
    /// </summary>
    static bool is_support_address(string text) =>
        text.EndsWith(Deployment.SUPPORT_DOMAIN_SUFFIX, StringComparison.Ordinal)
        && text[..^Deployment.SUPPORT_DOMAIN_SUFFIX.Length] is [_, ..] user
        && user.All(letter => char.IsAsciiLetterOrDigit(letter) || "._+-".Contains(letter));

    /// <summary>Null, and one more failure, when it cannot be built.</summary>
    MailMessage? create_mail_message(Request request, IEnumerable<FileInfo> reports, IEnumerable<FileInfo>? extra_files)
    {
        MailMessage message = new() { IsBodyHtml = true };
        try
        {
            // The tag is the text before the @, so "ann@host" gives ANN in the subject. With no @,
            // or with one at the very start, the whole sender is used.
            string tag = request.Sender.IndexOf('@') is > 0 and var at ? request.Sender[..at] : request.Sender;
            AppInfo app = AppInfo.Instance;
            message.From = new MailAddress(ABVariables.FEEDBACK_SENDER_EMAIL.Value);
            // To.Add throws on an empty string, so an empty recipient is skipped.
            if (get_target_email(request.Subject) is [_, ..] recipient)
                message.To.Add(recipient);
            // MailMessage refuses a subject with line breaks, so they become spaces.
            message.Subject =
                $"{app.ProductName}{app.ProductFlavorName}::{tag.ToUpperInvariant()} || {request.Subject}"
                    .ReplaceLineEndings(" ");

            // get_log may give null. OfType drops those entries below, and File.Exists drops files
            // that are not on the disk.
            FileInfo?[] files =
            [
                .. reports, FileLogger.get_log(NETWORK_LOG_TYPE), FileLogger.get_log(NETWORK_LOG_TYPE, previous_file: true),
                .. StatusReport.SystemLogFiles, .. extra_files ?? [],
            ];
            foreach (FileInfo file in files.OfType<FileInfo>().Where(file => File.Exists(file.FullName)))
                message.Attachments.Add(attachment_of(file));
            // The body lists the attachments by name, so it is made after they are all added.
            message.Body = body_of(request, message.Attachments);
            return message;
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            DebugManager.log_warning($"UserFeedback: create_mail_message: {error.Message}");
            message.Dispose();
            // This counts towards the limit in IsAvailable, just as a failed delivery does.
            m_fail_count++;
            return null;
        }
    }

    /// <summary>
    /// The player's texts are encoded before to_html runs, so typed markup shows as text while the
    /// line breaks still become HTML.
    /// </summary>
    string body_of(Request request, IEnumerable<Attachment> attachments) => to_html(
        $"Email: {WebUtility.HtmlEncode(request.Sender)}\nFeedback ID: {NumEmailSent}\n{SEPARATOR}"
        + $"<b>User Message:</b>\n{WebUtility.HtmlEncode(request.Body)}{SEPARATOR}{fetch_system_info()}{SEPARATOR}"
        + $"<b>Attachments:</b>\n{string.Concat(attachments.Select(attachment => $"\t{attachment.Name}\n"))}");

    Attachment attachment_of(FileInfo file)
    {
        // The attachment opens the file and holds it until the message is disposed. The
        // disposition takes its name and times from the source file, not from the copy.
        Attachment attachment = new(still_copy_of(file), MediaTypeNames.Application.Octet);
        ContentDisposition disposition = attachment.ContentDisposition!;
        (disposition.FileName, disposition.CreationDate) = (file.Name, file.CreationTime);
        (disposition.ModificationDate, disposition.ReadDate) = (file.LastWriteTime, file.LastAccessTime);
        return attachment;
    }

    /// <summary>The game goes on writing to its logs during the send, so a copy is attached where one can be made.</summary>
    string still_copy_of(FileInfo file)
    {
        string copy = TempFileCacheDirectory + file.Name;
        try
        {
            Directory.CreateDirectory(TempFileCacheDirectory);
            // A report already in the temporary folder is attached as it is. CopyTo does not
            // overwrite, so when two files share a name the second copy throws an IOException and
            // the source file itself is attached.
            return file.FullName == Path.GetFullPath(copy) ? copy : file.CopyTo(copy).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return file.FullName;
        }
    }
}
