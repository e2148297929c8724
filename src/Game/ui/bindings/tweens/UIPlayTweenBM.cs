/*
 * Turns input messages, enabling, disabling or a direct call into plays of the target's tweens
 * that belong to one group. The message handlers compare themselves with the trigger and go
 * through play_on, which needs the component to be enabled; play(bool) then collects the tweens,
 * sets the counters and starts them. The end is noticed in two ways: the listeners count finished
 * tweens for the callbacks, while on_frame watches the tweens themselves to deactivate the target.
 */
using static CoinShover.AnimationOrTweenBM;

namespace CoinShover;

/// <summary>
/// Plays a group of tweens on a target, when told to or on an input message. To hear of their end, put
/// <see cref="on_finished"/> or <see cref="on_tween_finished_listener"/> on the tweens' own lists.
/// </summary>
public sealed class UIPlayTweenBM : Component, IMessageSender
{
    /// <summary>This object when unset.</summary>
    [EditorField] public SceneObject? tweenTarget;

    [EditorField] public int tweenGroup;
    [EditorField] public Trigger trigger;
    [EditorField] public Direction playDirection = Direction.Forward;
    [EditorField] public bool resetOnPlay, resetIfDisabled, includeChildren;

    /// <summary>Plays in reverse when this object is deactivated.</summary>
    [EditorField] public bool toggle_if_disabled;

    [EditorField] public EnableCondition ifDisabledOnPlay;
    [EditorField] public DisableCondition disableWhenFinished;
    [EditorField] public List<EventDelegate> onFinished = [], onAllTweensFinished = [];

    /// <summary>Gets the message <see cref="callWhenFinished"/>, once.</summary>
    [EditorField] public SceneObject? eventReceiver;

    [EditorField] public string? callWhenFinished;

    UITweener[]? m_tweens;
    bool m_is_highlighted;
    int m_active, m_active_tween_counter;

    SceneObject Target => tweenTarget.live() ?? SceneObject;

    public IEnumerable<SentMessage> SentMessages =>
        string.IsNullOrEmpty(callWhenFinished) ? [] : [new(eventReceiver, callWhenFinished)];

    /// <summary>
    /// An inactive target is left alone unless ifDisabledOnPlay is EnableThenPlay. The counters are
    /// cleared even then.
    /// </summary>
    public void play(bool forward)
    {
        m_active = m_active_tween_counter = 0;
        if (!Target.ActiveInHierarchy && ifDisabledOnPlay != EnableCondition.EnableThenPlay)
            return;
        Target.set_active(true);
        var tweens = includeChildren ? Target.get_components_in_children<UITweener>() : Target.get_components<UITweener>();
        // With no tween at all on the target there is no end to wait for, so the deactivation
        // happens right away.
        if (tweens is [] && disableWhenFinished != DisableCondition.DoNotDisable)
            Target.set_active(false);

        m_tweens = [.. tweens.Where(tween => tween.Group == tweenGroup)];
        // Set before the loop, so that a tween that finishes as soon as it starts is counted
        // against the full number.
        m_active = m_tweens.Length;
        // Reverse flips the request: asked for forward, the tweens play backward, and asked for
        // backward, they play forward.
        foreach (var tween in m_tweens)
            play(tween, forward ^ (playDirection == Direction.Reverse));
    }

    public void on_click() => play_on(trigger == Trigger.OnClick, true);

    public void on_double_click() => play_on(trigger == Trigger.OnDoubleClick, true);

    public void on_hover(bool is_over)
    {
        play_on(is_trigger(is_over, Trigger.OnHover, Trigger.OnHoverTrue, Trigger.OnHoverFalse), is_over);
        if (Enabled)
            m_is_highlighted = is_over;
    }

    public void on_press(bool is_pressed) =>
        play_on(is_trigger(is_pressed, Trigger.OnPress, Trigger.OnPressTrue, Trigger.OnPressFalse), is_pressed);

    public void on_activate(bool is_active) =>
        play_on(is_trigger(is_active, Trigger.OnActivate, Trigger.OnActivateTrue, Trigger.OnActivateFalse), is_active);

    /// <summary>
    /// Unlike hover, press and activate, deselecting also asks for forward play.
    /// </summary>
    public void on_select(bool is_selected) =>
        play_on(is_trigger(is_selected, Trigger.OnSelect, Trigger.OnSelectTrue, Trigger.OnSelectFalse), true);

    public void on_tween_finished_listener()
    {
        if (++m_active_tween_counter == m_active)
            EventDelegate.execute(onAllTweensFinished);
    }

    public void on_finished()
    {
        // Counts down from the number started: with three tweens, the first two calls give 2 and 1
        // and return, and the third runs the callbacks.
        if (--m_active != 0)
            return;
        EventDelegate.execute(onFinished);
        if (!string.IsNullOrEmpty(callWhenFinished))
            eventReceiver.live()?.send_message(callWhenFinished);
        // Dropping the receiver is what limits the message to one sending; onFinished still runs
        // after later plays.
        eventReceiver = null;
    }

    protected override void on_create()
    {
        // A valid onFinished callback takes the place of the message, so the receiver and its
        // method name are discarded.
        if (onFinished.Exists(callback => callback.IsValid))
            (eventReceiver, callWhenFinished) = (null, null);
    }

    protected override void on_enable()
    {
        play_on(trigger == Trigger.OnEnable, true);
        // The pointer may have left while the object was disabled, so the hover is replayed with
        // its present state.
        if (m_is_highlighted)
            on_hover(UICamera.is_highlighted(SceneObject));
    }

    protected override void on_disable() => play_on(toggle_if_disabled, false);

    /// <summary>
    /// Waits until none of the tweens is enabled, then deactivates the target only if all of them
    /// ran in the chosen direction. Clearing m_tweens ends the check until the next play.
    /// </summary>
    protected override void on_frame()
    {
        if (disableWhenFinished == DisableCondition.DoNotDisable || m_tweens == null || Array.Exists(m_tweens, tween => tween.Enabled))
            return;
        if (Array.TrueForAll(m_tweens, disableWhenFinished == DisableCondition.DisableAfterForward ? is_forward : is_reverse))
            Target.set_active(false);
        m_tweens = null;
    }

    // Named, so that the check in every frame allocates no closure.
    static bool is_forward(UITweener tween) => tween.IsForward;
    static bool is_reverse(UITweener tween) => !tween.IsForward;

    bool is_trigger(bool state, Trigger either, Trigger when_true, Trigger when_false) =>
        trigger == either || trigger == (state ? when_true : when_false);

    void play_on(bool is_triggered, bool forward)
    {
        if (is_triggered && Enabled)
            play(forward);
    }

    void play(UITweener tween, bool forward)
    {
        if (playDirection == Direction.Toggle)
        {
            tween.toggle();
            return;
        }
        // resetIfDisabled rewinds only a tween that is not running; one in progress carries on
        // from where it is.
        if (resetOnPlay || (resetIfDisabled && !tween.Enabled))
            tween.reset_to_beginning();
        tween.play(forward);
    }
}
