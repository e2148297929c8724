/*
 * Checks the rules for downloaded content: which manifests parse, which cached files survive, how
 * damaged input is borne, when a packed bundle loads and when a clock difference counts. The cache
 * tests write files into the cache directory first and then call initialize on the shared
 * DownloadManager.Instance. The two damage tests feed it broken variants of one good manifest,
 * from disk and over a loopback web server.
 */
using System.Net.Sockets;
using System.Reflection;
using CoinShover.Protocol;
using CoinShover.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace CoinShover.Tests;

public sealed class DownloadRuleTests : EngineTest
{
    /// <summary>
    /// Offers one pack, x, in manifest 7. Its 10000 bytes make chunks of 4096, 4096 and 1808 bytes,
    /// and 1808 is the size that a row below replaces.
    /// </summary>
    static readonly string s_manifest = ContentPack.manifest(7, [new ContentPack("x", new byte[10000], 5, MinorVersion: 2)]);

    [Theory]
    [InlineData("\"x\"", "\"theme\"", true)]
    [InlineData("\"x\"", "\"../x\"", false)]
    [InlineData("\"x\"", "\"a\\\\b\"", false)]
    [InlineData("\"base_info\"", "\"other\"", false)]
    [InlineData("\"manifest_file_version\": 7", "\"manifest_file_version\": \"7\"", true)]
    [InlineData("\"manifest_file_version\": 7", "\"manifest_file_version\": 0", false)]
    [InlineData("\"dlc_system_long_version_code\": \"1.0\"", "\"dlc_system_long_version_code\": null", false)]
    [InlineData("\"dlc_system_long_version_code\"", "\"other\"", true)]
    [InlineData("\"min_app_version\": \"1.0\"", "\"min_app_version\": \"\"", false)]
    [InlineData("\"size_in_bytes\": 1808", "\"size_in_bytes\": 0", false)]
    [InlineData("\"md5\": \"", "\"md5\": \"00000000", true)]
    public void a_strict_parse_takes_only_a_valid_manifest(string from, string to, bool is_valid)
    {
        // Replace changes nothing when the text is missing, and a row that expects a valid
        // manifest would then pass without testing anything.
        Assert.Contains(from, s_manifest);
        Assert.Equal(is_valid, DownloadManifest.parse_manifest(s_manifest.Replace(from, to), true) is not null);
    }

