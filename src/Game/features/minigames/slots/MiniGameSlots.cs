namespace CoinShover;

/// <summary>
/// The chip machine's slot cabinet: three reels behind glass, seen through a camera of its own, and a lever that the player
/// pulls down. Each pull spends a spin. The outcome is decided before the reels move: a forced result first, else the
/// slot win rate, and a win draws its prize by weight. "SlotChips" and "CoinSlot" pay as the reels stop; the other prizes
/// wait in a queue that pays once the cabinet has closed.
/// </summary>
public sealed partial class MiniGameSlots : MiniGame
{
    public enum LightStatusValue { NONE, ODD, EVEN, ALL }

    public const string INITIATE_GAME_ANIMATION_CLIP_NAME = "SlotSpinTransition";
    public const string DISPLAY_GAME_ANIMATION_CLIP_NAME = "SlotTreeTransition";
    public const string LIGHTS_IDLE_ANIMATION = "idleLightTrace_Reels";
    public const string LIGHTS_REEL_SPIN_START = "Lights_3ReelsSpin";
    public const string LIGHTS_REEL_FLASH = "AllChipShoverLightsOn";
    public const string LIGHTS_RESET = "Lights_reset";
    public const string METRICS_IDENTIFIER = "Slots";
    public const string LIGHT_STATUS = "LightStatus";

    /// <summary>What analytics calls a spin.</summary>
    public const string SPIN_ITEM = "SlotToken";

    /// <summary>Played as the first, the second and the third reel stop.</summary>
    public static readonly string[] LIGHTS_REEL_STOP_ANIMATION = ["Lights_2ReelsSpin", "Lights_1ReelsSpin", "Lights_0ReelsSpin"];

    public static readonly Sound.SoundFX[] REEL_STOP_SOUNDS =
        [Sound.SoundFX.SlotReelStop1, Sound.SoundFX.SlotReelStop2, Sound.SoundFX.SlotReelStop3];

    /// <summary>The prizes that pay the moment the reels stop, rather than once the cabinet has closed.</summary>
    public static readonly string[] INSTANT_REWARDS = ["SlotChips", "CoinSlot"];

    /// <summary>Shares of the larger screen side: the least drag that pulls, and the drag of a whole pull.</summary>
    public const float MIN_TOUCH_DRAG_TO_ACTIVATE_LEVER = 0.15f, PERCENT_DRAG_TO_ROTATE_LEVER = 0.3f;

    const GameSaveKeys.Ids COUNT_KEY = GameSaveKeys.Ids.MiniGameSlotsConsumable,
        QUEUE_COUNT_KEY = GameSaveKeys.Ids.MiniGameSlotsRewardQueueCount,
        QUEUE_ITEM_KEY = GameSaveKeys.Ids.MiniGameSlotsRewardQueueItem,
        FORCED_COUNT_KEY = GameSaveKeys.Ids.MiniGameSlotsForcedRewardQueueCount,
        FORCED_ITEM_KEY = GameSaveKeys.Ids.MiniGameSlotsForcedRewardQueueItem;

    const string PAUSE_CALLER = "MiniGameSlots";

    /// <summary>Seconds from the start of the reels' start-up to the first reel's spin-down.</summary>
    [EditorField] internal float m_total_spin_time = 7;
    [EditorField] internal float m_time_between_reel_startups = 0.5f;
    [EditorField] internal float m_time_between_reel_shutdowns = 1;
    [EditorField] internal float m_time_before_last_reel_shutdown = 1.5f;
    [EditorField] internal float m_time_before_play_lever_up_sound = 0.75f;
    [EditorField] internal float m_visual_blocker_hide_game_delay = 1.65f;
    [EditorField] internal float m_display_game_animation_show_delay = 1.3f;
    [EditorField] internal int m_number_of_light_changes = 4;
    [EditorField] internal float m_time_between_light_changes = 0.5f;
    [EditorField] internal float m_time_between_reward_drops = 1;
    [EditorField] internal float m_time_before_rewards = 2;
    [EditorField] internal float m_time_before_flash_animation = 1;
    [EditorField] internal float m_dark_plane_time_to_fade_in_out = 0.5f;
    [EditorField] internal float m_gradient_time_to_fade_in_out = 2;
    [EditorField] internal float m_show_hud_delay = 1.25f;

    /// <summary>The cabinet's camera, which flies in from the main camera's place.</summary>
    [EditorField] internal SceneObject m_slots_camera = null!;

