namespace CoinShover;

/// <summary>
/// The item system of the coins: what happens to one that leaves the board. A coin pays through its own activators; this only
/// measures what they credited.
/// </summary>
public sealed class CoinManager : ComponentSingleton<CoinManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Rizi";

    /// <summary>The coin, how far it moved the displayed balance, and whether it was rescued from the gutter.</summary>
    public static event Action<Rizi, int, bool>? on_coin_collected_event;

    public static event Action<Rizi>? on_coin_guttered_event;

    private static int DisplayedBalance => PlayerResourceManager.Instance.get_amount(
        CoinManagerUI.CoinBankBalanceEnabled ? PlayerResourceType.FreePrimaryCurrency : PlayerResourceType.PrimaryCurrency);

    public void collect_item(ItemCollectable? item) => process_coin_collected(coin_of(item), rescued_from_gutter: false);

    public void gutter_item(ItemCollectable? item) => process_guttered_coin(coin_of(item));

    public void discard_item(ItemCollectable? item)
    {
        if (coin_of(item) is { } coin)
            remove_coin(coin.SceneObject);
    }

    /// <summary>Does nothing: a coin stays on the board until <see cref="remove_coin"/>, after it has paid.</summary>
    public void delist_item(ItemCollectable? item)
    {
    }

    public ItemCollectable? create_item(string group_id, string item_id, bool display_only) =>
        MachineProxy.CurrentMachine.live()?.create_item(group_id, item_id, display_only);

    public void process_rescued_coin_from_gutter(Rizi? coin) => process_coin_collected(coin, rescued_from_gutter: true);

    public void process_coin_collected(Rizi? coin, bool rescued_from_gutter)
    {
        if (!coin.is_live())
            return;

        var balance_before = DisplayedBalance;
        Activator.activate_all_activators(coin, Activator.TriggerType.OnCollection);
        on_coin_collected_event?.Invoke(coin, DisplayedBalance - balance_before, rescued_from_gutter);
        remove_coin(coin.SceneObject);
    }

    public void process_guttered_coin(Rizi? coin)
    {
        if (!coin.is_live())
            return;

        remove_coin(coin.SceneObject);
        Activator.activate_all_activators(coin, Activator.TriggerType.OnGutter);
        on_coin_guttered_event?.Invoke(coin);
    }

    /// <summary>Takes a coin off the board and back to its pool.</summary>
    public void remove_coin(SceneObject coin_object)
    {
        Rizi.send_coin_to_pool(coin_object);
        ItemStorage.Instance.destroy_item(coin_object, skip_destroy: true);
    }

    protected override void on_create() => Instance = this;

    private static Rizi? coin_of(ItemCollectable? item) =>
        item.live()?.SystemId == ITEM_SYSTEM_IDENTIFIER ? item!.get_component<Rizi>() : null;
}
