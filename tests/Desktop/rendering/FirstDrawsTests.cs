using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class FirstDrawsTests
{
    /// <summary>
    /// Draws a frame's list in order, as a camera does, each first draw taking so many milliseconds: which were drawn, and
    /// which of those were first ones.
    /// </summary>
    static (string Drawn, string Firsts) frame(FirstDraws<string> draws, int number, double milliseconds, params string[] list)
    {
        string drawn = "", firsts = "";
        foreach (string draw in list)
        {
            if (!draws.may_draw(draw, number, out bool first))
                continue;
            drawn += draw;
            if (first)
            {
                firsts += draw;
                draws.made(draw, milliseconds);
            }
        }
        return (drawn, firsts);
    }

    [Fact]
    public void first_draws_take_a_frame_each_while_those_made_wait_and_a_frame_after_the_last_draws_all()
    {
        var draws = new FirstDraws<string>(new PaintingTurns(milliseconds_a_frame: 25));

        // Quick first draws follow one another within the frame's share; made, they are drawn again at once.
        Assert.Equal(("ab", "ab"), frame(draws, 1, milliseconds: 10, "a", "b"));
        Assert.Equal(("ab", ""), frame(draws, 2, milliseconds: 10, "a", "b"));
        // A slow one spends the share: the next first draw waits, and from then on so do the draws made already, until a
        // frame has gone by in which none waited.
        Assert.Equal(("acb", "c"), frame(draws, 3, milliseconds: 90, "a", "c", "b", "d"));
        Assert.Equal(("d", "d"), frame(draws, 4, milliseconds: 90, "a", "c", "b", "d", "e"));
        Assert.Equal(("e", "e"), frame(draws, 5, milliseconds: 90, "a", "c", "b", "d", "e"));
        // The frame after the one that made the last first draw draws everything, and takes no turn.
        Assert.Equal(("acbde", ""), frame(draws, 6, milliseconds: 90, "a", "c", "b", "d", "e"));

        draws.forget();
        Assert.Equal(("a", "a"), frame(draws, 7, milliseconds: 90, "a", "b"));
    }

    [Fact]
    public void what_a_first_draw_needs_done_before_has_a_turn_of_its_own_and_holds_back_the_draws_made_already_while_it_waits()
    {
        var draws = new FirstDraws<string>(new PaintingTurns(milliseconds_a_frame: 25));
        Assert.Equal(("a", "a"), frame(draws, 1, milliseconds: 10, "a"));

        // Sending the model spends the frame's share: its draw waits for the next frame, and the draws made already
        // wait with it.
        Assert.True(draws.may_prepare(frame: 2));
        draws.spent(60);
        Assert.False(draws.may_draw("b", frame: 2, out bool first));
        Assert.True(first);
        Assert.False(draws.may_draw("a", frame: 3, out first));
        Assert.True(draws.may_draw("b", frame: 3, out first) && first);
        draws.made("b", 10);
        Assert.True(draws.may_draw("a", frame: 4, out first) && !first);
    }
}
