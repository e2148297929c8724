/*
 * Spreads the creation of particle effects over frames: handlers join a queue, and a routine that
 * runs only while the queue holds something takes them out in order. It also keeps count of the
 * effects that exist.
 */
namespace CoinShover;

/// <summary>Lets the waiting particle handlers create their effects, one at the end of each frame.</summary>
public sealed class UIParticleManager : Singleton<UIParticleManager>
{
    readonly Queue<UIParticleHandler> m_creator_queue = [];
    bool m_routine_active;

    public int NumSystemsActive { get; private set; }

    public void queue_particle_system(UIParticleHandler handler)
    {
        m_creator_queue.Enqueue(handler);
        if (!m_routine_active)
            RoutineManager.Instance.start_routine(new object(), nameof(create_routine), create_routine());
    }

    IEnumerator create_routine()
    {
        m_routine_active = true;
        while (m_creator_queue.Count > 0)
        {
            yield return new WaitForEndOfFrame();
            create_next();
        }
        m_routine_active = false;
    }

    void create_next()
    {
        // Dead handlers are dropped here without using up a frame's turn.
        while (m_creator_queue.TryDequeue(out var handler))
        {
            if (!handler.is_live())
                continue;
            NumSystemsActive++;
            // Subscribed before creation because a failed creation raises this event at once,
            // which takes the count back, say from 1 to 0.
            handler.on_particle_system_destroyed_event += () => NumSystemsActive = Math.Max(NumSystemsActive - 1, 0);
            handler.create_particle_system();
            return;
        }
    }
}
