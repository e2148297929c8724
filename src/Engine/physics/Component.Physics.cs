namespace CoinShover.Engine;

enum PhysicsEvent { TriggerEnter, TriggerExit, CollisionEnter }

// These callbacks follow the physics step in which the thing happened. They also reach disabled components.
public abstract partial class Component
{
    /// <summary>A collider has entered a trigger on this object.</summary>
    protected virtual void on_trigger_enter(Collider other) { }

    protected virtual void on_trigger_exit(Collider other) { }

    /// <summary>The <see cref="RigidBody"/> on this object has begun to touch a collider.</summary>
    protected virtual void on_collision_enter(Collider other) { }

    /// <summary>The same, with the speed in units a second at which the two bodies met.</summary>
    protected virtual void on_collision_enter(Collider other, float speed) => on_collision_enter(other);

    /// <summary>Tells the components beside <paramref name="source"/>; an exception is logged and goes no further.</summary>
    internal static void notify(Component source, Collider other, PhysicsEvent happened, float speed = 0)
    {
        var components = source.SceneObject.ComponentList;
        for (int i = 0; i < components.Count && source.IsActiveAndEnabled && other.IsPresent; i++)
        {
            try
            {
                switch (happened)
                {
                    case PhysicsEvent.TriggerEnter: components[i].on_trigger_enter(other); break;
                    case PhysicsEvent.TriggerExit: components[i].on_trigger_exit(other); break;
                    case PhysicsEvent.CollisionEnter: components[i].on_collision_enter(other, speed); break;
                }
            }
            catch (Exception exception)
            {
                Log.exception(exception);
            }
        }
    }
}
