/*
 * Runs a toast through one showing: show plays the arrival tweens, their end starts the wait, and
 * the end of the wait, a click or hide can lead to dismiss, which plays the way out and then
 * switches the object off. The two tween callbacks carry this sequence, so play takes both off
 * before it adds the next. Subclasses change the steps by overriding them, and static events
 * report the stages.
 */
namespace CoinShover;

/// <summary>A small panel that slides in, waits, and slides away again. It starts hidden.</summary>
public class ToastBase : Component
{
    public enum Side { Invalid = -1, Left, Right, Bottom }

    /// <summary>Seconds between the ticks of the wait.</summary>
    public const float WAIT_INTERVAL = 0.25f;

    [EditorField] internal string m_identifier = "Unknown";
    [EditorField] internal Side m_side = Side.Invalid;
    [EditorField] internal int m_priority;
    [EditorField] internal bool m_dismiss_by_popup = true;
    [EditorField] internal bool m_dismiss_on_click = true;
    [EditorField] internal bool m_ignore_cooldown;

    /// <summary>Played to arrive, and backwards to leave when there are no outro tweens. There must be at least one.</summary>
    [EditorField] internal UITweener[] m_tweens = [];
    [EditorField] internal UITweener[] m_outro_tweens = [];

    /// <summary>Made transparent each time the toast is shown.</summary>
    [EditorField] internal UISprite? m_flash_timer;

    float m_remaining_wait;
    int m_pause_requests;

    public static event Action<ToastBase>? on_show_tweens_finished_event;

    public static event Action<ToastBase>? on_dismiss_tweens_finished_event;

    public static event Action<ToastBase>? on_toast_click_event;

    public string Identifier => m_identifier;
    public Side ToastSide => m_side;
    public bool DismissByPopup => m_dismiss_by_popup;
    public bool IgnoreCooldown => m_ignore_cooldown;
    public int Priority { get; set; }

    /// <summary>True while it arrives.</summary>
    public bool IsTweening { get; private set; }

    public virtual void setup() => Priority = fetch_priority();

    public virtual int fetch_priority() => m_priority;

    public virtual bool is_relevant() => false;

    /// <param name="wait_duration">Seconds of game time that it stays once it has arrived, not counting pauses.</param>
    public virtual void show(float wait_duration)
    {
        m_remaining_wait = wait_duration;
        stop_all_routines();
        IsTweening = true;
        SceneObject.set_active(true);
        m_flash_timer.live()?.Alpha = 0;
        TweenHelper.set_tweens_enabled(m_outro_tweens, false);
        play(m_tweens, forward: true, on_show_tweens_finished);
    }

    public void hide() => dismiss();

    public virtual void dismiss()
    {
        // Drops outstanding pauses so that they do not hold up the next showing; an unpause that
        // comes late then stops at zero.
        m_pause_requests = 0;
        IsTweening = false;
        stop_all_routines();
        refresh_tweens();
        bool has_outro = m_outro_tweens.Length > 0;
        play(has_outro ? m_outro_tweens : m_tweens, forward: has_outro, on_dismiss_tweens_finished);
    }

    public virtual void on_toast_click()
    {
        on_toast_click_event?.Invoke(this);
        if (m_dismiss_on_click)
            dismiss();
    }

    /// <summary>Adds a request to keep the toast up.</summary>
    public void pause() => m_pause_requests++;

    public void unpause() => m_pause_requests = Math.Max(0, m_pause_requests - 1);

    public string get_toast_side_internal_name() => m_side switch
    {
        Side.Left => "Promo",
        Side.Right => "GamePlay",
        _ => "Invalid",
    };

    protected virtual void on_show_tweens_finished()
    {
        start_routine(wait_routine());
        // Listeners still see IsTweening as true here. The wait has already been started, so a
        // listener that calls dismiss stops it too.
        on_show_tweens_finished_event?.Invoke(this);
        IsTweening = false;
    }

    protected virtual void on_dismiss_tweens_finished()
    {
        // Switched off before the event goes out, so a listener can show the toast again at once
        // without its being hidden afterwards.
        SceneObject.set_active(false);
        // The outro leaves the arrival tweens at their far end, so both sets are reset for the
        // next showing. Arrival tweens played backwards are at their start already.
        if (m_outro_tweens.Length > 0)
        {
            TweenHelper.reset_tweens([.. m_outro_tweens, .. m_tweens]);
            TweenHelper.set_tweens_enabled(m_outro_tweens, false);
        }
        on_dismiss_tweens_finished_event?.Invoke(this);
    }

    /// <summary>Called at each tick of the wait.</summary>
    protected virtual void on_wait() { }

    /// <summary>Called before leaving.</summary>
    protected virtual void refresh_tweens() { }

    protected override void on_create() => SceneObject.set_active(false);

    void play(UITweener[] tweens, bool forward, Action on_finished)
    {
        // The arrival tweens can serve both directions. If the old callback stayed on, a toast
        // dismissed while arriving would start its wait when the reversed tweens end.
        foreach (UITweener tween in m_tweens.Concat(m_outro_tweens))
        {
            tween.OnFinished.remove(on_show_tweens_finished);
            tween.OnFinished.remove(on_dismiss_tweens_finished);
        }
        TweenHelper.play_tweens(tweens, forward)?.OnFinished.add(on_finished);
    }

    /// <summary>
    /// Counts in whole ticks, so the wait rounds up: 0.6 seconds goes to 0.35, 0.1 and -0.15, three
    /// ticks or 0.75 seconds. A pause delays the deduction and on_wait until it is lifted.
    /// </summary>
    IEnumerator wait_routine()
    {
        while (m_pause_requests > 0)
            yield return null;
        while (m_remaining_wait > 0)
        {
            yield return new WaitForSeconds(WAIT_INTERVAL);
            while (m_pause_requests > 0)
                yield return null;
            m_remaining_wait -= WAIT_INTERVAL;
            on_wait();
        }
        dismiss();
    }
}
