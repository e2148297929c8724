namespace CoinShover;

/// <summary>Creates one instance of one asset when asked, keeps it, and unloads it again.</summary>
public sealed class ResourceLoader : Component
{
    const string NAME_SUFFIX = "Loader";

    /// <summary>By the name of their object; the latest of a name wins.</summary>
    static readonly Dictionary<string, ResourceLoader> s_all_loaders = [];

    [EditorField] internal bool m_load_on_awake;
    [EditorField] internal bool m_wait_for_end_of_frame_to_unload;
    [EditorField] internal bool m_unload_on_machine_switch = true;
    [EditorField] internal string m_loader_id = "";
    [EditorField] internal bool m_is_caching;
    [EditorField] internal bool m_destroy_on_unload;
    [EditorField] internal ResourceID m_resource_id_new = new();
    [EditorField] internal SceneObject? m_or_template;

    bool m_unload_from_machine_close;

    public string LoaderID { get => m_loader_id; set => m_loader_id = value; }

    /// <summary>Unloading only deactivates the instance, unless the machine closes.</summary>
    public bool IsCaching { get => m_is_caching; set => m_is_caching = value; }

    /// <summary>Used when the resource id is not valid.</summary>
    public SceneObject? Template { get => m_or_template; set => m_or_template = value; }

    /// <summary>Unloading destroys the loader's own object too.</summary>
    public bool DestroyLoaderOnUnload { get => m_destroy_on_unload; set => m_destroy_on_unload = value; }

    public ResourceID ResourceIDNew => m_resource_id_new;

    /// <summary>The current instance, if any.</summary>
    public SceneObject? CachedResource { get => field.live(); set; }

    public static ResourceLoader? get_loader_from_id(ResourceID? resource_id) => get_loader_from_id(resource_id?.ID ?? 0);

    public static ResourceLoader? get_loader_from_id(int resource_id) =>
        resource_id < 1 ? null : s_all_loaders.Values.FirstOrDefault(loader => loader.ResourceIDNew.ID == resource_id);

    /// <summary>The loader whose object has this name followed by "Loader".</summary>
    public static ResourceLoader? get_loader_from_name(string? loader_name) =>
        s_all_loaders.GetValueOrDefault(loader_name + NAME_SUFFIX);

    /// <summary>The loader on the active object of exactly this name.</summary>
    public static ResourceLoader? find_loader(string? loader_name) =>
        string.IsNullOrEmpty(loader_name) ? null : SceneObject.find(loader_name)?.get_component<ResourceLoader>();

    /// <summary>A loader named <paramref name="base_name"/> followed by "Loader", which destroys itself on unloading.</summary>
    public static ResourceLoader create_new_loader(string base_name, Transform? parent)
    {
        var holder = new SceneObject(base_name + NAME_SUFFIX);
        holder.Transform.Parent = parent;
        holder.Transform.reset_locals();
        var loader = holder.add_component<ResourceLoader>();
        loader.m_destroy_on_unload = true;
        return loader;
    }

    public static ResourceLoader create_new_loader(string base_name, SceneObject parent) =>
        create_new_loader(base_name, parent.Transform);

    public static ResourceLoader create_new_loader(string base_name, SceneObject parent, ResourceID resource_id)
    {
        var loader = create_new_loader(base_name, parent);
        loader.m_resource_id_new = resource_id;
        return loader;
    }

    public static ResourceLoader create_new_loader(string base_name, SceneObject parent, SceneObject? template)
    {
        var loader = create_new_loader(base_name, parent);
        loader.m_or_template = template;
        return loader;
    }

    /// <summary>The instance, active, and created under the loader if need be; null when there is nothing to create.</summary>
    /// <summary>Makes the template that <see cref="load"/> copies, ahead, so that the load only copies it.</summary>
    public void make_template()
    {
        if (CachedResource == null && m_resource_id_new.IsValid)
            ResourceManager.Instance.load_template(m_resource_id_new);
    }

    public SceneObject? load()
    {
        CachedResource ??= m_resource_id_new.IsValid
            ? ResourceManager.Instance.create(m_resource_id_new, Transform, reset_transform: false)
            : Utility.instantiate_child_to_parent(m_or_template, SceneObject, true, true, true);
        if (CachedResource is not { } instance)
            return null;

        if (m_unload_on_machine_switch)
        {
            UnloadingOnMachineClose.on();
        }
        instance.set_active(true);
        return instance;
    }

    /// <summary>
    /// Builds the instance of a caching loader ahead, inactive, so that its first load only wakes it; with nothing built yet
    /// and an asset to build it from.
    /// </summary>
    public void prepare()
    {
        if (m_is_caching && CachedResource is null)
            CachedResource = ResourceManager.Instance.create_inactive(m_resource_id_new, Transform);
    }

    public void unload()
    {
        if (m_wait_for_end_of_frame_to_unload && SceneObject.ActiveInHierarchy)
            start_routine(EngineHelper.wait_routine(unload_now, 0f, end_of_frame: true));
        else
            unload_now();
    }

    protected override void on_create()
    {
        s_all_loaders[Name] = this;
        if (m_load_on_awake)
            load();
    }

    protected override void on_destroy()
    {
        // A loader is destroyed at the end of a frame, in which its successor may already have registered.
        if (s_all_loaders.GetValueOrDefault(Name) == this)
            s_all_loaders.Remove(Name);
        UnloadingOnMachineClose.off();
    }

    Subscription UnloadingOnMachineClose => field ??= new(() => MachineProxy.on_machine_close_event += on_machine_close_listener,
        () => MachineProxy.on_machine_close_event -= on_machine_close_listener);

    void on_machine_close_listener()
    {
        m_unload_from_machine_close = true;
        unload();
    }

    void unload_now()
    {
        bool keep = m_is_caching && !m_destroy_on_unload && !m_unload_from_machine_close;
        m_unload_from_machine_close = false;
        if (CachedResource is not { } instance)
            return;

        instance.set_active(false);
        if (!keep)
        {
            instance.destroy();
            CachedResource = null;
            UnloadingOnMachineClose.off();
        }
        if (m_destroy_on_unload)
            SceneObject.destroy();
        if (m_resource_id_new.IsValid)
            ResourceManager.Instance.live()?.unload_unused_assets_next_frame();
    }
}
