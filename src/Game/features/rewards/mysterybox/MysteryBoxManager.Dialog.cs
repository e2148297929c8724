namespace CoinShover;

// The reward dialog: it lets the player open the box, and pays when it closes once the box has been opened.
public sealed partial class MysteryBoxManager
{
    public const string REWARD_DESCRIPTION = "MysteryBoxManager::RewardDescription",
        GOLDEN_REWARD_DESCRIPTION = "MysteryBoxManager::GoldenRewardDescription",
        SEASONAL_COIN_REWARD_AMOUNT = "MysteryBoxManager.SeasonalCoinRewardAmount",
        SEASONAL_COIN_GOLDEN_REWARD_AMOUNT = "MysteryBoxManager.SeasonalCoinGoldenRewardAmount",
        DOUBLE_VIDEO_AVAILABLE = "MysteryBoxManager.DoubleVideoAvailable",
        VIDEO_SUCCEEDED = "MysteryBoxManager.VideoSucceeded",
        VIDEO_PROMPTED = "MysteryBoxManager.VideoPrompted",
        NORMAL_BOX_REVEALED = "MysteryBoxManager.NormalBoxRevealed",
        GOLDEN_BOX_REVEALED = "MysteryBoxManager.GoldenBoxRevealed",
        REWARD_CLAIM_IS_READY = "MysteryBoxManager.RewardClaimIsReady";

    // Two of the names are spelt so by the layouts that call them.
    public const string WATCH_VIDEO_CALLBACK = "MysteryBoxManager.WatchVideo",
        CLAIM_GOLDEN_BOX_CALLBACK = "MysteryBoxMananer.ClaimGoldenBox",
        CLAIM_NORMAL_BOX_CALLBACK = "MysteryBoxMananer.ClaimNormalBox",
        CLAIM_NO_DOUBLE_CALLBACK = "MysteryBoxManager.ClaimNoDouble";

    private const string WIN_TEXT = "You won {0}\n{1}!";

    private NamedValueString? m_reward_description, m_golden_reward_description;
    private NamedValueInt? m_seasonal_coin_reward_amount, m_seasonal_coin_golden_reward_amount;
    private NamedValueBool? m_double_video_available, m_video_succeeded, m_video_prompted;
    private NamedValueBool? m_normal_box_revealed, m_golden_box_revealed, m_reward_claim_is_ready;

    /// <summary>Raised once a membership bought with the dialog open has had its say on the golden box.</summary>
    public static event Action? on_golden_box_filled_event;

    private static TimeBasedMembership? VIPGold => TimeBasedMembershipManager.VIPGold;

    private static bool IsMember => VIPGold is { IsActive: true };

    private static bool IsGoldenBoxGranted =>
        TimeBasedMembershipManager.Instance.live()?.is_reward_active_on_any_membership(ItemMetaDataTypeID.GoldenMysteryBoxActivation) == true;

    private Subscription MembershipActivations => field ??= subscription(
        () => TimeBasedMembership.on_new_membership_activated += on_new_membership_activated_listener,
        () => TimeBasedMembership.on_new_membership_activated -= on_new_membership_activated_listener);

    private Vector3 m_flyoff_start_pos;
    private bool m_routine_running;

    /// <summary>A doubling video has been asked for and has not yet answered: one request at a time.</summary>
    private bool m_video_requested;

    private SceneObject? m_mystery_box_dialog;

    public bool IsDialogOpen => m_mystery_box_dialog.is_live();

    public bool IsDialogRoutineRunning => m_routine_running;

    /// <summary>The text of a win: the amount with the singular name below 2, the plural from 2 on.</summary>
    public static string get_win_text(RewardBase reward, int level)
    {
        var amount = reward.get_reward_amount(level);
        return string.Format(WIN_TEXT, amount, amount < 2 ? reward.NameSingular : reward.NamePlural);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_reward_description = values.set_string(REWARD_DESCRIPTION, "");
        m_golden_reward_description = values.set_string(GOLDEN_REWARD_DESCRIPTION, "");
        m_seasonal_coin_reward_amount = values.set_int(SEASONAL_COIN_REWARD_AMOUNT, 0);
        m_seasonal_coin_golden_reward_amount = values.set_int(SEASONAL_COIN_GOLDEN_REWARD_AMOUNT, 0);
        m_double_video_available = values.set_bool(DOUBLE_VIDEO_AVAILABLE, false);
        m_video_succeeded = values.set_bool(VIDEO_SUCCEEDED, false);
        m_video_prompted = values.set_bool(VIDEO_PROMPTED, false);
        m_normal_box_revealed = values.set_bool(NORMAL_BOX_REVEALED, false);
        m_golden_box_revealed = values.set_bool(GOLDEN_BOX_REVEALED, false);
        m_reward_claim_is_ready = values.set_bool(REWARD_CLAIM_IS_READY, false);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(WATCH_VIDEO_CALLBACK, on_click_watch_video_listener);
        callbacks.register_callback(CLAIM_GOLDEN_BOX_CALLBACK, on_click_claim_golden_box_listener);
        callbacks.register_callback(CLAIM_NORMAL_BOX_CALLBACK, on_click_claim_normal_box_listener);
        callbacks.register_callback(CLAIM_NO_DOUBLE_CALLBACK, on_click_claim_no_double_listener);
    }

