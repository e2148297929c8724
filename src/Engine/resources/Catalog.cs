namespace CoinShover.Engine;

/// <summary>Recipes for templates, assets and scenes, by path. Each template or asset is made when first asked for.</summary>
[Shared]
public sealed class Catalog
{
    readonly OrderedDictionary<string, Func<object>> m_recipes = [];
    readonly OrderedDictionary<string, Func<IEnumerable<SceneObject>>> m_scenes = [];
    readonly Dictionary<string, object> m_made = [];

    public IEnumerable<string> Paths => m_recipes.Keys;
    public IEnumerable<string> SceneNames => m_scenes.Keys;

    internal IEnumerable<object> Made => m_made.Values;

    /// <summary>Adds a template (an inert scene object), an <see cref="Asset"/> or any other data. A path is taken once.</summary>
    public void add(string path, Func<object> recipe) => m_recipes.Add(path, recipe);

    public void add_text(string path, string text) => add(path, () => new TextAsset(text));
    public void add_scene(string name, Func<IEnumerable<SceneObject>> roots) => m_scenes.Add(name, roots);
    public bool has(string path) => m_recipes.ContainsKey(path);

    /// <summary>Whether what the path names has been made and not forgotten since.</summary>
    public bool is_made(string path) => m_made.ContainsKey(path);

    /// <summary>Null when there is no such path or it holds something else. A template also serves for its components.</summary>
    public T? load<T>(string? path) where T : class
    {
        if (path is null || !m_recipes.TryGetValue(path, out Func<object>? recipe))
            return null;
        if (!m_made.TryGetValue(path, out object? made) || made is EngineObject { IsPresent: false })
        {
            m_made[path] = made = recipe();
            if (made is Asset { Name: "" } asset)
                asset.Name = path[(path.LastIndexOf('/') + 1)..];
        }
        return made as T ?? (made as SceneObject)?.get_component<T>();
    }

    /// <summary>The inert roots of a fresh copy of the scene.</summary>
    public SceneObject[] build_scene(string name) => [.. scene_roots(name)];

    /// <summary>The inert roots of a fresh copy of the scene, each built as it is reached.</summary>
    public IEnumerable<SceneObject> scene_roots(string name) =>
        m_scenes.TryGetValue(name, out var roots) ? roots() : throw new ArgumentException($"There is no scene \"{name}\".");

    /// <summary>Forgets something that was made, so that the next load makes it anew.</summary>
    public void unload(object made)
    {
        foreach (string path in m_made.Where(entry => entry.Value == made).Select(entry => entry.Key).ToArray())
            m_made.Remove(path);
        if (made is Asset asset)
            asset.IsUnloaded = true;
    }

    public void unload_all()
    {
        foreach (Asset asset in m_made.Values.OfType<Asset>())
            asset.IsUnloaded = true;
        m_made.Clear();
    }
}
