/*
 * Maps a screen, a kind and a target to one value in the root registry, and remembers that value
 * in m_named_values. init registers the slots listed in the asset. set_color and set_object
 * register a missing slot on first use, whereas the clearing methods only look one up.
 * UIOverrideSettings calls these methods to switch an event's look on and off.
 */
namespace CoinShover;

/// <summary>
/// The named values through which events and sales restyle the standing UI: a colour or a template for each slot of each
/// screen, empty while nothing overrides it.
/// </summary>
public sealed class UIOverrideManager : Asset
{
    public const string ASSET_FILE_NAME = "UIOverrideManager";

    public enum UIOverrideType { Anchor, Color }

    public sealed class Override(string override_type, Color color = default)
    {
        public string OverrideType = override_type;
        public Color OverrideColor = color;
    }

    /// <summary>A place, and the template for it: given outright, or else loaded by its id.</summary>
    public sealed class Anchor(string anchor_type, ResourceID? resource_id = null) : IComparable
    {
        public string AnchorType = anchor_type;
        public ResourceID? ResourceID = resource_id;
        public SceneObject? Template;

        public Anchor(string anchor_type, SceneObject template) : this(anchor_type) => Template = template;

        /// <summary>
        /// Compares the place alone, by ordinal order, and ignores the template and the id.
        /// UIOverrideSettings relies on the 0 for equal places to detect a taken slot. Null or
        /// another type gives 1, so this anchor sorts after it.
        /// </summary>
        public int CompareTo(object? other) => other is Anchor anchor ? string.CompareOrdinal(AnchorType, anchor.AnchorType) : 1;
    }

    public sealed class Screen(string screen_type)
    {
        public string ScreenType = screen_type;
        public List<Anchor> Anchors = [];
        public List<Override> Overrides = [];

        /// <summary>
        /// Recolours an existing entry instead of adding a second, which keeps one entry for each
        /// override type.
        /// </summary>
        public void set_color(string override_type, Color color)
        {
            if (Overrides.Find(entry => entry.OverrideType == override_type) is { } known)
                known.OverrideColor = color;
            else
                Overrides.Add(new Override(override_type, color));
        }

        public void set_object(string anchor_type, ResourceID resource_id)
        {
            if (Anchors.Find(entry => entry.AnchorType == anchor_type) is { } known)
                known.ResourceID = resource_id;
            else
                Anchors.Add(new Anchor(anchor_type, resource_id));
        }
    }

    /// <summary>The slots that exist from the start.</summary>
    [EditorField] internal List<Screen> m_screens_info = [];

    /// <summary>
    /// Keyed by the full name from get_named_value_name, the same name that the registry uses.
    /// </summary>
    readonly Dictionary<string, NamedValueBase> m_named_values = [];

    /// <summary>
    /// Loaded on first use and then kept. A null result is not kept, so the next read tries to load
    /// again.
    /// </summary>
    public static UIOverrideManager? Instance => field ??= Resources.load<UIOverrideManager>(ASSET_FILE_NAME);

    /// <summary>
    /// "Shop", Color and "Header" give "UIOverrideManager.Shop.Color.Header". The kind is part of
    /// the name, so a colour and a template may share a target. Renaming an enum member changes the
    /// names, and whatever looks them up by text must follow.
    /// </summary>
    public static string get_named_value_name(string screen_type, UIOverrideType override_type, string target) =>
        $"UIOverrideManager.{screen_type}.{override_type}.{target}";

    public void init()
    {
        foreach (var screen in m_screens_info)
        {
            // Registering sets no colour or template; it makes the names exist before any event
            // uses them.
            screen.Overrides.ForEach(entry => register(screen.ScreenType, UIOverrideType.Color, entry.OverrideType));
            screen.Anchors.ForEach(entry => register(screen.ScreenType, UIOverrideType.Anchor, entry.AnchorType));
        }
    }

    /// <summary>Forgets the values; they stay in the registry.</summary>
    public void shutdown() => m_named_values.Clear();

    public NamedValueBase? get_named_value(string screen_type, UIOverrideType override_type, string target) =>
        m_named_values.GetValueOrDefault(get_named_value_name(screen_type, override_type, target));

    /// <summary>
    /// The cast matches because register makes a ComparableColor value for the Color kind and an
    /// object value for Anchor. The two must be changed together.
    /// </summary>
    public void set_color(string screen_type, string override_type, Color color) =>
        (slot(screen_type, UIOverrideType.Color, override_type) as NamedValue<ComparableColor>).set_value(new(color));

    /// <summary>
    /// Null means that nothing overrides the slot. The lookup does not register, so clearing an
    /// unknown slot does not create it.
    /// </summary>
    public void clear_color(string screen_type, string override_type) =>
        (get_named_value(screen_type, UIOverrideType.Color, override_type) as NamedValue<ComparableColor>).set_value(null);

    public void set_object(string screen_type, string anchor_type, SceneObject? template) =>
        (slot(screen_type, UIOverrideType.Anchor, anchor_type) as NamedValueObject).set_value(template);

    public void clear_object(string screen_type, string anchor_type) =>
        (get_named_value(screen_type, UIOverrideType.Anchor, anchor_type) as NamedValueObject).set_value(null);

    /// <summary>
    /// Only the setting methods come through here, which lets an event use a slot that the asset
    /// does not list.
    /// </summary>
    NamedValueBase slot(string screen_type, UIOverrideType kind, string target) =>
        get_named_value(screen_type, kind, target) ?? register(screen_type, kind, target);

    NamedValueBase register(string screen_type, UIOverrideType kind, string target)
    {
        var (registry, name) = (NamedValueRegistry.Root, get_named_value_name(screen_type, kind, target));
        // A colour value already in the registry is taken over as it is, for instance when init
        // runs again after shutdown has emptied the dictionary. A new one is made only if the name
        // is free or holds another type. A template slot is set to null instead.
        return m_named_values[name] = kind == UIOverrideType.Anchor
            ? registry.set_object(name, null)
            : registry.get_named_value(name) as NamedValue<ComparableColor> ?? registry.set_named_value<ComparableColor>(name);
    }
}
