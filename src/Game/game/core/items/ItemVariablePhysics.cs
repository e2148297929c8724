namespace CoinShover;

/// <summary>Lightens its item as it travels toward the ledge, and lets it tumble more freely once it is there.</summary>
public sealed class ItemVariablePhysics : Component
{
    public const float MIN_MASS = 0.1f;
    public const float PHYSICS_UPDATE_INTERVAL = 1f;

    public enum VariableType
    {
        LerpPositionZ,
    }

    [EditorField] internal VariableType m_lerp_type;

    /// <summary>The mass goes from its starting to its ending value between these world positions; only z counts.</summary>
    [EditorField] internal Vector3 m_mass_start_position = new(0, 0, 0.0898982f);
    [EditorField] internal Vector3 m_mass_end_position = new(0, 0, -2.011883f);
    [EditorField] internal float m_starting_mass = 17f;
    [EditorField] internal float m_ending_mass = 6f;

    /// <summary>The angular drag takes its ending value past this world position; only z counts.</summary>
    [EditorField] internal Vector3 m_drag_ending_position = new(0, 0, -1.798442f);
    [EditorField] internal float m_angular_drag_start = 15f;
    [EditorField] internal float m_angular_drag_end = 5f;

    public static float calculate_mass(float current, float start, float end, float starting_mass, float ending_mass)
    {
        if (MathF.Abs(end - start) <= 1e-7f)
            return ending_mass;

        var travelled = Math.Clamp((current - start) / (end - start), 0f, 1f);
        return MathF.Max(MIN_MASS, float.Lerp(starting_mass, ending_mass, travelled));
    }

    public static float calculate_angular_drag(float current, float ending_position, float starting_drag, float ending_drag) =>
        current >= ending_position ? starting_drag : ending_drag;

    protected override void on_start() => start_routine(update_physics_routine());

    private IEnumerator update_physics_routine()
    {
        while (true)
        {
            yield return new WaitForSeconds(PHYSICS_UPDATE_INTERVAL);
            if (get_component<RigidBody>() is not { } body)
                yield break;

            var z = Transform.Position.Z;
            body.Mass = calculate_mass(z, m_mass_start_position.Z, m_mass_end_position.Z, m_starting_mass, m_ending_mass);
            body.AngularDrag = calculate_angular_drag(z, m_drag_ending_position.Z, m_angular_drag_start, m_angular_drag_end);
        }
    }
}
