/*
 * Supplies the catalog with the build's version record, its app-ID settings and a JSON table of
 * the identifiers used with outside services. Everything goes in through one register call: the
 * two settings objects are given as factories, while the JSON text is put together on the spot.
 * The two constants tie the entries together, since the game ID and SKU are written once here and
 * reused inside them.
 */
namespace CoinShover.Content;

/// <summary>What this build is called and numbered, and its identifiers with the services that it talks to.</summary>
public static class AppIdentity
{
    /// <summary>
    /// Fills three entries of the JSON table below, the app group, cross-promotion and internal
    /// game IDs, so changing it moves all three together.
    /// </summary>
    public const string GAME_ID = "1";

    /// <summary>
    /// Serves both as DataSyncSKU in the version record and as the last part of the JSON table's
    /// resource path, which keeps the two in agreement.
    /// </summary>
    internal const string SKU = "CoinShoverGoogle";

    public static void register(Catalog catalog)
    {
        // Version and VersionString are separate literals, so a new release has to change both.
        // The flavor name is read from the current edition when the factory runs, not when it is
        // registered.
        catalog.add(AppInfo.RESOURCE_PATH, () => new AppInfo
        {
            Version = 24.3f,
            VersionString = "24.3",
            RevisionString = "0",
            ReleaseNumber = 1,
            EditorReleaseNumber = 1,
            ProductName = "Coin Shover",
            ProductFlavorName = Edition.Current.ProductFlavorName,
            DataSyncSKU = SKU,
        });
        // The identifier comes out as "CoinShover.Content.AppIdentity", so renaming this class or
        // moving it to another namespace changes the setting.
        catalog.add(AppIDsSettings.RESOURCE_PATH,
            () => new AppIDsSettings { m_spreadsheet_identifier = $"{typeof(AppIdentity).FullName}" });
        // With two dollar signs, only double braces interpolate and the single braces stay as
        // JSON. The game ID lands inside quotes and so remains a string, "1". List entries pack a
        // key and a value around a colon, as in "level_1_complete:ppe-01-level-complete", where
        // the level number is padded to two digits only on the right.
        catalog.add_text($"AppIDs/{SKU}", $$"""
            [
              { "Name": "abbreviated_game_name", "Type": "String", "StringID": "PXV" },
              { "Name": "app_group_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "delta_dna_collect_url", "Type": "String", "StringID": "http://127.0.0.1/collect" },
              { "Name": "delta_dna_dev_key", "Type": "String", "StringID": "development" },
              { "Name": "delta_dna_engage_url", "Type": "String", "StringID": "http://127.0.0.1/engage" },
              { "Name": "delta_dna_live_key", "Type": "String", "StringID": "live" },
              { "Name": "fyber_app_id", "Type": "String", "StringID": "126347" },
              { "Name": "google_play_games_leaderboards", "Type": "StringList",
                "StringIDs": ["total_prize_and_puzzles_collected:Prizes_Collected"] },
              { "Name": "internal_cross_promotion_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "internal_game_id", "Type": "String", "StringID": "{{GAME_ID}}" },
              { "Name": "package_bundle_id", "Type": "String", "StringID": "com.example.coinshover" },
              { "Name": "tapjoy_pay_per_action_ids", "Type": "StringList", "StringIDs": [
                  "level_1_complete:ppe-01-level-complete",
                  "level_2_complete:ppe-02-level-complete",
                  "level_3_complete:ppe-03-level-complete",
                  "level_4_complete:ppe-04-level-complete",
                  "level_5_complete:ppe-05-level-complete",
                  "level_6_complete:ppe-06-level-complete",
                  "level_7_complete:ppe-07-level-complete",
                  "level_8_complete:ppe-08-level-complete",
                  "level_9_complete:ppe-09-level-complete",
                  "level_10_complete:ppe-10-level-complete",
                  "level_11_complete:ppe-11-level-complete",
                  "level_12_complete:ppe-12-level-complete",
                  "level_13_complete:ppe-13-level-complete",
                  "level_14_complete:ppe-14-level-complete",
                  "level_15_complete:ppe-15-level-complete",
                  "level_16_complete:ppe-16-level-complete",
                  "level_17_complete:ppe-17-level-complete",
                  "level_18_complete:ppe-18-level-complete",
                  "level_19_complete:ppe-19-level-complete",
                  "level_20_complete:ppe-20-level-complete",
                  "level_21_complete:ppe-21-level-complete",
                  "level_22_complete:ppe-22-level-complete",
                  "level_23_complete:ppe-23-level-complete",
                  "level_24_complete:ppe-24-level-complete",
                  "level_25_complete:ppe-25-level-complete",
                  "first_sweepstakes_entry_claim_complete:ppe-first-sweepstakes-entry" ] },
              { "Name": "tapjoy_sdk_key", "Type": "String", "StringID": "coin-shover-offers-sdk-key" }
            ]
            """);
    }
}
