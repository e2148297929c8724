using CoinShover.Content;
using CoinShover.Phone;
using CoinShover.Services;

namespace CoinShover.Desktop;

/// <summary>One run of the whole game: engine, content, phone and services put together. It knows no window.</summary>
public sealed class GameHost : IDisposable
{
    readonly LocalServices? m_services;

    /// <summary>The self-tests provoke errors on purpose.</summary>
    readonly bool m_expects_errors;

    public GameHost(StartOptions options, DataFolder folder, TimeProvider clock, bool has_window)
    {
        m_expects_errors = options.IsSelfTest;
        Log.MessageReceived += print_failure;
        m_services = options.IsOffline ? null : ServicesRun.start(folder, clock);
        FrameLoop.start(
            new EngineOptions
            {
                DataFolder = folder.FullPath,
                Clock = clock,
                Seed = options.Seed ?? Random.Shared.Next(),
                IsDevelopmentBuild = StartOptions.IsDevelopmentBuild,
                IsEditor = options.IsEditor,
                HasWindow = has_window,
                Settings = options.Settings.UnionBy(m_services?.Settings.ToArray() ?? [], entry => entry.Key).ToDictionary(),
            },
            GameContent.catalog());
        Handset.install(online: !options.IsOffline);
        if (options.IsSelfTest)
            Scenes.load(SelfTestContent.SCENE);
        else
            load_configuration();
    }

    /// <summary>Null when playing offline.</summary>
    public LocalServices? Services => m_services;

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

    // TODO(loading): move this to the loading scene, which waits for RemoteConfigSetup.OnConfigLoaded.
    static void load_configuration()
    {
        // A system that logs before the level is set would stay muted.
        if (Application.IsDevelopmentBuild)
            DebugManager.LogLevel = LogLevel.LogVerbose;
        DebugManager.initialize();
        // TODO(diagnostics): start the error overlay here, so that its log type is automatic before the others rotate
        FileLogger.rotate_logs();
        MainThreadDispatcher.initialize();
        UserIDs.initialize();
        SessionManager.initialize();
        NetworkStateManager.Instance.initialize();
        ExpressionFnCoinShover.register();
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestStatusReport.initialize();
        AccountsManager.Instance.initialize();
        SocialManager.Instance.login_all();
        RemoteConfigSetup.Instance.OnConfigLoaded += open_first_scene;
        RemoteConfigSetup.Instance.init();
        ABVariables.initialize();
        RemoteConfigSetup.Instance.reload_assets();
        DeltaDNAManager.Instance.initialize();
        Metrics.initialize(advertising_id: null, StateScript.IsNewPlayer, test_mode: false);
    }

    static void open_first_scene()
    {
        RemoteConfigSetup.Instance.OnConfigLoaded -= open_first_scene;
        Scenes.load(GameContent.FIRST_SCENE);
    }

    void print_failure(string message, string trace, LogType type)
    {
        if (type is LogType.Exception || (type is LogType.Error or LogType.Assert && !m_expects_errors))
            Console.Error.WriteLine(type == LogType.Exception ? $"{message}\n{trace}" : $"{type}: {message}");
        else if (Application.setting("log") == "all")
            Console.Error.WriteLine($"{type}: {message}");
    }
}
