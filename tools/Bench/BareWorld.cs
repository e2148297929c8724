using System.Diagnostics;
using System.Reflection;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace CoinShover.Bench;

/// <summary>
/// A world of the solver's own, with no filter and no callbacks, which is handed the game's board as it stands after each
/// frame (the same bodies, shapes, frictions, poses and speeds, the pusher moving as it moves) and then takes the same steps.
/// The solver combines two frictions by taking the larger, where the game mixes them by material.
/// </summary>
sealed class BareWorld : IDisposable
{
    const BindingFlags INSIDE = BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    readonly SolverWorld m_game;
    readonly Dictionary<ulong, Collider> m_colliders;
    readonly SolverWorld m_world;
    readonly Dictionary<SolverBody, Copy> m_copies = [];
    readonly HashSet<SolverBody> m_seen = [];
    readonly List<float> m_steps = [];

    public BareWorld()
    {
        object simulation = typeof(Physics).GetProperty("Simulation", INSIDE)!.GetValue(null)!;
        m_game = game_world();
        object contacts = simulation.GetType().GetProperty("Contacts")!.GetValue(simulation)!;
        m_colliders = (Dictionary<ulong, Collider>)contacts.GetType().GetField("m_colliders_by_shape", INSIDE)!.GetValue(contacts)!;
        m_world = new()
        {
            SolveMode = m_game.SolveMode,
            SolverIterations = m_game.SolverIterations,
            Gravity = m_game.Gravity,
            SubstepCount = m_game.SubstepCount,
        };
        m_game.PostStep += took_step;
    }

    /// <summary>Real time spent stepping, so far.</summary>
    public TimeSpan StepTime { get; private set; }

    /// <summary>Milliseconds of processor time spent stepping, so far.</summary>
    public double StepProcessorTime { get; private set; }

    /// <summary>The solver's world that the game steps.</summary>
    public static SolverWorld game_world()
    {
        object simulation = typeof(Physics).GetProperty("Simulation", INSIDE)!.GetValue(null)!;
        return (SolverWorld)simulation.GetType().GetProperty("World")!.GetValue(simulation)!;
    }

    /// <summary>Takes on the game's board and takes the steps that the game took since the last call.</summary>
    public void follow()
    {
        copy_board();
        (long start, double processor) = (Stopwatch.GetTimestamp(), ProcessorTime.Milliseconds);
        foreach (float step in m_steps)
            m_world.Step(step, multiThread: false);
        StepTime += Stopwatch.GetElapsedTime(start);
        StepProcessorTime += ProcessorTime.Milliseconds - processor;
        m_steps.Clear();
    }

    public void Dispose()
    {
        m_game.PostStep -= took_step;
        m_world.Dispose();
    }

    void took_step(Jitter2.TimeStep step) => m_steps.Add(step.StepDt);

    void copy_board()
    {
        m_seen.Clear();
        foreach (SolverBody body in m_game.RigidBodies)
        {
            if (body == m_game.NullBody || body.Shapes.Count == 0)
                continue;
            m_seen.Add(body);
            if (!m_copies.TryGetValue(body, out Copy? copy) || !copy.has_shapes_of(body))
            {
                if (copy is not null)
                    m_world.Remove(copy.Body);
                m_copies[body] = copy = new Copy(body, m_world.CreateRigidBody());
                copy.take_shapes(body, this);
            }
            copy.take_state(body);
        }
        foreach (SolverBody gone in m_copies.Keys.Where(body => !m_seen.Contains(body)).ToList())
        {
            m_world.Remove(m_copies[gone].Body);
            m_copies.Remove(gone);
        }
    }

    float friction_of(RigidBodyShape shape) =>
        m_colliders.TryGetValue(shape.ShapeId, out Collider? collider) ? (collider.SharedMaterial?.DynamicFriction ?? 0.25f) : 0.25f;

    float bounciness_of(RigidBodyShape shape) =>
        m_colliders.TryGetValue(shape.ShapeId, out Collider? collider) ? (collider.SharedMaterial?.Bounciness ?? 0) : 0;

    /// <summary>A shape like it, for a body of the bare world; a shape belongs to one body.</summary>
    static RigidBodyShape like(RigidBodyShape shape) => shape switch
    {
        TransformedShape moved => new TransformedShape(like(moved.OriginalShape), moved.Translation, moved.Transformation),
        PointCloudShape cloud => cloud.Clone(),
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        // The coin's rounded cylinder, made as the game makes it.
        CylinderShape cylinder => (RigidBodyShape)System.Activator.CreateInstance(cylinder.GetType(), INSIDE, null, [cylinder.Height, cylinder.Radius], null)!,
        _ => throw new NotSupportedException($"The bare world cannot copy a {shape.GetType().Name}."),
    };

    sealed class Copy(SolverBody original, SolverBody body)
    {
        readonly RigidBodyShape[] m_originals = [.. original.Shapes];
        float m_mass = float.NaN;

        public SolverBody Body => body;

        public bool has_shapes_of(SolverBody game) => game.Shapes.SequenceEqual(m_originals);

        public void take_shapes(SolverBody game, BareWorld world)
        {
            foreach (RigidBodyShape shape in game.Shapes)
                body.AddShape(like(shape));
            body.Friction = world.friction_of(game.Shapes[0]);
            body.Restitution = world.bounciness_of(game.Shapes[0]);
        }

        public void take_state(SolverBody game)
        {
            if (body.MotionType != game.MotionType)
                body.MotionType = game.MotionType;
            if (game.IsActive || body.Position != game.Position || body.Orientation != game.Orientation)
            {
                body.Position = game.Position;
                body.Orientation = game.Orientation;
            }
            if (game.MotionType == MotionType.Static)
                return;
            if (game.MotionType == MotionType.Dynamic && game.Mass != m_mass)
            {
                m_mass = game.Mass;
                body.SetMassInertia(game.InverseInertia, 1 / game.Mass, setAsInverse: true);
            }
            if (body.AllowedMotion != game.AllowedMotion)
                body.AllowedMotion = game.AllowedMotion;
            body.AffectedByGravity = game.AffectedByGravity;
            body.Damping = game.Damping;
            body.DeactivationThreshold = game.DeactivationThreshold;
            body.EnableCcd = game.EnableCcd;
            body.Velocity = game.Velocity;
            body.AngularVelocity = game.AngularVelocity;
            if (body.IsActive != game.IsActive)
                body.SetActivationState(game.IsActive);
        }
    }
}
