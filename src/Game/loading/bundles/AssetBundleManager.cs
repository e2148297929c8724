using static CoinShover.AssetBundleType;

namespace CoinShover;

/// <summary>
/// The catalogue of downloadable content: answers for an <see cref="AssetBundleType"/> what the
/// <see cref="DownloadManager"/> knows by bundle id. A type without a bundle can be linked to a built-in loader instead.
/// </summary>
public static class AssetBundleManager
{
    public const string BUNDLES_PURGED_SAVE_KEY = "AssetBundleManager.BundlesPurged";

    const int RETRY_COUNT = 3;

    static readonly (AssetBundleType Type, string ID, string? Path)[] s_bundles =
    [
        (Invalid, "invalid", null),
        (SeasonalShared, "seasonal_shared", "Assets/DLC/Seasonal/SeasonalShared"),
        (SeasonalNewYear, "seasonal_new_year", "Assets/DLC/Seasonal/NewYears"),
        (SeasonalValentine, "seasonal_valentine", "Assets/DLC/Seasonal/Valentines"),
        (SeasonalStPatrick, "seasonal_st_patrick", "Assets/DLC/Seasonal/StPatricksDay"),
        (SeasonalEaster, "seasonal_easter", "Assets/DLC/Seasonal/Easter"),
        (SeasonalMothersDay, "seasonal_mothers_day", "Assets/DLC/Seasonal/MothersDay"),
        (SeasonalFathersDay, "seasonal_fathers_day", "Assets/DLC/Seasonal/FathersDay"),
        (SeasonalFourthOfJuly, "seasonal_fourth_of_july", "Assets/DLC/Seasonal/July4th"),
        (SeasonalSummerSale, "seasonal_summer_sale", "Assets/DLC/Seasonal/SummerSale"),
        (SeasonalLaborDay, "seasonal_labor_day", "Assets/DLC/Seasonal/LaborDay"),
        (SeasonalHalloween, "seasonal_halloween", "Assets/DLC/Seasonal/Halloween"),
        (SeasonalThanksgiving, "seasonal_thanksgiving", "Assets/DLC/Seasonal/Thanksgiving"),
        (SeasonalChristmas, "seasonal_christmas", "Assets/DLC/Seasonal/Christmas"),
        (SeasonalJamboree, "seasonal_jamboree", "Assets/DLC/Seasonal/Jamboree"),
        (MachineThemeChipShover, "machine_theme_chipshover", "Assets/DLC/ChipShover"),
        (CraftingEventShared, "crafting_event_shared", "Assets/DLC/CraftingEvents/CraftingShared"),
        (CraftingEventFrostCoin, "crafting_event_frost_coin", "Assets/DLC/CraftingEvents/FrostCoin"),
        (CraftingEventSuperCoinShower, "crafting_event_super_coin_shower", "Assets/DLC/CraftingEvents/SuperCoinShower"),
        (CraftingEventSuperGiantCoin, "crafting_event_super_giant_coin", "Assets/DLC/CraftingEvents/SuperGiantCoin"),
        (CraftingEventSuperSilverBurst, "crafting_event_super_silver_burst", "Assets/DLC/CraftingEvents/SuperSilverBurst"),
    ];

    public static readonly IReadOnlyDictionary<AssetBundleType, string> ASSET_BUNDLE_ID =
        s_bundles.ToDictionary(row => row.Type, row => row.ID);

    public static readonly IReadOnlyDictionary<AssetBundleType, string> ASSET_BUNDLE_PATH =
        s_bundles.Where(row => row.Path is not null).ToDictionary(row => row.Type, row => row.Path!);

    static readonly Dictionary<AssetBundleType, ResourceLoader> m_non_dlc_resources = [];
    static readonly List<AssetBundleType> s_asset_bundle_auto_download_list = [];

    /// <summary>A forced download that waits for a manifest that offers its bundle.</summary>
    static AssetBundleType s_pending_asset_bundle_type = Invalid;

    /// <summary>Raised by every write of <see cref="CanUseMobileData"/>.</summary>
    public static event Action? on_can_use_mobile_data_changed;

    public static bool CanUseMobileData
    {
        get;
        set
        {
            field = value;
            on_can_use_mobile_data_changed?.Invoke();
        }
    } = true;

    static DownloadManager Downloads => DownloadManager.Instance;

    /// <summary>Starts the download manager. The first start after an install purges the cache, except in the editor.</summary>
    public static void setup()
    {
        DownloadManager.on_new_manifest_downloaded_event -= on_new_manifest_downloaded_listener;
        DownloadManager.on_new_manifest_downloaded_event += on_new_manifest_downloaded_listener;
        s_asset_bundle_auto_download_list.Clear();
        bool has_purged = SaveSystemHelper.load_bool(BUNDLES_PURGED_SAVE_KEY, false);
        Downloads.initialize(purge_cached_bundles: !has_purged && !Application.IsEditor);
        SaveSystemHelper.save_bool(BUNDLES_PURGED_SAVE_KEY, true);
    }

