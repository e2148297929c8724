using System.Net;
using System.Net.Mail;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Tasks;
using MailKit.Security;
using MimeKit;

namespace CoinShover.Phone;

/// <summary>
/// The phone's SMTP client. It never sends without TLS, and trusts what the system trusts plus the one certificate whose
/// SHA-256 is in the setting "mail_certificate", as a phone trusts a certificate that its owner installed.
/// </summary>
public sealed class MailPlugin(NetworkStatePlugin network)
{
    public const string CLASS_NAME = "SmtpClient";

    static readonly TimeSpan s_time_limit = TimeSpan.FromSeconds(30);

    public Task send(MailMessage message, string host, int port, NetworkCredential login)
    {
        if (!network.IsConnected)
            return Task.FromException(new IOException("The network is unreachable."));
        MimeMessage mime = MimeMessage.CreateFromMailMessage(message);
        string? trusted = Application.setting("mail_certificate");
        return Task.Run(async () =>
        {
            using MailKit.Net.Smtp.SmtpClient client = new() { Timeout = (int)s_time_limit.TotalMilliseconds };
            client.ServerCertificateValidationCallback = (_, certificate, _, errors) => is_trusted(certificate, errors, trusted);
            await client.ConnectAsync(host, port, SecureSocketOptions.StartTls);
            await client.AuthenticateAsync(login);
            await client.SendAsync(mime);
            await client.DisconnectAsync(quit: true);
        });
    }

    static bool is_trusted(X509Certificate? certificate, SslPolicyErrors errors, string? trusted_hash) =>
        errors == SslPolicyErrors.None
        || (trusted_hash is not null && certificate?.GetCertHashString(HashAlgorithmName.SHA256) == trusted_hash);
}
