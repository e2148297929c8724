namespace CoinShover;

/// <summary>
/// The wheel's dialog: it spins the face so that it comes to rest with the drawn wedge under the pointer, makes the
/// wedge pay, and flies the prize to its counter with a burst of fireworks.
/// </summary>
public sealed partial class SpinWheel : Component, ICallbackProvider, INamedValueProvider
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
        m_premium_spins_widget, m_festival_spins_widget, m_festival_points_widget, m_quest_token_widget, m_crafting_keys_widget;
    [EditorField] internal ResourceID? m_flyoff_primary_currency_reward, m_flyoff_premium_currency_reward,
        m_flyoff_standard_spin_reward, m_flyoff_festival_points_reward, m_flyoff_quest_token_reward, m_flyoff_crafting_keys_reward;

    /// <summary>Shown for a while when a spin is asked for without a token.</summary>
    [EditorField] internal UITweener[] m_out_of_spins_tweens = [];
    [EditorField] internal float m_post_rewards_delay = 2f;

    /// <summary>Shown with the out-of-spins hint while no daily spin is held.</summary>
    [EditorField] internal SceneObject[] m_out_of_spins_objects = [];

    /// <summary>Plays a face's jackpot clip, the daily one with a cheer and the gold one with the slots' win.</summary>
    [EditorField] internal Animation? m_jackpot_animation;
    [EditorField] internal string m_jackpot_daily_animation = "", m_jackpot_premium_animation = "";

    /// <summary>The change of face: the outro hides the old face, the face changes, the intro shows the new one.</summary>
    [EditorField] internal Animation? m_transition_animation;
    [EditorField] internal string m_transition_intro_animation = "", m_transition_outro_animation = "";

    /// <summary>Played forward on the way to the gold face, back on the way from it.</summary>
    [EditorField] internal UITweener[] m_transition_tweens = [];

    /// <summary>The bulbs round the rim: they chase while the wheel turns and flash when it lands.</summary>
    [EditorField] internal Animation? m_winning_lights_fx;

    /// <summary>Played when the wheel lands, and the landing wedge's own clip by its index.</summary>
    [EditorField] internal Animation? m_winning_wedge_fx, m_wedge_animation;
    [EditorField] internal ParticleSystem? m_spin_start_particle_system, m_spin_button_idle_particle_system,
        m_stars_particle_system;

    [EditorField] internal Texture? m_standard_texture, m_premium_texture;

    /// <summary>The strip under each face.</summary>
    [EditorField] internal ResourceID? m_daily_footer_widget_resource_id, m_premium_footer_widget_resource_id;

    /// <summary>The festival face's strips: while its event runs, and while its prizes may be claimed after it.</summary>
    [EditorField] internal ResourceID? m_festival_active_footer_widget_resource_id, m_festival_claim_footer_widget_resource_id;

    private readonly Subscriptions m_subscriptions = new();
    private SpinWheelReward? m_current_reward;
    /// <summary>A wedge has paid, and the wheel waits for its flyoffs before it is free again.</summary>
    private bool m_paying;

    private NamedValueBool? m_is_premium, m_is_daily, m_is_festival, m_is_spinning, m_out_of_spins;

    /// <summary>The face has a wedge of quest tokens, or of common keys: their counters show beside the others.</summary>
    private NamedValueBool? m_pays_quest_tokens, m_pays_crafting_keys;
    private NamedValueTexture? m_texture;
    private NamedValueObject? m_active_footer_object;

    public const string CYCLE_LIGHTS_CLIP = "Anim_SpinWheel_Festival_CycleLightsAround", LANDED_LIGHTS_CLIP = "Anim_SpinWheel_FestivalLightFX";

    public static event Action<SpinWheelMode>? on_spin_finished_event, on_spin_wheel_mode_changed_event,
        on_spin_wheel_mode_transition_complete_event;

    public bool IsBusy { get; set; }

    public SpinWheelMode Mode { get; set; }

    public bool IsSpinning => m_is_spinning.get_value();

    /// <summary>Degrees that the face has turned from wedge 0 under the pointer.</summary>
    public float FaceAngle => m_rotation_adjustment_transform.LocalEulerAngles.Z;

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("SpinWheel.on_select_spin_mode_receiver", on_select_spin_mode_receiver);
        DefaultCallbackRegistry.Instance.register_callback(MEMBERSHIP_SPINS_CALLBACK, on_membership_spins_receiver);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_is_premium = values.set_bool("SpinWheel.IsPremium", false);
        m_is_daily = values.set_bool("SpinWheel.IsDaily", false);
        m_is_festival = values.set_bool("SpinWheel.IsFestival", false);
        m_texture = values.set_texture("SpinWheel.Texture", null);
        m_active_footer_object = values.set_object("SpinWheel.ActiveFooterObject", null);
        m_is_spinning = values.set_bool("SpinWheel.IsSpinning", false);
        m_out_of_spins = values.set_bool("SpinWheel.OutOfSpins", false);
        m_pays_quest_tokens = values.set_bool("SpinWheel.PaysQuestTokens", false);
        m_pays_crafting_keys = values.set_bool("SpinWheel.PaysCraftingKeys", false);
        register_membership_named_values(values);
    }

    static bool pays(SpinWheelReward wedge, PlayerResourceType resource) =>
        wedge.Reward is RewardPlayerResource paid && paid.m_player_resource_type == resource;

    public void set_mode(SpinWheelMode mode)
    {
        var previous = Mode;
        Mode = mode;
        m_is_premium.set_value(mode == SpinWheelMode.Premium);
        m_is_daily.set_value(mode == SpinWheelMode.Standard);
        m_is_festival.set_value(mode == SpinWheelMode.Festival);
        m_texture.set_value(mode == SpinWheelMode.Premium ? m_premium_texture : m_standard_texture);
        var wedges = SpinWheelManager.Instance.live()?.rewards_of(mode) ?? [];
        m_pays_quest_tokens.set_value(Array.Exists(wedges, wedge => pays(wedge, PlayerResourceType.QuestTokens)));
        m_pays_crafting_keys.set_value(Array.Exists(wedges, wedge => pays(wedge, PlayerResourceType.CraftingItemCommon)));
        on_spin_wheel_mode_changed_event?.Invoke(mode);
        if (previous != SpinWheelMode.Invalid)
            MetricsManagerBase.track_ui_interaction($"{mode}Wheel", "Displayed", "Screen", null, $"{previous}Wheel");
    }

    /// <summary>Changes the face behind the outro and intro clips; the wheel is busy meanwhile.</summary>
    public void transition_to_mode(SpinWheelMode mode)
    {
        if (!IsBusy)
            start_routine(transition_routine(mode));
    }

    /// <summary>The strip of the face: the daily or the gold one.</summary>
    public void update_footer()
    {
        var footer = Mode switch
        {
            SpinWheelMode.Standard => m_daily_footer_widget_resource_id,
            SpinWheelMode.Premium => m_premium_footer_widget_resource_id,
            SpinWheelMode.Festival => SpinWheelEventManager.Instance.live()?.CurrentPhase switch
            {
                EventContentPhase.Active => m_festival_active_footer_widget_resource_id,
                EventContentPhase.Claim => m_festival_claim_footer_widget_resource_id,
                _ => null,
            },
            _ => null,
        };
        if (Mode == SpinWheelMode.Standard && membership_footer_reward() is { } reward)
        {
            show_membership_reward(reward);
            footer = m_membership_daily_footer_widget_resrouce_id;
        }
        m_active_footer_object.set_value(footer is null ? null : ResourceManager.Instance.load_template(footer));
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

    /// <summary>The hint shows while no daily spin is held, whatever the face.</summary>
    public void refresh_out_of_spins()
    {
        var out_of_spins = PlayerResourceManager.Instance.get_amount(PlayerResourceType.SpinWheelSpins) < 1;
        if (out_of_spins)
            TweenHelper.play_tweens(m_out_of_spins_tweens);
        else
            TweenHelper.reset_tweens(m_out_of_spins_tweens);
        foreach (var hint in m_out_of_spins_objects)
            hint.live()?.set_active(out_of_spins);
    }

    public void set_starting_rotation(float angle)
    {
        var euler = m_rotation_adjustment_transform.LocalEulerAngles;
        m_rotation_adjustment_transform.LocalEulerAngles = euler with { Z = angle };
    }

    public void play_jackpot_animation()
    {
        var daily = Mode == SpinWheelMode.Standard;
        Sound.Instance.play_sfx(daily ? Sound.SoundFX.Sell : Sound.SoundFX.SlotWinning);
        m_jackpot_animation.live()?.play(daily ? m_jackpot_daily_animation : m_jackpot_premium_animation);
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
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        m_subscriptions.add(() => SpinWheelEventManager.on_phase_changed_event += update_footer,
            () => SpinWheelEventManager.on_phase_changed_event -= update_footer);
        m_subscriptions.add(() => SpinWheelEventManager.on_objectives_screen_entered_event += on_objectives_screen_entered_listener,
            () => SpinWheelEventManager.on_objectives_screen_entered_event -= on_objectives_screen_entered_listener);
        idle();
    }

    /// <summary>
    /// The festival's prizes open over the wheel: a spin under way counts as finished at once, so that nothing waits on it
    /// behind them. It still lands and pays, and says so again when it does.
    /// </summary>
    private void on_objectives_screen_entered_listener()
    {
        if (IsSpinning)
            finish();
    }

    protected override void on_destroy()
    {
        DefaultCallbackRegistry.Instance.unregister_callback("SpinWheel.on_select_spin_mode_receiver", on_select_spin_mode_receiver);
        DefaultCallbackRegistry.Instance.unregister_callback(MEMBERSHIP_SPINS_CALLBACK, on_membership_spins_receiver);
        forget_membership_reward();
        m_subscriptions.undo_all();
        m_active_footer_object.set_value(null);
    }

    private IEnumerator spin_routine()
    {
        if (m_current_reward is not { } wedge)
            yield break;

        IsBusy = true;
        m_is_spinning.set_value(true);
        m_out_of_spins.set_value(false);
        m_spin_button_idle_particle_system.live()?.stop();
        m_spin_animation.play();
        m_spin_start_particle_system.live()?.play();
        m_stars_particle_system.live()?.play();
        m_winning_lights_fx.live()?.cross_fade(CYCLE_LIGHTS_CLIP);
        var duration = m_spin_animation.Clip?.Length ?? 0f;
        Sound.Instance.play_sfx(Sound.SoundFX.SpinWheelSpin, allow_overlap: true);
        start_routine(landing_routine(wedge, duration));
        yield return new WaitForSeconds(duration);

        m_winning_lights_fx.live()?.cross_fade(LANDED_LIGHTS_CLIP);
        m_winning_wedge_fx.live()?.play();
        if (m_wedge_animation.live() is { } wedges && wedge.WheelIndex < wedges.Clips.Length)
            wedges.play(wedges.Clips[wedge.WheelIndex].Name);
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
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.FestivalWheelSpins } =>
                (m_flyoff_standard_spin_reward, m_festival_spins_widget, false),
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.FestivalWheelEventCurrency } =>
                (m_flyoff_festival_points_reward, m_festival_points_widget, false),
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.QuestTokens } =>
                (m_flyoff_quest_token_reward, m_quest_token_widget, false),
            RewardPlayerResource { m_player_resource_type: PlayerResourceType.CraftingItemCommon } =>
                (m_flyoff_crafting_keys_reward, m_crafting_keys_widget, false),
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

        m_paying = true;
        this.wait_to_call(finish, duration + m_post_rewards_delay);
    }

    /// <summary>
    /// A dialog over the wheel deactivates it, which stops its routines: a spin cut off before it landed plays again for
    /// its wedge, and a payout cut off is over.
    /// </summary>
    protected override void on_enable()
    {
        if (m_current_reward is not null)
            resume_spin();
        else if (m_paying)
            finish();
    }

    /// <summary>Plays the spin again from its start, for the wedge it was spinning to.</summary>
    public void resume_spin()
    {
        if (m_current_reward is null)
            return;
        stop_all_routines();
        start_routine(spin_routine());
    }

    private void finish()
    {
        m_paying = false;
        IsBusy = false;
        m_is_spinning.set_value(false);
        idle();
        on_spin_finished_event?.Invoke(Mode);
    }

    private void idle()
    {
        m_spin_button_idle_particle_system.live()?.play();
        m_stars_particle_system.live()?.stop();
        refresh_out_of_spins();
    }

    private IEnumerator transition_routine(SpinWheelMode mode)
    {
        IsBusy = true;
        SpinWheelManager.Instance.IsArrowVisible = false;
        m_transition_animation.live()?.play(m_transition_outro_animation);
        TweenHelper.play_tweens(m_transition_tweens, forward: mode == SpinWheelMode.Premium);
        yield return new WaitForSeconds(clip_length(m_transition_outro_animation));

        set_mode(mode);
        update_footer();
        m_transition_animation.live()?.play(m_transition_intro_animation);
        yield return new WaitForSeconds(clip_length(m_transition_intro_animation));

        SpinWheelManager.Instance.update_arrow_visibility();
        IsBusy = false;
        on_spin_wheel_mode_transition_complete_event?.Invoke(mode);
    }

    private float clip_length(string name) => m_transition_animation.live()?[name]?.Length ?? 0f;

    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.SpinWheelSpins && delta > 0)
            refresh_out_of_spins();
    }

    private void on_select_spin_mode_receiver(int index, SceneObject? sender)
    {
        var mode = (SpinWheelMode)index;
        if (mode == SpinWheelMode.Festival && SpinWheelEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Preview } festival)
        {
            festival.show_preview_dialog();
            return;
        }

        if (IsBusy || mode == Mode || mode is not (SpinWheelMode.Standard or SpinWheelMode.Premium or SpinWheelMode.Festival)
            || mode == SpinWheelMode.Premium && !SpinWheelManager.Instance.IsPremiumModeAvailable
            || mode == SpinWheelMode.Festival && SpinWheelEventManager.Instance.live() is not { IsVisible: true })
        {
            return;
        }

        transition_to_mode(mode);
    }
}
