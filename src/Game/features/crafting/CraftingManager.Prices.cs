namespace CoinShover;

/// <summary>What keys cost on the crafting screen, and how many each pack, video or store purchase gives.</summary>
public sealed partial class CraftingManager
{
    /// <summary>One rarity's prices: premium cost of a pack, keys in it, keys for a video, keys of a store purchase.</summary>
    public readonly record struct KeyPrices(int PremiumCost, int PremiumReward, int VideoReward, int IAPReward);

    /// <summary>The key resources that the screen sells, in the order of its panel, with the word that names them.</summary>
    public static readonly (PlayerResourceType Key, string Word)[] KEYS_FOR_SALE =
    [
        (PlayerResourceType.CraftingItemCommon, "Common"), (PlayerResourceType.CraftingItemUncommon, "Uncommon"),
        (PlayerResourceType.CraftingItemRare, "Rare"), (PlayerResourceType.CraftingItemSuperRare, "SuperRare"),
        (PlayerResourceType.CraftingItemSpecialEvent, "Event"),
    ];

    /// <summary>The event keys' store offer, and the keys it gives once the store has told of it.</summary>
    [EditorField] internal string m_event_keys_iap_offer_name = "offer.eventkey.pack.5";
    [EditorField] internal int m_event_keys_iap_offer_amt = 100;

    readonly Dictionary<PlayerResourceType, KeyPrices> m_prices = new()
    {
        [PlayerResourceType.CraftingItemCommon] = new(10, 10, 10, 10),
        [PlayerResourceType.CraftingItemUncommon] = new(20, 8, 4, 4),
        [PlayerResourceType.CraftingItemRare] = new(30, 9, 3, 3),
        [PlayerResourceType.CraftingItemSuperRare] = new(50, 4, 1, 1),
        [PlayerResourceType.CraftingItemSpecialEvent] = new(10, 10, 5, 100),
    };

    /// <summary>Videos that pay keys may be offered.</summary>
    public bool VideoOffersEnabled { get; private set; } = true;

    public void debug_toggle_video_offers() => VideoOffersEnabled = !VideoOffersEnabled;

    /// <summary>The prices of a key resource; null for anything that is no key on sale.</summary>
    public KeyPrices? prices_of(PlayerResourceType key) => m_prices.TryGetValue(key, out var prices) ? prices : null;

    /// <summary>The store offer that sells the key, or empty: only event keys have one.</summary>
    public string iap_offer_name_of(PlayerResourceType key) =>
        key == PlayerResourceType.CraftingItemSpecialEvent ? m_event_keys_iap_offer_name : "";

    /// <summary>The remote prices, read once. A cost or pack below 0 counts 0.</summary>
    void read_prices()
    {
        VideoOffersEnabled = ABVariables.CRAFTING_OPTIMIZATION_VIDEO_OFFER_ENABLED.Value;
        (PlayerResourceType Key, ABVariableInt Cost, ABVariableInt Reward)[] remote =
        [
            (PlayerResourceType.CraftingItemCommon, ABVariables.CRAFTING_SYSTEM_KEY_COST_COMMON,
                ABVariables.CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_COMMON),
            (PlayerResourceType.CraftingItemUncommon, ABVariables.CRAFTING_SYSTEM_KEY_COST_UNCOMMON,
                ABVariables.CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_UNCOMMON),
            (PlayerResourceType.CraftingItemRare, ABVariables.CRAFTING_SYSTEM_KEY_COST_RARE,
                ABVariables.CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_RARE),
            (PlayerResourceType.CraftingItemSuperRare, ABVariables.CRAFTING_SYSTEM_KEY_COST_SUPER_RARE,
                ABVariables.CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_SUPER_RARE),
        ];
        foreach (var (key, cost, reward) in remote)
            m_prices[key] = m_prices[key] with { PremiumCost = Math.Max(0, cost.Value), PremiumReward = Math.Max(0, reward.Value) };
        m_prices[PlayerResourceType.CraftingItemCommon] = m_prices[PlayerResourceType.CraftingItemCommon] with
        {
            VideoReward = Math.Max(0, ABVariables.CRAFTING_SYSTEM_KEY_VIDEO_REWARD_AMOUNT_COMMON.Value),
        };
    }
}
