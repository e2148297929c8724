namespace CoinShover.Phone;

/// <summary>
/// A network's banner on the phone's screen: a strip at the top or bottom edge, Screen.Width × 80 / 512 high, which a
/// tap clicks. It is built again when the scene changes under it, and hidden while a full-screen ad covers the game.
/// </summary>
sealed class AdBanner(string network)
{
    /// <summary>The banner's height per unit of width, as the networks size a phone's banner.</summary>
    public const float HEIGHT_PER_WIDTH = 80f / 512f;

    const float CANVAS_WIDTH = 1080;

    Pivot m_edge = Pivot.Bottom;
    Action? m_on_click;
    (string Product, string Line)? m_creative;
    bool m_shown;
    SceneObject? m_view;
    (string Product, string Line)? m_built;

    public bool IsCreated => m_on_click is not null;

    /// <summary>Created, filled and wanted: what the player sees unless an ad covers it.</summary>
    public bool IsShown => IsCreated && m_shown && m_creative is not null;

    public void create(Pivot edge, Action on_click) => (m_edge, m_on_click, m_creative) = (edge, on_click, null);

    public void fill((string Product, string Line) creative) => m_creative = creative;

    public void set_shown(bool shown) => m_shown = shown;

    public void destroy()
    {
        (m_on_click, m_creative) = (null, null);
        take_down();
    }

    public void update(bool covered)
    {
        bool wanted = IsShown && !covered && UICamera.Main?.Root is not null;
        if (!wanted)
        {
            take_down();
            return;
        }
        if (m_view.is_live() && m_built == m_creative)
            return;
        take_down();
        build();
    }

    /// <summary>Apart from <see cref="update"/>, whose every call would otherwise make the closure over the click.</summary>
    void build()
    {
        var (product, line) = m_creative!.Value;
        Action click = m_on_click!;
        m_view = SheetView.strip(network, product, line, CANVAS_WIDTH * HEIGHT_PER_WIDTH, m_edge, () => click())
            .place(UICamera.Main!.Root.Transform);
        m_built = m_creative;
    }

    void take_down()
    {
        m_view.live()?.destroy_now();
        m_view = null;
    }
}
