using System.Text.Json;
using System.Text.RegularExpressions;

namespace CoinShover;

/// <summary>Which bundles exist, in which versions, and how each is cut into chunks.</summary>
public sealed partial class DownloadManifest
{
    /// <summary>Not anchored: any text that holds 32 hexadecimal digits in a row passes.</summary>
    [GeneratedRegex("(?i)[0-9a-f]{32}")]
    public static partial Regex REGEX_MD5 { get; }

    /// <summary>Null after a strict parse that found it invalid.</summary>
    public BaseInfo? ManifestBaseInfo { get; private set; } = new();

    public List<BundleInfo> BundleInfoList { get; } = [];

    public bool validate() => ManifestBaseInfo is not null && BundleInfoList.Count > 0;

    /// <summary>For diagnostics; this is not the form that <see cref="parse_manifest"/> reads.</summary>
    public string serialize_to_json() =>
        JsonSerializer.Serialize(this, JSON_OPTIONS);

    static readonly JsonSerializerOptions JSON_OPTIONS = new() { IncludeFields = true, WriteIndented = true };

    static bool is_md5(string? text) => text is not null && REGEX_MD5.IsMatch(text);

    public sealed class BaseInfo
    {
        public int dlc_system_version;
        public string? dlc_system_long_version_code;

        /// <summary>Only a manifest with a greater one replaces the current manifest.</summary>
        public int manifest_file_version;

        public Dictionary<string, object?>? additional_data;

        public int DlcMajorVersion => long_version_part(0);
        public int DlcMinorVersion => long_version_part(1);

        public bool validate() => dlc_system_version >= 1 && dlc_system_long_version_code != "" && manifest_file_version > 0;

        int long_version_part(int index) =>
            dlc_system_long_version_code?.Split('.') is [_, _, ..] parts && int.TryParse(parts[index], out int part) ? part : 0;
    }

    public sealed class BundleInfo
    {
        public string? bundle_id;

        /// <summary>From the highest major version down.</summary>
        public readonly SortedDictionary<int, IndividualBundleInfo> major_bundle_versions =
            new(Comparer<int>.Create((a, b) => b.CompareTo(a)));

        /// <summary>The id becomes a file name and part of a URL, so it must not lead out of a folder.</summary>
        public bool validate() =>
            bundle_id is [_, ..] id && id.IndexOfAny(['/', '\\', '\0']) < 0 && !id.Contains("..")
                && major_bundle_versions.Count > 0;
    }

    /// <summary>One major version of one bundle.</summary>
    public sealed class IndividualBundleInfo
    {
        public int major_bundle_version, minor_bundle_version;
        public long size_in_bytes;
        public string? md5;
        public string? engine_crc_string;

        /// <summary>What the engine verifies on loading, when there is one.</summary>
        public uint? engine_crc;

        /// <summary>The lowest version number of the game that may use it, as decimal text.</summary>
        public string? min_app_version;

        public string? bundle_build_commit;

        /// <summary>In download order.</summary>
        public List<ChunkInfo>? chunk_info;

        public Dictionary<string, object?>? additional_data;

        public string VersionString => $"{major_bundle_version}.{minor_bundle_version}";
        public Version Version => new(major_bundle_version, minor_bundle_version);

        public bool validate() =>
            major_bundle_version >= 0 && minor_bundle_version >= 0 && size_in_bytes >= 1 && is_md5(md5)
            && !string.IsNullOrEmpty(min_app_version) && chunk_info is [_, ..];
    }

    public sealed class ChunkInfo
    {
        public long size_in_bytes;
        public string? md5;

        public bool validate() => size_in_bytes >= 1 && is_md5(md5);
    }
}
