namespace CoinShover.Tests;

/// <summary>Coins that come down on the pile from the air, where the face has shoved it up two layers deep.</summary>
public sealed class LandedBedTidyTests : StandingPusherTest
{
    const float FACE_Z = 1.5f, LEDGE_Z = -2;

    /// <summary>
    /// A coin comes to rest in the third layer, on the rims of two coins of a heap two deep, with bare floor a slide in front
    /// of it and behind: just come down, it slides off the heap into the first or second layer; one that has lain on the
    /// board for a while, and only now rests there, is left where it lies, as it was before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_coin_just_come_down_on_a_heap_slides_off_it_to_a_lower_place(bool just_come)
    {
        stand_pusher(FACE_Z, tidied: true, LEDGE_Z);
        var material = new PhysicsMaterial("Coin") { DynamicFriction = 0.08f };
        RigidBody coin(float x, int layer)
        {
            var body = node("Coin", new Rizi(), new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 0.8f, LevelDrag = 20 },
                    new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = material })
                .at(x, ((layer + 0.5f) * THICKNESS) + (layer * 0.002f), 0).copy();
            ItemStorage.Instance.CollectablesOnField.Add(body.the<Rizi>());
            return body.the<RigidBody>();
        }
        foreach (float x in new[] { -2 * RADIUS, 0, 2 * RADIUS })
            coin(x, 0);
        coin(-RADIUS, 1);
        coin(RADIUS, 1);
        var top = coin(0, 2);
        if (!just_come)
        {
            top.IsKinematic = true;
            play(3.5f);
            top.IsKinematic = false;
        }

        play(3);

        float layer = (top.Position.Y / THICKNESS) + 0.5f;
        Assert.True(just_come ? layer < 2.5f : layer > 2.5f, $"It rests in layer {layer:F2}, at {top.Position}.");
    }
}
