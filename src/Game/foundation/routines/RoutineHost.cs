namespace CoinShover;

/// <summary>A component whose routines stop whenever it is disabled.</summary>
public class RoutineHost : Component
{
    public virtual bool is_active(Routine? routine) => false;

    /// <summary>Called after all routines were stopped, to forget their handles.</summary>
    public virtual void on_stop_all_routines() { }

    public new virtual void stop_all_routines() => RoutineHelper.stop_all_routines(this);

    public void stop_routine(ref Routine? slot) => RoutineHelper.stop_routine(this, ref slot);

    protected override void on_disable() => stop_all_routines();
}
