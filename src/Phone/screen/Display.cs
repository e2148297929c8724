namespace CoinShover.Phone;

/// <summary>
/// Shows the phone's own screens over the game, the newest on top. They borrow the widget root of whichever scene is
/// loaded, so one that is still open when the scene changes is built again.
/// </summary>
public sealed class Display
{
    const float BANNER_SECONDS = 2;

    readonly List<Sheet> m_sheets = [];
    Sheet? m_shown;
    SceneObject? m_view, m_banner;
    float m_banner_end;

    /// <summary>The sheet that is waiting for the player, if any.</summary>
    public Sheet? Top => m_sheets.LastOrDefault();

    static Transform? Root => UICamera.Main?.Root.Transform;

    public Display()
    {
        Input.Front = take_key;
        Screen.IsFootTakenByPhone = false;
    }

    public void show(Sheet sheet) => m_sheets.Add(sheet);
    public void close(Sheet? sheet) => m_sheets.RemoveAll(open => ReferenceEquals(open, sheet));

    /// <summary>Shows a passing line, which is lost when no scene is there to hold it.</summary>
    public void announce(string app, string text)
    {
        m_banner.live()?.destroy();
        m_banner = Root is null ? null : SheetView.banner(app, text).place(Root);
        m_banner_end = Time.RealtimeSinceStartup + BANNER_SECONDS;
        Screen.IsFootTakenByPhone = m_banner is not null;
    }

    public void update()
    {
        if (m_banner.is_live() && Time.RealtimeSinceStartup > m_banner_end)
            m_banner.destroy_now();
        Screen.IsFootTakenByPhone = m_banner.is_live();
        if (ReferenceEquals(m_shown, Top) && (Top is null || m_view.is_live()))
            return;

        m_view.live()?.destroy_now();
        m_shown = Top;
        m_view = Top is not null && Root is not null ? view_of(Top, Root) : null;
    }

    /// <summary>The back key presses the first button, which on a sheet that asks is the one that declines.</summary>
    bool take_key(Key key)
    {
        if (Top is not { } sheet)
            return false;
        if (key == Key.Escape)
            answer(sheet, sheet.Buttons is [var first, ..] ? first.OnPress : null);
        return true;
    }

    // Apart from update, which runs in every frame, so that only a change allocates the closure.
    SceneObject view_of(Sheet sheet, Transform root) => SheetView.build(sheet, action => answer(sheet, action)).place(root);

    void answer(Sheet sheet, Action? action)
    {
        close(sheet);
        action?.Invoke();
    }
}
