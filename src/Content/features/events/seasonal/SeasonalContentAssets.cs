/*
 * Supplies the seasonal event's content in three parts: catalog entries, the manager nodes for the
 * scene, and the asset bundles. Managers and catalog meet through path constants: register adds a
 * builder under a path and managers turns the same path into an id, so both sides must use the
 * same constant. Each holiday bundle carries its name as a text file, which its template reads
 * back to build the event content, while the built-in life-cycle event gets its name straight from
 * register.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The seasonal event: its manager, its prizes' manager, its screens, the themes' bundles and the built-in life-cycle event.</summary>
static class SeasonalContentAssets
{
    /// <summary>
    /// THEME_FILE is both the key a bundle's text is stored under and the name its template loads.
    /// If the load gives nothing, the template falls back to theme.Holiday.
    /// </summary>
    public const string LIFE_CYCLE_PATH = "Events/Seasonal/LifeCycleEvent", THEME_FILE = "Theme.txt";

    public static void register(Catalog catalog)
    {
        SeasonalScreens.register(catalog);
        // The name is passed in directly, since this event reads no theme file. The lambda puts
        // off the building until the catalog calls it.
        catalog.add(LIFE_CYCLE_PATH, () => SeasonalThemeContent.content(SeasonalThemes.of(AssetBundleType.LifeCycleEvent), "Welcome Week"));
    }

    /// <summary>
    /// The loader is linked once the nodes exist, by taking child 0 of the manager's node, so
    /// LifeCycleEventLoader must stay the first child.
    /// </summary>
    public static IEnumerable<SceneObject> managers() =>
    [
        node("SeasonalContentManager",
            new SeasonalContentManager
            {
                m_unique_event_name = "SeasonalContent",
                m_unlock_level = ABVariables.SEASONAL_CONTENT_UNLOCK_LEVEL.Value,
                m_unlock_level_leanplum_id = ABVariables.SEASONAL_CONTENT_UNLOCK_LEVEL.Name,
                m_event_content_enabled_leanplum_id = ABVariables.SEASONAL_CONTENT_ENABLED.Name,
                m_screen_seasonal_content_objectives = Ids.of(SeasonalScreens.OBJECTIVES_PATH),
                m_screen_shover_is_full = Ids.of(SeasonalScreens.SHOVER_FULL_PATH),
                m_seasonal_content_preview_dialog = Ids.of(SeasonalScreens.PREVIEW_PATH),
                m_seasonal_pass_popup_dialog = Ids.of(SeasonalScreens.PASS_PATH),
                m_welcome_back_item = Ids.of(SeasonalScreens.WELCOME_BACK_PATH),
                m_event_content_tutorial_prompt = SeasonalScreens.prompt(SeasonalScreens.STARTED_PROMPT, "EventStarted"),
                m_event_content_event_over_tutorial_prompt = SeasonalScreens.prompt(SeasonalScreens.OVER_PROMPT, "EventOver"),
            },
            node("LifeCycleEventLoader", new ResourceLoader { m_resource_id_new = Ids.of(LIFE_CYCLE_PATH), m_unload_on_machine_switch = false }))
            .change<SeasonalContentManager>(manager =>
                manager.m_built_in_event_resource_loaders = [manager.SceneObject.Transform.get_child(0).SceneObject.the<ResourceLoader>()]),
        node("SeasonalPrizeManager", new SeasonalPrizeManager()),
    ];

    /// <summary>Each calendar theme in its own bundle, after the shared one; a bundle holds the holiday's name as data.</summary>
    public static IEnumerable<BundleContent.Bundle> bundles() =>
    [
        new(AssetBundleType.SeasonalShared,
            Files: () => new() { [THEME_FILE] = "Seasonal" },
            Templates: [],
            Record: () => new DLCBundleData
            {
                ContentNamedValueKey = "SeasonalShared", UsesGenericDLCToast = true, m_bundle_display_name = "Seasonal Events",
            })
        {
            Conditions = () => [new FeaturePrerequisiteWithinEventCalendarDateRange
            {
                // The shared bundle belongs to no single holiday, so it names Invalid where each
                // calendar bundle below names its own theme.
                m_category = SeasonalContentManager.SEASONAL_EVENT_CATEGORY, m_theme = AssetBundleType.Invalid,
            }],
        },
        .. SeasonalThemes.Calendar.Select(theme => new BundleContent.Bundle(theme.Type,
            Files: () => new() { [THEME_FILE] = theme.Holiday },
            Templates: new()
            {
                [string.Format(SeasonalContentManager.SEASONAL_BUNDLE_DEFINITION_PATH, theme.Type)] = bundle =>
                    SeasonalThemeContent.content(theme, bundle.load_asset<TextAsset>(THEME_FILE)?.Text ?? theme.Holiday),
            },
            Record: () => new DLCBundleData
            {
                ContentNamedValueKey = $"Seasonal{theme.Type}", UsesGenericDLCToast = true, m_bundle_display_name = $"{theme.Holiday} Event",
                m_prerequisite_bundles = [AssetBundleType.SeasonalShared],
            })
        {
            Conditions = () => [new FeaturePrerequisiteWithinEventCalendarDateRange
            {
                m_category = SeasonalContentManager.SEASONAL_EVENT_CATEGORY, m_theme = theme.Type,
            }],
        }),
    ];
}
