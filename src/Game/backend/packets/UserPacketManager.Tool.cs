/*
 * Sends a developer's requests about a given player's packets to an endpoint of their own and
 * turns the replies into callbacks. The public methods build their fields and hand them to
 * send_internal, which adds the action and the player id and sends them unencrypted, without a
 * session token. Callbacks also run when a call fails, so the error code must be checked before
 * the other value is used.
 */
using System.Globalization;
using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

// The developers' tool: a player's packet history, and adding and cancelling packets. Only a development backend answers.
public sealed partial class UserPacketManager
{
    public const string URL_ID_INTERNAL_CALLS = "UserPacketsInternal";

    public void debug_get_user_history(string player_id, Action<List<HistoricalPacket>, ErrorCode>? callback = null) =>
        send_internal(ACTION_INTERNAL_GET_USER_HISTORY, player_id, [], relay =>
        {
            Dictionary<string, object?> entries = relay.ResponseData.map_at(KEY_PACKETS);
            // The query is lazy and runs inside the callback's argument, so nothing is parsed
            // without a callback. Entries without fields are skipped.
            var packets =
                entries.Keys.Where(id => entries.map_at(id).Count > 0).Select(id => read_history(id, entries.map_at(id)));
            callback?.Invoke([.. packets], relay.ResponseErrorCode);
        });

    /// <summary>The callback gets the new packet's id.</summary>
    public void debug_add_packet(
        string player_id, string packet_type, string packet_data, Action<string, ErrorCode>? callback = null)
    {
        Dictionary<string, object?> packet = new() { [KEY_PACKET_TYPE] = packet_type, [KEY_PACKET_DATA] = packet_data };
        send_internal(ACTION_INTERNAL_ADD_PACKET, player_id, packet, relay =>
        {
            (string id, ErrorCode code) = (relay.ResponseData.text_at(KEY_PACKET_ID), relay.ResponseErrorCode);
            // A reply with neither an error nor an id becomes ClientMissingData, so None comes
            // only with an id that is not empty; other codes pass unchanged.
            callback?.Invoke(id, code == ErrorCode.None && id == "" ? ErrorCode.ClientMissingData : code);
        });
    }

    public void debug_cancel_packet(string player_id, string packet_id, Action<ErrorCode>? callback = null) =>
        send_internal(ACTION_INTERNAL_CANCEL_PACKET, player_id, new() { [KEY_PACKET_ID] = packet_id },
            relay => callback?.Invoke(relay.ResponseErrorCode));

    /// <summary>
    /// Copies the caller's fields before setting the action and player id, which win over equal
    /// keys.
    /// </summary>
    static void send_internal(
        string action, string player_id, Dictionary<string, object?> fields, Action<EndpointsRelay> on_finished) =>
        EndpointsRelay.call(
            URL_ID_INTERNAL_CALLS, new(fields) { [KEY_ACTION] = action, [KEY_BM_ID] = player_id }, encrypted: false, on_finished);

    static HistoricalPacket read_history(string id, Dictionary<string, object?> entry)
    {
        int number(string key) => entry.int_or_default(key, show_errors: false);
        bool flag(string key) => entry.bool_or_default(key, show_errors: false);
        // Accepts only DATE_FORMAT, whatever the device's culture. Anything else, such as a
        // consumed date that is absent, gives the default date, 1 January 0001.
        DateTime date(string key) =>
            DateTime.TryParseExact(entry.text_at(key), DATE_FORMAT, CultureInfo.InvariantCulture, default, out DateTime read)
                ? read : default;

        return new HistoricalPacket(
            id, entry.text_at(KEY_PACKET_TYPE), number(KEY_APP_ID), number(KEY_APP_GROUP_ID), date(KEY_QUEUED_DATE),
            flag(KEY_IS_CANCELLED), flag(KEY_IS_CONSUMED), date(KEY_CONSUMED_DATE), entry.text_at(KEY_PACKET_DATA));
    }

    public readonly record struct HistoricalPacket(
        string PacketID, string SystemType, int AppID, int AppGroupID, DateTime DateCreated,
        bool IsCancelled, bool IsConsumed, DateTime DateConsumed, string PacketData)
    {
        /// <summary>
        /// Dates are written in the current culture, so the text is for reading, not for parsing
        /// back with DATE_FORMAT.
        /// </summary>
        public override string ToString() =>
            $"Packet:\n\tPacketID: {PacketID}\n\tSystemType: {SystemType}\n\tAppID: {AppID}\n\tAppGroupID: {AppGroupID}"
            + $"\n\tDateCreated: {DateCreated}\n\tIsCancelled: {IsCancelled}\n\tIsConsumed: {IsConsumed}"
            + $"\n\tDateConsumed: {DateConsumed}\n\tPacketData: {PacketData}";
    }
}
