/*
 * Keeps a queue of packets for each account and records how each one ended. queue inserts a packet
 * as pending; the game lists the pending ones and reports them consumed or broken, while the
 * developers' actions add, cancel and list history. These changes of state go through settle,
 * whose update matches only pending rows. The game's actions use the session's account, and the
 * developers' ones look the player up with account_of.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>
/// The packets queued for each account. A packet leaves the pending state once, so it is consumed at most once.
/// </summary>
sealed class PacketActions(Database database, TimeProvider clock, string app_id)
{
    /// <summary>
    /// These texts are stored in the state column and compared there, so changing one would leave
    /// existing rows in a state that no query matches.
    /// </summary>
    const string PENDING = "pending", CONSUMED = "consumed", BROKEN = "broken", CANCELLED = "cancelled";

    /// <summary>The source of packets that come from the game's own staff.</summary>
    const string OWN_SOURCE = "0";

    /// <summary>
    /// 65536. It bounds the list of reported ids and the data given to add; queue itself does not
    /// check it.
    /// </summary>
    const int MAX_TEXT_LENGTH = 64 << 10;

    public BackendAction[] Actions =>
    [
        new(ACTION_GET_PENDING_PACKETS, list_pending),
        new(ACTION_CONSUME_PACKETS, call => settle_reported(call, CONSUMED)),
        new(ACTION_MARK_PACKETS_INVALID, call => settle_reported(call, BROKEN)),
        new(ACTION_INTERNAL_GET_USER_HISTORY, list_history) { IsPlain = true, IsForDevelopers = true },
        new(ACTION_INTERNAL_ADD_PACKET, add) { IsPlain = true, IsForDevelopers = true },
        new(ACTION_INTERNAL_CANCEL_PACKET, cancel) { IsPlain = true, IsForDevelopers = true },
    ];

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Returns the packet's id.</summary>
    /// <param name="source">0 for the game's own staff.</param>
    public string queue(string player, string type, string data, int source = 0)
    {
        string id = Secrets.random();
        // The values follow the table's columns: the last is the settling time, NULL until settle
        // fills it. account_of throws for an unknown player before anything is inserted.
        database.execute("INSERT INTO packets VALUES ($1, $2, $3, $4, $5, $6, $7, NULL)",
            id, account_of(player), type, source == 0 ? OWN_SOURCE : source.ToString(CultureInfo.InvariantCulture), data, Now, PENDING);
        return id;
    }

    /// <summary>By its id, or by its user name, which for a device's account is the player id.</summary>
    long account_of(string player) =>
        database.number("SELECT id FROM accounts WHERE CAST(id AS TEXT) = $1", player)
        ?? database.number("SELECT id FROM accounts WHERE username = $1", player)
        ?? throw new Refusal(ServerCode.UserDoesntExist, "There is no such player.");

    /// <summary>
    /// The condition on the old state makes the change happen once: a second call for the same id
    /// updates no row and returns false. An unknown id and another account's packet return false as
    /// well, so callers cannot tell these cases apart.
    /// </summary>
    bool settle(long account, string id, string state) => database.execute(
        "UPDATE packets SET state = $1, settled = $2 WHERE id = $3 AND account = $4 AND state = $5",
        state, Now, id, account, PENDING) > 0;

    JsonObject list_pending(Call call) => keyed_by_id(database.rows(
        row => (row.GetString(0), new JsonObject
        {
            [KEY_PACKET_TYPE] = row.GetString(1),
            [KEY_PACKET_SOURCE] = row.GetString(2),
            [KEY_PACKET_DATA] = row.GetString(3),
        }),
        "SELECT id, type, source, data FROM packets WHERE account = $1 AND state = $2 ORDER BY rowid",
        call.Session.Account, PENDING));

    JsonObject settle_reported(Call call, string state)
    {
        JsonArray completed = [], unknown = [];
        // Without Distinct, an id sent twice would be settled the first time and reported as bad
        // the second. Bad ids do not stop the others.
        foreach (string id in reported_ids(call).Distinct())
            (settle(call.Session.Account, id, state) ? completed : unknown).Add(JsonValue.Create(id));
        return new() { [KEY_HANDLED_RESULTS] = completed, [KEY_BAD_RESULTS] = unknown, [KEY_FAILED_RESULTS] = new JsonArray() };
    }

    static IEnumerable<string> reported_ids(Call call)
    {
        try
        {
            // The ids arrive as a text that itself holds a JSON array. The literal null counts as
            // an empty list and null elements are dropped, while malformed JSON or an element that
            // is not a string is refused. Deserialize runs at once, inside the try; only the
            // filtering is deferred.
            return (JsonSerializer.Deserialize<string?[]>(call.text(KEY_PACKET_IDS, MAX_TEXT_LENGTH)) ?? []).OfType<string>();
        }
        catch (JsonException)
        {
            throw Call.invalid(KEY_PACKET_IDS);
        }
    }

    /// <summary>
    /// The settling time is read only for a consumed packet, because it is NULL while the packet is
    /// pending. A broken packet shows both flags false, as a pending one does.
    /// </summary>
    JsonObject list_history(Call call) => keyed_by_id(database.rows(
        row => (row.GetString(0), new JsonObject
        {
            [KEY_PACKET_TYPE] = row.GetString(1),
            [KEY_PACKET_DATA] = row.GetString(2),
            [KEY_APP_ID] = app_id,
            [KEY_APP_GROUP_ID] = app_id,
            [KEY_QUEUED_DATE] = date_text(row.GetInt64(3)),
            [KEY_IS_CANCELLED] = row.GetString(4) == CANCELLED,
            [KEY_IS_CONSUMED] = row.GetString(4) == CONSUMED,
            [KEY_CONSUMED_DATE] = row.GetString(4) == CONSUMED ? date_text(row.GetInt64(5)) : null,
        }),
        "SELECT id, type, data, queued, state, settled FROM packets WHERE account = $1 ORDER BY rowid",
        account_of(call.text(KEY_BM_ID))));

    JsonObject add(Call call) => new()
    {
        [KEY_PACKET_ID] = queue(call.text(KEY_BM_ID), call.text(KEY_PACKET_TYPE), call.text(KEY_PACKET_DATA, MAX_TEXT_LENGTH)),
    };

    /// <summary>
    /// Only a pending packet can be cancelled; one already consumed is refused as an invalid id.
    /// </summary>
    JsonObject cancel(Call call) =>
        settle(account_of(call.text(KEY_BM_ID)), call.text(KEY_PACKET_ID), CANCELLED) ? [] : throw Call.invalid(KEY_PACKET_ID);

    /// <summary>
    /// The lambda states its return type because JsonObject takes pairs whose value is JsonNode?,
    /// and a dictionary of JsonObject values would not fit.
    /// </summary>
    static JsonObject keyed_by_id(List<(string ID, JsonObject Fields)> packets) =>
        new() { [KEY_PACKETS] = new JsonObject(packets.ToDictionary(packet => packet.ID, JsonNode? (packet) => packet.Fields)) };

    static string date_text(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
}
