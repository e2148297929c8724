/*
 * Lets scene objects be sorted through IComparable: a wrapper ranks above null, two wrappers
 * compare their objects' names, and another type throws ArgumentException.
 */
namespace CoinShover;

/// <summary>A scene object, ordered by its name.</summary>
public sealed class ComparableSceneObject(SceneObject scene_object) : IComparable
{
    public SceneObject SceneObject { get; set; } = scene_object;

    public int CompareTo(object? other) => other switch
    {
        null => 1,
        ComparableSceneObject wrapper => SceneObject.Name.CompareTo(wrapper.SceneObject.Name),
        _ => throw new ArgumentException("Object is not a ComparableSceneObject"),
    };
}
