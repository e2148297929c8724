/*
 * Follows entries, drawings and prizes through the messages that Ann's and Bob's devices exchange
 * with the backend. The helpers build on one another: call sends under the tag "test", data also
 * insists on code 0, and secure first fetches a nonce through data and then sends with it. Time
 * passes only where a test calls wait, so a test must wait before a later entry, a drawing or a
 * confirmed claim. The prize test depends on its order: enter, pass midnight, draw, acknowledge,
 * submit details, confirm and claim.
 */
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>The backend's sweepstakes, as two players' devices see them over the socket.</summary>
public sealed class SweepstakesServiceTests() : BackendServerTest(is_development: false, new SweepstakesRules(WinTier: 3))
{
    JsonNode call(Device device, string action, string fields = "") =>
        send(device, $$"""{"action":"{{action}}","filter_tag":"test"{{(fields == "" ? "" : "," + fields)}}}""");

    JsonNode data(Device device, string action, string fields = "")
    {
        JsonNode reply = call(device, action, fields);
        Assert.Equal(0, code(reply));
        return reply["data"]!;
    }

    /// <summary>A secure call, which spends a nonce issued for its action in place of the token.</summary>
    JsonNode secure(Device device, string action, string fields)
    {
        // A new nonce is fetched for each call and bound to the action named here. It goes into a
        // copy of the device, so the caller's own token stays usable.
        string nonce = $"{data(device, Wire.ACTION_GET_NONCE, $$"""
            "{{Wire.KEY_SECURE_ACTION}}":"{{action}}"
            """)["nonce"]}";
        return send(encrypted(device with { Token = nonce },
            bytes($$"""{"action":"{{action}}","filter_tag":"test",{{fields}}}""")));
    }

    /// <summary>
    /// Fails unless exactly one entry is on offer.
    /// </summary>
    JsonObject daily_entry(Device device) =>
        data(device, SweepstakesWire.ACTION_GET_AVAILABLE_ENTRIES)["entries"]!.AsArray().Single()!.AsObject();

    /// <summary>
    /// Returns the whole reply unchecked, because some tests expect the claim to be refused.
    /// </summary>
    JsonNode claim(Device device, JsonObject entry, bool video = false) => call(device, SweepstakesWire.ACTION_CLAIM_ENTRY, $$"""
        "sweepstakes_guid":"{{entry["sweepstakes_guid"]}}","entry_guid":"{{entry["entry_guid"]}}","video_multiply":{{(video ? "true" : "false")}}
        """);

    /// <summary>
    /// Moves the virtual clock without sleeping.
    /// </summary>
    void wait(long seconds) => TestClock.advance(TimeSpan.FromSeconds(seconds));

    /// <summary>A secure call that is refused has spent its nonce, and its request cannot be played again either.</summary>
    [Fact]
    public void the_rules_page_is_served_whole_as_html()
    {
        using var response = get(SweepstakesRulesPage.PATH);

        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        // The header counts bytes and Length counts characters, so they agree only while each
        // character of the page is sent as one byte. A character outside ASCII would break this in
        // UTF-8.
        Assert.Equal(SweepstakesRulesPage.HTML.Length, response.Content.Headers.ContentLength);
        using StreamReader body = new(response.Content.ReadAsStream());
        Assert.Equal(SweepstakesRulesPage.HTML, body.ReadToEnd());
    }

    [Fact]
    public void a_refused_secure_call_spends_its_nonce_and_its_signature()
    {
        string action = SweepstakesWire.ACTION_SUBMIT_PERSONAL_INFO;
        string nonce = $"{data(Ann, Wire.ACTION_GET_NONCE, $$"""
            "{{Wire.KEY_SECURE_ACTION}}":"{{action}}"
            """)["nonce"]}";
        string body = $$"""
            {"action":"{{action}}","filter_tag":"test","sweepstakes_guid":"none","email_address":"ann@example.org","full_name":"Ann Lee","resubmit":false}
            """;
        // Kept so that the very same request can be sent twice.
        Request recorded = encrypted(Ann with { Token = nonce }, bytes(body));

        // Refused for its guid "none", after the nonce was accepted.
        Assert.Equal((int)ServerCode.InvalidData, code(send(recorded)));
        Assert.Equal((int)ServerCode.InvalidNonce, code(send(recorded)));
        // Encrypted anew with the same nonce, this is no replay of the recorded request, so the
        // refusal shows that the nonce itself is spent.
        Assert.Equal((int)ServerCode.InvalidNonce, code(send(encrypted(Ann with { Token = nonce }, bytes(body)))));
    }

    [Fact]
    public void claims_fill_the_daily_every_two_hours_and_every_forty_give_the_weekly_ten()
    {
        JsonArray active = data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray();
        Assert.Equal(["daily", "weekly"], active.Select(each => $"{each!["type"]}").Order());
        JsonNode daily = active.Single(each => $"{each!["type"]}" == "daily")!;
        string weekly = $"{active.Single(each => $"{each!["type"]}" == "weekly")!["sweepstakes_guid"]}";
        // The daily names the weekly as the one its tickets feed.
        Assert.Equal(weekly, $"{daily["auto_enter"]![0]!["sweepstakes_guid"]}");

        JsonObject first = daily_entry(Ann);
        Assert.Equal(10, (int)first["entry_tickets"]!);
        Assert.Equal(0, code(claim(Ann, first)));
        Assert.Equal(1001, code(claim(Ann, first)));

        JsonObject next = daily_entry(Ann);
        // The next entry is listed straight after a claim but cannot be claimed until two hours
        // have passed.
        Assert.Equal(1001, code(claim(Ann, next)));
        wait(7200);
        JsonNode doubled = claim(Ann, next, video: true);
        // The video doubles the entry's 10 tickets, which brings Ann to 30.
        Assert.Equal(20, (int)doubled["data"]!["claimed"]![0]!["entries_awarded"]!);
        wait(7200);
        JsonArray claimed = claim(Ann, daily_entry(Ann))["data"]!["claimed"]!.AsArray();
        // The third claim brings the daily to 10 + 20 + 10 = 40, so the reply lists the weekly's
        // 10 tickets after the daily's own.
        Assert.Equal((weekly, 10), ($"{claimed[1]!["sweepstakes_guid"]}", (int)claimed[1]!["entries_awarded"]!));

        JsonArray users = data(Ann, SweepstakesWire.ACTION_GET_USER_INFO)["user_info"]!.AsArray();
        JsonNode ann_daily = users.Single(each => $"{each!["sweepstakes_guid"]}" == $"{first["sweepstakes_guid"]}")!;
        // The total stays at 40 while the progress towards the next weekly tickets starts again
        // from 0.
        Assert.Equal((40, 0), ((int)ann_daily["total_tickets"]!, (int)ann_daily["auto_enter_progress"]![0]!["earned_tickets"]!));
        Assert.All(data(Bob, SweepstakesWire.ACTION_GET_USER_INFO)["user_info"]!.AsArray(), each => Assert.Equal(0, (int)each!["total_tickets"]!));
    }

    [Fact]
    public void another_account_and_a_switched_off_tag_are_refused()
    {
        // The testers' actions are a development backend's only.
        Assert.Equal((int)ServerCode.NotAllowed, code(call(Ann, SweepstakesDebugWire.ACTION_CLEAR_USER_HISTORY)));

        JsonObject entry = daily_entry(Ann);
        // Signed by Ann but naming Bob's account, which must be refused even for a mere reading.
        JsonNode named = send(Ann, $$"""{"action":"sweepstakes/get_user_info","filter_tag":"test","bm_id":"{{Bob.ID}}"}""");
        Assert.Equal((int)ServerCode.NotAllowed, code(named));
        Assert.Equal((int)ServerCode.SystemDisabled,
            code(send(Ann, """{"action":"sweepstakes/get_active_sweepstakes","filter_tag":"disabled"}""")));

        // Bob's own entry guid is not Ann's to claim, and nothing of hers changes.
        Assert.Equal(0, code(claim(Bob, entry)));
        // Bob's claim was accepted, yet Ann is still offered the entry with the same guid.
        Assert.Equal($"{entry["entry_guid"]}", $"{daily_entry(Ann)["entry_guid"]}");
    }

    [Fact]
    public void a_winner_sees_the_drawing_claims_the_prize_once_and_keeps_no_plain_detail_on_the_service()
    {
        // Gives Ann a name to be looked for in the list of winners.
        Assert.Equal(0, code(send(Ann, """{"action":"account/change_display_name","player_name":"Ann"}""")));
        Assert.Equal(0, code(claim(Ann, daily_entry(Ann))));
        long now = TestClock.GetUtcNow().ToUnixTimeSeconds();
        // Goes to the next midnight in UTC, as Unix days are 86400 seconds long: at noon the
        // remainder is 43200 and the wait is 43200. At midnight exactly it is a whole day, never
        // zero.
        wait(86400 - now % 86400);
        JsonNode waiting = data(Ann, SweepstakesWire.ACTION_GET_RESULTS);
        Assert.Empty(waiting["results"]!.AsArray());
        // Once the day is over, the sweepstake is pending for Ann, who entered, and absent for
        // Bob, who did not.
        Assert.Single(waiting["unprocessed"]!.AsArray());
        Assert.Empty(data(Bob, SweepstakesWire.ACTION_GET_RESULTS)["unprocessed"]!.AsArray());

        wait(SweepstakesRules.DRAWING_DELAY);
        JsonNode result = data(Ann, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray().Single()!;
        JsonArray tiers = result["list_of_winners"]!.AsArray();
        Assert.Equal(SweepstakesRules.WINNERS, tiers.Select(tier => tier!["winners"]!.AsArray().Count));
        // The list counts from 0, so index 2 is the third tier, the one set by WinTier: 3.
        Assert.Contains("Ann", tiers[2]!["winners"]!.AsArray().Select(name => $"{name}"));
        Assert.All(tiers.Where((_, index) => index != 2), tier => Assert.All(tier!["winners"]!.AsArray(), name => Assert.Contains('#', $"{name}")));
        Assert.Equal((3, 2500), ((int)result["winner_details"]!["tier"]!, (int)result["winner_details"]!["rewards"]![0]!["amount"]!));
        Assert.Empty(data(Bob, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray());

        string guid = $"{result["sweepstakes_guid"]}";
        Assert.Equal(0, code(call(Ann, SweepstakesWire.ACTION_ACKNOWLEDGE_RESULTS, $$"""
            "sweepstakes_guids":["{{guid}}"]
            """)));
        Assert.Empty(data(Ann, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray());
        // Acknowledging takes the drawing out of the results, but the history keeps it with its
        // claim state.
        Assert.Equal(2, state(Ann, guid));

        // Bob cannot give details for Ann's prize, nor claim it; a refusal quotes nothing that was sent.
        string details = $$"""
            "sweepstakes_guid":"{{guid}}","email_address":"ann@example.org","full_name":"Ann Lee","resubmit":false
            """;
        JsonNode stranger = secure(Bob, SweepstakesWire.ACTION_SUBMIT_PERSONAL_INFO, details);
        Assert.NotEqual(0, code(stranger));
        Assert.DoesNotContain(guid, stranger.ToJsonString());
        // The same details over an ordinary call are refused, as Ann's token does not replace a
        // nonce.
        Assert.Equal((int)ServerCode.MissingNonce, code(call(Ann, SweepstakesWire.ACTION_SUBMIT_PERSONAL_INFO, details)));

        JsonNode submitted = secure(Ann, SweepstakesWire.ACTION_SUBMIT_PERSONAL_INFO, details)["data"]!;
        Assert.Equal(4, (int)submitted["claim_state"]!);
        // The claim sends back the hashes from the submission's reply, not the plain address and
        // name.
        string hashes = $$"""
            "sweepstakes_guid":"{{guid}}","hashed_email_address":"{{submitted["hashed_email_address"]}}","hashed_full_name":"{{submitted["hashed_full_name"]}}","resubmit":false
            """;
        // Too early: the claim is refused until the confirmation delay has passed.
        Assert.Equal((int)ServerCode.NotAllowed, code(secure(Ann, SweepstakesWire.ACTION_CLAIM_REWARD, hashes)));
        wait(SweepstakesRules.CONFIRMATION_DELAY);
        Assert.Equal(7, state(Ann, guid));
        Assert.Equal(8, (int)secure(Ann, SweepstakesWire.ACTION_CLAIM_REWARD, hashes)["data"]!["claim_state"]!);
        // A repeated claim is answered with the same state instead of an error.
        Assert.Equal(8, (int)secure(Ann, SweepstakesWire.ACTION_CLAIM_REWARD, hashes)["data"]!["claim_state"]!);
        // Knowing the right hashes does not let Bob claim Ann's prize.
        Assert.Equal((int)ServerCode.InvalidData, code(secure(Bob, SweepstakesWire.ACTION_CLAIM_REWARD, hashes)));

        // The server is shut down first, so that its files are at rest when they are read.
        Server.Dispose();
        foreach (string file in Directory.GetFiles(Folder))
        {
            // Latin-1 turns each byte into one character, so binary files can be searched for
            // plain ASCII text without decoding errors.
            string text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file));
            Assert.DoesNotContain("ann@example.org", text);
            Assert.DoesNotContain("Ann Lee", text);
        }
    }

    /// <summary>
    /// Reads the claim state from the player's history, which must hold this guid exactly once.
    /// </summary>
    int state(Device device, string guid) => (int)data(device, SweepstakesWire.ACTION_GET_USER_HISTORY)["sweepstakes"]!.AsArray()
        .Single(each => $"{each!["sweepstakes_guid"]}" == guid)!["claim_state"]!;
}