    /// <summary>Opens the dialog now, or pays at once while the tutorial keeps the player where they are.</summary>
    public void show_reward_dialog()
    {
        if (TutorialManager.IgnorePlayerRedirects)
        {
            give_reward(m_video_succeeded.get_value() ? 1 : 0);
            return;
        }

        m_normal_box_revealed.set_value(false);
        m_golden_box_revealed.set_value(false);
        m_reward_claim_is_ready.set_value(false);
        if (CurrentReward is not { } reward)
            return;

        m_reward_description.set_value(get_win_text(reward, 0));
        draw_seasonal_bonus();
        if (CurrentGoldenReward is { } golden)
            m_golden_reward_description.set_value(get_win_text(golden, 0));

        var video = IncentiveManager.IsCachedVideoAvailable
            && IncentivizedInfo.placement_available(IncentVideoPlacement.MysteryBox);
        m_double_video_available.set_value(video);
        m_video_prompted.set_value(video);
        m_video_succeeded.set_value(false);
        m_video_requested = false;

        var dialog = DialogManager.Instance.open_from_id(m_reward_dialog);
        if (dialog?.get_component<DialogBase>() is not { } dialog_base)
            return;

        m_mystery_box_dialog = dialog;
        dialog_base.on_destroy_event += on_mystery_box_dialog_closed_listener;
        m_flyoff_start_pos = dialog.Transform.Position;
        MembershipActivations.on();
        HardwareButtonInputManager.Instance.on_hardware_back_button_up_event += on_hardware_back_button_up_pressed_listener;
    }

    /// <summary>Pays at the level that the dialog has reached, as closing it does.</summary>
    public void determine_rewards() => give_reward(m_video_succeeded.get_value() ? 1 : 0);

    private void on_click_claim_normal_box_listener(int index, SceneObject? sender)
    {
        if (m_normal_box_revealed.get_value())
            return;

        m_normal_box_revealed.set_value(true);
        m_reward_claim_is_ready.set_value(!IsMember || m_golden_box_revealed.get_value());
    }

    /// <summary>A member opens the golden box too; anyone else is offered the membership.</summary>
    private void on_click_claim_golden_box_listener(int index, SceneObject? sender)
    {
        if (!StatusMessage.require_connection())
            return;
        if (VIPGold is not { IsActive: true })
        {
            VIPGold?.show_membership_purchase_dialog(index, sender);
            return;
        }
        m_golden_box_revealed.set_value(true);
        m_reward_claim_is_ready.set_value(m_normal_box_revealed.get_value());
    }

    /// <summary>Bought while the box is open, a membership with the golden box fills it at once.</summary>
    private void on_new_membership_activated_listener(string identifier)
    {
        if (TimeBasedMembershipManager.Instance.live()?.get_membership(identifier)
                ?.get_membership_reward(ItemMetaDataTypeID.GoldenMysteryBoxActivation) is null)
            return;
        if (CurrentGoldenReward is null)
        {
            CurrentGoldenReward = WeightedObjectHelper.get_random_weighted_entry(get_filtered_reward_pool());
            if (CurrentGoldenReward is { } golden)
                m_golden_reward_description.set_value(get_win_text(golden, m_video_succeeded.get_value() ? 1 : 0));
        }
        on_golden_box_filled_event?.Invoke();
    }

