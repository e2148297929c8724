using System.Collections.Concurrent;

namespace CoinShover.Content;

/// <summary>Pictures of the prizes, taken of their models when they are first shown.</summary>
static class PrizeIcons
{
    /// <summary>The side of a prize's display template, in canvas units.</summary>
    public const float SIZE = 200;

    const int PIXELS = 320;

    static readonly ConcurrentDictionary<(string Line, string Colour), Texture> s_taken = [];

    /// <summary>For example <c>picture("Bear", "Pink")</c>.</summary>
    public static SceneObject picture(string line_id, string colour_id, float size = SIZE) =>
        Kit.picture(texture(line_id, colour_id), size, size).named($"{line_id}.{colour_id}");

    public static Texture texture(string line_id, string colour_id) => s_taken.GetOrAdd((line_id, colour_id), _ =>
    {
        var coat = PrizeLines.COLOURS.Single(colour => colour.Id == colour_id).Coat;
        var toy = PrizeLines.ALL.Single(line => line.Id == line_id).Toy(coat);
        return ModelIcons.texture($"{line_id}.{colour_id}", toy.model, Rotations.euler(-toy.IconPitch, 0, 0), PIXELS);
    });
}
