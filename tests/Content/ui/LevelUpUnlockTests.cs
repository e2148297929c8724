/*
 * Checks what find_unlocks lists for a level against the game's own content. The constructor
 * places the managers on one object and initialises them before each test. One test turns each
 * level's unlocks into a line of text and compares it with s_listed; the other repeats the search
 * into a single list and counts the bytes allocated.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>What the level-up prompt lists at each level, with the game's own rows and default tuning.</summary>
public sealed class LevelUpUnlockTests : EngineTest
{
    public LevelUpUnlockTests()
    {
        frames();
        node("Managers", new ResourceManager(), new Progression(), new BonusSystem(), CollectionsContent.managers(),
            new PlowSpeedManager(), LevelUpPrompt.manager()).place();
        BonusSystem.Instance.init();
        CollectionsManager.Instance.init();
        CollectionsManager.Instance.load_machine_prizes(MachineNames.RovIdide);
        PlowSpeedManager.Instance.init();
    }

    /// <summary>
    /// Names an unlock that has a collection by its prize line and another by its record's text, in
    /// the order found; no unlocks give an empty text.
    /// </summary>
    static string texts_at(int level)
    {
        List<(ProgressionUnlockUIData Record, Collection? Collection)> unlocks = [];
        ProgressionUI.Instance.find_unlocks(level, unlocks);
        return string.Join(", ", unlocks.Select(unlock => unlock.Collection?.PrizeLineIdentifier ?? unlock.Record.Text));
    }

    static readonly Dictionary<int, string> s_listed = new()
    {
        [1] = "Scratch-Off, Pusher Speed",
        [3] = "Mystery Box",
        [5] = "Puzzles, Pusher Speed, Ducky",
        [6] = "Fortune Wheel",
        [8] = "Crafting, Dinosaur",
        [10] = "Pusher Speed",
        [15] = "Pusher Speed, Die",
        [25] = "Umbrella",
        [35] = "YoYo",
        [45] = "Elephant",
        [55] = "Fox",
        [60] = "Chip Shover",
    };

    [Fact]
    public void each_level_lists_the_unlocks_that_open_at_exactly_it()
    {
        // Runs from 0 to 61, one past the last level listed; a level missing from s_listed, such
        // as 2, must list nothing.
        foreach (int level in Enumerable.Range(0, 62))
            Assert.Equal((level, s_listed.GetValueOrDefault(level, "")), (level, texts_at(level)));
    }

    /// <summary>The prompt's list is found again at each level-up, into the list kept from the last, with no garbage.</summary>
    [Fact]
    public void listing_the_unlocks_again_leaves_no_garbage()
    {
        List<(ProgressionUnlockUIData Record, Collection? Collection)> unlocks = new(ProgressionUI.MAX_UNLOCKS);
        int[] levels = [1, 5, 8, 60, 61];
        // A first search, made before the count, takes the allocations that happen only once.
        ProgressionUI.Instance.find_unlocks(5, unlocks);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (int level in levels)
            ProgressionUI.Instance.find_unlocks(level, unlocks);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
