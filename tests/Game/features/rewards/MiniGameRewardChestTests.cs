/*
 * Places reward chests in a test scene, with stub entries in place of real prizes, and checks what
 * a roll returns, what giving saves and what the loot table shows. The chest helper builds the
 * chest for the roll and count tests, and each test then sets its entries' guaranteed, weight,
 * hidden and order fields to force one outcome. The loot table test builds another kind of chest
 * itself and reads the result back from the named value registry.
 */
namespace CoinShover.Tests;

/// <summary>A game's reward chest: what a roll holds and the count that giving it keeps; and a chest's loot table.</summary>
public sealed class MiniGameRewardChestTests : EngineTest
{
    /// <summary>An entry that always gives its own item, or none when it has no name.</summary>
    sealed class Entry : ChestReward
    {
        /// <summary>
        /// An empty name makes generate_new_reward leave Reward null, which is how a test gets an
        /// entry that finds nothing.
        /// </summary>
        internal string m_name = "";

        public override string Identifier => m_name;

        public override string DisplayName => m_name;

        public override void generate_new_reward() =>
            Reward = m_name == "" ? null : node(m_name, new ItemCollectable()).place().get_component<ItemCollectable>();

        public override void debug_toggle_guaranteed_reward_type(string identifier) { }

        public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => false;
    }

    /// <summary>
    /// The prefix and identifier set here make up the save key that the count test reads, so
    /// changing them breaks that test.
    /// </summary>
    static MiniGameRewardChest chest(int rewards, params Entry[] entries)
    {
        MiniGameRewardChest reward = new() { m_num_rewards = rewards, m_save_key_prefix = "ScratchOff", m_identifier = "Tier2" };
        node("Chest", [reward, .. entries.Select(entry => node(entry.m_name, entry))]).place();
        return reward;
    }

    [Fact]
    public void guaranteed_entries_all_record_past_the_count_and_leave_no_pick_while_one_that_finds_nothing_records_nothing()
    {
        var reward = chest(1,
            new Entry { m_name = "Crown", m_guaranteed = true, m_display_order_priority = 2 },
            new Entry { m_guaranteed = true },
            new Entry { m_name = "Bear", m_guaranteed = true, m_display_order_priority = 1 },
            new Entry { m_name = "Drawn", m_weight = 100 });

        // Bear comes first by its lower priority of 1, although it is declared after Crown. Two
        // guaranteed rewards already exceed the count of 1, so even a weight of 100 gets Drawn no
        // pick.
        Assert.Equal(["Bear", "Crown"], reward.calculate_rewards().Select(record => record.Reward.SceneObject.Name));
    }

    [Fact]
    public void picks_fill_the_visible_count_each_exclusive_entry_once_and_stop_when_the_pool_is_empty()
    {
        // The hidden guaranteed entry takes none of the 3 visible places. Bear and Car fill two of
        // them, and the third pick meets an empty pool and has to end the roll.
        var reward = chest(3,
            new Entry { m_name = "Hidden", m_guaranteed = true, m_reward_is_hidden = true },
            new Entry { m_name = "Bear", m_weight = 1 },
            new Entry { m_name = "Car", m_weight = 1 });

        // Sorted by name because the weighted picks may come in either order.
        var rolled = reward.calculate_rewards().Select(record => record.Reward.SceneObject.Name).Order();

        Assert.Equal(["Bear", "Car", "Hidden"], rolled);
    }

    [Fact]
    public void each_gift_is_counted_under_its_key_and_a_new_chest_reads_the_count()
    {
        var reward = chest(1);
        for (var i = 0; i < 3; i++)
            reward.give_reward(0);

        Assert.Equal(3, SaveSystemHelper.get_int("ScratchOff::TimesAwarded_Tier2"));
        // A freshly built chest has given nothing itself, so the 3 has to come from the save.
        Assert.Equal(3, chest(1).TimesCollected);
    }

    [Fact]
    public void a_loot_table_shows_each_available_entry_s_chance_with_hidden_ones_at_zero_and_empties_the_rows_after()
    {
        Chest chest = new() { m_display_name = "Scratch Chest 2", m_num_rewards = 3, m_coin_reward_amount_min = 4, m_coin_reward_amount_max = 9 };
        node("Chest", [chest, .. ((Entry[])[new() { m_name = "Bear", m_weight = 1 }, new() { m_name = "Car", m_weight = 3 },
            new() { m_name = "Secret", m_weight = 5, m_reward_is_hidden = true }]).Select(entry => node(entry.m_name, entry))]).place();
        chest.init();
        // Row 5 lies beyond the three entries, so this text disappears only if the update also
        // clears unused rows.
        NamedValueRegistry.Root.set_string("Odds.RewardType.DisplayName.5", "left over");

        new RewardedChestLootTableUI("Odds").update_loot_table_values(chest);

        var rows = Enumerable.Range(0, RewardedChestLootTableUI.MAX_LOOT_TABLE_ROW_COUNT).Select(i =>
            (NamedValueRegistry.Root.get_string($"Odds.RewardType.DisplayName.{i}"), NamedValueRegistry.Root.get_int($"Odds.RewardType.Weights.{i}")));
        // The hidden weight of 5 stays out of the total: Bear is 1 of 4, or 25, and Car is 3 of 4,
        // or 75. Three filled and eleven empty rows also fix the row count at 14.
        Assert.Equal([("Bear", 25), ("Car", 75), ("Secret", 0), .. Enumerable.Repeat(("", 0), 11)], rows);
        Assert.Equal(("Scratch Chest 2", 3, 4, 9), (NamedValueRegistry.Root.get_string("Odds.RewardTitle"),
            NamedValueRegistry.Root.get_int("Odds.TotalRewardCount"), NamedValueRegistry.Root.get_int("Odds.PrimaryCurrencyMin"),
            NamedValueRegistry.Root.get_int("Odds.PrimaryCurrencyMax")));
    }
}
