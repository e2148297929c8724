/*
 * Puts a component on a scene object and fills its editor fields by reflection, since such fields
 * may be private. SingletonObject gets its self-test instances here.
 */
using System.Reflection;

namespace CoinShover;

/// <summary>Builds components with chosen editor fields, for the self-tests.</summary>
public static class EngineObjectCreator
{
    /// <summary>Without a parent the component goes on a new inactive object, so it has not woken when it is returned.</summary>
    public static T create_object<T>(SceneObject? parent_object = null, Dictionary<string, object?>? serialized_fields = null)
        where T : Component
    {
        // A live parent is used as it stands; its active state is not touched here.
        if (!parent_object.is_live())
        {
            parent_object = new SceneObject("");
            parent_object.set_active(false);
        }
        var component = parent_object.add_component<T>();
        foreach (var (name, value) in serialized_fields ?? [])
            set_serialized_field(component, name, value);
        return component;
    }

    /// <summary>
    /// An unknown name or a field without the EditorField attribute is logged and leaves the
    /// component as it was. A value of the wrong type makes SetValue throw.
    /// </summary>
    public static void set_serialized_field(Component instance_object, string fieldname, object? value)
    {
        const string PREFIX = "EngineObjectCreator: set_serialized_field:";
        var type = instance_object.GetType();
        if (find_field(type, fieldname) is not { } target)
            Log.warning($"{PREFIX} A private, instance field of {fieldname} was not found in {type.Name}, or any base types.");
        else if (!target.IsDefined(typeof(EditorFieldAttribute)))
            Log.error($"{PREFIX} The field {fieldname} did not have the EditorField attribute in {type.Name}");
        else
            target.SetValue(instance_object, value);
    }

    /// <summary>
    /// Climbs the base types one by one, because GetField on a derived type does not return the
    /// private fields of its bases.
    /// </summary>
    static FieldInfo? find_field(Type? type, string name) => type == null
        ? null
        : type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? find_field(type.BaseType, name);
}
