namespace CoinShover;

/// <summary>Sends the player to a screen.</summary>
public sealed class SetScreenOnClick : Component
{
    [EditorField] internal ScreenType m_screen;

    public void on_click() => Menus.set_screen(m_screen);
}
