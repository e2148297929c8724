using System.Runtime.CompilerServices;

namespace CoinShover.Content;

// Changed copies of a mesh.
public static partial class Meshes
{
    /// <summary>
    /// What each changed copy is made from. A change of a copy, or a merge of it, goes back to the mesh that the copy
    /// was made from and makes all the changes in one pass, so that a chain of changes builds no copy in between.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, Recipe> s_recipes = [];

    sealed record Recipe(Mesh Source, Func<Vertex, Vertex> Change);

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

    public static Mesh changed(this Mesh mesh, Func<Vertex, Vertex> change)
    {
        var recipe = s_recipes.TryGetValue(mesh, out var before)
            ? new Recipe(before.Source, vertex => change(before.Change(vertex)))
            : new Recipe(mesh, change);
        var copy = new Mesh(() => new MeshBuilder().add(recipe.Source, recipe.Change).build());
        s_recipes.Add(copy, recipe);
        return copy;
    }

    /// <summary>The mesh that this one is a changed copy of, and the change; or itself, unchanged.</summary>
    static Recipe recipe_of(Mesh mesh) => s_recipes.TryGetValue(mesh, out var recipe) ? recipe : new Recipe(mesh, s_unchanged);
}
