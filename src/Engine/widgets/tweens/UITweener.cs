namespace CoinShover.Engine;

/// <summary>
/// Moves something from a start to an end over time. It plays while it is enabled and disables itself when it is done,
/// so a tween that is enabled in its template plays as soon as its object appears.
/// </summary>
public abstract class UITweener : Component
{
    public enum PlayStyle { Once, Loop, PingPong }

    static UITweener? s_current;

    /// <summary>Seconds of the delay that are left; null when the next frame starts a new play.</summary>
    float? m_wait;

    /// <summary>The tween whose <see cref="OnFinished"/> list is running.</summary>
    public static UITweener? Current => s_current;

    /// <summary>Seconds before each play begins to move.</summary>
    [field: EditorField]
    public float Delay { get; set; }

    /// <summary>Seconds from start to end.</summary>
    [field: EditorField]
    public float Duration { get; set; } = 1;

    [field: EditorField]
    public PlayStyle Style { get; set; }
    [field: EditorField]
    public Easing Easing { get; set; } = Easing.Linear;

    /// <summary>Shapes the progress further, after <see cref="Easing"/>.</summary>
    [field: EditorField]
    public AnimationCurve? Curve { get; set; }

    /// <summary>Tells apart the sets of tweens on one object that are played together.</summary>
    [field: EditorField]
    public int Group { get; set; }

    [field: EditorField]
    public bool IgnoreTimeScale { get; set; } = true;
    [field: EditorField]
    public List<EventDelegate> OnFinished { get; set; } = [];

    /// <summary>Progress, from 0 at the start to 1 at the end.</summary>
    [field: EditorField]
    public float Factor { get; set => field = Math.Clamp(value, 0, 1); }

    public bool IsForward { get; private set; } = true;

    /// <summary>Starts an object's tween of a kind from its beginning, adding one if need be. Set its ends afterwards.</summary>
    public static T begin<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        var tween = target.get_or_add_component<T>();
        (tween.Duration, tween.Delay, tween.Style, tween.Factor, tween.m_wait) = (duration, 0, PlayStyle.Once, 0, null);
        tween.OnFinished.Clear();
        tween.play_forward();
        return tween;
    }

    /// <summary>Plays on from where it is.</summary>
    public void play(bool forward)
    {
        IsForward = forward;
        Enabled = true;
    }

    public void play_forward() => play(true);

    public void play_reverse() => play(false);

    /// <summary>Turns round; from the beginning, plays forward.</summary>
    public void toggle() => play(Factor <= 0 || !IsForward);

    /// <summary>Goes back to the start and shows it. It neither starts nor stops the tween.</summary>
    public void reset_to_beginning()
    {
        (Factor, m_wait) = (0, null);
        sample(0, false);
    }

    /// <summary>Shows the state at a progress, without changing <see cref="Factor"/>.</summary>
    public void sample(float factor, bool finished)
    {
        var eased = Easing.at(Math.Clamp(factor, 0, 1));
        apply(Curve?.evaluate(eased) ?? eased, finished);
    }

    /// <param name="factor">The shaped progress; it may leave the range 0 to 1.</param>
    protected abstract void apply(float factor, bool finished);

    protected override void on_start() => sample(Factor, false);

    protected override void on_disable() => m_wait = null;

    protected override void on_frame()
    {
        var elapsed = IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        var wait = m_wait ?? Delay;
        m_wait = Math.Max(wait - elapsed, 0);
        if (elapsed >= wait)
            advance(Duration > 0 ? (elapsed - wait) / Duration : 1);
    }

    void advance(float step)
    {
        var reached = Factor + (IsForward ? step : -step);
        var is_at_end = IsForward ? reached >= 1 : reached <= 0;
        var finished = is_at_end && (Style == PlayStyle.Once || Duration <= 0);
        if (is_at_end && !finished)
        {
            var beyond = reached - MathF.Floor(reached);
            reached = Style == PlayStyle.Loop ? beyond : 1 - beyond;
            IsForward ^= Style == PlayStyle.PingPong;
        }
        Factor = reached;
        sample(Factor, finished);
        if (!finished)
            return;
        Enabled = false;
        OnFinished.run_as(this, ref s_current);
    }
}

/// <summary>A tween of one value.</summary>
public abstract class UITweener<T>(T initial) : UITweener where T : struct
{
    [field: EditorField]
    public T From { get; set; } = initial;
    [field: EditorField]
    public T To { get; set; } = initial;

    /// <summary>The tweened value as it is now.</summary>
    public abstract T Value { get; set; }

    protected abstract T blend(float factor);

    protected sealed override void apply(float factor, bool finished) => Value = blend(factor);
}
