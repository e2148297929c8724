/*
 * Finds marked classes in the game's loaded assemblies and turns their marked methods into
 * delegates for the debug menu. The main-menu methods go through add_builders and the secondary
 * ones through add_secondary_builders, and both take pairs of marker and delegate from builders.
 * Secondary lines gather in a dictionary keyed by page label, which the caller owns and passes to
 * both sides. It has to be filled before the main lines are added, because add_builders hands a
 * page its secondary lines only if they are there at that moment.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SecondaryItems = System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<CoinShover.MenuFunction>>;

namespace CoinShover;

/// <summary>
/// Turns marked page builders into menu lines. Their class may have two static hooks:
/// <c>bool is_main_menu_available(string label)</c> hides a line for as long as it says no, and
/// <c>add_secondary_game_items(string label, List&lt;MenuFunction&gt; items)</c> receives other classes' lines for a page.
/// </summary>
public static class DebugMenuReflectionHelper
{
    /// <summary>
    /// Matched as substrings of an assembly's full name, so a longer name that contains one of
    /// these is scanned too.
    /// </summary>
    public static readonly string[] POSSIBLE_ASSEMBLIES =
        ["CoinShover.Game", "CoinShover.Content", "CoinShover.Desktop", "CoinShover.Driver"];

    const BindingFlags ANY_ACCESS = BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Sees only assemblies that are loaded at the time of the call. With inherit set, a subclass
    /// of a tagged class is found too, unless the attribute itself forbids inheritance.
    /// </summary>
    public static List<Type> get_tagged_classes(Type tag_type) =>
    [
        .. from assembly in AppDomain.CurrentDomain.GetAssemblies()
           where POSSIBLE_ASSEMBLIES.Any(assembly.FullName!.Contains)
           from type in classes_of(assembly)
           where type.IsDefined(tag_type, inherit: true)
           select type,
    ];

    [return: NotNullIfNotNull(nameof(menu))]
    public static DebugMenuFunction? add_tagged_static_methods(
        Type class_type, DebugMenuFunction? menu, SecondaryItems? secondary_menu_item_dict = null) =>
        add_builders(class_type, BindingFlags.Static, menu, secondary_menu_item_dict);

    [return: NotNullIfNotNull(nameof(menu))]
    public static DebugMenuFunction? add_tagged_instanced_methods(
        Type class_type, DebugMenuFunction? menu, SecondaryItems? secondary_menu_item_dict = null) =>
        add_builders(class_type, BindingFlags.Instance, menu, secondary_menu_item_dict);

    public static void populate_secondary_plinth_items(SecondaryItems secondary_menu_item_dict)
    {
        foreach (Type type in get_tagged_classes(typeof(DebugPlinthSecondaryFunctionClass)))
        {
            // Fills the caller's dictionary in place, with a class's static lines ahead of its
            // instance lines.
            add_tagged_secondary_static_methods(type, secondary_menu_item_dict);
            add_tagged_secondary_instanced_methods(type, secondary_menu_item_dict);
        }
    }

    public static void add_tagged_secondary_static_methods(Type class_type, SecondaryItems? secondary_menu_item_dict) =>
        add_secondary_builders(class_type, BindingFlags.Static, secondary_menu_item_dict);

    public static void add_tagged_secondary_instanced_methods(Type class_type, SecondaryItems? secondary_menu_item_dict) =>
        add_secondary_builders(class_type, BindingFlags.Instance, secondary_menu_item_dict);

    /// <summary>A builder with no instance to run on gives a line that opens nothing.</summary>
    static DebugMenuFunction? add_builders(Type type, BindingFlags kind, DebugMenuFunction? menu, SecondaryItems? secondary_items)
    {
        if (menu == null)
            return null;
        var is_available = hook<Func<string, bool>>(type, "is_main_menu_available");
        foreach (var (marker, builder) in builders<DebugMenuMainFunction>(type, kind))
        {
            // The pattern fails alike on no dictionary, an unknown label and an empty list, so the
            // hook runs only when there is a line to hand over.
            if (secondary_items?.GetValueOrDefault(marker.Label) is [_, ..] items)
                hook<Action<string, List<MenuFunction>>>(type, "add_secondary_game_items")?.Invoke(marker.Label, items);
            // Delegates are equal when method and target are, so a builder already on the menu as
            // "Coins" is added again as "Coins Cont'd".
            string name = menu.FunctionList.Exists(line => line.Function == builder) ? $"{marker.Label} Cont'd" : marker.Label;
            // The hook is wrapped, not called, so its answer can change after the line is
            // inserted. Each line's closure keeps its own marker.
            menu.insert_menu(name, builder, marker.Priority, is_available == null ? null : () => is_available(marker.Label));
        }
        return menu;
    }

    static void add_secondary_builders(Type type, BindingFlags kind, SecondaryItems? items)
    {
        foreach (var (marker, builder) in builders<DebugPlinthSecondaryFunction>(type, kind))
        {
            // Unlike add_builders, this drops a builder that has no instance instead of adding a
            // line for it.
            if (items == null || builder == null)
                continue;
            string name = string.Format(DebugMenuOptions.Instance.MenuItemFormat, marker.Label);
            // TryAdd leaves an existing list alone, so lines from several classes for one page add
            // up.
            items.TryAdd(marker.PlinthMenu, []);
            items[marker.PlinthMenu].Add(
                new MenuFunction(name, 0, builder, Priority: marker.Priority, LineItemType: DebugMenuLineType.Menu));
        }
    }

    /// <summary>
    /// A marked method must take no parameters and return nothing, or CreateDelegate throws. The
    /// methods and their owner are settled at the call, while the delegates are made as the caller
    /// enumerates.
    /// </summary>
    static IEnumerable<(T Marker, Action? Builder)> builders<T>(Type type, BindingFlags kind) where T : Attribute
    {
        // With inherit off, an override does not count through the marker on its base method.
        MethodInfo[] marked =
            [.. type.GetMethods(kind | ANY_ACCESS).Where(method => method.IsDefined(typeof(T), inherit: false))];
        // Reading Instance can run the class's own code, so it is left alone unless a marked
        // instance method needs it.
        object? owner = kind == BindingFlags.Instance && marked.Length > 0 ? instance_of(type) : null;
        return marked.Select(method =>
            (method.GetCustomAttribute<T>()!, method.IsStatic || owner != null ? method.CreateDelegate<Action>(owner) : null));
    }

    /// <summary>
    /// Climbs the base classes because reflection does not return a base's static property for the
    /// derived type unless asked to flatten the hierarchy. Past the topmost base it gives null.
    /// </summary>
    static object? instance_of(Type? type) => type == null ? null
        : type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static) is { } property ? property.GetValue(null)
        : instance_of(type.BaseType);

    /// <summary>
    /// A missing hook gives null, but one whose signature does not fit the delegate throws.
    /// </summary>
    static T? hook<T>(Type type, string name) where T : Delegate =>
        type.GetMethod(name, BindingFlags.Static | ANY_ACCESS)?.CreateDelegate<T>();

    /// <summary>
    /// An assembly with a type that fails to load counts as having no classes, so the scan goes on
    /// to the others.
    /// </summary>
    static Type[] classes_of(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }
}
