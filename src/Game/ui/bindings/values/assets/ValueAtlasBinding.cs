/*
 * Follows a named value that holds an object and passes that object's atlas to the listed sprites,
 * on binding and again at each change.
 */
namespace CoinShover;

/// <summary>Gives sprites the atlas on the object that a value holds.</summary>
public sealed class ValueAtlasBinding : ValueBindingBase<SceneObject>
{
    [EditorField] internal UISprite?[] m_target_sprites = [];

    protected override bool BindsWhenCreated => false;

    public void set_object()
    {
        // A missing object, or one without an atlas, leaves the sprites with the atlas they have.
        if (Content.live()?.get_component<UIAtlas>() is not { } atlas)
            return;
        foreach (var sprite in m_target_sprites)
            sprite.live()?.Atlas = atlas;
    }

    public override void validity_checks()
    {
        base.validity_checks();
        if (m_target_sprites.Length > 0)
            return;
        // An empty list is filled with the sprites on this same object.
        m_target_sprites = get_components<UISprite>();
        Log.error(m_target_sprites is [] ? "Invalid m_target_sprites!" : "m_target_sprites was filled from the object.");
    }

    protected override void on_value_changed_listener() => set_object();
}
