using System.Diagnostics;
using System.Threading;
using CoinShover.Phone;
using Raylib_cs;
using SkiaSharp;

namespace CoinShover.Desktop;

/// <summary>The desktop window that stands in for the phone: a 9:16 screen, between black bars if need be.</summary>
public sealed class GameWindow : IDisposable
{
    const string TITLE = "Coin Shover";
    const int MIN_WIDTH = 360, MIN_HEIGHT = 640;

    readonly SceneRenderer m_renderer;
    readonly WindowInput m_input = new();
    long m_frame_due = Stopwatch.GetTimestamp();
    bool m_minimized;
    int m_notifications_in_title;

    /// <summary>
    /// Whether an unseen drawing of a held world was made since the hold last asked, and left a picture waiting for the
    /// graphics card. A host that does not draw every frame ends the hold's wait for the picture.
    /// </summary>
    bool m_is_picture_waiting;

    /// <summary>Whether the unseen drawings of the hold under way have begun, after the collections that come first.</summary>
    bool m_is_warming_begun;

    /// <summary>Whether the full collection that the unseen drawings wait for is made, after the young one.</summary>
    bool m_is_collected;

    /// <summary>The camera, in the order of depth, that the next unseen drawing draws alone, until each has had one.</summary>
    int? m_warming_camera;

    /// <summary>
    /// Whether the window has shown a picture, which it may keep while new rasters are painted ahead: the first is drawn
    /// whole at once, with the first use of each of the renderer's programs, as soon as it can be.
    /// </summary>
    bool m_has_shown;

    /// <param name="fits_screen">Makes it smaller, in the same shape, on a screen too low for it, such as a laptop's.</param>
    /// <exception cref="StartupException">There is no display to open it on.</exception>
    public GameWindow(int width, int height, bool fits_screen = false)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new StartupException($"{TITLE} needs a display, and there is none (DISPLAY is not set).");

