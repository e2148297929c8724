/*
 * Runs a game as a chain of coroutines. display_game takes the machine, HUD and popups away and
 * plays the intro up to the start dialog; a button callback there leads to initiate_game, then
 * shuffle_routine, start_game, one reveal_routine per picked square, and end_game_routine. That
 * ends in another card or in hand_over_to_chest, after which the listeners for the rewarded chest
 * carry on through finish_claim and finish_rewards. Two flags gate input separately,
 * m_accepting_ui_input for buttons and m_accepting_game_input for squares. What hold_game_back
 * takes must be given back by the last two methods, with m_released and m_hud_held recording what
 * is still owed.
 */
namespace CoinShover;

/// <summary>
/// One game on screen: the intro and the start dialog, each card (shuffle, three taps, reveals, the count-up, the
/// misses), the choice between another card and the chest, the chest dialog, and the machine's return afterwards.
/// </summary>
public sealed partial class ScratchOffManager
{
    public sealed class ScratchOffBackdropAnimationData : ScratchOffAnimationData<ScratchOffBackdropAnimationType>;

    /// <summary>
    /// Each name is registered and unregistered with the same handler in the two methods below, so
    /// a new button needs an entry in both.
    /// </summary>
    public const string PLAY_CALLBACK = "ScratchOff.OnPlayButtonClicked",
        DOUBLE_POINTS_CALLBACK = "ScratchOff.OnBuyDoublePointsButtonClicked",
        REPLAY_CALLBACK = "ScratchOff.OnReplayBuyButtonClicked",
        CLAIM_CALLBACK = "ScratchOff.OnReplayClaimClicked",
        MORE_GEMS_CALLBACK = "ScratchOff.OnGetMoreGemsButtonClicked";

    const string PLAY_PAUSE_CALLER = "ScratchOffPlayGame", RESUME_PAUSE_CALLER = "ScratchOffResumeFromQuit",
        CLAIM_PAUSE_CALLER = "ScratchOffClaimRewards";

    /// <summary>The longest random wait before a covered field shudders at the idle hint.</summary>
    const float IDLE_FIELD_SHAKE_TIME_VARIANCE = 0.4f;

    [EditorField] internal float m_intro_animation_delay;
    /// <summary>
    /// Seconds the squares go on shaking, and the shortest time before taps count: with 2.5 here
    /// and a backdrop clip of 2 seconds the card opens after 2.5, with a clip of 3 seconds after 3.
    /// </summary>
    [EditorField] internal float m_score_shuffle_time = 2.5f;
    [EditorField] internal float m_final_score_revealed_delay = 1;
    /// <summary>
    /// Seconds added to the longest of the collect clips before the meter starts to move.
    /// </summary>
    [EditorField] internal float m_post_score_collect_delay = 0.5f;
    [EditorField] internal float m_bar_fill_sound_delay = 0.6f;
    /// <summary>
    /// Seconds the bar stands full before the chest's level-up clip starts; spent once for each
    /// tier passed.
    /// </summary>
    [EditorField] internal float m_pre_chest_upgrade_delay = 2;
    [EditorField] internal float m_post_progress_bar_update_delay = 1;
    /// <summary>
    /// Seconds from the call for the misses to the return of the objects. Keep it above the fields'
    /// m_miss_reveal_event_max_delay where a miss destroys the object: spawn_field_object skips a
    /// square that still has its object, so one that loses it later would stay empty until its next
    /// reset.
    /// </summary>
    [EditorField] internal float m_respawn_fields_delay = 0.5f;
    [EditorField] internal float m_game_finished_delay = 2.5f;
    /// <summary>
    /// Seconds without a tap before the covered squares shudder as a hint; the count then starts
    /// again, so the hint repeats at this interval.
    /// </summary>
    [EditorField] internal float m_tutorial_idle_time = 3;
    [EditorField] internal string m_consumable_token_display_name = "Scratch Off Token";
    [EditorField] internal bool m_loop_reward_sequence_sound = true;
    [EditorField] internal Sound.SoundFX m_reward_sequence_sound_effect = Sound.SoundFX.None;
    [EditorField] internal Color m_normal_point_color = Color.White;
    [EditorField] internal Color m_multiplied_point_color = Color.Yellow;
    [EditorField] internal Animation m_backdrop_animation = null!;
    [EditorField] internal ScratchOffBackdropAnimationData[] m_backdrop_animation_data = [];
    [EditorField] internal ScratchOffField[] m_game_fields = [];
    [EditorField] internal ScratchOffChest m_game_chest = null!;
    [EditorField] internal SceneObject m_mini_game_machine = null!;
    [EditorField] internal SceneObject m_mini_game_chests = null!;
    [EditorField] internal SceneObject? m_input_blocker;
    [EditorField] internal SceneObject? m_tap_fx_template;
    [EditorField] internal Transform? m_tap_fx_pool_parent;
    [EditorField] internal ParticleSystem? m_reward_fx;
    [EditorField] internal Sound.SerializableMusicData m_background_music = new();
    [EditorField] internal ResourceID m_game_start_dialog_resource_id = new();
    [EditorField] internal ResourceID m_resource_bar_resource_id = new();
    [EditorField] internal TutorialPrompt? m_keep_playing_tutorial_prompt;
    [EditorField] internal Transform? m_fields_parent_transform;
    [EditorField] internal Transform? m_double_points_enabled_fields_position_transform;

