namespace CoinShover.Engine;

public enum Space { Self, World }

/// <summary>Where an object is drawn when that differs from where it is, as between two physics steps.</summary>
internal interface IDrawPose
{
    Matrix4x4 DrawMatrix { get; }
}

/// <summary>An object's placement and its place in the hierarchy. Right is +x, up +y, forward +z.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> m_children = [];

    internal void reserve_children(int count) => m_children.EnsureCapacity(count);
    Vector3 m_local_position, m_local_scale = Vector3.One;
    Quaternion m_local_rotation = Quaternion.Identity, m_rotation;
    Vector3 m_world_scale;
    Matrix4x4 m_matrix;
    bool m_stale = true;
    int m_version;
    Transform? m_parent;

    internal Transform() { }

    public Vector3 LocalPosition
    {
        get => m_local_position;
        set => change(ref m_local_position, value);
    }

    public Quaternion LocalRotation
    {
        get => m_local_rotation;
        set => change(ref m_local_rotation, value);
    }

    public Vector3 LocalScale
    {
        get => m_local_scale;
        set => change(ref m_local_scale, value);
    }

    /// <summary>Degrees about z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_local_rotation.euler_angles();
        set => LocalRotation = Rotations.euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (m_parent is null)
                return m_local_position;
            update();
            return m_matrix.Translation;
        }
        set => LocalPosition = m_parent?.inverse_transform_point(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            update();
            return m_rotation;
        }
        set => LocalRotation = m_parent is null ? value : Quaternion.Conjugate(m_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.euler_angles();
        set => Rotation = Rotations.euler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get
        {
            update();
            return m_world_scale;
        }
    }

    public Vector3 Right => transform_direction(Vector3.UnitX);
    public Vector3 Up => transform_direction(Vector3.UnitY);
    public Vector3 Forward => transform_direction(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            update();
            return m_matrix;
        }
    }

    /// <summary>Differs from its last reading whenever the world placement may have changed since.</summary>
    public int Version
    {
        get
        {
            update();
            return m_version;
        }
    }

    /// <summary><see cref="LocalToWorld"/> as it should be drawn, smoothed between physics steps.</summary>
    public Matrix4x4 DrawMatrix =>
        DrawPose?.DrawMatrix ?? (HasSmoothedAncestor ? LocalMatrix * m_parent!.DrawMatrix : LocalToWorld);

    internal IDrawPose? DrawPose { get; set; }

    /// <summary>Setting it keeps the world placement.</summary>
    public Transform? Parent
    {
        get => m_parent;
        set => set_parent(value);
    }

    public Transform Root => m_parent?.Root ?? this;

    /// <summary>The live list: copy it before reparenting while you walk it.</summary>
    public IReadOnlyList<Transform> Children => m_children;

    public int ChildCount => m_children.Count;

    public int SiblingIndex
    {
        get => m_parent?.m_children.IndexOf(this) ?? World.Roots.IndexOf(SceneObject);
        set
        {
            if (m_parent?.m_children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    bool HasSmoothedAncestor => m_parent is not null && (m_parent.DrawPose is not null || m_parent.HasSmoothedAncestor);
    Matrix4x4 LocalMatrix => Maths.placement(m_local_position, m_local_rotation.normalized(), m_local_scale);

    public Transform get_child(int index) => m_children[index];

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? find(string path) =>
        path.Split('/').Aggregate((Transform?)this, (at, name) => at?.m_children.Find(child => child.Name == name));

    /// <summary>True also for the transform itself.</summary>
    public bool is_child_of(Transform? ancestor) => this == ancestor || (m_parent?.is_child_of(ancestor) ?? false);

    public void set_parent(Transform? parent, bool keep_world = true)
    {
        parent = parent.live();
        if (parent == m_parent || !IsPresent)
            return;
        if (parent is not null && parent.is_child_of(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = keep_world ? (Position, Rotation, WorldScale) : default;
        bool was_in_scene = SceneObject.IsInScene;
        leave_parent();
        SceneObject.leave_root();
        m_parent = parent;
        parent?.m_children.Add(this);
        invalidate();
        if (keep_world)
            (Position, Rotation, LocalScale) = (position, rotation, divide(scale, parent?.WorldScale ?? Vector3.One));

        if (parent is null && was_in_scene)
            SceneObject.enter_scene();
        else
            SceneObject.refresh_activity();
    }

    public Vector3 transform_point(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 transform_direction(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 inverse_transform_point(Vector3 world)
    {
        Vector3 offset = (m_parent?.inverse_transform_point(world) ?? world) - m_local_position;
        return divide(Vector3.Transform(offset, Quaternion.Conjugate(m_local_rotation.normalized())), m_local_scale);
    }

    public void translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? transform_direction(offset) : offset;

    public void rotate(Vector3 axis, float degrees, Space space = Space.Self) => turn(Rotations.angle_axis(degrees, axis), space);
    public void rotate(Vector3 euler_degrees, Space space = Space.Self) => turn(Rotations.euler(euler_degrees), space);
    public void look_at(Vector3 target) => Rotation = Rotations.look(target - Position, Vector3.UnitY);

    /// <summary>A transform lasts as long as its object.</summary>
    public override void destroy_now() { }

    internal void leave_parent()
    {
        m_parent?.m_children.Remove(this);
        m_parent = null;
    }

    void turn(Quaternion by, Space space)
    {
        if (space == Space.Self)
            LocalRotation = (m_local_rotation * by).normalized();
        else
            Rotation = by * Rotation;
    }

    void change<T>(ref T local, T value) where T : IEquatable<T>
    {
        bool same = local.Equals(value);
        local = value;
        if (!same)
            invalidate();
    }

    // A stale transform's descendants are stale too, so the walk can stop at one.
    void invalidate()
    {
        if (m_stale)
            return;
        m_stale = true;
        foreach (Transform child in m_children)
            child.invalidate();
    }

    /// <summary>The placement is read far more often than it changes, so the test comes apart from the work, small enough to inline.</summary>
    void update()
    {
        if (m_stale)
            recompute();
    }

    void recompute()
    {
        m_matrix = m_parent is null ? LocalMatrix : LocalMatrix * m_parent.LocalToWorld;
        m_rotation = m_parent is null ? m_local_rotation.normalized() : m_parent.m_rotation * m_local_rotation.normalized();
        m_world_scale = m_parent is null ? m_local_scale : m_local_scale * m_parent.m_world_scale;
        m_stale = false;
        m_version++;
    }

    static Vector3 divide(Vector3 a, Vector3 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
