namespace CoinShover;

/// <summary>A sprite or a texture that is fitted into a largest size, and may be mirrored by a silhouette.</summary>
public sealed class WidgetIcon2D : Component
{
    /// <summary>By default those on this object. The texture is the one in use when there are both.</summary>
    [EditorField] internal UISprite? m_sprite;

    [EditorField] internal UITexture? m_texture;
    [EditorField] internal WidgetIcon2D? m_silhouette;

    /// <summary>0 or less for no limit.</summary>
    [EditorField] internal int m_max_width, m_max_height;

    /// <summary>Small images are not enlarged.</summary>
    [EditorField] internal bool m_clamp_scale;

    UIWidget? m_basic_sprite;
    Transform? m_center;

    public UISprite? Sprite => validate() ? m_sprite : null;

    public UITexture? Texture => validate() ? m_texture : null;

    public int MaxWidth { get => m_max_width; set => limit(value, m_max_height); }

    public int MaxHeight { get => m_max_height; set => limit(m_max_width, value); }

    /// <summary>A child at the middle of the picture, whatever its pivot.</summary>
    public Transform Center
    {
        get
        {
            m_center ??= Nodes.node("Center").place(Transform).Transform;
            m_center.LocalPosition = new Vector3(Sprite is { } sprite ? UIHelper.local_center(sprite) : default, 0);
            return m_center;
        }
    }

    /// <summary>Chooses the widget, once, and says whether there is one.</summary>
    public bool validate()
    {
        if (m_basic_sprite != null)
            return true;
        m_sprite ??= get_component<UISprite>();
        m_texture ??= get_component<UITexture>();
        m_sprite?.Type = UISprite.SpriteType.Simple;
        m_basic_sprite = (UIWidget?)m_texture ?? m_sprite;
        if (m_silhouette?.SceneObject == SceneObject)
            m_silhouette = null;
        if (m_sprite != null)
            m_silhouette?.change_sprite(m_sprite.SpriteName);
        else
            m_silhouette?.change_texture(m_texture);
        return m_basic_sprite != null;
    }

    public void clamp_size()
    {
        if (!validate())
            return;
        var image = m_texture?.MainTexture is { } texture ? new Vector2(texture.Width, texture.Height) : m_sprite?.Sprite?.Size;
        m_basic_sprite!.Size = ImageFit.within(image ?? m_basic_sprite.Size, m_max_width, m_max_height, m_clamp_scale);
        m_silhouette?.limit(m_max_width, m_max_height);
    }

    public void change_sprite(string? sprite_name, UIAtlas? atlas = null)
    {
        if (string.IsNullOrEmpty(sprite_name) || Sprite is not { } sprite)
            return;
        (sprite.Atlas, sprite.SpriteName) = (atlas ?? sprite.Atlas, sprite_name);
        SceneObject.set_active(true);
        clamp_size();
        m_silhouette?.change_sprite(sprite_name, atlas);
    }

    public void change_texture(string texture_name) => show(Resources.load<Texture>(texture_name));

    public void change_texture(UITexture? source)
    {
        if (source.is_live())
            show(source.MainTexture);
    }

    public void unload_texture()
    {
        if (m_texture?.MainTexture is not { } texture)
            return;
        m_texture.MainTexture = null;
        Resources.unload(texture);
    }

    void limit(int width, int height)
    {
        (m_max_width, m_max_height) = (width, height);
        clamp_size();
    }

    void show(Texture? texture)
    {
        if (Texture is not { } widget)
            return;
        SceneObject.set_active(true);
        widget.MainTexture = texture;
        clamp_size();
        m_silhouette?.show(texture);
    }
}
