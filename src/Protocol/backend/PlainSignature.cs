namespace CoinShover.Protocol;

/// <summary>
/// The "key" of plain calls and replies. It holds no secret: it shows that a message is whole, not who sent it.
/// </summary>
public static class PlainSignature
{
    const string KEY_MARKER = $"\"{Wire.KEY_HASH}\"";

    /// <summary>What follows the marker: a colon and the hash in quotes.</summary>
    const int KEY_STR_REMAIN_LEN = CryptoLibrary.HASH_LENGTH + 3;

    public static string of_request(string salt, IEnumerable<string> fields, string body, IEnumerable<string> query_values) =>
        CryptoLibrary.bmapi_crypt(salt, [.. fields, CryptoLibrary.bmapi_md5_string(body), .. query_values]);

    /// <param name="unsigned_text">The reply without its key.</param>
    public static string of_reply(string salt, IEnumerable<string> data_fields, string unsigned_text) =>
        CryptoLibrary.bmapi_crypt(salt, [.. data_fields, CryptoLibrary.bmapi_md5_string(unsigned_text)]);

    /// <summary>Adds the key as the last member of a JSON object's text.</summary>
    public static string insert_key(string unsigned_text, string key) => $"{unsigned_text[..^1]},{KEY_MARKER}:\"{key}\"}}";

    /// <summary>Gives a reply's text as it was before its key was added.</summary>
    public static string extract_key(string text)
    {
        string marker = text.Contains($",{KEY_MARKER}") ? $",{KEY_MARKER}" : KEY_MARKER;
        int start = text.IndexOf(marker, StringComparison.Ordinal), length = marker.Length + KEY_STR_REMAIN_LEN;
        return start < 0 || start + length > text.Length ? text : text.Replace(text.Substring(start, length), "");
    }
}
