/*
 * Checks how crafting keys are dropped, priced, bought and spent. The two theories call
 * CraftingCost and KeySpawnManager.drop_bounds directly; the other tests hand m_drive a script
 * whose commands run in order against the whole game, with expect lines stating what must hold at
 * that point. Scripts that need crafting open from the start begin with AT_LEVEL_8, while the drop
 * test climbs from level 7 to 8 itself to see both sides of the unlock. Purchases are judged by
 * the balances they leave.
 */
namespace CoinShover.Tests;

/// <summary>Keys and the workshop's chests, in the whole game.</summary>
[Collection("Crafting")]
public sealed class CraftingTests : IDisposable
{
    /// <summary>A player who has just reached the level that opens crafting, with its lessons out of the way.</summary>
    const string AT_LEVEL_8 = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level_to 8
        wait 1

        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has a drive of its
    /// own, and Dispose() ends it even when a script fails.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// An array of exactly four amounts is read in the order common, uncommon, rare, super rare,
    /// and a negative amount in it becomes 0, as the -2 does. Three, five or no amounts fall back
    /// as a whole to 1, 1, 0, 0, so none of the nines is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 0, 0, 0 }, 10, 0, 0, 0)]
    [InlineData(new[] { 0, 12, 3, 1 }, 0, 12, 3, 1)]
    [InlineData(new[] { 5, -2, 0, 0 }, 5, 0, 0, 0)]
    [InlineData(new[] { 9, 9, 9 }, 1, 1, 0, 0)]
    [InlineData(new[] { 9, 9, 9, 9, 9 }, 1, 1, 0, 0)]
    [InlineData(new int[0], 1, 1, 0, 0)]
    public void a_remote_price_of_four_amounts_is_taken_as_it_stands_and_any_other_costs_one_common_and_one_uncommon_key(
        int[] remote, int common, int uncommon, int rare, int super_rare)
    {
        CraftingCost cost = new(remote);

        Assert.Equal((common, uncommon, rare, super_rare), (cost.Common, cost.Uncommon, cost.Rare, cost.SuperRare));
    }

    /// <summary>
    /// Bounds given the wrong way round are swapped and a negative one is raised to 0, so the lower
    /// never exceeds the upper: (20, 12) gives (12, 20), and (-3, 5) gives (0, 5).
    /// </summary>
    [Theory]
    [InlineData(12, 20, 12, 20)]
    [InlineData(20, 12, 12, 20)]
    [InlineData(-3, 5, 0, 5)]
    [InlineData(0, 0, 0, 0)]
    public void the_drawn_drop_count_keeps_within_sound_bounds(int min, int max, int sound_min, int sound_max) =>
        Assert.Equal((sound_min, sound_max), KeySpawnManager.drop_bounds(min, max));

