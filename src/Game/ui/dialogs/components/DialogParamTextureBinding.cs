/*
 * Takes the texture when the dialog's parameters arrive; a missing one, or a value of another
 * type, leaves the present picture.
 */
namespace CoinShover;

/// <summary>Shows a texture from the dialog's parameters on its texture widget or, failing that, on its renderer.</summary>
public sealed class DialogParamTextureBinding : DialogComponent
{
    [EditorField] internal DialogParamType m_parameter;

    Material? m_material;

    public override void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        if (param_list.GetValueOrDefault(m_parameter) is not Texture texture)
            return;
        if (get_component<UITexture>() is { } widget)
            widget.MainTexture = texture;
        else
            m_material?.MainTexture = texture;
    }

    public void validity_checks()
    {
        if (get_component<UITexture>() == null && m_material == null)
            Log.error("Failed to create m_material!");
    }

    /// <summary>
    /// The right side runs only if there is a renderer, so m_material stays null without one, which
    /// validity_checks relies on.
    /// </summary>
    protected override void on_create() =>
        get_component<Renderer>()?.SharedMaterial = m_material = new Material(Shader.Transparent);
}
