namespace CoinShover;

/// <summary>
/// The one door through which features play rewarded videos. A feature asks with a placement and the reward it will
/// grant; the manager covers the machine with a loading screen, waits for a cached video, asks the ad system to show it
/// and hands the outcome to the reward component of that type, whose event the feature grants from. It never refuses:
/// features ask <see cref="IncentivizedInfo.placement_available"/> and <see cref="IsCachedVideoAvailable"/> first.
/// When a request comes to nothing (the wait runs out, the player stops it, or the video cannot be shown and the feature
/// opens no dialog of its own about it), the player is told so in a status message, since nothing else on the screen would
/// say it. A video that was shown and whose reward was refused is the network's to tell.
/// </summary>
public sealed class IncentiveManager : ComponentSingleton<IncentiveManager>
{
    public const string PLACEMENT_CACHED_INCENT_VIDEO = "MysteryBox";
    public const string REWARD_TYPE_SAVE_KEY = "Incentive.Type";
    public const string REWARD_SAVE_KEY = "Incentive.Reward";
    public const string GIANT_COIN_VIDEO_TOAST_ID = "GiantCoinVideo";
    /// <summary>The loading screen's button: the player stops waiting.</summary>
    public const string CANCEL_CALLBACK = "IncentiveManager.cancel_video_request";
    public const string NO_VIDEO_MESSAGE = "No video could be shown. Nothing was taken.";
    const float NO_VIDEO_MESSAGE_SECONDS = 4f;
    const string LOADING_PAUSE = "VideoLoading";
    const float CACHE_CHECK_STEP = 0.5f, CACHE_WAIT_LIMIT = 60f;

    public static event Action<IncentVideoPlacement, IncentiveRewardType>? on_video_complete_event;
    public static event Action<string, string>? on_video_available_updated_event;
    public static event Action<IncentVideoPlacement>? on_video_requested_event;
    public static event Action<IncentVideoPlacement>? on_video_show_event;
    public static event Action<IncentVideoPlacement>? on_video_timeout_event;
    public static event Action<string, string>? on_video_failed_event;

    [EditorField] internal ResourceID m_loading_video_blocker_resource_id = new();
    [EditorField] internal TutorialPrompt? m_giant_coin_video_offer_tutorial;

    IncentiveReward[] m_list_rewards = [];
    IncentiveRewardType m_reward_type;
    string m_reward = "";
    SceneObject? m_loading_screen;
    bool m_giant_coin_video_offer_tutorials_added, m_is_check_until_video_cached_routine_running;

    public bool IsVideoOnboardingEnabled { get; set; }
    public IncentiveRewardType RewardType => m_reward_type;
    public string Reward => m_reward;

    /// <summary>Every cache query asks one alias, which the profile must hold.</summary>
    public static bool IsCachedVideoAvailable => Application.IsEditor || AdSystem.has_cached_incent_video(PLACEMENT_CACHED_INCENT_VIDEO);

    public bool IsVideoLoadingScreenDisplayed
    {
        get => m_loading_screen.is_live();
        set
        {
            if (value == IsVideoLoadingScreenDisplayed)
                return;
            if (value)
            {
                MachineProxy.CurrentMachine.live()?.pause(true, false, LOADING_PAUSE);
                Menus.DisableHUDSparkles = true;
                // It comes up as a dialog does, over what the bar said before.
                StatusMessage.give_way();
                m_loading_screen = ResourceManager.Instance.create(m_loading_video_blocker_resource_id, UICamera.Main?.Root.Transform, true);
                return;
            }
            m_loading_screen.live()?.destroy();
            m_loading_screen = null;
            MachineProxy.CurrentMachine.live()?.pause(false, false, LOADING_PAUSE);
            Menus.DisableHUDSparkles = false;
        }
    }

    /// <summary>Whether the loading screen is up, for those that ask without the manager at hand.</summary>
    public static bool IsLoadingScreenShown => Instance.live()?.IsVideoLoadingScreenDisplayed == true;

    protected override void on_create()
    {
        Instance = this;
        m_list_rewards = get_components_in_children<IncentiveReward>();
    }

