using static CoinShover.PlayerResourceChangeType;

namespace CoinShover;

/// <summary>Publishes the coin balance and the income of the last seconds, and announces coins that come from outside.</summary>
public sealed partial class CoinManagerUI : ComponentSingleton<CoinManagerUI>, INamedValueProvider
{
    public const float COIN_INCOME_PARTICLES_DURATION_IN_SEC = 3, CURRENCY_ADDED_MESSAGE_DURATION = 5;
    public const string INCOME = "CoinManagerUI.CoinIncome", PAID_BALANCE_ACTIVE = "CoinManagerUI.PaidPrimaryBalanceActive";

    NamedValueInt? m_coin_income, m_player_coins;
    NamedValueBool? m_is_income_active, m_is_paid_balance_active, m_is_free_coin_highlight_visible;

    /// <summary>How many gains are still counted in the income.</summary>
    int m_display_coin_income_counter;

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

    /// <summary>Adds to the income, which is cleared a few seconds after the last gain.</summary>
    public void pop_up_coin_income(int amount) => start_routine(pop_up_coin_income_routine(amount));

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    static string? announcement(PlayerResourceChangeType reason, int coins) => reason switch
    {
        PlayerResourceChangeType.Debug => $"+{coins} Free Coins!(DEBUG)",
        InAppPurchase or PlayerResourceChangeType.MysteryBox => $"+{coins} Coins!",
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
            pop_up_coin_income(delta);
        if (announcement(reason, delta) is not { } message)
            return;
        StatusMessage.show_message(message, CURRENCY_ADDED_MESSAGE_DURATION, activate_reward_glow: true);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell);
    }

    IEnumerator pop_up_coin_income_routine(int amount)
    {
        m_display_coin_income_counter++;
        m_coin_income.set_value(m_coin_income.get_value() + amount);
        m_is_income_active.set_value(true);
        yield return new WaitForSeconds(COIN_INCOME_PARTICLES_DURATION_IN_SEC);
        if (--m_display_coin_income_counter > 0)
            yield break;
        m_coin_income.set_value(0);
        m_is_income_active.set_value(false);
    }
}
