/*
 * Keeps a list of screens, each with its colours and templates, and passes it to
 * UIOverrideManager. set_active walks the list and either applies or clears each entry. The adding
 * and removing methods edit the list alone: an addition shows at the next set_active(true), and an
 * entry should be cleared with set_active(false) before it is removed, since clearing visits only
 * what is still listed.
 */
namespace CoinShover;

/// <summary>
/// The colours and templates that one event puts on the standing UI. Of two that share a slot the later wins, and either
/// clears it. The adding operations refuse, with false, an empty name and a slot that is taken.
/// </summary>
public sealed class UIOverrideSettings : Component
{
    [EditorField] internal List<UIOverrideManager.Screen> m_target_screens = [];

    public List<UIOverrideManager.Screen> TargetScreens => m_target_screens;

    public void set_active(bool active, UIOverrideManager? manager = null)
    {
        manager ??= UIOverrideManager.Instance;
        // With no manager given and no asset to load there is nothing to restyle, and the call
        // does nothing.
        if (manager == null)
            return;
        foreach (var screen in m_target_screens)
        {
            if (active)
                apply(screen, manager);
            else
                clear(screen, manager);
        }
    }

    /// <summary>
    /// True only when the entry was made now; a screen already listed keeps its contents.
    /// </summary>
    public bool add_screen_type(string screen_type)
    {
        bool is_new = find(screen_type) == null;
        if (is_new)
            m_target_screens.Add(new(screen_type));
        return is_new;
    }

    public void remove_screen_type(string screen_type) => m_target_screens.RemoveAll(screen => screen.ScreenType == screen_type);

    public bool add_color_override_type(string screen_type, string override_type, Color color)
    {
        // A null list means that open refused an empty name. The duplicate test covers this screen
        // only, so two screens may use the same override type.
        if (open(screen_type, override_type)?.Overrides is not { } list
            || list.Exists(entry => entry.OverrideType == override_type))
            return false;
        list.Add(new(override_type, color));
        return true;
    }

    public void remove_color_override_type(string screen_type, string override_type) =>
        find(screen_type)?.Overrides.RemoveAll(entry => entry.OverrideType == override_type);

    /// <summary>
    /// A null id or an id of 0 is refused before add_anchor runs, so no screen entry is made for
    /// it.
    /// </summary>
    public bool add_anchor_type(string screen_type, string anchor_type, ResourceID? resource_id) =>
        resource_id is { ID: not 0 } && add_anchor(screen_type, new(anchor_type, resource_id));

    /// <summary>
    /// The template must be live when it is added. apply checks again, because it may have gone by
    /// then.
    /// </summary>
    public bool add_anchor_type(string screen_type, string anchor_type, SceneObject? template) =>
        template.is_live() && add_anchor(screen_type, new(anchor_type, template));

    public void remove_anchor_type(string screen_type, string anchor_type) =>
        find(screen_type)?.Anchors.RemoveAll(entry => entry.AnchorType == anchor_type);

    static void apply(UIOverrideManager.Screen screen, UIOverrideManager manager)
    {
        foreach (var entry in screen.Overrides)
            manager.set_color(screen.ScreenType, entry.OverrideType, entry.OverrideColor);
        foreach (var entry in screen.Anchors)
        {
            // A live template given outright wins over the id. Loading waits until the override is
            // applied, so adding an anchor by id loads nothing.
            var template = entry.Template.live() ?? ResourceManager.Instance.load_template(entry.ResourceID);
            manager.set_object(screen.ScreenType, entry.AnchorType, template);
        }
    }

    static void clear(UIOverrideManager.Screen screen, UIOverrideManager manager)
    {
        screen.Overrides.ForEach(entry => manager.clear_color(screen.ScreenType, entry.OverrideType));
        screen.Anchors.ForEach(entry => manager.clear_object(screen.ScreenType, entry.AnchorType));
    }

    UIOverrideManager.Screen? find(string screen_type) => m_target_screens.Find(screen => screen.ScreenType == screen_type);

    /// <summary>The screen's entry, made if need be; null when either name is empty.</summary>
    UIOverrideManager.Screen? open(string screen_type, string slot)
    {
        // Checked before the screen is added, so that a refused call leaves no empty entry behind.
        if (string.IsNullOrEmpty(screen_type) || string.IsNullOrEmpty(slot))
            return null;
        // The result is ignored on purpose: whether the screen is new or known, find returns its
        // entry.
        add_screen_type(screen_type);
        return find(screen_type);
    }

    bool add_anchor(string screen_type, UIOverrideManager.Anchor anchor)
    {
        // CompareTo looks at the place only, so a second template for the same place is refused;
        // remove the first to replace it.
        if (open(screen_type, anchor.AnchorType)?.Anchors is not { } list || list.Exists(entry => entry.CompareTo(anchor) == 0))
            return false;
        list.Add(anchor);
        return true;
    }
}
