/*
 * Checks how start-up steps and other named items are put in order. Two tests feed
 * StartUpStep.with_features, one with a made-up table and one with Main's tables and the features'
 * real steps, then read both the merged list and what is left of the offered one. Places.arrange
 * is tested by itself on short strings, and the last test reads Main's tables without merging
 * anything.
 */
namespace CoinShover.Tests;

public sealed class FeatureSeamTests
{
    [Fact]
    public void a_features_step_fills_the_place_of_its_name_or_follows_the_step_it_names()
    {
        StartUpStep[] table =
            [new("A", () => { }), StartUpStep.place("F1"), StartUpStep.next_frame(), StartUpStep.place("F2"), new("B", () => { })];
        List<StartUpStep> offered =
        [
            new("F1", () => { }), new("After1", () => { }, After: "A"), new("After2", () => { }, After: "A"),
            new("Lost", () => { }), new("Astray", () => { }, After: "Nowhere"),
        ];

        List<StartUpStep> steps = StartUpStep.with_features(table, offered);

        // F1 takes over its place, while the place F2, for which no step is offered, drops out;
        // the empty name is the next_frame step. After1 and After2 both follow A, in the order
        // offered.
        Assert.Equal(["A", "After1", "After2", "F1", "", "B"], steps.Select(one => one.Name));
        Assert.DoesNotContain(steps, one => one.IsPlace);
        // with_features takes each step it places out of the offered list, so what stays is what
        // found no place: no place is named Lost, and no step is named Nowhere.
        Assert.Equal(["Lost", "Astray"], offered.Select(one => one.Name));
    }

    /// <summary>
    /// Items as "Name" or "Name<After", the order that they are laid out in, and the faults told; what a fault leaves
    /// unplaced follows, in the order given.
    /// </summary>
    [Theory]
    [InlineData("C<B A B<A", "A B C", "")]
    [InlineData("B<A A C<A", "A B C", "\"C\", after \"A\" and \"B\", after \"A\" both come right after \"A\"")]
    [InlineData("A B<A A", "A B A", "\"A\", first and \"A\", first are named alike|\"A\", first and \"A\", first all come first")]
    [InlineData("A B<Z", "A B", "\"B\", after \"Z\": there is no \"Z\"")]
    [InlineData("A B<C C<B D<B", "A B C D",
        "\"B\", after \"C\" is in a loop|\"C\", after \"B\" is in a loop|\"D\", after \"B\" and \"C\", after \"B\" both come right after \"B\"")]
    [InlineData("A B", "A B", "\"A\", first and \"B\", first all come first")]
    [InlineData("A<B B<A", "A B", "none comes first|\"A\", after \"B\" is in a loop|\"B\", after \"A\" is in a loop")]
    public void each_item_comes_right_after_the_one_it_names_and_a_clash_is_told(string items, string order, string faults)
    {
        Place[] given = [.. items.Split(' ').Select(item => item.Split('<') is [var name, var after] ? new Place(name, after) : new Place(item))];

        var (ordered, told) = Places.arrange(given, place => place);

        Assert.Equal(order, string.Join(' ', ordered.Select(place => place.Name)));
        // Both sides are sorted, so the order in which faults are told is free, and an empty
        // string expects none.
        Assert.Equal(faults.Split('|', StringSplitOptions.RemoveEmptyEntries).Order(), told.Order());
    }

    [Fact]
    public void every_features_step_has_its_place_in_start_up()
    {
        List<StartUpStep> offered = StartUpStep.of_features();
        List<StartUpStep> placed = StartUpStep.with_features(new Main().start_up_tables(), offered);

        Assert.Contains(placed, one => one.Name == "CollectionsManager" && !one.IsPlace);
        Assert.Empty(offered.Select(one => one.Name));
    }

    [Fact]
    public void the_machine_and_the_hud_start_at_their_places_in_start_up()
    {
        List<string> names = [.. new Main().start_up_tables().Select(step => step.Name)];
        string[] order = ["Sound", "MachineSetUp", "MachineTemplate", "FirstPlayerInteraction", "ABTestLog", "NewPlayerHUD", "DebugMenuDisplay"];
        int sound = names.IndexOf("Sound");
        // A missing Sound would give -1, which skips nothing, and the comparison would then fail
        // on the first name.
        Assert.Equal(order, names.Skip(sound).Take(order.Length));

        // A returning player's HUD is the first deferred step, and has a frame to itself before the next.
        int hud = names.IndexOf("HUDManager");
        Assert.Equal(["HUDManager", "", "", "GameUpdateManager"], names.Skip(hud).Take(4));
    }
}
