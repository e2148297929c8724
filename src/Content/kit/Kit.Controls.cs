namespace CoinShover.Content;

// What the player presses, drags and types into. A control's name is what a script presses it by.
static partial class Kit
{
    /// <param name="callback">A named callback; see <see cref="calls"/>.</param>
    public static SceneObject button(
        string text, string? callback = null, Tone? tone = null, string? icon = null, float width = 360, float height = 136)
    {
        tone ??= Palette.Green;
        float lift = height * 0.07f, indent = icon is null ? 0 : height * 0.66f, room = width - height * 0.45f - indent;
        SceneObject caption = label(text, Lettering.Button.sized(height * 0.41f).on(tone), room, height * 0.66f)
            .at(indent / 2, lift);
        if (icon is null)
            return pressable(text, Art.button, tone, width, height, callback, caption);

        // The icon stays close to the words, which keep some room for a value that a binding puts there later.
        UILabel words = caption.the<UILabel>();
        words.Width = Math.Min(room, Math.Max(words.Layout.Size.X + 16, height * 0.8f));
        SceneObject sign = Kit.icon(icon, height * 0.64f).at(-words.Width / 2, lift);
        return pressable(text, Art.button, tone, width, height, callback, sign, caption);
    }

    /// <summary>A round button with an icon, which it is named after.</summary>
    public static SceneObject icon_button(string icon_name, string? callback = null, Tone? tone = null, float size = 136) =>
        pressable(icon_name.Replace("Icon", ""), Art.round_button, tone ?? Palette.Blue, size, size, callback,
            icon(icon_name, size * 0.6f).at(0, size * 0.04f));

    /// <summary>A square button with a large icon and a caption across its foot, for the HUD and for menus.</summary>
    public static SceneObject tile_button(
        string text, string icon_name, string? callback = null, Tone? tone = null, float size = 170)
    {
        tone ??= Palette.Purple;
        return pressable(text, Art.button, tone, size, size, callback,
            icon(icon_name, size * 0.6f).at(0, size * 0.13f),
            label(text, Lettering.Small.sized(size * 0.2f).on(tone), size * 0.8f).at(0, -size * 0.26f));
    }

    public static SceneObject close_button(string? callback = "CloseDialog") =>
        icon_button(Icons.Close, callback, Palette.Red, 120);

    /// <summary>A switch. Components put on it find its <see cref="UIToggle"/> on their own object.</summary>
    /// <param name="inverted">Shows "on" while the value is false, for a setting whose value means "switched off".</param>
    public static SceneObject toggle(string name, bool value = false, bool inverted = false)
    {
        const float SECONDS = 0.14f, TRAVEL = 46;
        float side = inverted ? -1 : 1;
        TweenPosition slide = new() { From = new(-TRAVEL * side, 0, 0), To = new(TRAVEL * side, 0, 0), Easing = Easing.InOut };
        TweenAlpha light = new() { From = inverted ? 1 : 0, To = inverted ? 0 : 1 };
        TweenAlpha dark = new() { From = light.To, To = light.From };
        return touch_area(name, 184, 92).with(
            new UIToggle { Value = value, Tweens = [waiting(slide, SECONDS), waiting(light, SECONDS), waiting(dark, SECONDS)] },
            click_sound(),
            sprite(Art.Track, 176, 76),
            label("OFF", Lettering.Small.sized(28).colored(Palette.Gray), 70).at(36, 3).with(dark),
            sprite(Art.bar(Palette.Green), 166, 62).at(0, 2)
                .with(light, label("ON", Lettering.Small.sized(30).on(Palette.Green), 70).at(-36, 1)),
            sprite(Art.Knob, 92, 92).with(slide));
    }

    /// <param name="group">Other than 0, it is one of a set of radio buttons.</param>
    public static SceneObject checkbox(string name, bool value = false, int group = 0)
    {
        TweenScale tick = new() { From = Vector3.Zero, Easing = Easing.Overshoot };
        return touch_area(name, 88, 88).with(
            new UIToggle { Value = value, Group = group, Tweens = [waiting(tick, 0.18f)] },
            click_sound(),
            sprite(Art.Field, 84, 84), icon(Icons.Check, 96).at(6, 8).with(tick));
    }

