namespace CoinShover;

/// <summary>Applies settings to rigid bodies, for good or for a while. The one in the scene hosts the waits.</summary>
public sealed class RigidBodySettingsApplier : Component
{
    private static RigidBodySettingsApplier? s_instance;

    public static void apply(RigidBody? body, RigidBodySetting?[]? settings)
    {
        foreach (var setting in settings ?? [])
            RigidBodySetting.set_setting(body, setting);
    }

    /// <param name="duration">Seconds of game time until the body gets its own value back.</param>
    public static void apply_temporary_setting(RigidBody? body, RigidBodySetting? setting, float duration)
    {
        if (body.is_live() && setting is not null)
            s_instance.live()?.start_routine(temporary_setting_routine(body, setting, duration));
    }

    protected override void on_create() => s_instance = this;

    private static IEnumerator temporary_setting_routine(RigidBody body, RigidBodySetting setting, float duration)
    {
        var original = RigidBodySetting.get_setting(body, setting.Type);
        RigidBodySetting.set_setting(body, setting);
        yield return new WaitForSeconds(duration);
        RigidBodySetting.set_setting(body, original);
    }
}
