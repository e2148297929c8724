namespace CoinShover;

/// <summary>
/// Something bought with premium currency. A kind supplies its base price and its effect; items are components beneath the <see
/// cref="BonusItemsManager"/>, which sells them.
/// </summary>
public abstract class PremiumItem : Component, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>The machines on which the item exists; empty for all.</summary>
    [EditorField] internal MachineNames[] m_valid_machines = [];
    [EditorField] internal ResourceID? m_confirmation_dialog_resource_id;
    [EditorField] internal string m_identifier = "";

    /// <summary>What the player reads for the item, as the boosts list names it; empty to read the identifier as words.</summary>
    [EditorField] internal string m_display_name = "";
    [EditorField] internal PlayerResourceChangeType m_player_resource_change_type = PlayerResourceChangeType.ActivateBonusItem;
    [EditorField] internal bool m_can_be_on_sale = true;

    /// <summary>The rewarded video that grants the item's effect; Invalid when none does.</summary>
    [EditorField] internal IncentiveRewardType m_incentive_reward_type;
    [EditorField] internal ResourceID? m_video_failed_dialog;

    /// <summary>Given at every activation. Kinds that act by themselves need none.</summary>
    [EditorField] internal RewardBase? m_reward;

    private NamedValueInt? m_cost;
    private NamedValueInt? m_base_cost;
    private NamedValueBool? m_video_enabled;

    /// <summary>Raised once at each change of the premium balance, while any item is alive.</summary>
    public static event Action? on_premium_currency_updated_event;

    /// <summary>The items alive. The first listens to the balance for all of them, so that a change is announced once.</summary>
    private static int s_live_items;

    /// <summary>The item's identifier, and its price.</summary>
    public static event Action<string, int>? on_after_premium_item_apply_effects_event;

    public string Identifier => m_identifier;

    /// <summary>
    /// The item's name on this machine: the casino says "Chip" where the others say "Coin" or "Rizi", as its pop-ups and
    /// boosts do.
    /// </summary>
    public string DisplayName => name_on(MachineProxy.CurrentMachineNameEnum);

    public string name_on(MachineNames machine)
    {
        string name = m_display_name.Length > 0 ? m_display_name
            : System.Text.RegularExpressions.Regex.Replace(m_identifier, "(?<=[a-z])(?=[A-Z])", " ");
        return machine == MachineNames.ChipShover ? name.Replace("Coin", "Chip").Replace("Rizi", "Chip") : name;
    }
    public PlayerResourceChangeType ChangeType => m_player_resource_change_type;
    public ResourceID? ConfirmationDialogResourceID => m_confirmation_dialog_resource_id;
    public IncentiveRewardType PrizeRewardType => m_incentive_reward_type;
    public int ActivationsLifetime => SaveSystemHelper.get_int(ActivationsKey, 0);

    /// <summary>The price before any sale.</summary>
    public abstract int PremiumCurrencyBaseCost { get; }

    /// <summary>A sale rounds down, but never makes an item free.</summary>
    public virtual int PremiumCurrencyCost =>
        m_can_be_on_sale && BonusItemsSale.Instance.live() is { IsBoostSaleActive: true } sale
        ? Math.Max(1, (int)MathF.Floor((1f - sale.BoostSalePercentage) * PremiumCurrencyBaseCost))
        : PremiumCurrencyBaseCost;

    /// <summary>What the confirmation dialog is opened with.</summary>
    public virtual Dictionary<DialogParamType, object?>? DialogDisplayParams => null;

    /// <summary>Whether a video that grants the item's effect may be watched now.</summary>
    public virtual bool IsVideoAvailable =>
        HasVideo && GameFeature.All.Any(feature => feature.has_rewarded_video(VideoPlacement));

    /// <summary>The placement whose pacing decides whether the item's video may be offered: the toasts', unless a kind says.</summary>
    protected virtual IncentVideoPlacement VideoPlacement => IncentVideoPlacement.Toast;

    private bool HasVideo => m_incentive_reward_type != IncentiveRewardType.Invalid;
    private bool IsOnThisMachine => is_valid_for_machine(MachineProxy.CurrentMachineNameEnum);
    private string ActivationsKey => $"PremiumItem::ActivationsLifetime{m_identifier}";

    public virtual void init()
    {
        register_named_values();
        update_cost();
        if (!HasVideo)
            return;

        refresh_video_available();
        m_subscriptions.add(() => Menus.on_boosts_button_clicked_event += refresh_video_available,
            () => Menus.on_boosts_button_clicked_event -= refresh_video_available);
        foreach (Subscription change in GameFeature.All.SelectMany(feature => feature.rewarded_videos_change(refresh_video_available)))
            m_subscriptions.add(change);
    }

    public virtual void register_named_values()
    {
        m_cost = NamedValueRegistry.Root.set_int($"Boost.{m_identifier}.Cost", 0);
        m_base_cost = NamedValueRegistry.Root.set_int($"Boost.{m_identifier}.BaseCost", 0);
        if (HasVideo)
            m_video_enabled = NamedValueRegistry.Root.set_bool($"Boost.{m_identifier}.VideoAvailable", false);
    }

    public bool is_valid_for_machine(MachineNames machine) => m_valid_machines.Length == 0 || m_valid_machines.Contains(machine);

    public virtual bool can_activate() => can_afford();

    public virtual bool can_afford() =>
        PremiumCurrencyCost < 1
        || PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, PremiumCurrencyCost);

    /// <summary>Gives the effect; charges nothing.</summary>
    public virtual void apply_effects()
    {
        if (m_reward.is_live())
        {
            m_reward.give_reward(0);
            count_activation();
        }

        on_after_premium_item_apply_effects_event?.Invoke(m_identifier, PremiumCurrencyCost);
    }

    /// <summary>Called by the manager once it has charged for the item.</summary>
    public virtual void purchase_completed() { }

    public virtual void update_cost()
    {
        m_base_cost.set_value(PremiumCurrencyBaseCost);
        m_cost.set_value(PremiumCurrencyCost);
    }

    public void refresh_video_available() => m_video_enabled.set_value(IsVideoAvailable);

    /// <summary>Asks for the video that grants the effect.</summary>
    public void apply_effects_with_video_watching(IncentVideoPlacement placement)
    {
        if (!HasVideo)
            return;

        if (!NetworkStateManager.IsConnected)
        {
            on_video_failed_listener();
            StatusMessage.show_message(StatusMessage.NO_INTERNET_MESSAGE);
            return;
        }

        foreach (GameFeature feature in GameFeature.All)
        {
            if (feature.shows_rewarded_video(placement, m_incentive_reward_type, on_video_complete_listener, on_video_failed_listener))
                return;
        }
    }

    public void on_video_complete_listener()
    {
        if (IsOnThisMachine)
            apply_effects();
    }

    public void on_video_failed_listener()
    {
        if (IsOnThisMachine && m_video_failed_dialog is { IsValid: true })
            DialogManager.Instance.open_from_id(m_video_failed_dialog);
    }

    protected void count_activation() => SaveSystemHelper.set_int(ActivationsKey, int.CreateSaturating(ActivationsLifetime + 1L));

    protected override void on_create()
    {
        m_subscriptions.add(() =>
            {
                if (s_live_items++ == 0)
                    PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener;
            },
            () =>
            {
                if (--s_live_items == 0)
                    PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener;
            });
        m_subscriptions.add(() => BonusItemsSale.on_boost_sale_changed_event += update_cost,
            () => BonusItemsSale.on_boost_sale_changed_event -= update_cost);
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    private static void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.PremiumCurrency)
            on_premium_currency_updated_event?.Invoke();
    }
}