    /// <summary>The camera's move: played forward as the game opens, backward as it closes.</summary>
    [EditorField] internal UITweener[] m_camera_tweens = [];

    /// <summary>
    /// The layers that the cabinet's camera sees once it has arrived, where the machine lies out of its sight: it sees the
    /// machine only while it flies, and so does not draw the board a second time over the main camera's picture.
    /// </summary>
    [EditorField] internal int m_resting_culling_mask = ~0;

    int m_flying_culling_mask = ~0;

    /// <summary>Whether the cabinet's camera draws the machine's own layer, which it does only on its way.</summary>
    public bool CameraDrawsMachine => m_slots_camera.get_component<Camera>()?.sees(0) == true;
    [EditorField] internal Reel[] m_reels = [];
    [EditorField] internal SceneObject?[] m_reel_spin_effect = [], m_reel_stop_effect = [];
    [EditorField] internal Renderer? m_dark_plane, m_gradient_ramp;

    /// <summary>What stands in the cabinet's place while the game is off screen.</summary>
    [EditorField] internal SceneObject? m_visual_blocker;
    [EditorField] internal Animation? m_light_animation;
    [EditorField] internal Animation? m_initiate_game_animation;
    [EditorField] internal ParticleSystem? m_initiate_game_particles;
    [EditorField] internal ResourceID m_purchase_spins_dialog_resource_id = new();

    readonly Subscriptions m_subscriptions = new();
    readonly Queue<string> m_winning_reward_queue = new();
    Subscription? m_screen_change_listener;
    Lever? m_lever;
    SceneObject? m_lever_button;
    MiniGameSlotsHUD? m_slots_hud;
    string m_winning_reward = "";
    SceneObject? m_down_button;
    float m_touch_start_position, m_touch_delta_position;
    bool m_are_reels_spinning;
    NamedValueInt? m_light_status_svalue;
    Routine? m_reward_payout;

    public static event Action? on_reels_start_spinning_event;

    /// <summary>"SpinResult", the prize's identifier, an empty text and the prize's amount.</summary>
    public static event Action<string, string, string, int>? on_slots_payout_event;

    public static event Action? on_spin_purchase_dialog_shown_event;

    /// <summary>From the start of closing until the camera is back on the field.</summary>
    public bool IsCameraTweeningOut { get; set; }

    public bool AreReelsSpinning => m_are_reels_spinning;

    public IReadOnlyCollection<string> WonRewards => m_winning_reward_queue;

    public Lever? Lever => m_lever.live();

    /// <summary>The prizes on which the reels come to rest, left to right.</summary>
    public string RestingLine => string.Join(" ", m_reels.Select(reel => reel.FinalTarget?.Identifier ?? "-"));

    public LightStatusValue LightStatus
    {
        get => (LightStatusValue)(m_light_status_svalue?.get_value() ?? 0);
        set => m_light_status_svalue?.set_value((int)value);
    }

    public override void register_named_values()
    {
        base.register_named_values();
        m_light_status_svalue = NamedValueRegistry.Root.set_int(LIGHT_STATUS, 0);
    }

    public override void init()
    {
        update_available_rewards();
        m_subscriptions.undo_all();
        m_subscriptions.add(() => InputManager.OnTouchResultEvent += on_touch_result_listener,
            () => InputManager.OnTouchResultEvent -= on_touch_result_listener);
        m_subscriptions.add(() => BonusSystem.Instance.SlotsRewardAmounts.on_level_changed_event += on_rewards_unlocked_listener,
            () => BonusSystem.Instance.live()?.SlotsRewardAmounts.on_level_changed_event -= on_rewards_unlocked_listener);
        m_screen_change_listener = m_subscriptions.make(
            () => Menus.on_before_screen_change_event += on_before_screen_change_listener,
            () => Menus.on_before_screen_change_event -= on_before_screen_change_listener);
        for (int i = 0; i < m_reels.Length; i++)
        {
            Reel reel = m_reels[i];
            reel.init(this, REEL_STOP_SOUNDS[i % REEL_STOP_SOUNDS.Length]);
            reel.on_reel_stopped_event -= single_reel_complete_listener;
            reel.on_reel_stopped_event += single_reel_complete_listener;
        }
        aim_camera_from_main();
        m_slots_camera.set_active(false);
        m_light_animation.live()?.play(LIGHTS_IDLE_ANIMATION);
        m_dark_plane.live()?.Enabled = false;
        m_gradient_ramp.live()?.Enabled = false;
        IsCameraTweeningOut = false;
        load_data();
        start_reward_payout();
    }

