using static CoinShover.PlayerResourceChangeType;

namespace CoinShover;

/// <summary>Publishes the coin balance and the income of the last seconds, and announces coins that come from outside.</summary>
public sealed partial class CoinManagerUI : ComponentSingleton<CoinManagerUI>, INamedValueProvider
{
    public const float COIN_INCOME_PARTICLES_DURATION_IN_SEC = 3, CURRENCY_ADDED_MESSAGE_DURATION = 5;
    public const string INCOME = "CoinManagerUI.CoinIncome", PAID_BALANCE_ACTIVE = "CoinManagerUI.PaidPrimaryBalanceActive";

    NamedValueInt? m_coin_income, m_player_coins;
    NamedValueBool? m_is_income_active, m_is_paid_balance_active, m_is_free_coin_highlight_visible;

    /// <summary>The game time at which the income is cleared, a few seconds after its last gain; null while there is none.</summary>
    double? m_income_clears_at;

    /// <summary>
    /// This frame's coins that a burst set off toward the counter, which shows their amount as they land, and those that
    /// this frame's gains added to the income. A reward pays its coins and sets them flying in one frame, in either order,
    /// and is shown once, as they land.
    /// </summary>
    (int Frame, int Flying, int Counted) m_this_frame = (-1, 0, 0);

    /// <summary>Says whether free coins are on offer to a player who is short of coins.</summary>
    public static event Action<bool>? on_free_coins_button_highlight_updated_event;

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_coin_income = values.set_int(INCOME, 0);
        m_is_income_active = values.set_bool("CoinManagerUI.CoinIncomeParticlesActive", false);
        values.set_bool("CoinManagerUI.ShoverDollarShopButtonParticlesActive", false);
        m_player_coins = values.set_int("CoinManager.PlayerCoins", 0);
        m_is_free_coin_highlight_visible = values.set_bool("IsFreeCoinHighlightVisible", false);
        register_coin_bank_values(values);
        m_is_paid_balance_active = values.set_bool(PAID_BALANCE_ACTIVE, false);
    }

    public void init()
    {
        listen(() => CoinManager.on_coin_collected_event += on_coin_collected_listener,
            () => CoinManager.on_coin_collected_event -= on_coin_collected_listener);
        listen(() => CoinDropSystem.on_player_coin_balance_reached_zero_event += new_user_free_coin_offer_tutorial,
            () => CoinDropSystem.on_player_coin_balance_reached_zero_event -= new_user_free_coin_offer_tutorial);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => TutorialManager.on_tutorial_manager_initialized_event += on_tutorial_manager_initialized_listener,
            () => TutorialManager.on_tutorial_manager_initialized_event -= on_tutorial_manager_initialized_listener);
        CoinBankBalanceFreeOfferClaimed = CoinBankBalanceFreeOfferClaimed;
    }

    public void update_coin_amount()
    {
        int balance = PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency);
        m_player_coins.set_value(balance);
        m_is_paid_balance_active.set_value(balance > 0);
        (bool available, bool tapped) = (false, false);
        foreach (GameFeature feature in GameFeature.Each)
        {
            if (feature.free_currency_offer(PlayerResourceType.PrimaryCurrency) is { Offered: true } offer)
                (available, tapped) = (true, tapped || offer.TappedThisSession);
        }
        available &= balance <= ABVariables.FREE_COINS_HIGHLIGHT_THRESHOLD.Value;
        m_is_free_coin_highlight_visible.set_value(available && !tapped);
        on_free_coins_button_highlight_updated_event?.Invoke(available);
    }

    public void increment_display_coin_income_counter(int amount) => pop_up_coin_income(amount);

    /// <summary>Coins that fly to the counter and show their amount as they land: the income takes back what it counted of them.</summary>
    public void coins_fly_in(int amount)
    {
        var (flying, counted) = this_frame();
        int taken = Math.Min(amount, counted);
        if (taken > 0)
            m_coin_income.set_value(m_coin_income.get_value() - taken);
        m_this_frame = (Time.FrameCount, flying + amount - taken, counted - taken);
    }

    (int Flying, int Counted) this_frame() =>
        m_this_frame.Frame == Time.FrameCount ? (m_this_frame.Flying, m_this_frame.Counted) : (0, 0);

    /// <summary>
    /// Adds to the income, which is cleared a few seconds after the last gain. Asked for every coin won, so it moves a
    /// deadline rather than starting a routine; a screen that is not up counts nothing.
    /// </summary>
    public void pop_up_coin_income(int amount)
    {
        if (SceneObject is not { ActiveInHierarchy: true })
            return;
        m_income_clears_at = Time.Elapsed + COIN_INCOME_PARTICLES_DURATION_IN_SEC;
        m_coin_income.set_value(m_coin_income.get_value() + amount);
        m_is_income_active.set_value(true);
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    protected override void on_frame()
    {
        if (m_income_clears_at is not { } clears_at || Time.Elapsed < clears_at)
            return;
        m_income_clears_at = null;
        m_coin_income.set_value(0);
        m_is_income_active.set_value(false);
    }

    /// <summary>
    /// What the bar says of coins that came from outside the machine. A mystery box is not among them: its dialog named
    /// what it gave, and its coins show their amount as they land.
    /// </summary>
    static string? announcement(PlayerResourceChangeType reason, int coins) => reason switch
    {
        PlayerResourceChangeType.Debug => $"+{coins} Free Coins!(DEBUG)",
        InAppPurchase => $"+{coins} Coins!",
        GameCenter or OfferWall or IncentiveAd => $"+{coins} Free Coins!",
        _ => null,
    };

    void on_coin_collected_listener(Rizi coin, int coins_credited, bool rescued_from_gutter) =>
        pop_up_coin_income(coins_credited);

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type != PlayerResourceType.PrimaryCurrency)
            return;
        update_coin_amount();
        if (delta < 1)
            return;
        if (reason is RegenOnline or SellPrize or JackpotDice or PlayerResourceChangeType.Puzzle or AddCoinsIncentive
            or IncentiveAd or PlayerResourceChangeType.MysteryBox)
        {
            var (flying, counted) = this_frame();
            int flown = Math.Min(delta, flying);
            m_this_frame = (Time.FrameCount, flying - flown, counted + delta - flown);
            if (delta > flown)
                pop_up_coin_income(delta - flown);
        }
        if (announcement(reason, delta) is not { } message)
            return;
        StatusMessage.show_message(message, CURRENCY_ADDED_MESSAGE_DURATION, activate_reward_glow: true);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell);
    }
}
