using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CoinShover.Protocol;

/// <summary>One version of a bundle file as it is offered for download: in chunks, described by a manifest.</summary>
/// <param name="Checksum">What the engine verifies when it loads the file.</param>
public sealed record ContentPack(string BundleID, byte[] File, uint Checksum, int MinorVersion = 0)
{
    /// <summary>The manifest that is built into the game. Every published one has a higher version.</summary>
    public const int BUILT_IN_MANIFEST_VERSION = 1;

    /// <summary>The backend action that tells where the current manifest is.</summary>
    public const string ACTION_GET_MANIFEST = "dlc/get_manifest";

    const int MAJOR_VERSION = 1;

    /// <summary>Small, as bundles of vector art are.</summary>
    const int CHUNK_BYTES = 4096;

    public string Version => $"{MAJOR_VERSION}.{MinorVersion}";
    public string MD5Text => md5(File);
    public IEnumerable<byte[]> Chunks => File.Chunk(CHUNK_BYTES);

    /// <summary>The text of a manifest that offers these packs to every version of the game.</summary>
    public static string manifest(int version, IEnumerable<ContentPack> packs) => new JsonObject
    {
        ["base_info"] = new JsonObject
        {
            ["manifest_file_version"] = version,
            ["dlc_system_version"] = 1,
            ["dlc_system_long_version_code"] = "1.0",
        },
        ["bundles_info"] = new JsonArray([.. packs.Select(pack => pack.describe())]),
    }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

#pragma warning disable CA5351 // the checksum of a chunk, as the manifest gives it
    static string md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
#pragma warning restore CA5351

    JsonObject describe() => new()
    {
        ["bundle_id"] = BundleID,
        ["major_bundle_versions"] = new JsonObject
        {
            [$"{MAJOR_VERSION}"] = new JsonObject
            {
                ["minor_bundle_version"] = MinorVersion,
                ["size_in_bytes"] = File.Length,
                ["md5"] = MD5Text,
                ["engine_crc_string"] = $"{Checksum}",
                ["min_app_version"] = "1.0",
                ["chunk_info"] = new JsonArray(
                    [.. Chunks.Select(chunk => new JsonObject { ["size_in_bytes"] = chunk.Length, ["md5"] = md5(chunk) })]),
            },
        },
    };
}
