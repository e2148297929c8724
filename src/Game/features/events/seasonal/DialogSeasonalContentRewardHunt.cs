/*
 * Runs the reward hunt's dialog as a small state machine over two named flags: covers unlocked,
 * and choice shown. setup_game_state binds a SeasonalContentRewardHunt and must come first, since
 * taps do nothing while m_hunt is null. A tap locks the covers, marks the item displayed in the
 * hunt and, after the flip, raises the choice. Playing on, by purchase or video, goes back to the
 * covers; claiming pays the uncovered rewards and closes the hunt with the seasonal points paid.
 * The hunt holds the game's state, and the named values mirror it.
 */
namespace CoinShover;

/// <summary>
/// The reward hunt's screen: covers to lift, then the choice between claiming what is uncovered and lifting one more.
/// Every tap is honoured only in its moment: a cover while covers may be lifted, a claim or a play-on while the choice is
/// shown, and a play-on only while something is still covered.
/// </summary>
public sealed class DialogSeasonalContentRewardHunt : Component, ICallbackProvider, INamedValueProvider
{
    public const string PREFIX = "DialogSeasonalContentRewardHunt";
    public const string REVEAL_CALLBACK = PREFIX + ".OnRevealRewardClicked", REVEAL_FINISHED_CALLBACK = PREFIX + ".OnRevealRewardFinished",
        REPLAY_BUY_CALLBACK = PREFIX + ".OnReplayBuyClicked", CLAIM_CALLBACK = PREFIX + ".OnClaimClicked",
        VIDEO_CALLBACK = PREFIX + ".OnVideoClicked";
    public const string SHOW_CLAIM_PLAY_ON = PREFIX + ".ShowClaimPlayOn", PRIZES_REMAINING = PREFIX + ".PrizesRemaining",
        REVEALERS_UNLOCKED = PREFIX + ".RevealersUnlocked", IS_VIDEO_AVAILABLE = PREFIX + ".IsVideoAvailable";

    const float CLOSE_GAME_REWARD_DELAY = 0.5f;

    /// <summary>Seconds that a cover takes to flip away, after which the choice comes.</summary>
    [EditorField] internal float m_reveal_seconds = 0.7f;

    /// <summary>Where each item's reward flies from.</summary>
    [EditorField] internal Transform[] m_reward_start_positions = [];

    /// <summary>Says that no video could be shown, so that the player knows why nothing happened.</summary>
    [EditorField] internal ResourceID? m_video_failed_dialog;

    private readonly Subscriptions m_video_subscriptions = new();
    /// <summary>
    /// True from a video request until its completion or failure event. It blocks a second request
    /// meanwhile, and lets the listeners pass over events that come when this dialog has asked for
    /// nothing.
    /// </summary>
    private bool m_video_requested;

    private SeasonalContentRewardHunt? m_hunt;
    private NamedValueInt? m_screen_theme;
    private NamedValueBool? m_is_my_theme_active, m_show_claim_play_on, m_prizes_remaining, m_revealers_unlocked, m_video_available;
    private NamedValueBool[] m_revealer_displayed = [];
    /// <summary>
    /// Set by the first claim and not cleared in this class, so one dialog pays its rewards once;
    /// IsChoosing reads it too, which shuts out a play-on during the closing delay.
    /// </summary>
    private bool m_claiming;

    public static string revealer_value(int item) => $"{PREFIX}.Item{item}.RevealerDisplayed";

    /// <summary>Coins, Shover Dollars and seasonal points fly to their counters on the screen; the rest drops after it.</summary>
    public static bool is_paid_on_screen(RewardBase reward) => reward is RewardCoin or RewardShoverDollar or RewardSeasonalPoints;

    /// <summary>A video may pay for the next cover, while the configuration allows it, one is cached and its placement is free.</summary>
    public bool IsPlayOnVideoAvailable => SeasonalContentManager.Instance.live() is { IsSeasonalMiniGamePlayOnIvdeoEnabled: true }
        && IncentiveManager.IsCachedVideoAvailable && IncentivizedInfo.placement_available(IncentVideoPlacement.SeasonalMiniGamePlayOn);

    public void register_callbacks(bool for_validation)
    {
        var registry = DefaultCallbackRegistry.Instance;
        registry.register_callback(REVEAL_CALLBACK, (index, _) => on_reveal_reward_clicked(index));
        registry.register_callback(REVEAL_FINISHED_CALLBACK, (index, _) => on_reveal_reward_finished(index));
        registry.register_callback(REPLAY_BUY_CALLBACK, (_, _) => on_replay_buy_clicked_listener());
        registry.register_callback(CLAIM_CALLBACK, (_, _) => on_claim_clicked_listener());
        registry.register_callback(VIDEO_CALLBACK, (_, _) => on_video_clicked_listener());
    }

