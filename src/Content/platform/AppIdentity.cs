namespace CoinShover.Content;

/// <summary>What this build is called and numbered, and its identifiers with the services that it talks to.</summary>
public static class AppIdentity
{
    public const string GAME_ID = "1";

    internal const string SKU = "CoinShoverGoogle";

    public static void register(Catalog catalog)
    {
        catalog.add(AppInfo.RESOURCE_PATH, () => new AppInfo
        {
            Version = 24.3f,
            VersionString = "24.3",
            RevisionString = "0",
            ReleaseNumber = 1,
            ProductName = "Coin Shover",
            ProductFlavorName = PXFlavor.IsJackpot ? "Jackpot" : "",
            DataSyncSKU = SKU,
        });
        catalog.add(AppIDsSettings.RESOURCE_PATH,
            () => new AppIDsSettings { m_spreadsheet_identifier = $"{typeof(AppIdentity).FullName}" });
        catalog.add_text($"AppIDs/{SKU}", $$"""
            [
              { "Name": "abbreviated_game_name", "Type": "String", "StringID": "PXV" },
              { "Name": "app_group_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "delta_dna_collect_url", "Type": "String", "StringID": "http://127.0.0.1/collect" },
              { "Name": "delta_dna_dev_key", "Type": "String", "StringID": "development" },
              { "Name": "delta_dna_engage_url", "Type": "String", "StringID": "http://127.0.0.1/engage" },
              { "Name": "delta_dna_live_key", "Type": "String", "StringID": "live" },
              { "Name": "google_play_games_leaderboards", "Type": "StringList",
                "StringIDs": ["total_prize_and_puzzles_collected:Prizes_Collected"] },
              { "Name": "internal_cross_promotion_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "internal_game_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "package_bundle_id", "Type": "String", "StringID": "com.example.coinshover" }
            ]
            """);
    }
}
