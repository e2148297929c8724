namespace CoinShover;

/// <summary>Opens something with its tweens at one click and closes it at the next, or after a while.</summary>
public sealed class OnClickPlayTweens : OnClickBase
{
    readonly Subscriptions m_subscriptions = new();

    [EditorField] internal UITweener[] m_tweens = [];

    /// <summary>Seconds of game time until it closes by itself; 0 for never.</summary>
    [EditorField] internal int m_play_reverse_time;

    /// <summary>Of the buttons in one group that close by themselves, only one is open at a time.</summary>
    [EditorField] internal string m_force_reverse_tweens_group_id = "";

    readonly Timer m_auto_reverse_timer = new();
    bool m_displaying_tweens;

    public static event Action<OnClickPlayTweens>? on_play_tween_opened;

    public string ForceReverseTweenGroupId => m_force_reverse_tweens_group_id;

    public void on_click()
    {
        if (m_displaying_tweens)
        {
            reverse();
            return;
        }

        m_displaying_tweens = true;
        on_play_tween_opened?.Invoke(this);
        TweenHelper.play_tweens(m_tweens, forward: true, reset: false);
        if (m_play_reverse_time > 0)
            m_auto_reverse_timer.init_one_shot_timer(m_play_reverse_time, reverse);
    }

    public void force_reverse_tweens()
    {
        if (m_play_reverse_time > 0)
            reverse();
        m_displaying_tweens = false;
    }

    protected override void on_enable() =>
        m_subscriptions.add(() => on_play_tween_opened += on_play_tween_opened_listener,
            () => on_play_tween_opened -= on_play_tween_opened_listener);

    protected override void on_frame() => m_auto_reverse_timer.update();

    protected override void on_disable()
    {
        if (m_displaying_tweens)
            WidgetTools.reset_tweens(m_tweens);
        m_displaying_tweens = false;
        m_subscriptions.undo_all();
    }

    void reverse()
    {
        if (m_displaying_tweens)
            TweenHelper.play_tweens(m_tweens, forward: false, reset: false);
        m_displaying_tweens = false;
    }

    void on_play_tween_opened_listener(OnClickPlayTweens other)
    {
        if (other != this && other.ForceReverseTweenGroupId == ForceReverseTweenGroupId)
            force_reverse_tweens();
    }
}
