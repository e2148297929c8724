namespace CoinShover;

/// <summary>
/// The wheel's dialog: it spins the face so that it comes to rest with the drawn wedge under the pointer, makes the
/// wedge pay, and flies the prize to its counter with a burst of fireworks.
/// </summary>
public sealed class SpinWheel : Component, ICallbackProvider, INamedValueProvider
{
    /// <summary>Its default clip is the spin; its length is the spin's.</summary>
    [EditorField] internal Animation m_spin_animation = null!;

    /// <summary>Turned about its own z axis onto the drawn wedge, eased by the curve.</summary>
    [EditorField] internal Transform m_rotation_adjustment_transform = null!;
    [EditorField] internal AnimationCurve m_rotation_adjustment_curve = AnimationCurve.ease_in_out();
    [EditorField] internal Transform m_flyoff_start_position = null!;
    [EditorField] internal ParticleSystem? m_fireworks_particle_system;
    [EditorField] internal float m_fireworks_duration_factor = 2.5f;

    /// <summary>The counters in the dialog that the prizes fly to.</summary>
    [EditorField] internal WidgetPlayerResource? m_primary_currency_widget, m_premium_currency_widget, m_standard_spins_widget,
        m_premium_spins_widget;
    [EditorField] internal ResourceID? m_flyoff_primary_currency_reward, m_flyoff_premium_currency_reward,
        m_flyoff_standard_spin_reward;

    /// <summary>Shown for a while when a spin is asked for without a token.</summary>
    [EditorField] internal UITweener[] m_out_of_spins_tweens = [];
    [EditorField] internal float m_post_rewards_delay = 2f;

    /// <summary>Plays on a jackpot.</summary>
    [EditorField] internal Animation? m_jackpot_animation;

    private readonly Subscriptions m_subscriptions = new();
    private SpinWheelReward? m_current_reward;
    private NamedValueBool? m_is_premium, m_is_daily, m_is_spinning, m_out_of_spins;

    public static event Action<SpinWheelMode>? on_spin_finished_event, on_spin_wheel_mode_changed_event;

    public bool IsBusy { get; set; }

    public SpinWheelMode Mode { get; set; }

    public bool IsSpinning => m_is_spinning.get_value();

    /// <summary>Degrees that the face has turned from wedge 0 under the pointer.</summary>
    public float FaceAngle => m_rotation_adjustment_transform.LocalEulerAngles.Z;

