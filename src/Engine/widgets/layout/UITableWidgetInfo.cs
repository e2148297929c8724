namespace CoinShover.Engine;

/// <summary>Asks a table that hangs from its top for extra room above and below this child.</summary>
public sealed class UITableWidgetInfo : Component
{
    public float UpperHeightBuffer { get; set; }
    public float LowerHeightBuffer { get; set; }
}
