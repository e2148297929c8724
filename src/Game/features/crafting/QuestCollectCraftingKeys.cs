namespace CoinShover;

/// <summary>A daily quest that counts the keys collected from the field.</summary>
sealed class QuestCollectCraftingKeys(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<ItemCollectable> collected = _ => count();
        yield return new(() => KeySpawnManager.on_key_collected_event += collected,
            () => KeySpawnManager.on_key_collected_event -= collected);
    }
}
