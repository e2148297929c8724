namespace CoinShover;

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

    internal void versionCheckFailed(string error) => OnVersionCheckFailed?.Invoke(error);
    void versionCheckNoNewVersion() => OnVersionCheckNoNewVersion?.Invoke();
    void versionCheckUserAttemptedDownload(string version) => OnVersionCheckUserAttemptedDownload?.Invoke(version);
    void versionCheckUserRequestedReminder(string version) => OnVersionCheckUserRequestedReminder?.Invoke(version);
    void versionCheckUserIgnoredUpdate(string version) => OnVersionCheckUserIgnoredUpdate?.Invoke(version);
    void onGenericDialogButtonClickedPositive(string request_id) => on_generic_dialog_button_clicked_internal(request_id, true);
    void onGenericDialogButtonClickedNegative(string request_id) => on_generic_dialog_button_clicked_internal(request_id, false);

    void versionCheckNewVersionAvailable(string json)
    {
        if (Json.decode_dictionary(json) is { } details)
            OnVersionCheckNewVersionAvailable?.Invoke(
                new VersionDetails(details.GetValueOrDefault("Version") as string, details.GetValueOrDefault("ReleaseNotes") as string));
        else
            versionCheckFailed("Failed to parse JSON for version details!");
    }

    void versionCheckDidShowNativeDialog(string json)
    {
        if (Json.decode_dictionary(json)?.GetValueOrDefault("DidShow") is bool did_show)
            OnVersionCheckDidShowNativeDialog?.Invoke(did_show);
    }

    static void on_generic_dialog_button_clicked_internal(string request_id, bool positive)
    {
        if (int.TryParse(request_id, out int id))
            DeviceUtilities.invoke_native_dialog_callback(id, positive);
        else
            DebugManager.log_warning("NativeUtilitiesCallbackManager: on_generic_dialog_button_clicked_internal: "
                + $"Positive clicked: {positive}, Unexpected request_id: {request_id}");
    }
}
