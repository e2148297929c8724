/*
 * Keeps a list of poses keyed by place and writes the requested one to this object's own
 * transform. Applying takes the pose from the list, sets position, rotation and scale, and then
 * switches the device rotation on or off to match. A position or scale that the pose does not
 * override stays as it was, so the result can depend on the pose applied before.
 */
namespace CoinShover;

/// <summary>The poses that a display template takes in the different places where it is shown.</summary>
public sealed class DisplayTransformModifiers : Component
{
    public sealed class TransformData
    {
        [EditorField] internal DisplayTransformType m_transform_type;

        /// <summary>Local; zero leaves the position or the scale alone.</summary>
        [EditorField] internal Vector3 m_position_override, m_scale_override;

        /// <summary>Euler degrees; always applied.</summary>
        [EditorField] internal Vector3 m_rotation_override;

        [EditorField] internal bool m_device_rotation_enabled;
        [EditorField] internal Transform? m_default_transform;

        public Transform? DefaultTransform => m_default_transform;
    }

    [EditorField] internal List<TransformData> m_transform_modifiers = [];

    /// <summary>By default the one on this object.</summary>
    [EditorField] internal RotatingObjectReceiver? m_device_rotation_receiver;

    public List<TransformData> CurrentTransformModifiers { get => m_transform_modifiers; set => m_transform_modifiers = value; }

    /// <summary>
    /// The first entry wins when several have the same type; null when none has it.
    /// </summary>
    public TransformData? find(DisplayTransformType type) => m_transform_modifiers.Find(entry => entry.m_transform_type == type);

    public void apply_transform_modifiers(DisplayTransformType type)
    {
        // Inactive is refused even if the list has an entry for it. A type without an entry leaves
        // both the transform and the receiver untouched.
        if (type == DisplayTransformType.Inactive || find(type) is not { } pose)
            return;
        if (pose.m_position_override != Vector3.Zero)
            Transform.LocalPosition = pose.m_position_override;
        // Not tested for zero, so a pose of (0, 0, 0) clears the turn that an earlier pose left.
        Transform.LocalEulerAngles = pose.m_rotation_override;
        if (pose.m_scale_override != Vector3.Zero)
            Transform.LocalScale = pose.m_scale_override;

        // Searched for again on each call while there is no live one, so a receiver that is added
        // later is still found.
        m_device_rotation_receiver = m_device_rotation_receiver.live() ?? get_component<RotatingObjectReceiver>();
        if (pose.m_device_rotation_enabled)
            m_device_rotation_receiver?.activate_rotation();
        else
            m_device_rotation_receiver?.deactivate_rotation();
    }
}