    /// <summary>One cover's value for each place that a reward flies from; the screen holds them once it is set up.</summary>
    public void register_named_values() => _ = register(m_reward_start_positions.Length);

    private (NamedValueBool[], NamedValueInt, NamedValueBool[]) register(int items)
    {
        var values = NamedValueRegistry.Root;
        NamedValueBool[] covers = [.. Enumerable.Range(0, items).Select(i => values.set_bool(revealer_value(i), true))];
        // The order matters: setup_game_state picks these flags by position, from 0 for the theme
        // to 4 for the video. A name put in the middle would shift the others onto the wrong
        // fields.
        NamedValueBool[] flags = [.. new[] { $"{PREFIX}.IsMyThemeActive", SHOW_CLAIM_PLAY_ON, PRIZES_REMAINING, REVEALERS_UNLOCKED,
            IS_VIDEO_AVAILABLE }.Select(name => values.set_bool(name, false))];
        return (covers, values.set_int($"{PREFIX}.ScreenTheme", -1), flags);
    }

    public void setup_game_state(SeasonalContentRewardHunt hunt)
    {
        m_hunt = hunt;
        // Registers again by the hunt's own item count, which may differ from the number of start
        // positions, so that the cover array has an entry for each index that valid_item accepts.
        NamedValueBool[] flags;
        (m_revealer_displayed, m_screen_theme, flags) = register(hunt.ItemCount);
        (m_is_my_theme_active, m_show_claim_play_on, m_prizes_remaining, m_revealers_unlocked, m_video_available) =
            (flags[0], flags[1], flags[2], flags[3], flags[4]);
        m_screen_theme.set_value((int)hunt.ThemeType);
        m_is_my_theme_active.set_value(hunt.IsMyThemeActive);
        // A hunt that is awaiting its claim opens on the choice with the covers locked; otherwise
        // the covers are unlocked and the choice is hidden.
        m_show_claim_play_on.set_value(hunt.IsAwaitingClaim);
        m_prizes_remaining.set_value(hunt.ArePrizesRemaining);
        m_revealers_unlocked.set_value(!hunt.IsAwaitingClaim);
        register_callbacks(false);
        for (var i = 0; i < hunt.ItemCount; i++)
            m_revealer_displayed[i].set_value(!hunt.get_reward_displayed(i));
        m_video_available.set_value(IsPlayOnVideoAvailable);
    }

    /// <summary>
    /// Doubles as the null check on m_hunt: callers test it first, so they reach neither the hunt
    /// nor the named values before setup.
    /// </summary>
    private bool valid_item(int index) => m_hunt is { } hunt && index >= 0 && index < hunt.ItemCount;

