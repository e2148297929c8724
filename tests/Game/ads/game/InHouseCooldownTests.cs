/*
 * Checks when an in-house offer may show and how it holds the banner, using a small Kind of offer
 * instead of the game's real ones. can_show weighs the player's level, the offer's own drawn
 * cooldown and a shared one that an offer can opt out of. Level, time and the showing flags are
 * static or global, so the constructor sets them all, and the tests then move them with level and
 * later.
 */
namespace CoinShover.Tests;

/// <summary>When one of the game's own offers may show: the unlock level, its own cooldown and the one they share.</summary>
public sealed class InHouseCooldownTests : ConfigTest
{
    /// <summary>
    /// The AbVariable name picks the setting that the cooldown range is read from, and global
    /// decides whether the shared cooldown applies. hold and release open the inherited banner
    /// calls to the tests.
    /// </summary>
    sealed class Kind(string name, bool global = true) : InternalInterstitialBase
    {
        public override string Identifier => name;
        public override bool UseGlobalCooldown => global;
        public string AbVariable { set => m_ab_variable_name = value; }
        public void hold() => hold_banner("ShowInternalInterstitial");
        public void release() => release_banner();
    }

    public InHouseCooldownTests()
    {
        // The named values must be registered first, because level looks Progression.CurrentLevel
        // up by name.
        new SceneObject().add_component<Progression>().register_named_values();
        level(12);
        TimeManager.DeviceCurrentTime = 1_000_000;
        (InternalInterstitial.IsShowingAny, InternalInterstitial.InternalInterstitialsEnabled) = (false, true);
    }

    static void level(int value) => ((NamedValueInt)NamedValueRegistry.Root.get_named_value("Progression.CurrentLevel")!).set_value(value);
    static void later(double seconds) => TimeManager.DeviceCurrentTime += seconds;

    [Fact]
    public void a_shown_offer_waits_its_drawn_cooldown_and_holds_back_the_others_for_the_shared_one()
    {
        Kind bonus = new("BonusMode") { AbVariable = "BonusMode" }, chest = new("ChestPackOne") { AbVariable = "ChestPackOne" };
        Kind puzzle = new("PuzzleSpawn", global: false) { AbVariable = "PuzzleSpawn" };
        Assert.True(bonus.can_show());
        bonus.show("IdleInterstitial", "IdleInterstitial");
        // No dialog closes here, so the flag is cleared by hand and the cooldowns alone decide the
        // answers below.
        InternalInterstitial.IsShowingAny = false;
        // The wait is drawn between two and five days, in seconds.
        Assert.InRange(bonus.Cooldown, 172800, 432000);

        // At 299 seconds the shared wait still holds the chest back, and at 301 it is over. The
        // puzzle offer opted out and may show throughout.
        later(299);
        Assert.False(chest.can_show());
        Assert.True(puzzle.can_show());
        later(2);
        Assert.True(chest.can_show());
        Assert.False(bonus.can_show());
        // Adding the longest possible draw passes the bonus offer's cooldown whatever number was
        // drawn.
        later(432000);
        Assert.True(bonus.can_show());

        level(9);
        Assert.False(chest.can_show());
    }

    /// <summary>
    /// A range needs two numbers: "600" has one and "x,120" has one that cannot be read. "60,120"
    /// draws at most 120 seconds, long past after a day. The first show is allowed in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("600", false)]
    [InlineData("60,120", true)]
    [InlineData("x,120", false)]
    public void an_unreadable_range_keeps_an_offer_away_for_good_after_it_shows(string range, bool again_after_a_day)
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.INTERSTITIAL_INTERNAL_PUZZLE_SPAWN_COOLDOWN.Value = range;
        // The override is written first, and the stack is resolved before the offer is made.
        Config.resolve_stack();
        Kind kind = new("PuzzleSpawn", global: false) { AbVariable = "PuzzleSpawn" };
        Assert.True(kind.can_show());
        kind.show(null, null);
        InternalInterstitial.IsShowingAny = false;
        later(86400);
        Assert.Equal(again_after_a_day, kind.can_show());
    }

    [Theory]
    [InlineData(false, 9, false)]
    [InlineData(true, 9, true)]
    [InlineData(true, 12, true)]
    public void below_the_unlock_level_only_a_starter_pack_that_is_over_lets_an_offer_show(bool unlock_switch, int at_level, bool shows)
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.INTERSTITIAL_INTERNAL_STARTER_PACK_EXPIRED_UNLOCK.Value = unlock_switch;
        Config.resolve_stack();
        level(at_level);
        // No pack offers the starter pack's first rung here, which counts as over.
        Assert.Equal(shows, new Kind("ChestPackOne").can_show());
    }

    [Fact]
    public void an_offer_holds_the_banner_once_and_every_way_out_lets_go_of_its_own_hold_only()
    {
        CoinShover.Engine.Nodes.node("Ads", new AdSystemCoinShover()).place();
        Kind chest = new("ChestPackOne");
        // The shop's hold counts 1 and the chest's makes 2; its second hold adds nothing. Three
        // releases then take away only the chest's one, leaving the shop's.
        AdSystemCoinShover.disable_banner("ShowShopDialog");
        chest.hold();
        chest.hold();
        Assert.Equal(2, AdSystemCoinShover.BannerDisabledCounter);
        // Back, the dialog's going and a purchase all end the same display.
        chest.release();
        chest.release();
        chest.release();
        Assert.Equal(1, AdSystemCoinShover.BannerDisabledCounter);
        Assert.True(AdSystemCoinShover.AreBannersTempDisabled);
        // Gives back the shop's hold, since the counter is static and would carry over to other
        // tests.
        AdSystemCoinShover.enable_banner(false);
    }
}