    /// <summary>Components put on it find its <see cref="UISlider"/> on their own object.</summary>
    public static SceneObject slider(string name, float value = 0, float width = 400)
    {
        SceneObject track = bar(value, Palette.Orange, width - 60, 52), knob = sprite(Art.Knob, 88, 88);
        UISlider slider = new() { Value = value, Foreground = track.part("Fill").the<UISprite>(), Thumb = knob.Transform };
        return touch_area(name, width, 92).with(slider, track.with(knob));
    }

    public static SceneObject toggle_row(string title, string? icon_name, params IEnumerable<EngineObject?> components) =>
        list_row(icon_name, title, toggle(title).with(components));

    public static SceneObject slider_row(string title, params IEnumerable<EngineObject?> components) =>
        list_row(Icons.Sound, title, slider(title).with(components));

    public static SceneObject input(string name, string placeholder = "", float width = CONTENT_WIDTH, int lines = 1)
    {
        float height = lines * Lettering.Body.Style.Size * TextLayout.LINE_HEIGHT;
        SceneObject caret = sprite(Art.Solid, 4, 40).named("Caret").tinted(Palette.Red);
        SceneObject typed = label(placeholder, Lettering.Body, width - 56, height, lines > 1 ? Pivot.TopLeft : Pivot.Left)
            .with(caret);
        return sprite(Art.Field, width, height + 48).named(name).blocking().with(typed, new UIInput
        {
            Label = typed.the<UILabel>(),
            Caret = caret.the<UIWidget>(),
            Placeholder = placeholder,
            Multiline = lines > 1,
            TextColor = Palette.Ink,
            PlaceholderColor = Color.lerp(Palette.FaintInk, Palette.Cream, 0.35f),
        });
    }

    /// <summary>An invisible rectangle that takes touches.</summary>
    public static SceneObject touch_area(string name, float width, float height) =>
        node(name, new UIWidget { Width = width, Height = height, TakesInput = true, TouchMargin = 8 });

    /// <summary>Makes a button of any looks: they squash under the finger.</summary>
    public static SceneObject pressable(string name, SceneObject looks, string? callback = null)
    {
        Vector2 size = WidgetTools.measure(looks.Transform)?.Size ?? Vector2.Zero;
        SceneObject body = node("Body", looks);
        return touch_area(name, size.X, size.Y)
            .with(new UIButton { Target = looks.the<UIWidget>() }, new UIButtonScale { Target = body.Transform })
            .with(click_sound(), body)
            .calls(callback);
    }

    /// <summary>
    /// Makes a click call a named callback. A name with a point in it ("Menus.open_shop") is one of the global registry;
    /// any other ("CloseDialog") is looked for in the registries above the object.
    /// </summary>
    public static SceneObject calls(this SceneObject self, string? callback, int parameter = 0) =>
        callback is null ? self : self.with(new OnClickUseCallbackRegistry
        {
            m_callback_name = callback,
            m_callback_parameter = parameter,
            m_use_default_registry = callback.Contains('.'),
        });

    /// <summary>
    /// Makes a click on a button call a method; one of a component in the same template follows it into copies.
    /// </summary>
    public static SceneObject on_click(this SceneObject self, Action action) =>
        self.change<UIButton>(button => button.OnClick.add(action));

    static SceneObject pressable(
        string name, Func<Tone, string> art, Tone tone, float width, float height, string? callback, params SceneObject?[] face)
    {
        TweenRotation refusal = new() { From = new Vector3(0, 0, 7), Easing = Easing.Spring };
        return pressable(name, sprite(art(tone), width, height).named("Face").with(face).with(waiting(refusal, 0.5f)), callback)
            .change<UIButton>(button =>
            {
                (button.DisabledSprite, button.UnavailableSprite) = (art(Palette.Gray), art(Palette.Gray));
                (button.DisabledColor, button.UnavailableTweens) = (Color.White, [refusal]);
            });
    }

    /// <summary>For a button that stays where it is, and costs the player something at each click.</summary>
    public static SceneObject ignoring_double_clicks(this SceneObject self) =>
        self.change<UIButton>(button => button.IgnoresDoubleClicks = true);

    static ActivatorSound click_sound() =>
        new() { m_trigger_type = Activator.TriggerType.OnClick, m_sound_to_play = Sound.SoundFX.MenuPip, m_allow_overlap = true };

    /// <summary>A tween that plays only when it is told to.</summary>
    static UITweener waiting(UITweener tween, float seconds)
    {
        (tween.Enabled, tween.Duration) = (false, seconds);
        return tween;
    }
}
