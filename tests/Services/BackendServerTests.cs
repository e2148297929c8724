/*
 * Sends a production backend requests that overstep one account's rights, are forged or malformed,
 * or repeat an earlier one, and checks the error code of each. Most tests then look at the account
 * itself, through its list of saves or its packets, to show that a refused request left nothing
 * behind. The devices and the request builders come from the base class, and 0 stands for success.
 */
using System.Text.Json.Nodes;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>What a production backend makes of an attacker.</summary>
[Collection(nameof(BackendServerTests))]
public sealed class BackendServerTests() : BackendServerTest(is_development: false)
{
    [Fact]
    public void one_account_cannot_reach_anothers_saves_or_packets()
    {
        Assert.Equal(0, code(send(Ann, save("ann's"))));
        // Queued straight on the server for the first account. The consume request names that
        // account in its bm_id even when the other device sends it, so the server has to go by the
        // session and not by the field.
        string packet = Server.queue_packet(Ann.ID, "gift", "{}");
        string consume = $$"""{"action":"consume_packets","bm_id":"{{Ann.ID}}","hash_ids":"[\"{{packet}}\"]"}""";
        const string FETCH = """{"action":"get_data","save_label":"L","save_id":"1"}""";

        Assert.Empty(header(Bob));
        Assert.Equal(12, code(send(Bob, FETCH)));
        Assert.DoesNotContain(packet, $"{send(Bob, """{"action":"get_packets"}""")}");
        Assert.Empty(send(Bob, consume)["data"]!["completed"]!.AsArray());

        // Read after the other device's attempts, so it also shows that they changed neither the
        // save nor the packet, which can still be consumed once and not a second time.
        Assert.Equal("ann's", $"{send(Ann, FETCH)["data"]!["return_data"]!["save_data"]}");
        Assert.Single(send(Ann, consume)["data"]!["completed"]!.AsArray());
        Assert.Empty(send(Ann, consume)["data"]!["completed"]!.AsArray());
    }

    [Fact]
    public void forged_and_malformed_requests_get_their_code_and_change_nothing()
    {
        // This nonce was issued for get_header. One case below presents it as the token of a post,
        // which must fail with 7 because the action differs.
        string nonce =
            $"{send(Ann, """{"action":"secure_system/get_nonce","secure_server_action":"get_header"}""")["data"]!["nonce"]}";
        // Valid as it stands, with a checksum made for "forged". Sent with another device's keys
        // or token it fails on the session, and with the text altered it fails on the checksum
        // with 28.
        string post = save("forged");
        // A correctly signed login with the right password. The cases built from it change the
        // body, headers or query, so their codes come from that change and not from the
        // credentials.
        Request login = plain($$"""{"action":"account/login",{{credentials("ann")}}}""");
        (int Code, JsonNode Reply)[] cases =
        [
            (29, send(Ann with { Keys = Bob.Keys }, post)),
            (17, send(Ann with { Token = "guess" }, post)),
            (17, send(Bob with { Token = Ann.Token }, post)),
            (7, send(Ann with { Token = nonce }, post)),
            (28, send(Ann, post.Replace("forged", "altered"))),
            (12, send(Ann, save(new string('x', Backend.MAX_BODY_BYTES)))),
            (12, send(login with { Body = new byte[5 * Backend.MAX_BODY_BYTES] })),
            (12, send(Ann, """{"action":"post_data","save_label":["L"]}""")),
            (5, send(Ann, """{"action":"post_data","save_label":"\ud800"}""")),
            (13, send(plain(post))),
            (13, send(plain($$"""{"action":"internal/add_packet","bm_id":"{{Ann.ID}}","packet_type":"t","packet":"p"}"""))),
            (13, send(login with { Headers = new() { ["Origin"] = "https://page.example" } })),
            (15, send(plain("""{"action":"account/login","username":"ann","password_hash":"guess","install_id":"x"}"""))),
            (15, send(plain("""{"action":"account/login","username":"' OR ''='","password_hash":"' OR ''='"}"""))),
            (15, send(plain($$"""{"action":"account/login",{{social("ann").Replace("simulated.ann", "simulated.bob")}}}"""))),
            (17, send(plain($$"""{"action":"account/token_renew",{{(Bob with { ID = Ann.ID }).Session}}}"""))),
            (29, send(plain($$"""{"action":"session/keys",{{Ann.Session}},"keys":"00"}"""))),
            (3, send(login with { Query = QUERY })),
            (6, send(login with { Query = $"{QUERY}&key=aaaaaaaaaaaaa" })),
            (2, send(login with { Query = "&app_id=1" })),
            (8, send(login with { Query = $"&app_id=2&nonce={NONCE}" })),
        ];
        // Comparing whole lists shows all the codes at once when one of them is off.
        Assert.Equal(cases.Select(one => one.Code), cases.Select(one => code(one.Reply)));
        // The account has no saves yet, so an entry here would mean that a refused post had been
        // stored.
        Assert.Empty(header(Ann));

        // The same post with a genuine token now gets 16: after eight days the session has
        // expired, which is told apart from the 17 of a token that does not fit.
        TestClock.advance(TimeSpan.FromDays(8));
        Assert.Equal(16, code(send(Ann, post)));
    }

    [Fact]
    public void a_recorded_post_cannot_be_played_again_to_bring_an_old_save_back()
    {
        // Built once and sent twice, so the second sending has the same sealed bytes and signature
        // as the first.
        Request recorded = encrypted(Ann, bytes(save("old")));
        // The elements are evaluated from left to right, which puts the new save between the two
        // sendings. The repeat gets 7, and the two entries counted below are the old and the new
        // save, with none from the repeat.
        Assert.Equal([0, 0, 7], [code(send(recorded)), code(send(Ann, save("new"))), code(send(recorded))]);
        Assert.Equal(2, header(Ann)["L"]!.AsArray().Count);
    }

    [Fact]
    public void a_social_sign_in_leads_a_second_device_to_the_account()
    {
        // New credentials joined to the first account's social identity. Creating an account with
        // them fails with 14 because that identity is taken, while logging in leads to the account
        // that has it, although the user name "tablet" was not registered.
        string claims = $"{credentials("tablet")},{social("ann")}";
        Assert.Equal(14, code(send(plain($$"""{"action":"account/create",{{claims}}}"""))));
        Assert.Equal(Ann.ID, $"{send(plain($$"""{"action":"account/login",{{claims}}}"""))["data"]!["bm_id"]}");
        // The other account cannot claim the identity either. With three dollar signs a value
        // stands in three braces, so the remaining ones belong to the JSON.
        Assert.Equal(14, code(send(Bob, $$$"""{"action":"account/add_social_link","target_accounts":{{{{claims}}}}}""")));
        Assert.Empty(header(Ann));
    }
}
