/*
 * Drives the testers' actions from creation or disabling of a sweepstake to its drawing, and
 * checks the effect through the players' ordinary actions. The call helper builds a request under
 * the tag "test" and returns the raw reply, for tests that expect a refusal; data goes through
 * call, insists on code 0 and returns the payload. A guid read from one reply is put into the next
 * request with guid_field. Times come from the test clock, so the windows and the expiry can be
 * stated exactly.
 */
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using CoinShover.Services;
using static CoinShover.Protocol.SweepstakesDebugWire;

namespace CoinShover.Tests;

/// <summary>The testers' sweepstakes actions of a development backend, each on the caller's own account and tag.</summary>
public sealed class SweepstakesDebugServiceTests() : BackendServerTest(is_development: true, new SweepstakesRules(WinTier: -1))
{
    /// <summary>
    /// The fields are bare JSON members without braces; the comma is added only when there are
    /// some, so the body stays valid without them.
    /// </summary>
    JsonNode call(Device device, string action, string fields = "", string tag = "test") =>
        send(device, $$"""{"action":"{{action}}","filter_tag":"{{tag}}"{{(fields == "" ? "" : "," + fields)}}}""");

    JsonNode data(Device device, string action, string fields = "")
    {
        JsonNode reply = call(device, action, fields);
        Assert.Equal(0, code(reply));
        return reply["data"]!;
    }

