namespace CoinShover;

/// <summary>
/// One named step of start-up. A step without <see cref="Run"/> waits for the end of the frame; a <see cref="place"/>
/// is where a feature's step of the same name runs.
/// </summary>
public sealed record StartUpStep(string Name, Action? Run)
{
    static readonly Action s_nothing = static () => { };

    /// <summary>The place of a feature's step in the order; without the feature it does nothing.</summary>
    public static StartUpStep place(string name) => new(name, s_nothing);

    public static StartUpStep next_frame() => new("", null);

    public bool IsPlace => Run == s_nothing;

    /// <summary>
    /// The table with each place filled by the offered step of its name, which leaves <paramref name="offered"/>; the
    /// places that no feature fills are left out.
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
        return steps;
    }

    /// <summary>The steps of all the features, to be placed into the tables.</summary>
    public static List<StartUpStep> of_features() => [.. GameFeature.All.SelectMany(feature => feature.start_up_steps())];
}
