namespace CoinShover.Tests;

public sealed class FeatureSeamTests
{
    static StartUpStep step(string name, string? after = null) => new(name, () => { }, after);

    [Fact]
    public void a_features_step_follows_the_step_it_names_after_those_already_placed_there()
    {
        StartUpStep[] table = [step("A"), StartUpStep.next_frame("Frame"), step("B")];
        List<StartUpStep> offered =
        [
            step("Chained", after: "A2"), step("A1", after: "A"), step("A2", after: "A"), step("F", after: "Frame"),
            step("Lost", after: "Nowhere"),
        ];

        List<StartUpStep> steps = StartUpStep.with_features(table, offered);

        Assert.Equal(["A", "A1", "A2", "Chained", "Frame", "F", "B"], steps.Select(one => one.Name));
        Assert.Equal(["Lost"], offered.Select(one => one.Name));
    }

    [Fact]
    public void every_features_step_names_a_step_of_start_up()
    {
        List<StartUpStep> offered = StartUpStep.of_features();
        List<StartUpStep> placed = StartUpStep.with_features(new Main().start_up_tables(), offered);

        Assert.Contains(placed, one => one.Name == "CollectionsManager");
        Assert.Empty(offered.Select(one => $"{one.Name} after {one.After}"));
    }
}
