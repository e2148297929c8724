namespace CoinShover;

/// <summary>The drum's needle. It tells of each slot that passes it, once per passage.</summary>
public sealed class GamblersBoxNeedleCollision : Component
{
    GamblersBoxSlot? m_last_slot_hit;

    public static event Action<GamblersBoxSlot>? on_gamblers_box_slot_trigger_event;

    /// <summary>A slot has reached the needle; the same slot twice in a row is one passage.</summary>
    public void slot_entered(GamblersBoxSlot slot)
    {
        if (slot != m_last_slot_hit)
            on_gamblers_box_slot_trigger_event?.Invoke(slot);
        m_last_slot_hit = slot;
    }

    public void forget_last_slot() => m_last_slot_hit = null;
}
