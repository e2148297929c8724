/*
 * Duplicates a scene object with its components and descendants in two passes. The first builds
 * the whole tree of twins and notes in a table which duplicate stands for which source; the second
 * fills in the components' settings, looking references up in that table. A component carries over
 * only the fields that Settings names, whereas a plain object reached through them is copied with
 * all its fields. What reflection finds out about a type is cached in static tables, and one
 * copier is kept for the next call.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace CoinShover.Engine;

/// <summary>Duplicates a tree of scene objects, pointing every reference within it at the duplicate.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// MemberwiseClone is protected, so it is bound once as a delegate that takes the object as its
    /// argument.
    /// </summary>
    static readonly Func<object, object> s_shallow_copy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    static readonly Dictionary<Type, bool> s_shared_types = [];

    /// <summary>Per type of component, what copies its plain settings at once, and the settings that are left.</summary>
    static readonly Dictionary<Type, (Action<Component, Component>? plain, FieldInfo[] rest)> s_setting_copiers = [];

    /// <summary>Kept between copies, so that a dialog opened again does not grow its tables anew; null while in use.</summary>
    static TreeCopier? s_spare;

    /// <summary>
    /// Keyed by identity, so two objects that call themselves equal still get a duplicate each.
    /// </summary>
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> m_components = [];

    public static SceneObject copy(SceneObject source)
    {
        // Taking the spare leaves null behind, so a copy that begins while another runs makes its
        // own tables.
        TreeCopier copier = System.Threading.Interlocked.Exchange(ref s_spare, null) ?? new();
        try
        {
            // The tree must be whole before any setting is copied: a reference to an object not
            // yet in the table would count as leading outside and stay on the source.
            SceneObject root = copier.copy_objects(source);
            foreach ((Component from, Component to) in copier.m_components)
            {
                var (plain, rest) = setting_copier(from.GetType());
                plain?.Invoke(from, to);
                foreach (FieldInfo field in rest)
                    field.SetValue(to, copier.copy_value(field.GetValue(from)));
            }
            return root;
        }
        finally
        {
            // Cleared even after a failure; otherwise the spare would keep both trees alive and
            // hand out old duplicates next time.
            copier.m_copies.Clear();
            copier.m_components.Clear();
            s_spare = copier;
        }
    }

    /// <summary>
    /// Settings of plain values (numbers, flags, choices, colours) are copied by code made for the type, which boxes
    /// nothing; the others go through <see cref="copy_value"/>.
    /// </summary>
    static (Action<Component, Component>? plain, FieldInfo[] rest) setting_copier(Type type)
    {
        lock (s_setting_copiers)
        {
            if (s_setting_copiers.TryGetValue(type, out var known))
                return known;
            FieldInfo[] settings = Settings.of(type);
            // An int or a Vector3 field is plain. A string is shared too but no value type, so it
            // falls to the rest, where copy_value returns it unchanged.
            FieldInfo[] plain = [.. settings.Where(field => field.FieldType.IsValueType && is_shared(field.FieldType))];
            FieldInfo[] rest = [.. settings.Except(plain)];
            return s_setting_copiers[type] = (plain.Length == 0 ? null : plain_copier(type, plain), rest);
        }
    }

    /// <summary>
    /// Emits "to.field = from.field" for each field, with argument 0 as the source and 1 as the
    /// copy. Visibility checks are skipped because settings may be private.
    /// </summary>
    static Action<Component, Component> plain_copier(Type type, FieldInfo[] fields)
    {
        DynamicMethod method = new($"copy_{type.Name}", null, [typeof(Component), typeof(Component)], typeof(TreeCopier), skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        foreach (FieldInfo field in fields)
        {
            // Stfld wants the target beneath the value on the stack, so the copy is pushed before
            // the source is read.
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }

    /// <summary>
    /// Copies names, placement and hierarchy depth first, and enters each pair in the tables;
    /// settings wait for the second pass. The topmost copy gets no parent.
    /// </summary>
    SceneObject copy_objects(SceneObject source)
    {
        IReadOnlyList<Component> components = source.Components;
        IReadOnlyList<Transform> children = source.Transform.Children;
        SceneObject copy = SceneObject.inert(source.Name, components.Count, children.Count);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        copy.set_active(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        m_copies[source] = copy;
        m_copies[source.Transform] = copy.Transform;

        // Starts at 1 because the transform, which comes first, exists already and was paired
        // above.
        for (int i = 1; i < components.Count; i++)
        {
            Component component = components[i];
            Component twin = copy.add_component(component.GetType());
            m_copies[component] = twin;
            m_components.Add((component, twin));
        }
        // The local placement is copied already, so keeping the world placement would overwrite it
        // with one worked out without the parent.
        for (int i = 0; i < children.Count; i++)
            copy_objects(children[i].SceneObject).Transform.set_parent(copy.Transform, keep_world: false);
        return copy;
    }

    /// <summary>
    /// The order of the tests matters: an object of the tree is found in the table first, so an
    /// EngineObject that gets as far as the switch lies outside the tree and stays referenced as it
    /// is.
    /// </summary>
    object? copy_value(object? value)
    {
        if (value is null || is_shared(value.GetType()))
            return value;
        // Two fields that held the same list hold the same duplicate afterwards, and a cycle ends
        // here.
        if (m_copies.TryGetValue(value, out object? known))
            return known;
        return value switch
        {
            EngineObject => value,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(copy_callback)]),
            Array array => copy_array(array),
            IDictionary map when value.GetType().Namespace == typeof(List<>).Namespace => copy_map(map),
            _ => copy_fields(value),
        };
    }

    /// <summary>A callback on an object of the tree, or a lambda that captured one, acts on the duplicate.</summary>
    Delegate copy_callback(Delegate callback) =>
        callback.Target is { } target && (target is EngineObject || target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            ? callback.Method.CreateDelegate(callback.GetType(), copy_value(target))
            : callback;

    Array copy_array(Array array)
    {
        // Entered before its elements are copied, so that an element leading back to the array
        // finds the duplicate.
        Array copy = (Array)(m_copies[array] = array.Clone());
        // The clone already holds right values if the elements are plain, as in an int[]; others,
        // as in a List[], are replaced one by one.
        if (array.Rank == 1 && !(array.GetType().GetElementType() is { IsValueType: true } element && is_shared(element)))
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(copy_value(array.GetValue(i)), i);
        return copy;
    }

    // Rebuilt entry by entry, because a duplicated key may hash differently.
    IDictionary copy_map(IDictionary map)
    {
        Type type = map.GetType();
        var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(map))!;
        m_copies[map] = copy;
        foreach (DictionaryEntry entry in map)
            copy[copy_value(entry.Key)!] = copy_value(entry.Value);
        return copy;
    }

    /// <summary>
    /// Also serves structs, which arrive boxed: the fields are set in the new box, which the caller
    /// then stores. In a List the shallow copy brings the count, and the backing array goes through
    /// copy_array.
    /// </summary>
    object copy_fields(object value)
    {
        object copy = m_copies[value] = s_shallow_copy(value);
        foreach (FieldInfo field in Settings.all_fields(value.GetType()))
            if (!(field.FieldType.IsValueType && is_shared(field.FieldType)))
                field.SetValue(copy, copy_value(field.GetValue(value)));
        return copy;
    }

    /// <summary>
    /// Tells whether source and duplicate may hold the same value. A struct passes if its fields
    /// are all plain values in turn: Vector3 does, with three floats, but a struct with a string
    /// does not. Primitives must be tested first, as an int's own field is an int and the recursion
    /// would not end.
    /// </summary>
    static bool is_shared(Type type)
    {
        if (!s_shared_types.TryGetValue(type, out bool shared))
            s_shared_types[type] = shared = type.IsPrimitive || type.IsEnum || type == typeof(string)
                || type.IsAssignableTo(typeof(MemberInfo)) || type.IsDefined(typeof(SharedAttribute), inherit: true)
                || (type.IsValueType && Settings.all_fields(type).All(f => f.FieldType.IsValueType && is_shared(f.FieldType)));
        return shared;
    }
}
