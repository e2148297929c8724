/*
 * Spends a budget of milliseconds per frame: with 6 allowed, 4 spent still leaves a turn, while 8
 * does not.
 */
using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class PaintingTurnsTests
{
    [Fact]
    public void the_first_painting_of_a_frame_has_its_turn_and_more_follow_only_while_the_frame_has_time_left()
    {
        var turns = new PaintingTurns(milliseconds_a_frame: 6);

        Assert.True(turns.may_paint(frame: 1));
        turns.spent(4);
        Assert.True(turns.may_paint(frame: 1));
        turns.spent(4);
        Assert.False(turns.may_paint(frame: 1));

        // However long the last one took, the next frame begins afresh.
        Assert.True(turns.may_paint(frame: 2));
        turns.spent(40);
        Assert.False(turns.may_paint(frame: 2));

        // Patience overrides the spent budget: the same frame, refused just above after 40
        // milliseconds, is granted a turn.
        turns.IsPatient = true;
        Assert.True(turns.may_paint(frame: 2));
    }
}
