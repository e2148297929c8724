namespace CoinShover.Tests;

/// <summary>The daily quests' reward dialog's row labels.</summary>
public sealed class DailyQuestRewardDialogTests
{
    [Theory]
    [InlineData(1, "Bear", "Bear")]
    [InlineData(0, "Bear", "Bear")]
    [InlineData(2, "Silver Rizi", "2 Silver Rizis")]
    [InlineData(3, "Puzzle Piece", "3 Puzzle Pieces")]
    public void a_row_reads_its_count_from_two_on_and_a_plural_above_one(int count, string name, string expected) =>
        Assert.Equal(expected, DailyQuestRewardDialogUI.label_of(count, name));
}
