using System.Reflection;

namespace CoinShover.Engine;

/// <summary>Tells which fields of a component are authored settings, as opposed to running state.</summary>
public static class Settings
{
    static readonly Dictionary<Type, FieldInfo[]> s_settings = [], s_fields = [];

    /// <summary>
    /// Fields marked <see cref="EditorFieldAttribute"/>, and those behind properties marked <c>[field: EditorField]</c>.
    /// A public field or property is no setting unless it is marked.
    /// </summary>
    public static FieldInfo[] of(Type type)
    {
        if (!s_settings.TryGetValue(type, out FieldInfo[]? settings))
            s_settings[type] = settings = [.. all_fields(type).Where(is_setting)];
        return settings;
    }

    /// <summary>Every instance field, inherited private ones included.</summary>
    public static FieldInfo[] all_fields(Type type)
    {
        const BindingFlags OWN = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (!s_fields.TryGetValue(type, out FieldInfo[]? fields))
            s_fields[type] = fields = [.. type.BaseType is null ? [] : all_fields(type.BaseType), .. type.GetFields(OWN)];
        return fields;
    }

    static bool is_setting(FieldInfo field) => field.IsDefined(typeof(EditorFieldAttribute));
}