    /// <summary>
    /// The squares picked on this card, in tap order. The list outlives the card's end, because the
    /// collect clips and the count-up read it, and is emptied only when the next card starts.
    /// </summary>
    private readonly List<ScratchOffField> m_selected_fields = [];
    private bool m_game_running;
    /// <summary>
    /// Closed as soon as a button is accepted and opened again when a dialog or the replay choice
    /// is ready, so that a second press during a clip does nothing.
    /// </summary>
    private bool m_accepting_ui_input = true;
    private bool m_accepting_game_input;
    private bool m_is_music_playing;
    private float m_time_since_tap;

    /// <summary>When each square shudders at the idle hint, in game time; not a number for none.</summary>
    private double[] m_hint_shudders_due = [];
    /// <summary>
    /// Set by debug_skip_game; the intro looks at it after each wait and stops there, or it would
    /// open the start dialog over a game that has already ended.
    /// </summary>
    private bool m_game_force_killed;
    private SceneObject? m_game_start_dialog;
    private ResourceBar? m_resource_bar;

    /// <summary>Whether the balances stand at the top of the screen, where the booth's sign gives way to them.</summary>
    public const string RESOURCE_BAR_SHOWN = "ScratchOff.ResourceBarShown";
    private NamedValueBool? m_resource_bar_shown;
    private Vector3 m_double_points_disabled_fields_position;
    private NamedValueBool? m_scratch_field_active, m_show_info_widget_buttons;

    /// <summary>What showing the game took from the rest of it has been given back.</summary>
    private bool m_released = true;

    /// <summary>Whether the card keeps the HUD away; it comes back as soon as the machine runs again, for the rewards to fly to.</summary>
    private bool m_hud_held;

    /// <summary>What the chest that was opened stood for, which the claim reports after the game has completed.</summary>
    private (int Tier, bool DoublePoints, int Replays) m_opened_chest;

    public static event Action? on_scratch_off_display_started_event;

    /// <summary>The tier, whether double points were on, and how many cards were bought, of the chest claimed.</summary>
    public static event Action<int, bool, int>? on_scratch_off_chest_collected_event;

    public string ConsumableDisplayName => m_consumable_token_display_name;

    /// <summary>
    /// Reads false and ignores writes until register_flow_values has created the named value.
    /// </summary>
    public bool ScratchFieldTutorialActive
    {
        get => m_scratch_field_active?.get_value() ?? false;
        set => m_scratch_field_active?.set_value(value);
    }

    public Color NormalPointColor => m_normal_point_color;

    public Color MultipliedPointColor => m_multiplied_point_color;

    /// <summary>Cards bought in the current game.</summary>
    public int TotalTimesReplayed { get; private set; }

    /// <summary>A card is between its start and its third reveal.</summary>
    public bool IsCardRunning => m_game_running;

    public bool IsAcceptingTaps => m_accepting_game_input;

    public bool IsAcceptingButtons => m_accepting_ui_input;

    public IReadOnlyList<ScratchOffField> Fields => m_game_fields;

    public int SelectedFieldCount => m_selected_fields.Count;

    public bool IsStartDialogOpen => DialogManager.Instance.live()?.is_open(m_game_start_dialog) ?? false;

    private void register_flow_values()
    {
        var root = NamedValueRegistry.Root;
        root.set_string("ScratchOff.ConsumableDisplayName", m_consumable_token_display_name);
        m_scratch_field_active = root.set_bool("ScratchOff.ScratchFieldActive", false);
        m_show_info_widget_buttons = root.set_bool("ScratchOff.ShowInfoWidgetButtons", false);
        m_resource_bar_shown = root.set_bool(RESOURCE_BAR_SHOWN, false);
        root.set_string("ScratchOff.KeepPlayingText", "");
        set_color("ScratchOff.ScoreColorNormal", m_normal_point_color);
        set_color("ScratchOff.ScoreColorMultiplied", m_multiplied_point_color);
    }

    /// <summary>
    /// Reuses a value already registered under the name and only creates one when there is none of
    /// this type, so whatever holds the existing object sees the new colour.
    /// </summary>
    private static void set_color(string name, Color color) =>
        (NamedValueRegistry.Root.get_named_value(name) as NamedValue<ComparableColor>
            ?? NamedValueRegistry.Root.set_named_value<ComparableColor>(name)).set_value(new(color));

    private void register_callbacks()
    {
        var registry = DefaultCallbackRegistry.Instance;
        registry.register_callback(PLAY_CALLBACK, on_play_button_clicked);
        registry.register_callback(DOUBLE_POINTS_CALLBACK, on_buy_double_points_and_play_button_clicked);
        registry.register_callback(REPLAY_CALLBACK, on_buy_replay_button_clicked);
        registry.register_callback(CLAIM_CALLBACK, on_replay_dialog_claim_clicked);
        registry.register_callback(MORE_GEMS_CALLBACK, on_get_more_gems_button_clicked);
    }

