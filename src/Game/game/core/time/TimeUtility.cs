namespace CoinShover;

/// <summary>The save's date keys. A date is saved as its 64-bit binary form, in decimal text.</summary>
public static class TimeUtility
{
    public const string INSTALL_TIME = "install_time";
    public const string TIER_POPUP_TIME = "tier_popup_time";
    public const string LOGOFF_TIME = "logoff_time";
    public const string SALE_01_ACTIVATION_TIME = "sale_01_activation_time";
    public const string SALE_01_START_TIME = "sale_01_start_time";
    public const string UPDATE_TIME_KEY = "Game::UpdateTime";
    public const string NEW_SESSION_INTERSTITIAL_TIME_KEY = "AdSystem::NewSessionInterstitialTime";
    public const string STARTUP_TIME_KEY = "startup_date";
    public const string REGEN_NOTIFICATION_SCHEDULED_KEY = "Notifications::MaxRegenScheduledTime";
    public const string DAILY_MYSTERY_BOX_TIME = "DailyMysteryBox::OpenTime";

    public static void save_date_with_key(string key, DateTime date) => SaveSystemHelper.set_date(key, date);

    /// <summary>The saved date; the default when it is missing or is not a date.</summary>
    public static DateTime get_date_from_key(string key, DateTime default_date) => SaveSystemHelper.get_date(key, default_date);

    public static bool has_date_with_key(string key) => SaveSystemHelper.has_key(key);
}
