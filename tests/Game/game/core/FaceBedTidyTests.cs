namespace CoinShover.Tests;

/// <summary>Coins that the pusher's face has folded back on itself as it shoves the pile.</summary>
public sealed class FaceBedTidyTests : StandingPusherTest
{
    const float FACE_Z = 0.5f, LEAN = 31;

    /// <summary>
    /// A run of coins leaning back, the last on the face and each of the others on the one behind it, their low rims on a
    /// floor that grips them: turned flat about that rim, each would bring its high rim down where the coin behind it, or the
    /// face, stands, so the run stays as it leans, and reads from the front as a column. Tidied, the front one slides down its
    /// lean, and then the next, until each lies shingled over the one in front of it, flatter than a coin in a column.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void a_run_of_coins_leant_back_on_the_face_comes_down_flat(int coins, bool tidied)
    {
        stand_pusher(FACE_Z, tidied);
        float tip = LEAN * MathF.PI / 180;
        var material = new PhysicsMaterial("Coin") { DynamicFriction = 0.5f };
        // Tipped toward the ledge, so that its high rim lies toward the face; each a thickness in front of the one behind.
        RigidBody[] run = [.. Enumerable.Range(0, coins).Select(place =>
        {
            var coin = node("Coin", new Rizi(), new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20 },
                    new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = material })
                .at(0, (RADIUS * MathF.Sin(tip)) + (THICKNESS / 2 * MathF.Cos(tip)) + 0.005f,
                    FACE_Z - (RADIUS * MathF.Cos(tip)) - (THICKNESS / 2 * MathF.Sin(tip)) - 0.002f
                    - (place * ((THICKNESS / MathF.Sin(tip)) + 0.003f)))
                .copy();
            coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tip);
            ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
            return coin.the<RigidBody>();
        })];
        float steepest() => run.Max(body => MathF.Acos(Math.Clamp(Math.Abs(body.Transform.Up.Y), 0, 1)) * 180 / MathF.PI);

        play(8);

        Assert.True(tidied ? steepest() < 20 : steepest() > 25, $"The steepest rests {steepest()} degrees from flat: {string.Join(", ", run.Select(body => $"{MathF.Acos(Math.Abs(body.Transform.Up.Y)) * 180 / MathF.PI} at {body.Position}"))}.");
    }
}