    public override void shutdown()
    {
        m_subscriptions.undo_all();
        stop_all_routines();
        foreach (Reel reel in m_reels)
            reel.live()?.on_reel_stopped_event -= single_reel_complete_listener;
        if (IsGameShowing && !IsCameraTweeningOut)
        {
            MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
            PopupManager.Instance.live()?.enable_popups(false);
            HUDManager.Instance.live()?.show_hud();
        }
        close_view();
    }

    public override void load_data()
    {
        ConsumableCount = Math.Max(0, SaveSystemHelper.get_int(GameSaveKeys.get_save_key(COUNT_KEY), 0));
        load_queue(m_winning_reward_queue, QUEUE_COUNT_KEY, QUEUE_ITEM_KEY);
        load_queue(m_forced_reward_result_queue, FORCED_COUNT_KEY, FORCED_ITEM_KEY);
    }

    public override void save_data()
    {
        SaveSystemHelper.set_int(GameSaveKeys.get_save_key(COUNT_KEY), ConsumableCount);
        save_queue(m_winning_reward_queue, QUEUE_COUNT_KEY, QUEUE_ITEM_KEY);
        save_queue(m_forced_reward_result_queue, FORCED_COUNT_KEY, FORCED_ITEM_KEY);
    }

    /// <summary>Opens the cabinet, when a spin is held and the player is on the machine with the dropper off.</summary>
    public override void enable_game()
    {
        if (ConsumableCount < 1 || MachineProxy.IsAutodropOn || IsGameShowing || Menus.CurrentScreen != ScreenType.Main)
            return;

        // A reel rests on one of two prizes at least; with fewer a losing pull would have nothing to show.
        update_available_rewards();
        if (AvailableRewards.Count < 2)
        {
            Log.error($"MiniGameSlots: enable_game: {AvailableRewards.Count} prizes available; the cabinet needs two");
            return;
        }

        MachineProxy.CurrentMachine?.pause(true, false, PAUSE_CALLER);
        AdSystemCoinShover.disable_banner("MiniGamePlaySlots");
        HUDManager.Instance.live()?.TapHereHidden = true;
        DialogManager.Instance.live()?.close_all_dialogs();
        fade(m_gradient_ramp, 0, 1, m_gradient_time_to_fade_in_out);
        display_game();
        if (!IsGameShowing)
        {
            MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
            HUDManager.Instance.live()?.TapHereHidden = false;
            return;
        }
        HUDManager.Instance.live()?.hide_hud();
        PopupManager.Instance.live()?.disable_popups();
        Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverSlotMusicStart);
        m_visual_blocker.live()?.set_active(false);
        if (m_initiate_game_animation.live()?[DISPLAY_GAME_ANIMATION_CLIP_NAME] is { } opening)
        {
            (opening.Time, opening.Speed) = (0, 1);
            this.wait_to_call(() => m_initiate_game_animation.live()?.play(DISPLAY_GAME_ANIMATION_CLIP_NAME),
                ref m_opening, m_display_game_animation_show_delay);
        }
        MetricsManagerBase.track_ui_interaction(METRICS_IDENTIFIER, "Displayed", "Screen");
        m_screen_change_listener?.on();
    }

    Routine? m_opening;

    public override void display_game()
    {
        if (LoadedView is null)
        {
            if (load_view() is not { } view)
                return;
            m_lever = view.get_component_in_children<Lever>(true);
            m_lever_button = m_lever.live()?.LeverButton;
            m_lever.live()?.on_lever_visible_event += on_lever_visible_listener;
            m_slots_hud = view.get_component_in_children<MiniGameSlotsHUD>(true);
            m_slots_hud.live()?.init(this);
        }
        // On the way up the player watches the cabinet come near; the lever comes once it is reached, rather than hanging
        // alone in the flight's empty sky.
        bool flies_in = !IsGameShowing && m_camera_tweens.Length > 0;
        m_slots_camera.set_active(true);
        set_camera_resting(false);
        foreach (UITweener tween in m_camera_tweens)
            tween.play_forward();
        if (!flies_in)
            m_lever.live()?.show_lever();
        IsGameShowing = true;
    }

    /// <summary>Pulls: spends a spin, decides the outcome and sets the reels turning toward it.</summary>
    public override void initiate_game()
    {
        if (ConsumableCount < 1 || m_are_reels_spinning)
            return;
        m_are_reels_spinning = true;

        // Saved only when the pull ends, so that a quit mid-spin gives the spin back.
        ConsumableCount--;
        m_winning_reward = decide_outcome();
        if (!choose_symbols_and_spin())
        {
            m_are_reels_spinning = false;
            ConsumableCount++;
            return;
        }
        fade(m_dark_plane, 0, 1, m_dark_plane_time_to_fade_in_out);
        Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverSlotLeverDown);
        Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverSlotLeverUp, m_time_before_play_lever_up_sound);
        m_initiate_game_particles.live()?.play();
    }

    /// <summary>The last reel has stopped: pays or queues the prize, and offers the next pull or more spins.</summary>
    public override void end_game()
    {
        Sound.Instance.stop_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        fade(m_dark_plane, 1, 0, m_dark_plane_time_to_fade_in_out);
        if (m_winning_reward != "")
        {
            string prize = m_winning_reward;
            if (INSTANT_REWARDS.Contains(prize))
            {
                activate_reward(prize);
                save_data();
            }
            else
            {
                m_winning_reward_queue.Enqueue(prize);
            }
            RewardBase? reward = get_reward_by_name(prize)?.Reward;
            int amount = reward?.get_reward_amount(0) ?? 0;
            m_slots_hud.live()?.play_reward_animation(prize, amount);
            on_slots_payout_event?.Invoke("SpinResult", prize, "", amount);
            track_payout(reward, amount);
            m_winning_reward = "";
        }
        save_data();

        if (ConsumableCount < 1)
            this.wait_to_call(offer_spins, ref m_purchase_wait, m_slots_hud.live()?.get_reward_animation_time() ?? 0);
        else
            display_game();

        m_are_reels_spinning = false;
        if (m_initiate_game_animation.live()?[INITIATE_GAME_ANIMATION_CLIP_NAME] is { } spin)
        {
            (spin.Time, spin.Speed) = (spin.Length, -1);
            m_initiate_game_animation!.play(INITIATE_GAME_ANIMATION_CLIP_NAME);
        }
    }

    Routine? m_purchase_wait;

    /// <summary>Closes the cabinet; refused while the reels spin. The camera flies back, and then the game has gone.</summary>
    public override void hide_game()
    {
        if (m_are_reels_spinning || !IsGameShowing || IsCameraTweeningOut)
            return;

        if (m_initiate_game_animation.live()?[DISPLAY_GAME_ANIMATION_CLIP_NAME] is { } opening)
        {
            (opening.Time, opening.Speed) = (opening.Length, -1);
            m_initiate_game_animation!.play(DISPLAY_GAME_ANIMATION_CLIP_NAME);
        }
        MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
        AdSystemCoinShover.enable_banner(true);
        m_lever.live()?.hide_lever();

        // The cabinet's own HUD goes at once; the camera's flight back shows the cabinet alone.
        LoadedView?.set_active(false);
        set_camera_resting(false);
        foreach (UITweener tween in m_camera_tweens)
            tween.play_reverse();
        PopupManager.Instance.live()?.enable_popups(false);
        this.wait_to_call(() =>
        {
            HUDManager.Instance.live()?.show_hud();
            HUDManager.Instance.live()?.TapHereHidden = false;
        }, ref m_show_hud, m_show_hud_delay);

        IsCameraTweeningOut = true;
        return_lights_to_idle();
        LightStatus = LightStatusValue.NONE;
        m_screen_change_listener?.off();
        fade(m_gradient_ramp, 1, 0, m_gradient_time_to_fade_in_out);
        start_reward_payout();
        this.wait_to_call(() => m_visual_blocker.live()?.set_active(true), ref m_blocker_wait, m_visual_blocker_hide_game_delay);
        if (m_camera_tweens.Length == 0)
            camera_movement_complete();
    }

    Routine? m_show_hud, m_blocker_wait;

    /// <summary>The camera's move has finished; when it was the move back, the game has left the screen.</summary>
    public void camera_movement_complete()
    {
        if (!IsCameraTweeningOut)
        {
            set_camera_resting(true);
            if (IsGameShowing && m_lever.live() is { IsVisible: false } lever)
                lever.show_lever();
            return;
        }
        close_view();
        m_slots_camera.set_active(false);
        IsCameraTweeningOut = false;
        IsGameShowing = false;
    }

    public void single_reel_complete_listener()
    {
        if (!Array.Exists(m_reels, reel => reel.IsSpinning))
            end_game();
    }

    public void reset_lever(bool initiated_spin)
    {
        m_lever.live()?.reset_lever_animation(initiated_spin);
        (m_down_button, m_touch_start_position, m_touch_delta_position) = (null, 0, 0);
    }

    /// <summary>The back button of the cabinet's HUD.</summary>
    public void on_back_button_clicked() => hide_game();

    protected override void on_destroy() => shutdown();

    static void track_payout(RewardBase? reward, int amount)
    {
        PlayerResourceType? currency = reward?.ItemMetaDataTypeID switch
        {
            ItemMetaDataTypeID.ShoverDollarCoin => PlayerResourceType.PremiumCurrency,
            ItemMetaDataTypeID.BasicCoin2 or ItemMetaDataTypeID.RandomChipStack => PlayerResourceType.PrimaryCurrency,
            _ => null,
        };
        var received = currency is { } kind
            ? DeltaDNAMetricsUtilities.convert_products_to_ddna_format(virtual_currencies:
                [DeltaDNAMetricsUtilities.construct_virtual_currency(
                    PlayerResourceManager.Instance.get_name_plural(kind), "PREMIUM_GRIND", amount)])
            : DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items:
                [DeltaDNAMetricsUtilities.construct_item(reward?.NameSingular, reward?.ItemMetaDataTypeID.ToString(), amount)]);
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, "SlotRewards",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items:
                [DeltaDNAMetricsUtilities.construct_item(SPIN_ITEM, "SpecialToken", 1)]),
            received);
    }

    void on_lever_visible_listener(bool showing)
    {
        if (showing && MachineProxy.IsAutodropOn)
        {
            initiate_game();
            reset_lever(true);
        }
    }

    void on_before_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (IsGameShowing && LoadedView is { } view)
            view.set_active(new_screen == ScreenType.Main);
    }

    void close_view()
    {
        m_lever.live()?.on_lever_visible_event -= on_lever_visible_listener;
        (m_lever, m_lever_button, m_slots_hud) = (null, null, null);
        unload_view();
    }

    /// <summary>Narrows what the cabinet's camera draws to the cabinet while it rests there, and widens it again to fly.</summary>
    void set_camera_resting(bool resting)
    {
        if (m_slots_camera.get_component<Camera>() is not { } camera)
            return;
        if (resting && camera.CullingMask != m_resting_culling_mask)
            (m_flying_culling_mask, camera.CullingMask) = (camera.CullingMask, m_resting_culling_mask);
        else if (!resting && camera.CullingMask == m_resting_culling_mask)
            camera.CullingMask = m_flying_culling_mask;
    }

    /// <summary>Points the camera's move at where the main camera stands now.</summary>
    void aim_camera_from_main()
    {
        if (m_camera_tweens.Length > 0)
            m_camera_tweens[0].OnFinished.add(camera_movement_complete);
        if (Camera.Main is not { } main)
            return;
        Transform? parent = m_slots_camera.Transform.Parent;
        foreach (UITweener tween in m_camera_tweens)
        {
            if (tween is TweenPosition position)
                position.From = parent?.inverse_transform_point(main.Transform.Position) ?? main.Transform.Position;
            else if (tween is TweenRotation rotation)
                rotation.From = main.Transform.EulerAngles;
        }
    }

    /// <summary>Opens the dialog that sells spins.</summary>
    public void offer_spins()
    {
        if (DialogManager.Instance.live()?.open_from_id(m_purchase_spins_dialog_resource_id) is not { } dialog)
        {
            after_purchase_dialog();
            return;
        }
        if (dialog.get_component<DialogBase>() is { } shown)
            shown.on_hidden_event += on_purchase_dialog_hidden_listener;
        on_spin_purchase_dialog_shown_event?.Invoke();
    }

    void on_purchase_dialog_hidden_listener(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_purchase_dialog_hidden_listener;
        after_purchase_dialog();
    }

    void after_purchase_dialog()
    {
        if (!IsGameShowing || IsCameraTweeningOut)
            return;
        if (ConsumableCount < 1)
            hide_game();
        else
            display_game();
    }

    /// <summary>A rise of the slot-prize bonus: the prizes it unlocks are the next pulls' results.</summary>
    void on_rewards_unlocked_listener(int level)
    {
        List<MiniGameReward> before = [.. AvailableRewards];
        update_available_rewards();
        if (AvailableRewards.Count > before.Count && AvailableRewards.Count > 0)
        {
            bool appended = false;
            foreach (MiniGameReward prize in AvailableRewards)
            {
                if (before.Contains(prize))
                    continue;
                m_forced_reward_result_queue.Enqueue(prize.Identifier);
                appended = true;
            }
            if (appended)
                save_data();
        }
        foreach (Reel reel in m_reels)
            reel.reset_reel_icons();
    }
}
