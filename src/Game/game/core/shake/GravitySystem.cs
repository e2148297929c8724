namespace CoinShover;

/// <summary>Replaces gravity for a while. Changes do not queue: the first one to end restores normal gravity.</summary>
public sealed class GravitySystem : ComponentSingleton<GravitySystem>
{
    private Vector3 m_starting_gravity;

    public void init() => m_starting_gravity = Physics.Gravity;

    public void do_gravity_effect(Vector3 temporary_gravity, float time_in_seconds)
    {
        if (temporary_gravity != m_starting_gravity)
        {
            start_routine(gravity_routine(temporary_gravity, time_in_seconds));
        }
    }

    protected override void on_create() => Instance = this;

    private IEnumerator gravity_routine(Vector3 gravity, float seconds)
    {
        Physics.Gravity = gravity;
        yield return new WaitForSeconds(seconds);
        Physics.Gravity = m_starting_gravity;
    }
}
