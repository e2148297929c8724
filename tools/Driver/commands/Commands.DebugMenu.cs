using System.Text.RegularExpressions;

namespace CoinShover.Driver;

// A walk through the debug menu of a development build, as a tester who tries everything once.
sealed partial class Commands
{
    /// <summary>Pages below the main one that the walk goes into; the deepest of the menu lie well above it.</summary>
    const int DEBUG_MENU_DEPTH = 8;

    /// <summary>Opens every page of the debug menu and presses each of its lines once (a toggle twice), but for the lines named, playing a
    /// little after each so that what it starts runs. Prints the path of each line pressed.</summary>
    /// <remarks>
    /// Pages link to one another, the framework's to the game's and back, so that many are reached by several ways, some
    /// in a ring: a page is walked on the first way into it only. Walked on every way, two lines in five were pressed again
    /// on a page already walked, a purchase page's up to six times, and the walk took twice as long.
    /// </remarks>
    public void debug_tour(string[] spared)
    {
        var menu = DebugMenuDisplay.Instance;
        if (!Application.IsDevelopmentBuild)
            throw new CommandException("a player's build has no debug menu");
        menu.IsMenuOpen = true;
        walk(menu, "", 0, [.. spared], [page_seen(menu, "")]);
        menu.IsMenuOpen = false;
    }

    /// <summary>
    /// The page shown, as the walk knows it again: the line that opened it, what builds it and the lines that it shows,
    /// which tell apart the pages that one builder makes for several things (a boost's, an offer's, a key's).
    /// </summary>
    static string page_seen(DebugMenuDisplay menu, string opened_by) =>
        string.Join('\n', menu.AvailableLines.Select(line => line.Name).Prepend(menu.PageIdentifier).Prepend(opened_by));

    void walk(DebugMenuDisplay menu, string path, int depth, HashSet<string> spared, HashSet<string> walked)
    {
        int stack = menu.MenuStackCount;
        for (int i = 0; i < menu.AvailableLines.Count; i++)
        {
            MenuFunction line = menu.AvailableLines[i];
            string name = Regex.Replace(line.Name, "</?color[^>]*>", "").Trim();
            if (line.LineItemType == DebugMenuLineType.Info || spared.Contains(name) || spared.Contains($"{path}{name}"))
                continue;
            Console.WriteLine($"{path}{name}");
            menu.press(line);
            session.play(0.1f);
            // A toggle is set back, so that what comes after meets the game as it was.
            if (menu.MenuStackCount == stack && line.LineItemType == DebugMenuLineType.Action
                && menu.AvailableLines.ElementAtOrDefault(i) is { LineItemType: DebugMenuLineType.Action } after && after.Name != line.Name)
            {
                menu.press(after);
                session.play(0.1f);
            }
            if (menu.MenuStackCount > stack)
            {
                if (depth < DEBUG_MENU_DEPTH && walked.Add(page_seen(menu, name)))
                    walk(menu, $"{path}{name} > ", depth + 1, spared, walked);
                while (menu.MenuStackCount > stack)
                    menu.go_back_a_menu();
            }
            back_out_of_what_opened(menu);
        }
    }

    /// <summary>
    /// A line that opened a dialog or a screen has it left, so that the next line meets the board: by the back key, or,
    /// for what takes no back key (a box to open), by a tap in the middle; a
    /// store's sheet is declined.
    /// </summary>
    void back_out_of_what_opened(DebugMenuDisplay menu)
    {
        const int TRIES = 30;

        // Each try is given up to a second, looked at every tenth of one: most of what opens is gone within a few frames of
        // the back key, and a whole second after each of the walk's hundred and more dialogs and sheets was a third of its
        // time. Once the screen is clear, it is watched a little longer for what comes in after it (a purchase's reward).
        const float LOOK_SECONDS = 0.1f, TRY_SECONDS = 1, SETTLE_SECONDS = 0.25f;

        // A sheet of the phone's (the store's) is declined by the back key.
        static bool is_clear() => Menus.CurrentScreen == ScreenType.Main && !DialogManager.IsAnyDialogOpen
            && !TutorialManager.IsAnyTutorialShowing && CoinShover.Phone.Handset.Display.Top is null;

        if (is_clear())
            return;
        DebugMenuDisplay.close_open_menu();
        for (int i = 0; i < TRIES && !is_clear(); i++)
        {
            // A reward won meanwhile (a reward hunt, a mystery box) takes no back key: it is taken.
            if (i % 2 == 0)
                key(Key.Escape);
            else if (!take_shown_reward())
                tap(0.5f, 0.5f);
            for (float waited = 0; waited < TRY_SECONDS - 0.01f && !is_clear(); waited += LOOK_SECONDS)
                session.play(LOOK_SECONDS);
            if (is_clear())
                session.play(SETTLE_SECONDS);
        }
        if (!is_clear())
            throw new CommandException($"it is stuck at: {string.Join(" | ", ScreenReader.texts())}");
        menu.IsMenuOpen = true;
    }
}
