namespace CoinShover.Tests;

/// <summary>When one of the game's own offers may show: the unlock level, its own cooldown and the one they share.</summary>
public sealed class InHouseCooldownTests : ConfigTest
{
    sealed class Kind(string name, bool global = true) : InternalInterstitialBase
    {
        public override string Identifier => name;
        public override bool UseGlobalCooldown => global;
        public string AbVariable { set => m_ab_variable_name = value; }
    }

    public InHouseCooldownTests()
    {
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
        InternalInterstitial.IsShowingAny = false;
        Assert.InRange(bonus.Cooldown, 172800, 432000);

        later(299);
        Assert.False(chest.can_show());
        Assert.True(puzzle.can_show());
        later(2);
        Assert.True(chest.can_show());
        Assert.False(bonus.can_show());
        later(432000);
        Assert.True(bonus.can_show());

        level(9);
        Assert.False(chest.can_show());
    }

    [Theory]
    [InlineData("600", false)]
    [InlineData("60,120", true)]
    [InlineData("x,120", false)]
    public void an_unreadable_range_keeps_an_offer_away_for_good_after_it_shows(string range, bool again_after_a_day)
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.INTERSTITIAL_INTERNAL_PUZZLE_SPAWN_COOLDOWN.Value = range;
        Config.resolve_stack();
        Kind kind = new("PuzzleSpawn", global: false) { AbVariable = "PuzzleSpawn" };
        Assert.True(kind.can_show());
        kind.show(null, null);
        InternalInterstitial.IsShowingAny = false;
        later(86400);
        Assert.Equal(again_after_a_day, kind.can_show());
    }
}
