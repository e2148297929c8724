namespace CoinShover;

/// <summary>
/// Asks the player to accept the privacy policy, and asks again when the policy's version or the advertising id changes.
/// </summary>
public static class TermsOfServiceManager
{
    const string KEY_PREFIX = "Plinth.TermsOfServiceManager.GDPRPermission";
    const string LEGACY_FLAG_KEY = KEY_PREFIX;
    const string VERSION_KEY = KEY_PREFIX + "ApprovalVersion";
    const string AD_ID_KEY = KEY_PREFIX + "ApprovalAdID";
    const string REQUESTS_KEY = KEY_PREFIX + "TotalRequests";
    const int NOT_ACCEPTED = -1;

    static Action<bool>? s_on_gdpr_permission_response;
    static bool s_local_control_enabled;

    /// <summary>Subscribing asks for consent when it is needed. The listener is called once, perhaps at once.</summary>
    public static event Action<bool> OnGDPRPermissionObtained
    {
        add
        {
            if (IsGDPRPermissionGranted || IsLocalPermissionAproved)
            {
                value(true);
                return;
            }
            s_on_gdpr_permission_response += value;
            if (!s_local_control_enabled)
                request_gdpr_permission();
        }
        remove => s_on_gdpr_permission_response -= value;
    }

    /// <summary>With the prompt switched off, a device that has stored no answer counts as granted.</summary>
    public static bool IsGDPRPermissionGranted =>
        Preferences.get_int(VERSION_KEY, ABVariables.GDPR_PROMPT_ENABLED.Value ? NOT_ACCEPTED : CurrentVersion) == CurrentVersion;

    public static bool IsGDPRPromptPending { get; private set; }

    /// <summary>Consent was given on a screen of the game's own.</summary>
    public static bool IsLocalPermissionAproved { get; private set; }

    public static int TotalGDPRRequests
    {
        get => Preferences.get_int(REQUESTS_KEY);
        set => Preferences.set_int(REQUESTS_KEY, value);
    }

    public static string? AdIDAtTimeOfApproval
    {
        get => Preferences.get_string(AD_ID_KEY);
        set => Preferences.set_string(AD_ID_KEY, value);
    }

    static int CurrentVersion => ABVariables.GDPR_MESSAGE_VERSION.Value;

    /// <param name="local_control_enabled">The game asks on its own screen, and no system dialog is shown.</param>
    public static void initialize(bool local_control_enabled)
    {
        if (Preferences.get_int(LEGACY_FLAG_KEY) == 1)
        {
            store_approval();
            Preferences.delete_key(LEGACY_FLAG_KEY);
        }
        if (AdIDAtTimeOfApproval != UserIDs.AdvertiserID)
            set_gdpr_approval_version(false);
        s_local_control_enabled = local_control_enabled;
        StatusReport.subscribe(report_status);
    }

    public static void set_gdpr_approval_version(bool is_approved) =>
        Preferences.set_int(VERSION_KEY, is_approved ? CurrentVersion : NOT_ACCEPTED);

    public static void request_gdpr_permission()
    {
        if (IsGDPRPromptPending || !NativeUtilitiesCallbackManager.Instance.is_live() || !ABTestManager.Instance.IsInitialized)
            return;
        TotalGDPRRequests++;
        IsGDPRPromptPending = true;
        DeviceUtilities.show_native_dialog(
            "", message(), "Accept", ABVariables.GDPR_DECLINE_BUTTON_ENABLED.Value ? "Decline" : "",
            should_negative_be_bold: false, () => answer(true), () => answer(false));
    }

    /// <summary>The answer from the game's own screen; ignored without local control.</summary>
    public static void on_local_gdpr_permission(bool is_permission_approved)
    {
        if (!s_local_control_enabled)
            return;
        IsLocalPermissionAproved = is_permission_approved;
        answer(is_permission_approved);
    }

    static string message()
    {
        if (Preferences.get_int(VERSION_KEY, NOT_ACCEPTED) != NOT_ACCEPTED)
            return ABVariables.GDPR_UPDATE_TEXT.Value;
        return consent_text(AppInfo.Instance.ProductName, AppInfo.Instance.ProductFlavorName, ABVariables.GDPR_MESSAGE_TEXT.Value);
    }

    /// <summary>The product's name and its flavour's, which is set apart by a blank only when it begins with a letter.</summary>
    internal static string consent_text(string product, string flavor, string text) =>
        product + (flavor is [var first, ..] && char.IsLetter(first) ? " " : "") + flavor + text;

    static void store_approval()
    {
        set_gdpr_approval_version(true);
        AdIDAtTimeOfApproval = UserIDs.AdvertiserID;
    }

    static void answer(bool accepted)
    {
        if (accepted)
            store_approval();
        else
            set_gdpr_approval_version(false);
        IsGDPRPromptPending = false;

        // Dropped before they are called, so that a listener can subscribe again to ask again.
        (Action<bool>? listeners, s_on_gdpr_permission_response) = (s_on_gdpr_permission_response, null);
        listeners?.Invoke(IsGDPRPermissionGranted);

        string action = accepted ? "Agreed" : "Declined";
        PlatformAnalytics.track("options", "TermsOfService", new()
        {
            ["action"] = action,
            ["optionValue"] = action,
            ["option"] = "PrivacyPolicy",
            ["optionType"] = "ToS | GDPR",
            ["optionVersion"] = $"privacyPolicyV{CurrentVersion}",
        });
    }

    static void report_status(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, nameof(TermsOfServiceManager), null);
        text = $"\tGDPR Prompt Enabled: {ABVariables.GDPR_PROMPT_ENABLED.Value}\n"
            + $"\tIsGDPRPermissionGranted: {IsGDPRPermissionGranted}\n"
            + $"\tIsLocalPermissionAproved: {IsLocalPermissionAproved}\n";
    }
}
