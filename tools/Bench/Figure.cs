namespace CoinShover.Bench;

/// <summary>
/// Prints the rows of the benchmark's table. A row with a goal is also kept in <see cref="Goals"/>, when that is set, for
/// the table of every goal that ends a run.
/// </summary>
static class Figure
{
    /// <summary>The file that gathers the rows with a goal of every measurement of one run.</summary>
    public static string? Goals { get; set; }

    /// <param name="cover">The frames it was measured in: when most had the machine paused or covered, it is no verdict.</param>
    public static void at_most(string what, double value, double goal, string unit, Cover? cover = null) =>
        judged(what, value, unit, $"goal <= {goal,-4}", value <= goal, cover);

    /// <inheritdoc cref="at_most"/>
    public static void at_least(string what, double value, double goal, string unit, Cover? cover = null) =>
        judged(what, value, unit, $"goal >= {goal,-4}", value >= goal, cover);

    /// <inheritdoc cref="at_most"/>
    public static void between(string what, double value, double low, double high, string unit, Cover? cover = null) =>
        judged(what, value, unit, $"goal {low}-{high}", value >= low && value <= high, cover);

    /// <summary>A figure that has no goal, but explains one that has.</summary>
    public static void aside(string what, double value, string unit) => Console.WriteLine(row($"  {what}", value, unit, ""));

    /// <summary>A line that explains the figures after it.</summary>
    public static void note(string text) => Console.WriteLine($"  {text}");

    /// <summary>Prints the rows with a goal that <see cref="Goals"/> gathered, if any, under a heading.</summary>
    public static void print_goals(string heading)
    {
        if (Goals is null || !File.Exists(Goals))
            return;
        Console.WriteLine();
        Console.WriteLine(heading);
        foreach (string line in File.ReadLines(Goals))
            Console.WriteLine(line);
    }

    /// <summary>The sample that this share of the samples does not exceed.</summary>
    public static double percentile(this IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt((int)(share * (samples.Count - 1)));

    static void judged(string what, double value, string unit, string goal, bool is_met, Cover? cover)
    {
        string verdict = cover is { IsMostly: true } ? "NO VERDICT" : is_met ? "met" : "MISSED";
        string line = row(what, value, unit, $"{goal} {verdict}");
        Console.WriteLine(line);
        if (cover is { IsMostly: true })
            note($"measured with {cover}");
        if (Goals is not null)
            File.AppendAllText(Goals, line + Environment.NewLine);
    }

    static string row(string what, double value, string unit, string verdict) =>
        $"{what,-76}{value,8:F2} {unit,-7}{verdict}".TrimEnd();
}
