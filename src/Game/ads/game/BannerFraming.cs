namespace CoinShover;

/// <summary>
/// Keeps the machine's ledge clear of the HUD's buttons while a banner stands at the bottom of the screen. The buttons
/// rise by the banner's height (<see cref="BottomAnchorBannerOffset"/>); the picture of this camera, and of the cameras
/// under it, draws smaller toward the top of the screen by as much as lifts the line below the ledge as far, so that the
/// marquee keeps its place under the top bar and more of the cabinet comes in at the sides.
/// </summary>
public sealed class BannerFraming : Component
{
    /// <summary>The line that rises with the buttons, as a fraction of the screen's height from its top: the collector's mouth.</summary>
    [EditorField] internal float m_kept_line = 0.8f;

    Camera[] m_cameras = [];

    protected override void on_start() => m_cameras = get_components_in_children<Camera>(include_inactive: true);

    protected override void on_frame()
    {
        float taken = 0;
        foreach (GameFeature feature in GameFeature.Each)
            taken = Math.Max(taken, feature.ScreenBottomTaken);
        float wanted = Screen.Height > 0 ? 1 - taken / (Screen.Height * m_kept_line) : 1;
        // At once, as the buttons move: a picture easing after them would leave the ledge under them meanwhile.
        foreach (Camera camera in m_cameras)
            camera.TopAnchoredScale = wanted;
    }
}
