/*
 * Stores game saves per account and label, and gives them back by id. post checks the text against
 * its checksum, inserts it and then deletes what exceeds the number kept; list returns the ids and
 * headers without the data, and fetch returns the data of one id. The account comes from the
 * session in each query, so a caller reaches only its own saves. list and fetch wrap their results
 * with answer.
 */
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>Keeps each account's latest saves under each label, as opaque texts.</summary>
sealed class CloudSaveActions(Database database, TimeProvider clock)
{
    const int SAVES_KEPT_PER_LABEL = 10;

    public BackendAction[] Actions =>
        [new(ACTION_POST_SAVE_DATA, post), new(ACTION_GET_HEADER, list), new(ACTION_GET_SAVE_DATA, fetch)];

    JsonObject post(Call call)
    {
        (long account, string label) = (call.Session.Account, call.text(KEY_SAVE_TYPE));
        (string data, string checksum) = (call.text(KEY_SAVE_DATA, Backend.MAX_BODY_BYTES), call.text(KEY_SAVE_DATA_CHECKSUM));
        // The checksum is recomputed over the text as received and compared exactly, before
        // anything is written, so a refused save leaves the earlier ones as they were.
        if (checksum != CryptoLibrary.bmapi_md5_string(data))
            throw new Refusal(ServerCode.InvalidHash, "The checksum does not match.");

        // The game picks the newest by its date, so dates must not fall even when the clock does.
        long posted = Math.Max(
            clock.GetUtcNow().ToUnixTimeSeconds(),
            database.number("SELECT max(posted) FROM saves WHERE account = $1 AND label = $2", account, label) ?? 0);
        database.execute("INSERT INTO saves VALUES (NULL, $1, $2, $3, $4, $5, $6)",
            account, label, call.text(KEY_APP_VERSION), posted, checksum, data);
        // Runs after the insert, so the new save counts among those kept: the eleventh under a
        // label pushes out the one with the lowest id. SQLite takes OFFSET only with a LIMIT, and
        // -1 means no limit.
        database.execute(
            """
            DELETE FROM saves WHERE id IN
                (SELECT id FROM saves WHERE account = $1 AND label = $2 ORDER BY id DESC LIMIT -1 OFFSET $3)
            """,
            account, label, SAVES_KEPT_PER_LABEL);
        return [];
    }

    /// <summary>Newest first, which also orders the saves of one second.</summary>
    JsonObject list(Call call)
    {
        var saves = database.rows(
            row => (Label: row.GetString(0), Fields: new JsonObject
            {
                [KEY_SAVE_ID] = $"{row.GetInt64(1)}",
                [KEY_APP_VERSION] = row.GetString(2),
                [KEY_TIMESTAMP] = row.GetInt64(3),
            }),
            "SELECT label, id, app_version, posted FROM saves WHERE account = $1 ORDER BY id DESC", call.Session.Account);
        JsonObject header = [];
        // GroupBy keeps the order of the rows, so each label's array stays newest first. A label
        // without saves has no entry.
        foreach (var label in saves.GroupBy(save => save.Label, save => save.Fields))
            header[label.Key] = new JsonArray([.. label]);
        return answer(call, new() { [KEY_HEADER] = header });
    }

    /// <summary>
    /// Account, label and id must all match. A save of another account, or an id under the wrong
    /// label, finds no row and is refused like an unknown id.
    /// </summary>
    JsonObject fetch(Call call) => answer(call, database.rows(
        row => new JsonObject { [KEY_SAVE_DATA] = row.GetString(0), [KEY_SAVE_DATA_CHECKSUM] = row.GetString(1) },
        "SELECT data, checksum FROM saves WHERE account = $1 AND label = $2 AND id = $3",
        call.Session.Account, call.text(KEY_SAVE_TYPE), call.text(KEY_SAVE_ID)).FirstOrDefault()
            ?? throw Call.invalid(KEY_SAVE_ID));

    /// <summary>
    /// A JsonNode can have only one parent, so the reply takes a clone and call.Body stays
    /// unattached.
    /// </summary>
    static JsonObject answer(Call call, JsonObject result) =>
        new() { [KEY_SEND_DATA] = call.Body.DeepClone(), [KEY_RETURN_DATA] = result };
}
