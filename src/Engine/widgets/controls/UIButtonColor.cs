namespace CoinShover.Engine;

/// <summary>Follows the pointer through a button's states and tints a widget to show them.</summary>
public class UIButtonColor : Component
{
    public enum ButtonState { Normal, Hover, Pressed, Disabled, Unavailable, UnavailablePressed }

    const float FADE_PER_SECOND = 18;

    Color? m_default_color;
    bool m_is_fading;

    /// <summary>The widget that is tinted; by default the one on this object.</summary>
    [field: EditorField]
    public UIWidget? Target { get => field ?? get_component<UIWidget>(); set; }

    /// <summary>Multiplies the default colour, as the pressed and disabled colours do.</summary>
    [field: EditorField]
    public Color HoverColor { get; set; } = Color.White;

    [field: EditorField]
    public Color PressedColor { get; set; } = new(0.86f, 0.86f, 0.86f);
    [field: EditorField]
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The target's colour at rest: the one that it had at first, unless set.</summary>
    public Color DefaultColor
    {
        get => m_default_color ??= Target?.Color ?? Color.White;
        set
        {
            m_default_color = value;
            set_state(State, true);
        }
    }

    /// <summary>A button that is switched off looks disabled and does not react, but still stops touches.</summary>
    [field: EditorField]
    public bool IsEnabled
    {
        get => Enabled && field;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                set_state(RestingState, true);
        }
    } = true;

    public ButtonState State { get; private set; }

    protected ButtonState RestingState =>
        !IsEnabled ? ButtonState.Disabled : UICamera.is_highlighted(SceneObject) ? ButtonState.Hover : ButtonState.Normal;

    Color WantedColor => DefaultColor * State switch
    {
        ButtonState.Hover => HoverColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => Color.White,
    };

    public virtual void set_state(ButtonState state, bool immediate)
    {
        State = state;
        m_is_fading = true;
        fade(immediate ? 1 : 0);
    }

    public virtual void on_hover(bool is_over) => set_state(RestingState, false);

    public virtual void on_press(bool is_pressed) =>
        set_state(is_pressed && IsEnabled ? ButtonState.Pressed : RestingState, false);

    public virtual void on_drag_out() => set_state(RestingState, false);

    protected override void on_enable() => set_state(RestingState, true);

    protected override void on_disable() => set_state(RestingState, true);

    protected override void on_frame()
    {
        if (m_is_fading)
            fade(Time.UnscaledDelta * FADE_PER_SECOND);
    }

    void fade(float amount)
    {
        if (Target is not { } target)
            return;

        // Opacity is left to tweens.
        var wanted = WantedColor with { A = target.Alpha };
        var next = Color.lerp(target.Color, wanted, amount);
        m_is_fading = (wanted - next).to_vector().Length() > 0.01f;
        target.Color = m_is_fading ? next : wanted;
    }
}
