/*
 * Runs CrossPromo against a local web server that answers from the dictionary m_served. A test
 * fills the dictionary with serve and serve_campaign, then calls start, which sets the waterfall
 * and version, runs the setup and waits for it with settle. CrossPromo keeps static state, so it
 * is reset around each test; resetting it inside a test stands for a new run that has just the
 * save file to go by. The clock is fixed through NetworkTime so that cooldowns can be checked
 * exactly.
 */
using System.Text;
using System.Text.Json.Nodes;
using CoinShover.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace CoinShover.Tests;

/// <summary>Cross promotion against a content host of its own: the walk, the show rule, the save file and the cache.</summary>
public sealed class CrossPromoTests : ConfigTest
{
    static readonly DateTime s_now = new(2026, 6, 10, 12, 0, 0);

    /// <summary>
    /// Maps a path below /content/crosspromo/ to its bytes; a path not in it is answered with 404.
    /// The tests fill it before start, so nothing changes it while requests are being served.
    /// </summary>
    readonly Dictionary<string, byte[]> m_served = [];
    readonly LoopbackWebServer m_web;

    public CrossPromoTests()
    {
        m_web = new(routes => routes.MapGet("/content/crosspromo/{**path}", (string path) =>
            m_served.TryGetValue(path, out byte[]? bytes) ? Results.Bytes(bytes) : Results.NotFound()));
        // The engine starts after the server, because content_host needs the server's address.
        FrameLoop.start(new EngineOptions
        {
            DataFolder = DataFolder,
            Clock = TestClock,
            Settings = new Dictionary<string, string> { ["content_host"] = m_web.Url + "/content" },
        }, Content.GameContent.catalog());
        forget_configuration();
        CrossPromo.reset_for_tests();
        NetworkStateManager.DebugConnectedState = true;
        NetworkTime.TestLastConfirmedDate = s_now;
        NetworkTime.TestTimeOfLastConfirmedDate = 0;
    }

    public override void Dispose()
    {
        // Static state is put back before the server and the base go, so nothing of this test
        // leaks into the next.
        CrossPromo.reset_for_tests();
        NetworkStateManager.DebugConnectedState = null;
        (NetworkTime.TestLastConfirmedDate, NetworkTime.TestTimeOfLastConfirmedDate) = (null, null);
        m_web.Dispose();
        base.Dispose();
    }

    static string SaveFolder => CrossPromo.CrossPromoSaveDirectory;

    /// <summary>
    /// The folder Version/1 must agree with the version that start sets.
    /// </summary>
    void serve(string path, string text) => m_served[$"Version/1/{path}"] = Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The criteria text is pasted straight after campaign_revision, so it must be empty or begin
    /// with a comma. The tokens in single braces stay as they are, because the raw string fills in
    /// double braces only.
    /// </summary>
    void serve_campaign(string name, string criteria = "", string package = "com.example.app")
    {
        serve($"{name}/{name}.json", $$"""
            { "cross_promotion_campaign": {
                "general_properties": { "user_facing_name": "{{name}} App", "campaign_revision": 1 {{criteria}} },
                "market_urls": { "google": "market://details?id={{package}}&a={PLACEMENT_TYPE}&b={PLACEMENT_TYPE}&advertising_id={ADVERTISER_ID}" },
                "package_names": { "google": "{{package}}" } } }
            """);
        // The picture is 4 wide, which the walk test checks to see that this file was downloaded
        // and decoded.
        m_served[$"Version/1/{name}/{name}_toaster.png"] = Texture.shaded("x", 4, 2, _ => Color.White).to_png();
    }

