namespace CoinShover;

/// <summary>
/// Keeps a bottom-anchored part of the layout clear of the banner: raised by the banner's height while a banner stands at
/// the bottom (the advertising banner, or a feature's panel in its place), and by the testers' error banner's over it, at
/// its own place otherwise. A part that is anchored moves its anchor; one that is only placed, as the places where cheers
/// spring up over the dock's corners, moves itself.
/// </summary>
public sealed class BottomAnchorBannerOffset : Component
{
    /// <summary>
    /// Gives way to the advertising banner alone, for a part that stands over the screens and dialogs, which hide the HUD's
    /// own panels in its place but not the advertisement.
    /// </summary>
    [EditorField] internal bool m_advertising_only;

    UIRect? m_rect;
    float m_base, m_applied;
    Vector3 m_placed;

    protected override void on_create()
    {
        m_rect = get_component<UIRect>();
        m_base = m_rect?.Anchor?.Bottom ?? 0;
        m_placed = Transform.LocalPosition;
    }

    protected override void on_frame()
    {
        if (UICamera.Main?.Root is not { } root)
            return;
        float raise = m_advertising_only ? AdSystemCoinShover.BannerBottomCanvasUnits
            : is_bottom_taken() ? root.ManualWidth * AdSystemCoinShover.BANNER_HEIGHT_PER_WIDTH : 0;
        // The testers' error banner stands over whatever takes the foot of the screen, and the HUD's foot above it.
        if (!m_advertising_only && ErrorDisplayDrawer.HeightTaken > 0 && Screen.Width > 0)
            raise += ErrorDisplayDrawer.HeightTaken * root.ManualWidth / Screen.Width;
        if (raise == m_applied)
            return;
        m_applied = raise;
        if (m_rect?.Anchor is { } anchor)
            anchor.Bottom = m_base + raise;
        else if (m_rect is null)
            Transform.LocalPosition = m_placed + new Vector3(0, raise, 0);
    }

    static bool is_bottom_taken()
    {
        foreach (GameFeature feature in GameFeature.Each)
        {
            if (feature.ScreenBottomTaken > 0)
                return true;
        }
        return false;
    }
}
