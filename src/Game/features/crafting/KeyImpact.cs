namespace CoinShover;

/// <summary>
/// How a chest or an item of the crafting screen takes the keys that fly into it: each landing plays its tween and effect
/// once the shortest flight is over, and the last of the landings that overlap puts them back when it ends.
/// </summary>
public sealed class KeyImpact
{
    float m_delay;
    int m_active;

    /// <summary>Waits for the shortest of those flights, and the offset, before each landing.</summary>
    public void time_flights(IEnumerable<WidgetCraftingCost.FlyoffData> flyoffs, float offset)
    {
        var durations = flyoffs.Select(data => FlyoffManager.Instance.live()?.get_flyoff_duration(data.m_flyoff, 1) ?? 0f).ToList();
        m_delay = (durations.Count > 0 ? durations.Min() : 0f) + offset;
    }

    /// <summary>One landing that lasts that many seconds, to run as a routine of the component shaken.</summary>
    public IEnumerator landing(UITweener? tween, ParticleSystem? fx, float duration)
    {
        yield return new WaitForSeconds(m_delay);
        tween?.play_forward();
        fx?.play();
        m_active++;
        yield return new WaitForSeconds(duration);
        m_active = Math.Max(0, m_active - 1);
        if (m_active == 0)
            stop(tween, fx);
    }

    /// <summary>Ends every landing at once.</summary>
    public void stop(UITweener? tween, ParticleSystem? fx)
    {
        m_active = 0;
        tween?.reset_to_beginning();
        tween?.Enabled = false;
        fx?.stop();
    }
}
