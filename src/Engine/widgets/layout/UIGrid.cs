namespace CoinShover.Engine;

/// <summary>Lays its children out in cells of one size. The pivot refers to the cells' centres.</summary>
public sealed class UIGrid : UILayout
{
    /// <summary>Whether children follow each other downwards, not to the right.</summary>
    [field: EditorField]
    public bool Vertical { get; set; }

    /// <summary>Children in a row (or column) before the next begins; 0 for no limit.</summary>
    [field: EditorField]
    public int MaxPerLine { get; set; }

    [field: EditorField]
    public float CellWidth { get; set; } = 200;

    /// <summary>A negative height stacks upwards.</summary>
    [field: EditorField]
    public float CellHeight { get; set; } = 200;

    /// <summary>When not empty, laying out a template names its children "prefix_00", "prefix_01" and so on.</summary>
    [field: EditorField]
    public string ChildPrefix { get; set; } = "";

    protected override Vector2 place(List<Transform> children)
    {
        if (children.Count == 0)
            return Vector2.Zero;
        var per_line = MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Count) : children.Count;
        var step = new Vector2(CellWidth, -CellHeight);
        var last = cell(per_line - 1, (children.Count - 1) / per_line);
        var origin = -last * step * new Vector2(Pivot.offset().X, 1 - Pivot.offset().Y);
        for (int index = 0; index < children.Count; index++)
        {
            Transform child = children[index];
            child.move_to(origin + cell(index % per_line, index / per_line) * step);
            if (ChildPrefix.Length > 0 && !SceneObject.IsInScene)
                child.SceneObject.Name = $"{ChildPrefix}_{index:00}";
        }
        return (last + Vector2.One) * Vector2.Abs(step);
    }

    Vector2 cell(int along, int line) => Vertical ? new(line, along) : new(along, line);
}
