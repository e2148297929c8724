namespace CoinShover;

/// <summary>Sequences one animation: a delay, show tweens, a flight with its tweens, land tweens, and the finish.</summary>
public partial class Choreography : Component
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>Played on showing, when the flight starts, and when it ends.</summary>
    [EditorField] internal UITweener[] m_tweens_show = [], m_tweens_path = [], m_tweens_land = [];

    /// <summary>Played on showing. This one finishes after the last of them.</summary>
    [EditorField] internal List<Choreography> m_sub_choreography = [];

    /// <summary>Its target is the flying object.</summary>
    [EditorField] internal BezierPath m_bezier = null!;
    [EditorField] internal UILabel? m_label;
    [EditorField] internal UISprite? m_icon;
    [EditorField] internal Transform? m_widget_attach;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_show_delay;
    [EditorField] internal bool m_hide_target_after_land;

    /// <summary>Never move to the origin.</summary>
    [EditorField] internal bool m_screen_space;
    [EditorField] internal Sound.SerializableSoundData? m_on_bezier_play_sound, m_on_bezier_finish_sound;

    /// <summary>The range of the flying object's random scale; unused while either is exactly 1.</summary>
    [EditorField] internal float m_min_scale = 1f, m_max_scale = 1f;

    /// <summary>The flying object starts turned by up to this many degrees, and straightens during the flight.</summary>
    [EditorField] internal float m_random_rotation;

    Options m_options;
    bool m_playing;

    /// <summary>The steps that follow one another, made once rather than at every play.</summary>
    Action? m_play_path, m_on_bezier_finished, m_on_land_finished;

    /// <summary>The wait before the showing, made again only when the delay changes: a flyoff plays for nearly every coin won.</summary>
    WaitForSeconds? m_show_wait;

    public static event Action<Choreography>? on_finished_event;
    public static event Action<Choreography>? on_destroy_event;

    public bool Playing => m_playing || m_sub_choreography.Exists(sub => sub.Playing);

    public BezierPath BezierPath { get => m_bezier; set => m_bezier = value; }

    float ShowDelay => m_options.ShowDelay > 0f ? m_options.ShowDelay : m_show_delay;

    Transform? Target => m_bezier.Target.live();

    public void play() => play(default(Options));

    public virtual void play(Action? on_bezier_finished_listener) =>
        play(new BezierPath.Options { OnFinishedEvent = on_bezier_finished_listener });

    public virtual void play(BezierPath.Options bezier_options) => play(new Options { BezierOptions = bezier_options });

    public virtual void play(Options options)
    {
        m_playing = true;
        SceneObject.set_active(true);
        reset_to_begining(options);
        start_routine(wait_to_show_routine());
    }

    /// <summary>Puts everything at its start without playing.</summary>
    public void reset_to_begining(Options options = default)
    {
        m_options = options;
        move_to_origin();
        dress(options);
        // One list at a time, in the same order: a flyoff plays for nearly every coin won, and would join them each time.
        TweenHelper.reset_tweens(m_tweens_land);
        TweenHelper.reset_tweens(m_tweens_path);
        TweenHelper.reset_tweens(m_tweens_show);
        m_bezier.reset_to_beginning(options.BezierOptions);
        if (Target is not { } target)
            return;

        if (ShowDelay > 0f)
            target.SceneObject.set_active(false);
        if (m_random_rotation != 0f)
            target.rotate(Vector3.UnitZ, Rng.range(0f, m_random_rotation));
        if (m_min_scale != 1f && m_max_scale != 1f)
            target.LocalScale = new Vector3(Rng.range(m_min_scale, m_max_scale));
    }

    /// <summary>The seconds that a play with the stored options takes, without the rest at the end of the flight.</summary>
    public float calculate_duration() =>
        ShowDelay + TweenHelper.get_tween_duration(m_tweens_show) + m_bezier.Duration
        + TweenHelper.get_tween_duration(m_tweens_land);

    protected override void on_create() => set_listeners();

    protected override void on_destroy()
    {
        remove_listeners();
        on_destroy_event?.Invoke(this);
    }

    protected virtual void set_listeners()
    {
        m_subscriptions.add(() => on_finished_event += on_choreography_finished_listener,
            () => on_finished_event -= on_choreography_finished_listener);
        m_subscriptions.add(() => on_destroy_event += on_choreography_destroyed_listener,
            () => on_destroy_event -= on_choreography_destroyed_listener);
    }

    protected virtual void remove_listeners()
    {
        m_subscriptions.undo_all();
    }

    protected virtual void on_show() => Target?.SceneObject.set_active(true);

    /// <summary>False while a sub-choreography is still playing; the last of those brings this call again.</summary>
    protected virtual bool on_finished()
    {
        m_playing = false;
        if (Playing)
            return false;

        on_finished_event?.Invoke(this);
        if (m_options.DestroyOnFinish)
            SceneObject.destroy();
        m_options = default;
        return true;
    }

    void dress(Options options)
    {
        bool has_text = !string.IsNullOrEmpty(options.Text);
        m_label?.Alpha = has_text ? 1f : 0f;
        if (has_text)
            m_label?.Text = options.Text!;

        if (m_icon != null && !string.IsNullOrEmpty(options.SpriteName))
            (m_icon.Atlas, m_icon.SpriteName) = (options.Atlas ?? m_icon.Atlas, options.SpriteName);
        m_icon?.Alpha = 1f;
        UIHelper.attach_widget(options.WidgetID, m_widget_attach);
    }

    /// <summary>The origin is followed until the showing: it may be on a dialog that is still springing open.</summary>
    void move_to_origin()
    {
        if (m_options.ScreenSpace || m_screen_space || !m_options.ChoreographyOrigin.is_live())
            return;

        // It keeps its own z, which is its place in the drawing order.
        var origin = m_options.ChoreographyOrigin.Position + m_options.ChoreographyOriginOffset;
        Transform.Position = origin with { Z = Transform.Position.Z };
    }

    IEnumerator wait_to_show_routine()
    {
        if (m_show_wait?.Seconds != ShowDelay)
            m_show_wait = new WaitForSeconds(ShowDelay);
        yield return m_show_wait;
        move_to_origin();
        on_show();
        for (int i = 0; i < m_sub_choreography.Count; i++)
            m_sub_choreography[i].play(m_options.SubOptions?.ElementAtOrDefault(i) ?? default);
        if (!play_tweens_then(m_tweens_show, m_play_path ??= play_path))
            play_path();
    }

    void play_path()
    {
        m_options.BezierOptions.OnFinishedEvent += m_on_bezier_finished ??= on_bezier_finished;
        Sound.Instance?.play_sfx(m_on_bezier_play_sound);
        m_bezier.play(m_options.BezierOptions);
        TweenHelper.play_tweens(m_tweens_path);
        if (m_random_rotation != 0f && Target is { } target)
            TweenHelper.begin_rotation(target, m_bezier.Duration, target.LocalEulerAngles, Vector3.Zero);
    }

    void on_bezier_finished()
    {
        Sound.Instance?.play_sfx(m_on_bezier_finish_sound);
        if (!play_tweens_then(m_tweens_land, m_on_land_finished ??= on_land_finished))
            on_finished();
    }

    void on_land_finished()
    {
        if (m_hide_target_after_land || m_options.HideTargetAfterLand)
            Target?.SceneObject.set_active(false);
        on_finished();
    }

    /// <summary>Plays the tweens and schedules the next step for their end; false when there are none.</summary>
    bool play_tweens_then(UITweener[] tweens, Action next)
    {
        if (TweenHelper.play_tweens(tweens) is not { } last)
            return false;
        this.wait_to_call(next, last.Delay + last.Duration);
        return true;
    }

    void on_choreography_finished_listener(Choreography finished)
    {
        if (!m_playing && SceneObject.ActiveInHierarchy && m_sub_choreography.Contains(finished))
            on_finished();
    }

    void on_choreography_destroyed_listener(Choreography destroyed) => m_sub_choreography.Remove(destroyed);
}
