using System.Collections.Concurrent;

namespace CoinShover.Content;

/// <summary>Pictures of the prizes, taken of their models when they are first shown; and the models on a turntable.</summary>
static class PrizeIcons
{
    /// <summary>The side of a prize's display template, in canvas units.</summary>
    public const float SIZE = 200;

    const int PIXELS = 320;

    static readonly ConcurrentDictionary<(string Line, string Colour), Texture> s_taken = [];

    /// <summary>For example <c>picture("Bear", "Pink")</c>.</summary>
    public static SceneObject picture(string line_id, string colour_id, float size = SIZE) =>
        Kit.picture(texture(line_id, colour_id), size, size).named($"{line_id}.{colour_id}");

    /// <summary>
    /// Its model is built as it is painted, a few milliseconds of that painting's turn, and let go of once the graphics card
    /// has it. Built ahead as the machine's prize lines load, the models of the icons that no screen had shown yet stayed
    /// built meanwhile, 100 KB each and 11 MB for all, most of them for the rest of play.
    /// </summary>
    public static Texture texture(string line_id, string colour_id) => s_taken.GetOrAdd((line_id, colour_id), _ =>
    {
        var toy = toy_of(line_id, colour_id);
        return ModelIcons.texture($"{line_id}.{colour_id}", toy.model, Rotations.euler(-toy.IconPitch, 0, toy.IconRoll), PIXELS);
    });

    /// <summary>The prize itself, standing upright and turning.</summary>
    public static SceneObject turning(string line_id, string colour_id, float size) =>
        turntable(size, (toy_of(line_id, colour_id) with { Recline = 0 }).at_rest().model());

    /// <summary>Turns its model, or the prize that its dialog is opened with, seen from a little above.</summary>
    public static SceneObject turntable(float size, SceneObject? model = null) =>
        node("Tilt", node("Turntable", new RotatingObject { m_transform_type = DisplayTransformType.PrizelineScreen }, model))
            .rotated(-12, 0, 0).scaled(size / Toy.USUAL_SIZE);

    static Toy toy_of(string line_id, string colour_id) => PrizeLines.ALL.Single(line => line.Id == line_id)
        .Toy(PrizeLines.COLOURS.Single(colour => colour.Id == colour_id).Coat);
}
