/*
 * Compares the player's level with a range, and listens for level changes from creation until the
 * first one that lands in the range, or until destruction. That level-up tries the lock on the
 * same object and may announce that the conditions are met.
 */
namespace CoinShover;

/// <summary>
/// Met from one player level up to, but not at, another. The first level-up that meets it tries to open the lock.
/// </summary>
public sealed class FeaturePrerequisiteXpLevel : FeaturePrerequisite
{
    readonly Subscriptions m_subscriptions = new();

    [EditorField] internal int m_xp_min_level;
    [EditorField] internal int m_xp_max_level = int.MaxValue;

    /// <summary>Remote integers that replace the two levels.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_leanplum_min_level_id = "", m_leanplum_max_level_id = "";

    public int XpMinLevel { get => Math.Max(1, read(m_xp_min_level, m_leanplum_min_level_id)); set => m_xp_min_level = value; }

    public int XpMaxLevel
    {
        // Never below the minimum. A remote maximum of 0 with a minimum of 5 gives 5, an empty
        // range that no level meets.
        get => Math.Max(XpMinLevel, read(m_xp_max_level, m_leanplum_max_level_id));
        set => m_xp_max_level = value;
    }

    public override bool IsMet => Progression.Instance.CurrentLevel is var level && level >= XpMinLevel && level < XpMaxLevel;

    protected override void on_create() => m_subscriptions.add(() => Progression.on_level_change_event += on_level_change_listener,
        () => Progression.on_level_change_event -= on_level_change_listener);

    protected override void on_destroy() => m_subscriptions.undo_all();

    private static int read(int own_level, string variable_id) =>
        string.IsNullOrWhiteSpace(variable_id) ? own_level : ABVariables.get_int(variable_id, 0);

    private void on_level_change_listener(int current_level, int previous_level)
    {
        if (!IsMet)
            return;

        // Dropped before the other conditions are asked, so this component tries only once, even
        // if one of them still fails.
        m_subscriptions.undo_all();
        unlock_feature_if_all_prerequisites_met(SceneObject);
        // A separate question from the unlock: this one skips conditions of other machines and is
        // also true when there is no lock to open.
        if (are_feature_prerequisites_met(SceneObject))
            send_feature_prerequisites_met(SceneObject);
    }
}