    private void unregister_callbacks()
    {
        var registry = DefaultCallbackRegistry.Instance;
        registry.unregister_callback(PLAY_CALLBACK, on_play_button_clicked);
        registry.unregister_callback(DOUBLE_POINTS_CALLBACK, on_buy_double_points_and_play_button_clicked);
        registry.unregister_callback(REPLAY_CALLBACK, on_buy_replay_button_clicked);
        registry.unregister_callback(CLAIM_CALLBACK, on_replay_dialog_claim_clicked);
        registry.unregister_callback(MORE_GEMS_CALLBACK, on_get_more_gems_button_clicked);
    }

    /// <summary>Plays the backdrop's clip of that type; its length in seconds, or 0.</summary>
    public float play_animation(ScratchOffBackdropAnimationType type, bool play_sounds) =>
        ScratchOffAnimationData<ScratchOffBackdropAnimationType>.find(m_backdrop_animation_data, type)
            ?.play(m_backdrop_animation, play_sounds) ?? 0;

    /// <summary>Holds the machine and the rest of the interface back while the game shows.</summary>
    private void hold_game_back(string pause_caller, bool whole)
    {
        // The lock is taken only on the first hold; finish_rewards sets m_released again when it
        // lifts it. A second hold before that repeats the other steps but not this one.
        if (m_released)
            Menus.IsScreenLocked = true;
        m_released = false;
        // The HUD has a flag of its own because it comes back earlier than the rest, in
        // finish_claim, while the screen lock stays until the rewards have dropped.
        if (!m_hud_held)
            HUDManager.Instance.live()?.hide_hud();
        m_hud_held = true;
        PopupManager.Instance.disable_popups();
        MachineProxy.CurrentMachine?.activate_flush_surface(true);
        ShakeSystem.Instance.ShakeEnabled = false;
        AdSystemCoinShover.disable_banner("ShowScratchOffGame");
        MachineProxy.CurrentMachine?.pause(true, false, pause_caller);
        // A resumed game passes false, which leaves the hardware buttons and the sounds already
        // playing as they are.
        if (whole)
            HardwareButtonInputManager.Instance.AreHardwareButtonsEnabled = false;
        m_input_blocker.live()?.set_active(true);
        if (whole)
            Sound.Instance.live()?.stop_all_sound_fx();
    }

    public void display_game()
    {
        on_scratch_off_display_started_event?.Invoke();
        hold_game_back(PLAY_PAUSE_CALLER, whole: true);
        start_routine(intro_routine());
    }

    private IEnumerator intro_routine()
    {
        if (m_intro_animation_delay > 0)
            yield return new WaitForSeconds(m_intro_animation_delay);
        if (m_game_force_killed)
            yield break;

        var intro = play_animation(ScratchOffBackdropAnimationType.Intro, true);
        var music = m_background_music;
        // The length of the intro clip is added to the music's own delay, so the track comes in
        // after the clip: a delay of 0.5 and a clip of 2 seconds give 2.5.
        Sound.Instance.live()?.play_music(music.Music, music.FadeIn, music.Volume, music.Delay + intro, music.Loop,
            music.CanOverlap, music.CrossfadeIn);
        m_is_music_playing = true;
        yield return new WaitForSeconds(intro);
        if (m_game_force_killed)
            yield break;

        yield return new WaitForSeconds(m_game_chest.play_animation(ScratchOffChestAnimationType.Spawn, false, true));
        if (m_game_force_killed)
            yield break;

        // Buttons are accepted only now that the chest has landed and the dialog is about to open.
        m_accepting_ui_input = true;
        m_game_start_dialog = DialogManager.Instance.open_from_id(m_game_start_dialog_resource_id);
    }

    private void on_play_button_clicked(int index, SceneObject? sender)
    {
        // A card needs its token, which may have gone since the dialog opened; without it the dialog stays.
        if (m_game_running || !m_accepting_ui_input || !CanPlay)
            return;

        // Closed before the dialog and the card are touched, so that a second press cannot start
        // another card or spend another token.
        m_accepting_ui_input = false;
        close_start_dialog();
        initiate_game(false);
    }

    private void on_buy_double_points_and_play_button_clicked(int index, SceneObject? sender)
    {
        // Checked before the charge, so that a start that cannot go on takes no premium.
        if (m_game_running || !m_accepting_ui_input || !CanPlay)
            return;

        // Read once, so that the amount charged, the amount refused and the amount tracked are the
        // same.
        var cost = DoublePointsCost;
        // On a refusal nothing has changed yet: the buttons still work, the dialog stays open, and
        // the player can play without doubling or try again.
        if (!PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, cost,
                PlayerResourceChangeType.ScratchOffDoublePoints, id_source(), "DoublePointsScratchOff"))
        {
            PremiumPurchase.refuse(cost, "ScratchOffBuyDouble", purchases_only: true);
            return;
        }

