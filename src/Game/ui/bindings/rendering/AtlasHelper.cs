namespace CoinShover;

/// <summary>Finds the shared sprite atlases.</summary>
public static class AtlasHelper
{
    public const string COMMON_ATLAS_FOLDER_PATH = "CommonAtlases";

    static readonly Dictionary<string, SceneObject> s_templates = [];

    public static SceneObject? get_atlas_template_by_name(string? name)
    {
        string path = $"{COMMON_ATLAS_FOLDER_PATH}/{name}";
        if (!s_templates.TryGetValue(path, out var template) && (template = Resources.load<SceneObject>(path)) != null)
            s_templates[path] = template;
        return template;
    }
}
