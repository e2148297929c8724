using System.Runtime.CompilerServices;
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class ModelKitTests
{
    const float BALL = 4 * MathF.PI / 3;

    static readonly Dictionary<string, (Mesh mesh, float volume)> s_solids = new()
    {
        ["box"] = (Meshes.box(1, 2, 3), 6),
        ["fully rounded box"] = (Meshes.rounded_box(2, 2, 2, radius: 5), BALL),
        ["bevelled box"] = (Meshes.rounded_box(1, 2, 3, 0.1f, bends: 1), 6),
        ["sphere"] = (Meshes.sphere(1), BALL),
        ["cylinder"] = (Meshes.cylinder(1, 2), MathF.Tau),
        ["torus"] = (Meshes.torus(2, 1), MathF.PI * MathF.PI),
        ["tube"] = (Meshes.tube(1, Vector3.Zero, new Vector3(3, 4, 0)), 5 * MathF.PI + BALL),
        ["blob"] = (Meshes.blob(0.01f, new Ball(0, 0, 0, 1), new Ball(3, 0, 0, 1)), 2 * BALL),
        ["extrusion with a hole"] = (Meshes.extrude("M0 0H4V4H0ZM1 1V3H3V1Z", height: 4, depth: 2), 24),
        ["bevelled curve"] = (Meshes.extrude("M0 1a1 1 0 0 0 2 0a1 1 0 0 0 -2 0", height: 2, depth: 1, bevel: 0.01f), MathF.PI),
        ["mirrored"] = (Meshes.box(1, 1, 1).turned(10, 20, 30).moved(2, 0, 0).mirrored(), 2),
        ["coin"] = (CoinModels.Disc, MathF.PI * CoinModels.RADIUS * CoinModels.RADIUS * CoinModels.THICKNESS),
    };

    public static TheoryData<string> Solids => [.. s_solids.Keys];

    /// <summary>A gap or a face turned inwards changes the signed volume, the more so far from the origin.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void a_shape_is_closed_and_faces_outwards(string name)
    {
        var (mesh, expected) = s_solids[name];
        Vector3 corner(int i) => mesh.Vertices[mesh.Indices[i]].Position + new Vector3(7, 11, 13);

        float volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            volume += Vector3.Dot(corner(i), Vector3.Cross(corner(i + 1) - corner(i), corner(i + 2) - corner(i))) / 6;

        Assert.InRange(volume / expected, 0.88f, 1.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void every_kind_of_coin_has_a_face_of_its_own(bool chips)
    {
        var faces = CoinModels.Kinds.Select(kind => Convert.ToBase64String(CoinModels.material(kind, chips).MainTexture!.Pixels));

        Assert.Equal(CoinModels.Kinds.Count(), faces.Distinct().Count());
    }

    /// <summary>
    /// A shape cut through an emblem, as the star through the token's ticket or the midrib down the seasonal leaf, shows
    /// the enamel round it; drawn the same way round as the emblem, it would be lost in it.
    /// </summary>
    [Theory]
    [InlineData("ScratchOff")]
    [InlineData("Seasonal")]
    public void a_shape_cut_through_an_emblem_shows_the_enamel(string kind)
    {
        const int WIDTH = 256;
        var pixels = CoinModels.material(kind).MainTexture!.Pixels;
        int centre = (WIDTH / 2 * WIDTH + WIDTH / 2) * 4;

        Assert.InRange(Math.Min(pixels[centre], Math.Min(pixels[centre + 1], pixels[centre + 2])), 0, 128);
    }

    /// <summary>
    /// A special coin's face is drawn turned about the coin's own axis so that the top of its picture leans as far up the
    /// screen as any turn would lean it, whichever way the coin lies: flat, tilted on the pile, upside down or on its rim
    /// facing the player. Only that turn changes; where the coin is, its axis and its size stay. Seen along its axis, as a
    /// coin on its rim from over its top, it is left as it lies.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 72, 0, 1)]
    [InlineData(0, 90, 0, 1)]
    [InlineData(0, 180, 0, 1.6f)]
    [InlineData(0, 270, 0, 1)]
    [InlineData(30, 144, 10, 1)]
    [InlineData(180, 216, 0, 1)]
    [InlineData(-80, 288, 0, 1)]
    [InlineData(90, 45, 0, 1)]
    public void a_special_coin_is_drawn_with_its_face_upright(float tilt, float turn, float roll, float scale)
    {
        var screen_up = Vector3.Normalize(new Vector3(0, 0.62f, -0.78f));
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180)
            * Matrix4x4.CreateFromYawPitchRoll(0, tilt * MathF.PI / 180, roll * MathF.PI / 180) * Matrix4x4.CreateTranslation(1, 2, 3);
        static Vector3 top(in Matrix4x4 matrix) => Vector3.Normalize(new Vector3(matrix.M31, matrix.M32, matrix.M33));

        var drawn = MeshRenderer.upright(placement, screen_up);

        var best = Enumerable.Range(0, 720).Select(step => Matrix4x4.CreateRotationY(step * MathF.PI / 360) * placement)
            .MaxBy(turned => Vector3.Dot(top(turned), screen_up));
        var axis = Vector3.Normalize(new Vector3(placement.M21, placement.M22, placement.M23));
        if (MathF.Abs(Vector3.Dot(axis, screen_up)) > 0.98f)
            best = placement;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
                Assert.Equal(best[row, column], drawn[row, column], 0.02f);
        }
    }

    /// <summary>Coin pictures are painted again, after they let go, into pixels that another one let go of.</summary>
    [Fact]
    public void a_coin_painted_again_looks_the_same()
    {
        Texture[] pictures = [.. new[] { "Gift", "XP30" }.SelectMany(kind =>
            new[] { CoinModels.material(kind).MainTexture!, CoinModels.material(kind).BumpMap! })];
        var first = pictures.Select(picture => picture.Pixels.ToArray()).ToArray();
        Array.ForEach(pictures, picture => picture.let_go());

        var again = pictures.Reverse().Select(picture =>
        {
            var pixels = picture.Pixels.ToArray();
            picture.let_go();
            return pixels;
        }).Reverse().ToArray();

        Assert.Equal(first, again);
    }

    /// <summary>
    /// A chain of changes is made in one pass over the first mesh: it must give what making each change on a built copy
    /// gives, in the same order, mirrors and merges among them.
    /// </summary>
    [Fact]
    public void a_chain_of_changes_builds_what_each_change_in_turn_would()
    {
        static Mesh built(Mesh mesh) => new(mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var tab = Meshes.cylinder(0.3f, 0.5f, 0.1f);
        Color red = new(1, 0, 0), blue = new(0, 0, 1);

        var chained = Meshes.merge(
                Meshes.rounded_box(1, 0.5f, 2, 0.1f).turned(10, 20, 30).moved(2, 0, 0).painted(red),
                tab.stretched(1, 2, 1).moved(0, 1, 0).mirrored())
            .stretched(-1, 1, 1).painted(point => point.Y > 0 ? red : blue).moved(0, 0, 3);
        var in_turn = built(built(built(Meshes.merge(
                built(built(built(built(Meshes.rounded_box(1, 0.5f, 2, 0.1f)).turned(10, 20, 30)).moved(2, 0, 0)).painted(red)),
                built(built(built(tab.stretched(1, 2, 1)).moved(0, 1, 0)).mirrored())))
            .stretched(-1, 1, 1)).painted(point => point.Y > 0 ? red : blue)).moved(0, 0, 3);

        Assert.Equal(in_turn.Vertices.ToArray(), chained.Vertices.ToArray());
        Assert.Equal(in_turn.Indices.ToArray(), chained.Indices.ToArray());
    }

    /// <summary>
    /// Once the graphics card holds a mesh, its geometry is let go of and built again when read: by a changed copy made
    /// later, or by the mesh itself. A mesh given its arrays keeps them.
    /// </summary>
    [Fact]
    public void a_mesh_let_go_of_is_built_again_the_same()
    {
        var source = Meshes.sphere(1).moved(0, 2, 0);
        var (vertices, indices, bounds) = (source.Vertices.ToArray(), source.Indices.ToArray(), source.Bounds);
        var copy_before = source.painted(new Color(1, 0, 0)).Vertices.ToArray();
        var given = new Mesh(vertices, indices);

        source.let_go_of_geometry();
        given.let_go_of_geometry();

        Assert.False(source.HoldsGeometry);
        Assert.True(given.HoldsGeometry);
        Assert.Equal(bounds, source.Bounds);
        Assert.False(source.HoldsGeometry);
        Assert.Equal(copy_before, source.painted(new Color(1, 0, 0)).Vertices.ToArray());
        Assert.Equal(vertices, source.Vertices.ToArray());
        Assert.Equal(indices, source.Indices.ToArray());
    }

    /// <summary>
    /// Measuring a mesh, or reading it once through <see cref="Mesh.leaving_as_found"/>, builds its geometry but leaves it
    /// held or not as it was: a prize measured to be fitted and framed stayed built for the whole game, beside the
    /// graphics card's copy.
    /// </summary>
    [Fact]
    public void a_mesh_read_once_is_left_holding_its_geometry_as_it_was()
    {
        var measured = Meshes.sphere(1).moved(0, 2, 0);
        Assert.Equal(2, measured.Bounds.Center.Y, 3);
        Assert.False(measured.HoldsGeometry);

        var read = Meshes.sphere(1).moved(0, 2, 0);
        Assert.Equal(measured.Vertices.Length, read.leaving_as_found(mesh => mesh.Vertices.Length));
        Assert.False(read.HoldsGeometry);

        var held = Meshes.sphere(1).moved(0, 2, 0);
        _ = held.Vertices;
        Assert.Equal(measured.Bounds, held.Bounds);
        _ = held.leaving_as_found(mesh => mesh.Indices.Length);
        Assert.True(held.HoldsGeometry);
    }

    /// <summary>
    /// Builders share their working arrays: a mesh built on one thread must not change as others are built on other
    /// threads meanwhile, and each mesh holds arrays of its own size.
    /// </summary>
    [Fact]
    public void meshes_built_side_by_side_on_several_threads_are_built_as_alone()
    {
        Func<Mesh>[] recipes =
        [
            () => Meshes.rounded_box(1, 2, 3, 0.2f), () => Meshes.sphere(1, 24), () => Meshes.torus(2, 0.5f),
            () => Meshes.extrude("M0 0H4V4H0ZM1 1V3H3V1Z", height: 4, depth: 2, bevel: 0.1f),
            () => Meshes.merge(Meshes.cylinder(1, 2, 0.1f), Meshes.box(1, 1, 1).moved(0, 2, 0)).painted(new Color(0, 1, 0)),
        ];
        var alone = recipes.Select(recipe => recipe()).Select(mesh => (mesh.Vertices.ToArray(), mesh.Indices.ToArray())).ToArray();

        var built = new (Mesh Mesh, int Recipe)[400];
        System.Threading.Tasks.Parallel.For(0, built.Length, new System.Threading.Tasks.ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var mesh = recipes[i % recipes.Length]();
            _ = mesh.Vertices.Length;
            built[i] = (mesh, i % recipes.Length);
        });

        foreach (var (mesh, recipe) in built)
        {
            Assert.Equal(alone[recipe].Item1, mesh.Vertices.ToArray());
            Assert.Equal(alone[recipe].Item2, mesh.Indices.ToArray());
        }
    }

    /// <summary>
    /// A prize's model is built again each time it is shown after its geometry was let go, on a worker in steady play: its
    /// parts are written straight into working arrays and copied from there as they are changed, so that the build
    /// allocates little beyond the arrays that the model gets. Built each into a mesh of its own first, a toy took more
    /// than twice those. The least of three builds is taken, as other tests may hold the working arrays meanwhile.
    /// </summary>
    [Fact]
    public void a_model_built_again_allocates_little_beyond_its_own_arrays()
    {
        var model = PrizeLines.ALL.Single(line => line.Id == "Bear").Toy(Palette.Blue).at_rest().Plastic;
        long own = 0, least = long.MaxValue;
        for (int build = 0; build < 4; build++)
        {
            model.let_go_of_geometry();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            own = (long)model.Vertices.Length * Unsafe.SizeOf<Vertex>() + model.Indices.Length * sizeof(int);
            if (build > 0)
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.InRange(least, own, own * 3 / 2);
    }

    /// <summary>
    /// A model read only once, as a portrait frames a prize and sends it to the graphics card, is read straight from the
    /// working arrays that it is built in: the geometry that its build gives, no copy of its own size made, and none held
    /// after, but its bounds. Built into a mesh first, the reading allocated the model's whole size each time.
    /// </summary>
    [Fact]
    public void a_model_read_once_is_read_as_built_and_leaves_no_copy()
    {
        var model = PrizeLines.ALL.Single(line => line.Id == "Bear").Toy(Palette.Blue).at_rest().Plastic;
        var (vertices, indices) = (model.Vertices.ToArray(), model.Indices.ToArray());
        long own = (long)vertices.Length * Unsafe.SizeOf<Vertex>() + indices.Length * sizeof(int), least = long.MaxValue;
        for (int reading = 0; reading < 4; reading++)
        {
            model.let_go_of_geometry();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            bool same = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            model.read_once((read_vertices, read_indices) =>
                same = read_vertices.SequenceEqual(vertices) && read_indices.SequenceEqual(indices));
            if (reading > 0)
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(same);
            Assert.False(model.HoldsGeometry);
        }

        Assert.InRange(least, 0, own / 10);

        // A portrait's toy is made afresh, and measured by its drawing after this reading.
        var fresh = PrizeLines.ALL.Single(line => line.Id == "Bear").Toy(Palette.Blue).at_rest().Plastic;
        fresh.read_once((_, _) => { });
        long measuring = GC.GetAllocatedBytesForCurrentThread();
        var bounds = fresh.Bounds;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - measuring);
        Assert.Equal(model.Bounds, bounds);

        // A model first drawn is measured before it is sent to the graphics card, from working arrays too.
        least = long.MaxValue;
        for (int measure = 0; measure < 3; measure++)
        {
            var unseen = PrizeLines.ALL.Single(line => line.Id == "Bear").Toy(Palette.Blue).at_rest().Plastic;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal(model.Bounds, unseen.Bounds);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.False(unseen.HoldsGeometry);
        }
        Assert.InRange(least, 0, own / 10);
    }
}
