namespace CoinShover;

/// <summary>Picks one of several loaders by a remote integer, once.</summary>
public sealed class LeanplumResourceSelector : Component
{
    public const int ON_FAIL_INDEX = 0;

    static readonly List<LeanplumResourceSelector> s_all_selectors = [];

    [EditorField] internal ResourceLoader[] m_resource_loader_list = [];

    /// <summary>The name of an int A/B variable.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_leanplum_index_var_id = "";

    int? m_index;

    public ResourceLoader? Loader => m_resource_loader_list is [] ? null : m_resource_loader_list[Index];

    public int Index => m_index ??= read_index();

    /// <summary>Makes every selector of that variable use the index, swapping what it has loaded.</summary>
    public static void debug_set_index_in_scene(string leanplum_id, int index)
    {
        foreach (var selector in s_all_selectors.FindAll(selector => selector.m_leanplum_index_var_id == leanplum_id))
        {
            var previous = selector.Loader;
            selector.m_index = index;
            if (previous?.CachedResource == null)
                continue;
            previous.unload();
            selector.Loader?.load();
        }
    }

    protected override void on_create() => s_all_selectors.Add(this);

    protected override void on_destroy() => s_all_selectors.Remove(this);

    int read_index()
    {
        int index = ABVariables.get_int(m_leanplum_index_var_id, 0);
        return index >= 0 && index < m_resource_loader_list.Length ? index : ON_FAIL_INDEX;
    }
}
