namespace CoinShover;

/// <summary>Gives the lettering of a model a fixed colour.</summary>
public sealed class TextColorChanger : Component
{
    [EditorField] internal Color m_my_color = Color.White;

    protected override void on_start()
    {
        if (get_component<Renderer>() is { SharedMaterial: not null } renderer)
            renderer.Material.Color = m_my_color;
    }
}