    public void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback("SpinWheel.on_select_spin_mode_receiver", on_select_spin_mode_receiver);

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_is_premium = values.set_bool("SpinWheel.IsPremium", false);
        m_is_daily = values.set_bool("SpinWheel.IsDaily", false);
        m_is_spinning = values.set_bool("SpinWheel.IsSpinning", false);
        m_out_of_spins = values.set_bool("SpinWheel.OutOfSpins", false);
    }

    public void set_mode(SpinWheelMode mode)
    {
        Mode = mode;
        m_is_premium.set_value(mode == SpinWheelMode.Premium);
        m_is_daily.set_value(mode == SpinWheelMode.Standard);
        m_out_of_spins.set_value(false);
        on_spin_wheel_mode_changed_event?.Invoke(mode);
    }

    public void spin(SpinWheelReward wedge)
    {
        if (IsBusy)
            return;

        m_current_reward = wedge;
        start_routine(spin_routine());
    }

    public void not_enough_spins()
    {
        m_out_of_spins.set_value(true);
        TweenHelper.play_tweens(m_out_of_spins_tweens);
        Sound.Instance.play_sfx(Sound.SoundFX.CannotSell);
    }

    public void set_starting_rotation(float angle)
    {
        var euler = m_rotation_adjustment_transform.LocalEulerAngles;
        m_rotation_adjustment_transform.LocalEulerAngles = euler with { Z = angle };
    }

    public void play_jackpot_animation()
    {
        m_jackpot_animation.live()?.play();
        Sound.Instance.play_sfx(Sound.SoundFX.SlotWinning);
    }

    /// <summary>The signed shortest turn from one angle to another, in [-180, 180).</summary>
    public static float shortest_turn(float from, float to)
    {
        var turn = (to - from + 180) % 360 - 180;
        return turn < -180 ? turn + 360 : turn;
    }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
        m_subscriptions.add(() => SpinWheelReward.on_give_reward_event += on_give_reward_listener,
            () => SpinWheelReward.on_give_reward_event -= on_give_reward_listener);
    }

    protected override void on_destroy()
    {
        DefaultCallbackRegistry.Instance.unregister_callback("SpinWheel.on_select_spin_mode_receiver", on_select_spin_mode_receiver);
        m_subscriptions.undo_all();
    }

    private IEnumerator spin_routine()
    {
        if (m_current_reward is not { } wedge)
            yield break;

        IsBusy = true;
        m_is_spinning.set_value(true);
        m_out_of_spins.set_value(false);
        m_spin_animation.play();
        var duration = m_spin_animation.Clip?.Length ?? 0f;
        Sound.Instance.play_sfx(Sound.SoundFX.SpinWheelSpin, allow_overlap: true);
        start_routine(landing_routine(wedge, duration));
        yield return new WaitForSeconds(duration);

        m_current_reward = null;
        if (!wedge.HasReward)
        {
            // A wedge whose row did not parse pays nothing; the wheel is free again.
            finish();
            yield break;
        }

        wedge.give_reward();
    }

    private IEnumerator landing_routine(SpinWheelReward wedge, float duration)
    {
        var node = m_rotation_adjustment_transform;
        var start = node.LocalEulerAngles;
        var target = start.Z + shortest_turn(start.Z, wedge.RotationAdjustmentTarget);
        var began = Time.Now;
        while (true)
        {
            yield return null;
            var t = duration <= 0 ? 1 : Math.Clamp((Time.Now - began) / duration, 0, 1);
            if (t >= 1)
            {
                node.LocalEulerAngles = start with { Z = target };
                yield break;
            }

            node.LocalEulerAngles = start with { Z = start.Z + (target - start.Z) * Math.Clamp(m_rotation_adjustment_curve.evaluate(t), 0, 1) };
        }
    }

    private void on_give_reward_listener(SpinWheelReward wedge)
    {
        var amount = wedge.Reward?.get_reward_amount(0) ?? 0;
        var (flyoff, counter, premium) = wedge.Reward switch
        {
            RewardCoin => (m_flyoff_primary_currency_reward, m_primary_currency_widget, false),
            RewardShoverDollar => (m_flyoff_premium_currency_reward, m_premium_currency_widget, true),
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.SpinWheelSpins } =>
                (m_flyoff_standard_spin_reward, m_standard_spins_widget, false),
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.PremiumSpinWheelSpins } =>
                (m_flyoff_standard_spin_reward, m_premium_spins_widget, false),
            // TODO(events): quest tokens, keys and the festival's currencies fly to their counters once those have screens
            _ => (null, null, false),
        };
        var duration = counter is null ? 0f : Math.Max(0f, FlyoffManager.Instance.show_resource_flyoffs(
            flyoff, amount, counter, 0f, m_flyoff_start_position, is_premium_currency: premium));
        wedge.FlyoffDuration = duration;
        if (wedge.ShouldShowFireworks && m_fireworks_particle_system.live() is { } fireworks)
        {
            fireworks.SceneObject.set_active(true);
            fireworks.play();
            this.wait_to_call(() => fireworks.live()?.SceneObject.set_active(false), Math.Max(duration * m_fireworks_duration_factor, 2f));
        }

        this.wait_to_call(finish, duration + m_post_rewards_delay);
    }

    private void finish()
    {
        IsBusy = false;
        m_is_spinning.set_value(false);
        on_spin_finished_event?.Invoke(Mode);
    }

    private void on_select_spin_mode_receiver(int index, SceneObject? sender)
    {
        var mode = (SpinWheelMode)index;
        if (IsBusy || mode == Mode || mode is not (SpinWheelMode.Standard or SpinWheelMode.Premium)
            || mode == SpinWheelMode.Premium && !SpinWheelManager.Instance.IsPremiumModeAvailable)
        {
            return;
        }

        set_mode(mode);
    }
}
