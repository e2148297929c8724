/*
 * Writes authored position, rotation and scale values to this object's transform, on creation, on
 * start, or whenever apply_changes is called. Each entry decides through Applies whether it suits
 * the current build and screen. The values are assigned and not added, so running at both moments
 * gives the same placement for the same conditions.
 */
namespace CoinShover;

/// <summary>Adapts its object's placement to the build's distribution and the screen's shape.</summary>
public sealed class TransformChangeApplier : Component
{
    [EditorField] internal bool m_apply_changes_on_awake;
    [EditorField] internal bool m_apply_changes_on_start = true;
    [EditorField] internal LocalPositionChangeData[] m_local_position_change = [];
    [EditorField] internal GlobalPositionChangeData[] m_global_position_change = [];
    [EditorField] internal LocalRotationChangeData[] m_local_rotation_change = [];
    [EditorField] internal GlobalRotationChangeData[] m_global_rotation_change = [];
    [EditorField] internal LocalScaleChangeData[] m_local_scale_change = [];

    public void apply_changes()
    {
        // The order matters: a later entry overwrites an earlier one for the same property, so a
        // global position wins over a local one, and a global rotation over a local one.
        TransformChangeApplierDataBase<Vector3>[] changes =
        [
            .. m_local_position_change, .. m_global_position_change,
            .. m_local_rotation_change, .. m_global_rotation_change,
            .. m_local_scale_change,
        ];
        foreach (var change in changes.Where(change => change.Applies))
            change.apply_change(Transform);
    }

    protected override void on_create()
    {
        if (m_apply_changes_on_awake)
            apply_changes();
    }

    protected override void on_start()
    {
        if (m_apply_changes_on_start)
            apply_changes();
    }
}
