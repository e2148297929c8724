namespace CoinShover.Tests;

/// <summary>The game's own interstitials as a provider: whatever a kind does when asked to show, the ad system hears an answer.</summary>
public sealed class InternalInterstitialAdapterTests : EngineTest
{
    /// <summary>Shows, fails, or finds at the last moment that it has nothing to show and says nothing.</summary>
    sealed class Kind(string identifier, string answer) : InternalInterstitial
    {
        public override string Identifier => identifier;
        public override bool can_show() => true;

        public override void show(string? placement_alias, string? placement_id)
        {
            if (answer == "shows")
                base.show(placement_alias, placement_id);
            else if (answer == "fails")
                on_fail(placement_alias, placement_id, null);
        }
    }

    [Theory]
    [InlineData("shows", "displayed")]
    [InlineData("fails", "failed")]
    [InlineData("silent", "failed")]
    public void a_show_always_ends_in_a_display_or_one_failure(string answer, string heard)
    {
        InternalInterstitialAdapter adapter = new();
        adapter.initialize();
        List<string> events = [];
        adapter.InterstitialDisplayedEvent += _ => events.Add("displayed");
        adapter.InterstitialFailedToLoadEvent += _ => events.Add("failed");
        string identifier = "Test" + answer;
        try
        {
            InternalInterstitialAdapter.add_kind_for_tests(new Kind(identifier, answer));
            InternalInterstitialAdapter.add_placement("IdleInterstitial", [identifier]);
            adapter.show("IdleInterstitial_internal", "IdleInterstitial");
            Assert.Equal([heard], events);
        }
        finally
        {
            InternalInterstitial.IsShowingAny = false;
            adapter.shutdown();
        }
    }
}
