namespace CoinShover.Engine;

/// <summary>
/// A value from 0 to 1, dragged along a horizontal track. Its callbacks hear of changes, not of its first value.
/// </summary>
public sealed class UISlider : Component
{
    static UISlider? s_current;

    bool m_has_started;

    /// <summary>The slider whose <see cref="OnChange"/> list is running.</summary>
    public static UISlider? Current => s_current;

    /// <summary>The sprite that is filled; the thumb travels along its width.</summary>
    [field: EditorField]
    public UISprite Foreground { get; set; } = null!;

    /// <summary>A sibling of the foreground.</summary>
    [field: EditorField]
    public Transform? Thumb { get; set; }

    /// <summary>How many positions there are, both ends included; below 2 the value is free.</summary>
    [field: EditorField]
    public int NumberOfSteps { get; set; }

    [field: EditorField]
    public List<EventDelegate> OnChange { get; set; } = [];

    [field: EditorField]
    public float Value
    {
        get;
        set
        {
            value = value > 0 ? Math.Min(value, 1) : 0;
            if (NumberOfSteps > 1)
                value = MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            if (field == value)
                return;
            field = value;
            if (m_has_started)
                OnChange.run_as(this, ref s_current);
        }
    }

    public void on_press(bool is_pressed)
    {
        if (is_pressed)
            on_drag();
    }

    public void on_drag()
    {
        if (Enabled)
            Value = (UICamera.pointer_in(Foreground.Transform).X - Foreground.LocalBox.Min.X) / Foreground.Width;
    }

    protected override void on_late_frame()
    {
        m_has_started = true;
        Foreground.FillAmount = Value;
        Thumb?.move_to(Foreground.Transform.flat_position() + Foreground.LocalBox.at(new Vector2(Value, 0.5f)));
    }
}
