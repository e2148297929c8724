namespace CoinShover.Phone;

/// <summary>
/// One of the phone's own screens, in words. Pressing anything on it closes it; the back key presses its first button.
/// </summary>
/// <param name="App">Who is showing it.</param>
public sealed record Sheet(string App, string Title, string Message = "")
{
    public IReadOnlyList<SheetRow> Rows { get; init; } = [];

    /// <summary>From left to right.</summary>
    public IReadOnlyList<SheetButton> Buttons { get; init; } = [];
}

/// <summary>A line of a sheet's list. With an action it can be pressed, by its title.</summary>
public sealed record SheetRow(string Title, string Detail = "", string Trailing = "", Action? OnPress = null);

public sealed record SheetButton(string Text, Action? OnPress = null, bool IsEmphasised = true);
