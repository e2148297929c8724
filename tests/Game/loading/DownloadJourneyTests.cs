/*
 * Plays whole download journeys by script and checks the files they leave in the cache. Each run
 * starts the game anew on the same data folder, so a test can stop it part-way, change the
 * server's or the cache's files, and see how the next start copes. The script lines wait for or
 * expect values in the game, and the constants hold the steps that several tests share. Files are
 * touched only between runs.
 */
using System.Text.Json.Nodes;

namespace CoinShover.Tests;

/// <summary>Downloaded themes, the second machine's above all, between the real content server and the real cache.</summary>
[Collection(nameof(DownloadJourneyTests))]
public sealed class DownloadJourneyTests : IDisposable
{
    const string BUNDLE = "machine_theme_chipshover-v1.0";
    const string ARRIVE = "until ChipShoverTheme.IsDownloaded True 10\n";
    /// <summary>
    /// An old version already counts as downloaded, so waiting for IsDownloaded alone would end too
    /// early; this waits for the download to stop and only then checks the result.
    /// </summary>
    const string UPDATED = "until ChipShoverTheme.IsDownloadInProgress False 10\nexpect ChipShoverTheme.IsDownloaded True\n";
    const string AT_THE_OFFER = "until ChipShoverTheme.ShowManualDownload True\n";

    /// <summary>The offer's toast, which comes once toasts may show, from the second level on; pressed, it opens the offer.</summary>
    const string FROM_THE_TOAST = """
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level 1
        wait 1
        call TutorialManager.dismiss_all_tutorials True
        until BonusItemsManager.BonusTestTimers.1.ActiveTestId GenericDLC 40
        wait 1
        press GenericDLCToast

        """;

    /// <summary>
    /// Each test gets its own Drive, as xUnit makes a new instance for each; within a test the runs
    /// share its folder.
    /// </summary>
    readonly Drive m_drive = new();

    string Cache => Path.Combine(m_drive.DataFolder, "AssetBundles");
    string Server => Path.Combine(m_drive.DataFolder, "Services", "Content");
    /// <summary>
    /// The pattern leaves out other bundles, such as the seasonal ones, but lets through partial
    /// files, whose names carry a part suffix.
    /// </summary>
    string[] CachedBundles => [.. Directory.GetFiles(Cache, "machine*").Select(path => Path.GetFileName(path))];

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_download_cut_short_goes_on_after_its_partial_file()
    {
        // The short wait ends the run while the bundle is still incomplete, so only a partial file
        // lies in the cache.
        m_drive.run("until ChipShoverTheme.IsDownloadInProgress True\nwait 0.05");
        Assert.StartsWith($"{BUNDLE}-part", Assert.Single(CachedBundles));

        // With the first chunk gone from the server, the second run can succeed only by building
        // on the partial file; a fresh start would fail.
        File.Delete(Path.Combine(Server, $"{BUNDLE}-part0"));
        m_drive.run(ARRIVE);
        Assert.Equal([BUNDLE], CachedBundles);
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData(null)]
    public void a_bad_or_missing_chunk_is_tried_for_forty_seconds_and_then_explained(string? chunk)
    {
        // On a phone network the game stops at the offer, which leaves time to spoil the second
        // chunk before it is fetched.
        m_drive.run(AT_THE_OFFER, "--set", "network=mobile");
        string path = Path.Combine(Server, $"{BUNDLE}-part1");
        // A null chunk leaves the file missing; any other text puts a file with the wrong content
        // in its place.
        File.Delete(path);
        if (chunk is not null)
            File.WriteAllText(path, chunk);

        // This run is not on a phone network, so the download starts without being asked. The
        // failure must fall after 39.5 seconds of waiting and within the 2 that follow.
        string[] texts = m_drive.run("""
            until ChipShoverTheme.IsDownloadInProgress True
            wait 39.5
            expect ChipShoverTheme.DownloadHasFailed False
            call AssetBundleManager.get_download_progress MachineThemeChipShover
            until ChipShoverTheme.DownloadHasFailed True 2
            expect ChipShoverTheme.IsDownloadInProgress False
            wait 1
            texts
            """);
        // The first text is the answer to the progress call: with only part 0 in the cache,
        // progress stands at one twelfth.
        Assert.Equal(1 / 12f, float.Parse(texts[0]), 0.001f);
        Assert.Contains("Be sure to have a strong internet connection when downloading", texts);
        Assert.Equal([$"{BUNDLE}-part0"], CachedBundles);
    }

