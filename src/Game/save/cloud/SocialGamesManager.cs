/*
 * Publishes sign-in state and the device's and cloud's figures as named values, and keeps them
 * current through events. init subscribes, registers the callbacks and values, and does the first
 * refresh. Each finished cloud read, good or bad, arrives at on_read_finished, which lowers the
 * fetching flag and refreshes everything shown. When a good read finds the cloud ahead, a routine
 * waits for a suitable moment and opens the same dialog that the settings use.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// What the settings show of the player's sign-in and of the cloud save. It also offers the cloud save, once in a run,
/// when that has more experience than the device.
/// </summary>
public sealed partial class SocialGamesManager : ComponentSingleton<SocialGamesManager>, ICallbackProvider, INamedValueProvider
{
    /// <summary>
    /// These are keys in the root registry. register_named_values gives each a starting value, so a
    /// new key needs an entry there as well.
    /// </summary>
    public const string USERNAME = "SocialGamesManager.settings_username";
    public const string LOGIN_BUTTON_TEXT = "SocialGamesManager.settings_loginout_button_text";
    public const string DEVICE_SAVE_TIME = "SocialGamesManager.device_last_save_time_value";
    public const string CLOUD_SAVE_TIME = "SocialGamesManager.cloud_last_save_time_value";
    public const string CONFIRMATION_HEADER = "SocialGamesManager.confirmation_header";
    public const string CLOUD_XP_TEXT = "SocialGamesManager.cloud_xp_value_text";
    public const string CLOUD_XP = "SocialGamesManager.cloud_last_xp_value";
    public const string DEVICE_XP = "SocialGamesManager.device_last_xp_value";
    public const string LOGGED_IN = "SocialGamesManager.logged_in";
    public const string SOCIAL_LOGGED_IN = "SocialGamesManager.social_logged_in";
    public const string CLOUD_DATA_AVAILABLE = "SocialGamsManager.cloud_data_available";
    public const string IS_FETCHING = "SocialGamesManager.IsFetchingHeader";
    public const string CLOUD_IS_HIGHER = "SocialGamesManager.CloudIsHigherLevel";
    public const string SAVE_MODE = "SocialGamesManager.save_to_cloud_mode";
    public const string KEEP_DEVICE_MODE = "SocialGamesManager.keep_device_data_mode";

    /// <summary>Whether the answer being confirmed replaces a game: loading the cloud's, or saving over one in the cloud.</summary>
    public const string OVERWRITES = "SocialGamesManager.confirmation_overwrites";
    public const string ACTION_SUCCEEDED = "SocialGamesManager.cloud_action_succeeded";

    /// <summary>
    /// The first flag limits the offer to one routine. The second is set when the save or load
    /// dialog opens by any route, and makes a waiting offer end without opening it again. Neither
    /// is reset here.
    /// </summary>
    bool m_has_started_routine, m_has_cloud_load_ever_been_seen;

    /// <summary>
    /// Raised when the offer is decided on, before the wait, so the dialog may open much later or
    /// not at all.
    /// </summary>
    public static event Action? on_cloud_load_requested_event;

    /// <summary>
    /// On iOS a signed-in player gives "Game Center Logged In"; on other platforms a signed-out one
    /// gives "Google Play Log-In".
    /// </summary>
    public string SocialLoginState =>
        $"{(Platforms.IsiOS ? "Game Center" : "Google Play")} {(IsSocialLoggedIn ? "Logged In" : "Log-In")}";

    public string? Username => SocialManager.Instance.get_adapter(AdapterID)?.Username;

    static NamedValueRegistry Values => NamedValueRegistry.Root;
    static string AdapterID => Platforms.IsiOS ? GameCenterAccountAdapter.ADAPTER_ID : GooglePlayGamesAccountAdapter.ADAPTER_ID;
    /// <summary>
    /// This is the platform's own sign-in. The backend account is asked separately through
    /// AccountsManager, and the two are published under different keys.
    /// </summary>
    static bool IsSocialLoggedIn => SocialManager.Instance.is_logged_in(AdapterID);
    /// <summary>
    /// Compares the exact values, not the floored ones on show: 100.7 against 100.2 is ahead
    /// although both appear as 100. Equal experience is not ahead.
    /// </summary>
    static bool IsCloudAhead => CloudSaveHandler.CloudDataPlayerXP > Progression.Instance.CurrentXP;

    public void init()
    {
        // Each subscription is paired with its removal, because these events are static and can
        // outlive this component.
        listen(() => Menus.on_settings_button_clicked_event += refresh_login,
            () => Menus.on_settings_button_clicked_event -= refresh_login);
        listen(() => SocialManager.on_login_event += on_login_changed_listener,
            () => SocialManager.on_login_event -= on_login_changed_listener);
        listen(() => SocialManager.on_logout_event += on_login_changed_listener,
            () => SocialManager.on_logout_event -= on_login_changed_listener);
        listen(() => CloudSaveHandler.on_cloud_data_available_event += on_cloud_data_available,
            () => CloudSaveHandler.on_cloud_data_available_event -= on_cloud_data_available);
        listen(() => CloudSaveHandler.on_cloud_data_load_failed_event += on_read_finished,
            () => CloudSaveHandler.on_cloud_data_load_failed_event -= on_read_finished);
        listen(() => CloudSaveHandler.on_header_load_finished_event += on_header_load_finished_listener,
            () => CloudSaveHandler.on_header_load_finished_event -= on_header_load_finished_listener);
        register_callbacks(for_validation: false);
        // Must come before refresh_login, since it resets every value and would wipe what the
        // refresh had written.
        register_named_values();
        refresh_login();
    }

    public void register_named_values()
    {
        foreach (string name in (string[])[USERNAME, LOGIN_BUTTON_TEXT, DEVICE_SAVE_TIME, CLOUD_SAVE_TIME])
            Values.set_string(name, "");
        Values.set_string(CONFIRMATION_HEADER, LOAD_HEADER);
        Values.set_string(CLOUD_XP_TEXT, "0");
        Values.set_double(CLOUD_XP, 0);
        Values.set_double(DEVICE_XP, 0);
        string[] flags =
        [
            LOGGED_IN, SOCIAL_LOGGED_IN, CLOUD_DATA_AVAILABLE, IS_FETCHING, CLOUD_IS_HIGHER, SAVE_MODE, KEEP_DEVICE_MODE,
            OVERWRITES, ACTION_SUCCEEDED,
        ];
        foreach (string name in flags)
            Values.set_bool(name, false);
    }

    protected override void on_create() => Instance = this;

    void on_login_changed_listener(string adapter, BMServerCall.ErrorCode code, string message) => refresh_login();

    void on_header_load_finished_listener(int count)
    {
        // Zero means that the headers failed or that no cloud save exists, so the read ends here.
        // With any other count the save itself is still loading, and its own success or failure
        // event ends the read.
        if (count == 0)
            on_read_finished();
    }

    void refresh_login()
    {
        Values.set_string(LOGIN_BUTTON_TEXT, SocialLoginState);
        Values.set_string(USERNAME, Username ?? "");
        Values.set_bool(LOGGED_IN, AccountsManager.Instance.IsLoggedIn);
        Values.set_bool(SOCIAL_LOGGED_IN, IsSocialLoggedIn);
        Values.set_bool(CLOUD_DATA_AVAILABLE, CloudSaveHandler.HasCloudData);
    }

    static void refresh_save_data()
    {
        // Floored first because "F0" alone would round: 1999.9 is shown as 1999, not 2000.
        double cloud_xp = Math.Floor(CloudSaveHandler.CloudDataPlayerXP);
        Values.set_string(DEVICE_SAVE_TIME, TimeManager.DeviceDate.ToLocalTime().ToString());
        // While no cloud save is known, this is the Unix epoch in local time.
        Values.set_string(CLOUD_SAVE_TIME, CloudSaveHandler.CloudDataSaveDate.ToLocalTime().ToString());
        Values.set_double(CLOUD_XP, cloud_xp);
        Values.set_string(CLOUD_XP_TEXT, cloud_xp.ToString("F0", CultureInfo.InvariantCulture));
        Values.set_double(DEVICE_XP, Math.Floor(Progression.Instance.CurrentXP));
        Values.set_bool(CLOUD_IS_HIGHER, IsCloudAhead);
    }

    void on_read_finished()
    {
        Values.set_bool(IS_FETCHING, false);
        refresh_save_data();
        refresh_login();
    }

    void on_cloud_data_available()
    {
        // Comes before the offer check, so the values are up to date even when nothing is offered.
        on_read_finished();
        // A cloud that is not ahead leaves the flag unset, so a later read in the same run can
        // still lead to the offer.
        if (m_has_started_routine || !IsCloudAhead)
            return;
        m_has_started_routine = true;
        on_cloud_load_requested_event?.Invoke();
        start_routine(offer_cloud_save());
    }

    IEnumerator offer_cloud_save()
    {
        // Waits until the dialog has been opened by hand, or until cloud data is present while the
        // player is on the machine. The data is checked on each pass because a post clears it in
        // the meantime.
        while (!m_has_cloud_load_ever_been_seen && !(CloudSaveHandler.HasCloudData && PlayerAttention.IsOnMachine))
            yield return RoutineHelper.WAIT_FOR_SECONDS_01;

        TutorialManager tutorials = TutorialManager.Instance;
        // True when the coin bank is enabled and neither of its introductions has been shown. The
        // offer is then dropped, not postponed, as the routine does not start twice.
        bool coin_bank_is_unexplained = CoinManagerUI.CoinBankBalanceEnabled
            && !tutorials.has_sequence_been_shown(TutorialTitle.CoinBankBalance_NewUserRegenStart)
            && !tutorials.has_sequence_been_shown(TutorialTitle.CoinBankBalance_UpdatingUserIntro);
        // No fresh read is needed, because the offer itself came from a completed one.
        if (!m_has_cloud_load_ever_been_seen && !coin_bank_is_unexplained)
            open_manual_dialog(save_mode: false, fresh_read: false);
    }
}
