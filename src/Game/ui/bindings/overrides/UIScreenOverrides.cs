namespace CoinShover;

/// <summary>A note for authors: the screen type under which this screen's overrides are listed.</summary>
public sealed class UIScreenOverrides : Component
{
    [EditorField] internal string m_target_screen_type = "";
}