    public void init()
    {
        listen(() => AdSystem.OnIncentVideoFailedEvent += on_incent_video_failed_listener,
            () => AdSystem.OnIncentVideoFailedEvent -= on_incent_video_failed_listener);
        listen(() => AdSystem.OnIncentVideoLoadedEvent += on_incent_video_loaded_listener,
            () => AdSystem.OnIncentVideoLoadedEvent -= on_incent_video_loaded_listener);
        listen(() => AdSystem.OnIncentVideoDismissedEvent += on_incent_video_dismissed_listener,
            () => AdSystem.OnIncentVideoDismissedEvent -= on_incent_video_dismissed_listener);
        listen(() => AdSystem.OnIncentVideoRewardGrantedEvent += on_video_success,
            () => AdSystem.OnIncentVideoRewardGrantedEvent -= on_video_success);
        listen(() => AdSystem.OnIncentVideoRewardFailedEvent += on_reward_failure,
            () => AdSystem.OnIncentVideoRewardFailedEvent -= on_reward_failure);
        listen(() => AdSystem.OnIncentVideoFailedEvent += on_display_failure,
            () => AdSystem.OnIncentVideoFailedEvent -= on_display_failure);
        listen(() => Main.on_before_save_event += on_before_save_listener, () => Main.on_before_save_event -= on_before_save_listener);
        listen(() => ToastBase.on_show_tweens_finished_event += on_show_tweens_finished_listener,
            () => ToastBase.on_show_tweens_finished_event -= on_show_tweens_finished_listener);
        DefaultCallbackRegistry.Instance.register_callback(CANCEL_CALLBACK, (_, _) => cancel_video_request());
        IsVideoOnboardingEnabled = ABVariables.INCENT_VIDEO_ONBOARDING_ENABLED.Value;
        load();
    }

    public IncentiveReward? get_reward() => m_list_rewards.FirstOrDefault(reward => reward.is_live() && reward.Identifier == m_reward_type);

    public void set_current_incentive(IncentiveRewardType incentive_reward_type, string? incentive_reward)
    {
        m_reward_type = incentive_reward_type;
        m_reward = incentive_reward ?? "";
        if (m_reward == "" && get_reward() is { } reward)
            m_reward = reward.DefaultReward ?? "";
        save();
    }

    public void show_incent_video(IncentVideoPlacement placement, IncentiveRewardType incentive_reward_type)
    {
        IsVideoLoadingScreenDisplayed = true;
        set_current_incentive(incentive_reward_type, null);
        IncentivizedInfo.incentivized_shown(placement);
        if (Application.IsEditor && Application.IsDevelopmentBuild)
        {
            this.wait_to_call(() =>
            {
                IsVideoLoadingScreenDisplayed = false;
                if (AdSystem.DebugFailIncentVideo)
                    on_display_failure("", placement.ToString());
                else
                    on_video_success(new RewardInfo("", placement.ToString(), "", 1, ""));
            }, 2f);
            return;
        }
        on_video_requested_event?.Invoke(placement);
        if (IsCachedVideoAvailable)
        {
            on_video_show_event?.Invoke(placement);
            AdSystem.show_incent_video(placement.ToString());
            return;
        }
        start_routine(check_until_video_cached(placement));
    }

    /// <summary>Checks at once and every half second of game time; gives up at the minute.</summary>
    public IEnumerator check_until_video_cached(IncentVideoPlacement placement)
    {
        if (m_is_check_until_video_cached_routine_running)
            yield break;
        m_is_check_until_video_cached_routine_running = true;
        float counter = 0;
        var step = new WaitForSeconds(CACHE_CHECK_STEP);
        while (true)
        {
            if (IsCachedVideoAvailable)
            {
                on_video_show_event?.Invoke(placement);
                AdSystem.show_incent_video(placement.ToString());
                m_is_check_until_video_cached_routine_running = false;
                yield break;
            }
            yield return step;
            counter += CACHE_CHECK_STEP;
            if (counter >= CACHE_WAIT_LIMIT)
            {
                on_video_timeout_event?.Invoke(placement);
                m_is_check_until_video_cached_routine_running = false;
                IsVideoLoadingScreenDisplayed = false;
                tell_no_video();
                yield break;
            }
        }
    }

