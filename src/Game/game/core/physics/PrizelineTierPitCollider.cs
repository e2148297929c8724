namespace CoinShover;

/// <summary>Slides a collider of the second machine sideways as the player completes prize-line tiers.</summary>
public sealed class PrizelineTierPitCollider : Component
{
    private Func<int> m_total_tiers_completed = () => 0;
    private Sigmoid? m_position_sigmoid;

    /// <param name="sigmoid">The world x for each number of completed tiers.</param>
    public void init(Func<int> total_tiers_completed, Sigmoid sigmoid)
    {
        m_total_tiers_completed = total_tiers_completed;
        m_position_sigmoid = sigmoid;
        // TODO(collections): call update_position on Collection.on_prize_bonus_level_changed_event, until on_destroy
        update_position();
    }

    public void update_position()
    {
        if (m_position_sigmoid is not null)
            Transform.Position = Transform.Position with { X = m_position_sigmoid.value(m_total_tiers_completed()) };
    }
}
