/*
 * Passes its configured count to the EarthquakeSystem at each activation; deactivation does
 * nothing.
 */
namespace CoinShover;

/// <summary>Starts earthquakes.</summary>
public sealed class ActivatorEarthquake : Activator
{
    [EditorField] internal int m_number_of_earthquake_effects;

    public override void activate() => EarthquakeSystem.Instance.do_earthquake_effect(m_number_of_earthquake_effects);
}
