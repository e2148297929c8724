using System.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace CoinShover.Engine;

/// <summary>
/// The enabled bodies and colliders, and the solver's world that mirrors them. It runs on one thread and visits everything in
/// the order in which it was enabled, so the same input gives the same result.
/// </summary>
sealed class Simulation : IDisposable
{
    /// <summary>Whole solver steps in one physics step. With fewer, the coins under a heavy pile sink into the floor.</summary>
    public const int SOLVER_STEPS = 3;

    readonly List<Actor> m_actors = [];
    readonly List<Collider> m_colliders = [];
    readonly List<IDynamicTreeProxy> m_nearby = [];
    readonly Triggers m_triggers = new();
    readonly CoinPairFilter m_coin_pairs = new();

    public Simulation()
    {
        World.BroadPhaseFilter = m_coin_pairs;
        World.DynamicTree.Filter = CoinPairFilter.are_of_two_bodies;
    }

    public SolverWorld World { get; } = new()
    {
        // The regular mode gives another result in each process, even on one thread.
        SolveMode = Jitter2.SolveMode.Deterministic,
        SolverIterations = (4, 2),
        NarrowPhaseFilter = new LockedAxesFilter(),
    };

    public Contacts Contacts { get; } = new();

    public TimeSpan SolverTime { get; private set; }

    public long SolverSteps { get; private set; }

    /// <summary>The length of the physics step under way.</summary>
    float m_step;

    /// <summary>Hands the solver all that the game has changed since the last physics step, for its solver steps to come.</summary>
    public void begin_step(float seconds)
    {
        m_step = seconds;
        current_colliders();
        foreach (var actor in m_actors)
            actor.begin_step(seconds);
        Contacts.update_surfaces(m_actors);
    }

    public void take_solver_step()
    {
        long start = Stopwatch.GetTimestamp();
        m_coin_pairs.Step = m_step / SOLVER_STEPS;
        World.Step(m_coin_pairs.Step, multiThread: false);
        SolverTime += Stopwatch.GetElapsedTime(start);
        SolverSteps++;
    }

    /// <summary>Hands the scene the result of the physics step, once its last solver step is taken.</summary>
    public void end_step()
    {
        foreach (var actor in m_actors)
            actor.end_step();
        m_triggers.look(current_colliders());

        // The game hears of it only now, when it is free to add and remove whatever it likes.
        m_triggers.report();
        Contacts.report();
    }

    /// <summary>The enabled colliders, each brought to where its transform is now.</summary>
    public List<Collider> current_colliders()
    {
        foreach (var collider in m_colliders)
            collider.catch_up();
        return m_colliders;
    }

    /// <summary>How many of the enabled colliders <see cref="catch_up_next"/> has brought to where they are.</summary>
    int m_caught_up;

    /// <summary>
    /// Brings the next of the enabled colliders to where its transform is, as the next step would: false, and from the first
    /// again at the next call, once they all are. A collider that has not moved since is left as it is by the step.
    /// </summary>
    public bool catch_up_next()
    {
        if (m_caught_up >= m_colliders.Count)
        {
            m_caught_up = 0;
            return false;
        }
        m_colliders[m_caught_up++].catch_up();
        return true;
    }

    /// <summary>The enabled colliders, as the last step left them.</summary>
    public List<Collider> Colliders => m_colliders;

    public void add(Collider collider) => m_colliders.Add(collider);

    public void remove(Collider collider)
    {
        m_colliders.Remove(collider);
        m_triggers.forget(collider, m_colliders);
        Contacts.forget(collider);
        release(collider);
    }

    /// <summary>Brings back a body that waited in <paramref name="parked"/>, when it is of this world, or makes a new one.</summary>
    public Actor add_actor(Transform transform, RigidBody? owner, Actor? parked = null)
    {
        var actor = parked?.Simulation == this ? parked.revive() : new Actor(this, World.CreateRigidBody(), transform, owner);
        m_actors.Add(actor);
        return actor;
    }

    public void remove(Actor actor)
    {
        if (!m_actors.Remove(actor))
            return;
        Contacts.forget(actor);
        actor.dissolve();
        World.Remove(actor.Body);
    }

    /// <summary>
    /// Takes a body out of play but keeps it, with no shape, standing still and asleep, for <see cref="add_actor"/> to bring
    /// back: a pooled coin comes and goes many times a minute. False when it was not in play here.
    /// </summary>
    public bool park(Actor actor)
    {
        if (!m_actors.Remove(actor))
            return false;
        Contacts.forget(actor);
        actor.park();
        return true;
    }

    /// <summary>Lets go of a parked body for good.</summary>
    public void discard(Actor parked)
    {
        if (parked.Simulation == this && !m_actors.Contains(parked))
            World.Remove(parked.Body);
    }

    /// <summary>Makes a solid collider a part of its body or, without one, a piece of scenery.</summary>
    public void assign(Collider collider, RigidBody? body)
    {
        release(collider);
        if (!collider.IsTrigger && !collider.IsOverlay)
            (body?.Actor ?? add_actor(collider.Transform, null)).add(collider);
    }

    public void wake_all()
    {
        foreach (var actor in m_actors)
            actor.Owner?.wake_up();
    }

    /// <summary>Wakes what a body has been put into: the solver does not test sleepers against things that stand still.</summary>
    public void wake_around(SolverBody body)
    {
        foreach (var shape in body.Shapes)
            World.DynamicTree.Query(m_nearby, shape.WorldBoundingBox);
        foreach (var proxy in m_nearby)
            ((RigidBodyShape)proxy).RigidBody.SetActivationState(true);
        m_nearby.Clear();
    }

    public void Dispose() => World.Dispose();

    void release(Collider collider)
    {
        if (collider.Actor is { Owner: null } scenery)
            remove(scenery);
        else
            collider.Actor?.remove(collider);
    }
}
