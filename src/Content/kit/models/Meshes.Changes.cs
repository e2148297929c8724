using System.Runtime.CompilerServices;

namespace CoinShover.Content;

// Changed copies of a mesh.
public static partial class Meshes
{
    /// <summary>
    /// What each changed copy and each merge is made of: the meshes that were built whole, each with the change that it
    /// takes. A change of such a mesh, or a merge of it, goes back to those and makes all the changes in one pass, so that
    /// a chain of changes and merges builds no mesh in between.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, Part[]> s_recipes = [];

    readonly record struct Part(Mesh Source, Func<Vertex, Vertex> Change);

    static readonly Func<Vertex, Vertex> s_unchanged = vertex => vertex;

    public static Mesh moved(this Mesh mesh, float x, float y, float z) => mesh.moved(new Vector3(x, y, z));

    public static Mesh moved(this Mesh mesh, Vector3 offset) => mesh.transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Degrees about z, then x, then y.</summary>
    public static Mesh turned(this Mesh mesh, float x, float y, float z) =>
        mesh.transformed(Matrix4x4.CreateFromQuaternion(Rotations.euler(x, y, z)));

    public static Mesh stretched(this Mesh mesh, float x, float y, float z) => mesh.transformed(Matrix4x4.CreateScale(x, y, z));

    public static Mesh stretched(this Mesh mesh, float scale) => mesh.stretched(scale, scale, scale);

    /// <summary>The mesh together with its mirror image across x = 0: two ears out of one.</summary>
    public static Mesh mirrored(this Mesh mesh) => merge(mesh, mesh.stretched(-1, 1, 1));

    public static Mesh painted(this Mesh mesh, Color color) => mesh.changed(vertex => vertex with { Color = color });

    /// <summary>Paints each vertex by its position.</summary>
    public static Mesh painted(this Mesh mesh, Func<Vector3, Color> color_at) =>
        mesh.changed(vertex => vertex with { Color = color_at(vertex.Position) });

    public static Mesh transformed(this Mesh mesh, Matrix4x4 matrix)
    {
        var for_normals = normals_of(matrix);
        return mesh.changed(vertex => moved_by(vertex, matrix, for_normals));
    }

    /// <summary>The same with a matrix that is worked out when the mesh is first built, as one that fits it to a size.</summary>
    public static Mesh transformed(this Mesh mesh, Lazy<Matrix4x4> matrix)
    {
        Lazy<Matrix4x4> for_normals = new(() => normals_of(matrix.Value));
        return mesh.changed(vertex => moved_by(vertex, matrix.Value, for_normals.Value));
    }

    static Matrix4x4 normals_of(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    static Vertex moved_by(in Vertex vertex, in Matrix4x4 matrix, in Matrix4x4 for_normals) => vertex with
    {
        Position = Vector3.Transform(vertex.Position, matrix),
        Normal = Vector3.TransformNormal(vertex.Normal, for_normals).normalized(),
    };

    /// <summary>
    /// The same mesh, whose shadow a plainer one of the same shape casts: one that lies within it, so that it does not
    /// shade the mesh's own lit faces. A change or a merge of it casts its own shadow again.
    /// </summary>
    public static Mesh cast_by(this Mesh mesh, Mesh outline) => made_of(parts_of(mesh), outline);

    public static Mesh changed(this Mesh mesh, Func<Vertex, Vertex> change) =>
        made_of([.. parts_of(mesh).Select(part => new Part(part.Source, vertex => change(part.Change(vertex))))]);

    static Part[] parts_of(Mesh mesh) => s_recipes.TryGetValue(mesh, out var parts) ? parts : [new(mesh, s_unchanged)];

    /// <summary>
    /// A mesh that a recipe writes, built alone or as a part of others: a merge or a change has it write its vertices
    /// straight into working arrays, where the mesh itself would get arrays of its own only to be copied and let go.
    /// </summary>
    /// <remarks>The mesh's recipe is the writer's own, bound to it, so that the writer is found again without a table.</remarks>
    internal static Mesh written(Action<MeshBuilder> write) => new(write.built_alone, write.lent_alone);

    static Mesh built_alone(this Action<MeshBuilder> write) => write.alone().build();

    static void lent_alone(this Action<MeshBuilder> write, GeometryReader read) => write.alone().lend(read);

    static MeshBuilder alone(this Action<MeshBuilder> write)
    {
        var builder = new MeshBuilder();
        builder.add(write);
        return builder;
    }

    /// <summary>What writes the mesh, if a recipe does; none other is bound to a writer.</summary>
    static Action<MeshBuilder>? writer_of(Mesh mesh) => mesh.Recipe?.Target as Action<MeshBuilder>;

    static Mesh made_of(Part[] parts, Mesh? outline = null)
    {
        // What the last build came to, so that the next one grows nothing.
        var (vertices, indices) = (0, 0);
        MeshBuilder gathered()
        {
            var builder = new MeshBuilder().reserve(vertices, indices);
            // Each source that a recipe writes is written once, into working arrays, and copied from there with each
            // change that it takes: a part mirrored or repeated is written once for all its copies.
            var sources = new MeshBuilder();
            var pieces = new MeshBuilder.Piece[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                var part = parts[i];
                if (part.Source.HoldsGeometry || writer_of(part.Source) is not { } write)
                {
                    builder.add(part.Source, part.Change);
                    continue;
                }
                int earlier = 0;
                while (earlier < i && (parts[earlier].Source != part.Source || pieces[earlier].VertexCount == 0))
                    earlier++;
                pieces[i] = earlier < i ? pieces[earlier] : sources.add(write);
                builder.add(sources, pieces[i], part.Change);
            }
            sources.clear();
            // A source built whole serves many copies, most of them built soon after one another; it is kept until collected.
            foreach (var part in parts)
                part.Source.let_go_of_geometry();
            (vertices, indices) = (builder.VertexCount, builder.IndexCount);
            return builder;
        }
        var mesh = new Mesh(() => gathered().build(), read => gathered().lend(read)) { ShadowMesh = outline };
        s_recipes.Add(mesh, parts);
        return mesh;
    }
}
