namespace CoinShover;

/// <summary>The token coins: when one falls, how many count in a period, and when a token opens the game.</summary>
public sealed partial class ScratchOffManager
{
    /// <summary>Coins paid for drops since the last token coin fell; stored as it changes.</summary>
    public int CoinsDropped
    {
        get => m_coins_dropped;
        set
        {
            m_coins_dropped = value;
            SaveSystemHelper.set_int(COINS_DROPPED_SAVE_KEY, value);
        }
    }

    /// <summary>The tokens counted in the current period. A rise starts the period again.</summary>
    public int MiniGameCoinsCollectedToday
    {
        get => m_mini_game_coins_collected;
        set
        {
            if (value > m_mini_game_coins_collected)
                CoinLastCollectedDate = BMDateTime.Now;
            m_mini_game_coins_collected = value;
            SaveSystemHelper.set_int(COINS_COLLECTED_TODAY_SAVE_KEY, value);
        }
    }

    public DateTime CoinLastCollectedDate
    {
        get => m_when_last_coin_collected;
        set
        {
            m_when_last_coin_collected = value;
            TimeUtility.save_date_with_key(DATE_LAST_COIN_COLLECTED_SAVE_KEY, value);
        }
    }

    public DateTime CoinSpawnResetDate =>
        CoinLastCollectedDate == DateTime.MinValue ? DateTime.MinValue
            : CoinLastCollectedDate.AddHours(ABVariables.SCRATCH_OFF_RESET_TIME_HOURS.Value);

    public bool IsTokenCoinOnField =>
        ItemStorage.Instance.count_items(CoinManager.ITEM_SYSTEM_IDENTIFIER, ITEM_GROUP_IDENTIFIER) > 0;

    /// <summary>A token is held, the game is unlocked, and it is not handed over to balloon pop.</summary>
    public static bool CanPlay =>
        PlayerResourceManager.Instance.get_amount(PlayerResourceType.ScratchOffTokens) >= 1
        && Progression.Instance.CurrentLevel >= UnlockLevel
        && !(Edition.Current.HasBalloonPop && ABVariables.BALLOON_POP_ENABLED.Value);

    /// <summary>Drops a token coin at a random point of the machine, unless the period's tokens are all counted.</summary>
    public void attempt_to_spawn_coin()
    {
        if (!m_minigame_token_resource_id.IsValid)
            return;

        if (CoinSpawnResetDate < BMDateTime.Now)
            MiniGameCoinsCollectedToday = 0;
        if (MiniGameCoinsCollectedToday >= MiniGameCoinCollectionLimit)
            return;

        if (spawn_token_coin())
            CoinsDropped = 0;
    }

    /// <summary>Nothing else is on screen or about to be, and the game is not showing already.</summary>
    public static bool ReadyForPlay => !IsGameShowing && TokenGames.IsMachineClear;

    public void enable_game()
    {
        if (MachineProxy.CurrentMachine is { IsAutodropOn: true } || !CanPlay)
            return;

        start_routine(launch_routine());
    }

    /// <summary>Waits for the moment when nothing is in the way; several may wait, and the first to find it shows the game.</summary>
    private IEnumerator launch_routine()
    {
        while (CanPlay)
        {
            if (ReadyForPlay)
            {
                m_game_force_killed = false;
                IsGameShowing = true;
                display_game();
                yield break;
            }

            yield return new WaitForSeconds(1);
        }
    }

    public void debug_spawn_mini_game_coin() => spawn_token_coin();

    private bool spawn_token_coin()
    {
        if (MachineProxy.CurrentMachine?.get_random_transform() is not { } place
            || ResourceManager.Instance.load_template(m_minigame_token_resource_id) is not { } template)
        {
            return false;
        }

        return Rizi.spawn(template, place.Position, Quaternion.Identity, CoinSpawnType.Normal) is not null;
    }

    /// <summary>
    /// The date stays as saved, so that loading inside the period does not start it again; one that is unreadable is
    /// the minimum, and one after now (a clock set back) is now, so that no period outlasts its length.
    /// </summary>
    private void load_token_data()
    {
        m_coins_dropped = Math.Max(0, SaveSystemHelper.get_int(COINS_DROPPED_SAVE_KEY, 0));
        var last = TimeUtility.get_date_from_key(DATE_LAST_COIN_COLLECTED_SAVE_KEY, DateTime.MinValue);
        var now = BMDateTime.Now;
        m_when_last_coin_collected = last > now ? now : last;
        m_mini_game_coins_collected = CoinSpawnResetDate > now
            ? Math.Max(0, SaveSystemHelper.get_int(COINS_COLLECTED_TODAY_SAVE_KEY, 0))
            : 0;
    }

    private void save_token_data()
    {
        SaveSystemHelper.set_int(COINS_DROPPED_SAVE_KEY, m_coins_dropped);
        SaveSystemHelper.set_int(COINS_COLLECTED_TODAY_SAVE_KEY, m_mini_game_coins_collected);
        TimeUtility.save_date_with_key(DATE_LAST_COIN_COLLECTED_SAVE_KEY, m_when_last_coin_collected);
    }

    /// <summary>
    /// Counts the coins that drops cost, from the bank's free balance as well as from the purse, while no token coin
    /// lies on the field; and counts every token balance that stays above zero as a collection.
    /// </summary>
    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.ScratchOffTokens)
        {
            if (new_amount >= 1)
            {
                MiniGameCoinsCollectedToday++;
                enable_game();
            }

            return;
        }

        bool paid_a_drop = type == PlayerResourceType.PrimaryCurrency
            || (type == PlayerResourceType.FreePrimaryCurrency && reason == PlayerResourceChangeType.CoinDrop);
        // While balloon pop is the machine's game, it drops the token coins.
        if (!paid_a_drop || delta >= 0 || !SystemEnabled || IsTokenCoinOnField
            || BalloonPopManager.TakesTheTokens)
        {
            return;
        }

        CoinsDropped += -delta;
        if (CoinsDropped >= CoinDropCooldown)
            attempt_to_spawn_coin();
    }
}
