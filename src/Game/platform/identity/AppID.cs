namespace CoinShover;

/// <summary>One entry of <see cref="AppIDs"/>; its type says which of the two values it holds.</summary>
public sealed record AppID(string Name, AppID.DataTypes Type, string? StringID, List<string?>? StringIDs)
{
    public enum DataTypes
    {
        Invalid = -1,
        String,
        StringList,
    }

    /// <summary>Reads an element of the resource, keeping the default for whatever it lacks.</summary>
    public static AppID from_json(object? element)
    {
        Dictionary<string, object?> fields = element as Dictionary<string, object?> ?? [];
        return new AppID(
            fields.text_at(nameof(Name)),
            type_named(fields.text_at(nameof(Type))),
            fields.GetValueOrDefault(nameof(StringID), "") as string,
            (fields.GetValueOrDefault(nameof(StringIDs)) as List<object?>)?.ConvertAll(id => id as string));
    }

    /// <summary>The type of that name in any letter case; a number names none, though the parser would take it.</summary>
    static DataTypes type_named(string? name) =>
        Enum.GetNames<DataTypes>().FirstOrDefault(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<DataTypes>(found)
            : DataTypes.Invalid;
}
