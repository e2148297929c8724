namespace CoinShover;

/// <summary>What the phone knows and does outside the engine: storage, the network's kind, the system dialog.</summary>
public static class DeviceUtilities
{
    public enum NetworkType { Mobile = 0, NonMobile = 1, Invalid = 2 }

    static readonly PluginObject s_plugin = new("com.brightmoor.DeviceUtilities");
    static readonly Dictionary<int, GenericDialogCallback> s_generic_dialog_request_mapping = [];
    static int s_generic_dialog_request_id;

    /// <summary>Android reports no insets.</summary>
    public static ScreenSafeAreaBounds ScreenSafeArea => default;

    public static string? get_external_storage_path() => s_plugin.call<string>("get_external_storage_path");

    /// <summary>The folder for saves, logs and caches.</summary>
    public static string get_internal_storage_path() =>
        s_plugin.call<string>("get_internal_storage_path") is [_, ..] path ? path : Application.PersistentDataPath;

    public static void copy_internal_files_to_external_storage(string src_dir_name, string dest_dir_name) =>
        s_plugin.call("copy_internal_files_to_external_storage", src_dir_name, dest_dir_name);

    /// <summary>In bytes.</summary>
    public static long get_available_space(string path) => s_plugin.call<long>("get_available_space_in_bytes", path);

    /// <summary>In bytes.</summary>
    public static long get_total_space(string path) => s_plugin.call<long>("get_total_space_in_bytes", path);

    public static bool is_enough_space_available(string path, long bytes_required) =>
        s_plugin.call<bool>("is_enough_space_available", path, bytes_required);

    public static void simulate_back_button_press() => s_plugin.call("simulate_back_button");
    public static string? get_player_prefs_and_metadata() => s_plugin.call<string>("get_player_prefs_and_metadata");
    public static float get_media_volume_percentage() => s_plugin.call<float>("get_media_volume_percentage");

    /// <summary>The phone system's version ("17.5", or "14" for 14.0); null when the phone does not say.</summary>
    public static Version? get_system_version()
    {
        string text = s_plugin.call<string>("get_system_version") ?? "";
        return Version.TryParse(text.Contains('.') ? text : text + ".0", out Version? version) ? version : null;
    }

    public static Vector2 transform_engine_to_device_coordinates(float point_x, float point_y) => new(point_x, Screen.Height - point_y);

    public static NetworkType get_current_network_type()
    {
        try
        {
            string? name = s_plugin.call<string>("get_current_network_type");
            return Enum.GetValues<NetworkType>().FirstOrDefault(type => type.ToString() == name, NetworkType.Invalid);
        }
        catch (Exception)
        {
            return NetworkType.Invalid;
        }
    }

    /// <summary>Every key of the preference store with the name of its type.</summary>
    public static Dictionary<string, string> get_player_prefs_keys_to_types_map()
    {
        Dictionary<string, string> types = [];
        foreach ((string key, object? entry) in Json.decode_dictionary(get_player_prefs_and_metadata()) ?? [])
            if (entry is Dictionary<string, object?> metadata && metadata.GetValueOrDefault("type") is string { Length: > 0 } type)
                types[key] = type;
        return types;
    }

    /// <summary>Shows a system dialog, and later runs the callback of the button that was pressed.</summary>
    public static void show_native_dialog(
        string? title, string? message, string? button_positive, string? button_negative, bool should_negative_be_bold,
        Action? callback_positive = null, Action? callback_negative = null)
    {
        // The answer is a message to this object, so it must exist by then.
        _ = NativeUtilitiesCallbackManager.Instance;
        int request_id = s_generic_dialog_request_id++;
        set_native_dialog_callbacks(request_id, callback_positive, callback_negative);
        s_plugin.call("show_generic_dialog_activity", request_id, title, message, button_positive, button_negative, should_negative_be_bold);
    }

    public static void set_native_dialog_callbacks(int request_id, Action? callback_positive, Action? callback_negative) =>
        s_generic_dialog_request_mapping[request_id] = new GenericDialogCallback(callback_positive, callback_negative);

    /// <summary>Each dialog is answered once.</summary>
    public static void invoke_native_dialog_callback(int request_id, bool positive)
    {
        if (s_generic_dialog_request_mapping.Remove(request_id, out GenericDialogCallback callbacks))
            (positive ? callbacks.CallbackPositive : callbacks.CallbackNegative)?.Invoke();
        else
            DebugManager.log_warning($"DeviceUtilities: invoke_native_dialog_callback: Failed to find request_id: {request_id}");
    }

    /// <summary>Insets from the edges of the screen.</summary>
    public readonly record struct ScreenSafeAreaBounds(float Top, float Bottom, float Left, float Right)
    {
        public override string ToString() => $"Top: {Top} Bottom: {Bottom} Left: {Left} Right: {Right}";
    }

    readonly record struct GenericDialogCallback(Action? CallbackPositive, Action? CallbackNegative);
}
