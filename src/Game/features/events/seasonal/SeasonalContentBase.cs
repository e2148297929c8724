/*
 * Holds what one seasonal theme shows and pays, and runs its reward mini-game from opening to the
 * last dropped reward. init picks the objectives screen and finds the mini-game's rewards, so it
 * must run before CurrentMiniGameRewards has anything to give. open_reward_minigame then empties
 * the drop list and opens the dialog, and close_reward_minigame closes it, reports the points and
 * starts the routine that drops the list's rewards one by one. Derived themes hook in through the
 * virtual methods and the protected drop list.
 */
namespace CoinShover;

/// <summary>
/// One seasonal theme's content: its ladder of objectives paid for with seasonal points, what it looks like (holiday,
/// coin and prize names, sprites, footers, screen titles, tutorials), its seasonal prize, and its reward mini-game, which
/// a collected prize opens and whose winnings drop onto the machine once it closes.
/// </summary>
public class SeasonalContentBase : TieredObjectiveRewardsContent
{
    /// <summary>
    /// The theme's name fills the placeholder, so each theme remembers its own tutorial: a theme
    /// named "Spring" gives "SeasonalContentBase.Spring.ButtonTutorialShown".
    /// </summary>
    public const string SEASONAL_CONTENT_BUTTON_TUTORIAL_SAVE_KEY = "SeasonalContentBase.{0}.ButtonTutorialShown";

    [EditorField] internal string m_holiday_name = "";
    [EditorField] internal string m_restricted_reward_text_flyoff = "";
    [EditorField] internal string m_prize_spawn_text = "";
    [EditorField] internal SceneObject? m_seasonal_prize;
    [EditorField] internal SceneObject? m_screen_seasonal_content_reward_hunt;
    [EditorField] internal SceneObject? m_spawn_prize_footer;
    [EditorField] internal SceneObject? m_seasonal_pass_iap_footer;
    [EditorField, SpriteName] internal string m_point_sprite_name = "";
    [EditorField] internal string m_seasonal_coin_name = "Seasonal";
    [EditorField] internal Texture? m_seasonal_coin_object_texture;
    [EditorField, SpriteName] internal string m_seasonal_prize_sprite_name = "";
    [EditorField] internal string m_seasonal_prize_name = "Seasonal";
    [EditorField] internal string m_restricted_reward_multiplier_text = "XX";
    [EditorField] internal string m_seasonal_objectives_screen_title = "Seasonal Prizes";
    [EditorField] internal ResourceID? m_objective_screen_resource_id;
    [EditorField] internal TutorialPrompt? m_event_started_tutorial_prompt;
    [EditorField] internal TutorialPrompt? m_event_over_tutorial_prompt;

    /// <summary>
    /// Rewards that wait for the mini-game to close. Nothing in this class adds to it; a derived
    /// class fills it after the opening has cleared it and before the close starts the drops.
    /// </summary>
    protected List<RewardBase> m_mini_game_rewards_to_drop = [];
    private SeasonalContentMiniGameRewards? m_mini_game_rewards;

    /// <summary>Every reward of a closed mini-game has been given.</summary>
    public static event Action? on_minigame_rewards_spawn_completed_event;

    /// <summary>A mini-game closed: the theme, "MiniGame", and the seasonal points it paid.</summary>
    public static event Action<string, string, int>? on_seasonal_minigame_completed_event;

    public string HolidayName => m_holiday_name;
    public string RestrictedRewardTextFlyOff => m_restricted_reward_text_flyoff;
    public string PrizeSpawnText => m_prize_spawn_text;
    public SceneObject? SeasonalPrize => m_seasonal_prize;
    public SceneObject? SpawnPrizeFooter => m_spawn_prize_footer;
    public SceneObject? SeasonalPassIAPFooter => m_seasonal_pass_iap_footer;
    public string PointSpriteName => m_point_sprite_name;
    public string SeasonalCoinName => m_seasonal_coin_name;
    public Texture? SeasonalCoinObjectTexture => m_seasonal_coin_object_texture;
    public string PrizeSpriteName => m_seasonal_prize_sprite_name;
    public string SeasonalPrizeName => m_seasonal_prize_name;
    public string RestrictedRewardMultiplierText => m_restricted_reward_multiplier_text;
    public string SeasonalObjectiveScreenTitle => m_seasonal_objectives_screen_title;
    public TutorialPrompt? EventStartedTutorial => m_event_started_tutorial_prompt;
    public TutorialPrompt? EventOverTutorial => m_event_over_tutorial_prompt;
    public SceneObject? SeasonalContentDialog { get; protected set; }

    public string SeasonalContentButtonTutorialSaveKey => string.Format(SEASONAL_CONTENT_BUTTON_TUTORIAL_SAVE_KEY, ThemeName);

