/*
 * Registers what the self-tests load: an empty node, a small test machine, a set of UI overrides,
 * the event templates and the scene that holds the runner. The runner receives the IDs of the
 * empty and machine templates, while the overrides go under a path that their test class defines.
 */
namespace CoinShover.Content;

/// <summary>The scene that runs the self-tests, and the templates that their suites load.</summary>
public static class SelfTestContent
{
    public const string SCENE = "SelfTest";

    const string EMPTY = "SelfTest/Empty";
    const string MACHINE = "SelfTest/Machine";

    public static void register(Catalog catalog)
    {
        // A node with no components or children, for tests that need a resource that exists but
        // holds nothing.
        catalog.add(EMPTY, () => node("Empty"));
        catalog.add(MACHINE, machine);
        catalog.add(UIOverrides_UnitTest.MANAGER_ASSET_FILE_PATH, ui_overrides);
        EventSelfTestTemplates.register(catalog);
        // The scene has a single root node carrying the runner, whose IDs use the same constants
        // as the registrations above.
        catalog.add_scene(SCENE, () =>
        [
            node("UnitTestRunner",
                new UnitTestRunner { m_empty_valid_test_resource = Ids.of(EMPTY), m_machine_resource = Ids.of(MACHINE) }),
        ]);
    }

    /// <summary>A screen of each kind of override, and one with both.</summary>
    static UIOverrideManager ui_overrides() => new()
    {
        m_screens_info =
        [
            new(UIOverrides_UnitTest.COLOR_SCREEN_NAME) { Overrides = [new(UIOverrides_UnitTest.COLOR_OVERRIDE_TYPE_ONE)] },
            new(UIOverrides_UnitTest.ANCHOR_SCREEN_NAME) { Anchors = [new(UIOverrides_UnitTest.ANCHOR_OVERRIDE_TYPE_ONE)] },
            new(UIOverrides_UnitTest.BOTH_TYPES_SCREEN_NAME)
            {
                Overrides = [new(UIOverrides_UnitTest.COLOR_OVERRIDE_TYPE_ONE), new(UIOverrides_UnitTest.COLOR_OVERRIDE_TYPE_TWO)],
                Anchors = [new(UIOverrides_UnitTest.ANCHOR_OVERRIDE_TYPE_ONE), new(UIOverrides_UnitTest.ANCHOR_OVERRIDE_TYPE_TWO)],
            },
        ],
    };

    /// <summary>
    /// Builds a fresh machine on each call, so tests that load it separately need not share state
    /// through this method.
    /// </summary>
    static SceneObject machine()
    {
        MachineTest machine = new()
        {
            m_identifier = MachineTest.IDENTIFIER,
            m_floor_collider = new(),
            m_left_field_item_tracker = new(),
            m_right_field_item_tracker = new(),
            m_rear_field_item_tracker = new(),
        };
        // The collider and the three trackers are passed again as parts of the node. Assigning
        // them to the machine's fields only sets references; this call is what puts those same
        // instances on the node beside it.
        return node("TestMachine", machine, machine.m_floor_collider,
            machine.m_left_field_item_tracker, machine.m_right_field_item_tracker, machine.m_rear_field_item_tracker);
    }
}
