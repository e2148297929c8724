namespace CoinShover;

/// <summary>One picture in the reward dialog, which stays only when it is the picture of the reward won.</summary>
public sealed class MysteryBoxSceneObjectEnable : Component
{
    [EditorField] internal string m_reward_id = "";

    /// <summary>The picture belongs to the golden box.</summary>
    [EditorField] internal bool m_is_golden_reward;

    protected override void on_create()
    {
        var manager = MysteryBoxManager.Instance;
        if (manager.CurrentReward is not { } reward)
            return;

        // TODO(shop): a golden picture without a golden reward waits for a membership activation with the golden box
        var shown = m_is_golden_reward ? manager.CurrentGoldenReward : reward;
        if (shown is not null)
            SceneObject.set_active(shown.Identifier == m_reward_id);
    }
}
