using static CoinShover.TutorialTitle;

namespace CoinShover.Content;

/// <summary>A first-time hint: what it says, and where it is remembered.</summary>
/// <param name="Flow">The first-time flow that analytics counts it in.</param>
sealed record Hint(string Flow, string Step, string Title, string Icon, string Text)
{
    public string Path => $"Prompts/{Flow}{Step}";

    /// <summary>A prompt that shows this hint once, when nothing else is in the way.</summary>
    public TutorialPrompt prompt(Action? on_display = null, Action? on_dismiss = null) => new()
    {
        ResourceId = Ids.of(Path),
        SaveKey = $"Tutorial.{Flow}.{Step}.Shown",
        MetricsFTUESystem = Flow,
        MetricsFTUEStep = Step,
        MainScreenNoDialogsOnly = true,
        AllowHardwareButtonsWhenShown = true,

        // A player who is tapping to drop coins must not tap it away unread.
        DelayInSecondsBeforeAllowingDismiss = 0.6f,
        on_display_dialog = on_display,
        on_dismiss_dialog = on_dismiss,
    };
}

/// <summary>The hints of the machines, the shake meter and the coin bank, and the manager that shows every prompt.</summary>
static class Tutorials
{
    /// <summary>In front of the screens and the dialogs.</summary>
    const float DEPTH = -1500;

    static readonly List<Hint> s_hints = [];

    public static readonly Hint
        YouHaveCoins = hint("Machine", "YouHaveCoins", "Welcome!", Icons.Coins,
            "Here are some coins to start you off. Tap the machine to drop them, and win whatever falls off the front!"),
        ChipShover = hint("Machine", "ChipShover", "Chip Shover", Icons.Crown,
            "Welcome to the casino! Stacks pay for every chip in them, and there are new prizes to collect."),
        FirstPlowSpeed = hint("PlowSpeed", "FirstTier", "Pusher Speed", Icons.Lightning,
            "You can now choose how fast the pusher moves. Faster speeds unlock as you level up."),
        NextPlowSpeed = hint("PlowSpeed", "NextTier", "Faster!", Icons.Lightning,
            "You have unlocked a faster pusher speed. Choose it with the + beside Boosts."),
        SmallShake = hint("Shake", "Small", "Shake It!", Icons.Shake,
            "Nothing is wasted: all that falls down the sides fills your shake meter."),
        MediumShake = hint("Shake", "Medium", "Save It Up", Icons.Shake, "Let the meter fill further for a stronger shake."),
        BigShake = hint("Shake", "Big", "Go Big!", Icons.Rocket, "A full meter gives the biggest shake of all."),
        BankCoinDrop = hint("CoinBank", "NewUserCoinDrop", "Your Coin Bank", Icons.Coins,
            "Your free coins are kept in the coin bank. Tap the machine to drop some!"),
        BankRegenStart = hint("CoinBank", "RegenStart", "Free Refills", Icons.Clock,
            "When your free coins run low they refill by themselves, even while you are away."),
        BankFull = hint("CoinBank", "LimitReached", "Bank Full!", Icons.Chest, "The bank is full, so free coins stop refilling for now."),
        BankMakeRoom = hint("CoinBank", "DropToReactivate", "Make Room", Icons.Hand, "Drop a few coins and refilling starts again."),
        BankRefilling = hint("CoinBank", "Reactivated", "Refilling", Icons.Clock, "That did it: free coins are on their way!"),
        BankIntro = hint("CoinBank", "UpdatingUserIntro", "New: Coin Bank", Icons.Coins,
            "Free coins now refill in a bank of their own, however many coins you have bought.");

    public static void register(Catalog catalog)
    {
        foreach (var hint in s_hints)
            catalog.add(hint.Path, () => display(hint.Title, Kit.showcase(hint.Icon, 260), Kit.text(hint.Text)));
    }

    /// <summary>
    /// The display of a prompt: a framed column over the dimmed game. Its button, or a tap anywhere, dismisses it.
    /// </summary>
    public static SceneObject display(string title, params IEnumerable<EngineObject?> content)
    {
        const string DISMISS = "ButtonClicked";
        var shade = Kit.dimmer();
        shade.part("Cover").named("Anywhere").calls(DISMISS);
        var frame = Kit.dialog(title, Palette.Purple, close: null, [.. content, Kit.button("Got it!", DISMISS)]);
        frame.part(Art.Frame).calls(DISMISS);
        return node(title, shade, frame.popping_in());
    }

    /// <summary>Goes inside the UI root, because the displays are made beneath it.</summary>
    public static SceneObject manager() => Kit.layer("TutorialManager", [new TutorialManager(),
            sequence(CoinBankBalance_NewUserCoinDrop, BankCoinDrop.prompt(
                on_display: () => CoinManagerUI.Instance.new_user_coin_bank_tutorial_display(),
                on_dismiss: () => CoinManagerUI.Instance.begin_new_user_coin_bank_tutorial())),
            sequence(CoinBankBalance_NewUserRegenStart,
                BankRegenStart.prompt(on_dismiss: () => CoinManagerUI.Instance.new_user_coin_drop_complete_tutorial_dismiss())),
            .. ContentFeature.All.SelectMany(feature => feature.tutorial_sequences()),
            sequence(CoinBankBalance_AllUserRegenLimitReached,
                BankFull.prompt(on_display: () => RegenManager.Instance.on_regen_reached_tutorial_display()),
                BankMakeRoom.prompt(on_dismiss: () => RegenManager.Instance.drop_coins_to_reactivate_regen_tutorial_dismissed())),
            sequence(CoinBankBalance_AllUserRegenReactivated,
                BankRefilling.prompt(on_dismiss: () => RegenManager.Instance.on_regen_reactivated_tutorial_dismissed())),
            sequence(CoinBankBalance_UpdatingUserIntro, BankIntro.prompt())])
        .at(0, 0, DEPTH);

    /// <summary>A sequence of prompts under its title.</summary>
    public static SceneObject sequence(TutorialTitle title, params TutorialPrompt[] prompts) =>
        node(title.ToString(), new TutorialSequence { m_tutorial_title = title, m_tutorial_prompts = [.. prompts] });

    static Hint hint(string flow, string step, string title, string icon, string text)
    {
        s_hints.Add(new Hint(flow, step, title, icon, text));
        return s_hints[^1];
    }
}
