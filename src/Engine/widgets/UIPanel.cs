namespace CoinShover.Engine;

/// <summary>Groups the widgets below it: fades them, may clip them, and hides them while it is disabled.</summary>
public sealed class UIPanel : UIRect
{
    [field: EditorField]
    public override float Alpha { get; set; } = 1;

    /// <summary>Whether widgets are cut off, for eye and finger, at the panel's rectangle.</summary>
    [field: EditorField]
    public bool Clips { get; set; }

    /// <summary>Shifts the rectangle against the object; a scroll view keeps it still this way while the object moves.</summary>
    [field: EditorField]
    public Vector2 ClipOffset { get; set; }

    public override Box LocalBox => new(base.LocalBox.Min + ClipOffset, base.LocalBox.Max + ClipOffset);
}
