namespace CoinShover;

/// <summary>
/// Marks a text setting that names a variable of <see cref="ABVariables"/>. A lookup by a name that is not there quietly
/// gives its fallback, so the content check holds each such name to the table.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigKeyAttribute : Attribute;
