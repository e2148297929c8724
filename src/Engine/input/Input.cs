namespace CoinShover.Engine;

/// <summary>
/// What the player does in this frame. The mouse is touch 0, while its button is down. The host reports through the
/// <c>feed_</c> operations at any time; each press and each release is shown for one frame of its own, however short.
/// </summary>
public static class Input
{
    const float SHAKE_SECONDS = 0.6f;

    static readonly Queue<(bool Down, Vector2 At)> s_button_changes = [];
    static readonly Queue<(Key Key, bool Down)> s_key_changes = [];
    static readonly HashSet<Key> s_held = [], s_pressed = [], s_released = [];
    static readonly List<Touch> s_touches = [];
    static Vector2 s_fed_position;
    static bool s_fed_button;
    static float s_fed_wheel, s_shake_left;
    static string s_fed_text = "";

    public static IReadOnlyList<Touch> Touches => s_touches;
    public static int TouchCount => s_touches.Count;

    /// <summary>In pixels from the bottom left, also while the button is up.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static bool MouseHeld { get; private set; }
    public static bool MousePressed => s_touches is [{ Phase: TouchPhase.Began }];
    public static bool MouseReleased => s_touches is [{ Phase: TouchPhase.Ended }];

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>In units of gravity: constant, but for the shake key.</summary>
    public static Vector3 Acceleration => new(s_shake_left > 0 ? 3 * MathF.Sin(s_shake_left * 50) : 0, -1, 0);

    /// <summary>A window replaces this with the system's.</summary>
    public static Clipboard Clipboard { get; set; } = new();

    /// <summary>
    /// A screen of the phone's own in front of the game, which takes the back and menu keys from it, as a phone gives
    /// them to whatever is in front. Asked with the key in the frame in which it is let go; true when it took it.
    /// </summary>
    public static Func<Key, bool>? Front { get; set; }

    public static bool key_held(Key key) => s_held.Contains(key);
    public static bool key_pressed(Key key) => s_pressed.Contains(key);
    public static bool key_released(Key key) => s_released.Contains(key);

    public static void feed_mouse(Vector2 position, bool down)
    {
        s_fed_position = position;
        if (down != s_fed_button)
            s_button_changes.Enqueue((down, position));
        s_fed_button = down;
    }

    /// <summary>A second "down" with no "up" between is a key repeat, and counts as a press.</summary>
    public static void feed_key(Key key, bool down) => s_key_changes.Enqueue((key, down));

    public static void feed_wheel(float notches) => s_fed_wheel += notches;
    public static void feed_text(string text) => s_fed_text += text;

    internal static void begin_frame()
    {
        update_touch();
        update_keys();
        give_phone_keys_to_front();
        (Wheel, s_fed_wheel) = (s_fed_wheel, 0);
        (TypedText, s_fed_text) = (s_fed_text, "");
        s_shake_left = key_pressed(Key.Shake) ? SHAKE_SECONDS : s_shake_left - Time.UnscaledDelta;
    }

    /// <summary>Keeps this frame's touches, keys and text from all who read them later.</summary>
    internal static void swallow()
    {
        s_touches.Clear();
        s_pressed.Clear();
        s_released.Clear();
        (Wheel, TypedText) = (0, "");
    }

    internal static void reset()
    {
        s_button_changes.Clear();
        s_key_changes.Clear();
        s_held.Clear();
        (s_fed_button, MouseHeld, s_fed_wheel, s_fed_text, s_shake_left) = (false, false, 0, "", 0);
        begin_frame();
    }

    static readonly Key[] s_phone_keys = [Key.Escape, Key.Menu];

    static void give_phone_keys_to_front()
    {
        foreach (Key key in s_phone_keys)
        {
            if (s_released.Contains(key) && Front?.Invoke(key) == true)
                s_released.Remove(key);
        }
    }

    static void update_touch()
    {
        bool changed = s_button_changes.TryDequeue(out var change);
        Vector2 position = changed ? change.At : s_fed_position, delta = position - MousePosition;
        MousePosition = position;
        s_touches.Clear();
        if (changed)
        {
            MouseHeld = change.Down;
            s_touches.Add(change.Down ? new Touch(0, position, default, TouchPhase.Began) : new Touch(0, position, delta, TouchPhase.Ended));
        }
        else if (MouseHeld)
        {
            s_touches.Add(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
    }

    static void update_keys()
    {
        s_pressed.Clear();
        s_released.Clear();
        while (s_key_changes.TryPeek(out var change) && !s_pressed.Contains(change.Key) && !s_released.Contains(change.Key))
        {
            s_key_changes.Dequeue();
            (change.Down ? s_pressed : s_released).Add(change.Key);
            if (change.Down)
                s_held.Add(change.Key);
            else
                s_held.Remove(change.Key);
        }
    }
}

public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
