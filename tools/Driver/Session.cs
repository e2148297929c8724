using System.Globalization;
using CoinShover.Desktop;
using CoinShover.Services;

namespace CoinShover.Driver;

/// <summary>The game under a script's control: frames of fixed length, on a virtual clock, as fast as they go.</summary>
sealed class Session : IDisposable
{
    public const float FRAME_SECONDS = 1 / 60f;

    /// <summary>Holds the date at which the last run on a data folder ended, so that the next goes on from there.</summary>
    const string DATE_FILE = "DriverDate.txt";

    static readonly DateTimeOffset s_first_date = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>How long, in real time, the clock stands still for a service that owes an answer.</summary>
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    readonly DataFolder m_folder;
    readonly GameHost m_game;
    readonly bool m_plays_alike;
    bool m_has_quit;

    /// <param name="plays_alike">
    /// Whether a run is to play the same game with a window or without, however busy the machine, as a script's must: long
    /// work spread over frames then takes a count of pieces a frame, and held frames go uncounted (<see cref="frames"/>).
    /// Without it, the game paces itself as in play, as a measure of play's frames needs.
    /// </param>
    public Session(StartOptions options, bool windowed, int height, bool plays_alike = false)
    {
        m_plays_alike = plays_alike;
        m_folder = options.DataFolder is { } path ? DataFolder.open(path) : DataFolder.temporary();
        Clock = new VirtualClock(starting_date());
        Screen.resize(height * 9 / 16, height);
        Window = windowed ? new GameWindow(Screen.Width, Screen.Height) : null;
        Log.MessageReceived += (message, _, type) => FirstException ??= type == LogType.Exception ? message : null;
        m_game = new GameHost(
            options with { Seed = options.Seed ?? 1, PiecesAFrame = plays_alike ? PIECES_A_FRAME : 0 }, m_folder, Clock, windowed);
    }

    public VirtualClock Clock { get; }
    public GameWindow? Window { get; }
    public LocalServices? Services => m_game.Services;
    /// <summary>
    /// Whether the window draws each frame after it has run, as it does in play, so that what only drawing finds (a sprite
    /// that is not there, a picture that fails) comes out between the screenshots too.
    /// </summary>
    public bool DrawsEveryFrame { get; init; }

    public bool IsRunning => !m_has_quit && m_game.IsRunning;

    /// <summary>Why the game would not go on starting, when its writes failed.</summary>
    public string? Refusal => m_game.Refusal;

    /// <summary>Bytes that the game's last frame allocated on the main thread, leaving out the virtual clock and the services.</summary>
    public long LastFrameAllocation { get; private set; }

    /// <summary>The first exception that the game logged, if any.</summary>
    public string? FirstException { get; private set; }

    string DatePath => Path.Combine(m_folder.FullPath, DATE_FILE);

    public void play(float seconds) => frames((int)MathF.Round(seconds / FRAME_SECONDS));

    /// <summary>
    /// Plays that many frames of the game. A frame in which the world is held (a start in a window, or a change of
    /// machine, that waits for its pictures) plays no game time, and how many such frames a hold takes depends on how fast
    /// this machine paints: where a run plays alike, such a frame moves neither the clock nor the count on, so that it
    /// plays the same with a window or without, drawn or not, however busy the machine. Only a hold that outlasts
    /// <see cref="MOST_HELD_FRAMES"/> in a row counts, so that one that never ends cannot stop the script.
    /// </summary>
    public void frames(int count)
    {
        int held = 0;
        for (int i = 0; i < count && IsRunning && FirstException is null; i++)
        {
            wait_for_services();
            bool is_held = m_plays_alike && WorldHold.IsHolding && held < MOST_HELD_FRAMES;
            if (!is_held)
                Clock.advance(TimeSpan.FromSeconds(FRAME_SECONDS));
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_game.run_frame(FRAME_SECONDS);
            LastFrameAllocation = GC.GetAllocatedBytesForCurrentThread() - before;
            if (DrawsEveryFrame)
                Window?.draw();
            (held, i) = is_held ? (held + 1, i - 1) : (0, i);
        }
    }

    /// <summary>Held frames in a row that a script does not count; ten seconds' worth.</summary>
    const int MOST_HELD_FRAMES = 600;

    /// <summary>
    /// The pieces a frame of long work spread over frames: with a count in place of a frame's share of time, a scene that
    /// is built behind another comes in after as much game time on a busy machine as on an idle one.
    /// </summary>
    const int PIECES_A_FRAME = 16;

    public void wait_for_services() => MainThread.settle(s_patience);

    public void quit()
    {
        if (m_has_quit)
            return;
        m_has_quit = true;
        m_game.Dispose();
        keep_date();
    }

    /// <summary>Ends the process with no word to the game.</summary>
    public void kill()
    {
        keep_date();
        Ahead.stop(s_patience);
        m_folder.Dispose();
        Environment.Exit(0);
    }

    public void Dispose()
    {
        quit();
        Window?.Dispose();
        // Pictures painted ahead are still being written into the folder's cache.
        Ahead.stop(s_patience);
        m_folder.Dispose();
    }

    /// <summary>A folder that cannot take it (its disk full, say) starts its next run from the first date again.</summary>
    void keep_date()
    {
        // A start that was refused has played nothing, and has said why its folder takes no writes.
        if (Refusal is not null)
            return;
        try
        {
            File.WriteAllText(DatePath, Clock.GetUtcNow().AddSeconds(1).ToString("O"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The date of this run could not be kept: {failure.Message}");
        }
    }

    /// <summary>A folder that a person has played in goes on from the real date.</summary>
    DateTimeOffset starting_date() =>
        File.Exists(DatePath) ? DateTimeOffset.Parse(File.ReadAllText(DatePath), CultureInfo.InvariantCulture)
        : Directory.EnumerateFiles(m_folder.FullPath, "*.sav").Any() ? DateTimeOffset.UtcNow
        : s_first_date;
}
