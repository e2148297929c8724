namespace CoinShover.Tests;

/// <summary>The coins just won, which the HUD adds up until a few seconds pass without a gain.</summary>
public sealed class CoinIncomeTests : EngineTest
{
    readonly CoinManagerUI m_ui;

    public CoinIncomeTests() => m_ui = Nodes.node("Coins", new CoinManagerUI()).place().the<CoinManagerUI>();

    static (int Income, bool Shown) Income =>
        (NamedValueRegistry.Root.get_int(CoinManagerUI.INCOME), NamedValueRegistry.Root.get_bool("CoinManagerUI.CoinIncomeParticlesActive"));

    /// <summary>Each gain puts off the clearing, so a run of coins shows as one sum; counting them leaves no garbage.</summary>
    [Fact]
    public void gains_add_up_until_a_pause_and_cost_nothing()
    {
        m_ui.pop_up_coin_income(1);
        frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
            m_ui.pop_up_coin_income(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        play(2.9f);
        Assert.Equal((11, true), Income);
        m_ui.pop_up_coin_income(4);
        play(2.9f);
        Assert.Equal((15, true), Income);
        play(0.2f);
        Assert.Equal((0, false), Income);
        m_ui.pop_up_coin_income(3);
        Assert.Equal((3, true), Income);
    }
}
