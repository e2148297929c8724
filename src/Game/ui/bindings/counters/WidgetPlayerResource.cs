namespace CoinShover;

/// <summary>
/// A balance that glides to each new amount, holds back what icons are still flying to it, and flinches as they land.
/// </summary>
public class WidgetPlayerResource : Component, IFlyoffCounter
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>The slowest count, in units a second.</summary>
    const double REQUIRED_DELTA = 0.2;

    [EditorField] internal PlayerResourceType m_resource_type;
    [EditorField] internal bool m_immediate_update_on_premium_decrease;

    /// <summary>This object when unset.</summary>
    [EditorField] internal Transform? m_flyoff_destination, m_flyoff_text_origin;

    /// <summary>Places that the icons come up to before they land, clear of the words that hang under the counter.</summary>
    [EditorField] internal Transform[] m_approach = [];

    /// <summary>The amount's own text, for a counter with words hanging close under it; the usual one when unset.</summary>
    [EditorField] internal ResourceID? m_text;

    [EditorField] internal UITweener? m_impact_tween;
    [EditorField] internal ParticleSystem[] m_impact_particles = [];
    [EditorField] internal TweenColor? m_tween_text_color;

    /// <summary>Unset for a counter whose number comes from a binding.</summary>
    [EditorField] internal UILabel? m_label;

    /// <summary>How many times the remaining gap it counts in a second.</summary>
    [EditorField] internal float m_frame_delta = 1;

    /// <summary>Seconds for which the effects last at least.</summary>
    [EditorField] internal float m_min_particle_time = 0.1f, m_min_impact_time = 1;

    double m_display_value;
    (int Value, string? Text) m_shown;
    float m_remaining_particle_time, m_remaining_impact_time;
    int m_pause_requests, m_held_amount;
    Routine? m_routine;

    public PlayerResourceType PlayerResourceType => m_resource_type;

    public Transform FlyoffDestination => m_flyoff_destination.live() ?? Transform;

    public Transform[]? FlyoffApproach => m_approach.Length > 0 ? m_approach : null;

    public Transform FlyoffTextOrigin => m_flyoff_text_origin.live() ?? Transform;

    public ResourceID? FlyoffText => m_text;

    public bool IsPaused => m_pause_requests > 0;

    public bool IsDisplayUpdating { get; private set; }

    /// <summary>Runs once, a second after the next count and its effects have ended.</summary>
    public Action? AfterUpdateAction { get; set; }

    int Balance => PlayerResourceManager.Instance?.get_amount(m_resource_type) ?? 0;

    /// <summary>
    /// What it counts toward: the balance less what is still on its way, but never back down from what it shows for that,
    /// since the amount flying may be more than was paid.
    /// </summary>
    double Target => IsPaused
        ? Math.Max(Balance - m_held_amount, Math.Min(m_display_value, Balance))
        : Balance;

    public void pause(int amount)
    {
        m_pause_requests++;
        m_held_amount += Math.Max(amount, 0);
    }

    public void unpause(int amount)
    {
        if (m_pause_requests == 0)
            return;
        m_held_amount = --m_pause_requests == 0 ? 0 : Math.Max(m_held_amount - Math.Max(amount, 0), 0);
    }

    public void impact() => UIHelper.play_tween(m_impact_tween);

    public void tween_text_color() => UIHelper.play_tween(m_tween_text_color);

    public void set_label_value(int value)
    {
        // While the count glides, most frames show the number that is already there: that text is not made again.
        if (m_label.live() is not { } label || (value == m_shown.Value && ReferenceEquals(label.Text, m_shown.Text)))
            return;
        // Thousands grouped, as every other balance reads.
        m_shown = (value, value.ToString("n0"));
        label.Text = m_shown.Text;
    }

    public void set_after_update_action(Action? action) => AfterUpdateAction = action ?? AfterUpdateAction;

    public void refresh() => update_display(immediate: true);

    public void update_display(bool immediate)
    {
        if (immediate)
        {
            m_display_value = Balance;
            set_widgets();
        }
        else if (!IsDisplayUpdating)
        {
            stop_routine(m_routine);
            m_routine = start_routine(change_display_routine());
        }
    }

    protected virtual void set_widgets() => set_label_value((int)Math.Round(m_display_value));

    protected override void on_create() =>
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);

    protected override void on_enable()
    {
        WidgetTools.set_active(m_impact_particles, false);
        IsDisplayUpdating = false;
        UIHelper.reset_tween(m_impact_tween);
        refresh();
    }

    /// <summary>The balances may have been loaded since it was enabled, which raises no event.</summary>
    protected override void on_frame()
    {
        if (!IsDisplayUpdating && m_display_value != Balance)
            refresh();
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == m_resource_type && SceneObject.ActiveInHierarchy)
            update_display(m_immediate_update_on_premium_decrease && delta < 1 && type == PlayerResourceType.PremiumCurrency);
    }

    IEnumerator change_display_routine()
    {
        IsDisplayUpdating = true;
        (m_remaining_particle_time, m_remaining_impact_time) = (m_min_particle_time, m_min_impact_time);
        while (IsDisplayUpdating)
        {
            yield return null;
            count();
        }
        do
        {
            yield return null;
            run_down_effects();
            if (m_remaining_particle_time <= 0)
                WidgetTools.set_active(m_impact_particles, false);
            if (m_remaining_impact_time <= 0 && m_impact_tween is { Enabled: true, Style: not UITweener.PlayStyle.Once })
                UIHelper.reset_tween(m_impact_tween);
        }
        while (m_remaining_particle_time > 0 || m_remaining_impact_time > 0);

        yield return new WaitForSeconds(1);
        (var action, AfterUpdateAction) = (AfterUpdateAction, null);
        action?.Invoke();
    }

    /// <summary>While a hold lasts the count does not end, so that it goes on to the balance once the icons land.</summary>
    void count()
    {
        double target = Target, gap = target - m_display_value;
        double step = Math.Max(REQUIRED_DELTA, Math.Abs(gap)) * m_frame_delta * Time.Delta;
        if (gap > 0 && m_remaining_particle_time == m_min_particle_time)
            WidgetTools.set_active(m_impact_particles, true);
        bool arrived = step >= Math.Abs(gap);
        IsDisplayUpdating = !arrived || IsPaused;
        m_display_value = arrived ? target : m_display_value + step * Math.Sign(gap);
        run_down_effects();
        set_widgets();
    }

    void run_down_effects()
    {
        m_remaining_particle_time -= Time.Delta;
        m_remaining_impact_time -= Time.Delta;
    }
}
