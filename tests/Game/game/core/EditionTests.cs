/*
 * Looks editions up by name in Edition.All and checks their answers for machine names, Jackpot
 * being played by the jackpot edition and refused by the standard one.
 */
namespace CoinShover.Tests;

/// <summary>What each edition plays: its own machines, and those that no edition keeps to itself.</summary>
public sealed class EditionTests
{
    [Theory]
    [InlineData(Edition.STANDARD, "RovIdide", true)]
    [InlineData(Edition.STANDARD, "ChipShover", true)]
    [InlineData(Edition.STANDARD, "Jackpot", false)]
    [InlineData(JackpotEdition.NAME, "RovIdide", true)]
    [InlineData(JackpotEdition.NAME, "ChipShover", true)]
    [InlineData(JackpotEdition.NAME, "Jackpot", true)]
    public void an_edition_plays_its_own_machines_and_the_shared_ones(string edition, string machine, bool plays) =>
        Assert.Equal(plays, Edition.All.Single(each => each.Name == edition).plays(machine));

    /// <summary>
    /// The comparison covers order and count too, so adding an edition to Edition.All or reordering
    /// it fails here until this list follows.
    /// </summary>
    [Fact]
    public void each_edition_answers_its_own_remote_condition() =>
        Assert.Equal(["is_vanilla", "is_casino"], Edition.All.Select(edition => edition.ConditionName));
}
