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
        var for_normals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        return mesh.changed(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, for_normals).normalized(),
        });
    }

    public static Mesh changed(this Mesh mesh, Func<Vertex, Vertex> change) =>
        made_of([.. parts_of(mesh).Select(part => new Part(part.Source, vertex => change(part.Change(vertex))))]);

    static Part[] parts_of(Mesh mesh) => s_recipes.TryGetValue(mesh, out var parts) ? parts : [new(mesh, s_unchanged)];

    static Mesh made_of(Part[] parts)
    {
        var mesh = new Mesh(() =>
        {
            var builder = new MeshBuilder().reserve(
                parts.Sum(part => part.Source.Vertices.Length), parts.Sum(part => part.Source.Indices.Length));
            foreach (var part in parts)
                builder.add(part.Source, part.Change);
            // A source serves many copies, most of them built soon after one another; it is kept until collected.
            foreach (var part in parts)
                part.Source.let_go_of_geometry();
            return builder.build();
        });
        s_recipes.Add(mesh, parts);
        return mesh;
    }
}
