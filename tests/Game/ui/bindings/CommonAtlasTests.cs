/*
 * Looks up each distinct atlas and sprite pair in the item catalogue and requires a drawable
 * picture, leaving out items whose atlas name is empty.
 */
namespace CoinShover.Tests;

public sealed class CommonAtlasTests : EngineTest
{
    [Fact]
    public void every_picture_that_the_item_catalogue_names_can_be_drawn()
    {
        var pictured = Enum.GetValues<ItemMetaDataTypeID>().Select(ItemMetaData.get_item_meta_data)
            .Where(item => item.AtlasName != "").DistinctBy(item => (item.AtlasName, item.SpriteName));

        Assert.All(pictured, item =>
            Assert.NotNull(AtlasHelper.get_atlas_template_by_name(item.AtlasName)?.the<UIAtlas>().find(item.SpriteName)?.Svg));
    }
}
