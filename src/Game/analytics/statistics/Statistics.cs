namespace CoinShover;

/// <summary>
/// Counts what the player does: since the last level change, since the process started, and over their lifetime.
/// It learns everything by listening to the other features, and is saved with the game.
/// </summary>
public static partial class Statistics
{
    /// <summary>The weight of the items still on the board in <see cref="CurrentReturnToPlayer"/>.</summary>
    public const float RETURN_TO_PLAYER_FIELD_MODIFIER = 0f;

    const int LOW_COIN_BALANCE = 9;

    static bool s_init_called;
    static SamplingTimer? s_coin_balance_sampler;
    static SamplingTimer? s_coin_wall_sampler;
    static int s_total_items_collected_lifetime;

    /// <summary>Items collected over the player's whole game.</summary>
    internal static int ItemsCollectedLifetime => s_total_items_collected_lifetime;

    /// <summary>Raised while the counters of the finished level can still be read.</summary>
    public static event Action? on_level_changed_event;

    /// <summary>The coins that one unit of premium currency is worth.</summary>
    public static float CurrentCoinToShoverDollarsValue =>
        ABVariables.PRIMARY_CURRENCY_PER_USD.Value / ABVariables.PREMIUM_CURRENCY_PER_USD.Value;

    public static float CurrentShoverDollarToCoinsValue =>
        ABVariables.PREMIUM_CURRENCY_PER_USD.Value / ABVariables.PRIMARY_CURRENCY_PER_USD.Value;

    /// <summary>The value of all that the player got out of the machine, over the value of all that they put in.</summary>
    public static float CurrentReturnToPlayer
    {
        get
        {
            var on_board = (ItemStorage.Instance.live()?.ReturnToPlayerSumOfFieldItems ?? 0) * RETURN_TO_PLAYER_FIELD_MODIFIER;
            var returned = ReturnToPlayerItemsCollectedLifetime + ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value;
            var dropped = (MachineProxy.CurrentMachine?.InitialReturnToPlayerValue ?? 0) + ReturnToPlayerCoinsDroppedLifetime;
            return (on_board + returned) / (ReturnToPlayerShoverDollarsInvestedCoinValueLifetime + dropped);
        }
    }

    /// <summary>Only the first call counts.</summary>
    public static void init()
    {
        if (s_init_called)
            return;

        s_init_called = true;
        load();
        subscribe();
        if (GameVersion.IsNewVersion)
            CoinsDroppedThisVersion = 0;
        s_coin_balance_sampler = SamplingTimer.start_sample_timer(5, 12, sample_coin_balance);
        s_total_items_collected_lifetime = get_total_items_collected_lifetime();
    }

    public static void update()
    {
        s_coin_balance_sampler?.update();
        s_coin_wall_sampler?.update();
    }

    public static void on_before_save_listener() => save();

    public static void on_level_change_listener(int current_level, int previous_level)
    {
        on_level_changed_event?.Invoke();
        TimeLastLevelChanged = SessionManager.TotalSecondsInGame;
        clear_level_scope();
        save();
    }

    static int balance_of(PlayerResourceType type) => PlayerResourceManager.Instance.live()?.get_amount(type) ?? 0;

    static int saturating_sum(int total, long change) => int.CreateSaturating(total + change);

    static float sample_coin_balance()
    {
        var balance = balance_of(PlayerResourceType.PrimaryCurrency);
        if (balance <= LOW_COIN_BALANCE)
            CoinBalanceBelowThresholdOccuraceLifetime++;
        return balance;
    }

    static void on_coin_wall_activated_listener()
    {
        CoinWallActivationsLifetime = saturating_sum(CoinWallActivationsLifetime, 1);
        var prior_total = get_total_items_collected_lifetime();
        s_coin_wall_sampler = SamplingTimer.start_sample_timer(1, 5, () =>
        {
            var collected = s_total_items_collected_lifetime - prior_total;
            prior_total = s_total_items_collected_lifetime;
            return collected;
        });
    }

    static void on_coin_wall_lowering_listener()
    {
        if (s_coin_wall_sampler is not null)
            ItemsCollectedCoinWallMaxOverLastMinute = s_coin_wall_sampler.Max;
        s_coin_wall_sampler = null;
    }
}
