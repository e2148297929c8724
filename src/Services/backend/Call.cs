using System.Text.Json.Nodes;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>A request whose key or signature has been checked.</summary>
/// <param name="Signer">The session that signed an encrypted call; null for a plain one.</param>
/// <param name="Nonce">What a secure call gave in place of the session's token.</param>
sealed record Call(JsonObject Body, Session? Signer = null, byte[]? Signature = null, string? Nonce = null)
{
    /// <summary>For names, ids and tokens.</summary>
    const int USUAL_MAX_LENGTH = 512;

    public string Action => text(KEY_ACTION);

    public string InstallID =>
        optional_text(KEY_INSTALL_ID) ?? throw new Refusal(ServerCode.MissingDeviceId, "The install id is missing.");

    /// <summary>For encrypted actions, which never run without one.</summary>
    public Session Session => Signer ?? throw new Refusal(ServerCode.NotAllowed, "This call must be encrypted.");

    public string text(string key, int max_length = USUAL_MAX_LENGTH) =>
        optional_text(key, max_length) ?? throw new Refusal(ServerCode.MissingData, $"\"{key}\" is missing.");

    /// <summary>Null when the field is missing or empty.</summary>
    public string? optional_text(string key, int max_length = USUAL_MAX_LENGTH) => Body[key] switch
    {
        null => null,
        JsonValue value when value.TryGetValue(out string? text) && text.Length <= max_length => text == "" ? null : text,
        _ => throw invalid(key),
    };

    public T part<T>(string key) where T : JsonNode => Body[key] as T ?? throw invalid(key);

    public static Refusal invalid(string key) => new(ServerCode.InvalidData, $"\"{key}\" is not valid.");
}

/// <summary>One thing that the backend does. Its result is the reply's data.</summary>
sealed record BackendAction(string Name, Func<Call, JsonObject> Run)
{
    /// <summary>An action that is not plain is served to encrypted calls of a live session only.</summary>
    public bool IsPlain { get; init; }

    public bool IsForDevelopers { get; init; }

    /// <summary>Served only to a call that spends a nonce issued for it, in place of the session's token.</summary>
    public bool RequiresNonce { get; init; }
}
