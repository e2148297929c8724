namespace CoinShover;

/// <summary>Keys of one rarity dropped onto the field one after another; they count once they are collected.</summary>
public sealed class RewardSpawnCraftingKeys : RewardBase
{
    [EditorField] internal KeySpawnManager.KeyType m_key_type;
    [EditorField] internal string m_metrics_source = "SeasonalContentReward";
    [EditorField] internal float m_delay_between_reward_spawns = 0.5f;

    string? m_cached_display_name;

    public KeySpawnManager.KeyType KeyType => m_key_type;

    public override bool AreFeaturePrerequisitesMet => CraftingManager.Instance.live() is { IsUnlocked: true };

    string? DisplayName => m_key_type == KeySpawnManager.KeyType.SpecialEvent
        && CraftingEventManager.Instance.live()?.CurrentCraftingEventContent is { } content
            ? content.CraftingEventKeyName
            : m_cached_display_name ??= KeySpawnManager.Instance.live()?.create_item(m_key_type.ToString(), null, true)?.DisplayName;

    public override string NameSingular => !HasItem && DisplayName is { Length: > 0 } name ? name : base.NameSingular;

    public override string NamePlural => !HasItem && DisplayName is { Length: > 0 } name ? name + "s" : base.NamePlural;

    protected override void give_reward_internal(int level) => start_routine(spawn_routine(get_reward_amount(level)));

    IEnumerator spawn_routine(int amount)
    {
        WaitForSeconds wait = new(m_delay_between_reward_spawns);
        for (var i = 0; i < amount; i++)
        {
            KeySpawnManager.Instance.live()?.spawn_key(m_key_type.ToString(), m_metrics_source);
            yield return wait;
        }
    }
}

/// <summary>Starts the key doubler: keys fall twice as often.</summary>
public sealed class RewardTimedBoostMultiplierCraftingItemSpawnRate()
    : RewardBoost(BoostType.TimedBoostMultiplierCraftingItemSpawnRate);

/// <summary>Starts the rare-key boost: rare and super-rare keys are twice as likely.</summary>
public sealed class RewardTimedBoostMultiplierCraftingItemRareSpawnWeight()
    : RewardBoost(BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight);