    /// <summary>
    /// False as well when no manager is live, which makes CurrentMiniGameRewards fall to the
    /// finished event's rewards.
    /// </summary>
    public override bool IsMyThemeActive =>
        SeasonalContentManager.Instance.live() is { } manager && m_theme_type == manager.ActiveAssetBundle;

    public override int ClaimableComparisonResourceAmount => SeasonalContentManager.Instance.live()?.SeasonalPoints
        ?? PlayerResourceManager.Instance.get_amount(PlayerResourceType.SeasonalPoints);

    /// <summary>
    /// Before init has found the rewards, it searches this object's own children, inactive ones
    /// too, so the count can be asked of content that is not set up; it is 0 where there are none.
    /// </summary>
    public int MiniGameRewardCount => (m_mini_game_rewards
        ?? get_components_in_children<SeasonalContentMiniGameRewards>(include_inactive: true).FirstOrDefault())?.ActiveEventRewards.Length ?? 0;

    /// <summary>
    /// The set is chosen at the moment of the call, so it can change when the theme stops being
    /// active; callers that need a stable set must keep what they got. Empty before init.
    /// </summary>
    public RewardBase[] CurrentMiniGameRewards =>
        (IsMyThemeActive ? m_mini_game_rewards?.ActiveEventRewards : m_mini_game_rewards?.FinishedEventRewards) ?? [];

    public override void init() => init(false);

    public virtual void init(bool is_seasonal_pass_purchased)
    {
        var manager = SeasonalContentManager.Instance.live();
        // The theme's own screen wins if its resource is valid; otherwise the manager's common
        // screen serves, or null when no manager is live.
        var screen = m_objective_screen_resource_id is { } own && own.IsValid ? own : manager?.ObjectivesScreenResourceID;
        init(screen, manager?.PopUpShoverFullResourceID, is_seasonal_pass_purchased);
        m_mini_game_rewards_to_drop = [];
        m_mini_game_rewards = RewardBase?.get_component_in_children<SeasonalContentMiniGameRewards>(include_inactive: true);
        // Comes last, so that an override finds the base set up and the mini-game's rewards
        // already looked up.
        register_named_values();
    }

    public virtual void register_named_values() { }

    public override SceneObject? open_objectives_screen(string? source)
    {
        // Opening the screen by whatever route counts as having seen the button's tutorial, and it
        // is saved even if the screen then fails to open.
        SaveSystemHelper.save_bool(SeasonalContentButtonTutorialSaveKey, true);
        return base.open_objectives_screen(source);
    }

    /// <summary>
    /// Opens the theme's mini-game over the machine, titled with the holiday. A game that does not open gives the pop-ups
    /// back at once, for nothing will close it.
    /// </summary>
    public virtual SceneObject? open_reward_minigame()
    {
        // Pop-ups are held back before the dialog opens, so none can come between; both the
        // failure branch below and close_reward_minigame release them.
        PopupManager.Instance.disable_popups();
        m_mini_game_rewards_to_drop.Clear();
        SeasonalContentDialog = m_screen_seasonal_content_reward_hunt is { } template
            ? DialogManager.Instance.open_from_template(template, new() { [DialogParamType.Title] = m_holiday_name })
            : null;
        if (SeasonalContentDialog is null)
        {
            PopupManager.Instance.enable_popups(false);
            return null;
        }

        // Runs once the dialog exists, so an override may use SeasonalContentDialog without a null
        // check.
        on_after_reward_minigame_opened();
        return SeasonalContentDialog;
    }

    protected virtual void on_after_reward_minigame_opened() { }

    /// <summary>Closes the mini-game, and drops what it won that was not paid on its screen.</summary>
    public virtual void close_reward_minigame(int total_seasonal_points_awarded)
    {
        DialogManager.Instance.close(SeasonalContentDialog);
        PopupManager.Instance.enable_popups(false);
        // The completion event does not wait for the drops: it reports the points when the game
        // closes, while on_minigame_rewards_spawn_completed_event marks the end of the routine.
        start_routine(drop_mini_game_rewards_routine());
        on_seasonal_minigame_completed_event?.Invoke(ThemeName, "MiniGame", total_seasonal_points_awarded);
    }

    private System.Collections.IEnumerator drop_mini_game_rewards_routine()
    {
        var wait = new WaitForSeconds(m_delay_in_seconds_between_reward_drops);
        // Walks a copy, because opening another game clears the list, and a change during the
        // waits would break the enumeration. Three rewards with a delay of 0.5 seconds drop at
        // about 0.5, 1.0 and 1.5 seconds; an empty list goes straight to the event.
        foreach (var reward in m_mini_game_rewards_to_drop.ToList())
        {
            yield return wait;
            // A reward destroyed during the waits is skipped, and the rest still drop.
            reward.live()?.give_reward(0);
        }
        on_minigame_rewards_spawn_completed_event?.Invoke();
    }
}
