/*
 * Compares the player's level with the published unlock level and unlocks the feature when it is
 * reached. The check waits for the session's post-init event; if the level is still too low then,
 * a second subscription follows level changes until it suffices.
 */
namespace CoinShover;

/// <summary>Met from the level at which the puzzles open.</summary>
public sealed class FeaturePrerequisitePuzzleSystemUnlocked : FeaturePrerequisite
{
    readonly Subscriptions m_subscriptions = new();
    Subscription? m_post_init, m_level_change;

    /// <summary>Before the puzzles publish their level, it reads as 0, and the condition holds.</summary>
    public override bool IsMet =>
        Progression.Instance.CurrentLevel
        >= ((NamedValueRegistry.Root.get_named_value("PuzzleSystemUnlockLevel") as NamedValueInt)?.Value ?? 0);

    protected override void on_create()
    {
        // Both subscriptions are prepared here, but the level one stays off until init finds the
        // condition unmet.
        m_post_init = m_subscriptions.make(() => CoinShoverSessionManager.on_post_init_event += on_post_init_listener,
            () => CoinShoverSessionManager.on_post_init_event -= on_post_init_listener);
        m_level_change = m_subscriptions.make(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        m_post_init.on();
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    public override void init()
    {
        if (!IsMet)
            m_level_change?.on();
    }

    private void on_post_init_listener()
    {
        init();
        m_post_init?.off();
    }

    private void on_level_change_listener(int new_level, int previous_level)
    {
        if (!IsMet)
            return;
        // Switched off before unlocking, so further levels don't unlock the feature again.
        m_level_change?.off();
        unlock_feature_if_all_prerequisites_met(SceneObject);
    }
}
