namespace CoinShover;

/// <summary>
/// The lines that other classes hand a framework page through its <c>add_secondary_game_items</c> hook, shown after the
/// page's own under "-----GameLogic". A line is kept once, however often the menu is gathered.
/// </summary>
public sealed class SecondaryLines
{
    public const string HEADING = "GameLogic";

    readonly List<MenuFunction> m_lines = [];

    public IReadOnlyList<MenuFunction> Lines => m_lines;

    public void add(List<MenuFunction> lines) =>
        m_lines.AddRange(lines.Where(line => !m_lines.Exists(kept => kept.Name == line.Name)));

    public void insert_into(DebugMenuFunction page)
    {
        if (m_lines.Count == 0)
            return;
        page.insert_separator(postfix: HEADING);
        foreach (MenuFunction line in m_lines)
            page.insert(line);
    }
}

/// <summary>What the framework's pages share.</summary>
public static class PlinthPage
{
    /// <summary>Stands for a secret that is set; an empty one shows nothing. No character of the secret is ever shown.</summary>
    public const string SECRET_MASK = "********";

    public const int BY_NAME = DebugMenuFunction.UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY;

    public static string mask(string? secret) => string.IsNullOrEmpty(secret) ? "" : SECRET_MASK;

    public static string flag(bool value) => value ? "True" : "False";

    /// <summary>Asks for a text on the screen's keyboard, hands it on, and rebuilds the page shown.</summary>
    public static void ask(string current, Action<string> take, KeyboardType keyboard = KeyboardType.Default)
    {
        SimpleTextInput.on_input_finished_event += take;
        SimpleTextInput.on_input_finished_event += _ => DebugMenuDisplay.Instance.refresh_menu();
        SimpleTextInput.start_input(current, keyboard);
    }
}
