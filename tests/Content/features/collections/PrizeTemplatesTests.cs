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

    /// <summary>
    /// A toy on its base, turned away from the player either way, turns back to show its best side however hard what it
    /// lies on and among grips its base: in the bed, turning at a degree or two a second, a dinosaur stayed showing its side
    /// beside a giant coin and a dart stayed pointing up the screen. Here the floor grips as hard as anything may, and the
    /// coins of the bed lie packed round its base and over its skirt.
    /// </summary>
    [Theory]
    [InlineData("Dinosaur", 85)]
    [InlineData("Dinosaur", -85)]
    [InlineData("Dinosaur", -120)]
    [InlineData("Dart", 60)]
    public void a_toy_turned_away_on_its_base_turns_back_to_the_player(string line, float turned)
    {
        floor().SharedMaterial = new PhysicsMaterial("Grip") { DynamicFriction = 1 };
        var toy = PrizeLines.ALL.Single(prize => prize.Id == line).Toy(Palette.Blue).at_rest();
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180);
        float lowest = toy.collision_points().Min(point => point.Y);
        var prize = node(line, PrizeTemplates.body(Hull.around(toy.collision_points()), toy)).at(0, 0.01f - lowest, 0).copy();
        prize.Transform.Rotation = turn;
        Vector2[] outline =
            [.. toy.collision_points().Select(point => Vector3.Transform(point, turn)).Select(point => new Vector2(point.X, point.Z))];
        bool clear_of_it(float x, float z, float by) => outline.All(point => Vector2.Distance(point, new(x, z)) > by);
        for (float x = -1; x <= 1; x += 2 * RADIUS + 0.01f)
        {
            for (float z = -1; z <= 1; z += 2 * RADIUS + 0.01f)
            {
                if (clear_of_it(x, z, RADIUS + 0.01f))
                    coin(x, THICKNESS / 2 + 0.001f, z);
                if (clear_of_it(x + RADIUS, z + RADIUS, 0.6f * RADIUS))
                    coin(x + RADIUS, 1.5f * THICKNESS + 0.002f, z + RADIUS);
            }
        }
        play(4);
        Vector3 front = Vector3.Transform(-Vector3.UnitZ, prize.Transform.Rotation);
        float degrees = MathF.Acos(Math.Clamp(-front.Z / new Vector2(front.X, front.Z).Length(), -1, 1)) * 180 / MathF.PI;
        Assert.True(degrees <= Actor.FACING_DEGREES + 1, $"It stands turned {degrees} degrees from the player.");
    }

    /// <summary>
    /// A long toy lying flat lies across the screen, its length as far as it can be from the line along which the player
    /// looks: the pile turns it either way, and a dart turned by it less than half a right angle pointed up the screen and
    /// seemed to stand on its tail in the coins. A toy standing up, such as a car on its wheels, may point as it likes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void a_long_toy_lying_flat_lies_across_the_screen(string line)
    {
        var toy = PrizeLines.ALL.Single(prize => prize.Id == line).Toy(Palette.Blue);
        if (toy.Recline < 45)
            return;
        var points = toy.at_rest().collision_points().Select(point => new Vector2(point.X, point.Z)).ToArray();
        Vector2 mean = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
        var (xx, zz, xz) = (0f, 0f, 0f);
        foreach (var offset in points.Select(point => point - mean))
            (xx, zz, xz) = (xx + offset.X * offset.X, zz + offset.Y * offset.Y, xz + offset.X * offset.Y);
        // The spread along the longest line through the points, and across it; and that line's angle from across the screen.
        float half_sum = (xx + zz) / 2, half_gap = MathF.Sqrt(((xx - zz) / 2 * (xx - zz) / 2) + xz * xz);
        float degrees = MathF.Abs(0.5f * MathF.Atan2(2 * xz, xx - zz) * 180 / MathF.PI);
        if (half_sum + half_gap < 4 * (half_sum - half_gap))
            return;
        Assert.True(degrees <= 20, $"It lies {degrees} degrees from across the screen.");
    }

    public static TheoryData<string> Lines => [.. PrizeLines.ALL.Select(line => line.Id)];
}
