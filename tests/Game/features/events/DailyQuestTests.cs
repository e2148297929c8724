/*
 * Plays the daily quests through their whole cycle: a set of three is dealt, progressed or
 * finished, claimed for a chest, and replaced once its day is over. Each test joins the script
 * pieces STARTED, DAY, VISIT and FINISH_AND_CLAIM into one text for m_drive, which runs it against
 * the game. Moving the clock alone deals nothing here; a VISIT has to follow, since opening the
 * screen is what replaces a set that has run out. Lines printed by get come back in order as the
 * seen array, which the assertions index by position.
 */
namespace CoinShover.Tests;

/// <summary>The daily quests, in the whole game.</summary>
[Collection("Daily quests")]
public sealed class DailyQuestTests : IDisposable
{
    /// <summary>
    /// 86460 seconds is a day and one minute, enough to carry the clock past the end of a set. The
    /// line break at the end lets the next command follow directly.
    /// </summary>
    const string MANAGER = "DailyQuestManager", DAY = "clock 86460\n";

    /// <summary>
    /// The blank last line makes the text end in a line break, so a command can be written straight
    /// after {STARTED}.
    /// </summary>
    const string STARTED = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        # The pusher stands, so that no win from the board raises a level whose unlock comes up in front of a chest.
        call Plow.disable
        wait 1

        """;

    /// <summary>Opens and closes the screen, which replaces a set that has run out.</summary>
    const string VISIT = $"call {MANAGER}.on_show_daily_quest_screen_receiver 0 null\ncall {MANAGER}.on_hide_screen_receiver 0 null\nwait 0.5\n";

    /// <summary>Finishes the whole set with quest tokens, and claims its chest from the screen.</summary>
    const string FINISH_AND_CLAIM = $"""
        call PlayerResourceManager.add_amount QuestTokens 3 Reward
        call {MANAGER}.on_force_quest_completion_receiver 0 null
        call {MANAGER}.on_force_quest_completion_receiver 1 null
        call {MANAGER}.on_force_quest_completion_receiver 2 null
        call {MANAGER}.on_claim_reward_receiver 0 null
        until RewardedChestManager.IsRewardDialogOpen True 2
        wait 0.5
        call DefaultCallbackRegistry.call RewardedChest.OnOpenBoxButtonClicked 0 null
        until RewardedChest.TapToClaimEnabled True 4
        call DefaultCallbackRegistry.call RewardedChest.on_claim_rewards_button_clicked 0 null
        until RewardedChestManager.IsRewardInProgress False 30
        until Menus.IsScreenLocked False 30

