using System.Threading.Tasks;
using CoinShover.Content;
using CoinShover.Phone;
using CoinShover.Services;

namespace CoinShover.Desktop;

/// <summary>One run of the whole game: engine, content, phone and services put together. It knows no window.</summary>
public sealed class GameHost : IDisposable
{
    readonly LocalServices? m_services;
    readonly string m_folder;

    /// <summary>The self-tests provoke errors on purpose.</summary>
    readonly bool m_expects_errors;

    /// <param name="services">The services, when they were started beforehand; otherwise they are started here.</param>
    public GameHost(
        StartOptions options, DataFolder folder, TimeProvider clock, bool has_window, Task<LocalServices?>? services = null)
    {
        m_expects_errors = options.IsSelfTest;
        m_folder = folder.FullPath;
        Log.MessageReceived += print_failure;
        services ??= Task.FromResult(start_services(options, folder, clock));
        Catalog catalog = GameContent.catalog();
        m_services = services.GetAwaiter().GetResult();
        FrameLoop.start(
            new EngineOptions
            {
                DataFolder = folder.FullPath,
                Clock = clock,
                Seed = options.Seed ?? Random.Shared.Next(),
                IsDevelopmentBuild = StartOptions.IsDevelopmentBuild,
                IsEditor = options.IsEditor,
                HasWindow = has_window,
                PiecesAFrame = options.PiecesAFrame,
                // The simulated handset can be an iPhone, for what a game asks only there.
                Platform = options.Settings.GetValueOrDefault("phone") == "iphone" ? RuntimePlatform.IPhone : RuntimePlatform.Android,
                Settings = options.Settings.UnionBy(m_services?.Settings.ToArray() ?? [], entry => entry.Key).ToDictionary(),
            },
            catalog);
        // Kept from the start on, as the pictures painted ahead while a script or a bench has drawn nothing yet: the first
        // machine's would otherwise be painted again, on the thread that draws, when it is next switched to.
        if (has_window)
            TextureCache.Folder = Path.Combine(Application.CachePath, "Art");
        Handset.install(online: !options.IsOffline, premium_currency: Edition.Current.PremiumCurrencyPlural);
        // The ad networks' servers credit completed offers through the backend, as the real ones would.
        OfferWallSheet.QueueCredit = m_services is { } services_run
            ? (player, source, type, data) => services_run.Backend.queue_packet(player, type, data, source) : null;
        if (options.IsEditor)
            QAToolkit.FileHandler = new QAToolkitFileHandler { SystemPath = QAToolkitPlugin.Folder };
        Scenes.load(options.IsSelfTest ? SelfTestContent.SCENE : GameContent.FIRST_SCENE);
    }

    /// <summary>Starts the game's servers in this process; none when playing offline.</summary>
    public static LocalServices? start_services(StartOptions options, DataFolder folder, TimeProvider clock) =>
        options.IsOffline ? null : ServicesRun.start(options, folder, clock);

    /// <summary>Null when playing offline.</summary>
    public LocalServices? Services => m_services;

    /// <summary>
    /// Set, and the game asked to quit, when a write into the data folder failed before the machine was up: the start
    /// cannot go on, and these words say why, as a folder that failed the first check would.
    /// </summary>
    public string? Refusal { get; private set; }

    /// <summary>False once the game has asked to quit.</summary>
    public bool IsRunning => Application.ExitCode is null;

    /// <summary>Only the phone runs while the game is paused.</summary>
    public void run_frame(float seconds)
    {
        if (!Application.IsPaused)
            FrameLoop.run_frame(seconds);
        Handset.run_frame();
    }

    /// <summary>Quits as a phone would, which gives the game its chance to save.</summary>
    public void Dispose()
    {
        FrameLoop.shut_down();
        m_services?.Dispose();
        Log.MessageReceived -= print_failure;
    }

    void print_failure(string message, string trace, LogType type)
    {
        if (type is LogType.Exception && refuses_start(message))
            return;
        if (type is LogType.Exception || (type is LogType.Error or LogType.Assert && !m_expects_errors))
            Console.Error.WriteLine(type == LogType.Exception ? $"{message}\n{trace}" : $"{type}: {message}");
        else if (Application.setting("log") == "all")
            Console.Error.WriteLine($"{type}: {message}");
    }

    /// <summary>A start whose writes fail goes no further than a loading screen, so it stops with words of why.</summary>
    bool refuses_start(string message)
    {
        string? refusal = refusal_of(m_folder, message);
        // What fails for the same want while the game quits has been said.
        if (Refusal is not null || refusal is null)
            return Refusal is not null && refusal is not null;
        if (Main.Instance.live() is { IsDoneInitializing: true })
            return false;
        Refusal = refusal;
        Application.quit(1);
        return true;
    }

    /// <summary>
    /// The words that end a start, for an exception logged as it loads, when a write into the folder failed for want of
    /// room or of the right to write there; null for any other failure, which the game goes on without (a file it can do
    /// without that cannot be read, say).
    /// </summary>
    public static string? refusal_of(string folder, string logged)
    {
        bool is_full = DiskSpace.is_full(logged);
        bool is_barred = logged.StartsWith("UnauthorizedAccessException:", StringComparison.Ordinal)
            || (logged.StartsWith("IOException:", StringComparison.Ordinal)
                && logged.Contains("read-only file system", StringComparison.OrdinalIgnoreCase));
        return is_full || is_barred ? DataFolder.refusal(folder, logged[(logged.IndexOf(':') + 2)..], is_full) : null;
    }
}
