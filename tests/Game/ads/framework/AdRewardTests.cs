/*
 * Checks the two ways AdSystemCore reads rewards: offer wall packets, whose data is a short
 * comma-separated text, and video reward reports, which are JSON. Both give back a reward object
 * even for bad input, so a caller must look at is_valid or at the error message.
 */
namespace CoinShover.Tests;

public sealed class AdRewardTests
{
    static UserPacketManager.Packet packet(string data, string id = "p1") => new(id, "Offerwall", "Tapjoy", data);

    /// <summary>
    /// The data must split into exactly two parts at the comma, or type and amount stay empty. The
    /// amount is what follows the first two characters of the second part, so "xx250" gives 250 and
    /// "ab 7" gives 7 despite the space. A part too short to hold an amount gives 0. A reward is
    /// valid with a type and an amount above 0.
    /// </summary>
    [Theory]
    [InlineData("Coins,xx250", "Coins", 250, true)]
    [InlineData("Shover Dollars,ab 7", "Shover Dollars", 7, true)]
    [InlineData("Coins,xx0", "Coins", 0, false)]
    [InlineData("Coins,x", "Coins", 0, false)]
    [InlineData("Coins,xx5,6", "", 0, false)]
    [InlineData("Coins", "", 0, false)]
    [InlineData(",xx5", "", 5, false)]
    public void offer_wall_packets_skip_two_characters_before_the_amount(string data, string type, int amount, bool valid)
    {
        OfferwallRewardInfo reward = AdSystemCore.parse_offerwall_reward_info(packet(data));
        Assert.Equal((type, amount, valid), (reward.m_reward_type ?? "", reward.m_reward_amount, reward.is_valid()));
    }

    [Fact]
    public void reward_reports_take_their_amount_from_text_only()
    {
        var core = new AdSystemCore();
        RewardInfo read(string json) => core.parse_incent_video_reward_info(json);

        RewardInfo granted = read("""{"BM_PROVIDER_NAME":"IronSource","BM_PLACEMENT_ALIAS":"Toast","BM_PLACEMENT_ID":"t","REWARD_AMOUNT":" 25 "}""");
        Assert.Equal(("IronSource", "Toast", "t", 25, ""), (granted.m_provider_name, granted.m_placement_alias, granted.m_placement_id,
            granted.m_reward_amount, granted.m_error_message));
        // An amount given as a JSON number counts as missing text, so the message ends with
        // nothing after "String: ".
        Assert.Equal("Reward string failed to parse into an integer. String: ", read("""{"REWARD_AMOUNT":25}""").m_error_message);
        Assert.Equal("Reward string failed to parse into an integer. String: lots", read("""{"REWARD_AMOUNT":"lots"}""").m_error_message);
        // An empty failure message is still a failure and gets a general text in its place.
        Assert.Equal("Unknown reward error; failure message was not provided", read("""{"REWARD_FAILED_MESSAGE":""}""").m_error_message);
        Assert.Equal("no fill", read("""{"REWARD_FAILED_MESSAGE":"no fill"}""").m_error_message);
        RewardInfo bare = read("not json");
        Assert.Equal(("", "", "unknown", 0, AdSystemCore.REWARD_REPORT_UNREADABLE_MESSAGE),
            (bare.m_provider_name, bare.m_placement_alias, bare.m_placement_id, bare.m_reward_amount, bare.m_error_message));
        // JSON that parses but is not an object is treated like unreadable text.
        Assert.Equal(AdSystemCore.REWARD_REPORT_UNREADABLE_MESSAGE, read("[1]").m_error_message);
        // An empty object is a readable report: it has no amount, but no error either.
        Assert.Equal((0, ""), (read("{}").m_reward_amount, read("{}").m_error_message));
    }
}
