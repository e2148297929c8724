namespace CoinShover.Engine;

/// <summary>Asks a table that hangs from its top for extra room above and below this child.</summary>
public sealed class UITableWidgetInfo : Component
{
    [field: EditorField]
    public float UpperHeightBuffer { get; set; }
    [field: EditorField]
    public float LowerHeightBuffer { get; set; }
}
