/*
 * Builds one line of the network log and masks JSON meant for it. A caller fills the properties,
 * then write() hands the text from ToString to FileLogger under LOG_FILE_TYPE. ToString prints the
 * properties as they stand, so fields that may hold credentials must go through masked_json before
 * they are assigned to MessageJSON or MessageQueryJSON.
 */
using System.Globalization;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>One line of the network log. Feedback mail attaches that log, so no credential may enter it.</summary>
public sealed class NetworkMessage
{
    public const string LOG_FILE_TYPE = "Plinth.Network";
    public const string MASK = "***";

    const string NETWORK_MESSAGE_STRING_PREFIX = "[NetworkMessage: ";
    const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>
    /// Invalid comes first in both enums, so a status or type that was not set has that value and
    /// drops out of the line.
    /// </summary>
    public enum NetworkMessageStatus { Invalid, Queued, Sent }

    public enum NetworkMessageType { Invalid, Receive, Send }

    public string? ID { get; set; }
    public string? MessageURL { get; set; }
    public string? MessageJSON { get; set; }
    public string? MessageQueryJSON { get; set; }
    public string? MessageName { get; set; }
    public string? MessageSource { get; set; }
    public NetworkMessageStatus MessageStatus { get; set; }
    public NetworkMessageType MessageType { get; set; }
    public bool? MessageEncrypted { get; set; }

    /// <summary>In milliseconds.</summary>
    public double ResponseTime { get; set; }

    public DateTime Time { get; set; }
    public string? MessageColor { get; set; }
    public bool LogEmptyFields { get; set; }

    public void write() => FileLogger.log(ToString(), LOG_FILE_TYPE);

    public override string ToString()
    {
        (string Label, object? Value)[] fields =
        [
            ("ID=", ID),
            (", MessageURL=", MessageURL),
            (", MessageJSON=", MessageJSON),
            (", MessageQueryJSON=", MessageQueryJSON),
            (", MessageName=", MessageName),
            (", MessageSource=", MessageSource),
            (", MessageStatus=", MessageStatus),
            (", MessageType=", MessageType),
            (", MessageEncrypted=", MessageEncrypted),
            (", ResponseTime=", ResponseTime),
            (", Time=", Time.ToString(DATE_TIME_FORMAT, CultureInfo.InvariantCulture)),
            (", MessageColor=", MessageColor),
        ];
        // Only null, empty text and the Invalid values count as empty. A ResponseTime of 0 or a
        // MessageEncrypted of false is still printed, and Time was turned into text above, so it
        // appears even when unset.
        return NETWORK_MESSAGE_STRING_PREFIX + string.Concat(fields
            .Where(entry => LogEmptyFields
                || entry.Value is not (null or "" or NetworkMessageStatus.Invalid or NetworkMessageType.Invalid))
            .Select(entry => $"{entry.Label}{entry.Value}"));
    }

    /// <summary>The fields as JSON, with every credential and personal detail masked however deep it lies.</summary>
    public static string masked_json(Dictionary<string, object?> fields) => Json.encode(mask(fields));

    /// <summary>
    /// Builds new collections and leaves the caller's alone, since the same dictionary may still
    /// have to be sent. Dictionaries must be matched before IEnumerable, which they also implement,
    /// and strings are kept out of that case or they would be split into characters. A secret key
    /// hides its whole value, nested or not: a list under KEY_NONCE becomes one MASK, while a list
    /// under another key is searched item by item.
    /// </summary>
    static object? mask(object? value) => value switch
    {
        IDictionary members =>
            members.Keys.Cast<object>().ToDictionary(key => key, key => is_secret($"{key}") ? MASK : mask(members[key])),
        IEnumerable items and not string => items.Cast<object?>().Select(mask),
        _ => value,
    };

    // A prize winner's details, and the hashes that stand for them, are personal as well as the credentials.
    static bool is_secret(string key) =>
        key is KEY_SESSION_TOKEN or KEY_PASSWORD_HASH or KEY_NONCE
            or SweepstakesWire.KEY_EMAIL or SweepstakesWire.KEY_FULL_NAME
            or SweepstakesWire.KEY_HASHED_EMAIL or SweepstakesWire.KEY_HASHED_FULL_NAME
        || key.EndsWith(SOCIAL_TOKEN_SUFFIX, StringComparison.Ordinal);
}
