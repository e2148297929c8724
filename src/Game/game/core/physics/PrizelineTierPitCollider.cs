namespace CoinShover;

/// <summary>Slides a collider of the second machine sideways as the player completes prize-line tiers.</summary>
public sealed class PrizelineTierPitCollider : Component
{
    readonly Subscriptions m_subscriptions = new();

    private Func<int> m_total_tiers_completed = () => 0;
    private Sigmoid? m_position_sigmoid;

    /// <param name="sigmoid">The world x for each number of completed tiers.</param>
    public void init(Func<int> total_tiers_completed, Sigmoid sigmoid)
    {
        m_total_tiers_completed = total_tiers_completed;
        m_position_sigmoid = sigmoid;
        m_subscriptions.undo_all();
        m_subscriptions.add(() => Collection.on_prize_bonus_level_changed_event += on_bonus_level_changed_listener,
            () => Collection.on_prize_bonus_level_changed_event -= on_bonus_level_changed_listener);
        update_position();
    }

    public void update_position()
    {
        if (m_position_sigmoid is not null)
            Transform.Position = Transform.Position with { X = m_position_sigmoid.value(m_total_tiers_completed()) };
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    private void on_bonus_level_changed_listener(string line, int old_level, int new_level) => update_position();
}