    [Fact]
    public void a_download_from_a_server_that_cannot_be_reached_says_that_it_is_trying_again()
    {
        // Both inserted scripts end with a line break, so the press that follows them stands on a
        // line of its own.
        string[] texts = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            {AT_THE_OFFER}{FROM_THE_TOAST}            press Download
            until ManualDownload.IsDownloadStalled True 10
            wait 60
            expect ChipShoverTheme.IsDownloadInProgress True
            texts
            """, "--set", "network=mobile", "--set", "content_host=http://127.0.0.1:1/");
        // Unlike a bad chunk, an unreachable server doesn't end the download: after a further 60
        // seconds it is still in progress, and the text has changed from downloading to trying
        // again.
        Assert.Contains("Trouble connecting. Trying again...", texts);
        Assert.DoesNotContain("Downloading...", texts);
    }

    [Fact]
    public void a_damaged_file_gives_way_to_the_first_machine_and_is_fetched_again()
    {
        // Leaves the second machine as the one in play, so that the next start has to fall back
        // from it.
        m_drive.run($"{ARRIVE}call MachineProxy.close_machine\ncall MachineProxy.load_machine ChipShover Load\nwait 1");
        byte[] whole = File.ReadAllBytes(Path.Combine(Cache, BUNDLE));
        // One byte is set to 0 and the length stays the same, so the file's size can't give the
        // damage away. The test needs that byte to be something other than 0 beforehand.
        File.WriteAllBytes(Path.Combine(Cache, BUNDLE), [.. whole[..500], 0, .. whole[501..]]);

        // The fall-back is checked after the new copy has arrived: the first machine stays in play
        // even then.
        m_drive.run($"{ARRIVE}expect MachineProxy.CurrentMachineIdentifier RovIdide");
        Assert.Equal(whole, File.ReadAllBytes(Path.Combine(Cache, BUNDLE)));
    }

    [Fact]
    public void changed_content_is_published_as_a_new_version_which_replaces_the_old()
    {
        m_drive.run(ARRIVE);
        string ledger = Path.Combine(Server, "Ledger.json");
        // Every hash in the ledger gets a prefix and no longer matches its content, so the server
        // takes the bundles for changed and raises their version.
        File.WriteAllText(ledger, File.ReadAllText(ledger).Replace("\"MD5\":\"", "\"MD5\":\"older"));

        // Waits for the new manifest first; before that the old version looks complete and the
        // update check would pass at once.
        m_drive.run($"until DownloadManager.CurrentManifestVersion 3 10\n{UPDATED}");
        m_drive.run("wait 1");
        Assert.Equal(["machine_theme_chipshover-v1.1"], CachedBundles);
    }

    [Fact]
    public void the_old_version_stays_in_play_until_the_new_one_has_arrived_whole()
    {
        m_drive.run(ARRIVE);
        string ledger = Path.Combine(Server, "Ledger.json");
        File.WriteAllText(ledger, File.ReadAllText(ledger).Replace("\"MD5\":\"", "\"MD5\":\"older"));

        // The game closes while the new version is still on its way.
        m_drive.run("until ChipShoverTheme.IsDownloadInProgress True 10\nwait 0.05");
        // Checks only that the old file is present, as parts of the new version may lie beside it.
        Assert.Contains(BUNDLE, CachedBundles);
        // On a phone network the new version isn't fetched, yet the theme must still count as
        // downloaded on the strength of the old file.
        m_drive.run("until DownloadManager.CurrentManifestVersion 3 10\nwait 1\nexpect ChipShoverTheme.IsDownloaded True",
            "--set", "network=mobile");
        Assert.Contains(BUNDLE, CachedBundles);

        m_drive.run(UPDATED);
        m_drive.run("wait 1");
        Assert.Equal(["machine_theme_chipshover-v1.1"], CachedBundles);
    }

    /// <summary>
    /// A holiday's theme needs the shared seasonal bundle. A new version of either leaves both old files in play until it
    /// has arrived whole: on a phone network, where it waits for the player's word, and when the game closes on the way.
    /// </summary>
    [Theory]
    [InlineData("seasonal_shared")]
    [InlineData("seasonal_halloween")]
    public void a_theme_stays_in_play_while_a_new_version_of_it_or_of_what_it_needs_is_on_its_way(string changed)
    {
        string[] before = ["seasonal_halloween-v1.0", "seasonal_shared-v1.0"];
        const string HALLOWEEN = "until Main.IsDoneInitializing True\nuntil SeasonalSeasonalHalloween.IsDownloaded True 30\n";
        // Sorted, because the order in which the folder lists its files is not guaranteed and the
        // names are compared as a sequence.
        string[] seasonal() => [.. Directory.GetFiles(Cache, "seasonal*").Select(path => Path.GetFileName(path)).Order()];

        m_drive.run(Drive.at_level(9) + "wait 2\nback_out");
        m_drive.run("until Main.IsDoneInitializing True\nclock 12355200\nwait 2");
        m_drive.run(HALLOWEEN);
        Assert.Equal(before, seasonal());
        string ledger = Path.Combine(Server, "Ledger.json");
        JsonNode published = JsonNode.Parse(File.ReadAllText(ledger))!;
        // Only the named bundle's hash changes here, so the other one must keep its version to the
        // end.
        published["Bundles"]![changed]!["MD5"] = "older";
        File.WriteAllText(ledger, published.ToJsonString());

        m_drive.run($"until DownloadManager.CurrentManifestVersion 3 10\n{HALLOWEEN}wait 1\n"
            + "until SeasonalContentManager.AreCurrentAssetBundlesLoaded True 5", "--set", "network=mobile");
        Assert.Equal(before, seasonal());
        m_drive.run("until SeasonalSeasonalHalloween.IsDownloadInProgress True 10\nwait 0.05");
        // Both old files must be there, while partial files of the new version are allowed too.
        Assert.Subset(seasonal().ToHashSet(), before.ToHashSet());

        m_drive.run($"{HALLOWEEN}until SeasonalSeasonalHalloween.IsDownloadInProgress False 10\nwait 1\n"
            + "until SeasonalContentManager.AreCurrentAssetBundlesLoaded True 5");
        m_drive.run("wait 1");
        // Only the changed bundle moves to v1.1. The hyphen after the name makes the match cover
        // the whole bundle name and not just its beginning.
        Assert.Equal([.. before.Select(file => file.StartsWith(changed + "-", StringComparison.Ordinal) ? $"{changed}-v1.1" : file)],
            seasonal());
    }
}
