namespace CoinShover;

/// <summary>
/// One step of a crafting event: a price in keys and the chest it buys, which lies on the same object. Steps are bought
/// in order; the purchase is remembered per theme and chest type.
/// </summary>
public sealed class CraftingEventRewardTier : Component
{
    /// <summary>One kind of key in a price.</summary>
    public sealed class KeyRequirementData
    {
        [field: EditorField] public int AmountRequired { get; set; }
        [field: EditorField] public KeySpawnManager.KeyType KeyType { get; set; }

        /// <summary>The resource paid; <see cref="PlayerResourceType.Invalid"/> takes the key type's.</summary>
        [EditorField] internal PlayerResourceType m_resource;

        public PlayerResourceType ResourceType
        {
            get
            {
                if (m_resource == PlayerResourceType.Invalid)
                    m_resource = KeySpawnManager.get_player_resource_from_key_type(KeyType);
                return m_resource;
            }
        }
    }

    /// <summary>In display order; the HUD shows the first three.</summary>
    [EditorField] internal KeyRequirementData[] m_key_requirements = [];

    /// <summary>The step may be bought again once it has been.</summary>
    [EditorField] internal bool m_can_purchase_multiple_times;

    Chest? m_tier_reward_chest;
    string m_save_purchase_key = "";

    public bool HasBeenPurchased { get; private set; }

    public Chest? RewardChest => m_tier_reward_chest;

    public string ChestType => m_tier_reward_chest?.ChestType ?? "";

    public int RequirementCount => m_key_requirements.Length;

    public void init(AssetBundleType theme)
    {
        m_tier_reward_chest = get_component<Chest>();
        m_save_purchase_key = $"{theme}.{ChestType}.Purchased";
        HasBeenPurchased = SaveSystemHelper.load_bool(m_save_purchase_key);
    }

    public KeyRequirementData? get_requirement_data(int i) => i >= 0 && i < m_key_requirements.Length ? m_key_requirements[i] : null;

    public int get_key_cost(int i) => get_requirement_data(i)?.AmountRequired ?? 0;

    public bool can_afford_key_cost(int i) => get_requirement_data(i) is { } requirement
        && PlayerResourceManager.Instance.get_amount(requirement.ResourceType) >= requirement.AmountRequired;

    public bool CanAffordRewardPurchase => Enumerable.Range(0, m_key_requirements.Length).All(can_afford_key_cost);

    /// <summary>"held/required", as "3/5"; "X/X" past the last requirement.</summary>
    public string get_key_cost_progress(int i) => get_requirement_data(i) is { } requirement
        ? $"{PlayerResourceManager.Instance.get_amount(requirement.ResourceType)}/{requirement.AmountRequired}"
        : "X/X";

    public string? get_key_sprite_name(int i) => get_requirement_data(i)?.ResourceType switch
    {
        PlayerResourceType.CraftingItemCommon => CraftingManager.SpriteNameCommon,
        PlayerResourceType.CraftingItemUncommon => CraftingManager.SpriteNameUncommon,
        PlayerResourceType.CraftingItemRare => CraftingManager.SpriteNameRare,
        PlayerResourceType.CraftingItemSuperRare => CraftingManager.SpriteNameSuperRare,
        PlayerResourceType.CraftingItemSpecialEvent => CraftingEventManager.Instance.live()?.CurrentCraftingEventContent?.KeySpriteName,
        _ => null,
    };

    /// <summary>Super-rare keys are locked until they are unlocked; every other kind, and a slot past the last, is open.</summary>
    public bool is_unlocked(int i) => get_requirement_data(i) is not { KeyType: KeySpawnManager.KeyType.SuperRare }
        || CraftingManager.Instance.live() is { SuperRareUnlocked: true };

    /// <summary>Pays the price and returns the chest; null, with nothing paid, when it cannot be had.</summary>
    public Chest? try_purchase_reward_chest()
    {
        if (!CanAffordRewardPurchase || (HasBeenPurchased && !m_can_purchase_multiple_times))
            return null;

        foreach (var requirement in m_key_requirements)
        {
            PlayerResourceManager.Instance.remove_amount(requirement.ResourceType, requirement.AmountRequired,
                PlayerResourceChangeType.CraftingRewardPurchase);
        }

        HasBeenPurchased = true;
        SaveSystemHelper.save_bool(m_save_purchase_key, true);
        return m_tier_reward_chest;
    }

    public void clear_purchase_state()
    {
        SaveSystemHelper.delete_key(m_save_purchase_key);
        HasBeenPurchased = false;
    }

    public void debug_set_purchase_state(bool purchased)
    {
        HasBeenPurchased = purchased;
        SaveSystemHelper.save_bool(m_save_purchase_key, purchased);
    }
}
