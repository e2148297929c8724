namespace CoinShover.Tests;

/// <summary>The sweepstakes' toasts that come in two corners: which of the pair may show outside the crafting event.</summary>
public sealed class BonusTestSweepstakesTests : EngineTest
{
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, false)]
    public void outside_the_crafting_event_only_the_toast_of_the_usual_corner_may_show(bool flipped, bool? answer)
    {
        BonusTest[] pair =
        [
            new BonusTestSweepstakesClaimPrize { m_flip_sides = flipped },
            new BonusTestSweepstakesEntriesOrResults { m_flip_sides = flipped },
        ];
        foreach (BonusTest toast in pair)
        {
            Nodes.node("Toast", toast).place();
            Assert.Equal(answer, toast.ShowConditionals.Single(rule => rule.Identifier == "Crafting Event Active").BooleanFunction());
        }
    }
}
