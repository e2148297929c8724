using System.Reflection;

namespace CoinShover.Driver;

/// <summary>
/// Follows paths such as <c>Class.Member.Member</c> into the running game. A journey reads what other code could: a member
/// that is private or protected is refused by name, so that a script leans on nothing that a class keeps to itself.
/// </summary>
static class Paths
{
    const BindingFlags DECLARED =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly string[] s_assemblies = ["Game", "Engine", "Phone", "Content", "Desktop", "Driver"];

    static readonly Lazy<Type[]> s_classes = new(() =>
    [
        .. s_assemblies.SelectMany(name => Assembly.Load($"CoinShover.{name}").GetTypes())
            .Where(type => !type.IsNested).OrderBy(type => type.Namespace?.StartsWith("Plinth")),
    ]);

    /// <summary>The named value of that name, or else the member at that path.</summary>
    public static object? read(string path) =>
        NamedValueRegistry.Root.get_named_value(path) is { } named ? named.BoxedValue : follow(path.Split('.')).Value;

    /// <summary>Returns false for a method with no result. A property's setter is the method <c>set_Name</c>.</summary>
    public static bool call(string path, string[] words, out object? result)
    {
        string[] names = path.Split('.');
        (Type type, object? owner) = follow(names[..^1]);
        MethodInfo[] methods = [.. members(type, names[^1]).OfType<MethodInfo>().Where(m => !m.IsGenericMethod)];
        foreach (MethodInfo method in methods.Where(m => hidden_as(m) is null))
        {
            if (Values.bind(method, words) is not { } arguments)
                continue;
            result = method.Invoke(method.IsStatic ? null : owner ?? instance_of(type), BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return method.ReturnType != typeof(void);
        }
        if (Array.Find(methods, method => Values.bind(method, words) is not null) is { } hidden)
            throw refusal(type, hidden);
        throw new CommandException($"{type.Name} has no method {names[^1]} that takes these arguments");
    }

    /// <summary>Where a path leads: to a value, or, for a bare class, to its type with no value.</summary>
    static (Type Type, object? Value) follow(string[] names)
    {
        (Type type, int used) = find_class(names);
        object? value = null;
        foreach (string name in names[used..])
        {
            if (value is null && used < 0)
                throw new CommandException($"the path is null before {name}");
            value = read_member(type, value, name);
            (type, used) = (value?.GetType() ?? typeof(object), -1);
        }
        return (type, value);
    }

    /// <summary>The game's class of that name, such as <c>RewardCoinShower</c>.</summary>
    public static Type class_named(string name) => find_class([name]).Type;

    static (Type Type, int Used) find_class(string[] names)
    {
        if (names.Length > 1 && Array.Find(s_classes.Value, type => type.FullName == $"{names[0]}.{names[1]}") is { } qualified)
            return (qualified, 2);
        return (Array.Find(s_classes.Value, type => type.Name == names.FirstOrDefault())
            ?? throw new CommandException($"\"{string.Join('.', names)}\" is neither a named value nor in a class"), 1);
    }

    static object? read_member(Type type, object? owner, string name, bool as_journey = true) => members(type, name).FirstOrDefault() switch
    {
        { } member when as_journey && hidden_as(member) is not null => throw refusal(type, member),
        FieldInfo field => field.GetValue(field.IsStatic ? null : owner ?? instance_of(type)),
        PropertyInfo { GetMethod: { } getter } =>
            getter.Invoke(getter.IsStatic ? null : owner ?? instance_of(type), BindingFlags.DoNotWrapExceptions, null, [], null),
        _ when owner is IList list && int.TryParse(name, out int index) && index < list.Count => list[index],
        _ when owner is IDictionary map && map.Contains(name) => map[name],
        _ => throw new CommandException($"{type.Name} has no member {name}"),
    };

    /// <summary>A singleton's instance, or the first such component in the scene.</summary>
    static object instance_of(Type type) =>
        (members(type, "Instance").Any() ? read_member(type, null, "Instance", as_journey: false) : null)
        ?? Array.Find(SceneObject.find_components<Component>(), type.IsInstanceOfType)
        ?? throw new CommandException($"there is no {type.Name} now");

    /// <summary>"private" or "protected" for a member that only its class, or the classes derived from it, can reach.</summary>
    static string? hidden_as(MemberInfo member) => member switch
    {
        FieldInfo field => hidden_as(field.IsPrivate, field.IsFamily || field.IsFamilyAndAssembly),
        MethodBase method => hidden_as(method.IsPrivate, method.IsFamily || method.IsFamilyAndAssembly),
        PropertyInfo { GetMethod: { } getter } => hidden_as(getter),
        _ => null,
    };

    static string? hidden_as(bool is_private, bool is_protected) => is_private ? "private" : is_protected ? "protected" : null;

    static CommandException refusal(Type type, MemberInfo member) => new(
        $"{type.Name}.{member.Name} is {hidden_as(member)}: a journey reaches only what other code may, or a named value");

    static IEnumerable<MemberInfo> members(Type? type, string name) =>
        type is null ? [] : type.GetMember(name, DECLARED).Concat(members(type.BaseType, name));
}
