/*
 * Checks the pacing of interstitials and the counting of banner disables. make_registry builds an
 * InterstitialInfo with two placements, and displayed reports a view to it the way a real show
 * would, as a start and then a displayed event. The tests move the clock between views and ask
 * each placement whether it may show, or read the shared counter.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>Interstitial placements' cooldowns and the global cap, and the banner's disables.</summary>
public sealed class InterstitialRulesTests : EngineTest
{
    InterstitialInfo make_registry()
    {
        // The install date is set to the present before the registry is built, so each test starts
        // as a fresh install. init comes last, once the placements are in the tree.
        TimeManager.InstallDate = BMDateTime.Now;
        node("Info", new InterstitialInfo()).with(
            node("Idle", new Interstitial { m_placement_name = "IdleInterstitial", m_placement_alias = "IdleInterstitial", m_ab_variable_name = "IdleInterstitial" }),
            node("OutOfCoins", new Interstitial { m_placement_name = "OutofCoinsInterstitial", m_placement_alias = "OutofCoinsInterstitial", m_ab_variable_name = "OutofCoinsInterstitial" }))
            .place();
        InterstitialInfo info = InterstitialInfo.Instance;
        info.init();
        return info;
    }

    static void displayed(InterstitialInfo info, string placement)
    {
        info.interstitial_shown(placement);
        info.on_interstitial_displayed_listener("IronSource", placement);
    }

    [Fact]
    public void a_fresh_install_may_show_at_once_and_then_waits_out_the_global_and_own_cooldowns()
    {
        InterstitialInfo info = make_registry();
        Interstitial idle = info.get_placement("IdleInterstitial")!, coins = info.get_placement("OutofCoinsInterstitial")!;
        TestClock.advance(TimeSpan.FromSeconds(5));
        Assert.True(idle.can_show_interstitial());
        Assert.True(coins.can_show_interstitial());

        displayed(info, "OutofCoinsInterstitial");
        Assert.False(idle.can_show_interstitial());
        // 91 seconds after the view the global wait is over, so the other placement may show,
        // while the one just seen still waits out its own. 14 minutes later, 15 minutes 31 seconds
        // in all, that has ended too.
        TestClock.advance(TimeSpan.FromMinutes(1.5) + TimeSpan.FromSeconds(1));
        Assert.True(idle.can_show_interstitial());
        Assert.False(coins.can_show_interstitial());
        TestClock.advance(TimeSpan.FromMinutes(14));
        Assert.True(coins.can_show_interstitial());
    }

    [Fact]
    public void a_missing_window_start_opens_a_window_with_the_first_display()
    {
        InterstitialInfo info = make_registry();
        displayed(info, "IdleInterstitial");
        Assert.Equal(1, InterstitialInfo.GlobalFrequencyCapTimesShown);
        Assert.NotEqual("", SaveSystemHelper.get_string("Ads.FrequencyCapDisplayTime"));
        TestClock.advance(TimeSpan.FromMinutes(2));
        displayed(info, "IdleInterstitial");
        Assert.Equal(2, InterstitialInfo.GlobalFrequencyCapTimesShown);
        // This is 63 minutes after the first view, so the window has closed and the next view
        // opens a new one: the count is 1, not 3.
        TestClock.advance(TimeSpan.FromMinutes(61));
        displayed(info, "IdleInterstitial");
        Assert.Equal(1, InterstitialInfo.GlobalFrequencyCapTimesShown);
    }

    [Fact]
    public void banner_disables_pair_by_count_and_a_forced_enable_lets_it_back()
    {
        node("Ads", new AdSystemCoinShover()).place();
        AdSystemCoinShover.disable_banner("ShowShopDialog");
        AdSystemCoinShover.disable_banner("ShowTutorial");
        // Two disables less one enable leave a count of 1, so the banner stays away. The reason is
        // still the first one given, as the second disable did not replace it.
        AdSystemCoinShover.enable_banner(false);
        Assert.True(AdSystemCoinShover.AreBannersTempDisabled);
        Assert.Equal("ShowShopDialog", AdSystemCoinShover.BannerTempDisabledReason);
        AdSystemCoinShover.disable_banner("ShowTutorial");
        // A forced enable drops the count from 2 to 0 in one step but leaves the last reason text
        // in place.
        AdSystemCoinShover.enable_banner(true);
        Assert.False(AdSystemCoinShover.AreBannersTempDisabled);
        Assert.Equal(0, AdSystemCoinShover.BannerDisabledCounter);
        Assert.Equal("ShowShopDialog", AdSystemCoinShover.BannerTempDisabledReason);
        // One enable too many leaves the count at 0 rather than -1, which would swallow the next
        // disable.
        AdSystemCoinShover.enable_banner(false);
        Assert.Equal(0, AdSystemCoinShover.BannerDisabledCounter);
    }
}