        """;

    /// <summary>
    /// Prints the difficulties of slots 0 to 2, one line each, then checks the tier. The expect
    /// adds no line to the output, so a call adds exactly three entries to seen.
    /// </summary>
    static string difficulties(int tier) => string.Concat(Enumerable.Range(0, 3).Select(slot => $"get {MANAGER}.CurrentQuests.{slot}.Difficulty\n")) + $"expect DailyQuests.ActiveTier {tier}\n";

    /// <summary>
    /// A second run() on the same drive takes up the state the first one left, which the restart
    /// tests rely on.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void finishing_now_costs_what_is_left_of_the_way_and_a_token_makes_it_free()
    {
        // The price falls with the part still missing: 40 of 40 left costs 3, 20 left costs 2, and
        // 12 or even 1 left costs 1. A value set to 41 is held at 39, so setting it cannot
        // complete the quest. The player starts with 5, so 5 + 10 - 1 leaves 14. With a token held
        // the next finish is free, and a call for the completed quest 1 or for slot 7, which does
        // not exist, must not use it up.
        m_drive.run($"""
            {STARTED}expect DailyQuests.Quest1.FillString 0/40
            expect DailyQuests.Quest1.FinishNowCost 3
            call {MANAGER}.CurrentQuests.1.set_CurrentValue 20
            expect DailyQuests.Quest1.FinishNowCost 2
            call {MANAGER}.CurrentQuests.1.set_CurrentValue 28
            expect DailyQuests.Quest1.FinishNowCost 1
            call {MANAGER}.CurrentQuests.1.set_CurrentValue 39
            expect DailyQuests.Quest1.FinishNowCost 1
            call {MANAGER}.CurrentQuests.1.set_CurrentValue 41
            expect DailyQuests.Quest1.FillString 39/40
            call PlayerResourceManager.add_amount PremiumCurrency 10 Reward
            call {MANAGER}.on_force_quest_completion_receiver 1 null
            expect PlayerResource.PremiumCurrency.Amount 14
            expect DailyQuests.Quest1.Complete True
            expect {MANAGER}.CurrentQuests.1.IsConnected False
            call PlayerResourceManager.add_amount QuestTokens 1 Reward
            expect DailyQuests.Quest0.FinishNowCost Free!
            call {MANAGER}.on_force_quest_completion_receiver 1 null
            expect PlayerResource.QuestTokens.Amount 1
            call {MANAGER}.on_force_quest_completion_receiver 7 null
            call {MANAGER}.on_force_quest_completion_receiver 0 null
            expect PlayerResource.QuestTokens.Amount 0
            expect PlayerResource.PremiumCurrency.Amount 14
            expect DailyQuests.NumQuestsComplete 2
            """);
    }

    [Fact]
    public void the_chest_opens_once_a_set_and_only_when_all_three_are_done_and_the_next_set_is_sold_only_while_it_waits()
    {
        // The claim and the unlock sent before the set is finished must change nothing: no dialog,
        // 35 still held, tier 0. After the real claim a second one must not raise the tier again.
        string[] seen = m_drive.run($"""
            {STARTED}call PlayerResourceManager.add_amount PremiumCurrency 30 Reward
            call {MANAGER}.on_claim_reward_receiver 0 null
            call {MANAGER}.on_unlock_next_receiver 0 null
            expect RewardedChestManager.IsRewardDialogOpen False
            expect PlayerResource.PremiumCurrency.Amount 35
            expect DailyQuests.ActiveTier 0
            {FINISH_AND_CLAIM}expect DailyQuests.ActiveTier 1
            expect {MANAGER}.AreRewardsClaimed True
            call {MANAGER}.on_claim_reward_receiver 0 null
            expect DailyQuests.ActiveTier 1
            expect DailyQuests.IsWaiting True
            get PlayerResource.PremiumCurrency.Amount
            call {MANAGER}.on_unlock_next_receiver 0 null
            get PlayerResource.PremiumCurrency.Amount
            expect DailyQuests.IsWaiting False
            {difficulties(1)}
            """);

        // The last five lines are the balance before the unlock, the balance after it and three
        // difficulties, so the next set costs 10.
        Assert.Equal(10, int.Parse(seen[^5]) - int.Parse(seen[^4]));
        Assert.Equal(["Easy", "Medium", "Hard"], seen[^3..]);
    }

    /// <summary>
    /// The streak: each claimed set raises the tier to the last; a set left unfinished loses it, and so does a claimed set
    /// left for more than two days after its end, but not one left for less.
    /// </summary>
    [Fact]
    public void the_streak_rises_to_the_last_tier_and_falls_with_an_unfinished_set_or_a_long_absence()
    {
        // Seven claims from tier 0 reach 6 and stop there, since it is the last tier. Each round
        // ends with a day and a visit, so a fresh, unfinished set is left over at the end.
        var seven_sets = string.Concat(Enumerable.Repeat($"{FINISH_AND_CLAIM}{DAY}{VISIT}", 7));
        // That unfinished set drops the tier to 0 at the next visit. The claimed set after it
        // raises the tier to 1, and 216000 seconds (60 hours) is 36 hours past the end of a
        // one-day set, so the tier holds. After the next claim, 262800 seconds (73 hours) is 49
        // hours past the end, more than two days, and the streak is lost.
        string[] seen = m_drive.run($"""
            {STARTED}{seven_sets}expect DailyQuests.ActiveTier 6
            {DAY}{VISIT}{difficulties(0)}{DAY}{VISIT}{difficulties(0)}{FINISH_AND_CLAIM}            clock 216000
            {VISIT}expect DailyQuests.ActiveTier 1
            {FINISH_AND_CLAIM}            clock 262800
            {VISIT}expect DailyQuests.ActiveTier 0
            """);

        Assert.Equal(["Easy", "Easy", "Medium", "Easy", "Easy", "Medium"], seen.Where(line => line is "Easy" or "Medium" or "Hard"));
    }

    [Fact]
    public void the_first_set_is_the_same_for_everyone_and_a_set_comes_back_as_it_was_after_a_restart()
    {
        // Leaves one quest part done at 17 and one completed by a token, so that the second run
        // can tell a restored set from a newly dealt one.
        m_drive.run($"""
            {STARTED}{difficulties(0)}call {MANAGER}.CurrentQuests.1.set_CurrentValue 17
            call PlayerResourceManager.add_amount QuestTokens 1 Reward
            call {MANAGER}.on_force_quest_completion_receiver 2 null
            quit
            """);
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            get {MANAGER}.CurrentQuests.0.QuestType
            get {MANAGER}.CurrentQuests.1.QuestType
            get {MANAGER}.CurrentQuests.2.QuestType
            {difficulties(0)}expect DailyQuests.Quest1.FillString 17/40
            expect DailyQuests.Quest2.Complete True
            expect DailyQuests.NumQuestsComplete 1
            call ScreenFeedback.fetch_game_info
            """);

        // Three types come first, then three difficulties. The very first set is Easy throughout,
        // whereas later sets at tier 0 end in a Medium quest.
        Assert.Equal(["Shake", "CoinCollect", "MysteryBoxCollect", "Easy", "Easy", "Easy"], seen[..6]);
        Assert.Contains(seen, line => line.Contains("Shake-Easy [0/1],  CoinCollect-Easy [17/40],  MysteryBoxCollect-Easy [Complete]"));
    }

    /// <summary>
    /// A set belongs to the day it was dealt for: a clock set back a day, and brought right again, finds the same set with
    /// its progress and its paid chest, and only its true end deals the next one, once.
    /// </summary>
    [Fact]
    public void a_clock_set_back_and_brought_right_keeps_the_days_set_and_deals_one_new_set_at_its_end()
    {
        // The claim comes before the clock goes back, so a set dealt anew for the earlier day
        // would show up as one with unclaimed rewards.
        m_drive.run($"""
            {STARTED}call {MANAGER}.CurrentQuests.1.set_CurrentValue 7
            {FINISH_AND_CLAIM}expect DailyQuests.ActiveTier 1
            clock -86400
            quit
            """);
        // Going forward 86400 seconds cancels the step back. One hour later the set must still
        // stand; 3600 + 82860 = 86460 seconds passes its end by a minute, and only then is a new
        // one dealt.
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            {VISIT}expect {MANAGER}.IsQuestExpired False
            expect {MANAGER}.AreRewardsClaimed True
            clock 86400
            {VISIT}expect {MANAGER}.AreRewardsClaimed True
            expect DailyQuests.NumQuestsComplete 3
            expect DailyQuests.ActiveTier 1
            get {MANAGER}.StartDate
            clock 3600
            {VISIT}expect {MANAGER}.AreRewardsClaimed True
            clock 82860
            {VISIT}expect {MANAGER}.AreRewardsClaimed False
            expect DailyQuests.NumQuestsComplete 0
            get {MANAGER}.StartDate
            {VISIT}get {MANAGER}.StartDate
            """);

        // The last two dates surround an extra visit, which must not deal again; the first date
        // belongs to the old set and has to differ.
        Assert.Equal(seen[^1], seen[^2]);
        Assert.NotEqual(seen[0], seen[^1]);
    }

    /// <summary>
    /// A set deals only what may be met: no wheel before the wheel opens, no keys before crafting, never a row of prizes
    /// without a loss to the gutter, nor another edition's kinds, and puzzle pieces never first nor second at the first tier.
    /// </summary>
    [Fact]
    public void sets_deal_only_the_quests_that_may_be_met()
    {
        // Each round deals a new set and prints its three quest types, so count rounds give 3 ×
        // count lines.
        static string sets(int count) => string.Concat(Enumerable.Repeat(
            $"{DAY}{VISIT}" + string.Concat(Enumerable.Range(0, 3).Select(slot => $"get {MANAGER}.CurrentQuests.{slot}.QuestType\n")), count));
        // The level printed between the two batches marks where they part. Level 7 opens the wheel
        // but not yet crafting, which needs level 8, so key quests stay barred in the second batch
        // too.
        string[] seen = m_drive.run($"""
            {STARTED}expect SpinWheelManager.IsUnlocked False
            expect CraftingManager.IsUnlocked False
            {sets(25)}get Progression.CurrentLevel
            call Progression.debug_increase_level_to 7
            wait 1
            back_out
            expect SpinWheelManager.IsUnlocked True
            {sets(25)}
            """);

        // Quest types are words, so the first line that parses as a number is the level; the sets
        // on either side are cut into threes.
        int split = Array.FindIndex(seen, line => int.TryParse(line, out _));
        string[][] before = [.. seen[..split].Chunk(3)], after = [.. seen[(split + 1)..].Chunk(3)];
        Assert.Equal((25, 25), (before.Length, after.Length));
        string[] never = ["PrizeCollectNoGutters", "CollectCraftingKeys", "CollectChipStacks", "Roll", "SpinSlotMachine", "Invalid"];
        Assert.All(before.Concat(after), set => Assert.Empty(set.Intersect(never)));
        // No set here is ever finished, so the tier stays at 0 and the first tier's rule for
        // puzzle pieces applies to all fifty sets.
        Assert.All(before.Concat(after), set => Assert.DoesNotContain("PuzzleCollect", set[..2]));
        Assert.DoesNotContain(before, set => set.Contains("FortuneWheel"));
        Assert.Contains(after, set => set.Contains("FortuneWheel"));
    }

    /// <summary>The history keeps the last thirty sets: the thirtieth drops the oldest and leaves the one before it empty.</summary>
    [Fact]
    public void the_history_keeps_the_last_thirty_sets()
    {
        // With the set dealt at the start, 29 more make thirty. The first is marked with a
        // progress of 7 so that its loss can be seen.
        var sets = string.Concat(Enumerable.Repeat($"{DAY}{VISIT}", 29));
        string[] seen = m_drive.run($"""
            {STARTED}call {MANAGER}.CurrentQuests.1.set_CurrentValue 7
            {sets}call {MANAGER}.save
            call SaveSystemHelper.get_string Dailyquest::DailyQuestHistory
            """);

        string[] entries = seen[^1].Split('|');
        Assert.Equal(30, entries.Length);
        Assert.DoesNotContain(entries, entry => entry.Contains("[7/40]"));
        Assert.All(entries[..28].Concat(entries[29..]), entry => Assert.Matches(@"^(\w+-\w+ \[\d+/\d+\],  ){3}$", entry));
        // Thirty sets less the dropped oldest leave 29 filled entries: 28 in front of the empty
        // one and the newest behind it.
        Assert.Equal("", entries[28]);
    }
}
