namespace CoinShover.Engine;

/// <summary>Shows a named sprite of an atlas: stretched or nine-sliced, whole or partly filled.</summary>
public sealed class UISprite : UIWidget
{
    public enum SpriteType
    {
        /// <summary>The whole image is stretched.</summary>
        Simple,

        /// <summary>The image's borders keep their shape. An image without borders is stretched.</summary>
        Sliced,
    }

    public enum FillDirection { Horizontal, Vertical, Radial }

    [EditorField] UIAtlas? m_atlas;

    /// <summary>Raised when the sprite has been given another atlas.</summary>
    public event Action? on_atlas_changed_event;

    /// <summary>Where the name is looked up first; after it, and without one, in <see cref="UIAtlas.Common"/>.</summary>
    public UIAtlas? Atlas
    {
        get => m_atlas;
        set
        {
            if (m_atlas == value)
                return;
            m_atlas = value;
            on_atlas_changed_event?.Invoke();
        }
    }

    /// <summary>An empty name shows nothing; an unknown one shows a placeholder.</summary>
    [field: EditorField]
    public string SpriteName { get; set; } = "";

    [field: EditorField]
    public SpriteType Type { get; set; } = SpriteType.Sliced;

    /// <summary>Fits an unsliced image inside the rectangle instead of stretching it.</summary>
    [field: EditorField]
    public bool KeepAspect { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    [field: EditorField]
    public bool Additive { get; set; }

    /// <summary>From the left, from the bottom, or clockwise from the top.</summary>
    [field: EditorField]
    public FillDirection Fill { get; set; }

    /// <summary>
    /// How much is shown, 0 to 1. A sliced sprite shrinks, down to a square, so that a bar keeps its round ends.
    /// </summary>
    [field: EditorField]
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>The image of that name, or null when no atlas has it.</summary>
    public Sprite? Sprite => m_atlas?.find(SpriteName) ?? UIAtlas.Common.find(SpriteName);

    /// <summary>Gives the widget the image's own size.</summary>
    public void size_to_image() => Size = Sprite?.Size ?? Size;

    protected internal override void paint(Painter painter)
    {
        if (string.IsNullOrEmpty(SpriteName) || FillAmount <= 0)
            return;
        var sprite = Sprite ?? Sprite.placeholder_for(SpriteName);
        var sliced = Type == SpriteType.Sliced && sprite.IsSliced;
        var box = KeepAspect && !sliced ? Painter.fitted(LocalBox, sprite.Size) : LocalBox;
        var shown = Fill == FillDirection.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
        painter.set_tint(Color, Additive);
        if (Fill == FillDirection.Radial && FillAmount < 1)
            painter.sector(sprite, box, FillAmount);
        else if (sliced)
            painter.sliced(sprite, box with { Max = Vector2.Max(box.at(shown), box.Min + new Vector2(Math.Min(Width, Height))) });
        else if (sprite.Burst is { } burst && shown == Vector2.One && Painter.DrawsBursts)
            painter.burst(burst, box);
        else
            painter.image(sprite, box, shown);
    }
}
