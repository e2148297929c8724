namespace CoinShover.Driver;

// An impatient player, for finding the sequences that nobody would think of writing down.
sealed partial class Commands
{
    /// <summary>Frames between two actions: most are shorter than a dialog's transition.</summary>
    static readonly int[] s_hasty_pauses = [0, 0, 3, 8, 14, 19, 25, 45];

    /// <summary>
    /// Clicks and double-clicks buttons and presses keys at random, without waiting for anything to settle. It fails when
    /// both clicks of a double click cost dollars. It leaves the testers' menu of a development build alone, which a player
    /// never has, so that a seed plays the same game in a development build as in a player's.
    /// </summary>
    /// <param name="spared">The names of the buttons that it leaves alone.</param>
    public void monkey(int seed, int actions, string[] spared)
    {
        spared = [.. spared, DebugMenuDisplay.MAIN_BUTTON_NAME];
        Random random = new(seed);
        for (int i = 0; i < actions && session.IsRunning && session.FirstException is null; i++)
        {
            List<Pressable> reachable = ScreenReader.buttons().FindAll(button => !spared.Contains(button.Name));
            int choice = random.Next(12);
            if (choice < 2 || reachable is [])
                key(choice == 0 ? Key.Menu : Key.Escape);
            else if (choice < 7)
                tap_pixel(reachable[random.Next(reachable.Count)].Point);
            else
                double_click(reachable[random.Next(reachable.Count)], frames_between: random.Next(14), spared);
            session.frames(s_hasty_pauses[random.Next(s_hasty_pauses.Length)]);
        }
    }

    /// <summary>The buttons that take a reward which the back key leaves in front of the machine.</summary>
    static readonly string[] s_reward_buttons = ["ClaimHunt", "Gift0", "Gift1", "Gift2", "OpenBox", "Collect"];

    /// <summary>Taps a shown button that takes such a reward; false when none shows.</summary>
    bool take_shown_reward()
    {
        if (ScreenReader.buttons().FirstOrDefault(shown => s_reward_buttons.Contains(shown.Name)) is not { Name: not null } pick)
            return false;
        tap_pixel(pick.Point);
        return true;
    }

    /// <summary>Presses the back key, with patience, until nothing is in front of the machine, nor about to come.</summary>
    public void back_out()
    {
        const int PRESSES = 60;

        // Presses of the back key that changed nothing on the screen, after which a reward is taken instead.
        const int STUCK_PRESSES = 2;

        // The testers' menu, which a tap on its button may have opened, takes no back key; a player has none.
        DebugMenuDisplay.close_open_menu();
        string? last_seen = null;
        int unmoved = 0;
        for (int i = 0; i < PRESSES; i++)
        {
            session.play(1);
            // A clock or a counter on the screen changes by itself, press or no press: only the words count.
            string seen = string.Join(" | ", ScreenReader.texts().Where(text => !text.Any(char.IsAsciiDigit)));
            unmoved = seen == last_seen ? unmoved + 1 : 0;
            last_seen = seen;
            // The chip machine's games cover the machine too, and so do the phone's own screens (a video, the store's
            // sheet); the back key closes them all.
            bool clear = Menus.CurrentScreen == ScreenType.Main && !DialogManager.IsAnyDialogOpen
                && !TutorialManager.IsAnyTutorialShowing && !MiniGameManager.IsMiniGameShowing
                && CoinShover.Phone.Handset.Display.Top is null;
            // A puzzle piece won meanwhile takes the player to its board once what stood in front has gone: that board is
            // left in turn, as a player goes back to the machine, and the back key is not pressed on the machine meanwhile.
            if (clear && (PuzzleManagerUI.Instance.live() is { IsRedirectWaiting: true } || Menus.IsScreenChanging))
                continue;
            if (clear)
                return;
            // A reward won meanwhile may take no back key, as a reward hunt or a mystery box: a player picks and collects.
            if (unmoved >= STUCK_PRESSES && take_shown_reward())
                continue;
            key(Key.Escape);
        }
        throw new CommandException($"it is stuck at: {string.Join(" | ", ScreenReader.texts())}");
    }

    /// <summary>
    /// Backs out, then lets the cheers that play set off have their moment, within that many seconds, backing out again of
    /// whatever comes in meanwhile (a mystery box that the last strokes pushed into the chute), so that the machine stands
    /// alone at the end.
    /// </summary>
    public void settle(float seconds)
    {
        const float LOOK_SECONDS = 0.25f;

        back_out();
        for (float waited = 0; PopupManager.Instance.IsPopupShowing; waited += LOOK_SECONDS)
        {
            if (waited >= seconds)
                throw new CommandException($"a cheer still shows after {seconds} s: {string.Join(" | ", ScreenReader.texts())}");
            session.play(LOOK_SECONDS);
            if (DialogManager.IsAnyDialogOpen)
                back_out();
        }
    }

    void double_click(Pressable button, int frames_between, string[] spared)
    {
        bool is_charged_for_a_click()
        {
            int dollars = PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency);
            if (!spared.Contains(UICamera.object_at(button.Point)?.Name))
                tap_pixel(button.Point);
            return PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency) < dollars;
        }

        bool was_charged = is_charged_for_a_click();
        session.frames(frames_between);
        if (is_charged_for_a_click() && was_charged)
            throw new CommandException($"a double click on {button.Name} was charged twice");
    }
}
