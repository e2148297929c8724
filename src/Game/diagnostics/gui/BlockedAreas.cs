namespace CoinShover;

/// <summary>Keeps touches on an overlay from the game. Each pass lifts the overlay's areas and blocks those it draws.</summary>
sealed class BlockedAreas
{
    readonly List<string> m_names = [];

    /// <param name="area">In the GUI's coordinates.</param>
    public void block(string name, Rect area)
    {
        m_names.Add(name);
        InputManager.Instance.set_invalid_bounds(name, IMGUIHelper.convert_screen_coordinates_ul_to_ll(area));
    }

    public void lift_all()
    {
        foreach (string name in m_names)
            InputManager.Instance.remove_invalid_rect(name);
        m_names.Clear();
    }

    /// <summary>Draws a button and blocks its area.</summary>
    public bool button(string name, Rect area, string text, GuiStyle style)
    {
        block(name, area);
        return Gui.button(area, text, style, name);
    }
}
