namespace CoinShover;

/// <summary>Turns asset ids into templates and scene objects, and pools released ones. Every failure gives null.</summary>
public sealed class ResourceManager : ComponentSingleton<ResourceManager>
{
    readonly Dictionary<int, List<Component>> m_pool_objects = [];

    /// <summary>The template from the id's bundle or, failing that, from the built-in resources.</summary>
    public SceneObject? load_template(ResourceID? id)
    {
        if (id == null || ResourceRecords.Instance?.get_path(id) is not { Length: > 0 } path)
            return null;

        var bundle = AssetBundleManager.get_asset_bundle(id.AssetBundleType);
        return bundle?.load_asset<SceneObject>(path + ResourceRecords.Instance.get_extension(id.ID)) ?? load_template(path);
    }

    public SceneObject? load_template(string resource_path) => Resources.load<SceneObject>(resource_path);

    /// <summary>Lets go of the id's built-in template, if it was made: the next load makes it anew.</summary>
    public void unload_template(ResourceID id)
    {
        if (ResourceRecords.Instance?.get_path(id) is { Length: > 0 } path && Resources.Catalog.is_made(path))
            Resources.unload(load_template(path)!);
    }

    /// <summary>An instance of the asset. One from the pool is as it was released, so usually inactive.</summary>
    /// <param name="reset_transform">Place it at its parent's origin, not as the template is placed.</param>
    public SceneObject? create(ResourceID? id, Transform? parent = null, bool reset_transform = false)
    {
        if (id is not { IsValid: true })
            return null;
        var instance = fetch_pool_resource<Component>(id)?.SceneObject ?? instantiate(id, parent);
        if (instance == null)
            return null;
        if (parent.is_live())
            instance.Transform.Parent = parent;
        place(instance.Transform, id, reset_transform);
        return instance;
    }

    /// <summary>
    /// An instance of the asset, inactive under <paramref name="parent"/>: none of its callbacks runs until it is first
    /// activated. For what is built ahead, while the player waits anyway, to be shown later.
    /// </summary>
    public SceneObject? create_inactive(ResourceID? id, Transform parent)
    {
        if (id is not { IsValid: true } || load_template(id)?.copy_inert() is not { } instance)
            return null;
        instance.set_active(false);
        instance.place(parent);
        place(instance.Transform, id, reset_transform: false);
        return instance;
    }

    /// <summary>The component of an instance of the asset, marked with the id so that it can return to the pool.</summary>
    public T? create<T>(ResourceID? id, Transform? parent = null, bool reset_transform = false) where T : Component, IPoolResource
    {
        if (id == null || (fetch_pool_resource<T>(id) ?? instantiate<T>(id, parent)) is not { } component)
            return null;
        component.Transform.Parent = parent;
        place(component.Transform, id, reset_transform);
        return component;
    }

    /// <summary>Fills the id's pool up to its preload count.</summary>
    public void preload<T>(ResourceID? id, Transform? parent) where T : Component, IPoolResource
    {
        if (id == null)
            return;
        while (fetch_pool_list(id.ID).Count < id.PreloadCount && instantiate<T>(id, parent) is { } component)
        {
            component.SceneObject.set_active(false);
            return_to_pool(component);
        }
    }

    /// <summary>Keeps the resource for reuse. The caller deactivates it first.</summary>
    public void return_to_pool(IPoolResource? resource)
    {
        if (resource is Component component && component.is_live())
            fetch_pool_list(resource.ResourceID).Add(component);
    }

    /// <summary>However often it is called in a frame, unloads once at the end of it.</summary>
    public void unload_unused_assets_next_frame()
    {
        stop_all_routines();
        this.wait_to_call(Resources.unload_unused_assets, 0f, end_of_frame: true);
    }

    protected override void on_create() => Instance = this;

    /// <summary>Named as its template: a copy's name, marked as a copy and then unmarked, made two strings for each.</summary>
    SceneObject? instantiate(ResourceID id, Transform? parent) => load_template(id)?.copy_inert().place(parent);

    T? instantiate<T>(ResourceID id, Transform? parent) where T : Component, IPoolResource
    {
        var instance = instantiate(id, parent);
        var component = instance?.get_component<T>();
        if (component == null)
            instance?.destroy();
        else
            component.ResourceID = id.ID;
        return component;
    }

    void place(Transform transform, ResourceID id, bool reset_transform)
    {
        if (reset_transform)
            transform.reset_locals();
        else
            transform.set_locals(load_template(id));
    }

    T? fetch_pool_resource<T>(ResourceID id) where T : Component
    {
        var pool = fetch_pool_list(id.ID);
        while (pool.Count > 0)
        {
            var component = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (component.live() is T resource)
                return resource;
        }
        return null;
    }

    List<Component> fetch_pool_list(int pool_key) =>
        m_pool_objects.TryGetValue(pool_key, out var pool) ? pool : m_pool_objects[pool_key] = [];
}
