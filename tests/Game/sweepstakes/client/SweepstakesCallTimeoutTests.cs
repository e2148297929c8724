using System.Text.Json.Nodes;
using CoinShover.Phone;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

/// <summary>
/// A sweepstakes request that the backend never answers ends by the call's own minute, not the transfer's limit, and the
/// request is then broken off rather than left open.
/// </summary>
public sealed class SweepstakesCallTimeoutTests : SweepstakesBackendTest
{
    public SweepstakesCallTimeoutTests() => clean_up(() => ClaimEntry.Instance.cancel_call());

    [Fact]
    public void a_stalled_claim_outlives_the_transfer_limit_and_ends_timed_out_after_a_minute_with_its_request()
    {
        List<ErrorCode> ended = [];
        hear(typeof(ClaimEntry), nameof(ClaimEntry.on_claim_entry_finished),
            (Action<List<ClaimResult>?, Dictionary<string, List<EntryInfo>>?, ErrorCode>)((_, _, code) => ended.Add(code)));
        Server.Faults.stall(ACTION_CLAIM_ENTRY, times: 1);

        ClaimEntry.Instance.claim_entry("sweep", new EntryInfo("sweep", "entry", "daily", 1, default, default, 10), false);
        play(15);
        // Past the transfer's ten seconds, give a failed transfer the real time it would need to arrive.
        for (int i = 0; i < 50; i++, System.Threading.Thread.Sleep(10))
            frames();
        Assert.Empty(ended);
        Assert.True(ClaimEntry.Instance.IsCallActive);
        Assert.Equal(1, Server.Faults.HeldOpen);

        play(45);
        Assert.Equal([ErrorCode.ClientTimedOut], ended);
        Assert.False(ClaimEntry.Instance.IsCallActive);
        for (int i = 0; i < 500 && Server.Faults.HeldOpen > 0; i++, System.Threading.Thread.Sleep(10))
            frames();
        Assert.Equal(0, Server.Faults.HeldOpen);
        Assert.Equal([ErrorCode.ClientTimedOut], ended);
    }
}

/// <summary>The same stall in the running game: the player is told, and the analytics say the call timed out.</summary>
public sealed class SweepstakesStalledClaimDriveTests
{
    [Fact]
    public void a_stalled_claim_is_reported_once_as_timed_out()
    {
        using Drive drive = new();
        drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 4
            until Sweepstakes.State 5 30
            call AccountsManager.set_display_name Ann
            until AccountsManager.BMDisplayName Ann 10
            backend_stall sweepstakes/claim_entry
            press Sweepstakes
            until DialogClaimEntries.IsDisplayed True 5
            press "Claim 10 Entries"
            wait 20
            expect Sweepstakes.EntriesNotReady False
            until Sweepstakes.EntriesNotReady True 50
            """, "--set", "ad_nofill=all");

        var claims = File.ReadLines(Path.Combine(drive.DataFolder, AnalyticsPlugin.EVENTS_FILE))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => $"{line["eventName"]}" == "externalRequest" && $"{line["eventParams"]!["systemAction"]}" == "ClaimEntry")
            .Select(line => JsonNode.Parse($"{line["eventParams"]!["additionalData"]}")!)
            .ToArray();
        Assert.Equal("ClientTimedOut", $"{Assert.Single(claims)["errorCode"]}");
    }
}
