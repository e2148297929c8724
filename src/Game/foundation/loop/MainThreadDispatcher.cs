using System.Collections.Concurrent;

namespace CoinShover;

/// <summary>Brings work from plugin threads to the main thread, where it runs once a frame in the order it was queued.</summary>
public static class MainThreadDispatcher
{
    /// <summary>Each action with the frame from whose end on it may run.</summary>
    static readonly ConcurrentQueue<(int After, Action Action)> s_action_queue = new();
    static volatile EngineEventManager? s_hub;

    /// <summary>Starts the draining; further calls change nothing.</summary>
    public static void initialize()
    {
        if (s_hub.is_live())
            return;
        s_hub = EngineEventManager.Instance;
        s_hub.on_engine_update_event += on_engine_update_listener;
    }

    /// <summary>Callable from any thread. An action queued before <see cref="initialize"/> waits for it.</summary>
    public static void call_on_main(Action? action_to_call)
    {
        if (s_hub == null)
            Log.error("MainThreadDispatcher: call_on_main: System has not been initialized!");
        // What another thread queues waits for the next frame, however early in this one it comes, so that when it runs
        // does not hang on the threads' timing; the main thread's own may run later in this frame.
        if (action_to_call != null)
            s_action_queue.Enqueue((MainThread.IsCurrent ? Time.FrameCount - 1 : Time.FrameCount, action_to_call));
    }

    // An action that throws leaves the rest queued for the next frame.
    static void on_engine_update_listener(float delta_time)
    {
        while (s_action_queue.TryPeek(out var next) && next.After < Time.FrameCount && s_action_queue.TryDequeue(out next))
            next.Action();
    }
}
