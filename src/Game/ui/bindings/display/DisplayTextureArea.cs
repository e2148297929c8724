namespace CoinShover;

/// <summary>A surface that can be given a picture.</summary>
public sealed class DisplayTextureArea : Component
{
    public void create_display_texture(Texture texture) => get_component<Renderer>()?.Material.MainTexture = texture;
}
