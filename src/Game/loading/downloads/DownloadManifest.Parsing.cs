/*
 * Builds a manifest from JSON text, going down from base info to bundles, their major versions and
 * the chunks of each. Every level reads its numbers through number and its arrays through
 * objects_in, so a wrongly typed value yields a default, a null or a skipped element instead of an
 * exception. In strict mode validation runs from the bottom up: a bad chunk costs its version, a
 * bundle without versions is dropped, and a manifest without bundles is rejected.
 */
using System.Globalization;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

public sealed partial class DownloadManifest
{
    /// <summary>Null for a text that is no manifest.</summary>
    /// <param name="fail_on_validation_error">Drop invalid bundles and versions, and reject a manifest left with none.</param>
    public static DownloadManifest? parse_manifest(string? manifest_text, bool fail_on_validation_error)
    {
        bool strict = fail_on_validation_error;
        if (Json.decode_dictionary(manifest_text) is not { } root || !root.TryGetValue("base_info", out object? base_info))
            return null;

        DownloadManifest manifest = new();
        // Base info that fails the strict check is stored as null, which makes manifest.validate()
        // fail below and so rejects the whole text.
        if (base_info is Members members)
            manifest.ManifestBaseInfo = read_base_info(members) is var info && (!strict || info.validate()) ? info : null;
        manifest.BundleInfoList.AddRange(objects_in(root.GetValueOrDefault("bundles_info"))
            .Select(bundle => read_bundle(bundle, strict))
            .Where(bundle => !strict || bundle.validate()));
        return !strict || manifest.validate() ? manifest : null;
    }

    /// <summary>
    /// The invariant culture keeps a numeric version code such as 1.2 from becoming "1,2" on some
    /// phones. A code that is present but null becomes "", which validate refuses, whereas an
    /// absent one stays null and passes.
    /// </summary>
    static BaseInfo read_base_info(Members members) => new()
    {
        manifest_file_version = number<int>(members.GetValueOrDefault("manifest_file_version")) ?? 0,
        dlc_system_version = number<int>(members.GetValueOrDefault("dlc_system_version")) ?? 0,
        dlc_system_long_version_code = members.TryGetValue("dlc_system_long_version_code", out object? code)
            ? Convert.ToString(code, CultureInfo.InvariantCulture)
            : null,
        additional_data = members.GetValueOrDefault("additional_data") as Members,
    };

    static BundleInfo read_bundle(Members members, bool strict)
    {
        BundleInfo bundle = new() { bundle_id = members.GetValueOrDefault("bundle_id") as string };
        foreach ((string name, object? value) in members.GetValueOrDefault("major_bundle_versions") as Members ?? [])
        {
            // Keys are major versions as text: "2" is read as 2, while "x" and "-1" are skipped.
            // "1" and "01" are the same version, and the later one replaces the earlier.
            if (number<int>(name) is not (>= 0 and int major) || value is not Members version_members)
                continue;
            IndividualBundleInfo version = read_version(major, version_members, strict);
            // Even a lenient parse drops a negative minor version, because the Version constructor
            // throws on negative parts.
            if (strict ? version.validate() : version.minor_bundle_version >= 0)
                bundle.major_bundle_versions[major] = version;
        }
        return bundle;
    }

    static IndividualBundleInfo read_version(int major, Members members, bool strict)
    {
        string? text(string key) => members.GetValueOrDefault(key) as string;
        return new IndividualBundleInfo
        {
            major_bundle_version = major,
            minor_bundle_version = number<int>(members.GetValueOrDefault("minor_bundle_version")) ?? 0,
            size_in_bytes = number<long>(members.GetValueOrDefault("size_in_bytes")) ?? 0,
            md5 = text("md5"),
            min_app_version = text("min_app_version"),
            bundle_build_commit = text("bundle_build_commit"),
            engine_crc_string = text("engine_crc_string"),
            engine_crc = text("engine_crc_string") is [_, ..] crc ? number<uint>(crc) : null,
            additional_data = members.GetValueOrDefault("additional_data") as Members,
            chunk_info = members.GetValueOrDefault("chunk_info") is List<object?> chunks ? read_chunks(chunks, strict) : null,
        };
    }

    static List<ChunkInfo>? read_chunks(List<object?> elements, bool strict)
    {
        List<ChunkInfo> chunks = [];
        foreach (Members members in objects_in(elements))
        {
            // An unreadable size ends the list but keeps the chunks before it: sizes 10, "x", 20
            // leave one chunk. A missing size counts as 0 and does not stop the loop.
            if (number<long>(members.GetValueOrDefault("size_in_bytes")) is not { } size)
                break;
            chunks.Add(new ChunkInfo { size_in_bytes = size, md5 = members.GetValueOrDefault("md5") as string });
            // Null instead of a shorter list makes the version's own validate fail, so a strict
            // parse drops that version.
            if (strict && !chunks[^1].validate())
                return null;
        }
        return chunks;
    }

    /// <summary>
    /// Anything but an array gives an empty sequence, and elements that are not objects are passed
    /// over.
    /// </summary>
    static IEnumerable<Members> objects_in(object? array) => (array as List<object?>)?.OfType<Members>() ?? [];

    /// <summary>A number is rounded, numeric text is parsed, and an absent value is 0. Null for anything else.</summary>
    static T? number<T>(object? value) where T : struct
    {
        try
        {
            // A double of 2.5 becomes 2 and 3.5 becomes 4, as halves go to the even neighbour, but
            // the text "2.5" is no integer and gives null.
            return value is null ? default(T) : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
