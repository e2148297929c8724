/*
 * Looks up a bundle's delivery type and checksums by name in a list stored as a resource asset.
 * The getters share one search and differ in what an unlisted name yields. Checksums are kept per
 * platform and chosen when read.
 */
namespace CoinShover;

public enum AssetBundleDeliveryType { None = 0, DLC = 1, Local = 2 }

/// <summary>Every bundle of this build: how it is delivered, and its checksums.</summary>
public sealed class AssetBundleBuildManifest : Asset
{
    public const string RESOURCES_PATH = "DLC/AssetBundleBuildManifest";
    public const string ASSET_PATH = "Assets/Resources/DLC/AssetBundleBuildManifest.asset";

    [EditorField] internal List<BundleInfo> m_bundles = [];

    public static AssetBundleBuildManifest? Instance => Resources.load<AssetBundleBuildManifest>(RESOURCES_PATH);

    public IReadOnlyList<BundleInfo> Bundles => m_bundles;

    /// <summary>
    /// Null means the bundle is not listed, which differs from None; load_bundle_local refuses a
    /// bundle on null only.
    /// </summary>
    public AssetBundleDeliveryType? get_delivery_type(string? bundle_name) => find(bundle_name)?.DeliveryType;
    /// <summary>
    /// An unlisted name gives 0, which the loader takes as no verification.
    /// </summary>
    public uint get_crc(string? bundle_name) => find(bundle_name)?.CRC ?? 0;
    public string? get_md5(string? bundle_name) => find(bundle_name)?.MD5;

    /// <summary>
    /// Exact, case-sensitive match; with duplicate names the first entry wins.
    /// </summary>
    BundleInfo? find(string? bundle_name) => m_bundles.Find(bundle => bundle.Name == bundle_name);

    public sealed class BundleInfo(string name)
    {
        [EditorField] internal string m_name = name;
        [EditorField] internal AssetBundleDeliveryType m_delivery_type;
        [EditorField] internal bool m_is_game_blocking;
        [EditorField] internal uint m_crc_android, m_crc_ios;
        [EditorField] internal string m_md5_android = "", m_md5_ios = "";

        public string Name => m_name;
        public AssetBundleDeliveryType DeliveryType => m_delivery_type;

        /// <summary>The game must wait for it.</summary>
        public bool IsGameBlocking => m_delivery_type != AssetBundleDeliveryType.None && m_is_game_blocking;

        /// <summary>
        /// Any platform other than iOS gets the Android value.
        /// </summary>
        public uint CRC => Platforms.IsiOS ? m_crc_ios : m_crc_android;
        public string MD5 => Platforms.IsiOS ? m_md5_ios : m_md5_android;
    }
}
