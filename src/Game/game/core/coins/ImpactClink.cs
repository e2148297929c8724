namespace CoinShover;

/// <summary>Rings when its coin strikes another coin or the pusher: the harder the blow, the louder and the higher.</summary>
public sealed class ImpactClink : Component
{
    /// <summary>Slower than this, in units a second, two coins meet without a sound: the pile rubs, it does not ring.</summary>
    private const float SOFTEST_BLOW = 0.4f;

    /// <summary>A blow this hard or harder rings at the loudest and highest.</summary>
    private const float HARDEST_BLOW = 3.5f;

    private const float QUIETEST = 0.12f, LOUDEST = 0.8f;

    /// <summary>Pitch factors for the softest and the hardest blow.</summary>
    private const float LOWEST = 0.88f, HIGHEST = 1.15f;

    /// <summary>Seconds between two clinks on the whole board: one shove of the pile begins dozens of touches in a step.</summary>
    private const double GAP = 0.04;

    private static double s_last_clink = double.MinValue;

    [EditorField] internal Sound.SoundFX m_sound = Sound.SoundFX.CoinClink;

    /// <summary>From 0 for the softest blow that rings to 1 for the hardest.</summary>
    public static float strength(float speed) => Math.Clamp((speed - SOFTEST_BLOW) / (HARDEST_BLOW - SOFTEST_BLOW), 0f, 1f);

    protected override void on_collision_enter(Collider other, float speed)
    {
        if (speed < SOFTEST_BLOW || Time.Elapsed - s_last_clink < GAP
            || (other.get_component_in_parent<Rizi>() is null && other.get_component_in_parent<Plow>() is null))
        {
            return;
        }

        s_last_clink = Time.Elapsed;
        float blow = strength(speed);
        Sound.Instance.live()?.play_sfx(m_sound, volume: QUIETEST + ((LOUDEST - QUIETEST) * blow), allow_overlap: true,
            pitch: LOWEST + ((HIGHEST - LOWEST) * blow));
    }
}