    private void on_click_watch_video_listener(int index, SceneObject? sender)
    {
        if (!IsDialogOpen || !m_reward_claim_is_ready.get_value() || m_video_requested)
            return;
        if (!NetworkStateManager.IsConnected)
        {
            // Offline, the doubling is withdrawn.
            on_video_failed_listener();
            StatusMessage.require_connection();
            return;
        }
        m_video_requested = true;
        MetricsManagerBase.track_ui_interaction("MysteryBox", "VideoRequested", "Popup", "MysteryBoxVideoBtn", "MysteryBox");
        IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.MysteryBox, IncentiveRewardType.MysteryBox);
    }

    /// <summary>The video doubles what the box won, which the dialog then shows.</summary>
    private void on_video_complete_listener()
    {
        m_video_succeeded.set_value(true);
        m_double_video_available.set_value(false);
        if (CurrentReward is { } reward)
            m_reward_description.set_value(get_win_text(reward, 1));
        if (CurrentGoldenReward is { } golden)
            m_golden_reward_description.set_value(get_win_text(golden, 1));
        foreach (var bonus in (NamedValueInt?[])[m_seasonal_coin_reward_amount, m_seasonal_coin_golden_reward_amount])
            bonus.set_value(int.CreateSaturating(2L * bonus.get_value()));
        if (m_mystery_box_dialog.live() is { } dialog)
            m_flyoff_start_pos = dialog.Transform.Position;
    }

    /// <summary>While the seasonal event runs off the casino machine, each box brings seasonal points too; else none.</summary>
    private void draw_seasonal_bonus()
    {
        if (SeasonalContentManager.Instance.live() is not { IsCurrentEventContentAvailable: true } seasonal)
            return;

        var pays = seasonal.IsPhaseActive && MachineProxy.CurrentMachineNameEnum != MachineNames.ChipShover;
        int draw() => pays
            ? Rng.range(Math.Min(m_seasonal_coin_reward_amount_min, m_seasonal_coin_reward_amount_max),
                Math.Max(m_seasonal_coin_reward_amount_min, m_seasonal_coin_reward_amount_max) + 1)
            : 0;
        m_seasonal_coin_reward_amount.set_value(draw());
        m_seasonal_coin_golden_reward_amount.set_value(draw());
    }

    private void on_video_failed_listener()
    {
        m_video_requested = false;
        m_video_succeeded.set_value(false);
        m_double_video_available.set_value(false);
        if (m_mystery_box_dialog.live() is { } dialog)
            m_flyoff_start_pos = dialog.Transform.Position;
    }

    private void on_click_claim_no_double_listener(int index, SceneObject? sender)
    {
        if (m_reward_claim_is_ready.get_value() && IsDialogOpen)
            DialogManager.Instance.close(m_mystery_box_dialog);
    }

    /// <summary>A member may leave once the golden box is open; anyone else once the claim is ready.</summary>
    private void on_hardware_back_button_up_pressed_listener()
    {
        if ((IsMember ? m_golden_box_revealed.get_value() : m_reward_claim_is_ready.get_value()) && IsDialogOpen)
            DialogManager.Instance.close(m_mystery_box_dialog);
    }

    private void on_mystery_box_dialog_closed_listener(DialogBase dialog)
    {
        stop_listening_to_dialog();
        m_mystery_box_dialog = null;
        if (SessionManager.IsApplicationQuittingNow)
            return;

        // Swept away with the other dialogs before the box was opened (by a screen that opened on its own, say), the
        // reward waits and its dialog comes back once nothing else is in front.
        if (!m_normal_box_revealed.get_value() && !m_video_succeeded.get_value())
        {
            if (!m_routine_running)
                start_routine(show_reward_dialog_routine());
            return;
        }

        give_reward(m_video_succeeded.get_value() ? 1 : 0);
    }

    /// <summary>Pays the reward that an earlier box won, and takes its dialog away without paying again.</summary>
    private void settle_earlier_reward()
    {
        var level = IsDialogOpen && m_video_succeeded.get_value() ? 1 : 0;
        if (IsDialogOpen)
        {
            var dialog = m_mystery_box_dialog;
            stop_listening_to_dialog();
            m_mystery_box_dialog = null;
            DialogManager.Instance.close(dialog);
        }

        give_reward(level);
    }

    private void stop_listening_to_dialog()
    {
        MembershipActivations.off();
        m_mystery_box_dialog.live()?.get_component<DialogBase>()?.on_destroy_event -= on_mystery_box_dialog_closed_listener;
        HardwareButtonInputManager.Instance.live()?.on_hardware_back_button_up_event -=
            on_hardware_back_button_up_pressed_listener;
    }
}
