namespace CoinShover.Engine;

/// <summary>
/// A check box, a switch or, in a group, a radio button. Its callbacks hear of changes, not of its first value.
/// </summary>
public sealed class UIToggle : Component
{
    static readonly List<UIToggle> s_active = [];
    static UIToggle? s_current;

    bool m_has_started;

    /// <summary>The toggle whose <see cref="OnChange"/> list is running.</summary>
    public static UIToggle? Current => s_current;

    /// <summary>Of the active toggles that share a group other than 0, one is on.</summary>
    [field: EditorField]
    public int Group { get; set; }

    /// <summary>What shows the value: played forward for on, in reverse for off.</summary>
    [field: EditorField]
    public UITweener[] Tweens { get; set; } = [];

    [field: EditorField]
    public List<EventDelegate> OnChange { get; set; } = [];

    [field: EditorField]
    public bool Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value && Group != 0 && IsActiveAndEnabled)
                s_active.FindAll(other => other != this && other.Group == Group).ForEach(other => other.Value = false);
            if (!m_has_started)
                return;
            WidgetTools.play_tweens(Tweens, value, reset: false);
            OnChange.run_as(this, ref s_current);
        }
    }

    public void on_click()
    {
        if (Enabled)
            Value = Group != 0 || !Value;
    }

    protected override void on_enable() => s_active.Add(this);

    protected override void on_disable() => s_active.Remove(this);

    // Not at the start: its neighbours give it its first value in their own starts, in any order.
    protected override void on_late_frame()
    {
        if (m_has_started)
            return;
        m_has_started = true;
        foreach (var tween in Tweens)
        {
            (tween.Enabled, tween.Factor) = (false, Value ? 1 : 0);
            tween.sample(tween.Factor, true);
        }
    }
}