    /// <summary>The manifest offers x at 1.2. Every file here is 8192 bytes long, which is two of its three chunks.</summary>
    [Theory]
    [InlineData("x-v1.1 x-v1.2", "x-v1.2")]
    [InlineData("x-v1.9 x-v1.10", "x-v1.10")]
    [InlineData("x-v1.2-part0 x-v1.2-part1", "x-v1.2-part1")]
    [InlineData("x-v1.2 x-v1.2-part1", "x-v1.2")]
    [InlineData("x-v1.1 x-v1.2-part1", "x-v1.1 x-v1.2-part1")]
    [InlineData("x-v1.2-part0", "")]
    [InlineData("x-v1.1-part1 x-v0.9 y-v1.0", "x-v0.9")]
    [InlineData("x-v1 x-v1.2-partA x-v2.0", "x-v1 x-v1.2-partA x-v2.0")]
    public void the_cache_keeps_only_what_is_still_of_use(string before, string after)
    {
        string cache = Directory.CreateDirectory(DownloadManager.CacheDirectory).FullName;
        File.WriteAllText(Path.Combine(cache, DownloadManager.MANIFEST_SAVE_FILENAME), s_manifest);
        // Two chunks of 4096 bytes make 8192. That length suits part1, which may stay, but not
        // part0, which goes even when it is alone.
        foreach (string name in before.Split(' '))
            File.WriteAllBytes(Path.Combine(cache, name), new byte[8192]);

        // Initialize needs the manifest on disk by now. Versions compare by number, so 1.10
        // outranks 1.9. An older whole file stays while 1.2 is only partly there, and y goes
        // because the manifest lacks it.
        DownloadManager.Instance.initialize(purge_cached_bundles: false);

        // GetFiles promises no order, hence the ordinal sort. With no file left the join gives the
        // empty string of the part0 row.
        Assert.Equal(after,
            string.Join(' ', Directory.GetFiles(cache, "*-v*").Select(Path.GetFileName).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void a_damaged_manifest_in_the_cache_is_survived_and_only_the_cache_is_touched()
    {
        string cache = Directory.CreateDirectory(DownloadManager.CacheDirectory).FullName;
        string manifest = Path.Combine(cache, DownloadManager.MANIFEST_SAVE_FILENAME);
        byte[] good = System.Text.Encoding.UTF8.GetBytes(s_manifest.Replace("\"x\"", "\"x\", \"note\": \"../../x\""));
        // The fixed seed repeats the same damage on every run, so a failure can be reproduced.
        // About one round in three damages raw bytes, the others the JSON.
        var random = new Random(3);
        foreach (int made in Enumerable.Range(0, Mutations.Count).each_in_time())
        {
            File.WriteAllBytes(manifest, random.Next(3) == 0 ? Mutations.damage_bytes(good, random) : Mutations.damage_json(good, random));
            // Written anew each round, because initialize may have deleted it in the round before.
            File.WriteAllBytes(Path.Combine(cache, "x-v1.2-part0"), new byte[8192]);
            DownloadManager.Instance.initialize(purge_cached_bundles: false);
            DownloadManager.Instance.get_download_progress("x");
        }
    }

    [Fact]
    public void a_damaged_manifest_that_is_downloaded_is_survived_and_only_the_cache_is_touched()
    {
        byte[] good = System.Text.Encoding.UTF8.GetBytes(s_manifest.Replace("\"x\"", "\"x\", \"note\": \"../../x\""));
        // The route's lambda captures the variable, not its value, so assigning served changes
        // what the next request gets.
        byte[] served = good;
        using LoopbackWebServer web = new(routes => routes.MapGet("/manifest-v8.json", () => Results.Bytes(served)));
        // Looked up by name at run time: after a rename this still compiles, but the lookup gives
        // null and fetch fails.
        MethodInfo download = typeof(DownloadManager).GetMethod("download_manifest_file", BindingFlags.NonPublic | BindingFlags.Instance)!;
        DownloadManager.Instance.initialize(purge_cached_bundles: false);
        void fetch()
        {
            download.Invoke(DownloadManager.Instance, [$"{web.Url}/manifest-v8.json"]);
            frames(4);
        }

        // The whole one is taken, which shows that the damaged ones were read as far as they go.
        Assert.NotEqual(7, DownloadManager.Instance.CurrentManifestVersion);
        fetch();
        Assert.Equal(7, DownloadManager.Instance.CurrentManifestVersion);
        var random = new Random(4);
        foreach (int made in Enumerable.Range(0, Mutations.Count).each_in_time())
        {
            served = random.Next(3) == 0 ? Mutations.damage_bytes(good, random) : Mutations.damage_json(good, random);
            fetch();
            DownloadManager.Instance.get_download_progress("x");
        }
    }

    [Fact]
    public void a_bundle_file_gives_its_texts_back_unless_its_checksum_is_wrong()
    {
        byte[] file = AssetBundle.pack("theme", new Dictionary<string, string> { ["Tables/Odds.json"] = "[1]" });

        Assert.Equal("[1]",
            AssetBundle.load_from_memory(file, AssetBundle.checksum(file))?.load_asset<TextAsset>("Tables/Odds.json")?.Text);
        // One flipped bit in the checksum is enough to refuse the file. Cut short by ten bytes, it
        // is refused even when no checksum is given.
        Assert.Null(AssetBundle.load_from_memory(file, AssetBundle.checksum(file) ^ 4));
        Assert.Null(AssetBundle.load_from_memory(file[..^10]));
    }

    [Fact]
    public void the_daytime_server_is_understood_and_only_a_large_difference_deviates()
    {
        using DaytimeServer server = new(TestClock);
        using TcpClient client = new("127.0.0.1", server.Port);
        string answer = new StreamReader(client.GetStream()).ReadToEnd();
        DateTime server_time = TimeDifferenceDetector.parse(answer);

        // The limit lies between 9 and 11 hours: the first difference is tolerated, the second is
        // not.
        Assert.False(TimeDifferenceDetector.does_time_difference_exceed_deviation(server_time.AddHours(-9)));
        Assert.True(TimeDifferenceDetector.does_time_difference_exceed_deviation(server_time.AddHours(-11)));
        Assert.Equal(DateTime.MinValue, TimeDifferenceDetector.parse(answer.Replace(" 00 0 0 ", " 00 0 1 ")));
    }
}
