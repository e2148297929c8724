using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover;

// The checks on what the backend answers. The first that fails ends the call.
public sealed partial class BMServerCall
{
    internal void server_call_succeeded(HttpCallResponse? response)
    {
        Dictionary<string, object?> result;
        try
        {
            result = read_reply(response);
        }
        catch (BadReply bad)
        {
            fail(bad.Code, bad.Message);
            return;
        }
        on_call_finished_event?.Invoke(this, result);
    }

    void fail(ErrorCode code, string message)
    {
        Dictionary<string, object?> result = CallResult.failure((int)code, message);
        log_failure(result);
        on_call_finished_event?.Invoke(this, result);
    }

    Dictionary<string, object?> read_reply(HttpCallResponse? response)
    {
        if (response is null)
            throw new BadReply(ErrorCode.EmptyResponse, "Was passed a null HttpCallResponse object.");
        if (response.StatusFailure is { } complaint)
            throw new BadReply((ErrorCode)response.StatusCode, complaint);
        if (response.Data is not [_, ..] body)
            throw new BadReply(ErrorCode.DataMissing, "No data returned from the server.");

        bool is_encrypted =
            response.get_header_value("Content-Type").Equals(ENVELOPE_CONTENT_TYPE, StringComparison.OrdinalIgnoreCase);
        string text = Encoding.UTF8.GetString(is_encrypted ? decrypt(body) : body);

        // A body that cannot be read cannot be searched for credentials either, and this message ends up in logs.
        Dictionary<string, object?> reply = Json.decode_dictionary(text)
            ?? throw new BadReply(
                ErrorCode.DataParseFailed, $"Failed to decode the json data. Data string: {NetworkMessage.MASK}");
        if (reply.TryGetValue(KEY_ERROR, out object? error))
            throw read_error(error);
        Dictionary<string, object?> data = read_data(reply);
        if (!is_encrypted)
            verify_key(reply, data, text);

        log_success(reply, is_encrypted);
        Dictionary<string, object?> result = CallResult.success(data);
        if (DateTimeOffset.TryParse(reply.text_at(KEY_SERVER_TIME), CultureInfo.InvariantCulture, out DateTimeOffset server_time))
            result[KEY_SERVER_TIME] = server_time;
        return result;
    }

    static byte[] decrypt(byte[] body)
    {
        if (Envelope.version_of(body) is { } version and not DataEncryptor.SYSTEM_VERSION)
            throw new BadReply(ErrorCode.DecryptionVersionMismatch,
                $"Encryption version in message '{version}' does not match local version '{DataEncryptor.SYSTEM_VERSION}'");
        try
        {
            (byte[] signature, byte[] envelope) = Envelope.unframe(body);
            if (!CryptographicOperations.FixedTimeEquals(signature, MessageAuth.hmac_sha256(envelope, MessageAuth.SigningKey)))
                throw new BadReply(ErrorCode.DecryptionFailed, "Generated HMAC hash did not match received hash.");
            return DataEncryptor.decrypt_data_with_server_public_key(envelope) is [_, ..] plain
                ? plain
                : throw new BadReply(ErrorCode.DecryptionFailed, "Failed to decrypt the returned data.");
        }
        catch (FormatException damage)
        {
            throw new BadReply(ErrorCode.DataParseFailed, $"Failed to parse the returned data: {damage.Message}");
        }
    }

    static BadReply read_error(object? error)
    {
        const int NO_CODE = int.MinValue;
        if (error is not Dictionary<string, object?> details)
            return new(ErrorCode.MissingErrorCode, "Server returned an 'err' key, but the error value was not a Dictionary.");

        int code = NO_CODE;
        if (details.text_form_at(KEY_CODE) is { } raw && !int.TryParse(raw, out code))
            return new(ErrorCode.ErrorParseFailed, $"Server returned error code that wasn't convertible to int: '{raw}'");

        string message =
            details.text_form_at(KEY_MESSAGE) is [_, ..] text ? $"Server returned error message: '{text}', error code {code}"
            : code != NO_CODE ? $"Server returned error code: {code}"
            : "Server returned error, but had no code or msg.";

        // An error numbered 0 would read as a success.
        return new(code is NO_CODE or 0 ? ErrorCode.UnknownServerError : (ErrorCode)code, message);
    }

    static Dictionary<string, object?> read_data(Dictionary<string, object?> reply) => reply.GetValueOrDefault(KEY_DATA) switch
    {
        Dictionary<string, object?> data => data,
        List<object?> and [] => [],
        _ when reply.ContainsKey(KEY_DATA) =>
            throw new BadReply(ErrorCode.TypeMismatch, "Data returned from server was not a Dictionary."),
        _ => throw new BadReply(ErrorCode.DataKeyMissing, "'Data' key is missing from the returned data."),
    };

    static void verify_key(Dictionary<string, object?> reply, Dictionary<string, object?> data, string text)
    {
        if (!reply.ContainsKey(KEY_HASH))
            throw new BadReply(ErrorCode.HashKeyMissing, "'Key' key is missing from the returned data.");
        string key = reply.text_at(KEY_HASH);
        if (PlainSignature.of_reply(salt: key, data.Keys, PlainSignature.extract_key(text)) != key)
            throw new BadReply(ErrorCode.KeyMismatch, "Keys failed to match.");
    }

    sealed class BadReply(ErrorCode code, string message) : Exception(message)
    {
        public ErrorCode Code => code;
    }
}