    /// <summary>The back key or the loading screen's button: the wait ends as a timeout does, and pays nothing.</summary>
    public bool cancel_video_request()
    {
        if (!IsVideoLoadingScreenDisplayed || AdSystem.is_incent_video_active())
            return false;
        stop_all_routines();
        m_is_check_until_video_cached_routine_running = false;
        IsVideoLoadingScreenDisplayed = false;
        tell_no_video();
        return true;
    }

    static void tell_no_video() => StatusMessage.show_message(NO_VIDEO_MESSAGE, NO_VIDEO_MESSAGE_SECONDS);

    /// <summary>The reward's failure when no video could be shown, and the message unless the feature opened a dialog that says it.</summary>
    void fail_reward()
    {
        int dialogs = DialogManager.Instance.live()?.NumDialogs ?? 0;
        get_reward()?.on_failure();
        if ((DialogManager.Instance.live()?.NumDialogs ?? 0) <= dialogs)
            tell_no_video();
    }

    public void save()
    {
        SaveSystemHelper.set_enum(REWARD_TYPE_SAVE_KEY, m_reward_type);
        SaveSystemHelper.set_string(REWARD_SAVE_KEY, m_reward);
    }

    public void load()
    {
        legacy_load();
        m_reward_type = SaveSystemHelper.get_enum(REWARD_TYPE_SAVE_KEY, IncentiveRewardType.Invalid);
        m_reward = SaveSystemHelper.get_string(REWARD_SAVE_KEY, "");
    }

    /// <summary>An older save kept the type's name as text.</summary>
    public static void legacy_load()
    {
        if (!SaveSystemHelper.has_key(REWARD_TYPE_SAVE_KEY) || SaveSystemHelper.get_string(REWARD_TYPE_SAVE_KEY, "") is not { Length: > 0 } name)
            return;
        SaveSystemHelper.delete_key(REWARD_TYPE_SAVE_KEY);
        IncentiveRewardType type = Enum.GetValues<IncentiveRewardType>().Order().FirstOrDefault(value => value.ToString() == name);
        SaveSystemHelper.set_enum(REWARD_TYPE_SAVE_KEY, type);
    }

    public void clear_values()
    {
        m_reward_type = IncentiveRewardType.Invalid;
        m_reward = "";
        save();
    }

    public void on_incent_video_failed_listener(string provider, string placement)
    {
        IsVideoLoadingScreenDisplayed = false;
        on_video_failed_event?.Invoke(provider, placement);
    }

    public void on_display_failure(string provider, string placement)
    {
        fail_reward();
        clear_values();
    }

    public void on_incent_video_loaded_listener(string provider, string placement) =>
        on_video_available_updated_event?.Invoke(provider, placement);

    public void on_incent_video_dismissed_listener(string provider, string placement) => IsVideoLoadingScreenDisplayed = false;

    public void on_reward_failure(RewardInfo info)
    {
        get_reward()?.on_failure();
        clear_values();
    }

    public void on_video_success(RewardInfo info)
    {
        if (info.m_reward_amount < 1)
        {
            on_reward_failure(new RewardInfo(info.m_provider_name, info.m_placement_alias, info.m_placement_id, 0, "Amount non-rewardable."));
            return;
        }
        get_reward()?.on_success(m_reward);
        if (on_video_complete_event is not null)
            on_video_complete_event(placement_of(info.m_placement_alias), m_reward_type);
        clear_values();
    }

    /// <summary>By name, or a number; anything else is <see cref="IncentVideoPlacement.Invalid"/>.</summary>
    public static IncentVideoPlacement placement_of(string? alias) =>
        Enum.TryParse(alias, ignoreCase: false, out IncentVideoPlacement placement) ? placement : IncentVideoPlacement.Invalid;

    void on_before_save_listener() => save();

    void on_show_tweens_finished_listener(ToastBase toast)
    {
        if (IsVideoOnboardingEnabled && toast.Identifier == GIANT_COIN_VIDEO_TOAST_ID)
            add_and_show_giant_coin_video_offer_tutorials();
    }

    public void add_and_show_giant_coin_video_offer_tutorials()
    {
        if (m_giant_coin_video_offer_tutorials_added)
            return;
        TutorialManager.Instance.add_tutorial(m_giant_coin_video_offer_tutorial);
        TutorialManager.Instance.show_tutorial(m_giant_coin_video_offer_tutorial);
        m_giant_coin_video_offer_tutorials_added = true;
    }
}
