using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>Where a ray first met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>The settings of the physical world and the questions it answers. Queries find triggers too.</summary>
public static class Physics
{
    public const int ALL_LAYERS = ~0;

    /// <summary>
    /// The layer of the widgets and of the models shown among them, which share their coordinates with the machine. Its
    /// colliders stop nothing and meet only the triggers of their own layer; queries find them as usual.
    /// </summary>
    public const int OVERLAY_LAYER = 9;

    public static Vector3 Gravity
    {
        get => Simulation.World.Gravity;
        set
        {
            Simulation.World.Gravity = value;
            Simulation.wake_all();
        }
    }

    /// <summary>Passes over the contacts in each solver step.</summary>
    public static int SolverIterations
    {
        get => Simulation.World.SolverIterations.Item1;
        set => Simulation.World.SolverIterations = (value, Simulation.World.SolverIterations.Item2);
    }

    /// <summary>Real time spent in the solver itself so far, which the benchmark holds the rest of a frame against.</summary>
    public static TimeSpan SolverTime => Simulation.SolverTime;

    /// <summary>Solver steps taken so far, each a share of a physics step.</summary>
    public static long SolverSteps => Simulation.SolverSteps;

    internal static Simulation Simulation { get; private set; } = new();

    /// <summary>
    /// The nearest collider along a ray, among the layers of a mask; a trigger too, unless <paramref name="solid_only"/>,
    /// as for asking what holds a body up. One that the ray starts in is not hit.
    /// </summary>
    public static bool raycast(
        Ray ray, out RaycastHit hit, float max_distance = float.MaxValue, int layer_mask = ALL_LAYERS, bool solid_only = false) =>
        raycast(Simulation.current_colliders(), ray, out hit, max_distance, layer_mask, solid_only);

    /// <summary>
    /// As <see cref="raycast(Ray, out RaycastHit, float, int, bool)"/>, among the colliders as the last physics step left them.
    /// They catch up with their transforms at the next step, as if nothing had asked, so a look that serves only the drawing
    /// leaves what physics does as it was, even when it comes between the solver steps of one physics step.
    /// </summary>
    public static bool raycast_as_stepped(
        Ray ray, out RaycastHit hit, float max_distance = float.MaxValue, int layer_mask = ALL_LAYERS, bool solid_only = false) =>
        raycast(Simulation.Colliders, ray, out hit, max_distance, layer_mask, solid_only);

    static bool raycast(
        List<Collider> colliders, Ray ray, out RaycastHit hit, float max_distance, int layer_mask, bool solid_only)
    {
        hit = default;
        // Nearly every ray is asked straight up or down, and passes beside nearly every box, which its start alone tells.
        bool upright = ray.Direction.X == 0 && ray.Direction.Z == 0;
        foreach (var collider in colliders)
        {
            if (upright && collider.lies_beside(ray.Origin))
                continue;
            if (collider.HasShape && is_in(collider, layer_mask) && !(solid_only && collider.IsTrigger)
                && collider.raycast(ray, out var met) && met.Distance <= max_distance)
                (hit, max_distance) = (met, met.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>The colliders that reach into a sphere, among the layers of a mask.</summary>
    public static List<Collider> overlap_sphere(Vector3 center, float radius, int layer_mask = ALL_LAYERS)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var pose = new Pose(center, Quaternion.Identity);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Simulation.current_colliders()
            .FindAll(collider => is_in(collider, layer_mask) && collider.overlaps(sphere, pose, box));
    }

    /// <summary>Starts an empty world with the default settings.</summary>
    internal static void reset()
    {
        Simulation.Dispose();
        Simulation = new();
    }

    static bool is_in(Collider collider, int layer_mask) => (layer_mask >> collider.SceneObject.Layer & 1) != 0;
}
