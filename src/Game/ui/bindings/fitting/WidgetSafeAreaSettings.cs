using Insets = CoinShover.DeviceUtilities.ScreenSafeAreaBounds;

namespace CoinShover;

/// <summary>Shrinks its anchored widget by what notches and rounded corners take of the screen.</summary>
public sealed class WidgetSafeAreaSettings : Component
{
    /// <summary>Stands in for the device's insets in the editor.</summary>
    [EditorField] internal Insets m_editor_test_bounds;

    [EditorField] internal Insets m_safe_area_multiplier = new(1, 1, 1, 1);

    protected override void on_create()
    {
        if (get_component<UIWidget>() is not { } widget)
        {
            Log.error($"{Name} has no widget component.");
            return;
        }
        static int inset(float size, float multiplier) => (int)Math.Abs(size * multiplier);
        var (bounds, times) =
            (Application.IsEditor ? m_editor_test_bounds : DeviceUtilities.ScreenSafeArea, m_safe_area_multiplier);
        var anchor = widget.Anchor ??= Anchor.fill();
        widget.Enabled = true;
        (anchor.Left, anchor.Right) = (inset(bounds.Left, times.Left), -inset(bounds.Right, times.Right));
        (anchor.Bottom, anchor.Top) = (inset(bounds.Bottom, times.Bottom), -inset(bounds.Top, times.Top));
    }
}
