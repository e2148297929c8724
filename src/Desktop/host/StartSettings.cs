/*
 * Judges start-up settings, each a name and its text, against one table that pairs every name with
 * a phrase for people and a test of the value. The refusal method finds the row by name, runs its
 * test and words the complaint from that same row; Names and Table read the rows too, so a new row
 * reaches the check, the messages and the help at once. Values are only judged here: what a test
 * parses is dropped, and nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using CoinShover.Phone;

namespace CoinShover.Desktop;

/// <summary>
/// Every start-up setting that the game reads, with what it takes. A setting that is not here, or a value that it does not
/// take, stops the start: otherwise the game would go on as if it had never been given.
/// </summary>
static class StartSettings
{
    /// <summary>
    /// Each phrase follows the word "takes" in a refusal and gets its full stop there, so it has to
    /// read on from that: "time_port takes a port, 1 to 65535."
    /// </summary>
    const string PORT = "a port, 1 to 65535", TEXT = "any text but an empty one", ADDRESS = "an http:// or https:// address";
    const string HOSTS = "host names, separated by commas";

    /// <summary>
    /// The order of the rows is the order of the help and of the names listed in a refusal. Numbers
    /// are parsed with the invariant culture, so 0.5 is a half whatever the machine's language. The
    /// float ranges also turn away NaN, which parses but fails the comparisons, while 1e2 passes as
    /// 100.
    /// </summary>
    static readonly (string Name, string Takes, Func<string, bool> Accepts)[] SETTINGS =
    [
        ("flavor", "vanilla or jackpot", one_of("vanilla", "jackpot")),
        ("internet", "required or optional", one_of("required", "optional")),
        ("network", "wifi or mobile", one_of("wifi", "mobile")),
        ("sign_in", "auto, ask or fail", one_of("auto", "ask", "fail")),
        ("store", "on, fail or absent", one_of("on", "fail", "absent")),
        ("store_delay", "seconds, 0 to 600", value => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture,
            out float seconds) && seconds is >= 0 and <= 600),
        ("phone", "android or iphone", one_of("android", "iphone")),
        ("ads", "on or absent", one_of("on", "absent")),
        ("ad_nofill", $"all, or networks among {string.Join(", ", AdSettings.Networks)}, separated by commas",
            value => value.Split(',', StringSplitOptions.TrimEntries).All(name => name == "all" || AdSettings.Networks.Contains(name))),
        ("ad_delay", "seconds, 0 to 600", value => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture,
            out float seconds) && seconds is >= 0 and <= 600),
        ("ad_reward", "grant or refuse", one_of("grant", "refuse")),
        ("ad_video_seconds", "seconds, 1 to 600", value => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture,
            out int seconds) && seconds is >= 1 and <= 600),
        ("log", "all or errors", one_of("all", "errors")),
        ("fps", "on or off", one_of("on", "off")),
        ("profiler", "on or off", one_of("on", "off")),
        ("phone_account", TEXT, is_text),
        ("save_key", TEXT, is_text),
        ("account_key", TEXT, is_text),
        ("cloud_save_key", TEXT, is_text),
        ("sweepstakes_key", TEXT, is_text),
        ("fyber_security_key", TEXT, is_text),
        ("qa_folder", "a folder", value => is_text(value) && value.IndexOfAny(Path.GetInvalidPathChars()) < 0),
        ("game_parameters", "a JSON object", is_json_object),
        ("backend_host", "a bm:// or bms:// address", address("bm", "bms")),
        ("config_host", ADDRESS, address("http", "https")),
        ("content_host", ADDRESS, address("http", "https")),
        ("content_storage_host", ADDRESS, address("http", "https")),
        ("content_development_host", ADDRESS, address("http", "https")),
        ("time_hosts", HOSTS, is_host_list),
        ("time_port", PORT, is_port),
        ("daytime_hosts", HOSTS, is_host_list),
        ("daytime_port", PORT, is_port),
        ("mail_host", "a host name", is_host),
        ("mail_port", PORT, is_port),
        ("mail_user", "any text", _ => true),
        ("mail_password", "any text", _ => true),
        ("mail_certificate", TEXT, is_text),
        (ServicesRun.SWEEPSTAKES_WIN_TIER, "-1 (nobody wins), 0 (chance) or a tier, 1 to 5",
            value => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int tier) && tier is >= -1 and <= 5),
        (ServicesRun.SWEEPSTAKES_REWARDS, "PremiumCurrency or AmazonGiftCard", one_of("PremiumCurrency", "AmazonGiftCard")),
    ];

    public static IEnumerable<string> Names => SETTINGS.Select(setting => setting.Name);

    /// <summary>Each setting with what it takes, for the help.</summary>
    public static IEnumerable<(string Name, string Takes)> Table => SETTINGS.Select(setting => (setting.Name, setting.Takes));

    /// <summary>The one line that says what is wrong with the setting; null when it is understood.</summary>
    public static string? refusal(string name, string value) =>
        SETTINGS.FirstOrDefault(setting => setting.Name == name) is { Name: not null } known
            ? known.Accepts(value) ? null : $"--set {name}={value}: {name} takes {known.Takes}."
            : $"--set {name}={value}: there is no setting {name}; there are {string.Join(", ", Names)}.";

    /// <summary>
    /// The comparison is exact, case included: wifi passes, Wifi does not.
    /// </summary>
    static Func<string, bool> one_of(params string[] words) => words.Contains;

    /// <summary>
    /// A single space passes; only the empty string is refused.
    /// </summary>
    static bool is_text(string value) => value.Length > 0;

    /// <summary>
    /// NumberStyles.None allows digits alone, so +80 is refused; 0 and 70000 parse but fall outside
    /// the range.
    /// </summary>
    static bool is_port(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= ushort.MaxValue;

    /// <summary>
    /// An IP address passes as well, but a name with a port after it, as in localhost:25, does not.
    /// </summary>
    static bool is_host(string value) => Uri.CheckHostName(value) != UriHostNameType.Unknown;

    /// <summary>
    /// Pieces are not trimmed, and an empty one is no host, so a,b passes while a,,b fails as a
    /// whole.
    /// </summary>
    static bool is_host_list(string value) => value.Split(',').All(is_host);

    static Func<string, bool> address(params string[] schemes) => value =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && schemes.Contains(uri.Scheme) && uri.Host.Length > 0;

    static bool is_json_object(string value)
    {
        // Malformed text, the empty string included, makes Parse throw, which here only means no.
        try
        {
            using JsonDocument document = JsonDocument.Parse(value);
            // Well-formed JSON can still be of another kind: [1] parses but is refused.
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
