namespace CoinShover;

/// <summary>
/// Balloon pop, the coin machine's token game in place of scratch-off when it is switched on: up to five rounds of nine
/// balloons, each hiding a ticket, popped with darts. A round is won when its tickets reach its requirement; the last
/// round pays the grand prize. A pot of coins steers how the tickets are drawn: tokens and bought darts fill it, round
/// rewards empty it. The manager lives with its machine, which loads it and calls <see cref="init"/>.
/// </summary>
public sealed partial class BalloonPopManager : ComponentSingleton<BalloonPopManager>, INamedValueProvider, ICallbackProvider
{
    public const string POT_SAVE_KEY = "BalloonPop.RTPPotCoins",
        CURRENT_ROUND_SAVE_KEY = "BalloonPop.CurrentRound",
        CURRENT_POINTS_SAVE_KEY = "BalloonPop.CurrentPoints",
        FREE_DARTS_SAVE_KEY = "BalloonPop.FreeDartsRemaining",
        PURCHASED_DARTS_SAVE_KEY = "BalloonPop.PurchasedDartsRemaining",
        DARTS_THROWN_SAVE_KEY = "BalloonPop.CurrentRoundDartsThrown",
        TICKETS_SAVE_KEY = "BalloonPop.CurrentRoundTicketValues",
        FIRST_GAME_SAVE_KEY = "BalloonPop.FirstGameLifecycle";

    /// <summary>Tickets in a round, and so balloons on the board.</summary>
    public const int TICKET_COUNT = 9;

    /// <summary>The most rounds that the per-round tables have entries for.</summary>
    public const int MAX_ROUNDS = 5;

    /// <summary>Darts in a pack bought for premium currency.</summary>
    public const int DARTS_PER_PACK = 2;

    /// <summary>The free darts that each round starts with.</summary>
    [EditorField] internal int m_free_darts_per_round_limit = 3;

    /// <summary>The token coin's template, and a material for its face; none keeps the template's.</summary>
    [EditorField] internal ResourceID m_balloon_pop_token_resource_id = new();
    [EditorField] internal Material? m_balloon_pop_token_material;

    private int m_balloon_pop_rtp_pot_coins;
    private int m_current_round = 1;
    private int m_current_points;
    private int m_free_darts_left_in_round;
    private int m_purchased_darts;
    private int m_darts_thrown_current_round;
    private int[]? m_current_round_ticket_values;
    private int m_total_rounds = MAX_ROUNDS;
    private float m_premium_currency_coin_value;
    private bool m_variables_set;
    private bool m_game_running;
    private bool m_round_completing;
    private bool m_grand_prize_collected;
    private bool m_started_round_with_purchased_dart;
    private Subscription[] m_game_listeners = [];

    public static bool Initialized { get; private set; }

    /// <summary>The game's screen is up, from the start of a game until its exit swipe.</summary>
    public static bool IsGameShowing { get; private set; }

    /// <summary>Off in the jackpot flavour; otherwise the remote switch, as it stood at <see cref="init"/>.</summary>
    public bool BalloonPopEnabled { get; private set; }

    public static int BalloonPopUnlockLevel => ABVariables.SCRATCH_OFF_UNLOCK_LEVEL.Value;

    public static int CoinDropMaxThreshold => Math.Max(1, ABVariables.SCRATCH_OFF_COIN_DROP_COOLDOWN.Value);

    public static int BalloonPopPayout => ABVariables.BALLOON_POP_ROUND_PAYOUT.Value;

    /// <summary>Points of darts thrown whose tickets have not landed yet.</summary>
    public int PendingPoints { get; private set; }

    /// <summary>Coins the player has dropped towards the next token-coin check.</summary>
    public int CoinsDropped { get; private set; }

    /// <summary>A round was saved in progress when the state was loaded; its tickets are kept.</summary>
    public bool ResumeGame { get; private set; }

    /// <summary>A game was under way when the player left; its next start spends no token.</summary>
    public bool HasGameInProgress { get; private set; }

    public bool BalloonPopRunning => m_game_running;

    public bool RoundCompleting => m_round_completing;

    public int TotalRounds => m_total_rounds;

    public bool HasToken => PlayerResourceManager.Instance.get_amount(PlayerResourceType.ScratchOffTokens) > 0;

    public static bool IsUnlocked => Progression.Instance.CurrentLevel >= BalloonPopUnlockLevel;

    public int TotalDarts
    {
        get
        {
            int total = m_free_darts_left_in_round + m_purchased_darts;
            m_cta_balloons_text?.set_value(total > 1 ? "Balloons" : "Balloon");
            return total;
        }
    }

    public int GrandPrizeAmount => per_round(ABVariables.BALLOON_POP_ROUND_SCORE_REQUIREMENT, m_total_rounds - 1);

    public bool CanPlay => (HasToken || HasGameInProgress) && IsUnlocked && BalloonPopEnabled;

    public int BalloonPopRTPPotCoins
    {
        get => m_balloon_pop_rtp_pot_coins;
        set
        {
            m_balloon_pop_rtp_pot_coins = value;
            SaveSystemHelper.set_int(POT_SAVE_KEY, value);
        }
    }

