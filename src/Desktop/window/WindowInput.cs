/*
 * Polls raylib for the mouse and keyboard and passes the result on to the static Input. Each feed
 * sends the mouse first, then keys, then typed characters, and empties raylib's key and character
 * queues. The touch and the held keys outlast a call, because releases are found by comparing them
 * with raylib's present state. Constructing it swaps the clipboard that Input uses, and disposing
 * of it puts a plain one in its place.
 */
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Gives the engine the mouse, keyboard and clipboard. F1 is the menu key and F2 shakes the device.</summary>
sealed class WindowInput : IDisposable
{
    sealed class SystemClipboard : Clipboard
    {
        public override string Text
        {
            get => Raylib.GetClipboardText_() ?? "";
            set => Raylib.SetClipboardText(value);
        }
    }

    static readonly Dictionary<KeyboardKey, Key> s_keys = key_table();

    /// <summary>
    /// Holds only keys found in s_keys, each once, so looking them up again on release cannot fail.
    /// </summary>
    readonly List<KeyboardKey> m_held = [];
    readonly BriefClicks m_brief_clicks = new();
    bool m_touching;

    public WindowInput() => Input.Clipboard = new SystemClipboard();

    public void feed(RenderTarget window, RenderTarget screen)
    {
        feed_mouse(window, screen);
        feed_keys();
        // Zero marks the empty queue. A code point above U+FFFF becomes two chars, hence a string.
        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            Input.feed_text(char.ConvertFromUtf32(character));
    }

    public void Dispose() => Input.Clipboard = new Clipboard();

    void feed_mouse(RenderTarget window, RenderTarget screen)
    {
        // Unscaled, the pointer is in pixels everywhere but on macOS, where it is in points.
        Raylib.SetMouseScale(1, 1);
        var pointer = Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
        // Raylib counts y down from the top; this counts up from the screen's lower edge. With a
        // window height of 800, a screen.Y of 100 and a pointer at 600, y is 100.
        var position = new Vector2(pointer.X - screen.X, window.Height - pointer.Y - screen.Y);
        bool on_screen = new Rect(0, 0, screen.Width, screen.Height).contains(position);

        // Only the press must lie on the screen; a touch then lasts until release, even when
        // dragged outside.
        if ((m_brief_clicks.take() || Raylib.IsMouseButtonPressed(MouseButton.Left)) && on_screen)
            m_touching = true;
        // Sent before the button's present state is checked, so a click already over still arrives
        // as down, then up.
        Input.feed_mouse(position, m_touching);
        m_touching &= Raylib.IsMouseButtonDown(MouseButton.Left);
        Input.feed_mouse(position, m_touching);
        Input.feed_wheel(Raylib.GetMouseWheelMove());
    }

    void feed_keys()
    {
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (!s_keys.TryGetValue(key, out var known))
                continue;
            Input.feed_key(known, down: true);
            if (!m_held.Contains(key))
                m_held.Add(key);
        }

        // Runs backwards so that RemoveAt shifts no unvisited key. A key already released again
        // gets its down and up in one call.
        for (int i = m_held.Count - 1; i >= 0; i--)
        {
            var key = m_held[i];
            if (!Raylib.IsKeyDown(key))
            {
                Input.feed_key(s_keys[key], down: false);
                m_held.RemoveAt(i);
            }
            else if (key is >= KeyboardKey.Backspace and <= KeyboardKey.Up && Raylib.IsKeyPressedRepeat(key))
            {
                // Only the editing keys repeat: a held Escape would close one dialog after another.
                Input.feed_key(s_keys[key], down: true);
            }
        }
    }

    static Dictionary<KeyboardKey, Key> key_table()
    {
        Dictionary<KeyboardKey, Key> keys = [];
        foreach (var key in Enum.GetValues<Key>())
        {
            // Keys without a namesake in raylib are left out here.
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
                keys[namesake] = key;
        }
        // Relies on consecutive digits in both enums: Zero + 3 maps to Digit0 + 3.
        for (int digit = 0; digit < 10; digit++)
            keys[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
        keys[KeyboardKey.Equal] = Key.Equals;
        keys[KeyboardKey.KpEnter] = Key.Enter;
        keys[KeyboardKey.KeyboardMenu] = keys[KeyboardKey.F1] = Key.Menu;
        keys[KeyboardKey.F2] = Key.Shake;
        return keys;
    }
}
