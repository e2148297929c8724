using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>How every line's prize lies on the playfield.</summary>
public sealed class PrizeTemplatesTests : PhysicsTest
{
    /// <summary>Every line's toy, knocked onto its front, its back and either side.</summary>
    public static TheoryData<string, int> Falls
    {
        get
        {
            TheoryData<string, int> falls = [];
            foreach (var line in PrizeLines.ALL)
            {
                for (int side = 0; side < 4; side++)
                    falls.Add(line.Id, side);
            }
            return falls;
        }
    }

    /// <summary>
    /// A toy knocked over on the level rocks back onto its base by its weight alone, as a weighted toy does, rather than
    /// coming to rest on the slope between its base and its waist, where a dinosaur lay on its side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Falls))]
    public void a_prize_knocked_over_rocks_back_onto_its_base(string line, int side)
    {
        floor();
        var toy = PrizeLines.ALL.Single(prize => prize.Id == line).Toy(Palette.Blue).at_rest();
        var prize = node(line, PrizeTemplates.body(Hull.around(toy.collision_points()), toy)).at(0, 0.5f, 0).copy();
        var axis = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2));
        prize.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, MathF.PI * 90 / 180);
        play(4);
        Assert.True(prize.Transform.Up.Y > 0.95f, $"It lies with its up axis at {prize.Transform.Up}.");
    }
}
