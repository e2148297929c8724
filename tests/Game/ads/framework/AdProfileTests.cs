/*
 * Checks how profile JSON becomes an AdSystemProfile holding one AdMediation, a waterfall of
 * providers, per service type and placement alias. The file stores no priorities: they come from
 * the order of the array, with the last provider at 0. A waterfall is walked with
 * get_first_provider and then get_next_provider, which share the position in m_curr_priority.
 * Writing a profile sorts its providers so that reading it back gives the same order.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover.Tests;

public sealed class AdProfileTests
{
    [Fact]
    public void a_profile_orders_each_waterfall_by_its_array_and_skips_what_it_cannot_read()
    {
        // Covers what the parser accepts and what it passes over: an entry with no Provider, text
        // in place of an array, a bare provider name, a type name in the wrong case, and a type
        // given by its number.
        AdSystemProfile profile = AdSystemProfileParserJSON.parse("P", """
            {"Interstitial": {"default": [{"Provider":"IronSource","ProviderPlacementID":"a"}, {"Provider":"InternalInterstitial"}],
                              "broken": [{"ProviderPlacementID":"x"}, {"Provider":"A","ProviderPlacementID":"1"}, {"Provider":"B","ProviderPlacementID":"2"}],
                              "text": "IronSource"},
             "Banner": {"default": ["IronSource"]},
             "incentvideo": {"MysteryBox": [{"Provider":"IronSource","ProviderPlacementID":"v"}]},
             "3": {"wall": [{"Provider":"Tapjoy","ProviderPlacementID":7}]}}
            """)!;

        AdMediation waterfall = profile.get_mediation("default", ServiceType.Interstitial)!;
        // Priority is the distance from the end of the array, so two entries get 1 and 0.
        Assert.Equal([("IronSource", 1, "a"), ("InternalInterstitial", 0, null)],
            waterfall.m_list_providers.Select(p => (p.m_provider, p.m_priority, p.m_provider_placement_id)));
        Assert.Equal("IronSource", waterfall.get_first_provider()!.m_provider);
        Assert.Equal("InternalInterstitial", waterfall.get_next_provider()!.m_provider);
        Assert.Null(waterfall.get_next_provider());
        // Walking off the end leaves the position at -1, below the lowest priority of 0.
        Assert.Equal(-1, waterfall.m_curr_priority);

        // The entry without a Provider is dropped, and the two after it still get 1 and 0.
        Assert.Equal([1, 0], profile.get_mediation("broken", ServiceType.Interstitial)!.m_list_providers.Select(p => p.m_priority));
        // A value that is not an array gives a waterfall with no providers, not a missing one.
        Assert.Empty(profile.get_mediation("text", ServiceType.Interstitial)!.m_list_providers);
        AdProvider banner = Assert.Single(profile.get_mediation("default", ServiceType.Banner)!.m_list_providers);
        Assert.Equal(("IronSource", 0, null, null), (banner.m_provider, banner.m_priority, banner.m_provider_placement_id, banner.m_params));
        // The type name must match in case, so "incentvideo" was skipped. Aliases are matched by
        // case too, as the lookup of "Default" below shows.
        Assert.Null(profile.get_mediation("MysteryBox", ServiceType.IncentVideo));
        // The key "3" is read as the type Offerwall. The placement id 7 is a number and not text,
        // so it is left null while the provider is kept.
        Assert.Null(Assert.Single(profile.get_mediation("wall", ServiceType.Offerwall)!.m_list_providers).m_provider_placement_id);
        Assert.Null(profile.get_mediation("Default", ServiceType.Interstitial));

        Assert.Null(AdSystemProfileParserJSON.parse("P", "{}"));
        Assert.Null(AdSystemProfileParserJSON.parse("P", "not json"));
    }

    [Fact]
    public void ties_are_drawn_evenly_and_a_missing_priority_is_remembered()
    {
        var mediation = new AdMediation(ServiceType.IncentVideo, "v");
        mediation.add_provider(new AdProvider("A", 3));
        mediation.add_provider(new AdProvider("B", 3));
        // An even draw gives about 200 of 400 to each, with a standard deviation of 10. The bounds
        // of 150 and 250 are five deviations away, so a chance failure is very rare.
        var counts = Enumerable.Range(0, 400).Select(_ => mediation.get_provider(3)!.m_provider)
            .GroupBy(name => name).ToDictionary(group => group.Key, group => group.Count());
        Assert.InRange(counts["A"], 150, 250);
        Assert.InRange(counts["B"], 150, 250);

        Assert.Null(mediation.get_provider(7));
        // The position moves to the priority asked for even when no provider has it.
        Assert.Equal(7, mediation.m_curr_priority);
        Assert.Equal(3, mediation.get_highest_priority());
        // The search is strictly below the given priority. Both providers stand at 3, so nothing
        // is left and the answer is -1.
        Assert.Equal(-1, mediation.get_next_highest_priority(3));
    }

    [Fact]
    public void a_written_profile_reads_back_with_its_providers_sorted()
    {
        var profile = new AdSystemProfile("P");
        var banner = new AdMediation(ServiceType.Banner, "default");
        banner.add_provider(new AdProvider("Low", 0));
        banner.add_provider(new AdProvider("High", 5));
        profile.add_mediation(banner);
        var video = new AdMediation(ServiceType.IncentVideo, "Toast");
        video.add_provider(new AdProvider("IronSource", 2, "t"));
        profile.add_mediation(video);

        string text = AdSystemProfileParserJSON.generate_profile_file(profile);
        // Generating the text sorts the waterfall's own list in place, highest priority first,
        // since the array order is what carries the priorities.
        Assert.Equal(["High", "Low"], banner.m_list_providers.Select(p => p.m_provider));
        AdSystemProfile again = AdSystemProfileParserJSON.parse("P", text)!;
        // Priorities 5 and 0 come back as 1 and 0: the order survives, the gaps do not.
        Assert.Equal([("High", 1), ("Low", 0)], again.get_mediation("default", ServiceType.Banner)!.m_list_providers.Select(p => (p.m_provider, p.m_priority)));
        Assert.Equal("t", again.get_mediation("Toast", ServiceType.IncentVideo)!.m_list_providers[0].m_provider_placement_id);
        // A type with no waterfalls is still written, as an empty object.
        Assert.Contains("\"Interstitial\":{}", text);
    }
}