    void start(params string[] waterfall)
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.CROSS_PROMO_CAMPAIGN_WATERFALL.Value = waterfall;
        ABVariables.CROSS_PROMO_VERSION.Value = "1";
        // The overrides are resolved before setup, which reads the waterfall and the version.
        RemoteConfig.Instance.resolve_stack();
        CrossPromo.setup(["toaster"]);
        settle();
    }

    /// <summary>
    /// Waits for three quiet frames in a row, since one finished step may start another a frame
    /// later; a busy frame sets the count back to 0. The limit of 600 frames keeps a stuck walk
    /// from hanging the run, and the test's own checks then fail.
    /// </summary>
    void settle()
    {
        for (int quiet = 0, i = 0; quiet < 3 && i < 600; i++)
        {
            frames(1);
            quiet = CrossPromo.IsBusy || !CrossPromo.IsSetupComplete ? 0 : quiet + 1;
        }
    }

    [Fact]
    public void the_walk_passes_over_unsafe_broken_and_pictureless_campaigns_to_the_first_that_can_show()
    {
        // Gives each picture's version. Climber's version is a path that would lead out of the
        // cache folder, and NoPicture lists no toaster picture, although the server holds one.
        serve("FileVersions.json", """
            { "file_versions": {
                "Climber": { "Climber_toaster.png": "../../../Escaped" },
                "NoPicture": { "NoPicture_other.png": "1" },
                "Good": { "Good_toaster.png": "3" } } }
            """);
        serve_campaign("Climber");
        serve("Broken/Broken.json", "{ not json");
        serve_campaign("NoPicture");
        serve_campaign("Good", package: "com.example.good");
        serve_campaign("..");
        // A folder left by a campaign that is not in the waterfall; the setup must remove it.
        Directory.CreateDirectory(Path.Combine(SaveFolder, "Gone"));
        File.WriteAllText(Path.Combine(SaveFolder, "Gone", "Gone_toaster.png"), "old");

        start("..", "../Climber", "Climber", "Broken", "NoPicture", "Good");

        Assert.True(CrossPromo.IsCrossPromotionReady);
        Assert.Equal(("Good", "Good App", "com.example.good"), (CrossPromo.CampaignName, CrossPromo.DisplayName, CrossPromo.PackageName));
        Assert.Equal(4, CrossPromo.DownloadedTextures["toaster"].Width);
        // The picture is kept in its campaign's folder under its version; nothing was written outside the cache.
        Assert.True(File.Exists(Path.Combine(SaveFolder, "Good", "Good_toaster.3")));
        Assert.False(Directory.Exists(Path.Combine(SaveFolder, "Gone")));
        // The search begins at the parent of the save folder, so a file written beside the cache
        // would be found too.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(SaveFolder)!, "Escaped*", SearchOption.AllDirectories));

        // Without an advertiser id its parameter goes; the placement fills every token.
        UserIDs.AdvertiserID = null;
        // The whole advertising_id parameter is dropped, with the ampersand before it. The
        // placement tokens stay until redirect_to_target_url knows which placement was used.
        Assert.Equal("market://details?id=com.example.good&a={PLACEMENT_TYPE}&b={PLACEMENT_TYPE}", CrossPromo.MarketUrl);
        List<Uri> opened = [];
        Application.LinkOpened += opened.Add;
        CrossPromo.redirect_to_target_url("toaster");
        // The redirect also records the package it sent the player to.
        Assert.Equal("com.example.good", Preferences.get_string(CrossPromo.DOWNLOAD_SAVE_KEY));
        Assert.Contains("a=toaster&b=toaster", opened.Single().OriginalString);
    }

    [Fact]
    public void a_campaign_that_has_used_its_impressions_gives_way_and_its_counts_survive_a_restart()
    {
        // First is used up after 2 impressions and then rests for 3600 seconds.
        serve_campaign("First", """, "waterfall_advance_criteria": "impressions", "criteria_value": 2, "recently_shown_cooldown_seconds": 3600""");
        serve_campaign("Second");
        start("First", "Second");
        Assert.Equal("First", CrossPromo.CampaignName);

        CrossPromo.increase_campaign_impression_count(1);
        // Using up a campaign sets off a new walk, so each count is followed by a wait. After 1 of
        // 2 impressions First stays; after the second it gives way.
        settle();
        Assert.Equal("First", CrossPromo.CampaignName);
        CrossPromo.increase_campaign_impression_count(1);
        settle();
        Assert.Equal("Second", CrossPromo.CampaignName);

        // A new run reads the saved counts: the first is cooling down for an hour, even in a new cycle.
        CrossPromo.reset_for_tests();
        start("First", "Second");
        // A new cycle begins the walk at First again, so the cooldown is all that keeps it from
        // showing here.
        CrossPromo.clear_last_cycle();
        CrossPromo.reset_campaign_waterfall();
        settle();
        Assert.Equal("Second", CrossPromo.CampaignName);
        CrossPromo.CampaignCriteria first = CrossPromo.SavedCampaigns!["First"];
        // The cooldown runs from the fixed time of 12:00 and ends at 13:00.
        Assert.Equal((2, s_now.AddHours(1)), (first.total_impressions_ever, first.on_cooldown_until_time));

        // At 14:00 the cooldown is over, and the new cycle lets First show although its total of 2
        // is kept.
        NetworkTime.TestLastConfirmedDate = s_now.AddHours(2);
        CrossPromo.clear_last_cycle();
        CrossPromo.reset_campaign_waterfall();
        settle();
        Assert.Equal("First", CrossPromo.CampaignName);
    }

    /// <summary>
    /// A campaign with a sessions limit shows while its count is below the limit: 2 of 3 passes, 3
    /// of 3 does not. A criteria name that is not known sets no limit. Fractions are rounded to the
    /// nearest whole, halves to the even one: 3.5 becomes 4, so 3 sessions pass, while 2.5 becomes
    /// 2, so 2 sessions do not. A second campaign_revision beside the first, or a level that is not
    /// a number, gets the campaign refused.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData(""", "minimum_level": 5""", 0, false)]
    [InlineData(""", "waterfall_advance_criteria": "sessions", "criteria_value": 3""", 2, true)]
    [InlineData(""", "waterfall_advance_criteria": "sessions", "criteria_value": 3""", 3, false)]
    [InlineData(""", "waterfall_advance_criteria": "other", "criteria_value": 0""", 9, true)]
    [InlineData(""", "criteria_value": 3.5, "waterfall_advance_criteria": "sessions" """, 3, true)]
    [InlineData(""", "criteria_value": 2.5, "waterfall_advance_criteria": "sessions" """, 2, false)]
    [InlineData(""", "campaign_revision": 2 """, 0, false)]
    [InlineData(""", "minimum_level": "many" """, 0, false)]
    public void the_show_rule(string criteria, int sessions, bool is_valid)
    {
        CrossPromo.reset_for_tests();
        CrossPromo.read_waterfall_file_from_disk();
        bool parsed = CrossPromo.parse_campaign_info_json($$"""
            { "cross_promotion_campaign": { "general_properties": { "user_facing_name": "A", "campaign_revision": 1 {{criteria}} },
              "package_names": { "google": "a" } } }
            """);
        CrossPromo.CurrentCampaign.sessions_this_cycle = sessions;
        // Validity is asked only after a successful parse, so a false row may come from either
        // step.
        Assert.Equal(is_valid, parsed && CrossPromo.is_current_campaign_valid());
    }

    [Fact]
    public void the_save_file_reads_as_far_as_it_goes_and_counts_stop_at_the_largest_number()
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText(CrossPromo.CrossPromoJsonSaveFile, """
            { "cross_promotion_campaign": {
                "Kept": { "user_facing_name": "Kept", "campaign_revision": 1, "total_impressions_ever": 2147483647,
                          "last_display_time": "not a date at all", "has_been_shown_this_cycle": false },
                "Lost": { "user_facing_name": null } } }
            """);
        // The null name in Lost makes the read report failure, but Kept, read before it, stays. An
        // unreadable date alone does not cost a campaign its entry.
        Assert.False(CrossPromo.read_waterfall_file_from_disk());
        Assert.Equal(["Kept"], CrossPromo.SavedCampaigns!.Keys);

        CrossPromo.reset_for_tests();
        File.WriteAllText(CrossPromo.CrossPromoJsonSaveFile, """
            { "cross_promotion_campaign": { "Kept": { "user_facing_name": "Kept", "campaign_revision": 1,
              "total_impressions_ever": 2147483647, "has_been_shown_this_cycle": "FALSE" } } }
            """);
        Assert.True(CrossPromo.read_waterfall_file_from_disk());
        CrossPromo.CampaignCriteria kept = CrossPromo.SavedCampaigns!["Kept"];
        // The flag is accepted as text in any case here, as well as the plain JSON value used
        // above.
        Assert.False(kept.has_been_shown_this_cycle);
        CrossPromo.add_campaign_to_output_file(kept, "Kept");
        var written = JsonNode.Parse(File.ReadAllText(CrossPromo.CrossPromoJsonSaveFile))!["cross_promotion_campaign"]!["Kept"]!;
        // The count already stands at int.MaxValue and must be written as that, not wrapped round
        // to a negative number.
        Assert.Equal(int.MaxValue, (int)written["total_impressions_ever"]!);
        // The file had no display time, so the earliest date is written, in a form that reads back
        // without regard to the machine's culture.
        Assert.Equal(DateTime.MinValue, DateTime.Parse((string)written["last_display_time"]!, System.Globalization.CultureInfo.InvariantCulture));
    }
}
