/*
 * Pins down the rules of small value types, each test on objects of its own: weighted draws, a
 * selector whose weights move with its draws, values unlocked by level, starting layouts read from
 * text and settings applied to a rigid body. Good entries stand beside excluded or malformed ones,
 * so that a test shows both what is kept and what is passed over.
 */
namespace CoinShover.Tests;

public sealed class ValueTests : EngineTest
{
    [Fact]
    public void a_weighted_draw_follows_the_weights_and_skips_those_not_above_zero()
    {
        WeightedObject[] entries = [new("none", 0), new("often", 3), new("negative", -2), new("seldom", 1)];

        var counts = Enumerable.Range(0, 4000)
            .CountBy(_ => WeightedObjectHelper.get_random_weighted_entry(entries)!.Identifier)
            .ToDictionary();

        Assert.Equal(["often", "seldom"], counts.Keys.Order());
        // Weights 3 and 1 give a share of 3/4, so 3000 of 4000 draws are expected; the standard
        // deviation is about 27, which makes a miss by 150 very unlikely.
        Assert.InRange(counts["often"], 2850, 3150);
        Assert.Null(WeightedObjectHelper.get_random_weighted_entry([entries[0], entries[2]]));
    }

    [Fact]
    public void the_selector_shifts_weight_from_the_kind_it_drew_to_the_other_enabled_ones()
    {
        WeightedRandomSelector selector = new(decrease_factor: 2, increase_percent: 0.1f, increase_constant: 0.5f);
        selector.add_item("drawn", 4, 10, enabled: true, 1);
        selector.add_item("other", 4, 10, enabled: true, 0);
        selector.add_item("capped", 4, 4.5f, enabled: true, 0);
        selector.add_item("disabled", 4, 10, enabled: false, 1);

        Assert.Equal("drawn", selector.choose_item(update_item_weights: true));
        // The drawn weight is divided, 4 / 2 = 2; the other enabled ones grow to 4 * 1.1 + 0.5 =
        // 4.9, which its maximum cuts to 4.5 for the capped one.
        Assert.Equal([2, 4.9f, 4.5f, 4], selector.WeightTable.Values.Select(item => item.Weight));
    }

    /// <summary>Its owner lists the keys, so that the content check holds each to a declared variable.</summary>
    [Fact]
    public void the_selector_names_every_remote_weight_that_it_reads()
    {
        WeightedRandomSelector selector = new();
        selector.init_default_weights(["Gift", "Wall"], "Event.CoinWeights");
        selector.add_item("Blue", 1, 2, enabled: true, 1);
        selector.reset_weights();

        Assert.Equal(["Event.CoinWeights.Gift.Initial", "Event.CoinWeights.Gift.Max", "Event.CoinWeights.Wall.Initial",
            "Event.CoinWeights.Wall.Max", "CoinWeights.Gift.Initial", "CoinWeights.Wall.Initial", "CoinWeights.Blue.Initial"],
            selector.ComposedKeys);
    }

    [Fact]
    public void tiers_unlock_by_level_and_a_malformed_array_leaves_the_default()
    {
        LevelBasedValue<float> speed = new("speed", [1, 1f, 10.5f, 1.25f, 25, 1.5f], 9);

        // The array holds pairs of level and value, with tiers counted from 0. The level 10.5
        // counts as 10, so level 10 already opens tier 1; tier 2 needs 25 and is refused at 12.
        Assert.Equal((1, 25), (speed.highest_unlocked_tier(10), speed.next_unlock_level(10)));
        Assert.False(speed.try_set_tier(2, 12));
        Assert.True(speed.try_set_tier(1, 12));
        Assert.Equal(1.25f, speed.Value);
        Assert.Equal(9, new LevelBasedValue<float>("odd", [1, 2, 3], 9).Value);
    }

    [Fact]
    public void a_layout_script_skips_bad_triples_and_is_refused_when_it_is_not_made_of_triples()
    {
        var layout = ItemCollectableSaveData.parse_starting_layout_string(
            "Rizi.Basic,0.1,-0.4,Rizi,0,0,Rizi.Red,x,0,Prize.Bear.Blue,0.3,0.2");

        // The second triple names no group and the third has no number for x, so two of four
        // remain. The numbers are across and along; the parser supplies the height.
        Assert.Equal(["Rizi.Basic.", "Prize.Bear.Blue"], layout!.Select(item => item.ToString()));
        Assert.Equal(new Vector3(0.1f, 0.35f, -0.4f), layout![0].Position);
        Assert.Null(ItemCollectableSaveData.parse_starting_layout_string("Rizi.Basic,0,0,Rizi.Red"));
        Assert.Null(ItemCollectableSaveData.parse_starting_layout_string(""));
    }

    [Fact]
    public void a_temporary_setting_is_undone_and_one_that_does_not_parse_is_ignored()
    {
        new SceneObject().add_component<RigidBodySettingsApplier>();
        var body = new SceneObject().attach(new RigidBody { Mass = 2 });

        RigidBodySettingsApplier.apply(body, [new() { m_type = RigidBodySetting.SettingType.Mass, m_value = "abc" }]);
        RigidBodySettingsApplier.apply_temporary_setting(
            body, new() { m_type = RigidBodySetting.SettingType.Mass, m_value = "5" }, 1);
        Assert.Equal(5, body.Mass);

        play(1.1f);
        Assert.Equal(2, body.Mass);
    }
}
