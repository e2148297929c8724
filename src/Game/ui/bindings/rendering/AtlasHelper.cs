namespace CoinShover;

/// <summary>Finds the shared sprite atlases.</summary>
public static class AtlasHelper
{
    public const string COMMON_ATLAS_FOLDER_PATH = "CommonAtlases";

    /// <summary>By the atlas's name, so that a lookup of one already found builds no path: rewards' icons ask every second.</summary>
    static readonly Dictionary<string, SceneObject> s_templates = [];

    public static SceneObject? get_atlas_template_by_name(string? name)
    {
        name ??= "";
        if (!s_templates.TryGetValue(name, out var template)
            && (template = Resources.load<SceneObject>($"{COMMON_ATLAS_FOLDER_PATH}/{name}")) != null)
            s_templates[name] = template;
        return template;
    }
}
