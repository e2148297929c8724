namespace CoinShover;

/// <summary>A key on the field. Its group id is its rarity's name.</summary>
public sealed class ItemTypeCraftingKey : ItemCollectable
{
    [EditorField] internal KeySpawnManager.KeyType m_key_type;

    public KeySpawnManager.KeyType KeyType => m_key_type;

    /// <summary>What it was copied from, which a key taken off the board goes back to the pool of.</summary>
    internal SceneObject? Template { get; set; }

    /// <summary>An event key is named as the running event names it.</summary>
    public override string DisplayName
    {
        get => m_key_type == KeySpawnManager.KeyType.SpecialEvent
            && CraftingEventManager.Instance.live()?.CurrentCraftingEventContent is { } content
                ? content.CraftingEventKeyName : base.DisplayName;
        set => base.DisplayName = value;
    }
}
