namespace CoinShover;

/// <summary>Where the tables of app identifiers come from. The game never reads it; the tools that write those tables do.</summary>
public sealed class AppIDsSettings : Asset
{
    public const string RESOURCE_PATH = "AppIDsSettings";

    /// <summary>The source that the "AppIDs/" tables are made from.</summary>
    [EditorField] internal string m_spreadsheet_identifier = "Uninitialized";

    public string SpreadsheetIdentifier => m_spreadsheet_identifier;
}
