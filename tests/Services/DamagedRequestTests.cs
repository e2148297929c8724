/*
 * Checks that a damaged request which the backend refuses leaves the database as it was, and that
 * no reply shows Ann's packet or save. The entries of Calls must first succeed whole, which proves
 * the examples good before they are damaged. They are then taken in turn through attempt, which
 * signs, damages and sends, while contents turns the database into text for comparison. Bob and
 * m_packet are shared state: the lambdas in Calls read them when a body is built, so both must be
 * current by then.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace CoinShover.Tests;

/// <summary>Bob sends every action of the backend, first whole and then damaged in body, query or header.</summary>
[Collection(nameof(BackendServerTests))]
public sealed class DamagedRequestTests(ITestOutputHelper output) : BackendServerTest(is_development: true)
{
    /// <summary>
    /// The fixed seed repeats the same damage on each run, as long as the draws come in the same
    /// order.
    /// </summary>
    readonly Random m_random = new(1);
    string m_packet = "";
    /// <summary>
    /// Goes up whenever an account/create body is built, whole or damaged, giving newcomer1,
    /// newcomer2 and so on, so that a name is not offered twice.
    /// </summary>
    int m_newcomers;

    /// <summary>In an order in which they all succeed. Each is made when it is sent, since Bob's token changes.</summary>
    (bool IsPlain, string Action, Func<string> Fields)[] Calls =>
    [
        (true, "account/create", () => credentials($"newcomer{++m_newcomers}")),
        (true, "account/login", () => $"{credentials("bob")},{social("bob")}"),
        (true, "account/token_renew", () => Bob.Session),
        (true, "account/logout", () => Bob.Session),
        (true, "session/keys", () => $""" {Bob.Session},"keys":"{Bob.WrappedKeys}" """),
        (true, "account/username_check", () => """ "username":"ann" """),
        (true, "account/account_discrepancy", () => $$""" "third_party_accounts":[{{{social("bob")}}}] """),
        (true, "debug/account/detach_social_account", () => $""" {Bob.Session},"social_account_id":"bob" """),
        (true, "internal/get_user_history", () => Bob.Session),
        (true, "internal/add_packet", () => $""" {Bob.Session},"packet_type":"gift","packet":"1" """),
        (true, "internal/cancel_packet", () => $""" {Bob.Session},"hash_id":"{m_packet}" """),
        (false, "session/start", () => Bob.Session),
        (false, "session/geo_location", () => Bob.Session),
        (false, "session/ad_attribution", () => Bob.Session),
        (false, "secure_system/get_nonce", () => """ "secure_server_action":"get_header" """),
        (false, "account/change_display_name", () => """ "player_name":"Bobby" """),
        (false, "account/add_social_link", () => $$""" "target_accounts":{{{social("bob")}}} """),
        (false, "debug/account/remove_social_link", () => """ "target_accounts":["GooglePlayGames"],"force_detach":true """),
        (false, "post_data", () => save_fields("bob's")),
        (false, "get_header", () => Bob.Session),
        (false, "get_data", () => """ "save_label":"L","save_id":"2" """),
        (false, "get_packets", () => Bob.Session),
        (false, "consume_packets", () => $""" "hash_ids":"[\"{m_packet}\"]" """),
        (false, "mark_broken_packets", () => $""" "hash_ids":"[\"{m_packet}\"]" """),
    ];

    [Fact]
    public void each_is_answered_in_the_protocol_a_refusal_changes_nothing_and_ann_is_never_touched()
    {
        send(Ann, save("ann's"));
        string anns_packet = Server.queue_packet(Ann.ID, "gift", "1"), anns_header = $"{header(Ann)}";
        // Must precede the first loop, whose packet bodies read m_packet.
        m_packet = Server.queue_packet(Bob.ID, "gift", "1");
        foreach (var call in Calls)
            Assert.Equal((call.Action, 0), (call.Action, code(attempt(call, damaged: false))));

        using SqliteConnection watcher = new($"Data Source={Path.Combine(Folder, "Backend.db")};Pooling=False");
        // Without pooling, disposing this connection really closes the database file.
        watcher.Open();

        List<int> codes = [];
        while (codes.Count < Mutations.Count)
        {
            // Taken anew in each round, because a damaged request may still be accepted and change
            // rows.
            string before = contents(watcher);
            using IDisposable limit = TimeLimit.arm($"damaged request {codes.Count}");
            // With 24 entries in Calls, request 24 is account/create again and request 25
            // account/login.
            JsonNode reply = attempt(Calls[codes.Count % Calls.Length], damaged: true);
            codes.Add(code(reply));
            // Only a refusal is compared. Bob's fresh sign-in inside attempt happens only after
            // code 0, so it cannot disturb this.
            if (code(reply) != 0)
                Assert.Equal(before, contents(watcher));
            Assert.DoesNotContain(anns_packet, $"{reply}");
            // A reply without this path gives an empty string and passes.
            Assert.NotEqual("ann's", $"{reply["data"]?["return_data"]?["save_data"]}");
        }
        output.WriteLine($"Requests by code: {string.Join(' ', codes.Order().CountBy(code => code))}");

        Assert.DoesNotContain((int)Services.ServerCode.DatabaseError, codes);
        Assert.Equal(anns_header, $"{header(Ann)}");
        Assert.Contains(anns_packet, $"{send(Ann, """{"action":"get_packets"}""")}");
    }

    /// <summary>
    /// Every row of the database but the spent nonces and signatures, which a refused call spends as well, so that it
    /// cannot be sent again.
    /// </summary>
    static string contents(SqliteConnection database)
    {
        // The sorted names give two snapshots the same table order, so they can be compared as
        // strings.
        List<string> tables = [];
        using (SqliteCommand names = new("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name", database))
        using (SqliteDataReader reader = names.ExecuteReader())
            while (reader.Read())
                tables.Add(reader.GetString(0));

        StringBuilder rows = new();
        foreach (string table in tables.Where(name => name is not ("nonces" or "spent_signatures")))
        {
            using SqliteCommand select = new($"SELECT * FROM \"{table}\"", database);
            using SqliteDataReader reader = select.ExecuteReader();
            rows.Append(table).Append('\n');
            // A row of 7 and the bytes AB 01 becomes "7", a tab and "AB01". Hex is needed because
            // a byte array's own text is just its type name, which would hide a changed blob.
            while (reader.Read())
                for (int column = 0; column < reader.FieldCount; column++)
                    rows.Append(reader.GetValue(column) is byte[] blob ? Convert.ToHexString(blob) : reader.GetValue(column)).Append(column + 1 < reader.FieldCount ? '\t' : '\n');
        }
        return rows.ToString();
    }

    /// <summary>
    /// Of ten draws, 0 damages the finished body, 1 the query and 2 one header, all after signing;
    /// 3 and 4 damage the JSON's bytes and the rest go through damage_json, both before signing. A
    /// plain call that draws 2 fails the guard and takes the last arm, so it gets damage_json in
    /// six cases of ten.
    /// </summary>
    JsonNode attempt((bool IsPlain, string Action, Func<string> Fields) call, bool damaged)
    {
        Request sign(byte[] json) => call.IsPlain ? plain(json) : encrypted(Bob, json);
        byte[] body = bytes($$"""{"action":"{{call.Action}}",{{call.Fields()}}}""");
        Request whole = sign(body);

        // Most damage is done before signing, so that it gets past the cryptography to the parser and the action.
        JsonNode reply = send(!damaged ? whole : m_random.Next(10) switch
        {
            0 => whole with { Body = Mutations.damage_bytes(whole.Body, m_random) },
            1 => whole with { Query = damage(whole.Query) },
            2 when !call.IsPlain => whole with { Headers = damage_one(whole.Headers) },
            3 or 4 => sign(Mutations.damage_bytes(body, m_random)),
            _ => sign(Mutations.damage_json(body, m_random)),
        });
        // These calls can leave Bob's token out of date, so he signs in again before the next body
        // is built.
        if (code(reply) == 0 && call.Action is ("account/login" or "account/token_renew" or "account/logout"))
            Bob = sign_in("bob");
        return reply;
    }

    /// <summary>Kept printable, or it would not be HTTP any more.</summary>
    string damage(string text) =>
        Encoding.ASCII.GetString([.. Mutations.damage_bytes(bytes(text), m_random).Where(value => value is > 32 and < 127)]);

    /// <summary>
    /// Damages one value in a copy and keeps its name. There must be at least one header, or
    /// ElementAt throws.
    /// </summary>
    Dictionary<string, string> damage_one(Dictionary<string, string> headers)
    {
        (string name, string value) = headers.ElementAt(m_random.Next(headers.Count));
        return new(headers) { [name] = damage(value) };
    }
}
