namespace CoinShover;

/// <summary>Where a bonus toast slides in.</summary>
public enum BonusToastPlacement { UpperRight, UpperLeft }

/// <summary>The one place where premium items are found and bought. They are the components beneath it.</summary>
public sealed partial class BonusItemsManager : ComponentSingleton<BonusItemsManager>, INamedValueProvider
{
    private PremiumItem[] m_available_items = [];
    private NamedValueBool? m_coin_wall_purchase_enabled;

    public static event Action? on_initialized_event;

    /// <summary>Raised last of all in a purchase.</summary>
    public static event Action<PremiumItem>? on_bonus_purchased_event;

    public static bool IsInitialized { get; private set; }

    /// <summary>The toasts' timers beneath, one per placement, in scene order.</summary>
    public BonusTestTimer[] BonusTestTimers { get; private set; } = [];

    public bool CoinWallPurchaseEnabled { get => CoinWallSwitch.get_value(); set => CoinWallSwitch.set_value(value); }

    private NamedValueBool CoinWallSwitch =>
        m_coin_wall_purchase_enabled ??= NamedValueRegistry.Root.set_bool("BonusItems.CoinWallBoost.Enabled", true);

    public void init()
    {
        register_named_values();
        create_toast_batch();
        m_available_items = get_components_in_children<PremiumItem>();
        Array.ForEach(m_available_items, item => item.init());
        BonusTestTimers = get_components_in_children<BonusTestTimer>();
        Array.ForEach(BonusTestTimers, timer => timer.init());
        IsInitialized = true;
        on_initialized_event?.Invoke();
    }

    public void register_named_values() => CoinWallPurchaseEnabled = true;

    /// <summary>The first item of that identifier that exists on the current machine.</summary>
    public PremiumItem? get_item(string? name)
    {
        // Asked by every button at each change of the premium balance: a loop, with nothing made.
        var machine = MachineProxy.CurrentMachineNameEnum;
        foreach (var item in m_available_items)
        {
            if (item.Identifier == name && item.is_valid_for_machine(machine))
                return item;
        }
        return null;
    }

    public PremiumItem[] get_items(MachineNames machine) =>
        Array.FindAll(m_available_items, item => item.is_valid_for_machine(machine));

    public bool can_activate_power(string? item_name) => get_item(item_name)?.can_activate() ?? false;

    public bool can_afford_power(string? item_name) => get_item(item_name)?.can_afford() ?? false;

    /// <summary>Gives an item's effect and then charges for it, at the price that the effect has left it with.</summary>
    /// <returns>False, with nothing done, when there is no such item or it cannot be activated.</returns>
    public bool purchase_item(
        string item_name, string? metrics_source = null, string? toast_name = null, string? toast_side = null,
        ClickCallbackSource source = 0)
    {
        if (get_item(item_name) is not { } item || !item.can_activate())
            return false;

        item.apply_effects();
        PlayerResourceManager.Instance.remove_amount(
            PlayerResourceType.PremiumCurrency, item.PremiumCurrencyCost, item.ChangeType, metrics_source, item.Identifier);
        track_purchase(item, source, toast_name, toast_side);
        item.purchase_completed();
        on_bonus_purchased_event?.Invoke(item);
        return true;
    }

    public void debug_toggle_coin_wall_purchase_enabled() => CoinWallPurchaseEnabled = !CoinWallPurchaseEnabled;

    protected override void on_create() => Instance = this;
}
