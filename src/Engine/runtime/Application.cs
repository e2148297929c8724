namespace CoinShover.Engine;

public enum RuntimePlatform { Android, IPhone, Desktop }

/// <summary>The running program, as a phone would present it to the game.</summary>
public static class Application
{
    static EngineOptions? s_options;

    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;
    public static bool IsDevelopmentBuild { get; set; }
    public static bool IsEditor { get; set; }

    /// <summary>Whether the frame loop runs. While it does not, destruction is immediate.</summary>
    public static bool IsPlaying { get; set; } = true;

    public static bool IsPaused { get; internal set; }
    public static bool HasWindow => s_options?.HasWindow ?? false;
    internal static int PiecesAFrame => s_options?.PiecesAFrame ?? 0;
    public static int TargetFrameRate { get; set; } = 60;
    public static string Version => "24.3.0";
    public static string SystemLanguage { get; set; } = "English";

    /// <summary>The folder for all that the game keeps.</summary>
    public static string PersistentDataPath =>
        s_options?.DataFolder ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The folder for what can be made again.</summary>
    public static string CachePath => Path.Combine(PersistentDataPath, "Cache");

    /// <summary>What the editor's tools take for the project's folder.</summary>
    public static string ProjectPath => Path.Combine(PersistentDataPath, "Project");

    /// <summary>The read-only folder that the program is installed in.</summary>
    public static string DataPath => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    /// <summary>Set by <see cref="quit"/>; the host ends the run after the frame.</summary>
    public static int? ExitCode { get; private set; }

    /// <summary>Raised just before the components' quit callbacks.</summary>
    public static event Action? Quitting;

    /// <summary>Raised with each link that passed the check of <see cref="open_url"/>; the host opens it.</summary>
    public static event Action<Uri>? LinkOpened;

    /// <summary>A start-up setting of this run, or null.</summary>
    public static string? setting(string name) => s_options?.Settings.GetValueOrDefault(name);

    public static void quit(int exit_code = 0) => ExitCode ??= exit_code;

    /// <summary>Opens a web or store link. Anything else is refused with a warning.</summary>
    public static bool open_url(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https" or "market" or "itms-apps"))
        {
            Log.warning($"Application: open_url: \"{url}\" is neither a web nor a store link.");
            return false;
        }
        LinkOpened?.Invoke(link);
        return true;
    }

    internal static void announce_quit() => Log.guard(Quitting);

    internal static void reset(EngineOptions options)
    {
        s_options = options;
        (Platform, IsDevelopmentBuild, IsEditor) = (options.Platform, options.IsDevelopmentBuild, options.IsEditor);
        (IsPlaying, IsPaused, ExitCode, Quitting, LinkOpened) = (true, false, null, null, null);
    }
}
