using System.Reflection;

namespace CoinShover.Tests;

/// <summary>The daily quests' kinds, each counting its moments of the game toward a target.</summary>
public sealed class QuestKindTests : ComponentTest
{
    static QuestBase quest(QuestType type, QuestDifficulty difficulty = QuestDifficulty.Easy, int progress = 0) =>
        QuestBase.create(new QuestData { m_quest_type = type, m_easy_count = 5, m_medium_count = 20, m_hard_count = 30 },
            difficulty, 0, progress)!;

    /// <summary>Raises a game event as the class that owns it does.</summary>
    static void raise(Type owner, string name, params object?[] arguments) =>
        ((Delegate?)owner.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null))?.DynamicInvoke(arguments);

    static void shake(ShakeSystem.ShakeLevel level) => raise(typeof(ShakeSystem), nameof(ShakeSystem.on_shake_applied_event), level);

    /// <summary>A roll counts as a shake does, and of the meter's levels only the top one counts.</summary>
    [Theory]
    [InlineData(QuestType.Shake)]
    [InlineData(QuestType.Roll)]
    public void only_a_shake_at_the_meter_s_top_counts(QuestType type)
    {
        var counting = quest(type);
        foreach (var level in Enum.GetValues<ShakeSystem.ShakeLevel>())
            shake(level);

        Assert.Equal(1, counting.CurrentValue);
        counting.disconnect();
    }

    /// <summary>A prize lost in the gutter sets a run of prizes back to nothing.</summary>
    [Fact]
    public void a_guttered_prize_breaks_a_run_of_prizes()
    {
        var run = quest(QuestType.PrizeCollectNoGutters, progress: 3);
        raise(typeof(CollectionsManager), nameof(CollectionsManager.on_prize_collected_event), null, 10, false);
        Assert.Equal("4/5", run.FillString);

        raise(typeof(CollectionsManager), nameof(CollectionsManager.on_prize_guttered_event), [null]);
        Assert.Equal("0/5", run.FillString);
        run.disconnect();
    }

    /// <summary>
    /// A quest counts to the target of its difficulty and then stops listening; a count past the target is ignored, and a
    /// kind that has no quest gives none.
    /// </summary>
    [Fact]
    public void a_quest_counts_to_its_difficulty_s_target_and_then_stops_listening()
    {
        var drops = quest(QuestType.PrizeCollect, QuestDifficulty.Medium);
        Assert.Equal(("0/20", true), (drops.FillString, drops.IsConnected));
        for (var i = 0; i < 21; i++)
            raise(typeof(CollectionsManager), nameof(CollectionsManager.on_prize_collected_event), null, 10, false);

        Assert.Equal(("20/20", true, false), (drops.FillString, drops.IsComplete, drops.IsConnected));
        drops.CurrentValue = 21;
        Assert.Equal(20, drops.CurrentValue);
        Assert.Null(QuestBase.create(new QuestData { m_quest_type = QuestType.CollectGhostCoins, m_easy_count = 1 }, QuestDifficulty.Easy, 0, 0));
    }
}
