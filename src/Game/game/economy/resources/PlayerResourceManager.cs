using static CoinShover.PlayerResourceType;

namespace CoinShover;

/// <summary>
/// Every credit and debit passes through here. The balances are the <see cref="PlayerResource"/> components beneath it; a type
/// without one reads as 0 and ignores credits.
/// </summary>
public sealed class PlayerResourceManager : ComponentSingleton<PlayerResourceManager>
{
    private readonly Dictionary<PlayerResourceType, PlayerResource> m_player_resources = [];

    private static int RegenLimit => RegenManager.Instance.RegenLimit;

    public void init()
    {
        listen(() => Collection.on_prize_sold_event += collection_on_prize_sold_listener,
            () => Collection.on_prize_sold_event -= collection_on_prize_sold_listener);
        foreach (var resource in get_components_in_children<PlayerResource>())
            m_player_resources[resource.PlayerResourceType] = resource;
        m_player_resources.Remove(Invalid);

        foreach (var resource in m_player_resources.Values)
            resource.init();
    }

    public PlayerResource? get_resource(PlayerResourceType type) => m_player_resources.GetValueOrDefault(type);

    public int get_amount(PlayerResourceType type) => get_resource(type)?.Amount ?? 0;

    public bool has_amount(PlayerResourceType type, int quantity) => get_resource(type)?.has_amount(quantity) ?? false;

    public void add_amount(
        PlayerResourceType type, int delta, PlayerResourceChangeType reason,
        string? metrics_source = null, string? metrics_id = null)
    {
        if (delta > 0)
            get_resource(type)?.change_amount(delta, reason, metrics_source, metrics_id);
    }

    /// <summary>
    /// Takes a price; false, with nothing taken, when it is not above 0, the balance does not cover it or the change is one
    /// that this build refuses.
    /// </summary>
    public bool remove_amount(
        PlayerResourceType type, int delta, PlayerResourceChangeType reason,
        string? metrics_source = null, string? metrics_id = null)
    {
        if (delta <= 0 || !PlayerResource.accepts(reason) || get_resource(type) is not { } resource || !resource.has_amount(delta))
            return false;

        resource.change_amount(-delta, reason, metrics_source, metrics_id);
        return true;
    }

    /// <summary>
    /// Credits coins that were won or collected: to the coin bank when it is on, but for purchases and wheel wins.
    /// </summary>
    public void add_collected_coin_to_proper_balance(
        int coin_amount, PlayerResourceChangeType reason, string? metrics_source = null)
    {
        var free_part = !CoinManagerUI.CoinBankBalanceEnabled ? 0 : reason switch
        {
            PlayerResourceChangeType.InAppPurchase => 0,
            PlayerResourceChangeType.WheelStandard or PlayerResourceChangeType.WheelPremium =>
                free_part_of_wheel_win(coin_amount, get_amount(FreePrimaryCurrency), RegenLimit),
            _ => coin_amount,
        };
        add_amount(FreePrimaryCurrency, free_part, reason, metrics_source);
        add_amount(PrimaryCurrency, coin_amount - free_part, reason, metrics_source);
    }

    public string? get_save_key(PlayerResourceType type) => get_resource(type)?.SaveKey;

    /// <summary>The balances above 0, by the number of their type.</summary>
    public Dictionary<int, int> get_positive_resources() =>
        Enum.GetValues<PlayerResourceType>().Where(type => get_amount(type) > 0).ToDictionary(type => (int)type, get_amount);

    public string get_name_singular(PlayerResourceType type) => get_resource(type)?.NameSingular ?? "";

    public string get_name_plural(PlayerResourceType type) => get_resource(type)?.NamePlural ?? "";

    /// <summary>An amount with its name, such as "-1 Rizi" or "5 Coins".</summary>
    public string get_name(PlayerResourceType type, int delta) =>
        get_resource(type) is { } resource ? $"{delta} {(delta is 1 or -1 ? resource.NameSingular : resource.NamePlural)}" : "";

    public void collection_on_prize_sold_listener(int sell_value) =>
        add_amount(PrimaryCurrency, sell_value, PlayerResourceChangeType.SellPrize);

    public void toast_video_successful_add_coins_listener() =>
        add_collected_coin_to_proper_balance(
            ABVariables.get_int("Toast.CoinVideo.RewardAmount", 10), PlayerResourceChangeType.IncentiveAd);

    /// <summary>
    /// A win tops the bank up to one below the limit, so that regeneration goes on. One that is itself above the limit adds that
    /// much, whatever the bank holds.
    /// </summary>
    internal static int free_part_of_wheel_win(int win, int bank, int limit) =>
        Math.Max(0, win > limit ? limit - 1 : Math.Min(win, limit - bank - 1));

    protected override void on_create() => Instance = this;
}
