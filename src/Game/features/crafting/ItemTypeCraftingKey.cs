namespace CoinShover;

/// <summary>A key on the field. Its group id is its rarity's name.</summary>
public sealed class ItemTypeCraftingKey : ItemCollectable
{
    [EditorField] internal KeySpawnManager.KeyType m_key_type;

    public KeySpawnManager.KeyType KeyType => m_key_type;

    // TODO(crafting): DisplayName: an event key takes the name of the current crafting event's key
}
