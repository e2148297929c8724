namespace CoinShover.Tests;

public sealed class GiantReachTests : PhysicsTest
{
    const float GIANT = 2, FRONT_LIMIT = 0.43f, BACK_LIMIT = 1.48f, SPEED = 0.55f;

    public static TheoryData<string, float, float, float> Giants => new()
    {
        // name, where its middle lies along; about where its back rim lies along after the stroke, with the rule and without
        { "where a giant coin drops, short of the face's reach", -0.3f, 0, 0.13f },
        { "a coin's width and more ahead of the face's reach", -0.6f, -0.17f, -0.17f },
    };

    /// <summary>
    /// A giant coin lying on the bare bed, the pusher's face coming from the back of its stroke to its front limit: one that
    /// lies less than a plain coin's width in front of where the face turns back is shoved on until a coin's width lies
    /// behind it; left alone it was never touched. One further ahead is left as it lies.
    /// </summary>
    [Theory]
    [MemberData(nameof(Giants))]
    public void a_giant_coin_just_short_of_the_faces_reach_is_carried_on_as_the_face_comes(string name, float z, float with,
        float without)
    {
        Assert.Equal(with, stroke(z, reaching: true), 0.05f);
        Assert.Equal(without, stroke(z, reaching: false), 0.05f);

        // The giant's back rim once the face has come to its front limit.
        float stroke(float z, bool reaching)
        {
            restart_engine();
            Physics.Gravity = new(0, -17, 0);
            floor();
            var pusher = node("Pusher", new Plow { m_max_z = FRONT_LIMIT, m_min_z = BACK_LIMIT, Enabled = false },
                new RigidBody { IsKinematic = true, UseGravity = false },
                new BoxCollider { Center = new(0, -0.04f, 2), Size = new(2.6f, 0.52f, 4) });
            if (reaching)
                pusher.with(new GiantReach { m_coin_radius = RADIUS });
            var body = pusher.at(0, 0, BACK_LIMIT).place().the<RigidBody>();
            node("Core", new ItemStorage()).place();
            var giant = node("Giant", new Rizi(),
                    new RigidBody { Mass = 0.48f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = 60, MaxAngularVelocity = 30 },
                    new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
                .at(0, GIANT * THICKNESS / 2, z).scaled(GIANT).copy().the<Rizi>();
            ItemStorage.Instance.CollectablesOnField.Add(giant);
            steps(10);
            for (float face = BACK_LIMIT; face > FRONT_LIMIT;)
            {
                face = MathF.Max(FRONT_LIMIT, face - (SPEED * STEP));
                body.move_position(new(0, 0, face));
                steps(1);
            }
            steps(20);
            Assert.True(giant.Transform.Up.Y > 0.97f, $"{name}: it tilted to {giant.Transform.Up}.");
            return giant.get_component<Collider>()!.Bounds.Max.Z;
        }
    }
}
