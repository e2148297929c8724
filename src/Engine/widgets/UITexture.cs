namespace CoinShover.Engine;

/// <summary>Shows a texture, such as a downloaded picture or an icon rendered from a model.</summary>
public sealed class UITexture : UIWidget
{
    [field: EditorField]
    public Texture? MainTexture { get; set; }

    /// <summary>Fits the texture inside the rectangle instead of stretching it.</summary>
    [field: EditorField]
    public bool KeepAspect { get; set; }

    protected internal override void paint(Painter painter)
    {
        if (MainTexture is not { } texture)
            return;
        painter.set_tint(Color);
        painter.texture(texture, KeepAspect ? Painter.fitted(LocalBox, new(texture.Width, texture.Height)) : LocalBox);
    }
}
