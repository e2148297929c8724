/*
 * Adjusts a rigid body's mass and angular drag to its z position for as long as its object lives.
 * on_create fetches the transform and the body, and on_start launches the routine that waits,
 * reads z and passes it to the two static calculations. These depend on their arguments and the
 * constants alone.
 */
namespace CoinShover;

/// <summary>A ride is heavy at the back of the machine and lightens, and spins more freely, as it nears the edge.</summary>
public sealed class RidePieceBehavior : Component
{
    public const float MASS_START_POSITION = 0.0898982f, MASS_END_POSITION = -2.011883f;
    public const float STARTING_MASS = 17, ENDING_MASS = 6, MIN_MASS = 0.1f;
    public const float DRAG_ENDING_POSITION = -1.798442f, ANGULAR_DRAG_START = 15, ANGULAR_DRAG_END = 5;
    public const float RIDE_PIECE_PHYSICS_UPDATE_INTERVAL = 1f;

    private Transform? m_transform;
    private RigidBody? m_rigid_body;

    protected override void on_create()
    {
        m_transform = Transform;
        m_rigid_body = get_component<RigidBody>();
    }

    protected override void on_start() => start_routine(update_physics_properties_routine());

    /// <summary>
    /// Interpolates in a straight line: halfway between the two positions, 17 and 6 give 11.5. The
    /// position isn't clamped, so beyond the start the mass rises above 17, and MIN_MASS is the one
    /// bound.
    /// </summary>
    public static float calculate_mass(
        float current_pos, float starting_pos, float ending_pos, float starting_mass, float ending_mass)
    {
        // Equal positions would make the division below fail.
        if (Math.Abs(ending_pos - starting_pos) <= 1e-7f)
            return ending_mass;
        var mass = starting_mass + (current_pos - starting_pos) / (ending_pos - starting_pos) * (ending_mass - starting_mass);
        return Math.Max(MIN_MASS, mass);
    }

    /// <summary>
    /// A step and not a slope: with the constants here, z at or above -1.798442 gives 15, and
    /// anything below gives 5.
    /// </summary>
    public static float calculate_angular_drag(
        float current_pos, float ending_pos_for_drag, float starting_angular_drag, float ending_angular_drag) =>
        current_pos >= ending_pos_for_drag ? starting_angular_drag : ending_angular_drag;

    private IEnumerator update_physics_properties_routine()
    {
        while (SceneObject.is_live())
        {
            yield return new WaitForSeconds(RIDE_PIECE_PHYSICS_UPDATE_INTERVAL);
            // Checked after the wait, during which the body may have been destroyed.
            if (m_rigid_body.is_live() && m_transform is { } transform)
            {
                var z = transform.Position.Z;
                m_rigid_body!.Mass = calculate_mass(z, MASS_START_POSITION, MASS_END_POSITION, STARTING_MASS, ENDING_MASS);
                m_rigid_body.AngularDrag = calculate_angular_drag(z, DRAG_ENDING_POSITION, ANGULAR_DRAG_START, ANGULAR_DRAG_END);
            }

            // Together with the wait at the top of the loop, this puts two intervals, 2 seconds,
            // between updates; the first comes after one.
            yield return new WaitForSeconds(RIDE_PIECE_PHYSICS_UPDATE_INTERVAL);
        }
    }
}
