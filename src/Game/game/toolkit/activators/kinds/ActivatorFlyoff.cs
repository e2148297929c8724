namespace CoinShover;

/// <summary>Shows a flyoff.</summary>
public sealed class ActivatorFlyoff : Activator
{
    [EditorField] internal ResourceID? m_flyoff;
    [EditorField] internal Choreography.Options m_choreography_options;

    public override void activate()
    {
        if (m_flyoff != null)
            FlyoffManager.Instance.show_flyoff(m_flyoff, m_choreography_options);
    }
}