        m_accepting_ui_input = false;
        // Must be set before initiate_game, which places the squares by it, and before any square
        // is given its value, which is doubled by it.
        DoublePointsActive = true;
        track_premium_spend("2xPayouts", cost);
        initiate_game(false);
        close_start_dialog();
    }

    /// <summary>Builds the start dialog ahead, as a machine loads, and keeps it: it opens over the machine in play.</summary>
    public void keep_start_dialog() => DialogManager.Instance.live()?.keep(m_game_start_dialog_resource_id);

    private void close_start_dialog()
    {
        // The dialog is kept asleep once it has hidden, and closing it then would wake it to hide again.
        if (IsStartDialogOpen)
            DialogManager.Instance.close(m_game_start_dialog);
        m_game_start_dialog = null;
    }

    /// <summary>Starts a card: a token is taken unless the card was bought.</summary>
    public void initiate_game(bool from_keep_playing)
    {
        // A bought card was paid for in premium currency, so it neither needs nor takes a token.
        // For the others the token is checked again here, because the method can be called without
        // going through a button; without one it returns before anything has changed.
        if (!from_keep_playing)
        {
            if (!CanPlay)
                return;
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.ScratchOffTokens, 1, PlayerResourceChangeType.ScratchOff);
        }

        TotalTimesInitiated++;
        MetricsManagerBase.track_item_action("BalloonPop", "BalloonPop", $"{TotalTimesInitiated}", "Activated");
        // Double points move the whole block of squares to a marked place, and a card without them
        // puts it back, so the choice is made afresh on each start.
        if (m_fields_parent_transform.live() is { } parent && m_double_points_enabled_fields_position_transform.live() is { } doubled)
            parent.LocalPosition = DoublePointsActive ? doubled.LocalPosition : m_double_points_disabled_fields_position;

        m_selected_fields.Clear();
        m_game_running = true;
        // The squares change places before they are reset and shuffled. With
        // m_activate_randomize_via_animation a clip calls the receiver instead, and dealing here
        // as well would deal twice.
        if (m_randomize_game_field_locations && !m_activate_randomize_via_animation)
            randomize_fields_receiver();
        foreach (var field in m_game_fields)
            field.reset();
        update_point_values();

        // The whole card is banked before the first tap, while CurrentPointsEarnedDisplay catches
        // up only in count_up_routine. Until then the two differ, and resume_play_from_quit goes
        // by the banked figure.
        CurrentPointsEarned += generate_score_values();
        save_data();
        // The spent token and the banked points reach the file together, so that a quit mid-card finds its chest.
        Main.Instance.live()?.save_game(force_write: false);
        start_routine(shuffle_routine());
    }

    private IEnumerator shuffle_routine()
    {
        foreach (var field in m_game_fields)
            field.start_shuffle(m_score_shuffle_time);
        var shuffle = play_animation(ScratchOffBackdropAnimationType.Shuffle, true);
        // Waits for the longer of the two, so that neither the backdrop's clip nor the squares'
        // shaking is cut short by the idle clip.
        yield return new WaitForSeconds(Math.Max(shuffle, m_score_shuffle_time));
        play_animation(DoublePointsActive ? ScratchOffBackdropAnimationType.DoublePointsIdle : ScratchOffBackdropAnimationType.Idle,
            true);
        start_game();
    }

    /// <summary>Taps count from here; also called by a backdrop clip.</summary>
    public void start_game()
    {
        // Only sets flags, so it does no harm that a backdrop clip may call it before
        // shuffle_routine does.
        m_accepting_game_input = true;
        m_show_info_widget_buttons?.set_value(false);
        ScratchFieldTutorialActive = true;
    }

    public void reset_time_since_tap()
    {
        m_time_since_tap = 0;
        ScratchFieldTutorialActive = false;
    }

    public void on_ready_for_chest_pulse_receiver() => m_game_chest.play_animation(ScratchOffChestAnimationType.ChestPulse, false, true);

    /// <summary>A finger down on a field shudders it when covered; a finger up uncovers it while picks are left.</summary>
    public void on_field_touched(ScratchOffField field, TouchPhase phase)
    {
        // Values are taken from the queue as squares are picked, so with an empty queue there is
        // nothing to uncover and the touch is dropped, without resetting the idle time.
        if (!m_accepting_game_input || m_current_point_values_queue.Count == 0)
            return;

        if (phase == TouchPhase.Began)
        {
            play_tap_fx();
            if (!field.IsRevealed)
                field.play_animation(ScratchOffFieldAnimationType.FieldShudder, true, false);
        }
        else if (phase == TouchPhase.Ended)
        {
            // Anything else gets an answer but no value: a taunt when its value is on show, a
            // shudder when it is still being uncovered or the picks are used up. Neither
            // overrides, so a running reveal clip is not broken off.
            if (!field.IsRevealed && m_selected_fields.Count < FIELD_REVEAL_LIMIT)
                start_routine(reveal_routine(field));
            else
                field.play_animation(field.IsValueShown ? ScratchOffFieldAnimationType.FieldObjectTaunt
                    : ScratchOffFieldAnimationType.FieldShudder, true, false);
        }
        else
        {
            // Other phases, such as a moving finger, do not count as a tap and leave the idle time
            // running.
            return;
        }

        reset_time_since_tap();
    }

    /// <summary>A burst under the finger, from the pool of those that have played out: a card is scratched tap by tap.</summary>
    private void play_tap_fx()
    {
        if (m_tap_fx_template is null || m_tap_fx_pool_parent.live() is not { } parent || UICamera.MainCamera is null)
            return;

        // The pointer is taken in the pool parent's own space, because the burst is placed by its
        // local position; z is set to 0 to keep it in the parent's plane.
        var point = UICamera.pointer_in(parent);
        // A new burst is made only when all those under the parent are still playing, so the pool
        // grows to the largest number seen at once and no further.
        var spare = idle_tap_fx(parent);
        var fx = spare ?? Utility.instantiate_child_to_parent(m_tap_fx_template, parent.SceneObject, true, true, true);
        if (fx.live() is not { } shown)
            return;
        shown.Transform.LocalPosition = new Vector3(point.X, point.Y, 0);
        shown.get_component<ParticleSystem>()?.play();
    }

    private static SceneObject? idle_tap_fx(Transform parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].SceneObject.get_component<ParticleSystem>() is { } burst && !burst.is_alive())
                return burst.SceneObject;
        }
        return null;
    }

    protected override void on_frame()
    {
        // Runs ahead of the check on input, so that shudders already drawn still take place when
        // the card has stopped accepting taps.
        shudder_hinted_fields();
        if (!m_accepting_game_input || m_selected_fields.Count >= FIELD_REVEAL_LIMIT)
            return;

        m_time_since_tap += Time.Delta;
        if (m_time_since_tap < m_tutorial_idle_time)
            return;

        ScratchFieldTutorialActive = true;
        m_time_since_tap = 0;
        // The array is made when its length differs from the number of squares. Its zeros would
        // all count as due at once, but the loop below overwrites each entry before the next frame
        // reads it.
        if (m_hint_shudders_due.Length != m_game_fields.Length)
            m_hint_shudders_due = new double[m_game_fields.Length];
        // Each covered square draws its own moment. With game time at 10 and a variance of 0.4,
        // one may shudder at 10.1 and another at 10.35; uncovered ones get NaN and are passed
        // over.
        for (int i = 0; i < m_game_fields.Length; i++)
            m_hint_shudders_due[i] = m_game_fields[i].IsRevealed ? double.NaN : Time.Elapsed + Rng.range(0f, IDLE_FIELD_SHAKE_TIME_VARIANCE);
    }

    /// <summary>Each covered square that the idle hint picked shudders at its moment, a little apart from the others.</summary>
    private void shudder_hinted_fields()
    {
        for (int i = 0; i < m_hint_shudders_due.Length; i++)
        {
            // NaN has to be tested by name: the comparison NaN > Elapsed is false, so without the
            // second test an empty entry would count as due in each frame.
            if (m_hint_shudders_due[i] > Time.Elapsed || double.IsNaN(m_hint_shudders_due[i]))
                continue;
            // Cleared before the clip plays, so that each draw gives one shudder.
            m_hint_shudders_due[i] = double.NaN;
            m_game_fields[i].play_animation(ScratchOffFieldAnimationType.FieldShudder, true, false);
        }
    }

    private IEnumerator reveal_routine(ScratchOffField field)
    {
        // The pick is counted before the first wait, not once its clip has ended, so that quick
        // taps cannot go past the limit while earlier squares are still uncovering.
        m_selected_fields.Add(field);
        // Fixed before the waits. Read after them, it would be true for the first and second
        // squares too when three are tapped quickly, and end_game would run three times.
        var last = m_selected_fields.Count == FIELD_REVEAL_LIMIT;
        // The next value in the queue goes to whichever square was tapped, so the choice of square
        // decides where a value appears, not how much the card pays. It is set before the clip,
        // which uncovers the label.
        field.set_field_value(m_current_point_values_queue.Dequeue(), DoublePointsActive);
        yield return new WaitForSeconds(field.scratch_and_show_points_from_click());
        // The square is already worth the doubled value; this clip only brings the label up to it
        // through activate_multiplier. With a value of 50 and a multiplier of 2, FieldValue is 100
        // from the start and the label goes from 50 to 100.
        if (DoublePointsActive)
            yield return new WaitForSeconds(field.play_animation(ScratchOffFieldAnimationType.FieldObjectMultiply, true, true));
        if (!last)
            yield break;

        yield return new WaitForSeconds(m_final_score_revealed_delay);
        end_game();
    }

    /// <summary>Ends the card after its third reveal, and counts it up.</summary>
    public void end_game()
    {
        m_game_running = false;
        m_accepting_game_input = false;
        reset_time_since_tap();
        TimesPlayedCurrentGame++;
        start_routine(end_game_routine());
    }

    private IEnumerator end_game_routine()
    {
        // Max runs through the picked squares once, and that pass is what starts their clips; a
        // second enumeration would start them again. DefaultIfEmpty is there because Max throws on
        // an empty sequence.
        var collect = m_selected_fields.Select(field =>
            field.play_animation(ScratchOffFieldAnimationType.FieldObjectCollect, true, true)).DefaultIfEmpty(0).Max();
        collect = Math.Max(collect, play_animation(DoublePointsActive ? ScratchOffBackdropAnimationType.DoublePointsCollect
            : ScratchOffBackdropAnimationType.Collect, true));
        yield return new WaitForSeconds(collect + m_post_score_collect_delay);

        // Yielded, so that the misses show only after the meter has stopped. The sum uses
        // FieldValue, which includes the doubling.
        yield return count_up_routine(m_selected_fields.Sum(field => field.FieldValue));

        foreach (var field in m_game_fields)
        {
            // Picked squares are passed over before the queue is touched, so the values left go to
            // the covered ones in array order. A square for which none is left stays covered.
            if (field.IsRevealed || !m_current_point_values_queue.TryDequeue(out var value))
                continue;
            field.set_field_value(value, DoublePointsActive);
            field.scratch_and_show_points_from_miss();
        }
        yield return new WaitForSeconds(m_respawn_fields_delay);

        foreach (var field in m_game_fields)
            field.spawn_field_object();
        yield return new WaitForSeconds(m_game_finished_delay);

        // Above the last tier there is nothing to play for, so the offer of another card is left
        // out and the chest follows directly.
        if (CurrentRewardTier >= MAX_REWARD_TIER)
        {
            yield return new WaitForSeconds(m_game_chest.play_animation(ScratchOffChestAnimationType.MaxTierClaim, false, true));
            hand_over_to_chest();
            yield break;
        }

        var options = m_game_chest.play_animation(ScratchOffChestAnimationType.DisplayReplayOptions, false, true);
        create_resource_bar();
        yield return new WaitForSeconds(options);
        m_accepting_ui_input = true;
        m_show_info_widget_buttons?.set_value(true);
        offer_keep_playing_prompt();
    }

    /// <summary>Adds a card's points to the meter, a tier at a time, with the chest levelling up at each.</summary>
    private IEnumerator count_up_routine(int remaining)
    {
        while (true)
        {
            // Reaching the requirement exactly counts as a level-up, because the test is "less
            // than": the tier is then taken with 0 remaining and one more pass ends the routine.
            // At the top tier it also ends here, and points left over are not added to the
            // display.
            if (CurrentPointsTowardsNextTier + remaining < CurrentRewardTierRequirement || CurrentRewardTier >= MAX_REWARD_TIER)
            {
                if (CurrentRewardTier < MAX_REWARD_TIER)
                {
                    CurrentPointsEarnedDisplay += remaining;
                    update_point_values();
                }
                yield return new WaitForSeconds(m_post_progress_bar_update_delay);
                yield break;
            }

            // With 70 of 100 points on the bar and 50 to add, the step is 30: the bar fills, 20
            // remain, and the next pass adds them towards the following tier.
            var step = CurrentRewardTierRequirement - CurrentPointsTowardsNextTier;
            remaining -= step;
            CurrentPointsEarnedDisplay += step;
            CurrentPointsTowardsNextTier = CurrentRewardTierRequirement;
            // Guards the division: a requirement of 0 would give NaN for the bar.
            if (CurrentRewardTierRequirement >= 1)
                set_fill(Math.Min(100f, (float)CurrentPointsTowardsNextTier / CurrentRewardTierRequirement * 100f));

            yield return new WaitForSeconds(m_pre_chest_upgrade_delay);
            // Remembered so that the check after the clip can tell whether the clip has already
            // raised the tier.
            var tier = CurrentRewardTier;
            yield return new WaitForSeconds(m_game_chest.play_animation(ScratchOffChestAnimationType.IncreaseLevel, false, true));

            // A chest clip that forgot to ask for the new values would have the count-up level up for ever.
            if (CurrentRewardTier == tier)
                update_point_values();
        }
    }

    private void offer_keep_playing_prompt()
    {
        // Left out when the experiment switches it off or no prompt is set.
        if (!ABVariables.SCRATCH_OFF_KEEP_PLAYING_TUTORIAL_ENABLED.Value || m_keep_playing_tutorial_prompt is null)
            return;
        TutorialManager.Instance.live()?.add_and_show_tutorial(m_keep_playing_tutorial_prompt);
    }

    private void close_keep_playing_prompt()
    {
        if (TutorialManager.Instance.live() is not { } tutorials || m_keep_playing_tutorial_prompt is null)
            return;
        // Marked as shown even when it is not on screen, since the player has made the choice that
        // it explains. Only this prompt is dismissed; another tutorial that is showing stays.
        tutorials.set_has_been_shown(m_keep_playing_tutorial_prompt, true);
        if (tutorials.CurrentTutorial == m_keep_playing_tutorial_prompt && tutorials.IsTutorialShowing)
            tutorials.dismiss_current_tutorial(ignore_dismiss_delay: true);
    }

    private void create_resource_bar()
    {
        // Both the end of a card and a return from the chest dialog ask for the bar, so one that
        // is still there is kept.
        if (m_resource_bar.is_live() || UICamera.Main?.Root.SceneObject is not { } root)
            return;
        m_resource_bar = ResourceManager.Instance.create(m_resource_bar_resource_id, root.Transform)?.get_component<ResourceBar>();
        m_resource_bar.live()?.show();
        // Takes its value from the bar itself, so a bar that could not be created leaves it false.
        m_resource_bar_shown?.set_value(m_resource_bar.is_live());
    }

    private void dismiss_resource_bar()
    {
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
        m_resource_bar_shown?.set_value(false);
    }

    private void on_buy_replay_button_clicked(int index, SceneObject? sender)
    {
        if (!m_accepting_ui_input || m_game_running)
            return;

        close_keep_playing_prompt();
        // Cost and tier are read before the card starts, so that the charge, its label and the
        // tracking all describe the choice on screen.
        var cost = KeepPlayingCost;
        var tier = CurrentRewardTier;
        if (!PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, cost,
                PlayerResourceChangeType.ScratchOffContinuePlay, id_source(), $"ReplayScratchOffTier{tier}"))
        {
            PremiumPurchase.refuse(cost, "ScratchOffBuyReplay", purchases_only: true);
            return;
        }

        m_accepting_ui_input = false;
        track_premium_spend("KeepPlaying", cost);
        // The options clip runs backwards to put the choice away, and the bar goes when it ends.
        // The new card does not wait for this: initiate_game is called in the same pass.
        this.wait_to_call(dismiss_resource_bar,
            m_game_chest.play_animation(ScratchOffChestAnimationType.DisplayReplayOptions, true, true));
        start_music();
        TotalTimesReplayed++;
        initiate_game(true);
    }

    private void on_replay_dialog_claim_clicked(int index, SceneObject? sender)
    {
        if (!m_accepting_ui_input)
            return;

        // Closed for the length of the clip, after which hand_over_to_chest opens the chest
        // dialog; a second press would otherwise hand over twice.
        m_accepting_ui_input = false;
        close_keep_playing_prompt();
        dismiss_resource_bar();
        this.wait_to_call(hand_over_to_chest,
            m_game_chest.play_animation(ScratchOffChestAnimationType.ReplayToClaim, false, true));
    }

    private void on_get_more_gems_button_clicked(int index, SceneObject? sender) => m_resource_bar.live()?.hide();

    private void hand_over_to_chest()
    {
        process_win();
        m_game_chest.play_animation(ScratchOffChestAnimationType.ChestIdle, false, true);
    }

    private void start_music()
    {
        Sound.Instance.live()?.play_music(m_background_music);
        m_is_music_playing = true;
    }

    /// <summary>Hands the game over to the chest of the tier reached.</summary>
    public void process_win()
    {
        // Without banked points there is no chest, and the card is left on screen as it stands.
        if (CurrentPointsEarned < 1)
            return;

        hide_game(true);
        HardwareButtonInputManager.Instance.AreHardwareButtonsEnabled = true;
        RewardedChestManager.Instance.live()?.show_rewarded_chest(RewardedChestSource.ScratchOff, $"Tier{CurrentRewardTier}");
    }

    public void hide_game(bool force_hide)
    {
        // A running card is hidden only by force. Only the visuals go here: IsGameShowing, the
        // paused machine and the screen lock stay until the claim, because the chest dialog still
        // follows.
        if (m_game_running && !force_hide)
            return;

        play_animation(ScratchOffBackdropAnimationType.Outro, true);
        m_mini_game_machine.live()?.set_active(false);
        m_mini_game_chests.live()?.set_active(false);
        m_input_blocker.live()?.set_active(false);
        MetricsManagerBase.track_item_action($"BalloonPopRound{CurrentRewardTier}", "BalloonPop", $"Round{CurrentRewardTier}",
            "Quitted");
    }

    public void show_game_immediate()
    {
        HardwareButtonInputManager.Instance.AreHardwareButtonsEnabled = false;
        m_mini_game_machine.live()?.set_active(true);
        m_mini_game_chests.live()?.set_active(true);
        IsGameShowing = true;
    }

    /// <summary>A game cut off by a quit goes straight to the chest of the tier that its banked points reach.</summary>
    public void resume_play_from_quit()
    {
        // With nothing banked there is no game to resume, and the machine is not held back.
        if (CurrentPointsEarned <= 0)
            return;

        // Called first, because hand_over_to_chest names the chest by CurrentRewardTier.
        update_point_values();
        hold_game_back(RESUME_PAUSE_CALLER, whole: false);
        IsGameShowing = true;
        m_mini_game_chests.live()?.set_active(true);
        this.wait_to_call(hand_over_to_chest, m_game_chest.play_animation(ScratchOffChestAnimationType.ReturnClaim, false, true));
    }

    private void on_claim_reward_back_button_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (source != RewardedChestSource.ScratchOff)
            return;

        // Undoes what hide_game did when the chest dialog opened: the blocker, the machine and the
        // chests come back, and the player has the choice of another card again.
        m_input_blocker.live()?.set_active(true);
        show_game_immediate();
        // The outro took the backdrop away with the card; its idle brings it back behind the offer.
        play_animation(DoublePointsActive ? ScratchOffBackdropAnimationType.DoublePointsIdle : ScratchOffBackdropAnimationType.Idle,
            false);
        create_resource_bar();
        // The clip that led to the claim runs backwards, and the buttons work only when it has
        // ended.
        this.wait_to_call(() =>
        {
            m_accepting_ui_input = true;
            m_show_info_widget_buttons?.set_value(true);
        }, m_game_chest.play_animation(ScratchOffChestAnimationType.ReplayToClaim, true, true));
    }

    private void on_open_box_button_clicked_listener(RewardedChestSource source, string chest_type, bool is_vault)
    {
        // A vault is opened through the same event, but leaves the game's points alone.
        if (source != RewardedChestSource.ScratchOff || is_vault)
            return;

        if (get_tier_chest(CurrentRewardTier) is not null)
            MetricsManagerBase.track_item_action($"BalloonPopRound{CurrentRewardTier}", "BalloonPop",
                $"Round{CurrentRewardTier}", "Rewarded");
        // Copied before the fields below are cleared, because the collected event is raised only
        // at the claim. A chest of tier 2 with double points and one bought card is kept as (2,
        // true, 1).
        m_opened_chest = (CurrentRewardTier, DoublePointsActive, TotalTimesReplayed);
        TotalTimesCompleted++;
        // The points go as the chest opens, not at the claim, so that resume_play_from_quit finds
        // nothing banked and does not offer the same chest again.
        CurrentPointsEarned = 0;
        TimesPlayedCurrentGame = 0;
        CurrentPointsEarnedDisplay = 0;
        CurrentPointsTowardsNextTier = 0;
        DoublePointsActive = false;
        update_point_values();
        save_data();
        HardwareButtonInputManager.Instance.AreHardwareButtonsEnabled = false;
        hide_game(true);
    }

    private void on_claim_rewards_button_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (source != RewardedChestSource.ScratchOff)
            return;

        // The machine runs again first, and then the rest is released: at once when nothing drops,
        // otherwise by on_spawn_rewards_finished_listener.
        finish_claim(raise_event: true);

        // A chest that drops nothing never says that it has finished.
        if (RewardedChestManager.Instance.live() is not { RewardsAreSpawning: true })
            finish_rewards();
    }

    /// <summary>The player has the chest's rewards: the machine runs again while they drop.</summary>
    private void finish_claim(bool raise_event)
    {
        m_show_info_widget_buttons?.set_value(false);
        MachineProxy.CurrentMachine?.activate_flush_surface(false);
        AdSystemCoinShover.enable_banner(false);
        MachineProxy.CurrentMachine?.pause(false, false, CLAIM_PAUSE_CALLER);
        give_hud_back();
        HardwareButtonInputManager.Instance.AreHardwareButtonsEnabled = true;
        // Reports the copy made when the chest was opened, because the live values were cleared
        // then. debug_skip_game passes false, as no chest was collected.
        if (raise_event)
            on_scratch_off_chest_collected_event?.Invoke(m_opened_chest.Tier, m_opened_chest.DoublePoints, m_opened_chest.Replays);
        TotalTimesReplayed = 0;
        m_reward_fx.live()?.play();
        // A resumed game goes to its chest without starting the music, so there may be none to
        // stop.
        if (m_is_music_playing)
        {
            Sound.Instance.live()?.stop_music(m_background_music.Music);
            m_is_music_playing = false;
        }

        // The looping sound plays on until finish_rewards stops it, so each path through here must
        // reach that method; the single one ends by itself.
        if (m_loop_reward_sequence_sound)
            Sound.Instance.live()?.play_sfx_looping(m_reward_sequence_sound_effect);
        else
            Sound.Instance.live()?.play_sfx(m_reward_sequence_sound_effect);
        IsGameShowing = false;
        m_game_chest.reset_chest_position();
        foreach (var field in m_game_fields)
            field.play_animation(ScratchOffFieldAnimationType.FieldHide, false, true);
    }

    private void on_spawn_rewards_finished_listener(RewardedChestSource source, string chest_type, string reward_metrics)
    {
        if (source == RewardedChestSource.ScratchOff)
            finish_rewards();
    }

    private void give_hud_back()
    {
        // Shown only if it is still held, so the call in finish_rewards does nothing when
        // finish_claim has already brought it back.
        if (m_hud_held)
            HUDManager.Instance.live()?.show_hud();
        m_hud_held = false;
    }

    /// <summary>Gives the game back what showing the card took from it.</summary>
    private void finish_rewards()
    {
        // Makes a second call harmless: locks and popups are released once for each time they were
        // taken, even when both the claim and the end of the drop arrive here.
        if (m_released)
            return;

        m_released = true;
        m_input_blocker.live()?.set_active(false);
        Menus.IsScreenLocked = false;
        ShakeSystem.Instance.ShakeEnabled = true;
        give_hud_back();
        PopupManager.Instance.enable_popups(false);
        if (m_loop_reward_sequence_sound)
            Sound.Instance.live()?.stop_sfx_looping(m_reward_sequence_sound_effect, fade_out: true);
        m_reward_fx.live()?.stop();
    }


    private void track_premium_spend(string name, int cost) =>
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.TradePremium, name,
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
                virtual_currencies: [DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM", cost)]),
            null, name, id_source());

    private string id_source() => $"BalloonPopRound{CurrentRewardTier}";
}
