/*
 * Turns the text messages of the phone's plugins into C# events and dialog answers. The version
 * check messages are raised as events, after their JSON is parsed where they carry any. The dialog
 * messages carry a request id, which goes to DeviceUtilities to run the callback stored under it.
 * MarketUtilities also calls version_check_failed directly, so a check that cannot be made still
 * ends in an event.
 */
namespace CoinShover;

/// <summary>
/// Either text is null when the message lacks that key or holds something other than a string
/// there.
/// </summary>
public readonly record struct VersionDetails(string? Version, string? ReleaseNotes);

/// <summary>Receives the plugins' messages and turns them into events. Its handlers are named as the plugins call them.</summary>
public sealed class NativeUtilitiesCallbackManager : Component
{
    static NativeUtilitiesCallbackManager? s_instance;

    public event Action<string>? OnVersionCheckFailed;
    public event Action? OnVersionCheckNoNewVersion;
    public event Action<VersionDetails>? OnVersionCheckNewVersionAvailable;
    public event Action<bool>? OnVersionCheckDidShowNativeDialog;
    public event Action<string>? OnVersionCheckUserAttemptedDownload;
    public event Action<string>? OnVersionCheckUserRequestedReminder;
    public event Action<string>? OnVersionCheckUserIgnoredUpdate;

    public static NativeUtilitiesCallbackManager Instance => PersistentHub.get(ref s_instance, nameof(NativeUtilitiesCallbackManager));

    internal void version_check_failed(string error) => OnVersionCheckFailed?.Invoke(error);
    void version_check_no_new_version() => OnVersionCheckNoNewVersion?.Invoke();
    void version_check_user_attempted_download(string version) => OnVersionCheckUserAttemptedDownload?.Invoke(version);
    void version_check_user_requested_reminder(string version) => OnVersionCheckUserRequestedReminder?.Invoke(version);
    void version_check_user_ignored_update(string version) => OnVersionCheckUserIgnoredUpdate?.Invoke(version);
    void on_generic_dialog_button_clicked_positive(string request_id) => on_generic_dialog_button_clicked_internal(request_id, true);
    void on_generic_dialog_button_clicked_negative(string request_id) => on_generic_dialog_button_clicked_internal(request_id, false);

    void version_check_new_version_available(string json)
    {
        // JSON that gives no dictionary is reported as a failed check, so listeners still get an
        // answer. A dictionary without the expected keys still counts as a new version.
        if (Json.decode_dictionary(json) is { } details)
            OnVersionCheckNewVersionAvailable?.Invoke(
                new VersionDetails(details.GetValueOrDefault("Version") as string, details.GetValueOrDefault("ReleaseNotes") as string));
        else
            version_check_failed("Failed to parse JSON for version details!");
    }

    void version_check_did_show_native_dialog(string json)
    {
        // A missing or non-boolean DidShow raises no event, and neither does unreadable JSON.
        if (Json.decode_dictionary(json)?.GetValueOrDefault("DidShow") is bool did_show)
            OnVersionCheckDidShowNativeDialog?.Invoke(did_show);
    }

    static void on_generic_dialog_button_clicked_internal(string request_id, bool positive)
    {
        // The id comes back as text: "12" finds the callbacks stored under 12. Text that is no
        // number is logged, and no callback runs.
        if (int.TryParse(request_id, out int id))
            DeviceUtilities.invoke_native_dialog_callback(id, positive);
        else
            DebugManager.log_warning("NativeUtilitiesCallbackManager: on_generic_dialog_button_clicked_internal: "
                + $"Positive clicked: {positive}, Unexpected request_id: {request_id}");
    }
}
