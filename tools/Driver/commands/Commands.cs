namespace CoinShover.Driver;

/// <summary>The commands of a script. These pass time and end the run.</summary>
sealed partial class Commands(Session session)
{
    public void wait(float seconds) => session.play(seconds);
    public void minimize() => FrameLoop.set_paused(true);
    public void restore() => FrameLoop.set_paused(false);
    public void clock(double seconds) => session.Clock.shift_date(TimeSpan.FromSeconds(seconds));
    public void quit() => session.quit();
    public void kill() => session.kill();

    /// <summary>The smallest letters that a player is asked to read, in pixels of a 540x960 window.</summary>
    const float SMALLEST_READABLE = 13;

    /// <summary>Fails first when a text on the screen is too small to read. Without a window there is nothing to take,
    /// and the script goes on.</summary>
    public void shot(string file)
    {
        readable(SMALLEST_READABLE);
        session.Window?.save_screenshot(file);
    }

    /// <summary>
    /// Fails when a text on the screen, a label's or one that a picture writes, is drawn at a font size under that many
    /// pixels in a 540x960 window; its capitals stand about seven tenths as high. A dialog that is growing in or shrinking
    /// away, a pop-up that springs up or away, and a text that springs up from nothing (a flown amount) are passed over.
    /// </summary>
    public void readable(float pixels)
    {
        float units_per_pixel = (UICamera.Main?.Root.ManualHeight ?? 960) / 960f;
        string[] small =
        [
            .. from found in ScreenReader.text_sizes()
            where found.Size < pixels * units_per_pixel - 0.01f && !is_springing(found.Widget)
            select $"\"{found.Text}\" {found.Size / units_per_pixel:F1} px",
        ];
        if (small.Length > 0)
            throw new CommandException($"too small to read at 540x960: {string.Join(", ", small)}");
    }

    /// <summary>
    /// Fails when the letters of an amount that pops up over the screen, a gain beside its counter, lie over the letters of
    /// another text: they would be read as one. Amounts over one another are left to their counters' places.
    /// </summary>
    public void amounts_clear()
    {
        var boxes = ScreenReader.text_boxes();
        bool flown((UILabel Label, string, Box) text) => text.Label.get_component_in_parent<FlyoffBase>() is not null;
        string[] over =
        [
            .. from amount in boxes.Where(flown)
               from other in boxes.Where(text => !flown(text))
               where amount.Box.overlaps(other.Box)
               select $"\"{amount.Text}\" over \"{other.Text}\"",
        ];
        if (over.Length > 0)
            throw new CommandException($"an amount lies over a text: {string.Join(", ", over)}");
    }

    /// <summary>Seconds for which a pop-up grows from small as it comes, and shrinks as it goes.</summary>
    const float POPUP_SPRING_SECONDS = 0.35f;

    /// <summary>
    /// Whether the text is on a dialog that grows in or shrinks away, on a pop-up that springs up or away, or grows from
    /// nothing and has not reached its size yet.
    /// </summary>
    static bool is_springing(UIWidget text)
    {
        if (text.get_component_in_parent<DialogTransition>() is { IsMoving: true })
            return true;
        if (text.get_component_in_parent<TweenScale>() is { Enabled: true, From.X: < 0.5f } grow && grow.Value.X < 1)
            return true;
        return text.get_component_in_parent<Popup>() is { Animation: { IsPlaying: true, States: [var state, ..] } } popup
            && (state.Time < POPUP_SPRING_SECONDS || state.Time > popup.m_popup_display_time - POPUP_SPRING_SECONDS);
    }
}
