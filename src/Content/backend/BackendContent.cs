using static CoinShover.NetworkEnvironmentManager;

namespace CoinShover.Content;

/// <summary>The URL table. One backend serves every system, and an environment without a line uses Production's.</summary>
static class BackendContent
{
    static readonly string[] s_systems =
    [
        AccountsManager.URL_ID, BMCloudSaveManager.URL_ID, GetGeoLocation.URL_ID, UserPacketManager.URL_ID,
        BMServerRelay.CORE_ROUTE_SYSTEM_IDENTIFIER, BMServerRelay.SECURE_ROUTE_SYSTEM_IDENTIFIER,
        "Sweepstakes", "SocialApi", "DownloadManager",
    ];

    public static void register(Catalog catalog)
    {
        foreach (string system in s_systems)
            add_system(catalog, system, EnvironmentType.Production, () => Deployment.BackendUrl);

        // These calls carry no credential, so they exist for developers only.
        add_system(catalog, UserPacketManager.URL_ID_INTERNAL_CALLS, EnvironmentType.Development, () => Deployment.BackendUrl);
    }

    /// <param name="url">Asked when the table is first read, by which time the start-up settings are known.</param>
    public static void add_system(Catalog catalog, string system, EnvironmentType environment, Func<string?> url) =>
        catalog.add($"{CONFIGURATIONS_FILE_DIRECTORY}/{system}", () => new TextAsset($"""
            SystemIdentifier = {system}
            {environment} = {url()}
            """));
}
