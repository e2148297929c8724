/*
 * Exercises the override manager through the named values it hands out: a test looks up the value
 * for a screen, kind and target, changes the override, then reads the same value again. The colour
 * and anchor tests drive the manager directly, while the settings test goes through a
 * UIOverrideSettings component that is switched on and off. The tests share one manager field,
 * which setup must fill before a lookup and shutdown empties.
 */
using OverrideType = CoinShover.UIOverrideManager.UIOverrideType;

namespace CoinShover;

/// <summary>Checks the colour and anchor overrides of screens, with a manager made for the tests.</summary>
public sealed class UIOverrides_UnitTest : TestCase
{
    public const string MANAGER_ASSET_FILE_PATH = "UnitTestObjects/ManagerInstances/UIOverrideManager";
    public const string ANCHOR_SCREEN_NAME = "AnchorScreen", COLOR_SCREEN_NAME = "ColorScreen", BOTH_TYPES_SCREEN_NAME = "CombinationScreen";
    public const string ANCHOR_OVERRIDE_TYPE_ONE = "TestAnchor1", ANCHOR_OVERRIDE_TYPE_TWO = "TestAnchor2";
    public const string COLOR_OVERRIDE_TYPE_ONE = "TestColor1", COLOR_OVERRIDE_TYPE_TWO = "TestColor2";

    private UIOverrideManager? m_manager_instance;

    /// <summary>
    /// Valid only between setup and shutdown: the null-forgiving mark checks nothing, so outside
    /// that span a call fails on a null reference.
    /// </summary>
    private UIOverrideManager Manager => m_manager_instance!;

    public override void setup()
    {
        m_manager_instance = Resources.load<UIOverrideManager>(MANAGER_ASSET_FILE_PATH);
        m_manager_instance!.init();
    }

    public override void shutdown()
    {
        if (m_manager_instance is null)
            return;
        // The field is cleared last because both calls before it still need the instance, and the
        // null lets a repeated shutdown return early.
        m_manager_instance.shutdown();
        Resources.unload(m_manager_instance);
        m_manager_instance = null;
    }

    /// <summary>
    /// The cast gives null for a value of another type too, so a not-null check on the result tests
    /// the type as well as the presence.
    /// </summary>
    private NamedValue<ComparableColor>? color(string screen, string target) =>
        Manager.get_named_value(screen, OverrideType.Color, target) as NamedValue<ComparableColor>;

    private NamedValueObject? anchor(string screen, string target) =>
        Manager.get_named_value(screen, OverrideType.Anchor, target) as NamedValueObject;

    [UnitTestMethod]
    public void test_color_overrides()
    {
        // Fetched once and kept, so the later reads prove that setting and clearing reach this
        // very object, with no second lookup.
        var value = color(COLOR_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE);
        Assert.is_not_null(value);
        Assert.is_null(value.get_value());
        Manager.set_color(COLOR_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE, Color.Red);
        Assert.is_true(value.get_value()?.Color == Color.Red);
        Manager.clear_color(COLOR_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE);
        Assert.is_true(value.get_value() is null);
    }

    [UnitTestMethod]
    public void test_anchor_overrides()
    {
        var value = anchor(ANCHOR_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE);
        Assert.is_not_null(value);
        Assert.is_null(value.get_value());
        var placed = new SceneObject("Anchor");
        Manager.set_object(ANCHOR_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE, placed);
        Assert.is_true(value.get_value() == placed);
        Manager.clear_object(ANCHOR_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE);
        Assert.is_null(value.get_value());
        placed.destroy();
    }

    [UnitTestMethod]
    public void test_override_settings()
    {
        var settings = new SceneObject("Settings").add_component<UIOverrideSettings>();
        // Both screens use the same target name with different colours, so an override that leaked
        // from one screen to the other would show as the wrong colour.
        settings.add_color_override_type(COLOR_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE, Color.Red);
        settings.add_color_override_type(BOTH_TYPES_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE, Color.Yellow);
        SceneObject anchor1 = new("anchor1"), anchor2 = new("anchor2");
        settings.add_anchor_type(ANCHOR_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE, anchor1);
        settings.add_anchor_type(BOTH_TYPES_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE, anchor2);

        // The third entry gets no override in the settings: it must exist, yet stay empty even
        // while its screen's first target is set.
        NamedValue<ComparableColor>?[] colors =
        [
            color(COLOR_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE), color(BOTH_TYPES_SCREEN_NAME, COLOR_OVERRIDE_TYPE_ONE),
            color(BOTH_TYPES_SCREEN_NAME, COLOR_OVERRIDE_TYPE_TWO),
        ];
        NamedValueObject?[] anchors =
        [
            anchor(ANCHOR_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE), anchor(BOTH_TYPES_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_ONE),
            anchor(BOTH_TYPES_SCREEN_NAME, ANCHOR_OVERRIDE_TYPE_TWO),
        ];
        void all_empty()
        {
            foreach (var value in colors)
                Assert.is_true(value is not null && value.get_value() is null);
            foreach (var value in anchors)
                Assert.is_true(value is not null && value.get_value() is null);
        }

        // Adding entries to the settings must change nothing by itself; the values may fill only
        // once set_active is called with true.
        all_empty();
        settings.set_active(true, Manager);
        Assert.is_true(colors[0].get_value()?.Color == Color.Red);
        Assert.is_true(colors[1].get_value()?.Color == Color.Yellow);
        Assert.is_null(colors[2].get_value());
        Assert.is_true(anchors[0].get_value() == anchor1);
        Assert.is_true(anchors[1].get_value() == anchor2);
        Assert.is_null(anchors[2].get_value());
        settings.set_active(false, Manager);
        all_empty();

        settings.SceneObject.destroy();
        anchor1.destroy();
        anchor2.destroy();
    }
}
