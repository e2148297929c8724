using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The models of the items that move on the field, drawn in every frame, and their shadows.</summary>
public sealed class FieldModelTests : EngineTest
{
    public static TheoryData<string> Items => ["key", "mystery box"];

    static SceneObject item(string name) => name == "key" ? KeyModel.item(KeyModel.KINDS[0]) : MysteryBoxModel.item();

    /// <summary>
    /// An item's shadow is cast by a plain outline of a fraction of its faces, which fills the model as drawn but for the
    /// rounding of its edges and the marks that stand out of its faces, and lies within it: it casts neither short of the
    /// model's shadow nor beyond it, and does not shade the model's own lit faces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void an_item_casts_the_shadow_of_its_shape_from_a_plain_outline_within_it(string name)
    {
        const float ROUNDING = 0.03f, HAIR = 1e-4f;
        var parts = item(name).copy().get_components_in_children<MeshRenderer>();
        var casters = parts.Where(part => part.CastsShadows).ToList();
        Assert.All(casters, caster => Assert.NotNull(caster.Mesh!.ShadowMesh));
        Bounds drawn = parts.Select(part => part.Bounds).Aggregate((a, b) => a.including(b));
        Bounds cast = casters.Select(caster => caster.Mesh!.ShadowMesh!.Bounds.transformed(caster.Transform.LocalToWorld))
            .Aggregate((a, b) => a.including(b));
        Assert.True(Vector3.Min(cast.Min - drawn.Min, drawn.Max - cast.Max) is var inside
            && Math.Min(inside.X, Math.Min(inside.Y, inside.Z)) > -HAIR
            && Math.Max(inside.X, Math.Max(inside.Y, inside.Z)) < ROUNDING,
            $"The shadow is cast from {cast.Min} to {cast.Max}, and the model drawn from {drawn.Min} to {drawn.Max}.");

        int triangles(Mesh mesh) => mesh.leaving_as_found(built => built.Indices.Length / 3);
        Assert.InRange(casters.Sum(caster => triangles(caster.Mesh!.ShadowMesh!)), 1, parts.Sum(part => triangles(part.Mesh!)) / 4);
    }
}
