/*
 * Describes keys of one type as a chest reward, asking CraftingManager whether they may be offered
 * and KeySpawnManager for the item, which is requested again at each read of Template.
 */
namespace CoinShover;

/// <summary>A few keys of one rarity, which fall onto the field; held only while crafting is open.</summary>
public sealed class ChestRewardCraftingResource : ChestReward
{
    [EditorField] internal KeySpawnManager.KeyType m_key_type;
    [EditorField] internal int m_spawn_num_range_min = 1, m_spawn_num_range_max = 3;

    public override string Identifier => $"{KeySpawnManager.ITEM_SYSTEM_IDENTIFIER}.{m_key_type}";

    public override string VariableIdentifier => $"CraftingKey.{m_key_type}";

    /// <summary>
    /// Super-rare keys need their own unlock on top of crafting's; with no live manager the pattern
    /// fails and the reward is unavailable.
    /// </summary>
    public override bool IsAvailable => CraftingManager.Instance.live() is { IsUnlocked: true } crafting
        && (m_key_type != KeySpawnManager.KeyType.SuperRare || crafting.SuperRareUnlocked);

    /// <summary>
    /// Each read draws again, so a caller that needs one steady count must keep the result.
    /// </summary>
    public override int NumToSpawn => Rng.range(m_spawn_num_range_min, m_spawn_num_range_max + 1);

    public override string DisplayName =>
        (Template?.DisplayName is { Length: > 0 } name ? name : "Key") + plural_if(m_spawn_num_range_min);

    ItemCollectable? Template => KeySpawnManager.Instance.live()?.create_item(m_key_type.ToString(), null, true);

    public override void generate_new_reward() => Reward = Template;

    static readonly HashSet<string> s_debug_guaranteed = [];

    public override void debug_toggle_guaranteed_reward_type(string identifier) => toggle(s_debug_guaranteed, identifier);

    public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => s_debug_guaranteed.Contains(identifier);
}
