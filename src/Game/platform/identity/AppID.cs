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
            Enum.TryParse(fields.text_at(nameof(Type)), ignoreCase: true, out DataTypes type) ? type : DataTypes.Invalid,
            fields.GetValueOrDefault(nameof(StringID), "") as string,
            (fields.GetValueOrDefault(nameof(StringIDs)) as List<object?>)?.ConvertAll(id => id as string));
    }
}
