using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Builds the scene objects of one test and destroys them afterwards.</summary>
sealed class SceneFixture
{
    public static readonly (Vector3, Quaternion, Vector3) DEFAULT_LOCALS = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>A placement that no object has by chance.</summary>
    public static readonly (Vector3, Quaternion, Vector3) ODD_LOCALS = (new(5, 1, 0), new(100, 100, 50, 50), new(50, 10, 0));

    readonly List<SceneObject?> m_instantiated_objects = [];

    public static (Vector3, Quaternion, Vector3) locals_of(Transform? transform)
    {
        is_not_null(transform);
        return (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
    }

    public static Transform place_oddly(Transform transform)
    {
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = ODD_LOCALS;
        return transform;
    }

    public Transform make(string name, Transform? parent = null)
    {
        SceneObject created = new(name);
        created.Transform.set_parent(parent, keep_world: false);
        m_instantiated_objects.Add(created);
        return created.Transform;
    }

    /// <summary>A with the children B and C, and D below C.</summary>
    public Transform[] make_tree()
    {
        var a = make("A");
        var b = make("B", a);
        var c = make("C", a);
        return [a, b, c, make("D", c)];
    }

    /// <summary>Deactivating an object must reach its descendants, and neither its parent nor its siblings.</summary>
    public void check_activity(Func<Transform, bool> is_active)
    {
        var tree = make_tree();
        is_sequence([true, true, true, true], tree.Select(is_active));
        tree[1].SceneObject.set_active(false);
        is_sequence([true, false, true, true], tree.Select(is_active));
        tree[2].SceneObject.set_active(false);
        is_sequence([true, false, false, false], tree.Select(is_active));
    }

    public void check_hierarchy(Func<Transform, string?, string> get_hierarchy)
    {
        var head = make("Head");
        var knees = make("Knees|S:left", make("Shoulders", head));
        is_equal("Head", get_hierarchy(head, null));
        maps<string?, string>(root => get_hierarchy(knees, root),
            (null, "Head/Shoulders/Knees"), ("Shoulders", "Shoulders/Knees"));
    }

    /// <summary>A clone in place shares the source's parent and pose; any other lies at the root, posed differently.</summary>
    public void check_clone(Func<Transform, bool, SceneObject?> clone)
    {
        var parent = make("Parent");
        parent.set_locals(new(111, 111, 0), new(111, 111, 111, 111), new(222, 222, 0));
        var source = place_oddly(make("Source", parent));
        make("Child", source);

        SceneObject? beside = clone(source, true), apart = clone(source, false);
        m_instantiated_objects.AddRange(beside, apart);
        is_true(beside.is_live() && apart.is_live());
        is_equal((parent, source.Position, source.Rotation, 1),
            (beside.Transform.Parent, beside.Transform.Position, beside.Transform.Rotation, beside.Transform.ChildCount));
        is_null(apart.Transform.Parent);
        is_false(Maths.approximately(source.Position, apart.Transform.Position));
        is_false(Maths.approximately(source.Rotation, apart.Transform.Rotation));
    }

    public void destroy_all() => m_instantiated_objects.ForEach(GameHelper.destroy);

    /// <summary>A behaviour that does nothing.</summary>
    public sealed class Marker : Component;
}
