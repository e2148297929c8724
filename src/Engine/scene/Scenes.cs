namespace CoinShover.Engine;

/// <summary>Replaces the scene with another from the catalog. The change happens between two frames.</summary>
public static class Scenes
{
    static SceneLoad? s_pending;

    public static string ActiveName { get; private set; } = "Empty";

    /// <summary>Raised with the scene's name after its creation callbacks and before its start callbacks.</summary>
    public static event Action<string>? Loaded;

    public static SceneLoad load(string name) => s_pending = new SceneLoad(name);

    internal static void advance()
    {
        if (s_pending is not { } load)
            return;
        // In a window, a scene that replaces another, which shows meanwhile, is built some roots a frame and comes in at the
        // frame after it is whole, so that building and starting it share no frame. The first comes in at once, as there is
        // nothing else to show.
        bool is_built = load.Roots is not null || ActiveName == "Empty" || !Application.HasWindow;
        try
        {
            load.build(is_built ? double.PositiveInfinity : WorldHold.MILLISECONDS_A_FRAME);
        }
        catch (Exception exception)
        {
            s_pending = null;
            Log.exception(exception);
            return;
        }
        if (!is_built || !load.AllowActivation)
            return;

        s_pending = null;
        foreach (SceneObject root in World.Roots.Where(root => !root.SurvivesSceneLoads).ToArray())
            root.destroy_now();
        ActiveName = load.SceneName;
        SceneObject.enter_scene_together(load.Roots!);
        load.IsDone = true;
        Loaded?.Invoke(ActiveName);
    }

    internal static void reset() => (s_pending, ActiveName, Loaded) = (null, "Empty", null);
}

/// <summary>A scene on its way in. A routine may wait for it.</summary>
public sealed class SceneLoad(string scene_name) : Wait
{
    /// <summary>Where <see cref="Progress"/> stands while a loaded scene waits to be let in.</summary>
    public const float READY = 0.9f;

    public string SceneName => scene_name;
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : Roots is null ? 0 : READY;
    public override bool KeepWaiting => !IsDone;

    internal SceneObject[]? Roots { get; private set; }

    IEnumerator<SceneObject>? m_building;
    readonly List<SceneObject> m_built = [];

    /// <summary>Builds roots one after another until they have taken a frame's share of that long, or all are built.</summary>
    internal void build(double milliseconds)
    {
        if (Roots is not null)
            return;
        m_building ??= Resources.Catalog.scene_roots(scene_name).GetEnumerator();
        FrameShare share = new(milliseconds);
        while (m_building.MoveNext())
        {
            m_built.Add(m_building.Current);
            if (share.spend())
                return;
        }
        (Roots, m_building) = ([.. m_built], null);
        m_built.Clear();
    }
}
