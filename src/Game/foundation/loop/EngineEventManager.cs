namespace CoinShover;

/// <summary>Turns the engine's loop callbacks into events, so that plain objects can follow the loop.</summary>
public sealed class EngineEventManager : Component
{
    public const string EVENT_OBJECT_NAME = "EngineEventManager";

    static EngineEventManager? s_instance;

    /// <summary>True on pause, false on resume.</summary>
    public event Action<bool>? on_engine_pause_event;

    public event Action? on_engine_quit_event;

    /// <summary>Once a frame, with its seconds of game time.</summary>
    public event Action<float>? on_engine_update_event;

    /// <summary>After all per-frame work, with the same seconds.</summary>
    public event Action<float>? on_engine_late_update_event;

    /// <summary>Once a physics step, with its seconds.</summary>
    public event Action<float>? on_engine_fixed_update_event;

    public static EngineEventManager Instance => PersistentHub.get(ref s_instance, EVENT_OBJECT_NAME);

    protected override void on_frame() => on_engine_update_event?.Invoke(Time.Delta);

    protected override void on_late_frame() => on_engine_late_update_event?.Invoke(Time.Delta);

    protected override void on_physics_step() => on_engine_fixed_update_event?.Invoke(Time.FixedStep);

    protected override void on_pause(bool paused) => on_engine_pause_event?.Invoke(paused);

    protected override void on_quit() => on_engine_quit_event?.Invoke();
}
