namespace CoinShover.Tests;

/// <summary>Which pairs of coins lying side by side the solver is kept from, by how they move in a solver step.</summary>
public sealed class CoinPairFilterTests : PhysicsTest
{
    /// <summary>A solver step, and the gap between the two coins' rims, which 5 units a second closes in less.</summary>
    const float SOLVER_STEP = STEP / 3, GAP = 0.02f;

    /// <summary>The second coin lies beside the first along x; the speeds are the first's, then the second's along x and z.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, false)]
    [InlineData(5, 0, 0, 0, 0, 0, true)]
    [InlineData(0.5f, 0, 0, 0, 0, 0, false)]
    [InlineData(-5, 0, 0, 0, 0, 0, false)]
    [InlineData(0, 0, 0, -5, 0, 0, true)]
    [InlineData(0, 0, 5, 0, 0, 0, false)]
    [InlineData(0, -5, 0, 0, 0, 0, false)]
    [InlineData(5, 0, 0, 5, 0, 0, false)]
    [InlineData(0, 0, 5, 0, -5, 0, false)]
    [InlineData(0, 0, 0, 0, 0, 50, true)]
    public void coins_apart_go_to_the_solver_only_when_they_may_close_the_gap_within_the_step(
        float x, float y, float z, float second_x, float second_z, float spin, bool may_touch)
    {
        var (first, second) = (coin(0, 0, 0), coin((2 * RADIUS) + GAP, 0, 0));
        (first.UseGravity, second.UseGravity) = (false, false);
        steps(1);
        (first.Actor!.Body.Velocity, first.Actor.Body.AngularVelocity) = (new Vector3(x, y, z), new Vector3(spin, 0, 0));
        second.Actor!.Body.Velocity = new Vector3(second_x, 0, second_z);
        Assert.Equal(may_touch, CoinPairFilter.may_touch(shape_of(first), shape_of(second), SOLVER_STEP));
        Assert.Equal(may_touch, CoinPairFilter.may_touch(shape_of(second), shape_of(first), SOLVER_STEP));
    }

    static RoundedCylinderShape shape_of(RigidBody body) => (RoundedCylinderShape)body.Actor!.Body.Shapes.Single();
}
