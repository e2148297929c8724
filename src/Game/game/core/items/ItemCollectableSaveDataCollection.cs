namespace CoinShover;

/// <summary>One of a machine's alternative starting layouts.</summary>
public sealed class ItemCollectableSaveDataCollection
{
    [EditorField] internal ItemCollectableSaveData[] m_collectable_save_data = [];

    public ItemCollectableSaveData[] CollectableSaveData => m_collectable_save_data;
}
