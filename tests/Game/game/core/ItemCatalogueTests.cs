/*
 * Checks the item metadata table against its enum: which ids resolve to the Empty record, and what
 * sample records hold.
 */
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover.Tests;

public sealed class ItemCatalogueTests : EngineTest
{
    [Fact]
    public void every_id_has_a_record_but_the_platinum_tiers_and_the_unused_plain_coins()
    {
        var without_record = Enum.GetValues<ItemMetaDataTypeID>()
            .Where(id => ItemMetaData.get_item_meta_data(id) == ItemMetaData.Empty)
            .Select(id => (int)id);

        // Range takes a start and a count, so the ids without a record are 0, 62 to 80 and 87 to
        // 102; GetValues yields ids in ascending order, which this ordered comparison relies on.
        Assert.Equal([0, .. Enumerable.Range(62, 19), .. Enumerable.Range(87, 16)], without_record);
        // Pins the number itself, so a renumbering that moves this id fails here.
        Assert.Equal(541, (int)SeasonalBurst);
    }

    [Theory]
    [InlineData(SilverCoin, "Rizi.Silver.", "Silver Rizi", 2)]
    [InlineData(ChipStack14, "Rizi.ChipStack.14", "Chip Stack", 14)]
    [InlineData(ShoverDollarCoin, "Rizi.Dollar.ShoverDollar", "Shover Dollar", 5)]
    [InlineData(RingHeartPinkPrize, "Prize.Heart.Pink", "Heart", 0)]
    [InlineData(WatchWhitePrize, "Prize.Watch.White", "Watch", 0)]
    [InlineData(Glenvar2StoneGiantPuzzle, "Puzzle.gr2.stonegiant", "Stone Giant", 0)]
    [InlineData(LuckyDuckPuzzle, "Puzzle.craps.CasinoBoardCrapsPiece9", "Lucky Duck", 0)]
    [InlineData(PrizeBox, "..", "Prize Box", 0)]
    [InlineData(VIPGold, null, "VIP Gold Membership Day", 0)]
    public void a_record_gives_identity_name_and_value(ItemMetaDataTypeID id, string? identity, string name, int value)
    {
        var record = ItemMetaData.get_item_meta_data(id);

        // A record without a collectable id, as for VIPGold, gives a null identity, which differs
        // from PrizeBox's "..".
        Assert.Equal(
            (identity, name, value), (record.ItemCollectableID?.ToString(), record.NameSingular, record.BaseReturnToPlayerValue));
    }
}
