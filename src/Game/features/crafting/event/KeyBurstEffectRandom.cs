namespace CoinShover;

/// <summary>Turns a share of one rarity's keys on the field into keys of another rarity, each where it lay.</summary>
public sealed class KeyBurstEffectRandom(
    string source_group_id, string target_group_id, float share, float seconds_between, Comparison<ItemCollectable>? order = null)
    : ItemBurstEffectRandom(source_group_id, target_group_id, share, seconds_between, order)
{
    protected override void convert_item(ItemCollectable item)
    {
        if (KeySpawnManager.Instance.live()?.get_key_template(m_item_group_id_target) is not { } template)
            return;

        var pose = item.Transform;
        if (KeySpawnManager.create_at_location(template, pose.Position, pose.Rotation) is not { } key)
            return;

        ItemStorage.Instance.add_item_collectable(key);
        ItemStorage.Instance.destroy_item(item.SceneObject, false);
    }
}
