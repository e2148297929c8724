namespace CoinShover;

/// <summary>
/// The "Events" page: a live event's theme switched, the event started at once for the rest of the day, its dates and phase
/// read, and the event currencies added or cleared.
/// </summary>
[DebugMenuMainFunctionClass]
public static partial class DebugMenuOptionsEvents
{
    public const string SEASONAL = "seasonal", CRAFTING = "crafting", SPIN_WHEEL = "spinwheel", GENERIC = "generic", MACHINE = "machine";
    public const string INVALID_BUNDLE_MESSAGE = "Cannot Start Event while Current Bundle is Invalid";
    public const float INVALID_BUNDLE_MESSAGE_SECONDS = 3f;

    /// <summary>The marker that puts a bundle type in each kind's list; a kind without one lists nothing.</summary>
    static readonly Dictionary<string, Type> s_markers = new()
    {
        [SEASONAL] = typeof(SeasonalAttribute),
        [CRAFTING] = typeof(CraftingAttribute),
        [SPIN_WHEEL] = typeof(SpinWheelAttribute),
        [GENERIC] = typeof(GenericAttribute),
        [MACHINE] = typeof(MachineAttribute),
    };

    /// <summary>Where the theme last chosen stands in its list; -1 until an event page starts from its event's own.</summary>
    static int s_current_index = -1;

    /// <summary>The kind of the event page last built.</summary>
    static string s_current_bundle_type = "";

    public static int CurrentIndex => s_current_index;
    public static string CurrentBundleType => s_current_bundle_type;

    [DebugMenuMainFunction("Events", 9)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        s_current_index = -1;
        page.insert_menu("Seasonal", seasonal_event_menu);
        page.insert_menu("Crafting", crafting_event_menu);
        page.insert_menu("SpinWheel", spin_wheel_event_menu);
        page.insert_menu("Generic", generic_event_menu);
        page.insert_menu("Machine", machine_event_menu);
    });

    public static void generic_event_menu() => bundle_types_menu(generic_event_menu, GENERIC);

    public static void machine_event_menu() => bundle_types_menu(machine_event_menu, MACHINE);

    static void bundle_types_menu(Action builder, string kind) => DebugPage.open(builder, page =>
    {
        foreach (AssetBundleType type in get_asset_bundles_from_attribute_type(kind))
            page.insert_info(type.ToString());
    });

    /// <summary>The bundle types whose entry carries the kind's marker, by ascending value.</summary>
    public static List<AssetBundleType> get_asset_bundles_from_attribute_type(string kind)
    {
        if (string.IsNullOrEmpty(kind) || !s_markers.TryGetValue(kind.ToLowerInvariant(), out Type? marker))
            return [];
        return [.. Enum.GetValues<AssetBundleType>()
            .Where(type => typeof(AssetBundleType).GetField(type.ToString())?.IsDefined(marker, inherit: false) ?? false)
            .Order()];
    }

    /// <summary>
    /// The lines that every event page begins with. The page starts from its event's own theme, or the first of its kind
    /// when the event's is not one of them.
    /// </summary>
    public static void insert_event_lines<T>(DebugMenuFunction page, EventContentManager<T> manager, string kind)
        where T : EventContentManager<T>
    {
        List<AssetBundleType> themes = get_asset_bundles_from_attribute_type(kind);
        s_current_bundle_type = kind;
        if (s_current_index == -1)
            s_current_index = Math.Max(themes.IndexOf(manager.AssetBundle), 0);

        page.insert_action($"Current Bundle: {manager.AssetBundle}", () =>
        {
            if (themes.Count == 0)
                return;
            s_current_index = (s_current_index + 1) % themes.Count;
            manager.AssetBundle = themes[s_current_index];
            manager.debug_update_active_asset_bundle();
        });
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_action("Activate Now!", () => activate_event(manager));
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_info("IsUnlocked: " + PlinthPage.flag(manager.IsUnlocked));
        page.insert_info($"PreviewStartDate: {manager.PreviewStartDate}");
        page.insert_info($"StartDate: {manager.StartDate}");
        page.insert_info($"EndDate: {manager.EndDate}");
        page.insert_info($"ClaimEndDate: {manager.ClaimEndDate}");
        page.insert_info($"Current Phase: {manager.CurrentPhase}");
        page.insert_action("Set phase timer change in 1 minute", () => manager.debug_set_current_phase_timer_to_remaining_minutes(1));
        page.insert_action("Set phase timer change in 6 seconds", () => manager.debug_set_current_phase_timer_to_remaining_minutes(0.1f));
    }

    /// <summary>
    /// Starts the event half a minute from now, to run to the end of the day and be claimed to the end of the next; its own
    /// phase check then walks it through its phases. Without a theme it says so and changes nothing.
    /// </summary>
    public static void activate_event<T>(EventContentManager<T> manager) where T : EventContentManager<T>
    {
        if (manager.AssetBundle == AssetBundleType.Invalid)
        {
            StatusMessage.show_message(INVALID_BUNDLE_MESSAGE, INVALID_BUNDLE_MESSAGE_SECONDS);
            return;
        }
        manager.IsEnabled = true;
        manager.PreviewStartDate = BMDateTime.Today;
        manager.StartDate = BMDateTime.Now.AddMinutes(0.5);
        manager.EndDate = BMDateTime.Today.Add(new TimeSpan(23, 59, 59));
        manager.ClaimEndDate = manager.EndDate.AddDays(1);
        manager.debug_update_active_asset_bundle();
    }
}
