using System.Globalization;
using CoinShover.Bench;

namespace CoinShover.Tests;

public sealed class AvalancheTests
{
    /// <summary>Looks at the board twice a second, one drop apart.</summary>
    const double LOOK_EVERY = 0.5;

    public static TheoryData<string, string, string> Boards => new()
    {
        // name, coins on the board at those seconds with straight lines between; each avalanche as peak-bottom
        { "a board that only wavers", "0:70 10:74 20:67 30:72 60:70", "" },
        { "a slide of thirty coins in five seconds", "0:80 20:80 25:50 40:50", "80-50" },
        { "the same loss drained over a minute", "0:80 60:50 70:50", "" },
        { "a slide in two steps is one", "0:80 10:80 12:65 16:65 18:48 30:48", "80-48" },
        { "two slides a minute apart", "0:80 10:80 13:52 40:78 70:78 73:45 90:45", "80-52 78-45" },
        { "a loss of fewer coins than count", "0:80 10:80 13:60 30:60", "" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void an_avalanche_is_a_board_that_loses_many_coins_within_seconds(string name, string board, string expected)
    {
        List<Avalanche> found = Avalanche.find_all(seed_of(board));
        Assert.True(expected == string.Join(" ", found.Select(slide => $"{slide.Peak.Coins}-{slide.Bottom.Coins}")), name);
    }

    [Fact]
    public void a_board_left_thin_counts_its_drops_until_it_holds_enough_again()
    {
        // Down to 40 at 25 s, and back to 55 at 40 s: 30 looks of a drop each.
        Avalanche slide = Assert.Single(Avalanche.find_all(seed_of("0:80 20:80 25:40 30:40 40:55 50:60")));
        Assert.Equal(30, slide.ThinDrops);
    }

    [Fact]
    public void a_shower_before_a_slide_is_told_once_by_its_last_coin()
    {
        // The slide is found as the board has lost enough, and began at the fullest look of the 10 s before, at 14.5 s.
        SeedTally seed = seed_of("0:80 20:80 25:50 40:50");
        seed.Events.AddRange(Enumerable.Range(0, 12).Select(coin => new BoardEvent(5 + (0.1 * coin), coin, BoardEventKind.ShowerCoinCame, "")));
        seed.Events.Add(new BoardEvent(10.5, 12, BoardEventKind.PrizeCame, "BearPinkPrize"));
        Avalanche slide = Assert.Single(Avalanche.find_all(seed));
        Assert.EndsWith("; a shower fell 8 s before, BearPinkPrize came 4 s before", slide.ToString());
    }

    static SeedTally seed_of(string board)
    {
        (double Time, int Coins)[] points = [.. board.Split(' ').Select(point => point.Split(':'))
            .Select(point => (double.Parse(point[0], CultureInfo.InvariantCulture), int.Parse(point[1], CultureInfo.InvariantCulture)))];
        SeedTally seed = new();
        for (int look = 0; look * LOOK_EVERY <= points[^1].Time; look++)
        {
            double time = look * LOOK_EVERY;
            int after = Array.FindIndex(points, point => point.Time >= time);
            var (from, to) = (points[Math.Max(0, after - 1)], points[after]);
            double along = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            int coins = (int)Math.Round(from.Coins + (along * (to.Coins - from.Coins)));
            seed.Looks.Add(new BoardLook(time, look, coins, OnPusherTop: 0, NearLedge: 0, WallsUp: false));
        }
        return seed;
    }
}
