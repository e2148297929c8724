using CoinShover.Protocol;

namespace CoinShover.Content;

/// <summary>
/// The downloadable bundles. A row here is all that one needs: the content server packs and publishes it, the built-in
/// manifest lists it, and it gets a record under the DLC manager.
/// </summary>
public static class BundleContent
{
    internal static readonly Bundle[] ALL =
    [
        new(AssetBundleType.MachineThemeChipShover,
            Files: () => CasinoPictures.all().ToDictionary(picture => picture_file(picture.Key), picture => picture.Value),
            Templates: new()
            {
                [MachineContent.path(MachineNames.ChipShover)] = bundle => CoreContent.machine(
                    MachineNames.ChipShover, name => bundle.load_asset<TextAsset>(picture_file(name))?.Text ?? ""),
            },
            Record: () => new DLCBundleData
            {
                ContentNamedValueKey = "ChipShoverTheme",
                UsesGenericDLCToast = true,
                m_bundle_display_name = "Chip Shover",
            }),
        .. ContentFeature.All.SelectMany(feature => feature.bundles()),
    ];

    static readonly Lazy<ContentPack[]> s_packs = new(() => [.. ALL.Select(pack)]);

    /// <summary>The bundle files, packed when first asked for. Any thread may ask.</summary>
    public static ContentPack[] Packs => s_packs.Value;

    /// <summary>The paths of the templates that are found in bundles only.</summary>
    internal static IEnumerable<string> TemplatePaths => ALL.SelectMany(bundle => bundle.Templates.Keys);

    internal static void register(Catalog catalog)
    {
        foreach (Bundle bundle in ALL)
        {
            catalog.add(BundleRecipes.path(bundle.ID), () => new BundleRecipes(
                bundle.Templates.ToDictionary(template => template.Key, template => with_shader_fixer(template.Value))));
        }
        foreach (string platform in new[] { "android", "ios" })
        {
            catalog.add(DownloadManager.default_manifest_path(AppIdentity.GAME_ID, platform),
                () => new TextAsset(ContentPack.manifest(ContentPack.BUILT_IN_MANIFEST_VERSION, Packs)));
        }
        catalog.add(AssetBundleBuildManifest.RESOURCES_PATH, () =>
            new AssetBundleBuildManifest { m_bundles = [.. Packs.Select(listing)] });
        catalog.add(DownloadDialog.PATH, DownloadDialog.build);
    }

    internal static SceneObject manager() =>
        node("Downloads", new CoinShoverDLCManager { m_manual_download_dialog_resource_id = Ids.of(DownloadDialog.PATH) })
            .with(ALL.Select(record));

    static string picture_file(string name) => $"Pictures/{name}.svg";

    /// <summary>Every object that a bundle makes draws with the game's own shaders.</summary>
    static Func<AssetBundle, object> with_shader_fixer(Func<AssetBundle, object> recipe) => bundle =>
    {
        object made = recipe(bundle);
        (made as SceneObject)?.add_component<DLCShaderFixer>();
        return made;
    };

    static SceneObject record(Bundle bundle)
    {
        DLCBundleData record = bundle.Record();
        record.AssetBundleType = bundle.Type;
        return node($"{bundle.Type}", [record, .. bundle.Conditions()]);
    }

    static ContentPack pack(Bundle bundle)
    {
        byte[] file = AssetBundle.pack(bundle.ID, bundle.Files());
        return new ContentPack(bundle.ID, file, AssetBundle.checksum(file));
    }

    static AssetBundleBuildManifest.BundleInfo listing(ContentPack pack) => new(pack.BundleID)
    {
        m_delivery_type = AssetBundleDeliveryType.DLC,
        m_crc_android = pack.Checksum,
        m_crc_ios = pack.Checksum,
        m_md5_android = pack.MD5Text,
        m_md5_ios = pack.MD5Text,
    };

    /// <param name="Files">
    /// The data that is downloaded, by name. It is made off the main thread, so it must not touch the scene.
    /// </param>
    /// <param name="Templates">By path, each made from the downloaded data. Refer to one with <c>Ids.of(path, type)</c>.</param>
    internal sealed record Bundle(
        AssetBundleType Type,
        Func<Dictionary<string, string>> Files,
        Dictionary<string, Func<AssetBundle, object>> Templates,
        Func<DLCBundleData> Record)
    {
        public string ID => AssetBundleManager.ASSET_BUNDLE_ID[Type];

        /// <summary>The feature prerequisites on the record, which hold its automatic download back until they are met.</summary>
        public Func<IEnumerable<Component>> Conditions { get; init; } = () => [];
    }
}
