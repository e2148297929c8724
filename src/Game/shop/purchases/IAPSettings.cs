namespace CoinShover;

/// <summary>Which of the data tools' spreadsheets the build's offers and ladders come from.</summary>
public sealed class IAPSettings : Asset
{
    public const string RESOURCE_PATH = "IAPSettings";

    static IAPSettings? s_instance;

    [EditorField] internal string m_offer_spreadsheet_identifier = "";
    [EditorField] internal string m_price_point_spreadsheet_identifier = "";
    [EditorField] internal string m_current_platform_data_sku = "";

    /// <summary>Loaded on first use; while it is missing every use looks again.</summary>
    public static IAPSettings? Instance => s_instance ??= Resources.load<IAPSettings>(RESOURCE_PATH);

    public string OfferSpreadsheetIdentifier => m_offer_spreadsheet_identifier;

    /// <summary>Empty when the build has no ladders.</summary>
    public string PricePointSpreadsheetIdentifier => m_price_point_spreadsheet_identifier;
}
