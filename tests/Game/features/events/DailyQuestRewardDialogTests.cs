/*
 * Checks the daily quests' reward dialog without the whole game: row texts through the static
 * label_of, and the box through a dialog placed with reveal clips made for the test. Taps are sent
 * by name through DefaultCallbackRegistry and counted through the dialog's static events. A claim
 * counts only after set_values, a tap on the box and the end of the reveal, in that order.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The daily quests' reward dialog: its row labels, and the box, which opens once.</summary>
public sealed class DailyQuestRewardDialogTests : ToolkitTest
{
    /// <summary>
    /// A count of 0 or 1 gives the bare name even where a plural is passed; without a plural, an s
    /// is added to the name.
    /// </summary>
    [Theory]
    [InlineData(1, "Bear", null, "Bear")]
    [InlineData(0, "Bear", null, "Bear")]
    [InlineData(3, "Puzzle Piece", null, "3 Puzzle Pieces")]
    [InlineData(2, "Silver Rizi", "Silver Coins", "2 Silver Coins")]
    [InlineData(1, "Silver Rizi", "Silver Coins", "Silver Rizi")]
    public void a_row_reads_its_count_from_two_on_and_a_plural_above_one(int count, string name, string? plural, string expected) =>
        Assert.Equal(expected, DailyQuestRewardDialogUI.label_of(count, name, plural));

    /// <summary>
    /// With no reward at all the box still opens, on the shortest reveal; a second tap and a claim before it is open
    /// change nothing, and the claim is told once.
    /// </summary>
    [Fact]
    public void a_box_without_rewards_opens_once_and_is_claimed_once()
    {
        // One clip per possible number of rows, each 0.2 s longer than the last, so Reveal1 at 0.2
        // s is the shortest.
        AnimationClip[] clips = [.. Enumerable.Range(1, DailyQuestRewardDialogUI.MAX_NUM_POSSIBLE_REWARDS)
            .Select(rows => new AnimationClip($"Reveal{rows}", length: 0.2f * rows))];
        Animation reveal = new() { Clips = clips };
        var dialog = Nodes.node("Dialog", reveal, new DailyQuestRewardDialogUI
        {
            m_open_animation = reveal, m_open_animation_clips = clips, m_open_chest_animation_clip = clips[0],
        }).place().the<DailyQuestRewardDialogUI>();
        frames();
        var (opened, claimed) = (0, 0);
        Action on_open = () => opened++, on_claim = () => claimed++;
        // The events are static and outlive the dialog, so the finally block must take these
        // handlers off again.
        DailyQuestRewardDialogUI.on_open_chest_clicked_event += on_open;
        DailyQuestRewardDialogUI.on_claim_rewards_clicked_event += on_claim;
        try
        {
            dialog.set_values(12, []);
            var callbacks = DefaultCallbackRegistry.Instance;
            callbacks.call(DailyQuestRewardDialogUI.CLAIM_CALLBACK, 0, null);
            callbacks.call(DailyQuestRewardDialogUI.OPEN_BOX_CALLBACK, 0, null);
            callbacks.call(DailyQuestRewardDialogUI.OPEN_BOX_CALLBACK, 0, null);
            // The opening is told at the first tap, but IsBoxOpened turns true only after the
            // reveal, which play(0.3f) outlasts.
            Assert.Equal((0, 1, 0), (dialog.NumRewards, opened, claimed));
            Assert.False(dialog.IsBoxOpened);
            play(0.3f);
            Assert.True(dialog.IsBoxOpened);
            callbacks.call(DailyQuestRewardDialogUI.CLAIM_CALLBACK, 0, null);
            callbacks.call(DailyQuestRewardDialogUI.CLAIM_CALLBACK, 0, null);
            Assert.Equal(1, claimed);
        }
        finally
        {
            DailyQuestRewardDialogUI.on_open_chest_clicked_event -= on_open;
            DailyQuestRewardDialogUI.on_claim_rewards_clicked_event -= on_claim;
        }
    }
}
