namespace CoinShover.Driver;

// These read and press what is on the screen.
sealed partial class Commands
{
    /// <summary>Seconds that a button is given to appear, as a player would wait for it.</summary>
    const float BUTTON_PATIENCE = 2;

    public void press(string name) => retry(BUTTON_PATIENCE, () =>
    {
        List<Pressable> all = ScreenReader.buttons();
        Pressable[] matches =
        [
            .. all.Where(button => button.Name == name),
            .. all.Where(button => button.Label.Equals(name, StringComparison.OrdinalIgnoreCase)),
        ];
        if (matches.Length == 0)
            throw new CommandException($"no such button can be pressed; there are: {string.Join(", ", all.Select(b => b.Name))}");
        tap_pixel(matches[0].Point);
    });

    public void buttons()
    {
        foreach ((string name, string label, Vector2 point) in ScreenReader.buttons())
            Console.WriteLine($"{name} \"{label}\" {point.X / Screen.Width:F3} {point.Y / Screen.Height:F3}");
    }

    public void texts() => ScreenReader.texts().ForEach(Console.WriteLine);

    /// <summary>Fails unless a visible text begins so within that many seconds.</summary>
    public void until_text(string start, float seconds = 0) => retry(seconds, () =>
    {
        List<string> all = ScreenReader.texts();
        if (!all.Any(text => text.StartsWith(start, StringComparison.Ordinal)))
            throw new CommandException($"no text begins so; there are: {string.Join(" | ", all)}");
    });

    /// <summary>The same, for a text that nothing drawn after it covers: one that the player can see.</summary>
    public void until_seen(string start, float seconds = 0) => retry(seconds, () =>
    {
        List<string> seen = ScreenReader.texts_in_sight();
        if (!seen.Any(text => text.StartsWith(start, StringComparison.Ordinal)))
        {
            string hidden = ScreenReader.texts().Any(text => text.StartsWith(start, StringComparison.Ordinal))
                ? "it is there, but something is drawn over it" : "no text begins so";
            throw new CommandException($"{hidden}; in sight are: {string.Join(" | ", seen)}");
        }
    });
}
