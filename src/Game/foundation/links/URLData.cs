namespace CoinShover;

/// <summary>The store page and package id of each app, and the legal pages. Where there is no row, the text is empty.</summary>
public sealed partial class URLData : Singleton<URLData>
{
    public enum PlatformType
    {
        Android = 0,
        iPhone = 2,
        iPad = 3,
    }

    public static string TermsOfServiceURL => Instance.get_url_by_app_type(URLType.TermsOfService);

    public static string PrivacyPolicyURL => Instance.get_url_by_app_type(URLType.PrivacyPolicy);

    public string get_url_by_app_type(URLType id) => find_row(id, Platforms.Platform)?.URL ?? "";

    /// <param name="platform"><see cref="Platform.Standalone"/> stands for the current one.</param>
    public string get_package_by_app_type(URLType id, Platform platform = Platform.Standalone) =>
        find_row(id, platform == Platform.Standalone ? Platforms.Platform : platform)?.Package ?? "";

    static AppData? find_row(URLType id, Platform platform)
    {
        PlatformType? store = platform switch
        {
            Platform.Android => PlatformType.Android,
            Platform.iPhone or Platform.iPhoneRetina => PlatformType.iPhone,
            Platform.iPad or Platform.iPadRetina => PlatformType.iPad,
            _ => null,
        };
        return store == null
            ? null
            : Resources.load<URLTable>(URLTable.RESOURCE_PATH)?.m_stores.GetValueOrDefault(store.Value)?.GetValueOrDefault(id);
    }

    /// <summary>The address to open, and the app's package id.</summary>
    public sealed record AppData(string URL, string Package);
}
