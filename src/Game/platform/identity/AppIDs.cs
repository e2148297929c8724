namespace CoinShover;

/// <summary>The app's identifiers and outside-service keys, from the resource of the build's store SKU.</summary>
public static partial class AppIDs
{
    const string RESOURCE_FOLDER = "AppIDs";

    static Dictionary<string, AppID>? s_ids;
    static string? s_loaded_sku;

    /// <summary>The SKU of the last resource that was found.</summary>
    public static string CurrentSkuName => s_loaded_sku ?? AppInfo.Instance.DataSyncSKU;

    public static string? get_string_id(ValidAppIDs id) => get_app_id_by_enum(id)?.StringID;
    public static string? get_string_id(string name) => get_app_id_by_name(name)?.StringID;

    /// <summary>Empty when there is no such entry; null when it holds no list.</summary>
    public static List<string?>? get_string_id_list(ValidAppIDs id) => get_app_id_by_enum(id) is { } entry ? entry.StringIDs : [];

    /// <inheritdoc cref="get_string_id_list(ValidAppIDs)"/>
    public static List<string?>? get_string_id_list(string name) => get_app_id_by_name(name) is { } entry ? entry.StringIDs : [];

    public static bool has_string_id(ValidAppIDs id) => has_app_id(id, AppID.DataTypes.String);
    public static bool has_string_id(string name) => has_app_id(name, AppID.DataTypes.String);
    public static bool has_string_id_list(ValidAppIDs id) => has_app_id(id, AppID.DataTypes.StringList);
    public static bool has_string_id_list(string name) => has_app_id(name, AppID.DataTypes.StringList);
    public static bool has_app_id(ValidAppIDs id, AppID.DataTypes type) => get_app_id_by_enum(id)?.Type == type;
    public static bool has_app_id(string name, AppID.DataTypes type) => get_app_id_by_name(name)?.Type == type;

    public static AppID? get_app_id_by_enum(ValidAppIDs id) =>
        APP_ID_ENUMS_TO_NAMES.TryGetValue(id, out string? name) ? get_app_id_by_name(name) : null;

    public static AppID? get_app_id_by_name(string name) =>
        (s_ids ??= load_ids(AppInfo.Instance.DataSyncSKU)).GetValueOrDefault(name);
    public static string get_app_id_name_by_enum(ValidAppIDs id) => APP_ID_ENUMS_TO_NAMES.GetValueOrDefault(id, "");

    /// <summary>Loads the table of that SKU, or of the build's own. A SKU without a resource leaves it empty.</summary>
    public static void set_platform(string? platform_sku) =>
        s_ids = load_ids(string.IsNullOrEmpty(platform_sku) ? AppInfo.Instance.DataSyncSKU : platform_sku);

    public static bool validate_app_id(AppID entry) => validate_app_id(entry.Name);
    public static bool validate_app_id(string name) => APP_ID_ENUMS_TO_NAMES.ContainsValue(name);
    public static bool is_id_deprecated(string name) => DEPRECATED_APP_ID_NAMES.Contains(name);
    public static bool validate_platform_sku(string platform_name) => read_entries(platform_name) is not null;

    /// <summary>The known entries that the build's own resource has, in its order.</summary>
    public static List<ValidAppIDs> get_app_id_enums_for_current_platform() =>
    [
        .. (read_entries(AppInfo.Instance.DataSyncSKU) ?? [])
            .Join(APP_ID_ENUMS_TO_NAMES, entry => entry.Name, known => known.Value, (_, known) => known.Key),
    ];

    static Dictionary<string, AppID> load_ids(string sku_name)
    {
        if (read_entries(sku_name) is not { } entries)
            return [];
        s_loaded_sku = sku_name;
        return entries.GroupBy(entry => entry.Name).ToDictionary(same_name => same_name.Key, same_name => same_name.Last());
    }

    /// <summary>Null when the SKU has no resource.</summary>
    static List<AppID>? read_entries(string sku_name) =>
        Resources.load<TextAsset>($"{RESOURCE_FOLDER}/{sku_name}") is { } resource
        ? (Json.decode_list(resource.Text) ?? []).ConvertAll(AppID.from_json)
        : null;
}