        open(width, height, fits_screen);
        m_renderer = new SceneRenderer(sources: [new WidgetDrawer()], overlays: [new GuiDrawer()]);
        Screen.resize(ScreenArea.Width, ScreenArea.Height);
        WorldHold.IsPictureWaiting = () => m_is_picture_waiting && !(m_is_picture_waiting = false);
        Collector.GiveBackNative = NativeHeap.give_back_free_pages;
    }

    static RenderTarget WindowArea => new(0, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    static RenderTarget ScreenArea => letterbox(WindowArea);

    /// <summary>Tells the engine what the player did: input, resizing, minimising, restoring and closing.</summary>
    public void poll()
    {
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
            Application.quit();
        if (m_minimized != Raylib.IsWindowMinimized())
            set_minimized(!m_minimized);
        show_notifications_in_title();
        if (m_minimized)
            return;

        Screen.resize(ScreenArea.Width, ScreenArea.Height);
        m_input.feed(WindowArea, ScreenArea);
    }

    /// <summary>
    /// Shows the game as it stands. While the world is held, the window keeps the picture it last showed, and at the end of
    /// the hold draws the world unseen until its pictures are all on the graphics card. It keeps it too while the widgets'
    /// new rasters are painted, over a few frames, when there are more than a frame's share of them, as a screen's first
    /// opening has.
    /// </summary>
    public void draw()
    {
        if (m_minimized)
            return;
        if (WorldHold.IsHolding)
        {
            if (WorldHold.IsWarming)
                warm();
            return;
        }
        if (m_has_shown && m_renderer.paints_ahead())
            return;
        render();
        Raylib.SwapScreenBuffer();
        m_has_shown = true;
    }

    /// <summary>Raylib's own frame limiter spins for part of its wait. A late frame is not made up for.</summary>
    public void wait_for_next_frame()
    {
        // A held world shows nothing new: its pieces follow one another without waiting.
        if (WorldHold.IsHolding)
            return;
        long now = Stopwatch.GetTimestamp();
        int rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        m_frame_due = Math.Max(m_frame_due + Stopwatch.Frequency / rate, now);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, m_frame_due));
    }

    /// <summary>Draws the game as it stands and saves it as a PNG, without the bars.</summary>
    public unsafe void save_screenshot(string path)
    {
        // The picture as the game settles on it, with every portrait that waits for its turn in place.
        GpuTextures.Turns.IsPatient = true;
        try
        {
            render();
        }
        finally
        {
            GpuTextures.Turns.IsPatient = false;
        }
        var (window, screen) = (WindowArea, ScreenArea);
        byte* pixels = Rlgl.ReadScreenPixels(window.Width, window.Height);
        try
        {
            var format = new SKImageInfo(window.Width, window.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            int top = window.Height - screen.Y - screen.Height;
            using var whole = new SKPixmap(format, (nint)pixels);
            using var part = whole.ExtractSubset(SKRectI.Create(screen.X, top, screen.Width, screen.Height))!;
            using var png = part.Encode(SKEncodedImageFormat.Png, 100)!;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png.AsSpan());
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        WorldHold.IsPictureWaiting = null;
        Collector.GiveBackNative = null;
        m_input.Dispose();
        m_renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The largest 9:16 rectangle in the middle of the window.</summary>
    internal static RenderTarget letterbox(RenderTarget window)
    {
        int width = Math.Min(window.Width, window.Height * 9 / 16), height = Math.Min(window.Height, (window.Width * 16 + 8) / 9);
        return new RenderTarget(0, (window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    static void open(int width, int height, bool fits_screen)
    {
        NativeHeap.keep_large_blocks_apart();
        RaylibLog.listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint
            | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, TITLE);

        // Multisampling must be asked for before a window opens, and only an open window tells whether it is affordable.
        Quality.Chosen = Quality.for_renderer(RaylibLog.RendererName);
        if (Quality.Chosen.Multisampled)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, TITLE);
        }

        // Below half a phone's size the smallest words on the screen can no longer be read.
        Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        if (fits_screen)
            fit_screen(height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Leaves a tenth of the screen's height for its bars and the window's frame.</summary>
    internal static void fit_screen(int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (screen_width, screen_height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int room = screen_height * 9 / 10;
        if (room <= 0 || room >= height)
            return;
        Raylib.SetWindowSize(room * 9 / 16, room);
        Vector2 corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (screen_width - room * 9 / 16) / 2, (int)corner.Y + (screen_height - room) / 2);
    }

    /// <summary>
    /// Draws without showing, each picture not on the card yet waiting for its turn, and each camera alone before all of
    /// them together. The first two frames only collect, and give the native heap's free pages back: what the hold built
    /// and what it replaced would otherwise stand beside every picture made ready for the card, until play resumed, and
    /// make the highest mark of a long play. The young objects that the hold built are moved to the oldest generation in
    /// a frame of their own, so that the full collection of the next finds them in place.
    /// </summary>
    void warm()
    {
        if (!m_is_warming_begun)
        {
            (m_is_warming_begun, m_is_picture_waiting, m_is_collected) = (true, true, false);
            m_warming_camera = 0;
            Collector.promote_young();
            return;
        }
        if (!m_is_collected)
        {
            m_is_collected = m_is_picture_waiting = true;
            Collector.give_back();
            return;
        }
        (GpuTextures.IsWarming, GpuTextures.HasWaited) = (true, false);
        bool alone = m_warming_camera is not null;
        m_renderer.OnlyCamera = m_warming_camera;
        try
        {
            render();
        }
        finally
        {
            GpuTextures.IsWarming = false;
            m_renderer.OnlyCamera = null;
        }
        // Each camera alone first, and then all of them together, at least once and for as long as any picture waits.
        m_warming_camera = m_warming_camera + 1 < m_renderer.CameraCount ? m_warming_camera + 1 : null;
        m_is_picture_waiting = GpuTextures.HasWaited || alone;
        if (m_is_picture_waiting)
            return;
        GpuTextures.end_warming();
        m_is_warming_begun = false;
    }

    void render()
    {
        m_renderer.draw(WindowArea, ScreenArea);
    }

    /// <summary>With notifications waiting, the restored window shows the phone's shade, and a tap there resumes the game.</summary>
    void set_minimized(bool minimized)
    {
        m_minimized = minimized;
        if (minimized || Handset.Notifications.Delivered.Count == 0)
            FrameLoop.set_paused(minimized);
    }

    /// <summary>The title is all that can be seen of a minimised window.</summary>
    void show_notifications_in_title()
    {
        IReadOnlyList<Notification> delivered = Application.IsPaused ? Handset.Notifications.Delivered : [];
        if (delivered.Count == m_notifications_in_title)
            return;
        m_notifications_in_title = delivered.Count;
        Raylib.SetWindowTitle(delivered is [.., var newest] ? $"({delivered.Count}) {TITLE}: {newest.Title}" : TITLE);
    }
}
