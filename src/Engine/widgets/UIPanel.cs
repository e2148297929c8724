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

    /// <summary>
    /// Makes the rectangle that many canvas units shorter (longer, when negative), at its foot or its top, the other end
    /// staying where it is: something that covers that end of it cuts it off there.
    /// </summary>
    public void shorten(float by, bool at_foot)
    {
        var before = LocalBox;
        Height = Math.Max(0, Height - by);
        var after = LocalBox;
        ClipOffset += new Vector2(0, at_foot ? before.Max.Y - after.Max.Y : before.Min.Y - after.Min.Y);
    }
}
