namespace CoinShover.Engine;

public static partial class Gui
{
    /// <summary>The part of a view that one notch of the wheel scrolls.</summary>
    const float WHEEL_STEP = 0.25f;

    static readonly Stack<(Vector2 Origin, Rect Clip)> s_scroll_views = [];

    static Rect Clip => s_scroll_views.TryPeek(out var view) ? view.Clip : new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>
    /// Until <see cref="end_scroll_view"/>, rectangles count from the content's top left and show only inside the view.
    /// Gives the scroll position as the wheel and the bars have moved it.
    /// </summary>
    public static Vector2 begin_scroll_view(Rect view, Vector2 position, Vector2 content, bool scrolls_sideways = true)
    {
        float bar = Skin.ScrollbarThickness;
        bool has_upright_bar = content.Y > view.Height;
        bool has_level_bar = scrolls_sideways && content.X > view.Width - (has_upright_bar ? bar : 0);
        Rect window =
            view with { Width = view.Width - (has_upright_bar ? bar : 0), Height = view.Height - (has_level_bar ? bar : 0) };

        if (on_screen(view).contains(Pointer))
            position.Y -= Input.Wheel * WHEEL_STEP * window.Height;
        position = new Vector2(
            has_level_bar ? scrollbar(window with { Y = window.YMax, Height = bar }, 0, position.X, content.X) : 0,
            content.Y > window.Height ? scrollbar(window with { X = window.XMax, Width = bar }, 1, position.Y, content.Y) : 0);

        window = on_screen(window);
        s_scroll_views.Push((window.Position - position, window.cut(Clip)));
        return position;
    }

    public static void end_scroll_view() => s_scroll_views.Pop();

    /// <summary>While the bar is held, the thumb's middle follows the pointer.</summary>
    static float scrollbar(Rect track, int axis, float position, float content)
    {
        float length = track.Size[axis],
            thumb = Math.Max(length * length / content, Math.Min(Skin.ScrollbarThickness, length / 2));
        float range = content - length;
        if (IsPointerHeld && on_screen(track).contains(s_press_point))
            position = ((Pointer - on_screen(track).Position)[axis] - thumb / 2) / (length - thumb) * range;
        position = Math.Clamp(position, 0, range);

        float offset = position / range * (length - thumb);
        fill(track, Skin.ScrollbarColor);
        fill(axis == 0 ? track with { X = track.X + offset, Width = thumb } : track with { Y = track.Y + offset, Height = thumb },
            Skin.ScrollbarThumbColor);
        return position;
    }

    static Rect on_screen(Rect rect) =>
        s_scroll_views.TryPeek(out var view) ? rect with { X = rect.X + view.Origin.X, Y = rect.Y + view.Origin.Y } : rect;
}
