namespace CoinShover.Content;

/// <summary>The prize collections: their lines and their managers.</summary>
public static class CollectionsContent
{
    public static SceneObject managers() => node("Collections", new CollectionsManager(), new CollectionsManagerUI());
}
