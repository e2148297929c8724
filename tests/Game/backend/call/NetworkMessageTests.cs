/*
 * Checks that NetworkMessage.masked_json hides the values of certain fields by their names and
 * leaves the other fields readable.
 */
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Tests;

public sealed class NetworkMessageTests
{
    [Theory]
    [InlineData(KEY_SESSION_TOKEN)]
    [InlineData(KEY_NONCE)]
    [InlineData(SweepstakesWire.KEY_EMAIL)]
    [InlineData(SweepstakesWire.KEY_FULL_NAME)]
    [InlineData(SweepstakesWire.KEY_HASHED_EMAIL)]
    [InlineData(SweepstakesWire.KEY_HASHED_FULL_NAME)]
    public void a_personal_or_secret_field_is_masked_however_deep_it_lies(string key)
    {
        // The field stands once at the top and once in a dictionary inside a list inside a
        // dictionary, so masking has to walk through both kinds of container. The action must
        // survive, or masking everything would pass too.
        Dictionary<string, object?> fields = new()
        {
            [key] = "ann@example.org",
            ["data"] = new Dictionary<string, object?> { ["items"] = new List<object?> { new Dictionary<string, object?> { [key] = "Ann Lee" } } },
            ["action"] = "sweepstakes/claim_reward",
        };

        string written = NetworkMessage.masked_json(fields);

        Assert.DoesNotContain("ann@example.org", written);
        Assert.DoesNotContain("Ann Lee", written);
        Assert.Contains($"\"{key}\":\"{NetworkMessage.MASK}\"", written);
        Assert.Contains("sweepstakes/claim_reward", written);
    }
}
