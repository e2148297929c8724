namespace CoinShover;

/// <summary>Turns a share of one group's coins into the coin of another group.</summary>
public sealed class CoinBurstEffectRandom(
    string source_group_id, string target_group_id, float share, float seconds_between, Comparison<ItemCollectable>? order = null)
    : ItemBurstEffectRandom(source_group_id, target_group_id, share, seconds_between, order)
{
    protected override void convert_item(ItemCollectable item) => CoinConverter.convert_coin_to_special(
        item as Rizi,
        MachineProxy.CurrentMachine?.get_coin_template_from_type(m_item_group_id_target, null),
        play_sfx: true,
        CoinSpawnType.BurstEffect);
}
