namespace CoinShover;

/// <summary>Hands out copies of one template and takes them back. It owns every object that it made.</summary>
public sealed class SceneObjectPool
{
    public const int MINIMUM_POOLED_OBJECTS = 1;

    readonly Stack<SceneObject> m_free_objects = [];
    readonly List<SceneObject> m_used_objects = [];
    SceneObject? m_object_template;

    /// <summary>Raised with each object as it is handed out, before it is activated.</summary>
    public event Action<SceneObject>? reset_object_event;

    /// <summary>Destroys what the pool made before and fills it with inactive copies of the template.</summary>
    public void initialize(int initial_count, SceneObject? object_template)
    {
        foreach (var scene_object in m_free_objects.Concat(m_used_objects))
            scene_object.live()?.destroy();
        m_free_objects.Clear();
        m_used_objects.Clear();

        m_object_template = object_template;
        for (int i = 0; i < Math.Max(MINIMUM_POOLED_OBJECTS, initial_count); i++)
            free(m_object_template?.copy());
    }

    public SceneObject? request_active_object() => request_object(active: true);

    public SceneObject? request_inactive_object() => request_object(active: false);

    /// <summary>Takes the object back; one that this pool has not handed out is ignored.</summary>
    public void recycle_object(SceneObject? scene_object)
    {
        if (scene_object != null && m_used_objects.Remove(scene_object))
            free(scene_object);
    }

    public void recycle_all_objects()
    {
        m_used_objects.ForEach(free);
        m_used_objects.Clear();
    }

    SceneObject? request_object(bool active)
    {
        m_free_objects.TryPop(out var pooled);
        if ((pooled.live() ?? m_object_template?.copy()) is not { } scene_object)
            return null;
        reset_object_event?.Invoke(scene_object);
        m_used_objects.Add(scene_object);
        scene_object.set_active(active);
        return scene_object;
    }

    void free(SceneObject? scene_object)
    {
        if (!scene_object.is_live())
            return;
        scene_object.set_active(false);
        m_free_objects.Push(scene_object);
    }
}
