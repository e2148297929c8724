using System.Text.Json;
using System.Threading.Tasks;
using CoinShover.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace CoinShover.Services;

/// <summary>
/// The content server: static manifests and bundle chunks, out of one folder. At the first request of a run it publishes
/// each pack that has changed as a new version, so a change to the content reaches the game with no step by hand.
/// </summary>
public sealed class ContentHost
{
    public const string BASE_PATH = "/content";

    const string LEDGER_FILE = "Ledger.json";

    /// <summary>Below <see cref="BASE_PATH"/>: the campaigns that promote the maker's other apps.</summary>
    public const string CROSS_PROMO_PATH = "/crosspromo";

    readonly string m_folder;
    readonly Lazy<int> m_manifest_version;
    readonly Lazy<IReadOnlyDictionary<string, byte[]>> m_cross_promo_files;

    /// <param name="packs">Called once, on one of the server's threads.</param>
    /// <param name="cross_promo_files">By path below <see cref="CROSS_PROMO_PATH"/>; called once, at the first request.</param>
    public ContentHost(
        string folder, Func<IEnumerable<ContentPack>> packs, Func<IReadOnlyDictionary<string, byte[]>>? cross_promo_files = null)
    {
        (m_folder, m_manifest_version) = (folder, new(() => publish([.. packs()])));
        m_cross_promo_files = new(() => cross_promo_files?.Invoke() ?? new Dictionary<string, byte[]>());
    }

    /// <summary>Where the current manifest is, below the server's address.</summary>
    /// <param name="key">Names the system version, game and platform: "v1/game/android".</param>
    public string manifest_path(string key) => $"{BASE_PATH}/{key}/{manifest_file(m_manifest_version.Value)}";

    public void map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(BASE_PATH + "/v1/{game}/{platform}/{file}", serve);
        routes.MapGet(BASE_PATH + "/v1/{game}/{platform}/bundles/{bundle}/{file}", serve);
        routes.MapGet(BASE_PATH + CROSS_PROMO_PATH + "/{**path}", serve_cross_promo);
    }

    /// <summary>Only the files that were handed over, looked up by their path: nothing on the disk is reached.</summary>
    async Task serve_cross_promo(HttpContext context)
    {
        string path = context.Request.RouteValues["path"] as string ?? "";
        if (m_cross_promo_files.Value.TryGetValue(path, out byte[]? bytes))
        {
            context.Response.ContentType = path.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "application/json";
            await context.Response.Body.WriteAsync(bytes);
            return;
        }
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        await context.Response.WriteAsync("There is no such file.");
    }

    static string manifest_file(int version) => $"manifest-v{version}.json";

    async Task serve(HttpContext context)
    {
        _ = m_manifest_version.Value;
        string name = (string)context.Request.RouteValues["file"]!;
        string path = Path.Combine(m_folder, Path.GetFileName(name));
        if (name != LEDGER_FILE && File.Exists(path))
        {
            await context.Response.SendFileAsync(path);
            return;
        }
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        await context.Response.WriteAsync("There is no such file.");
    }

    int publish(ContentPack[] packs)
    {
        Ledger ledger = read_ledger();
        ContentPack[] versioned = [.. packs.Select(pack => ledger.Bundles.TryGetValue(pack.BundleID, out Release? last)
            ? pack with { MinorVersion = last.MinorVersion + (last.MD5 == pack.MD5Text ? 0 : 1) }
            : pack)];
        string current = Path.Combine(m_folder, manifest_file(ledger.ManifestVersion));
        if (File.Exists(current) && File.ReadAllText(current) == ContentPack.manifest(ledger.ManifestVersion, versioned))
            return ledger.ManifestVersion;

        int version = ledger.ManifestVersion + 1;
        Directory.CreateDirectory(m_folder);
        foreach (ContentPack pack in versioned)
        {
            foreach ((int index, byte[] chunk) in pack.Chunks.Index())
                File.WriteAllBytes(Path.Combine(m_folder, $"{pack.BundleID}-v{pack.Version}-part{index}"), chunk);
            ledger.Bundles[pack.BundleID] = new Release(pack.MinorVersion, pack.MD5Text);
        }
        File.WriteAllText(Path.Combine(m_folder, manifest_file(version)), ContentPack.manifest(version, versioned));

        // The ledger comes last and whole, so that an interrupted publication is simply repeated.
        string ledger_path = Path.Combine(m_folder, LEDGER_FILE);
        File.WriteAllText(ledger_path + ".new", JsonSerializer.Serialize(ledger with { ManifestVersion = version }));
        File.Move(ledger_path + ".new", ledger_path, overwrite: true);
        return version;
    }

    Ledger read_ledger()
    {
        try
        {
            if (JsonSerializer.Deserialize<Ledger>(
                File.ReadAllText(Path.Combine(m_folder, LEDGER_FILE))) is { Bundles: not null } read)
                return read;
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            // Nothing has been published, as far as can be told.
        }
        return new Ledger(ContentPack.BUILT_IN_MANIFEST_VERSION, []);
    }

    sealed record Release(int MinorVersion, string MD5);

    sealed record Ledger(int ManifestVersion, Dictionary<string, Release> Bundles);
}
