namespace CoinShover;

// A child object for each point keeps its authored place, which jitter starts from. Setting Points makes them.
public sealed partial class BezierPath
{
    public const string CONTROL_POINT = "ControlPoint";

    [EditorField] internal List<Transform> m_transforms = [];
    [EditorField] internal int m_num_points = 3;

    /// <summary>Reads the points from their objects.</summary>
    public void refresh_points()
    {
        m_points = [.. m_transforms.Take(m_num_points).Select(transform => transform.LocalPosition)];
        refresh_transforms();
    }

    /// <summary>The points as their objects keep them, without what a flight's jitter moved.</summary>
    public Vector3[] AuthoredPoints => [.. m_transforms.Take(m_num_points).Select(transform => transform.LocalPosition)];

    /// <summary>Moves the objects to their points.</summary>
    public void refresh_transforms()
    {
        validate_transforms();
        // By index: each flight moves them, and the pairs' query was made anew for each.
        for (int i = 0; i < Math.Min(m_transforms.Count, m_points.Length); i++)
            m_transforms[i].set_locals(m_points[i], Quaternion.Identity, Vector3.One);
    }

    /// <summary>When the number of points has changed, leaves one object for each below the path, and nothing else.</summary>
    public void validate_transforms()
    {
        if (m_transforms.Count == m_num_points)
            return;

        var descendants = get_components_in_children<Transform>(include_inactive: true).Where(each => each != Transform).ToList();
        descendants.FindAll(each => !is_control_point(each)).ForEach(each => each.SceneObject.destroy_now());
        var points = descendants.Where(each => each.is_live()).OrderBy(each => each.Name, StringComparer.Ordinal).ToList();
        foreach (var surplus in points.Skip(m_num_points))
            surplus.SceneObject.destroy_now();

        m_transforms = [.. points.Take(m_num_points)];
        while (m_transforms.Count < m_num_points)
        {
            var point = Nodes.node($"{CONTROL_POINT}{m_transforms.Count:00}", new BezierControlPoint { BezierPath = this });
            SceneObject.with(point);
            m_transforms.Add(point.Transform);
        }
    }

    public void validate_jitter() =>
        (m_jitter_start, m_jitter_waypoints) = (Vector3.Abs(m_jitter_start), Vector3.Abs(m_jitter_waypoints));

    static bool is_control_point(Transform transform) =>
        transform.Name.StartsWith(CONTROL_POINT, StringComparison.Ordinal)
        && transform.get_component<BezierControlPoint>() != null;
}