    public void on_reveal_reward_clicked(int index)
    {
        if (!valid_item(index) || !m_revealers_unlocked.get_value() || m_hunt!.get_reward_displayed(index))
            return;

        // Locked before the wait, so that a tap on another cover during the flip is refused: with
        // a flip of 0.7 seconds, a second tap at 0.3 finds the flag false and returns.
        m_revealers_unlocked.set_value(false);
        m_hunt.set_reward_displayed(index, true);
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.PrizeBox);
        this.wait_to_call(() => on_reveal_reward_finished(index), m_reveal_seconds);
    }

    /// <summary>
    /// Reached from the timer and from the registered callback. Whichever comes first raises the
    /// choice; a further call while the choice is shown just hides the cover again and stops.
    /// </summary>
    public void on_reveal_reward_finished(int index)
    {
        if (!valid_item(index) || !m_hunt!.get_reward_displayed(index))
            return;

        m_revealer_displayed[index].set_value(false);
        if (m_show_claim_play_on.get_value())
            return;

        m_show_claim_play_on.set_value(true);
        m_hunt.IsAwaitingClaim = true;
        m_prizes_remaining.set_value(m_hunt.ArePrizesRemaining);
    }

    /// <summary>
    /// While a cover flips, both flags are false, so no purchase, video or claim gets through. The
    /// null test comes first because the flags are null until setup.
    /// </summary>
    private bool IsChoosing => m_hunt is not null && !m_claiming && !m_revealers_unlocked.get_value() && m_show_claim_play_on.get_value();

    public void on_replay_buy_clicked_listener()
    {
        // The purchase is attempted last, once the choice stands and a cover is left to lift, so
        // the player is not charged for nothing; a false result leaves the choice on screen.
        if (IsChoosing && m_hunt!.ArePrizesRemaining && m_hunt.attempt_play_on_purchase())
            play_on();
    }

    public void on_video_clicked_listener()
    {
        if (!IsChoosing || !m_hunt!.ArePrizesRemaining || m_video_requested || !StatusMessage.require_connection())
            return;

        m_video_requested = true;
        // Subscribes on the first request and keeps the listeners for later ones; adding them per
        // request would run them twice for one video. The events are static, so on_destroy must
        // undo them, or they would go on calling a destroyed dialog.
        if (m_video_subscriptions.Count == 0)
        {
            m_video_subscriptions.add(() => IncentiveRewardSeasonalMiniGamePlayOn.on_video_complete_event += on_video_complete_listener,
                () => IncentiveRewardSeasonalMiniGamePlayOn.on_video_complete_event -= on_video_complete_listener);
            m_video_subscriptions.add(() => IncentiveRewardSeasonalMiniGamePlayOn.on_video_failed_event += on_video_failed_listener,
                () => IncentiveRewardSeasonalMiniGamePlayOn.on_video_failed_event -= on_video_failed_listener);
        }
        MetricsManagerBase.track_ui_interaction("SeasonalMiniGame", "VideoRequested", "Dialog", "PlayOnVideoBtn", "SeasonalRewardHunt");
        IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.SeasonalMiniGamePlayOn, IncentiveRewardType.SeasonalMiniGamePlayOn);
    }

    /// <summary>A video watched to its end lifts one more cover, if the choice still stands.</summary>
    private void on_video_complete_listener()
    {
        if (!m_video_requested)
            return;

        // Cleared before play_on, so a repeated event is ignored. Availability is read anew
        // because the finished video may have used up the cached one or its placement.
        m_video_requested = false;
        m_video_available.set_value(IsPlayOnVideoAvailable);
        if (IsChoosing && m_hunt!.ArePrizesRemaining)
            play_on();
    }

    private void on_video_failed_listener()
    {
        if (!m_video_requested)
            return;

        m_video_requested = false;
        m_video_available.set_value(IsPlayOnVideoAvailable);
        if (m_video_failed_dialog is { IsValid: true } failed)
            DialogManager.Instance.open_from_id(failed);
    }

    protected override void on_destroy() => m_video_subscriptions.undo_all();

    /// <summary>
    /// Returns from the choice to the covers. It checks nothing itself, so callers must first
    /// establish the choice, a remaining prize and the payment.
    /// </summary>
    public void play_on()
    {
        m_revealers_unlocked.set_value(true);
        m_show_claim_play_on.set_value(false);
        m_hunt?.IsAwaitingClaim = false;
    }

    public void on_claim_clicked_listener()
    {
        if (!IsChoosing)
            return;

        m_show_claim_play_on.set_value(false);
        play_claim_rewards_sequence();
    }

    /// <summary>Pays each uncovered reward from its cover, flying to its counter; then the hunt closes.</summary>
    public void play_claim_rewards_sequence()
    {
        if (m_hunt is not { } hunt || m_claiming)
            return;

        m_claiming = true;
        // Sums the seasonal points alone, for close_reward_minigame. A hunt that uncovered 500
        // coins, 20 points and 30 points pays all three rewards but closes with a total of 50.
        var total = 0;
        for (var i = 0; i < hunt.ItemCount; i++)
        {
            if (hunt.get_revealed_reward(i) is not { } reward || !is_paid_on_screen(reward))
                continue;

            // An item without a live start position flies from the dialog's own position, so a
            // short array does not stop the payment.
            var start = i < m_reward_start_positions.Length && m_reward_start_positions[i].is_live()
                ? m_reward_start_positions[i].Position : Transform.Position;
            var amount = reward.get_reward_amount(0);
            var flyoffs = FlyoffManager.Instance.live();
            switch (reward)
            {
                case RewardCoin:
                    flyoffs?.show_main_screen_primary_flyoff(amount, start);
                    break;
                case RewardShoverDollar:
                    flyoffs?.show_main_screen_premium_flyoff(amount, start);
                    break;
                // Stands for seasonal points, the one kind that is_paid_on_screen leaves here. A
                // type added there needs its own case, or its amount would be counted as points.
                default:
                    flyoffs?.show_main_screen_seasonal_points_flyoff(amount, start);
                    total += amount;
                    break;
            }
            // Outside the flyoffs' null checks, so the reward is given even when no FlyoffManager
            // is live.
            reward.give_reward(0);
        }
        this.wait_to_call(() => hunt.close_reward_minigame(total), CLOSE_GAME_REWARD_DELAY);
    }
}
