using CoinShover.Protocol;

namespace CoinShover.Services;

/// <summary>All of the game's servers, running in this process on free loopback ports.</summary>
public sealed class LocalServices : IDisposable
{
    readonly TimeServer m_time;
    readonly DaytimeServer m_daytime;
    readonly Mailbox m_mail;
    readonly LoopbackWebServer m_web;

    /// <param name="folder">Where the servers keep their state.</param>
    /// <param name="published_config">What the configuration host serves until a file is put in its folder.</param>
    /// <param name="content_packs">The bundles that the content server publishes. Asked at its first request.</param>
    /// <param name="app_id">The app that the backend serves.</param>
    /// <param name="is_development">Whether the backend also serves the developers' actions.</param>
    /// <param name="web_port">0 takes a free one.</param>
    /// <param name="sweepstakes">How the backend's sweepstakes run.</param>
    /// <param name="cross_promo_files">The campaigns that the content server publishes, by path.</param>
    public LocalServices(
        TimeProvider clock, string folder, string published_config, Func<IEnumerable<ContentPack>> content_packs,
        string app_id, bool is_development, int web_port = 0, SweepstakesRules? sweepstakes = null,
        Func<IReadOnlyDictionary<string, byte[]>>? cross_promo_files = null)
    {
        ContentHost content = new(Path.Combine(folder, "Content"), content_packs, cross_promo_files);
        Backend = new Backend(Path.Combine(folder, "Backend"), clock, app_id, is_development)
        {
            ManifestLocator = key => m_web!.Url + content.manifest_path(key),
            Sweepstakes = sweepstakes ?? new(),
            RulesLocator = () => m_web?.Url + SweepstakesRulesPage.PATH,
        };
        Backend.open_ahead();
        m_daytime = new DaytimeServer(clock);
        m_time = new TimeServer(clock);
        m_mail = new Mailbox(Path.Combine(folder, "Mail"));
        m_web = new LoopbackWebServer(routes =>
        {
            new ConfigHost(Path.Combine(folder, "Config"), published_config).map(routes);
            content.map(routes);
            Backend.map(routes);
        }, web_port);
        Settings = new Dictionary<string, string>
        {
            ["time_hosts"] = "127.0.0.1",
            ["time_port"] = $"{m_time.Port}",
            ["daytime_hosts"] = "127.0.0.1",
            ["daytime_port"] = $"{m_daytime.Port}",
            ["content_host"] = m_web.Url + ContentHost.BASE_PATH,
            ["mail_host"] = "127.0.0.1",
            ["mail_port"] = $"{m_mail.Port}",
            ["mail_user"] = m_mail.UserName,
            ["mail_password"] = m_mail.Password,
            ["mail_certificate"] = m_mail.CertificateHash,
            ["config_host"] = m_web.Url + ConfigHost.BASE_PATH,
            ["backend_host"] = $"bm://{m_web.Authority}{Backend.BASE_PATH}",
        };
    }

    public Backend Backend { get; }

    /// <summary>The start-up settings that point the game at these servers.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    public void Dispose()
    {
        m_web.Dispose();
        Backend.Dispose();
        m_mail.Dispose();
        m_time.Dispose();
        m_daytime.Dispose();
    }
}
