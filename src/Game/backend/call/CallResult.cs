using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>The dictionary in which a transport tells a relay how its call ended.</summary>
static class CallResult
{
    public const string KEY_SUCCESS = "success";

    public static Dictionary<string, object?> success(object? data) =>
        new() { [KEY_SUCCESS] = true, [KEY_DATA] = data, [KEY_CODE] = 0, [KEY_MESSAGE] = "" };

    public static Dictionary<string, object?> failure(int code, string message) =>
        new() { [KEY_SUCCESS] = false, [KEY_CODE] = code, [KEY_MESSAGE] = message };

    /// <summary>Null when there is none. One that is not a number counts as a failure.</summary>
    public static int? code_of(Dictionary<string, object?> result) =>
        !result.ContainsKey(KEY_CODE) ? null
        : int.TryParse(result.text_form_at(KEY_CODE), out int code) ? code
        : (int)BMServerCall.ErrorCode.ErrorParseFailed;

    public static string message_of(Dictionary<string, object?> result) =>
        result.ContainsKey(KEY_MESSAGE) ? result.text_at(KEY_MESSAGE) : "Could not parse error message";
}
