using System.Text.Encodings.Web;
using System.Text.Json;

namespace CoinShover.Engine;

/// <summary>Typed objects as compact JSON, public fields included. A field may name its own <c>JsonConverter</c>.</summary>
public static class ObjectSerializer
{
    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string serialize(object? value) => JsonSerializer.Serialize(value, s_options);
}
