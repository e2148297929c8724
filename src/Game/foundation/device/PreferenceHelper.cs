namespace CoinShover;

/// <summary>A developer's way to wipe the preference store.</summary>
public static class PreferenceHelper
{
    public static void delete_preferences()
    {
        Log.info("PreferenceHelper: the preferences were deleted.");
        Preferences.delete_all();
    }
}
