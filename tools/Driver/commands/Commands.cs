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

    /// <summary>
    /// Lets what is on its way in or out come to rest first, then fails when a text on the screen stays covered or is too
    /// small to read. Without a window there is nothing to take, and the script goes on, having played the same frames. A
    /// picture that a script names under /tmp goes to the system's temporary folder (TMPDIR), so that two copies of the tour
    /// can take their pictures side by side.
    /// </summary>
    public void shot(string file)
    {
        come_to_rest();
        covers_clear();
        readable(SMALLEST_READABLE);
        session.Window?.save_screenshot(in_temporary_folder(file));
    }

    static string in_temporary_folder(string file)
    {
        const string TMP = "/tmp/";
        return file.StartsWith(TMP, StringComparison.Ordinal) ? Path.Combine(Path.GetTempPath(), file[TMP.Length..]) : file;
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

    /// <summary>Pixels of a 540x960 window around the place where a flying icon lands within which the words it crosses count.</summary>
    const float NEAR_LANDING = 100;

    /// <summary>Seconds for which the icons may lie over one text near where they land: a rush past it, not a stay.</summary>
    const float PASSING_SECONDS = 0.1f;

    /// <summary>
    /// Plays that many seconds and fails when the icons that fly to a counter lie over the letters of a text near where they
    /// land for longer than a rush past it takes, all frames counted: a stream of them would stand over words that hang
    /// beside the counter. The counter's own numbers, which they sink into, are theirs to cover.
    /// </summary>
    public void flights_clear(float seconds)
    {
        float units_per_pixel = (UICamera.Main?.Root.ManualHeight ?? 960) / 960f;
        float pixels_per_unit = UICamera.Main?.Root.PixelsPerUnit ?? 1, near = NEAR_LANDING * units_per_pixel * pixels_per_unit;
        Dictionary<string, int> covering = [];
        for (int frame = 0; frame < MathF.Round(seconds / Session.FRAME_SECONDS); frame++)
        {
            session.frames(1);
            var texts = ScreenReader.text_boxes().Where(text => text.Label.get_component_in_parent<FlyoffBase>() is null).ToList();
            HashSet<string> covered = [];
            foreach (var placed in UICamera.Main?.Root.survey() ?? [])
            {
                if (placed.Part is not UISprite icon || icon.get_component_in_parent<FlyoffBase>() is not { } flyoff
                    || flyoff.m_icon != icon || placed.ScreenBox is not { Size: { X: >= 1, Y: >= 1 } } turned)
                    continue;
                // An icon turns as it flies, and the corners of its turned box are empty: it is taken as it stands upright.
                var scale = new Vector2(new Vector2(placed.ToScreen.M11, placed.ToScreen.M12).Length(),
                    new Vector2(placed.ToScreen.M21, placed.ToScreen.M22).Length());
                var box = Box.around(turned.Center, icon.LocalBox.Size * scale);
                var path = flyoff.BezierPath;
                var end_in_world = path.Transform.transform_point(path.Points[^1]);
                var end = icon.Transform.inverse_transform_point(end_in_world);
                var landing = Vector2.Transform(new Vector2(end.X, end.Y), placed.ToScreen);
                covered.UnionWith(
                    from text in texts
                    where text.Box.overlaps(box) && !is_counters_own(text.Label, end_in_world)
                        && Vector2.Distance(Vector2.Clamp(landing, text.Box.Min, text.Box.Max), landing) < near
                    select text.Text);
            }
            foreach (string text in covered)
                covering[text] = covering.GetValueOrDefault(text) + 1;
        }
        string[] stayed = [.. from pair in covering where pair.Value * Session.FRAME_SECONDS > PASSING_SECONDS
                              select $"\"{pair.Key}\" for {pair.Value * Session.FRAME_SECONDS:F2} s"];
        if (stayed.Length > 0)
            throw new CommandException($"flying icons lie over a text beside their counter: {string.Join(", ", stayed)}");
    }

    /// <summary>Whether the text is the number of the counter that icons landing there go to, which they sink into.</summary>
    static bool is_counters_own(UILabel text, Vector3 landing) =>
        text.get_component_in_parent<IFlyoffCounter>() is { } counter
        && Vector2.Distance(new(counter.FlyoffDestination.Position.X, counter.FlyoffDestination.Position.Y), new(landing.X, landing.Y)) < 1;

    /// <summary>Seconds for which a text may be covered: as a toast or a banner passes over it, or a dialog grows in.</summary>
    const float MOMENT = 0.5f;

    /// <summary>
    /// Plays that many seconds, and fails when a text stays covered for more than a moment: by a picture or a text drawn
    /// over it, by the window's edge, or by the testers' tools over a dialog (over the game's own screen they lie by
    /// design). What covers a text at the end is given a moment to go. Icons and amounts that fly are left to
    /// <see cref="flights_clear"/> and <see cref="amounts_clear"/>.
    /// </summary>
    public void covers_clear(float seconds = 0)
    {
        Dictionary<UILabel, (int Frames, string What)> lasting = new(ReferenceEqualityComparer.Instance);
        look();
        for (int frame = 0; frame < MathF.Round(seconds / Session.FRAME_SECONDS) || (lasting.Count > 0 && session.IsRunning); frame++)
        {
            session.frames(1);
            look();
        }

        void look()
        {
            Dictionary<UILabel, string> now = new(ReferenceEqualityComparer.Instance);
            foreach (var group in from cover in ScreenReader.coverings()
                                  where cover.Label.get_component_in_parent<FlyoffBase>() is null
                                      && cover.Over?.get_component_in_parent<FlyoffBase>() is null
                                      && !(cover.What == ScreenReader.TESTERS_TOOLS && cover.Label.get_component_in_parent<DialogBase>() is null)
                                  group cover by cover.Label)
                now[group.Key] = $"\"{group.First().Text}\" under {string.Join(", ", group.Select(cover => cover.What))}";
            foreach (var label in lasting.Keys.Where(label => !now.ContainsKey(label)).ToList())
                lasting.Remove(label);
            foreach (var (label, what) in now)
                lasting[label] = (lasting.GetValueOrDefault(label).Frames + 1, what);
            string[] stayed = [.. from pair in lasting where pair.Value.Frames * Session.FRAME_SECONDS > MOMENT select pair.Value.What];
            if (stayed.Length > 0)
                throw new CommandException($"covered for more than a moment: {string.Join("; ", stayed)}");
        }
    }

    /// <summary>Seconds for which a pop-up grows from small as it comes, and shrinks as it goes.</summary>
    const float POPUP_SPRING_SECONDS = 0.35f;

    /// <summary>Seconds that a picture waits at most for what comes or goes: longer than a pop-up's spring or a toast's slide.</summary>
    const float COMING_TO_REST_SECONDS = 0.5f;

    /// <summary>
    /// Plays a frame at a time, for a moment at most, while a text is on a dialog that grows in or shrinks away, on a pop-up
    /// that springs up or away, or on a toast that slides in or out: a banner caught on its way is a few pixels high, or half
    /// beyond the window's edge.
    /// </summary>
    void come_to_rest()
    {
        for (int frame = 0; frame < MathF.Round(COMING_TO_REST_SECONDS / Session.FRAME_SECONDS) && session.IsRunning
            && ScreenReader.text_sizes().Any(found => is_on_its_way(found.Widget)); frame++)
            session.frames(1);
    }

    static bool is_on_its_way(UIWidget text) =>
        is_springing_in_or_out(text) || text.get_component_in_parent<ToastBase>() is { IsTweening: true };

    /// <summary>
    /// Whether the text is on a dialog that grows in or shrinks away, on a pop-up that springs up or away, or grows from
    /// nothing and has not reached its size yet.
    /// </summary>
    static bool is_springing(UIWidget text) =>
        is_springing_in_or_out(text)
        || text.get_component_in_parent<TweenScale>() is { Enabled: true, From.X: < 0.5f } grow && grow.Value.X < 1;

    static bool is_springing_in_or_out(UIWidget text) =>
        text.get_component_in_parent<DialogTransition>() is { IsMoving: true }
        || text.get_component_in_parent<Popup>() is { Animation: { IsPlaying: true, States: [var state, ..] } } popup
            && (state.Time < POPUP_SPRING_SECONDS || state.Time > popup.m_popup_display_time - POPUP_SPRING_SECONDS);
}
