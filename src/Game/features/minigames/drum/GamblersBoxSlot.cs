/*
 * Records a slot's layout at creation, so that reset can undo later changes to its place, scale,
 * picture size and opacity.
 */
namespace CoinShover;

/// <summary>One place on the prize drum's strip: a prize's picture and amount.</summary>
public sealed class GamblersBoxSlot : Component
{
    [EditorField] internal UISprite m_sprite = null!;
    [EditorField] internal UILabel m_label = null!;

    /// <summary>
    /// Filled by on_create; a reset before that would give the picture zero size.
    /// </summary>
    Vector3 m_default_position, m_default_scale = Vector3.One;
    Vector2 m_default_size;

    public string Description { get; set; } = "";

    public string RewardIdentifier { get; set; } = "";

    public Transform CachedTransform => Transform;

    public UISprite Sprite => m_sprite;

    public UILabel RewardAmountLabel => m_label;

    /// <summary>The slot's half-width, by its picture's size.</summary>
    public float HalfWidth => m_sprite.Width / 2;

    /// <summary>
    /// Opacity returns to 1, not to a recorded value. The picture's name, the label's text,
    /// Description and RewardIdentifier stay as last set.
    /// </summary>
    public void reset()
    {
        Transform.LocalPosition = m_default_position;
        Transform.LocalScale = m_default_scale;
        m_sprite.Size = m_default_size;
        m_sprite.Alpha = 1;
        m_label.Alpha = 1;
    }

    /// <summary>
    /// A null or empty name keeps the picture already shown.
    /// </summary>
    public void set_sprite_data(string? sprite_name)
    {
        if (!string.IsNullOrEmpty(sprite_name))
            m_sprite.SpriteName = sprite_name;
    }

    protected override void on_create()
    {
        // Local values, so the defaults stay right when the parent moves.
        m_default_position = Transform.LocalPosition;
        m_default_scale = Transform.LocalScale;
        m_default_size = m_sprite.Size;
    }
}
