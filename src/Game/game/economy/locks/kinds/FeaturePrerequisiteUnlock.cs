/*
 * Reads another lock's state at each ask and, if that lock is open at init, retries its own
 * object's lock whenever the other changes.
 */
namespace CoinShover;

/// <summary>Met while another lock is still shut.</summary>
public sealed class FeaturePrerequisiteUnlock : FeaturePrerequisite
{
    [EditorField] internal FeatureLock m_feature_lock = null!;

    public override bool IsMet => m_feature_lock.IsLocked;

    public override void init()
    {
        if (!IsMet)
            m_feature_lock.on_feature_lock_change_event += _ => unlock_feature_if_all_prerequisites_met(SceneObject);
    }
}
