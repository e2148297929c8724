/*
 * Feeds replies straight into BMServerCall, without a network, and reads the result dictionary
 * that its finish event delivers. The cases go from malformed bodies with their expected codes to
 * replies built by Reply.success and then mutated, plain and encrypted. outcome is the path they
 * share, and it also checks that a call finishes exactly once.
 */
using System.Text;
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>What the game makes of each answer, good or bad.</summary>
public sealed class ReplyTests : EngineTest
{
    /// <summary>
    /// An err object without a usable code gives 80010, be the code missing or 0, while 1004 is
    /// passed on as it stands. Without an err the checks move on to data and last to the key.
    /// </summary>
    [Theory]
    [InlineData("", 80004)]
    [InlineData("[1]", 80007)]
    [InlineData("""{"err":"text"}""", 80008)]
    [InlineData("""{"err":{"code":"abc"}}""", 80009)]
    [InlineData("""{"err":{}}""", 80010)]
    [InlineData("""{"err":{"msg":"x"}}""", 80010)]
    [InlineData("""{"err":{"code":0}}""", 80010)]
    [InlineData("""{"err":{"code":1004}}""", 1004)]
    [InlineData("{}", 80011)]
    [InlineData("""{"data":[]}""", 80012)]
    [InlineData("""{"data":[1]}""", 80013)]
    [InlineData("""{"data":{},"key":"x"}""", 80014)]
    public void a_bad_answer_ends_the_call_with_its_code(string body, int code) =>
        Assert.Equal(code, outcome(new Reply(Encoding.UTF8.GetBytes(body)))["code"]);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void no_damaged_answer_is_believed(bool encrypted)
    {
        // Without keys the reply is plain and signed; with them it is sealed.
        SessionKeys? keys = encrypted ? new(DataEncryptor.AesKey, MessageAuth.SigningKey) : null;
        Reply good = Reply.success(new JsonObject { ["coins"] = 5 }, TestClock.GetUtcNow(), keys);
        Assert.Equal("""{"coins":5}""", Json.encode(outcome(good)["data"]));
        // The clock is read anew in each comparison, so the test relies on it standing still.
        Assert.Equal(TestClock.GetUtcNow(), outcome(good)["server_time"]);

        // A copy that still says just what the good one says, such as one with its key twice, may pass.
        foreach (byte[] damaged in Mutations.at_least(good.Body).Where(body => !body.SequenceEqual(good.Body)).each_in_time())
            if (outcome(good with { Body = damaged }) is { } believed && believed["code"] is 0)
                Assert.Equal(("""{"coins":5}""", TestClock.GetUtcNow()), (Json.encode(believed["data"]), believed["server_time"]));
    }

    [Fact]
    public void equal_bodies_never_make_equal_envelopes() =>
        Assert.NotEqual(DataEncryptor.encrypt_data(null, [1]), DataEncryptor.encrypt_data(null, [1]));

    /// <summary>
    /// The content type goes along with the body, as plain and encrypted replies carry different
    /// ones.
    /// </summary>
    static Dictionary<string, object?> outcome(Reply reply)
    {
        List<Dictionary<string, object?>> results = [];
        BMServerCall call = new(null, null, null);
        call.on_call_finished_event += (_, result) => results.Add(result);
        call.server_call_succeeded(
            new HttpCallResponse { Data = reply.Body, Headers = { ["Content-Type"] = reply.ContentType } });
        return Assert.Single(results);
    }
}