    [Fact]
    public void drops_count_towards_a_key_only_once_crafting_is_open_and_a_collected_key_credits_its_rarity()
    {
        // The taps at level 7 must leave the counter at 0. After the unlock the trigger still
        // reads -1, because it is drawn only with the first drop that counts, and then lies
        // between 12 and 20. Two spawns in a row leave one key on the field, and collecting it
        // credits a rare key, so the Golden call added nothing.
        m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level_to 7
            wait 1
            tap 0.5 0.74
            wait 0.6
            tap 0.5 0.74
            wait 0.6
            expect KeySpawnManager.KeySpawnCounter 0
            expect CraftingManager.IsUnlocked False
            call Progression.debug_increase_level_to 8
            wait 1
            expect CraftingManager.IsUnlocked True
            expect KeySpawnManager.KeySpawnTrigger -1
            tap 0.5 0.74
            wait 0.6
            expect KeySpawnManager.KeySpawnCounter 1
            expect KeySpawnManager.KeySpawnTrigger >=12
            expect KeySpawnManager.KeySpawnTrigger <=20
            call KeySpawnManager.spawn_key Rare Debug
            call KeySpawnManager.spawn_key Golden Debug
            expect KeySpawnManager.KeysOnField 1
            call KeySpawnManager.debug_collect_key
            expect PlayerResource.CraftingItemRare.Amount 1
            expect KeySpawnManager.KeysOnField 0
            call KeySpawnManager.spawn_key Rare Debug
            expect KeySpawnManager.KeysOnField 1
            wait 1
            call KeySpawnManager.debug_collect_key
            expect PlayerResource.CraftingItemRare.Amount 2
            expect KeySpawnManager.KeysOnField 0
            """);
    }

    [Fact]
    public void the_weights_follow_the_machine_and_take_in_super_rare_keys_at_their_next_rebuild()
    {
        // Naming a machine changes the weights at once, and a name without weights of its own,
        // here Elsewhere, brings back 1000, 200 and 40. The first super rare key unlocks its
        // rarity immediately, but the table keeps three entries until rebuild_weights adds the
        // fourth, with a weight of 0.
        m_drive.run($"""
            {AT_LEVEL_8}expect KeySpawnManager.WeightsText "Common 1000, Uncommon 200, Rare 40"
            call KeySpawnManager.set_key_spawn_weights ChipShover
            expect KeySpawnManager.WeightsText "Common 730, Uncommon 270, Rare 40"
            call KeySpawnManager.set_key_spawn_weights Elsewhere
            expect KeySpawnManager.WeightsText "Common 1000, Uncommon 200, Rare 40"
            expect CraftingManager.IsSuperRareKeyUnlocked False
            call PlayerResourceManager.add_amount CraftingItemSuperRare 1 ItemKey
            expect CraftingManager.IsSuperRareKeyUnlocked True
            expect KeySpawnManager.WeightsText "Common 1000, Uncommon 200, Rare 40"
            call KeySpawnManager.rebuild_weights
            expect KeySpawnManager.WeightsText "Common 1000, Uncommon 200, Rare 40, SuperRare 0"
            """);
    }

    /// <summary>
    /// Each purchase of the boost of the day within its day costs more, by its rarity's step, and what was bought runs only
    /// once the workshop has closed.
    /// </summary>
    [Fact]
    public void each_purchase_of_the_boost_of_the_day_costs_more_and_the_boost_runs_when_the_workshop_closes()
    {
        // The price starts at 10 and rises by 8 with each purchase: the two cost 10 + 18 = 28,
        // which leaves 72 of 100 keys, and the next would cost 26. The count of active boosts
        // stays 0 until back_out closes the workshop.
        m_drive.run($"""
            {AT_LEVEL_8}back_out
            call CraftingManager.show_crafting_screen MenuCraftingButton
            until CraftingManager.CraftingScreenShowing True 3
            expect CraftingSystem.BoostOfTheDay.DisplayName "Key Doubler"
            expect CraftingManager.BoostOfTheDay.Cost.Common 10
            call PlayerResourceManager.add_amount CraftingItemCommon 100 Reward
            call DefaultCallbackRegistry.call CraftingSystem.BoostOfTheDay.purchase 0 null
            call DefaultCallbackRegistry.call CraftingSystem.BoostOfTheDay.purchase 0 null
            expect CraftingManager.BoostOfTheDay.Cost.Common 26
            expect CraftingManager.BoostOfTheDay.Cost.Uncommon 0
            expect PlayerResource.CraftingItemCommon.Amount 72
            expect ActiveBoosts.Count 0
            back_out
            until ActiveBoosts.Count 1 2
            """);
    }

    [Fact]
    public void a_chest_takes_its_keys_only_when_all_are_held_and_shows_two_seconds_later_over_the_hidden_workshop()
    {
        // Nine keys are one short of the price of ten, so the first call must leave them
        // untouched. Once the tenth is added, the purchase takes all ten at once, but the dialog
        // comes between 1.8 and 2.3 seconds later. The workshop still reports itself as showing
        // then, and the hardware buttons stay off.
        m_drive.run($"""
            {AT_LEVEL_8}call CraftingManager.show_crafting_screen MenuCraftingButton
            until CraftingManager.CraftingScreenShowing True 2
            wait 0.5
            call PlayerResourceManager.add_amount CraftingItemCommon 9 ItemKey
            call CraftingChestManager.on_purchase_chest_receiver 0 null
            expect PlayerResource.CraftingItemCommon.Amount 9
            call PlayerResourceManager.add_amount CraftingItemCommon 1 ItemKey
            expect CraftingChestManager.IsPurchaseAvailable True
            call CraftingChestManager.on_purchase_chest_receiver 5 null
            call CraftingChestManager.on_purchase_chest_receiver 0 null
            expect PlayerResource.CraftingItemCommon.Amount 0
            wait 1.8
            expect RewardedChestManager.IsRewardDialogOpen False
            until RewardedChestManager.IsRewardDialogOpen True 0.5
            expect CraftingManager.CraftingScreenShowing True
            expect HardwareButtonInputManager.AreHardwareButtonsEnabled False
            """);
    }

    [Fact]
    public void a_key_pack_costs_its_price_exactly_and_super_rare_keys_are_not_sold_while_they_are_locked()
    {
        // Purchases go through the callback registry, as a button's would, and the number after
        // BUY picks the pack.
        const string BUY = "call DefaultCallbackRegistry.call CraftingManager.Keys.purchase_keys_receiver";
        // Adding 95 gives 100, so the player starts with 5. Super rare keys read as affordable,
        // which looks only at the balance, yet calls 10 and 6 take and give nothing while that
        // rarity is locked. Taking 60 away leaves 40 for packs 9 and 7 together, and the balance
        // ends at exactly 0; the last call then finds no money and the common keys stay at 10.
        string[] seen = m_drive.run($"""
            {AT_LEVEL_8}call CraftingManager.show_crafting_screen MenuCraftingButton
            until CraftingManager.CraftingScreenShowing True 2
            call PlayerResourceManager.add_amount PremiumCurrency 95 Reward
            expect CraftingManager.Keys.PurchaseIndividual.SuperRare.IsAffordable True
            {BUY} 10 null
            {BUY} 6 null
            expect PlayerResource.CraftingItemSuperRare.Amount 0
            expect PlayerResource.PremiumCurrency.Amount 100
            {BUY} 9 null
            expect PlayerResource.CraftingItemRare.Amount 9
            call PlayerResourceManager.remove_amount PremiumCurrency 60 CraftingKeyPurchase
            expect CraftingManager.Keys.PurchaseIndividual.Common.IsAffordable True
            {BUY} 7 null
            expect PlayerResource.CraftingItemCommon.Amount 10
            expect PlayerResource.PremiumCurrency.Amount 0
            expect CraftingManager.Keys.PurchaseIndividual.Common.IsAffordable False
            {BUY} 7 null
            expect PlayerResource.CraftingItemCommon.Amount 10
            """);
    }
}
