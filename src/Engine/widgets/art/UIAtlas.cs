namespace CoinShover.Engine;

/// <summary>A set of sprites by name. As a component, it can be the whole of a template that is loaded by path.</summary>
public sealed class UIAtlas : Component
{
    [EditorField] Dictionary<string, Sprite> m_sprites = [];

    /// <summary>The sprites that every widget can use.</summary>
    public static UIAtlas Common { get; } = new();

    public IEnumerable<Sprite> Sprites => m_sprites.Values;

    /// <summary>Adds sprites, replacing those of the same names, and has them read ahead of their first use.</summary>
    public UIAtlas add(params IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            m_sprites[sprite.Name] = sprite;
            sprite.read_ahead();
        }
        return this;
    }

    public Sprite? find(string? name) => name is null ? null : m_sprites.GetValueOrDefault(name);
}
