namespace CoinShover.Engine;

/// <summary>A player that is driven by triggers: each trigger fades over to the clip of the same name.</summary>
public sealed class Animator : Animation
{
    /// <summary>Seconds in which a triggered clip takes over.</summary>
    [field: EditorField]
    public float TransitionTime { get; set; } = 0.1f;

    /// <summary>The number of a trigger; good for this run only.</summary>
    public static int string_to_hash(string name) => name.GetHashCode();

    public void set_trigger(int hash) =>
        cross_fade(States.FirstOrDefault(state => string_to_hash(state.Name) == hash)?.Name, TransitionTime);
}
