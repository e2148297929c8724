namespace CoinShover;

/// <summary>A price in keys: so many of each of the four rarities. A rarity priced 0 is not asked for.</summary>
public sealed class CraftingCost
{
    public const int NUM_COST_TYPES = 4;

    /// <summary>The rarities in the order of a price, which is also the order in which they are taken.</summary>
    public static readonly PlayerResourceType[] KEYS =
    [
        PlayerResourceType.CraftingItemCommon, PlayerResourceType.CraftingItemUncommon, PlayerResourceType.CraftingItemRare,
        PlayerResourceType.CraftingItemSuperRare,
    ];

    public int Common { get; }
    public int Uncommon { get; }
    public int Rare { get; }
    public int SuperRare { get; }

    public CraftingCost() { }

    /// <summary>Amounts below 0 count 0.</summary>
    public CraftingCost(int common, int uncommon, int rare, int super_rare) =>
        (Common, Uncommon, Rare, SuperRare) = (Math.Max(0, common), Math.Max(0, uncommon), Math.Max(0, rare), Math.Max(0, super_rare));

    /// <summary>From a remote list of exactly four amounts; any other list costs one common and one uncommon key.</summary>
    public CraftingCost(ABVariableArrayInt variable) : this(variable.Value) { }

    public CraftingCost(int[]? amounts) : this(
        amounts is { Length: NUM_COST_TYPES } ? amounts[0] : 1, amounts is { Length: NUM_COST_TYPES } ? amounts[1] : 1,
        amounts is { Length: NUM_COST_TYPES } ? amounts[2] : 0, amounts is { Length: NUM_COST_TYPES } ? amounts[3] : 0) { }

    /// <summary>The amount asked of a rarity, in the order of <see cref="KEYS"/>.</summary>
    public int this[int index] => index switch { 0 => Common, 1 => Uncommon, 2 => Rare, 3 => SuperRare, _ => 0 };

    public int amount_of(PlayerResourceType key) => this[Array.IndexOf(KEYS, key)];

    /// <summary>Whether the player holds enough keys of every rarity.</summary>
    public bool can_purchase()
    {
        var wallet = PlayerResourceManager.Instance;
        for (var i = 0; i < NUM_COST_TYPES; i++)
        {
            if (this[i] > 0 && wallet.get_amount(KEYS[i]) < this[i])
                return false;
        }
        return true;
    }

    /// <summary>Takes the price, rarity by rarity; false, with nothing taken, when it cannot be paid.</summary>
    public bool pay()
    {
        if (!can_purchase())
            return false;

        for (var i = 0; i < NUM_COST_TYPES; i++)
        {
            if (this[i] > 0)
                PlayerResourceManager.Instance.remove_amount(KEYS[i], this[i], PlayerResourceChangeType.CraftingRewardPurchase);
        }
        return true;
    }

    public override string ToString() => $"{Common}, {Uncommon}, {Rare}, {SuperRare}";
}

/// <summary>Whatever is bought with keys: a chest, the boost of the day.</summary>
public interface IHasCraftingCost
{
    /// <summary>Raised when the price changes.</summary>
    event Action? on_refresh_cost_event;

    /// <summary>Raised after a purchase.</summary>
    event Action? on_purchase_event;

    CraftingCost Cost { get; }
}
