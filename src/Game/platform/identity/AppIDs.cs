using System.Text.Json;
using System.Text.Json.Serialization;

namespace CoinShover;

/// <summary>The app's identifiers and outside-service keys, from the resource of the build's store SKU.</summary>
public static partial class AppIDs
{
    private static readonly JsonSerializerOptions s_json_options = new() { Converters = { new JsonStringEnumConverter() } };

    public static string? AbbreviatedGameName => get_string_id(ValidAppIDs.AbbreviatedGameName);

    public static string? AppGroupID => get_string_id(ValidAppIDs.AppGroupID);

    public static string? InternalCrossPromotionID => get_string_id(ValidAppIDs.InternalCrossPromotionID);

    public static string? InternalGameID => get_string_id(ValidAppIDs.InternalGameID);

    public static string? PackageBundleID => get_string_id(ValidAppIDs.PackageBundleID);

    // TODO(platform): the other named properties, set_platform, the name checks, and lenient reading of a malformed resource
    private static Dictionary<string, AppID> Entries => field ??= load_ids(AppInfo.Instance.DataSyncSKU);

    public static string? get_string_id(ValidAppIDs id) => get_app_id_by_enum(id)?.StringID;

    public static List<string> get_string_id_list(ValidAppIDs id) => get_app_id_by_enum(id)?.StringIDs ?? [];

    public static bool has_string_id(ValidAppIDs id) => get_app_id_by_enum(id)?.Type == AppID.DataTypes.String;

    public static AppID? get_app_id_by_enum(ValidAppIDs id) =>
        Entries.GetValueOrDefault(APP_ID_ENUMS_TO_NAMES.GetValueOrDefault(id, ""));

    private static Dictionary<string, AppID> load_ids(string sku_name)
    {
        var json = Resources.load<TextAsset>($"AppIDs/{sku_name}")?.Text ?? "[]";
        return (JsonSerializer.Deserialize<AppID[]>(json, s_json_options) ?? []).ToDictionary(entry => entry.Name);
    }
}

/// <summary>One entry of <see cref="AppIDs"/>; its type says which of the two values it holds.</summary>
public sealed record AppID(
    string Name = "", AppID.DataTypes Type = AppID.DataTypes.Invalid, string StringID = "", List<string>? StringIDs = null)
{
    public enum DataTypes
    {
        Invalid = -1,
        String,
        StringList,
    }
}
