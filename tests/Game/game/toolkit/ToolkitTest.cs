using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>A scene with the toolkit's managers.</summary>
public abstract class ToolkitTest : EngineTest
{
    protected ToolkitTest() => start_managers();

    protected static void start_managers()
    {
        foreach (var manager in ToolkitContent.managers())
            manager.place();
        Sound.Instance.init();
    }

    /// <summary>Adds a template to the game's catalog.</summary>
    protected static ResourceID template(string path, Func<SceneObject> recipe, int preload = 0)
    {
        Resources.Catalog.add(path, recipe);
        Resources.unload(ResourceRecords.Instance!);
        return Ids.of(path, preload: preload);
    }
}
