namespace CoinShover;

/// <summary>One picture in the reward dialog, which stays only when it is the picture of the reward won.</summary>
public sealed class MysteryBoxSceneObjectEnable : Component
{
    [EditorField] internal string m_reward_id = "";

    /// <summary>The picture belongs to the golden box.</summary>
    [EditorField] internal bool m_is_golden_reward;

    readonly Subscriptions m_subscriptions = new();

    protected override void on_create()
    {
        var manager = MysteryBoxManager.Instance;
        if (manager.CurrentReward is not { } reward)
            return;

        var shown = m_is_golden_reward ? manager.CurrentGoldenReward : reward;
        if (shown is not null)
            SceneObject.set_active(shown.Identifier == m_reward_id);
        else if (m_is_golden_reward)
            m_subscriptions.add(() => MysteryBoxManager.on_golden_box_filled_event += on_golden_box_filled_listener,
                () => MysteryBoxManager.on_golden_box_filled_event -= on_golden_box_filled_listener);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    /// <summary>A golden picture waits for a membership that brings the golden box.</summary>
    void on_golden_box_filled_listener()
    {
        m_subscriptions.undo_all();
        if (MysteryBoxManager.Instance.CurrentGoldenReward is { } golden)
            SceneObject.set_active(golden.Identifier == m_reward_id);
    }
}
