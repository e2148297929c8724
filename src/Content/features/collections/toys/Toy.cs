namespace CoinShover.Content;

/// <summary>A prize's model, in any size, upright and showing its best side to -z. Both meshes carry their own paint.</summary>
/// <param name="Recline">Degrees that it leans back on the playfield, so that the player, high above, sees that side.</param>
sealed record Toy(float Recline, Mesh Plastic, Mesh? Metal = null)
{
    public const float USUAL_SIZE = 0.71f;

    /// <summary>Its longest side on the playfield. A coin is 0.37 across.</summary>
    public float Size { get; init; } = USUAL_SIZE;

    /// <summary>Degrees from above at which its icon is taken.</summary>
    public float IconPitch { get; init; } = 10;

    /// <summary>
    /// Degrees that its icon is turned in the picture's plane, tip up to the right: a long, slim toy lying flat fills its
    /// square only as a thin stroke across the middle, and laid along the diagonal it is drawn larger.
    /// </summary>
    public float IconRoll { get; init; }

    /// <summary>
    /// Degrees that it may lie turned from showing the player its best side before it turns back, where that is nearer than
    /// a prize's usual leeway: a long toy lying flat, turned far one way, points up the screen and seems to stand up out of
    /// the pile. Null for the usual.
    /// </summary>
    public float? FacingWithin { get; init; }

    public Toy turned(float x, float y, float z) => changed(mesh => mesh.turned(x, y, z));

    /// <summary>Reclined, brought to its size and centred on the origin.</summary>
    public Toy at_rest()
    {
        var reclined = turned(Recline, 0, 0);
        Lazy<Matrix4x4> fit = new(() =>
        {
            var (size, centre) = (Whole.Bounds.Size, reclined.Whole.Bounds.Center);
            return Matrix4x4.CreateTranslation(-centre)
                * Matrix4x4.CreateScale(Size / Math.Max(size.X, Math.Max(size.Y, size.Z)));
        });
        return reclined.changed(mesh => mesh.transformed(fit));
    }

    /// <inheritdoc cref="Mesh.built_ahead"/>
    public Toy built_ahead()
    {
        Plastic.built_ahead();
        Metal?.built_ahead();
        return this;
    }

    /// <inheritdoc cref="Mesh.shown_when_built"/>
    public Toy shown_when_built()
    {
        Plastic.shown_when_built();
        Metal?.shown_when_built();
        return this;
    }

    public SceneObject model() => Models.part("Model", Plastic, Materials.Plastic)
        .with(Metal is null ? null : Models.part("Metal", Metal, Materials.metal(Color.White)));

    /// <summary>
    /// The outline of the toy, with its lower half carried down to a flat base. On that base it stays as it was posed and
    /// slides with the coins, where its round body would roll. It is slimmer than the toy, so that it cannot bridge a gutter.
    /// From the base it widens to its waist, as a weighted toy's skirt does: however it lies on its side, its weight hangs
    /// beyond the edge that it rests on and rocks it back onto its base, where a toy narrower above than below would lie
    /// on its side for good, as a cone does.
    /// </summary>
    public IEnumerable<Vector3> collision_points()
    {
        var whole = Whole;
        var (floor, waist) = (whole.Bounds.Min.Y, whole.Bounds.Center.Y);
        foreach (var point in whole.leaving_as_found(mesh => mesh.Vertices.ToArray()).Select(vertex => vertex.Position))
        {
            if (point.Y >= waist)
                yield return (point * 0.85f) with { Y = point.Y };
            else
            {
                yield return (point * 0.68f) with { Y = floor };
                yield return (point * 0.85f) with { Y = waist };
            }
        }
    }

    Mesh Whole => Metal is null ? Plastic : Meshes.merge(Plastic, Metal);

    Toy changed(Func<Mesh, Mesh> change) => this with { Plastic = change(Plastic), Metal = Metal is null ? null : change(Metal) };
}