    public static bool is_valid_bundle_type(AssetBundleType type) => type != Invalid && Enum.IsDefined(type);
    public static bool is_valid(AssetBundleType type, string? asset_path) => type != Invalid && !string.IsNullOrEmpty(asset_path);
    public static string? get_asset_bundle_id(AssetBundleType type) => ASSET_BUNDLE_ID.GetValueOrDefault(type);

    public static AssetBundleType get_asset_bundle_type_from_id(string? bundle_id) =>
        s_bundles.FirstOrDefault(row => row.ID == bundle_id, s_bundles[0]).Type;

    /// <summary>The type whose asset folder the path lies in.</summary>
    public static AssetBundleType get_asset_bundle_type(string path) =>
        s_bundles.FirstOrDefault(row =>
            row.Path is not null && path.StartsWith(row.Path, StringComparison.Ordinal), s_bundles[0]).Type;

    public static bool do_asset_bundle_type_and_id_match(string? bundle_id, AssetBundleType type) =>
        bundle_id is not null && get_asset_bundle_id(type) == bundle_id;

    /// <summary>A type linked to a built-in loader is always there, whether or not it also has a bundle.</summary>
    public static bool is_available_on_disk(AssetBundleType type) =>
        is_built_in(type) || id_of(type) is { } id && Downloads.is_bundle_downloaded(id);

    public static bool is_available_on_disk(AssetBundleType type, string? asset_path) =>
        is_valid(type, asset_path) && Downloads.is_bundle_downloaded(id_of(type));

    public static bool is_bundle_loaded(AssetBundleType type) =>
        is_built_in(type) || id_of(type) is { } id && Downloads.is_bundle_loaded(id);
    public static bool is_bundle_loading(AssetBundleType type) => Downloads.is_bundle_loading(id_of(type));
    public static bool is_download_in_progress(AssetBundleType type) =>
        Downloads.is_bundle_download_active_or_queued(id_of(type));
    public static bool is_download_stalled(AssetBundleType type) => Downloads.is_bundle_download_stalled(id_of(type));
    public static bool has_new_version(AssetBundleType type) => Downloads.has_new_version(id_of(type));

    /// <summary>Whether the current manifest offers it.</summary>
    public static bool is_bundle_available_to_download(AssetBundleType type) =>
        id_of(type) is { } id && Downloads.AvailableBundleInfos.ContainsKey(id);

    /// <summary>From 0 to 1.</summary>
    public static float get_download_progress(AssetBundleType type) => Downloads.get_download_progress(id_of(type));

    /// <summary>The bundle, loaded after its prerequisites if need be. Null when it is not on disk or does not load.</summary>
    public static AssetBundle? get_asset_bundle(AssetBundleType type)
    {
        if (id_of(type) is not { } id)
            return null;
        if (!Downloads.is_bundle_loaded(id))
            CoinShoverDLCManager.Instance?.get_bundle_data(type)?.load_prerequisite_bundles();
        return Downloads.load_bundle(id);
    }

    /// <summary>The linked loader's instance or, without a link, a new copy of a template of the type's bundle.</summary>
    /// <param name="bundle_definition_path">"{0}" stands for the type's name.</param>
    public static SceneObject? get_bundle_definition(AssetBundleType type, string bundle_definition_path) =>
        is_built_in(type) ? m_non_dlc_resources[type].live()?.load()
        : get_asset_bundle(type)?.load_asset<SceneObject>(string.Format(bundle_definition_path, type))?.copy();

    public static void download_asset_bundle(AssetBundleType type, bool wifi_only)
    {
        if (is_valid_bundle_type(type))
            Downloads.download_bundle(id_of(type), wifi_only, auto_resume: true, auto_load: true, RETRY_COUNT);
    }

    /// <summary>Downloads the bundle afresh on any network: now, or as soon as a manifest offers it.</summary>
    public static void force_download_asset_bundle(AssetBundleType type)
    {
        bool is_offered = is_bundle_available_to_download(type);
        s_pending_asset_bundle_type = is_offered ? Invalid : type;
        if (!is_offered)
            return;
        delete_asset_bundle(type);
        download_asset_bundle(type, wifi_only: false);
    }

    public static void delete_asset_bundle(AssetBundleType type)
    {
        string? id = id_of(type);
        if (Downloads.is_bundle_loaded(id))
            Downloads.unload_bundle(id, unload_all_loaded_objects: true);
        Downloads.delete_bundle(id);
    }

    public static void add_bundle_to_auto_download_list(AssetBundleType type)
    {
        if (!is_available_on_disk(type))
            s_asset_bundle_auto_download_list.Add(type);
    }

    /// <summary>The first link of a type stays while its loader lives.</summary>
    public static void link_bundle_type_to_non_dlc_resource(AssetBundleType type, ResourceLoader loader)
    {
        if (!m_non_dlc_resources.GetValueOrDefault(type).is_live())
            m_non_dlc_resources[type] = loader;
    }

    static string? id_of(AssetBundleType type) => type == Invalid ? null : get_asset_bundle_id(type);

    static bool is_built_in(AssetBundleType type) => is_valid_bundle_type(type) && m_non_dlc_resources.GetValueOrDefault(type).is_live();

    static void on_new_manifest_downloaded_listener()
    {
        if (s_pending_asset_bundle_type != Invalid)
            force_download_asset_bundle(s_pending_asset_bundle_type);
    }
}
