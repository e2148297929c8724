/*
 * Checks economy rules on single components, without running the whole game: level bonuses, the
 * saved queue of boosts, feature locks and their conditions, sale prices, premium items with their
 * rewards, and the queue of tutorial prompts. Each test builds its own scene objects and sets
 * saved values through SaveSystemHelper. Results are read from the component, from the saved keys
 * or from the values published in NamedValueRegistry.
 */
namespace CoinShover.Tests;

public sealed class EconomyRuleTests : EngineTest
{
    [Fact]
    public void a_machine_without_level_bonuses_pays_none()
    {
        var manager = new SceneObject("Bonuses").add_component<LevelBonusManager>();

        manager.cycle_level_bonus(3);

        Assert.Null(manager.activate_level_bonus(give_unconditionally: true));
        Assert.Equal("", NamedValueRegistry.Root.get_string("LevelBonusManager.LevelBonusName"));
    }

    [Fact]
    public void a_damaged_queue_of_boosts_keeps_what_can_be_read()
    {
        SaveSystemHelper.set_string("Queue", "A:2||B|C:x|D:1:2|A:3");

        // The empty entry, B without a value and D with two are dropped. C keeps its key with 0,
        // as "x" is no number, and the later A replaces the earlier.
        Assert.Equal(new() { ["A"] = 3, ["C"] = 0 }, InstantBoostBase.load_dict<int>("Queue"));
    }

    /// <summary>
    /// In its own key 1 means locked; in the old one 0 does. The second and third rows set both
    /// keys so that they disagree, and the own key wins. With neither, the lock is shut.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(null, 0, true)]
    [InlineData(null, 2, false)]
    public void a_lock_reads_its_own_key_before_the_inverted_old_one(int? saved, int? legacy, bool locked)
    {
        const GameSaveKeys.Ids OLD = GameSaveKeys.Ids.VibrationEnabled;
        if (saved is { } flag)
            SaveSystemHelper.set_int("Gate", flag);
        if (legacy is { } old_flag)
            SaveSystemHelper.set_int(GameSaveKeys.get_save_key(OLD), old_flag);

        var gate = new SceneObject("Gate").attach(new FeatureLock { m_save_key = "Gate", m_legacy_save_key_id_to_migrate = OLD });

        Assert.Equal(locked, gate.IsLocked);
    }

    [Fact]
    public void another_machines_condition_is_passed_over_when_asking_but_keeps_the_lock_shut()
    {
        SceneObject feature = new("Feature");
        var gate = feature.attach(new FeatureLock { m_save_key = "Gate" });
        feature.attach(
            new FeaturePrerequisiteSaveFileValue { m_save_key = "Done", m_affected_machines = [MachineNames.ChipShover] });

        // The condition is unmet but belongs to a machine that is not the current one. Asking
        // skips it, while unlocking still demands it, so the lock opens only once "Done" is saved.
        FeaturePrerequisite.unlock_feature_if_all_prerequisites_met(feature);
        Assert.True(FeaturePrerequisite.are_feature_prerequisites_met(feature));
        Assert.True(gate.IsLocked);

        SaveSystemHelper.save_bool("Done", true);
        FeaturePrerequisite.unlock_feature_if_all_prerequisites_met(feature);
        // The default of 1 makes sure that the 0 was really written by the unlocking and is not
        // just a missing key.
        Assert.Equal(0, SaveSystemHelper.get_int("Gate", 1));
    }

    [Fact]
    public void a_sale_halves_prices_while_now_is_inside_its_window()
    {
        SceneObject shelf = new("Shelf");
        var sale = shelf.add_component<BonusItemsSale>();
        var item = shelf.attach(new GiantCoinPremiumItem { m_identifier = "Giant" });
        sale.init();
        item.init();
        sale.IsEnabled = true;
        // The sale is enabled but has no window around now yet, so the full price holds; with the
        // window set and the sale updated, 10 becomes 5.
        Assert.Equal(10, item.PremiumCurrencyCost);

        (sale.StartDate, sale.EndDate) = (BMDateTime.Now, BMDateTime.Now.AddDays(1));
        sale.update_boost_sale();

        Assert.Equal(5, NamedValueRegistry.Root.get_int("Boost.Giant.Cost"));
    }

    [Fact]
    public void the_moon_coin_counts_itself_and_its_reward_which_like_the_other_markers_only_names_itself()
    {
        SceneObject shelf = new("Shelf");
        var sale = shelf.add_component<BonusItemsSale>();
        RewardBase moon = shelf.attach(new RewardFullMoonEffect());
        var item = shelf.attach(new MoonCoinPremiumItem { m_identifier = "Moon", m_reward = moon });
        RewardBase[] markers = [moon, shelf.attach(new RewardPlowSpeed()), shelf.attach(new RewardEarthquake()),
            shelf.attach(new RewardOfflineRegenMultiplier())];
        sale.init();
        item.init();
        List<(string, int)> applied = [];
        void heard(string identifier, int cost) => applied.Add((identifier, cost));

        PremiumItem.on_after_premium_item_apply_effects_event += heard;
        try
        {
            item.apply_effects();
        }
        finally
        {
            // The event is static, so a listener left on it would go on hearing items used in
            // later tests.
            PremiumItem.on_after_premium_item_apply_effects_event -= heard;
        }
        Array.ForEach(markers, marker => marker.give_reward(0));

        Assert.Equal([("Moon", 5000)], applied);
        // One use raises the item's count by 2, one for itself and one for its reward, though the
        // event is heard once.
        Assert.Equal(2, item.ActivationsLifetime);
        Assert.Equal(["1 Full Moon", "1 Speed Up Plow"], markers[..2].Select(marker => marker.get_reward_text(0)));
    }

    [Fact]
    public void a_prompt_that_cannot_be_displayed_still_calls_its_owner_back_and_gives_the_game_back()
    {
        var manager = new SceneObject("Tutorials").add_component<TutorialManager>();
        TutorialPrompt invalid = new();
        TutorialPrompt unasked = new() { ResourceId = new() { m_id = 1 } }, last = new() { ResourceId = new() { m_id = 2 } };
        List<string> dismissed = [];
        manager.init();

        manager.add_and_show_tutorial(invalid, () => dismissed.Add("invalid"));
        manager.add_tutorial(unasked, () => dismissed.Add("unasked"));
        manager.add_and_show_tutorial(last, () => dismissed.Add("last"));
        play(1);
        Assert.Empty(dismissed);

        // The last prompt waits behind the unasked one, which nobody has asked to show. Marking
        // that as shown lets the queue move on without calling its owner; the last one then calls
        // back although it has nothing to display.
        manager.set_has_been_shown(unasked, true);
        play(1);
        Assert.Equal(["last"], dismissed);
        // A prompt that ends without being displayed must not leave the game's time stopped.
        Assert.True(Time.Scale > 0);
    }
}
