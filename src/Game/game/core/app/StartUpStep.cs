namespace CoinShover;

/// <summary>
/// One named step of start-up. A step without <see cref="Run"/> waits for the end of the frame; a <see cref="place"/>
/// is where a feature's step of the same name runs.
/// </summary>
/// <param name="After">For a feature's step that has no place of its name: the step that it follows.</param>
public sealed record StartUpStep(string Name, Action? Run, string? After = null)
{
    static readonly Action s_nothing = static () => { };

    /// <summary>The place of a feature's step in the order; without the feature it does nothing.</summary>
    public static StartUpStep place(string name) => new(name, s_nothing);

    public static StartUpStep next_frame() => new("", null);

    /// <summary>
    /// Work that comes in pieces, which start-up in a window takes as it takes its steps, a few a frame; elsewhere
    /// <see cref="Run"/> does all of it at once.
    /// </summary>
    public Func<IEnumerator>? Pieces { get; private init; }

    public static StartUpStep in_pieces(string name, Func<IEnumerator> pieces) => new(name, () =>
    {
        IEnumerator work = pieces();
        while (work.MoveNext())
        {
        }
    }) { Pieces = pieces };

    public bool IsPlace => Run == s_nothing;

    /// <summary>
    /// The table with each place filled by the offered step of its name, and then each other offered step after the one
    /// that it names (behind those already placed there); what is placed leaves <paramref name="offered"/>. The places
    /// that no feature fills are left out.
    /// </summary>
    public static List<StartUpStep> with_features(IEnumerable<StartUpStep> table, List<StartUpStep> offered)
    {
        List<StartUpStep> steps = [];
        foreach (StartUpStep step in table)
        {
            if (!step.IsPlace)
            {
                steps.Add(step);
                continue;
            }
            int filled = offered.FindIndex(feature_step => feature_step.Name == step.Name);
            if (filled >= 0)
            {
                steps.Add(offered[filled]);
                offered.RemoveAt(filled);
            }
        }
        foreach (StartUpStep step in offered.Where(step => step.After != null).ToList())
        {
            int at = steps.FindIndex(other => other.Name == step.After);
            if (at < 0)
                continue;
            while (at + 1 < steps.Count && steps[at + 1].After == step.After)
                at++;
            steps.Insert(at + 1, step);
            offered.Remove(step);
        }
        return steps;
    }

    /// <summary>The steps of all the features, to be placed into the tables.</summary>
    public static List<StartUpStep> of_features() => [.. GameFeature.All.SelectMany(feature => feature.start_up_steps())];
}
