/*
 * Times one boosted push to the pusher's own strokes and publishes the phase in
 * CurrentMegaPushState, beside the speed and limit that go with it. The routine waits for a fresh
 * forward stroke, marks the push active, and starts the waves on the way back. Only on_deactivate
 * returns the state to Inactive.
 */
namespace CoinShover;

/// <summary>One long, fast push that sweeps the field, then waves of coins that fill it again.</summary>
public sealed class InstantBoostMegaPushWithCoinWave : InstantBoostBase
{
    public enum MegaPushState
    {
        Inactive,
        WaitingToActivate,

        /// <summary>The pusher uses this boost's speed and front limit.</summary>
        Active,
        CoolingDown,
    }

    [EditorField] internal float m_plow_speed_multiplier = 2f;

    /// <summary>How far forward the push goes.</summary>
    [EditorField] internal float m_plow_max_z = -2f;

    /// <summary>The wait before each wave.</summary>
    [EditorField] internal float m_coin_wave_delay_seconds;
    [EditorField] internal float m_cooldown_seconds = 1f;

    public float PlowSpeedMultiplier => m_plow_speed_multiplier;
    public float PlowMaxZ => m_plow_max_z;
    public MegaPushState CurrentMegaPushState { get; private set; }

    protected override void on_activate(Machine machine) => CurrentMegaPushState = MegaPushState.WaitingToActivate;

    protected override void on_deactivate(Machine machine) => CurrentMegaPushState = MegaPushState.Inactive;

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        if (machine.Plow is not { } plow)
            yield break;

        var forward_stroke = new WaitWhile(() => plow.CurrentState == Plow.PlowState.Forward);
        var backward_stroke = new WaitWhile(() => plow.CurrentState == Plow.PlowState.Backward);
        // Letting a forward and then a backward stroke run out means the boost never begins
        // halfway through a push. If the pusher is already moving back, the first wait ends at
        // once.
        yield return forward_stroke;
        yield return backward_stroke;

        CurrentMegaPushState = MegaPushState.Active;
        yield return forward_stroke;
        // Holds the waves until the returning pusher's z has risen above MaxZ; the liveness test
        // ends the wait if the pusher is gone.
        yield return new WaitWhile(() => plow.is_live() && plow.CurrentZ <= plow.MaxZ);
        var waves = start_routine(activate_coin_wave_routine());
        yield return backward_stroke;

        CurrentMegaPushState = MegaPushState.CoolingDown;
        yield return new WaitForSeconds(m_cooldown_seconds);
        // The waves may outlast the cooldown, so the routine stays open until they finish.
        yield return waves;
    }

    private IEnumerator activate_coin_wave_routine()
    {
        // The fraction is dropped and at least one wave comes: 2.9 gives two, 0.5 gives one.
        for (var left = Math.Max(1, (int)FactorMultiplier); left > 0; left--)
        {
            yield return new WaitForSeconds(m_coin_wave_delay_seconds);
            yield return CoinEffectWave.Instance.activate_routine(0f, false, false);
        }
    }
}
