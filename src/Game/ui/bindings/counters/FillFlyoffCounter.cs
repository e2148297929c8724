namespace CoinShover;

/// <summary>A meter that icons fly to: its fill stays where it is until the first icon of each burst has landed.</summary>
public sealed class FillFlyoffCounter : Component, IFlyoffCounter
{
    [EditorField] internal CountingFillBinding m_fill = null!;

    /// <summary>Where the icons land; this object when unset.</summary>
    [EditorField] internal Transform? m_destination;

    /// <summary>Places that the icons come up to before they land, clear of the words that hang around the meter.</summary>
    [EditorField] internal Transform[] m_approach = [];

    /// <summary>Where the amount pops up, clear of the meter's own number; where the icons land when unset.</summary>
    [EditorField] internal Transform? m_text_origin;

    /// <summary>The text in which the amount pops up, where the usual one has no room; the usual one when unset.</summary>
    [EditorField] internal ResourceID? m_text;

    [EditorField] internal UITweener? m_impact_tween;

    int m_pause_requests;

    public Transform FlyoffDestination => m_destination.live() ?? Transform;

    public Transform[]? FlyoffApproach => m_approach.Length > 0 ? m_approach : null;

    public Transform FlyoffTextOrigin => m_text_origin.live() ?? FlyoffDestination;

    public ResourceID? FlyoffText => m_text;

    public bool IsPaused => m_pause_requests > 0;

    public void pause(int amount)
    {
        m_pause_requests++;
        m_fill.live()?.hold();
    }

    public void unpause(int amount)
    {
        if (m_pause_requests == 0)
            return;
        m_pause_requests--;
        m_fill.live()?.release();
    }

    public void impact() => UIHelper.play_tween(m_impact_tween);
}
