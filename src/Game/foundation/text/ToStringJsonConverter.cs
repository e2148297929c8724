using System.Text.Json;
using System.Text.Json.Serialization;

namespace CoinShover;

/// <summary>Makes the object serializer write a member as its text form. It cannot read it back.</summary>
public sealed class ToStringJsonConverter : JsonConverter<object>
{
    public override bool CanConvert(Type type_to_convert) => true;

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());

    public override object Read(ref Utf8JsonReader reader, Type type_to_convert, JsonSerializerOptions options) =>
        throw new InvalidOperationException("A value written as its text form cannot be read back.");
}