    /// <summary>
    /// Makes a daily that gives 10 tickets an entry, at most 120 to a player and with no wait
    /// between entries, and returns its guid.
    /// </summary>
    string create(Device device, string starts, string ends) => $"{data(device, ACTION_CREATE, $$"""
        "type":"daily","start_date":"{{starts}}","end_date":"{{ends}}","entry_reward":10,"maximum_entries":120,"seconds_between":0
        """)["sweepstake"]!["sweepstakes_guid"]}";

    static string guid_field(string guid) => $"\"sweepstakes_guid\":\"{guid}\"";

    [Fact]
    public void a_created_sweepstake_takes_entries_and_draws_at_once_with_the_tier_asked_for_the_caller_alone()
    {
        string now = TestClock.GetUtcNow().ToString(Wire.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        // The window opens at the clock's present time and closes five hours later, so the entries
        // below fall inside it.
        string later = TestClock.GetUtcNow().AddHours(5).ToString(Wire.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        string guid = create(Ann, now, later);
        Assert.Contains(guid, data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray().Select(each => $"{each!["sweepstakes_guid"]}"));

        data(Ann, ACTION_AWARD_ENTRY, guid_field(guid) + ",\"entry_tickets\":30");
        // The count is sent as a string here and as a number for Ann, and both forms are accepted.
        // Bob's 500 is well over the limit of 120 set in create.
        data(Bob, ACTION_AWARD_ENTRY, guid_field(guid) + ",\"entry_tickets\":\"500\"");
        // Ann and Bob are participants already, so 25 added users make 27.
        Assert.Equal(2 + 25, (int)data(Ann, ACTION_ADD_FAKE_USERS, guid_field(guid) + ",\"number_of_users\":25")["number_of_participants"]!);

        // Draws while the window is still open, without moving the clock.
        string expires = $"{data(Ann, ACTION_CALCULATE_RESULTS, guid_field(guid) + ",\"desired_winner_tier\":2")["initial_expire_time"]}";
        Assert.Equal(TestClock.GetUtcNow().AddDays(7).ToString(Wire.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture), expires);
        JsonNode result = data(Ann, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray()
            .Single(each => $"{each!["sweepstakes_guid"]}" == guid)!;
        // The tier comes from the request, as the rules of this class were made with WinTier: -1.
        Assert.Equal(2, (int)result["winner_details"]!["tier"]!);

        // Bob held the most entries but the rules let nobody else win; his own tickets were capped at the daily's most.
        Assert.DoesNotContain(data(Bob, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray(),
            each => $"{each!["sweepstakes_guid"]}" == guid && each["winner_details"]?["tier"] is JsonValue tier && (int)tier > 0);

        data(Ann, ACTION_CLEAR_USER_HISTORY, "\"hashed_email_address\":\"\"");
        // The result was listed a moment ago, so an empty list shows that the clearing removed it.
        Assert.Empty(data(Ann, SweepstakesWire.ACTION_GET_RESULTS)["results"]!.AsArray());
    }

    [Fact]
    public void a_disabled_sweepstake_ends_undrawn_and_another_of_its_type_starts()
    {
        // Single also proves that exactly one daily was running before it is disabled.
        string daily = $"{data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray().Single(each => $"{each!["type"]}" == "daily")!["sweepstakes_guid"]}";
        data(Ann, ACTION_DISABLE, guid_field(daily));
        JsonArray active = data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray();
        Assert.DoesNotContain(daily, active.Select(each => $"{each!["sweepstakes_guid"]}"));
        // Together with the check above, this means that the one daily now running is a new one.
        Assert.Single(active, each => $"{each!["type"]}" == "daily");
        // Sent with call, since data would fail on the expected refusal.
        Assert.Equal((int)ServerCode.ExpiredSweepstake, code(call(Ann, ACTION_AWARD_ENTRY, guid_field(daily) + ",\"entry_tickets\":10")));
    }

    /// <summary>
    /// Each row's fields start with a comma because they follow the guid member. The rows cover
    /// zero, text that is no number, a negative count, a tier out of range and a missing argument,
    /// which alone has a code of its own.
    /// </summary>
    [Theory]
    [InlineData(ACTION_AWARD_ENTRY, ",\"entry_tickets\":0", ServerCode.InvalidData)]
    [InlineData(ACTION_AWARD_ENTRY, ",\"entry_tickets\":\"ten\"", ServerCode.InvalidData)]
    [InlineData(ACTION_ADD_FAKE_USERS, ",\"number_of_users\":-1", ServerCode.InvalidData)]
    [InlineData(ACTION_CALCULATE_RESULTS, ",\"desired_winner_tier\":9", ServerCode.InvalidData)]
    [InlineData(ACTION_ADD_FAKE_USERS, "", ServerCode.MissingData)]
    public void bad_arguments_are_refused_and_change_nothing(string action, string fields, ServerCode expected)
    {
        // Takes the first active sweepstake without looking at its type.
        string daily = $"{data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray()[0]!["sweepstakes_guid"]}";
        Assert.Equal((int)expected, code(call(Ann, action, guid_field(daily) + fields)));
        // Read back through the player's own action, so a ticket given despite the refusal would
        // show.
        Assert.All(data(Ann, SweepstakesWire.ACTION_GET_USER_INFO)["user_info"]!.AsArray(), each => Assert.Equal(0, (int)each!["total_tickets"]!));
    }

    /// <summary>
    /// A negative is tried as a number and as a string, and the prize as an unknown name and as an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("\"maximum_entries\":-1", "\"maximum_entries\" cannot be negative.")]
    [InlineData("\"seconds_between\":\"-7200\"", "\"seconds_between\" cannot be negative.")]
    [InlineData("\"reward_type\":\"Doubloons\"", "\"reward_type\" must be one of VirtualCurrency, PremiumCurrency, AmazonGiftCard.")]
    [InlineData("\"reward_type\":\"\"", "\"reward_type\" must be one of VirtualCurrency, PremiumCurrency, AmazonGiftCard.")]
    public void a_sweepstake_with_a_negative_count_or_an_unknown_prize_is_refused_in_words_and_not_made(string field, string message)
    {
        string now = TestClock.GetUtcNow().ToString(Wire.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        string later = TestClock.GetUtcNow().AddHours(5).ToString(Wire.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        // Counted before the attempt, because sweepstakes are already running that the test did
        // not make.
        int active = data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray().Count;

        JsonNode refused = call(Ann, ACTION_CREATE, $$"""
            "type":"daily","start_date":"{{now}}","end_date":"{{later}}",{{field}}
            """);

        // Compares code and wording together, so a refusal for another reason fails as well.
        Assert.Equal(((int)ServerCode.InvalidData, message), (code(refused), $"{refused["err"]!["msg"]}"));
        Assert.Equal(active, data(Ann, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray().Count);
        // The known prizes and a count of 0 are taken.
        Assert.Equal(0, code(call(Ann, ACTION_CREATE, $$"""
            "type":"daily","start_date":"{{now}}","end_date":"{{later}}","reward_type":"PremiumCurrency","seconds_between":0
            """)));
    }

    [Fact]
    public void another_tags_sweepstake_is_unknown()
    {
        // A real guid, active under the tag "test", so that only the tag in the next request is
        // wrong.
        string theirs = $"{data(Bob, SweepstakesWire.ACTION_GET_ACTIVE)["active"]!.AsArray()[0]!["sweepstakes_guid"]}";
        JsonNode refused = send(Ann, $$"""{"action":"{{ACTION_CALCULATE_RESULTS}}","filter_tag":"mine",{{guid_field(theirs)}}}""");
        Assert.Equal((int)ServerCode.InvalidData, code(refused));
    }
}
