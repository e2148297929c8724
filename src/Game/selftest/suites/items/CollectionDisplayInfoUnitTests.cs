/*
 * Sets each display field of one CollectionDisplayInfo and reads it straight back; the object is
 * made by class_setup and destroyed by class_shutdown.
 */
namespace CoinShover;

/// <summary>Checks that a prize line's display fields keep what is set in them.</summary>
public sealed class CollectionDisplayInfoUnitTests : TestCase
{
    private static CollectionDisplayInfo s_collection_display_info = null!;

    public override void class_setup() => s_collection_display_info = EngineObjectCreator.create_object<CollectionDisplayInfo>();

    public override void class_shutdown() => s_collection_display_info.SceneObject.destroy();

    [UnitTestMethod]
    public void test_properties()
    {
        var info = s_collection_display_info;
        // Each text is the name of its own field, so two fields that shared one store would show
        // up as a wrong value.
        info.collection_name = "collection_name";
        Assert.is_equal("collection_name", info.collection_name);
        info.legacy_prize_name = "legacy_prize_name";
        Assert.is_equal("legacy_prize_name", info.legacy_prize_name);
        info.base_bonus_text = "base_bonus_text";
        Assert.is_equal("base_bonus_text", info.base_bonus_text);
        info.higher_tier_bonus_text = "higher_tier_bonus_text";
        Assert.is_equal("higher_tier_bonus_text", info.higher_tier_bonus_text);
        // The template is a scene object of the test's own, which the info does not destroy here,
        // so the test does it once the array has been compared.
        var template = new SceneObject("Template");
        SceneObject[] templates = [template];
        info.display_templates = templates;
        Assert.is_equal(templates, info.display_templates);
        template.destroy();
    }
}
