namespace CoinShover.Content;

/// <summary>
/// Coins and casino chips, by the kinds of <see cref="CoinLooks"/>. They lie flat, centred on the origin. Hundreds are
/// drawn at once, so the mesh is plain and all the detail is in the textures that <see cref="CoinDie"/> strikes.
/// </summary>
public static class CoinModels
{
    /// <summary>
    /// A coin's radius. The board keeps some sixty coins on its bed, whatever their size, as its frictions grow slippery beyond that; at a radius of 0.215 they lay
    /// three deep in heaps in front of the pusher, a mound rather than a shingled bed, with room for two layers only up to
    /// some fifty. At this size the same sixty lie one and two deep.
    /// </summary>
    public const float RADIUS = 0.185f;
    public const float THICKNESS = 0.08f;

    /// <summary>A taller stack would topple; the number on top tells what it is worth.</summary>
    public const int TALLEST_STACK = 4;

    const int SEGMENTS = 28;
    const float BEVEL = 0.013f;
    const string STACK = "ChipStack";

    static readonly Dictionary<(string kind, bool chip), Material> s_materials = [];
    static readonly Dictionary<int, Mesh> s_stacks = [];

    public static Mesh Disc { get; } = new(disc) { Name = "Coin", ShadowMesh = Meshes.cylinder(RADIUS, THICKNESS, segments: 16) };

    public static IEnumerable<string> Kinds => CoinLooks.All.Keys.Union(CoinLooks.Clay.Keys);

    /// <summary>"ChipStack2" and up are stacks, and always chips.</summary>
    public static MeshRenderer renderer(string kind, bool chip = false) => new(mesh(kind), material(kind, chip));

    public static Mesh mesh(string kind)
    {
        if (!kind.StartsWith(STACK, StringComparison.Ordinal))
            return Disc;
        int count = Math.Min(int.Parse(kind.AsSpan(STACK.Length)), TALLEST_STACK);
        lock (s_stacks)
        {
            return s_stacks.GetValueOrDefault(count) ?? (s_stacks[count] = Meshes.merge(Enumerable.Range(0, count).Select(i =>
                Disc.turned(0, (count - 1 - i) * 23, 0).moved(0, (i - (count - 1) / 2f) * THICKNESS, 0))));
        }
    }

    public static Material material(string kind, bool chip = false)
    {
        lock (s_materials)
            return s_materials.GetValueOrDefault((kind, chip)) ?? (s_materials[(kind, chip)] = strike(kind, chip));
    }

    static Material strike(string kind, bool chip)
    {
        if (!Kinds.Contains(kind))
            throw new ArgumentException($"There is no coin look named \"{kind}\".");
        bool clay = CoinLooks.Clay.ContainsKey(kind) && (chip || !CoinLooks.All.ContainsKey(kind));
        var die = clay
            ? new CoinDie(CoinLooks.Clay[kind], CoinStyle.ClayChip)
            : new CoinDie(CoinLooks.All[kind], chip ? CoinStyle.MetalChip : CoinStyle.Coin);
        return new Material
        {
            Name = $"Coin {kind}",
            // A machine's pool holds every kind of coin, some not shown for minutes.
            MainTexture = die.colors($"Coin {kind}").painted_ahead(within_budget: true),
            BumpMap = die.relief($"Coin {kind} relief").painted_ahead(within_budget: true),
            Metallic = 1,
            Smoothness = clay ? 0.6f : 0.8f,
        };
    }

    static Mesh disc()
    {
        static Vector3 outward(int segment)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * segment / SEGMENTS);
            return new Vector3(cos, 0, sin);
        }

        var builder = new MeshBuilder();
        foreach (float side in (float[])[1, -1])
        {
            // A face, then the bevel round it; both show the face's picture.
            (float radius, float y, float lean)[] rings = [(0, 0, 0), (RADIUS - BEVEL, 0, 0), (RADIUS, -BEVEL, 2.2f)];
            builder.sheet(SEGMENTS + 1, rings.Length, (column, row) =>
            {
                var (radius, y, lean) = rings[row];
                var point = outward(column) * radius + Vector3.UnitY * side * (THICKNESS / 2 + y);
                var normal = Vector3.Normalize(Vector3.UnitY * side + outward(column) * lean);
                return new Vertex(point, normal, CoinDie.face_uv(new Vector2(point.X * side, -point.Z) / RADIUS));
            });
        }
        return builder.sheet(SEGMENTS + 1, 2, (column, row) =>
        {
            float side = 1 - 2 * row;
            var point = outward(column) * RADIUS + Vector3.UnitY * side * (THICKNESS / 2 - BEVEL);
            var normal = Vector3.Normalize(outward(column) + Vector3.UnitY * side * 0.15f);
            return new Vertex(point, normal, CoinDie.edge_uv((float)column / SEGMENTS, row));
        }).build();
    }
}
