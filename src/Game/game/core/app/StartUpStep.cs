namespace CoinShover;

/// <summary>One named step of start-up. A step without <see cref="Run"/> waits for the end of the frame.</summary>
/// <param name="After">For a feature's step, the step that it follows.</param>
public sealed record StartUpStep(string Name, Action? Run, string? After = null)
{
    /// <summary>A place with nothing to run, for features' steps to follow.</summary>
    public static StartUpStep place(string name) => new(name, static () => { });

    /// <summary>A wait for the next frame; a feature's step may name it, to start that frame.</summary>
    public static StartUpStep next_frame(string name = "") => new(name, null);

    /// <summary>
    /// The table with each of the features' steps right after the one it names, and after the steps already placed
    /// there, so that a feature may follow another's. Those that name no step of the table are left in <paramref name="offered"/>.
    /// </summary>
    public static List<StartUpStep> with_features(IEnumerable<StartUpStep> table, List<StartUpStep> offered)
    {
        List<StartUpStep> steps = [.. table];
        for (bool placed = true; placed;)
        {
            placed = false;
            foreach (StartUpStep step in offered.ToList())
            {
                int at = steps.FindIndex(other => other.Name == step.After);
                if (at < 0)
                    continue;
                while (at + 1 < steps.Count && steps[at + 1].After == step.After)
                    at++;
                steps.Insert(at + 1, step);
                offered.Remove(step);
                placed = true;
            }
        }
        return steps;
    }

    /// <summary>The steps of all the features, to be placed into the tables.</summary>
    public static List<StartUpStep> of_features() => [.. GameFeature.All.SelectMany(feature => feature.start_up_steps())];
}
