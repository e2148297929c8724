using System.Buffers;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading;
using System.Threading.Tasks;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Net;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace CoinShover.Services;

/// <summary>
/// An SMTP server that keeps each mail as a numbered ".eml" file and passes nothing on. It takes mail only over TLS and
/// after a login. Its login and its certificate are made afresh for each run, so the program holds no secret.
/// </summary>
public sealed class Mailbox : IDisposable
{
    readonly X509Certificate2 m_certificate = make_certificate();
    readonly CancellationTokenSource m_stop = new();

    public Mailbox(string folder)
    {
        TaskCompletionSource<int> port = new();
        EndpointListenerFactory listeners = new();
        listeners.EndpointStarted += (_, started) => port.SetResult(((IPEndPoint)started.LocalEndPoint).Port);

        ServiceProvider parts = new();
        parts.Add(listeners);
        parts.Add(new FolderStore(folder));
        parts.Add(new DelegatingUserAuthenticator((user, password) => user == UserName && password == Password));
        ISmtpServerOptions options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint => endpoint
                .Endpoint(new IPEndPoint(IPAddress.Loopback, 0)).AuthenticationRequired().Certificate(m_certificate))
            .Build();
        Task serving = Task.Run(() => new SmtpServer.SmtpServer(options, parts).StartAsync(m_stop.Token));
        Task.WhenAny(port.Task, serving).Unwrap().GetAwaiter().GetResult();
        Port = port.Task.Result;
    }

    public int Port { get; }
    public string UserName { get; } = RandomNumberGenerator.GetHexString(20);
    public string Password { get; } = Convert.ToBase64String(RandomNumberGenerator.GetBytes(33));

    /// <summary>The SHA-256 by which a client can know this server's certificate.</summary>
    public string CertificateHash => m_certificate.GetCertHashString(HashAlgorithmName.SHA256);

    public void Dispose() => m_stop.Cancel();

    static X509Certificate2 make_certificate()
    {
        using ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        DateTimeOffset now = DateTimeOffset.UtcNow;
        using X509Certificate2 made = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(now.AddDays(-1), now.AddYears(1));

        // Some systems cannot serve TLS with a key that has never been stored.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }

    sealed class FolderStore(string folder) : MessageStore
    {
        readonly Lock m_lock = new();

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken token)
        {
            lock (m_lock)
            {
                Directory.CreateDirectory(folder);
                string path = Enumerable.Range(1, int.MaxValue - 1)
                    .Select(number => Path.Combine(folder, $"{number:0000}.eml")).First(candidate => !File.Exists(candidate));
                File.WriteAllBytes(path, buffer.ToArray());
            }
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
