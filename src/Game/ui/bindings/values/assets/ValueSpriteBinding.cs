namespace CoinShover;

/// <summary>Shows the sprite that a text names.</summary>
public sealed class ValueSpriteBinding : ValueStringBinding
{
    /// <summary>With either above 0, the sprite takes its image's shape at the largest size within them.</summary>
    [EditorField] internal int m_max_width, m_max_height;

    /// <summary>Small images are not enlarged.</summary>
    [EditorField] internal bool m_clamp_scale;

    UISprite? m_sprite;

    protected override void on_create()
    {
        m_sprite = get_component<UISprite>();
        m_sprite?.on_atlas_changed_event += on_atlas_changed_listener;
        bind();
    }

    protected override void trigger_binding(SceneObject target, string text)
    {
        if (!m_sprite.is_live())
            return;
        m_sprite.SpriteName = text;
        if (m_max_width <= 0 && m_max_height <= 0)
            return;
        (m_sprite.Type, m_sprite.KeepAspect) = (UISprite.SpriteType.Simple, false);
        m_sprite.size_to_image();
        m_sprite.Size = ImageFit.within(m_sprite.Size, m_max_width, m_max_height, m_clamp_scale);
    }

    void on_atlas_changed_listener() => set_value(m_sprite!.SpriteName);
}
