namespace CoinShover;

/// <summary>The plain delayed call.</summary>
public static class ScriptExtensions
{
    /// <summary>Calls the action after that much game time, next frame at the soonest. An inactive object does nothing.</summary>
    public static Routine? wait_to_call(this Component? script, Action? action, float delay = 0f, bool end_of_frame = false) =>
        script.is_live() && script.SceneObject.ActiveInHierarchy
            ? script.start_routine(RoutineHelper.wait_routine(action, delay, end_of_frame))
            : null;
}
