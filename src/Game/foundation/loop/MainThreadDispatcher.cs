using System.Collections.Concurrent;

namespace CoinShover;

/// <summary>Brings work from plugin threads to the main thread, where it runs once a frame in the order it was queued.</summary>
public static class MainThreadDispatcher
{
    static readonly ConcurrentQueue<Action> s_action_queue = new();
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
        if (action_to_call != null)
            s_action_queue.Enqueue(action_to_call);
    }

    // An action that throws leaves the rest queued for the next frame.
    static void on_engine_update_listener(float delta_time)
    {
        while (s_action_queue.TryDequeue(out var action))
            action();
    }
}
