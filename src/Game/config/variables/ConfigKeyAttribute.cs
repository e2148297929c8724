namespace CoinShover;

/// <summary>
/// Marks a text setting that names a variable of <see cref="ABVariables"/>. A lookup by a name that is not there quietly
/// gives its fallback, and so does one of a variable of another type, so the content check holds each such name to the
/// table, and to the type of value that the setting's owner reads, when it reads one type alone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigKeyAttribute(Type? value = null) : Attribute
{
    public Type? Value => value;
}
