namespace CoinShover;

/// <summary>Takes the old screen's content down and puts the new one's up when the screen changes.</summary>
public sealed class ScreenResourceLoader : ComponentSingleton<ScreenResourceLoader>
{
    [EditorField] internal Transform m_screen_parent = null!;
    [EditorField] internal ScreenResourceData[] m_screen_resource_data = [];

    /// <summary>Active on the screens of <see cref="m_default_background_screens"/>.</summary>
    [EditorField] internal SceneObject? m_default_screen_background;
    [EditorField] internal ScreenType[] m_default_background_screens = [];

    /// <summary>What each screen was loaded with, which still holds if the machine has changed since.</summary>
    readonly Dictionary<ScreenType, ScreenResourceData> m_active_screens = [];

    public ScreenResourceData? get_data_from_type(ScreenType screen_type) => m_screen_resource_data.FirstOrDefault(data =>
        data.Screen == screen_type && (data.MachineId.Length == 0 || data.MachineId == MachineProxy.CurrentMachineIdentifier));

    /// <summary>
    /// Builds the kept screens of the machine just loaded, while the player waits for it, so that their first showing
    /// during play only wakes them.
    /// </summary>
    public void prepare_kept_screens()
    {
        foreach (ScreenResourceData data in m_screen_resource_data)
        {
            if (!data.IsDialog && (data.MachineId.Length == 0 || data.MachineId == MachineProxy.CurrentMachineIdentifier))
                data.ResourceLoader?.prepare();
        }
    }

    public void validity_checks()
    {
        if (!m_screen_parent.is_live())
            Log.error("m_screen_parent is null!");
        if (!Utility.validity_check_array(m_screen_resource_data, this))
        {
            Log.error("m_screen_resource_data is invalid.");
            return;
        }

        foreach ((int index, ScreenResourceData data) in m_screen_resource_data.Index())
        {
            if (data.Screen == ScreenType.Invalid)
                Log.error($"m_screen_resource_data[{index}].Screen is invalid");
            else if (!Enum.IsDefined(data.Screen))
                Log.error($"m_screen_resource_data[{index}].Screen has a deprecated value of {data.Screen}");
        }
    }

    protected override void on_create()
    {
        Instance = this;
        listen(() => Menus.on_before_screen_change_event += on_before_screen_change_listener,
            () => Menus.on_before_screen_change_event -= on_before_screen_change_listener);
    }

    void on_before_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        m_default_screen_background.live()?.set_active(m_default_background_screens.Contains(new_screen));

        if (m_active_screens.Remove(old_screen, out ScreenResourceData? old))
        {
            if (old.IsDialog)
                DialogManager.Instance.close(old.ResourceLoader?.CachedResource);
            else
                old.ResourceLoader?.unload();
        }

        if (get_data_from_type(new_screen) is not { ResourceLoader: { } loader } data)
            return;
        m_active_screens[new_screen] = data;
        if (data.IsDialog)
            DialogManager.Instance.open_from_loader(loader);
        else
            loader.load();
    }
}