    public int CurrentRound
    {
        get => m_current_round;
        set
        {
            int previous = m_current_round;
            m_current_round = value;
            SaveSystemHelper.set_int(CURRENT_ROUND_SAVE_KEY, value);
            m_round_value?.set_value(value);
            update_progress_bar_states(previous, value);
        }
    }

    public int CurrentPoints
    {
        get => m_current_points;
        set
        {
            m_current_points = value;
            SaveSystemHelper.set_int(CURRENT_POINTS_SAVE_KEY, value);
            m_points_value?.set_value(value);
            int requirement = RoundScoreRequirement;
            m_progress_value?.set_value(requirement > 0 ? Math.Min(value, requirement) / (float)requirement : 0);
            check_round_status();
        }
    }

    public int FreeDartsLeftInRound
    {
        get => m_free_darts_left_in_round;
        set
        {
            m_free_darts_left_in_round = value;
            SaveSystemHelper.set_int(FREE_DARTS_SAVE_KEY, value);
            publish_darts();
        }
    }

    public int PurchasedDarts
    {
        get => m_purchased_darts;
        set
        {
            m_purchased_darts = value;
            SaveSystemHelper.set_int(PURCHASED_DARTS_SAVE_KEY, value);
            m_purchased_darts_available?.set_value(value > 0);
            publish_darts();
        }
    }

    public int DartsThrownInCurrentRound
    {
        get => m_darts_thrown_current_round;
        set
        {
            m_darts_thrown_current_round = value;
            SaveSystemHelper.set_int(DARTS_THROWN_SAVE_KEY, value);
        }
    }

    /// <summary>The round's tickets in the order the darts reveal them; saved as one text.</summary>
    public int[]? CurrentRoundTicketValues
    {
        get => m_current_round_ticket_values;
        set
        {
            m_current_round_ticket_values = value;
            if (value != null)
                SaveSystemHelper.set_string(TICKETS_SAVE_KEY, string.Join(",", value));
        }
    }

    public int RoundScoreRequirement => per_round(ABVariables.BALLOON_POP_ROUND_SCORE_REQUIREMENT, m_current_round - 1);

    public int RoundRewardCoins => per_round(ABVariables.BALLOON_POP_ROUND_REWARD_COINS, m_current_round - 1);

    public int RoundDartPremiumCost => per_round(ABVariables.BALLOON_POP_ROUND_DART_PREMIUM_COST, m_current_round - 1);

    public float RoundPremiumMultiplier
    {
        get
        {
            float[] values = ABVariables.BALLOON_POP_ROUND_SHOVER_DOLLAR_MULTIPLIER.Value;
            return values.Length == 0 ? 1 : values[Math.Clamp(m_current_round - 1, 0, values.Length - 1)];
        }
    }

    /// <summary>A short remote list gives its last entry for the rounds it lacks.</summary>
    static int per_round(ABVariableArrayInt variable, int index)
    {
        int[] values = variable.Value.Length > 0 ? variable.Value : variable.Default;
        return values.Length == 0 ? 0 : values[Math.Clamp(index, 0, values.Length - 1)];
    }

    public void init()
    {
        BalloonPopEnabled = Edition.Current.HasBalloonPop && ABVariables.BALLOON_POP_ENABLED.Value;
        register_named_values();
        register_callbacks(for_validation: false);
        m_input_blocker.live()?.set_active(false);
        if (BalloonPopEnabled)
            subscribe();
        Initialized = true;
    }

