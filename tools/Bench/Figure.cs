namespace CoinShover.Bench;

/// <summary>Prints the rows of the benchmark's table.</summary>
static class Figure
{
    public static void at_most(string what, double value, double goal, string unit) =>
        print(what, value, unit, $"goal <= {goal,-4} {(value <= goal ? "met" : "MISSED")}");

    public static void at_least(string what, double value, double goal, string unit) =>
        print(what, value, unit, $"goal >= {goal,-4} {(value >= goal ? "met" : "MISSED")}");

    public static void between(string what, double value, double low, double high, string unit) =>
        print(what, value, unit, $"goal {low}-{high} {(value >= low && value <= high ? "met" : "MISSED")}");

    /// <summary>A figure that has no goal, but explains one that has.</summary>
    public static void aside(string what, double value, string unit) => print($"  {what}", value, unit, "");

    /// <summary>The sample that this share of the samples does not exceed.</summary>
    public static double percentile(this IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt((int)(share * (samples.Count - 1)));

    static void print(string what, double value, string unit, string verdict) =>
        Console.WriteLine($"{what,-66}{value,8:F2} {unit,-7}{verdict}".TrimEnd());
}
