namespace CoinShover;

/// <summary>
/// A boost that lasts for a span of real time, which further uses extend and which runs on while the game is closed. Features
/// read the factors of its kind and do not watch the time.
/// </summary>
public abstract class TimedBoostBase : BoostBase, INamedValueProvider
{
    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    /// <summary>The seconds that one use adds.</summary>
    [EditorField] internal float m_default_seconds_to_add = 60f;

    /// <summary>The boost's place among the idle ones in a list.</summary>
    [EditorField] internal int m_sort_weight;

    /// <summary>Whether the player may buy more time with premium currency.</summary>
    [EditorField] internal bool m_user_extendable = true;

    private NamedValueBool? m_is_active;
    private DateTime m_end_time = DEFAULT_DATE_TIME;

    /// <summary>The end on the engine's unscaled clock, which counts down while the game runs.</summary>
    private float m_end_time_relative;

    public event Action<bool>? on_boost_active_changed_event;

    public int SortWeight => m_sort_weight;
    public float DefaultSecondsToAdd => m_default_seconds_to_add;
    public bool UserExtendable { get => m_user_extendable; set => m_user_extendable = value; }
    public string DisplayDefaultDuration { get; set; } = "";
    public bool IsActive { get => m_is_active.get_value(); set => m_is_active.set_value(value); }

    /// <summary>As of the last count; slightly negative after the end.</summary>
    public float SecondsRemaining { get; set; }

    /// <summary>The strength of the run. Running out does not reset it; only <see cref="deactivate"/> does.</summary>
    protected float FactorMultiplier { get; private set; } = 1f;

    private string EndTimeKey => key("EndTime");
    private string FactorMultiplierKey => key("FactorMultiplier");

    public override void init()
    {
        DisplayDefaultDuration = DateTimeUtilities.get_formatted_time_span(m_default_seconds_to_add, verbose: true);
        register_named_values();
    }

    public virtual void register_named_values() => m_is_active = NamedValueRegistry.Root.set_bool(key("IsActive"), false);

    public override void trigger(float factor_multiplier)
    {
        if (factor_multiplier > FactorMultiplier)
        {
            FactorMultiplier = factor_multiplier;
            on_activate();
        }

        add_seconds(m_default_seconds_to_add);
    }

    /// <summary>Extends the run in progress, or starts one.</summary>
    public void add_seconds(float seconds)
    {
        if (SecondsRemaining <= 0)
            run_until(BMDateTime.Now, 0);

        m_end_time = m_end_time.AddSeconds(seconds);
        m_end_time_relative += seconds;
        SecondsRemaining += seconds;
    }

    public void add_time_span(TimeSpan span) => add_seconds((float)span.TotalSeconds);

    /// <summary>Ends the run; the manager switches the boost off within a second.</summary>
    public void deactivate()
    {
        FactorMultiplier = 1f;
        run_until(DEFAULT_DATE_TIME, 0);
    }

    public float update_seconds_remaining() => SecondsRemaining = m_end_time_relative - Time.RealtimeSinceStartup;

    public bool update_is_active() => IsActive = SecondsRemaining > 0;

    public virtual void on_activate()
    {
        on_boost_active_changed_event?.Invoke(true);
        raise_activated();
    }

    public virtual void on_deactivate() => on_boost_active_changed_event?.Invoke(false);

    public override void load()
    {
        var end_time = SaveSystemHelper.get_date(EndTimeKey, DEFAULT_DATE_TIME);
        FactorMultiplier = SaveSystemHelper.get_float(FactorMultiplierKey, 1f);
        run_until(end_time, (float)Math.Max(0, (end_time - BMDateTime.Now).TotalSeconds));
    }

    public override void save()
    {
        SaveSystemHelper.set_date(EndTimeKey, m_end_time);
        SaveSystemHelper.set_float(FactorMultiplierKey, FactorMultiplier);
    }

    private void run_until(DateTime end_time, float seconds_remaining)
    {
        m_end_time = end_time;
        m_end_time_relative = Time.RealtimeSinceStartup + seconds_remaining;
        SecondsRemaining = seconds_remaining;
    }
}