    /// <summary>Stops listening; the machine unloads the manager after this.</summary>
    public void shutdown()
    {
        if (Instance == this)
            Initialized = false;
        unsubscribe();
        unregister_callbacks();
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    /// <summary>A machine started again has made its own manager by the time that the old one goes.</summary>
    protected override void on_destroyed()
    {
        if (Instance == this || Instance == null)
            (Initialized, IsGameShowing) = (false, false);
        unregister_callbacks();
    }

    /// <summary>Balloon pop is the machine's token game, and drops the token coins.</summary>
    public static bool TakesTheTokens => Initialized && Instance.live() is { BalloonPopEnabled: true };

    /// <summary>Each listener is held once, however often the machine starts the manager again.</summary>
    private void subscribe()
    {
        if (m_game_listeners.Length == 0)
        {
            m_game_listeners =
            [
                subscription(() => BalloonPop_Balloon.on_balloon_tapped_event += on_balloon_tapped_listener,
                    () => BalloonPop_Balloon.on_balloon_tapped_event -= on_balloon_tapped_listener),
                subscription(() => CoinDropSystem.coin_drop_event += on_coin_dropped_listener,
                    () => CoinDropSystem.coin_drop_event -= on_coin_dropped_listener),
                subscription(() => DialogWelcomeBack.on_welcome_back_dismissed_event += on_welcome_back_dismissed_listener,
                    () => DialogWelcomeBack.on_welcome_back_dismissed_event -= on_welcome_back_dismissed_listener),
                subscription(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
                    () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener),
                subscription(() => DialogShop.on_shop_opened_event += on_shop_opened_listener,
                    () => DialogShop.on_shop_opened_event -= on_shop_opened_listener),
                subscription(() => DialogShop.on_shop_dialog_closed_event += on_shop_closed_listener,
                    () => DialogShop.on_shop_dialog_closed_event -= on_shop_closed_listener),
            ];
        }
        foreach (var listener in m_game_listeners)
            listener.on();

        if (IsUnlocked)
            set_variables();
        else
            WaitingForLevels.on();
    }

    private void unsubscribe()
    {
        foreach (var listener in m_game_listeners)
            listener.off();
        WaitingForLevels.off();
    }

    Subscription WaitingForLevels => field ??= subscription(() => Progression.on_level_change_event += on_level_change_listener,
        () => Progression.on_level_change_event -= on_level_change_listener);

    private void on_level_change_listener(int new_level, int previous_level)
    {
        if (new_level < BalloonPopUnlockLevel)
            return;

        WaitingForLevels.off();
        MetricsManagerBase.track_feature_unlocked(MetricsKeysCore.VALUE_BALLOON_POP, MetricsKeysCore.VALUE_BALLOON_POP);
        set_variables();
    }

    /// <summary>Loads the tables and the saved game, once.</summary>
    public void set_variables()
    {
        if (m_variables_set)
            return;

        m_variables_set = true;
        read_weight_tables();
        m_total_rounds = Math.Clamp(ABVariables.BALLOON_POP_TOTAL_ROUNDS.Value, 1, MAX_ROUNDS);
        get_animation_arrays_from_animations();
        m_premium_currency_coin_value = Statistics.CurrentCoinToShoverDollarsValue;
        load_saved_game();
        m_grand_prize_value?.set_value(GrandPrizeAmount);
        m_premium_cost_value?.set_value(RoundDartPremiumCost);
    }

    /// <summary>
    /// A saved game that does not make sense (tickets that are not nine numbers, a round out of range, a negative count)
    /// is dropped for round 1, and nothing is charged for it.
    /// </summary>
    private void load_saved_game()
    {
        BalloonPopRTPPotCoins = SaveSystemHelper.get_int(POT_SAVE_KEY, 0);
        int round = SaveSystemHelper.get_int(CURRENT_ROUND_SAVE_KEY, 1);
        int points = SaveSystemHelper.get_int(CURRENT_POINTS_SAVE_KEY, 0);
        int free = SaveSystemHelper.get_int(FREE_DARTS_SAVE_KEY, m_free_darts_per_round_limit);
        int bought = SaveSystemHelper.get_int(PURCHASED_DARTS_SAVE_KEY, 0);
        int thrown = SaveSystemHelper.get_int(DARTS_THROWN_SAVE_KEY, 0);
        string? saved_tickets = SaveSystemHelper.get_string(TICKETS_SAVE_KEY, null);
        int[]? tickets = parse_tickets(saved_tickets);
        bool broken = round < 1 || round > m_total_rounds || points < 0 || free < 0 || bought < 0 || thrown < 0
            || (!string.IsNullOrEmpty(saved_tickets) && tickets == null);
        if (broken)
        {
            Log.warning($"Balloon pop: the saved round does not make sense, round 1 begins (round {round}, points "
                + $"{points}, darts {free}+{bought}, thrown {thrown}, tickets \"{saved_tickets}\")");
            (round, points, free, bought, thrown, tickets) = (1, 0, m_free_darts_per_round_limit, 0, 0, null);
            SaveSystemHelper.delete_key(TICKETS_SAVE_KEY);
        }

        CurrentRound = round;
        m_current_points = points;
        m_points_value?.set_value(points);
        FreeDartsLeftInRound = free;
        PurchasedDarts = bought;
        DartsThrownInCurrentRound = thrown;
        CurrentRoundTicketValues = tickets;
        if (broken)
            save_all();
        ResumeGame = tickets != null;
        HasGameInProgress = ResumeGame || round > 1 || points > 0;
        update_progress_fill();
    }

    private void save_all()
    {
        SaveSystemHelper.set_int(CURRENT_ROUND_SAVE_KEY, m_current_round);
        SaveSystemHelper.set_int(CURRENT_POINTS_SAVE_KEY, m_current_points);
        SaveSystemHelper.set_int(FREE_DARTS_SAVE_KEY, m_free_darts_left_in_round);
        SaveSystemHelper.set_int(PURCHASED_DARTS_SAVE_KEY, m_purchased_darts);
        SaveSystemHelper.set_int(DARTS_THROWN_SAVE_KEY, m_darts_thrown_current_round);
    }

    /// <summary>Nine whole numbers joined by commas; anything else is null.</summary>
    public static int[]? parse_tickets(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        string[] parts = text.Split(',');
        if (parts.Length != TICKET_COUNT)
            return null;
        int[] values = new int[TICKET_COUNT];
        for (int i = 0; i < TICKET_COUNT; i++)
        {
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                    out values[i]) || values[i] < 0)
                return null;
        }
        return values;
    }
}
