/*
 * Sets the length of step before a test begins and builds the floor, blocks and coins that tests
 * drop, push or tip. A test puts its bodies in place first, then moves time on with steps, which
 * runs whole frames one physics step long. A Listener on a body keeps what its collision and
 * trigger callbacks report, in the order they come.
 */
namespace CoinShover.Tests;

/// <summary>A floor whose top is at height 0, coins to put on it, and the game's length of step.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float STEP = 0.027f, RADIUS = 0.215f, THICKNESS = 0.08f;

    protected PhysicsTest() => Time.FixedStep = STEP;

    protected static BoxCollider block(Vector3 center, Vector3 size, params Component[] others) =>
        node("Block", [new BoxCollider { Size = size }, .. others]).at(center.X, center.Y, center.Z).place().the<BoxCollider>();

    /// <summary>
    /// Its centre lies half its thickness down, -0.25 + 0.5 / 2 = 0, so a coin flat on it rests at
    /// THICKNESS / 2.
    /// </summary>
    protected static BoxCollider floor() => block(new(0, -0.25f, 0), new(20, 0.5f, 20));

    /// <summary>
    /// Both colliders are there from the start and only one is enabled, so a test can swap the
    /// shape later without adding a component.
    /// </summary>
    protected static RigidBody coin(float x, float y, float z, bool box = false) =>
        node("Coin",
            new RigidBody { Mass = 0.1f },
            new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), Enabled = !box },
            new BoxCollider { Size = new(0.38f, THICKNESS, 0.38f), Enabled = box })
        .at(x, y, z).copy().the<RigidBody>();

    protected static void steps(int count)
    {
        for (int i = 0; i < count; i++)
            FrameLoop.run_frame(STEP);
    }

    protected sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>The speed of each blow heard.</summary>
        public List<float> Blows { get; } = [];

        protected override void on_trigger_enter(Collider other) => Heard.Add($"enter {other.Name}");
        protected override void on_trigger_exit(Collider other) => Heard.Add($"exit {other.Name}");
        protected override void on_collision_enter(Collider other) => Heard.Add($"hit {other.Name}");

        protected override void on_collision_enter(Collider other, float speed)
        {
            Blows.Add(speed);
            base.on_collision_enter(other, speed);
        }
    }
}
