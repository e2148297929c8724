using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace CoinShover.Desktop;

/// <summary>
/// Says in a window why the game cannot start, with a button to quit, for a player who started it from a menu and never
/// sees standard error. It stays until the player quits: by the button, Enter, Escape, closing it, or a signal.
/// </summary>
static unsafe class RefusalWindow
{
    const string TITLE = "Coin Shover";
    const int WIDTH = 540, HEIGHT = 960;

    static readonly SKColor s_backdrop = new(0x3B, 0x1F, 0x5C), s_words = new(0xFF, 0xF4, 0xE0), s_button = new(0x3F, 0xB0, 0x3A);

    /// <summary>Returns at once where there is no display to open it on.</summary>
    public static void show(string message)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;

        bool is_quitting = false;
        using PosixSignalRegistration interrupt = quit_on(PosixSignal.SIGINT), terminate = quit_on(PosixSignal.SIGTERM);
        RaylibLog.listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WIDTH, HEIGHT, TITLE);
        // On a screen too low for it, the button would be out of reach below the screen's edge.
        GameWindow.fit_screen(HEIGHT);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        (int Width, int Height) drawn = default;
        Texture2D picture = default;
        SKRect button = default;
        while (!is_quitting && !Raylib.WindowShouldClose())
        {
            (int Width, int Height) size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (size != drawn && size is { Width: > 0, Height: > 0 })
            {
                if (drawn != default)
                    Raylib.UnloadTexture(picture);
                (picture, button, drawn) = (paint(message, size.Width, size.Height, out SKRect place), place, size);
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexture(picture, 0, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();

            Vector2 mouse = Raylib.GetMousePosition();
            is_quitting |= Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
                || (Raylib.IsMouseButtonReleased(MouseButton.Left) && button.Contains(mouse.X, mouse.Y));
        }

        if (drawn != default)
            Raylib.UnloadTexture(picture);
        Raylib.CloseWindow();

        PosixSignalRegistration quit_on(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            is_quitting = true;
        });
    }

    /// <summary>The whole window: a heading, the message, and the button, whose place it gives.</summary>
    static Texture2D paint(string message, int width, int height, out SKRect button)
    {
        float unit = Math.Min(width / (float)WIDTH, height / (float)HEIGHT), margin = 48 * unit, column = width - 2 * margin;
        using SKBitmap bitmap = new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (SKCanvas canvas = new(bitmap))
        {
            canvas.Clear(s_backdrop);
            using SKPaint ink = new() { Color = s_words, IsAntialias = true };
            using SKFont heading = font(SKFontStyle.Bold, 36 * unit), body = font(SKFontStyle.Normal, 28 * unit);

            string[] heading_lines = wrap("Coin Shover cannot start", heading, column), body_lines = wrap(message, body, column);
            float heading_height = heading_lines.Length * heading.Spacing, body_height = body_lines.Length * body.Spacing;
            float button_height = 96 * unit, gap = 40 * unit;
            float y = Math.Max(margin, (height - heading_height - body_height - button_height - 2 * gap) / 2);
            y = write(canvas, heading_lines, heading, ink, width, y) + gap;
            y = write(canvas, body_lines, body, ink, width, y) + gap;

            button = SKRect.Create((width - 260 * unit) / 2, y, 260 * unit, button_height);
            using SKPaint fill = new() { Color = s_button, IsAntialias = true };
            canvas.DrawRoundRect(button, button_height / 2, button_height / 2, fill);
            write(canvas, ["Quit"], heading, ink, width, button.MidY - heading.Spacing / 2);
        }

        Image image = new()
        {
            Data = (void*)bitmap.GetPixels(),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }

    static SKFont font(SKFontStyle style, float size) =>
        new(SKFontManager.Default.MatchFamily("Quicksand", style) ?? SKTypeface.Default, size);

    /// <summary>Centred lines from the top down; returns where the next line would go.</summary>
    static float write(SKCanvas canvas, string[] lines, SKFont font, SKPaint ink, int width, float top)
    {
        foreach (string line in lines)
        {
            top += font.Spacing;
            canvas.DrawText(line, width / 2f, top - font.Metrics.Descent, SKTextAlign.Center, font, ink);
        }
        return top;
    }

    /// <summary>Breaks between words, and inside a word, such as a long path, that is wider than the column on its own.</summary>
    static string[] wrap(string text, SKFont font, float column)
    {
        List<string> lines = [];
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line == "" ? word : $"{line} {word}";
            if (font.MeasureText(longer) <= column)
            {
                line = longer;
                continue;
            }
            if (line != "")
                lines.Add(line);
            line = word;
            while (font.MeasureText(line) > column)
            {
                int fits = Enumerable.Range(1, line.Length - 1).LastOrDefault(length => font.MeasureText(line[..length]) <= column, 1);
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        if (line != "")
            lines.Add(line);
        return [.. lines];
    }
}
