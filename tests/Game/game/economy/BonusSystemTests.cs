/*
 * Checks how a bonus level turns into values, through BonusSystem and on a single Bonus. Every
 * call of start builds a fresh system that loads the saved levels, so a second call after
 * save_all_bonus_levels stands for a restart of the game.
 */
namespace CoinShover.Tests;

public sealed class BonusSystemTests : EngineTest
{
    readonly BonusSystem m_bonuses;

    public BonusSystemTests() => m_bonuses = start();

    /// <summary>
    /// The bonus raised is often not the one read: SpecialCoinReward at 3 gives
    /// SpecialCoinRewardRed 2, while SlotsRewardAmounts at 2 leaves SlotsRewards at 0.
    /// </summary>
    [Theory]
    [InlineData("SpecialCoinReward", 3, "SpecialCoinRewardRed", 2)]
    [InlineData("CoinRegenRateTwo", 3, "CoinRegenRateOfflineSeconds", 30)]
    [InlineData("CoinRegenLimitTwo", 3, "CoinRegenLimit", 26)]
    [InlineData("SlotsRewards", 2, "SlotsRewards", 2)]
    [InlineData("SlotsRewardAmounts", 2, "SlotsRewards", 0)]
    [InlineData("BarrierDuration", 19, "BarrierDuration", 18)]
    [InlineData("XpBonus", 5, "XpBonus", 0)]
    public void a_level_reaches_dependents_and_sums_and_survives_a_restart(string raised, int level, string read, float value)
    {
        m_bonuses.set_bonus_level(raised, level);
        m_bonuses.save_all_bonus_levels();

        Assert.Equal(value, m_bonuses.get_bonus_value(read));
        Assert.Equal(value, start().get_bonus_value(read));
    }

    [Fact]
    public void only_some_kinds_count_as_unlocked()
    {
        m_bonuses.set_bonus_level("CoinShower", 1);
        m_bonuses.set_bonus_level("SilverBurst", 1);

        Assert.Equal(1, m_bonuses.NumBonusesUnlocked);
    }

    [Fact]
    public void a_level_past_a_short_table_is_kept_but_changes_nothing()
    {
        // Levels index the table from 0, so level 1 gives 9 and level 2 has no entry. The listener
        // is added after level 1 is set, and so hears only the later change.
        Bonus<int> bonus = new("Short") { LookupTable = [8, 9], Level = 1 };
        bonus.on_level_changed_event += _ => Assert.Fail("Nothing was applied.");

        bonus.Level = 2;

        Assert.Equal((2, 9), (bonus.Level, bonus.Value));
    }

    static BonusSystem start()
    {
        var bonuses = new SceneObject().add_component<BonusSystem>();
        bonuses.init();
        return bonuses;
    }
}
