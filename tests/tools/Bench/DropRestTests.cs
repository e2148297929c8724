using CoinShover.Bench;

namespace CoinShover.Tests;

public sealed class DropRestTests
{
    /// <summary>A frame's length, a power of two so that the times add up exactly.</summary>
    const double FRAME = 1.0 / 64;

    public static TheoryData<string, string, int, int?> Drops => new()
    {
        // name; each frame: hanging still (h), falling (f), moving otherwise (m), settled (s); frames to its rest, to its first
        // still moment
        { "falls, rocks and lies still", "ffffmmmsssssssss", 7, 7 },
        { "hangs still when let go, before it falls", "hhhffffsssssssss", 7, 7 },
        { "still at a hop's top for less than the held time", "ffffssmmmmssssssss", 10, 4 },
        { "still for a moment, then knocked by a later drop and rocked again", "ffffsssssmmmffmmsssssssss", 16, 4 },
        { "never still", "ffffmmmmmmmmmmm", -1, null },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void a_dropped_coin_rests_once_it_has_stayed_settled_and_its_time_is_when_that_began(
        string name, string frames, int rest_frame, int? first_still_frame)
    {
        DropRest fall = new(dropped: 0);
        double? rest = null;
        for (int frame = 0; frame < frames.Length && rest is null; frame++)
            rest = fall.follow(frame * FRAME, is_settled: frames[frame] is 'h' or 's', is_sinking: frames[frame] == 'f');
        Assert.True(rest == (rest_frame < 0 ? null : rest_frame * FRAME), $"{name}: at rest after {rest}");
        Assert.True(fall.FirstStill == first_still_frame * FRAME, $"{name}: first still after {fall.FirstStill}");
    }
}
