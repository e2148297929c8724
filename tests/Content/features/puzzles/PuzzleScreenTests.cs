using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The puzzle screen that each machine opens.</summary>
public sealed class PuzzleScreenTests : WidgetTest
{
    /// <summary>Opening the screen copies what it holds, so a machine's screen holds no other machine's boards.</summary>
    [Fact]
    public void a_machine_s_puzzle_screen_holds_the_map_of_that_machine_alone()
    {
        Catalog catalog = new();
        PuzzleScreen.register(catalog);
        string[] maps_in(string path) =>
        [
            .. catalog.load<SceneObject>(path)!.descendants(include_inactive: true)
                .Select(part => part.Name).Where(name => name.EndsWith("Map", StringComparison.Ordinal)),
        ];

        Assert.All(PuzzleBoards.MACHINES, entry => Assert.Equal([$"{entry.Machine}Map"], maps_in(PuzzleScreen.path_of(entry.Machine))));
        Assert.Equal(PuzzleBoards.MACHINES.Select(entry => $"{entry.Machine}Map"), maps_in(PuzzleScreen.PATH));
    }
}
