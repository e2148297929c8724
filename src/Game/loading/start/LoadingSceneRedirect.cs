namespace CoinShover;

/// <summary>In the editor, sends a scene that was started directly back to the loading scene.</summary>
public sealed class LoadingSceneRedirect : Component
{
    protected override void on_create()
    {
        if (Loading.LoadingSceneShown || !Application.IsEditor)
        {
            destroy();
            return;
        }

        foreach (Transform other in SceneObject.find_components<Transform>())
            if (other.is_live() && other.Parent is null && other != Transform.Root)
                other.SceneObject.destroy_now();
        Scenes.load(Resources.Catalog.SceneNames.First());
    }
}
