namespace CoinShover;

/// <summary>The ad system's configuration: which adapters it starts, in order, and how offer-wall rewards count.</summary>
public sealed class AdSystemConfig : Asset
{
    public const string ASSET_FILE_NAME = "AdSystemConfig";

    static AdSystemConfig? s_instance;

    public int m_banner_cycle_frequency_in_seconds = 90;
    public List<AdWrapperBase> m_ad_sdks = [];
    public DictionaryOfferwallTransactionType? m_offerwall_transaction_types;

    /// <summary>Loaded on first use; a missing asset is looked for again next time.</summary>
    public static AdSystemConfig? Instance => s_instance ??= Resources.load<AdSystemConfig>(ASSET_FILE_NAME);

    public int BannerCycleRefreshFrequency => m_banner_cycle_frequency_in_seconds;
    public IReadOnlyList<AdWrapperBase> AdSDKs => m_ad_sdks;
    public DictionaryOfferwallTransactionType? OfferwallTransactionTypes => m_offerwall_transaction_types;

    /// <summary>For tests, which give the ad system a configuration of their own; null looks it up again.</summary>
    internal static void use(AdSystemConfig? config) => s_instance = config;
}
