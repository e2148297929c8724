/*
 * Runs one tracking-permission flow per launch as a chain of events. initialize has to come first:
 * it restores the saved progress, compares the saved permission with the device's and hooks up the
 * listeners. show_launch_placement then checks platform, version and cooldown, and picks a dialog
 * face or the system's request from the permission state and the configured display type. The
 * answers come back later through registered callbacks, the plugin's result event or an app
 * resume. on_show_finished_event marks the end of the flow, and is raised at once when nothing is
 * shown.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// Asks an iPhone's owner for leave to track them for advertising: first a pre-prompt of our own, then the system's
/// request; one who declined is sent to the settings instead. Prompts are spaced by growing waits. Nothing happens on
/// any other platform, where <see cref="show_launch_placement"/> finishes at once.
/// </summary>
public class IOSAdTrackingManager : Singleton<IOSAdTrackingManager>
{
    public enum Placement { FirstLaunch, SubsequentLaunch }

    /// <summary>Which face of the dialog shows.</summary>
    public enum VisualState { Display, DirectResurface, Resurface, ResurfaceInstructions }

    /// <summary>
    /// Two-part versions compare part by part, so 14.4.2 is too old, while 14.5 and 14.5.0 both
    /// pass.
    /// </summary>
    public static readonly Version MIN_VERSION = new(14, 5);

    /// <summary>
    /// Renaming a key drops what was stored under it. Without the cooldown index, for example, the
    /// waits start over from the first one.
    /// </summary>
    public const string SAVE_KEY_HAS_SHOWN_FIRST_LAUNCH = "AdTrackingPermission.HasShownFirstLaunch";
    public const string SAVE_KEY_HAS_REJECTED_NATIVE = "AdTrackingPermission.HasRejectedNative";
    public const string SAVE_KEY_LAST_SHOWN_DATE = "AdTrackingPermission.LastShownDate";
    public const string SAVE_KEY_COOLDOWN_INDEX = "AdTrackingPermission.CooldownIndex";
    public const string SAVE_KEY_LAST_PERMISSION_STATE = "AdTrackingPermission.LastPermissionState";

    /// <summary>
    /// Display types are compared with the configured text. Only None and AppleNative are tested
    /// for, so any other text leads to the custom pre-prompt.
    /// </summary>
    public const string DISPLAY_TYPE_NONE = "None", DISPLAY_TYPE_CUSTOM = "Custom", DISPLAY_TYPE_APPLE_NATIVE = "AppleNative";
    public const string PROMPT_TYPE_APPLE_NATIVE = "AppleNative", PROMPT_TYPE_CUSTOM = "Custom";
    public const string PROMPT_TYPE_DIRECT_RESURFACE = "DirectResurface", PROMPT_TYPE_RESURFACE = "PhoneSettingResurface";
    public const string BUTTON_TYPE_OK = "Ok", BUTTON_TYPE_ALLOW = "Allow", BUTTON_TYPE_DENY = "Deny", BUTTON_TYPE_DISMISS = "Dismiss";

    /// <summary>
    /// Names under which register_callbacks files the answer handlers. Index 1 is acceptance and
    /// any other index a refusal; the instructions face has a single answer and ignores the index.
    /// </summary>
    public const string ON_DISPLAY_RESULT = "IOSAdTracking.OnDisplayResult";
    public const string ON_DIRECT_RESURFACE_RESULT = "IOSAdTracking.OnDirectResurfaceResult";
    public const string ON_RESURFACE_RESULT = "IOSAdTracking.OnResurfaceResult";
    public const string ON_RESURFACE_INSTRUCTIONS_RESULT = "IOSAdTracking.OnResurfaceInstructionsResult";

    const DevicePermissions AD_TRACKING = DevicePermissions.AD_TRACKING;

    /// <summary>The device's system version; null when unknown, which counts as too old to ask.</summary>
    public Version? m_current_device_version;
    DevicePermissionState m_current_state_native = DevicePermissionState.Unknown;
    /// <summary>
    /// Stays at MinValue until a prompt has been shown or a saved date was read, so the first
    /// prompt never has to wait.
    /// </summary>
    DateTime m_last_shown_date = DateTime.MinValue;
    int m_cooldown_index;
    /// <summary>
    /// The second flag is set only by the answer to the system's request, not by a state read from
    /// the device. It decides which of the two settings dialogs a later launch shows.
    /// </summary>
    bool m_has_shown_first_launch, m_has_rejected_native;
    SceneObject? m_ad_tracking_transparency_dialog;
    Placement m_last_placement;
    NamedValueString? m_main_text, m_accept_button_text, m_deny_button_text, m_single_button_text;
    NamedValueInt? m_visual_state;

    /// <summary>The one that was set up last; the plugin's answers are its alone.</summary>
    static IOSAdTrackingManager? s_current;

    /// <summary>
    /// One flow can raise start and result twice: first for Custom, then for AppleNative once the
    /// pre-prompt is accepted. Listeners that wait for the end should use on_show_finished_event.
    /// </summary>
    public static event Action<Placement, string>? on_show_start_event;
    public static event Action<string, string>? on_show_result_event;
    public static event Action? on_show_finished_event;

    public DevicePermissionState CurrentState => m_current_state_native;
    /// <summary>
    /// Reads as Display until register_named_values has run, because the handle is still null and 0
    /// is the first member.
    /// </summary>
    public VisualState CurrentVisualState => (VisualState)(m_visual_state?.get_value() ?? 0);
    public string MainText => m_main_text?.get_value() ?? "";

    public void initialize(SceneObject? att_dialog)
    {
        if (!Platforms.IsiOS || att_dialog is null)
            return;
        // A loading scene made again in the same run brings its own dialog; the listeners are there already.
        bool again = s_current == this;
        m_ad_tracking_transparency_dialog = att_dialog;
        if (again)
        {
            // Only the dialog and the state are renewed. Running the rest again would subscribe
            // the same handlers twice, and one answer would then be handled twice.
            refresh_state();
            return;
        }
        m_current_device_version ??= DeviceUtilities.get_system_version();
        s_current = this;
        // The saved state must be loaded before refresh_state, which compares it with the
        // device's. That way a change made while the game was not running is still noticed and
        // reported. -1 stands in when nothing was saved.
        m_current_state_native = (DevicePermissionState)Preferences.get_int(SAVE_KEY_LAST_PERMISSION_STATE, -1);
        refresh_state();
        if (m_current_state_native == DevicePermissionState.Authorized)
            return;

        // Reached only while permission is not yet granted. The handlers below check s_current, so
        // an earlier instance that is still subscribed stays quiet once a newer one is set up.
        BMDevicePermissions.OnRequestPermissionResultEvent += on_request_permission_result;
        register_callbacks();
        register_named_values();
        SessionManager.OnApplicationResumeEvent += on_application_resume;

        m_has_shown_first_launch = Preferences.get_int(SAVE_KEY_HAS_SHOWN_FIRST_LAUNCH) == 1;
        m_has_rejected_native = Preferences.get_int(SAVE_KEY_HAS_REJECTED_NATIVE) == 1;
        // RoundtripKind matches the "o" format that on_shown writes, so the date keeps its time
        // zone kind. A missing or unreadable date leaves MinValue, which means no wait.
        if (Preferences.has_key(SAVE_KEY_LAST_SHOWN_DATE)
            && DateTime.TryParse(Preferences.get_string(SAVE_KEY_LAST_SHOWN_DATE), CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind, out DateTime shown))
            m_last_shown_date = shown;
        int[] cooldowns = ABVariables.AD_TRACKING_PROMPT_COOLDOWN.Value ?? [];
        // The list of waits may have become shorter since the index was saved, so it is brought
        // back into range. An empty list is skipped because Math.Clamp throws when the maximum is
        // below the minimum.
        m_cooldown_index = Preferences.get_int(SAVE_KEY_COOLDOWN_INDEX);
        if (cooldowns.Length > 0)
            m_cooldown_index = Math.Clamp(m_cooldown_index, 0, cooldowns.Length - 1);
    }

    public void show_launch_placement() => show_if_possible(m_has_shown_first_launch ? Placement.SubsequentLaunch : Placement.FirstLaunch);

    protected virtual void register_callbacks()
    {
        DefaultCallbackRegistry registry = DefaultCallbackRegistry.Instance;
        registry.register_callback(ON_DISPLAY_RESULT, (index, _) => on_display_result(index));
        registry.register_callback(ON_DIRECT_RESURFACE_RESULT, (index, _) => on_direct_resurface_result(index));
        registry.register_callback(ON_RESURFACE_RESULT, (index, _) => on_resurface_result(index));
        registry.register_callback(ON_RESURFACE_INSTRUCTIONS_RESULT, (_, _) => on_resurface_instructions_result());
    }

    protected virtual void register_named_values()
    {
        // The handles are kept so that show_placement can change the values later. While they are
        // null, those writes do nothing.
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_visual_state = values.set_int("IOSAdTracking.VisualState", (int)VisualState.Display);
        m_main_text = values.set_string("IOSAdTracking.MainText", ABVariables.AD_TRACKING_PROMPT_CUSTOM_DIALOG_MAIN_TEXT.Value);
        m_accept_button_text = values.set_string("IOSAdTracking.AcceptButtonText", ABVariables.AD_TRACKING_PROMPT_CUSTOM_DIALOG_ACCEPT_TEXT.Value);
        m_deny_button_text = values.set_string("IOSAdTracking.DenyButtonText", ABVariables.AD_TRACKING_PROMPT_CUSTOM_DIALOG_DENY_TEXT.Value);
        m_single_button_text = values.set_string("IOSAdTracking.SingleButtonText",
            ABVariables.AD_TRACKING_PROMPT_DIRECT_RESURFACE_DIALOG_BUTTON_TEXT.Value);
    }

    void show_if_possible(Placement placement)
    {
        // The editor skips the version check but not the platform check. An unknown version
        // compares as false and so blocks the prompt.
        bool possible = Platforms.IsiOS && m_current_state_native != DevicePermissionState.Authorized
            && (Application.IsEditor || m_current_device_version >= MIN_VERSION);
        int cooldown = get_current_cooldown();
        // A wait below 1 means no wait. With 3600 and a prompt shown at 10:00, a launch at 10:59
        // finishes at once and one at 11:00 goes on.
        if (!possible || (cooldown >= 1 && BMDateTime.Now < m_last_shown_date.AddSeconds(cooldown)))
        {
            on_show_finished_event?.Invoke();
            return;
        }
        string display_type;
        if (placement == Placement.FirstLaunch)
        {
            // Set only once the checks above have passed, so a blocked launch still counts as the
            // first next time. It is set even if the display type turns out to be None.
            m_has_shown_first_launch = true;
            Preferences.set_int(SAVE_KEY_HAS_SHOWN_FIRST_LAUNCH, 1);
            display_type = ABVariables.AD_TRACKING_PROMPT_ON_FIRST_LAUNCH.Value;
        }
        else
            display_type = ABVariables.AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH.Value;
        show_placement(placement, display_type);
    }

    /// <summary>
    /// The wait in seconds that follows the latest prompt. The index is capped at the end of the
    /// list: index 4 with three waits gives the third. An empty list gives 0.
    /// </summary>
    int get_current_cooldown()
    {
        int[] cooldowns = ABVariables.AD_TRACKING_PROMPT_COOLDOWN.Value ?? [];
        return cooldowns.Length == 0 ? 0 : cooldowns[Math.Min(m_cooldown_index, cooldowns.Length - 1)];
    }

    void show_placement(Placement placement, string display_type)
    {
        m_last_placement = placement;
        // Returns before on_shown, so a launch configured to show nothing neither restarts the
        // wait nor lengthens it.
        if (display_type == DISPLAY_TYPE_NONE)
        {
            on_show_finished_event?.Invoke();
            return;
        }
        // The system has already decided, or its state is unknown, so the player is pointed to the
        // settings whatever the display type says. One who refused our own request gets
        // DirectResurface; otherwise it is Resurface, which adds a page of instructions.
        if (m_current_state_native != DevicePermissionState.NotDetermined)
        {
            (string prompt, string text, VisualState face, string button) = m_has_rejected_native
                ? (PROMPT_TYPE_DIRECT_RESURFACE, ABVariables.AD_TRACKING_PROMPT_DIRECT_RESURFACE_DIALOG_MAIN_TEXT.Value,
                    VisualState.DirectResurface, ABVariables.AD_TRACKING_PROMPT_DIRECT_RESURFACE_DIALOG_BUTTON_TEXT.Value)
                : (PROMPT_TYPE_RESURFACE, ABVariables.AD_TRACKING_PROMPT_RESURFACE_DIALOG_MAIN_TEXT.Value,
                    VisualState.Resurface, ABVariables.AD_TRACKING_PROMPT_RESURFACE_DIALOG_BUTTON_TEXT.Value);
            on_show_start_event?.Invoke(placement, prompt);
            track_display(prompt);
            // Text, face and button are written before the dialog is activated, so it does not
            // come up with the values of an earlier prompt.
            m_main_text?.set_value(text);
            m_visual_state?.set_value((int)face);
            m_single_button_text?.set_value(button);
            m_ad_tracking_transparency_dialog.live()?.set_active(true);
        }
        else if (display_type == DISPLAY_TYPE_APPLE_NATIVE)
        {
            on_show_start_event?.Invoke(placement, PROMPT_TYPE_APPLE_NATIVE);
            track_display(PROMPT_TYPE_APPLE_NATIVE);
            BMDevicePermissions.request_permission(AD_TRACKING);
        }
        else
        {
            on_show_start_event?.Invoke(placement, PROMPT_TYPE_CUSTOM);
            m_main_text?.set_value(ABVariables.AD_TRACKING_PROMPT_CUSTOM_DIALOG_MAIN_TEXT.Value);
            m_visual_state?.set_value((int)VisualState.Display);
            m_ad_tracking_transparency_dialog.live()?.set_active(true);
        }
        on_shown();
    }

    /// <summary>
    /// Starts the next wait. The first prompt finds no saved index and stores the current one,
    /// normally 0; each later prompt moves one step on and stops at the last. With waits of 60, 300
    /// and 900 seconds, the first prompt is followed by 60, the second by 300, and the third and
    /// later ones by 900.
    /// </summary>
    void on_shown()
    {
        m_last_shown_date = BMDateTime.Now;
        Preferences.set_string(SAVE_KEY_LAST_SHOWN_DATE, m_last_shown_date.ToString("o", CultureInfo.InvariantCulture));
        int[] cooldowns = ABVariables.AD_TRACKING_PROMPT_COOLDOWN.Value ?? [];
        if (Preferences.has_key(SAVE_KEY_COOLDOWN_INDEX))
            m_cooldown_index = Math.Max(0, Math.Min(m_cooldown_index + 1, cooldowns.Length - 1));
        Preferences.set_int(SAVE_KEY_COOLDOWN_INDEX, m_cooldown_index);
    }

    void on_display_result(int index)
    {
        answer(PROMPT_TYPE_CUSTOM, index == 1 ? BUTTON_TYPE_OK : BUTTON_TYPE_DENY);
        // A refusal here never reaches the system, so its state does not change and a later launch
        // can show the pre-prompt again.
        if (index != 1)
        {
            on_show_finished_event?.Invoke();
            return;
        }
        on_show_start_event?.Invoke(m_last_placement, PROMPT_TYPE_APPLE_NATIVE);
        track_display(PROMPT_TYPE_APPLE_NATIVE);
        // on_shown is not called again, so the pre-prompt and the system's request count as one
        // showing. The flow ends in on_request_permission_result.
        BMDevicePermissions.request_permission(AD_TRACKING);
    }

    void on_direct_resurface_result(int index)
    {
        answer(PROMPT_TYPE_DIRECT_RESURFACE, index == 1 ? BUTTON_TYPE_OK : BUTTON_TYPE_DISMISS);
        // The flow ends without waiting for the player to return; on_application_resume picks up
        // whatever was changed in the settings.
        if (index == 1)
            BMDevicePermissions.open_device_settings(AD_TRACKING);
        on_show_finished_event?.Invoke();
    }

    void on_resurface_result(int index)
    {
        answer(PROMPT_TYPE_RESURFACE, index == 1 ? BUTTON_TYPE_OK : BUTTON_TYPE_DISMISS);
        // The dialog moves on to the instructions, and the finish event waits until those are
        // answered.
        if (index == 1)
            m_visual_state?.set_value((int)VisualState.ResurfaceInstructions);
        else
            on_show_finished_event?.Invoke();
    }

    void on_resurface_instructions_result()
    {
        track_button(PROMPT_TYPE_RESURFACE);
        on_show_finished_event?.Invoke();
    }

    /// <summary>
    /// Which button was pressed goes only to the event's listeners; the metric records just that
    /// the prompt was dismissed.
    /// </summary>
    void answer(string prompt, string button)
    {
        on_show_result_event?.Invoke(prompt, button);
        track_button(prompt);
    }

    void on_request_permission_result(DevicePermissions permission, DevicePermissionState new_state)
    {
        // The plugin's event covers other permissions too, and their answers must not end this
        // flow.
        if (permission != AD_TRACKING || s_current != this)
            return;
        if (new_state != m_current_state_native)
        {
            track_permission_state_change(new_state);
            m_current_state_native = new_state;
            Preferences.set_int(SAVE_KEY_LAST_PERMISSION_STATE, (int)new_state);
        }
        // Anything but Authorized counts as a refusal. The flag is saved even when the state did
        // not change.
        m_has_rejected_native = new_state != DevicePermissionState.Authorized;
        Preferences.set_int(SAVE_KEY_HAS_REJECTED_NATIVE, m_has_rejected_native ? 1 : 0);
        on_show_result_event?.Invoke(PROMPT_TYPE_APPLE_NATIVE, m_has_rejected_native ? BUTTON_TYPE_DENY : BUTTON_TYPE_ALLOW);
        on_show_finished_event?.Invoke();
    }

    void on_application_resume(bool _)
    {
        if (s_current == this)
            refresh_state();
    }

    /// <summary>The player may have changed the permission in the settings meanwhile.</summary>
    void refresh_state()
    {
        DevicePermissionState state = BMDevicePermissions.get_permission_state(AD_TRACKING);
        // Leaving early on an equal state keeps the metric to real changes, although this runs at
        // each resume.
        if (state == m_current_state_native)
            return;
        track_permission_state_change(state);
        m_current_state_native = state;
        Preferences.set_int(SAVE_KEY_LAST_PERMISSION_STATE, (int)state);
    }

    static void track_permission_state_change(DevicePermissionState state)
    {
        if (state != DevicePermissionState.Unknown)
            MetricsManagerBase.track_player_metrics("adTracking", state.ToString());
    }

    void track_display(string prompt) =>
        MetricsManagerBase.track_ui_interaction(prompt, "Displayed", prompt, "Auto", m_last_placement.ToString());

    void track_button(string prompt) =>
        MetricsManagerBase.track_ui_interaction(prompt, "Dismissed", prompt, "Pressed", m_last_placement.ToString());
}
