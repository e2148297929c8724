/*
 * Adds the shared tilt rotation to the angles its object had on its first frame. Activation and
 * the enable state together decide whether it counts among the manager's active receivers, and the
 * manager updates the tilt only while that count is above zero.
 */
namespace CoinShover;

/// <summary>Tilts its object with the phone, while its rotation is activated.</summary>
public sealed class RotatingObjectReceiver : Component
{
    public enum AxesType { X, InverseX, Y, InverseY, Z, InverseZ }

    /// <summary>Which component of the tilt feeds each axis.</summary>
    [EditorField] internal AxesType m_x_axis_type = AxesType.X, m_y_axis_type = AxesType.Y, m_z_axis_type = AxesType.Z;

    bool m_follows_tilt, m_is_counted;
    Vector3? m_starting_angles;

    public void activate_rotation()
    {
        m_follows_tilt = true;
        // On an inactive object the request is only remembered, and on_enable counts it later.
        count(SceneObject.ActiveInHierarchy);
    }

    public void deactivate_rotation()
    {
        m_follows_tilt = false;
        count(false);
    }

    protected override void on_enable() => count(m_follows_tilt);

    protected override void on_disable() => count(false);

    protected override void on_frame()
    {
        // Stored already translated, so the second translation below undoes a sign: with InverseX,
        // 30 is kept as -30, and a tilt of 10 gives -20, then 20.
        m_starting_angles ??= translate(Transform.LocalEulerAngles);
        if (m_follows_tilt)
            Transform.EulerAngles = translate(m_starting_angles.Value + RotatingObjectsManager.CurrentRotation);
    }

    void count(bool is_counted)
    {
        // Only a change touches the shared count, so activating twice adds one, not two.
        if (is_counted != m_is_counted)
            RotatingObjectsManager.RotationCount += is_counted ? 1 : -1;
        m_is_counted = is_counted;
    }

    Vector3 translate(Vector3 angles) =>
        new(pick(angles, m_x_axis_type), pick(angles, m_y_axis_type), pick(angles, m_z_axis_type));

    static float pick(Vector3 angles, AxesType axis) => axis switch
    {
        AxesType.X => angles.X,
        AxesType.InverseX => -angles.X,
        AxesType.Y => angles.Y,
        AxesType.InverseY => -angles.Y,
        AxesType.Z => angles.Z,
        AxesType.InverseZ => -angles.Z,
        _ => 0f,
    };
}
