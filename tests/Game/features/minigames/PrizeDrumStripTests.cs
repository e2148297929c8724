/*
 * Rolls the prize drum's box frame by frame, without the game around it, and checks where it
 * stops. The constructor loads the view, shows the box and runs a frame, and xUnit does this anew
 * for each case. A case then hands the box its prizes and the identifier of the winner.
 */
using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>The prize drum's strip on its own, with as many prizes as a table of cases gives it.</summary>
public sealed class PrizeDrumStripTests : ToolkitTest
{
    readonly GamblersBox m_box;

    public PrizeDrumStripTests()
    {
        m_box = ResourceManager.Instance.load_template(Ids.of(DrumContent.VIEW_PATH))!.place()
            .get_component_in_children<GamblersBox>(true)!;
        m_box.show_box();
        frames();
    }

    /// <summary>
    /// Number, name and text all follow from the index: prize 5 is "Prize5" and reads "6 Shover
    /// Dollars", so the label alone tells which prize the strip stopped on.
    /// </summary>
    static MiniGameReward[] prizes(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
        {
            RewardShoverDollar dollars = new() { m_amount_per_level = [i + 1], m_identifier = $"Prize{i}" };
            return node($"Prize{i}", dollars, new MiniGameReward { m_reward = dollars, m_reward_description = $"{i + 1} Shover Dollars" })
                .place().the<MiniGameReward>();
        }),
    ];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(8, 5)]
    public void the_strip_rolls_and_comes_to_rest_on_the_drawn_prize_however_few_prizes_it_holds(int count, int winner)
    {
        m_box.start_cycling_reel(prizes(count), $"Prize{winner}");
        Assert.True(m_box.IsRolling);
        // The loop gives up after 60 * 20 = 1200 passes, so a strip that never stops fails with a
        // message instead of hanging the run.
        int frame = 0;
        for (; frame < 60 * 20 && m_box.IsRolling; frame++)
            frames();

        Assert.False(m_box.IsRolling, $"still rolling after {frame} frames");
        Assert.True(frame > 60, $"stopped after {frame} frames, without a roll at full speed");
        Assert.Equal($"{winner + 1} Shover Dollars", m_box.m_reward_description_label.Text);
    }
}
