/*
 * Runs a coin's timed effects: a sparkle, a short pulse of heavy drag and a slowed, trailing
 * arrival from a shower. Public starters pass a routine to start_routine; it changes the coin's
 * body or particle system and waits between steps. Sparkle and shower share m_particle_fx, while
 * the pulse and the shower both write the body's Drag.
 */
namespace CoinShover;

public partial class Rizi
{
    public const float SPARKLE_EMISSION_DURATION = 2f;
    public const float SPARKLE_PARTICLE_LIFETIME = 2f;
    public const float TEMPORARY_INCREASED_DRAG = 15f;
    public const float TEMPORARY_DRAG_INCREASE_DURATION = 1f;
    public const float COIN_SHOWER_DRAG_INCREASE = 2f;
    public const float COIN_SHOWER_DRAG_INCREASE_BONUS_COIN = 1f;
    public const int COIN_SHOWER_EMITTER_NUM_EMISSIONS = 30;
    public const float WAIT_SHOWER_PLAY_EMITTER_FX = 1f;
    public const float WAIT_SHOWER_DRAG_CHANGE = 0.4f;

    /// <summary>The sparkle of a new special coin, and the trail of one that arrives in a shower.</summary>
    [EditorField] internal ParticleSystem? m_particle_fx;

    public void sparkle() => start_routine(sparkle_routine());

    public void temporarily_increase_drag() => start_routine(drag_pulse_routine());

    public void arrive_from_shower(bool bonus_coin) => start_routine(arrive_from_shower_routine(bonus_coin));

    /// <summary>Floats the coin down behind a trail of particles.</summary>
    public IEnumerator arrive_from_shower_routine(bool bonus_coin)
    {
        // Extra drag is 2, or 2 + 1 = 3 for a bonus coin. Holding it in a local lets the same
        // amount be taken off after the wait.
        float extra_drag = COIN_SHOWER_DRAG_INCREASE + (bonus_coin ? COIN_SHOWER_DRAG_INCREASE_BONUS_COIN : 0f);
        m_rigid_body.live()?.Drag += extra_drag;
        m_particle_fx.live()?.SimulationSpace = SimulationSpace.World;
        m_particle_fx.live()?.emit(COIN_SHOWER_EMITTER_NUM_EMISSIONS);
        yield return new WaitForSeconds(WAIT_SHOWER_PLAY_EMITTER_FX);

        m_particle_fx.live()?.stop();
        m_rigid_body.live()?.Drag -= extra_drag;
        // Drag is back to normal by now; the particles already in flight get 0.4 seconds more in
        // world space before the system turns local again.
        yield return new WaitForSeconds(WAIT_SHOWER_DRAG_CHANGE);

        m_particle_fx.live()?.SimulationSpace = SimulationSpace.Local;
    }

    private IEnumerator drag_pulse_routine()
    {
        if (m_rigid_body.live() is not { } body)
        {
            yield break;
        }

        // The pulse sets drag outright instead of adding to it, so the earlier value is kept here
        // and written back a second later.
        float drag = body.Drag;
        body.Drag = TEMPORARY_INCREASED_DRAG;
        yield return new WaitForSeconds(TEMPORARY_DRAG_INCREASE_DURATION);
        body.Drag = drag;
    }

    private IEnumerator sparkle_routine()
    {
        if (m_particle_fx.live() is not { } effect)
        {
            yield break;
        }

        effect.play();
        yield return new WaitForSeconds(SPARKLE_EMISSION_DURATION);
        effect.stop();
        yield return new WaitForSeconds(SPARKLE_PARTICLE_LIFETIME);
    }
}
