using System.Diagnostics;
using CoinShover.Desktop;
using CoinShover.Driver;
using CoinShover.Phone;

namespace CoinShover.Bench;

/// <summary>
/// A new player with a full purse, who taps the drop zone three times a second, past any banner over it, reads no
/// hints, closes adverts, and plays out a scratch-off card that a token opens, taking its chest.
/// </summary>
sealed class Player : IDisposable
{
    public const int FRAMES_PER_SECOND = 60;

    /// <summary>Frames between two looks over what lies on the board: twice a second.</summary>
    public const int LOOK_EVERY = 30;
    const int FRAMES_PER_TAP = 20;

    /// <summary>How long a card may take to play out before a change of machine, in seconds.</summary>
    const int CARD_PATIENCE = 120;

    /// <summary>Times the menu is opened to switch machine before the switch counts as failed.</summary>
    const int SWITCH_ATTEMPTS = 5;

    /// <summary>
    /// What the card asks for, in the order in which it is taken: its hint, its start, a square, the chest over another
    /// card, and the chest's dialog.
    /// </summary>
    static readonly string[] CARD_STEPS =
    [
        "Got it!", "ScratchOffPlay", .. Enumerable.Range(0, 9).Select(field => $"Field{field}"), "ScratchOffClaim",
        "OpenChest", "Collect",
    ];

    readonly Session m_session;
    readonly Random m_aim = new(1);
    readonly Eyes m_eyes = new();
    /// <summary>Made once: a new delegate each frame would count against the game's own allocation.</summary>
    readonly Action m_tap_when_due;

    /// <summary>Frames played, which go on while the game is paused, as the game's own count does not.</summary>
    int m_frames;

    /// <param name="plays_alike">
    /// Whether the player plays the same game on every run, however fast the machine paints: the main scene, built behind
    /// the loading scene a share of time a frame, would otherwise come in after a number of frames of game time that the
    /// machine's speed decides, and a hold's frames would move the taps and the clock on. Without it, the game paces itself
    /// as in play, for a measure of the frames of a hold as a player has them.
    /// </param>
    public Player(bool windowed, int seed = 1, bool plays_alike = true)
    {
        m_tap_when_due = tap_when_due;
        m_session = new Session(new StartOptions { Seed = seed }, windowed, height: 960, plays_alike);
        Commands = new Commands(m_session);
        Commands.until("Main.IsDoneInitializing", "True");
        TutorialManager.Instance.debug_skip_tutorials();
        TutorialManager.IgnorePlayerRedirects = true;
        Commands.call("Progression.debug_enable_level_up_dialog", ["False"]);
        // A debug change would be refused here, in the player's build.
        PlayerResourceManager.Instance.add_amount(
            PlayerResourceType.PrimaryCurrency, 50_000, PlayerResourceChangeType.Reward, null, null);
    }

    /// <summary>The driver's commands, for all but dropping coins.</summary>
    public Commands Commands { get; }

    public bool IsTapping { get; set; } = true;

    /// <inheritdoc cref="Session.LastFrameAllocation"/>
    public long LastFrameAllocation => m_session.LastFrameAllocation;

    /// <summary>
    /// Bytes that the player itself has allocated so far, reading the screen to aim its taps: the tester's, not the game's.
    /// </summary>
    public long OwnAllocation => m_eyes.Allocated;

    /// <summary>The system's number for the thread on which the player reads the screen, whose allocation is not the game's.</summary>
    public long OwnThreadId => m_eyes.SystemThreadId;

    /// <summary>What covered the machine at the end of the last frame.</summary>
    public Shown LastFrameShown { get; private set; }

    /// <summary>Milliseconds that the last frame ran on the processor, which other work on the computer stretches little.</summary>
    public double LastFrameProcessorTime { get; private set; }

    /// <summary>Plays one frame, and returns how many milliseconds it took.</summary>
    public double frame()
    {
        if (IsTapping)
            m_eyes.look(m_tap_when_due);
        m_session.wait_for_services();
        long start = Stopwatch.GetTimestamp();
        double processor = ProcessorTime.Milliseconds;
        m_session.frames(1);
        LastFrameProcessorTime = ProcessorTime.Milliseconds - processor;
        m_frames++;
        LastFrameShown = Shown.now();
        return m_session.FirstException is { } logged
            ? throw new InvalidOperationException($"The game logged {logged}")
            : Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Shows the game as it stands, and returns how many milliseconds that took.</summary>
    public double draw()
    {
        long start = Stopwatch.GetTimestamp();
        double processor = ProcessorTime.AllThreadsMilliseconds;
        m_session.Window!.draw();
        LastDrawProcessorTime = ProcessorTime.AllThreadsMilliseconds - processor;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Milliseconds that the last drawing ran on the processor, on all of the game's threads: a busy computer stretches the
    /// clock time of the renderer's many threads, and one side of a comparison more than the other.
    /// </summary>
    public double LastDrawProcessorTime { get; private set; }

    /// <summary>Plays on, and shows a frame a second if there is a window.</summary>
    public void play(int seconds)
    {
        for (int i = 0; i < seconds * FRAMES_PER_SECOND; i++)
        {
            frame();
            if (i % FRAMES_PER_SECOND == 0)
                m_session.Window?.draw();
        }
    }

    /// <summary>
    /// Plays on, as <see cref="play"/> does, until the scratch-off cards of the day are all played and their chests paid:
    /// a card cannot be put away once it shows, and holds the machine still for some twenty seconds, so that play measured
    /// afterwards shows the machine nearly throughout. False if they were not done within the patience given.
    /// </summary>
    /// <param name="before_each_frame">What the measurement does to the board before each of its frames, done here too.</param>
    public bool play_out_the_cards(int patience_seconds, Action? before_each_frame = null)
    {
        for (int i = 0; i < patience_seconds * FRAMES_PER_SECOND; i++)
        {
            if (are_cards_done())
                return true;
            before_each_frame?.Invoke();
            frame();
            if (i % FRAMES_PER_SECOND == 0)
                m_session.Window?.draw();
        }
        return are_cards_done();
    }

    /// <summary>
    /// Whether no card is left for the day: the day's token coins have all fallen, none lies on the board, no token waits to
    /// be played, and no card or its chest shows.
    /// </summary>
    static bool are_cards_done() =>
        ScratchOffManager.Instance.live() is not { } cards
        || (ScratchOffManager.MiniGameCoinCollectionLimit <= cards.MiniGameCoinsCollectedToday && !cards.IsTokenCoinOnField
            && !ScratchOffManager.CanPlay && !is_card_busy() && Shown.now() == Shown.MACHINE_ALONE);

    /// <summary>Plays on for this long, in whole frames, without drawing.</summary>
    public void play_for(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds * FRAMES_PER_SECOND); i++)
            frame();
    }

    /// <summary>A tap, in fractions of the screen from its bottom left.</summary>
    public static void touch(Vector2 fraction)
    {
        Vector2 point = fraction * Screen.Size;
        Input.feed_mouse(point, down: true);
        Input.feed_mouse(point, down: false);
    }

    /// <summary>Goes up to a level at which every machine is open, and waits for their art.</summary>
    public void open_every_machine()
    {
        Commands.call("Progression.debug_increase_level", ["60"]);
        Commands.until("ChipShoverMachine.IsThemeOnDisk", "True");
    }

    /// <summary>Moves to that machine, opening every machine first unless it is the one a new player starts on.</summary>
    public void go_to(MachineNames machine)
    {
        if (machine == MachineNames.RovIdide)
            return;
        open_every_machine();
        switch_machine(machine);
    }

    /// <summary>Lets the machine's own dropper play for a minute, at random places, so that a bed lies on the board.</summary>
    public void let_the_board_fill()
    {
        Application.IsDevelopmentBuild = true;
        MachineProxy.CurrentMachine!.AutodropMode = AutoCoinDropper.DropMode.Random;
        play_for(60);
    }

    /// <summary>One frame, sending away whatever dialog has come up.</summary>
    public void frame_past_dialogs()
    {
        frame();
        if (DialogManager.IsAnyDialogOpen)
            Commands.key(Key.Escape);
    }

    /// <summary>Whether the item has left the board: won, lost, pooled or hidden.</summary>
    public static bool is_off_board(ItemCollectable item) => !item.is_live() || !item.SceneObject.ActiveSelf
        || !ItemStorage.Instance.CollectablesOnField.Contains(item);

    /// <summary>Slower than these, in units and radians per second, an item on the board rests.</summary>
    const float RESTING_SPEED = 0.1f, RESTING_SPIN = 0.6f;

    /// <summary>Whether a body on the board rests: asleep, or barely moving and turning.</summary>
    public static bool is_resting(RigidBody body) =>
        body.IsSleeping || (body.Velocity.Length() < RESTING_SPEED && body.AngularVelocity.Length() < RESTING_SPIN);

    /// <summary>Changes machine through the menu.</summary>
    public void switch_machine(MachineNames machine)
    {
        for (int attempt = 1; ; attempt++)
        {
            // A card plays out and its chest pays; a puzzle piece among the chest's rewards leads to its board, left at once.
            for (int i = 0; is_card_busy() && i < CARD_PATIENCE * FRAMES_PER_SECOND; i++)
                frame();
            Commands.back_out();
            Commands.call("TutorialManager.dismiss_all_tutorials", ["True"]);
            Commands.key(Key.Menu);
            Commands.wait(0.5f);
            try
            {
                Commands.press("Switch");
                break;
            }
            catch (CommandException) when (attempt < SWITCH_ATTEMPTS)
            {
                // Something won meanwhile (a scratch-off card, say) came up in front of the menu: take it, and go again.
            }
        }
        Commands.until("MachineProxy.CurrentMachineIdentifier", machine.ToString());
    }

    public void Dispose()
    {
        m_eyes.Dispose();
        m_session.Dispose();
    }

    void tap_when_due()
    {
        // The back key closes an advert, one of the phone's own screens, which holds the game still until it is closed.
        if (m_frames % FRAMES_PER_TAP != 0 || (Handset.Display.Top is null && play_card()))
            return;
        if (Handset.Display.Top is not null || DialogManager.IsAnyDialogOpen || Menus.CurrentScreen != ScreenType.Main
            || TutorialManager.Instance.IsTutorialShowing)
        {
            Input.feed_key(Key.Escape, down: true);
            Input.feed_key(Key.Escape, down: false);
            return;
        }

        // A banner or button over the machine takes a tap that lands on it; the player aims at the machine, past them.
        for (int aim = 0; aim < 8; aim++)
        {
            Vector2 fraction = new(0.25f + 0.5f * m_aim.NextSingle(), 0.67f + 0.15f * m_aim.NextSingle());
            if (UICamera.object_at(fraction * Screen.Size) is null)
            {
                touch(fraction);
                return;
            }
        }
    }

    static bool is_card_busy() => ScratchOffManager.IsGameShowing || Menus.IsScreenLocked
        || RewardedChestManager.Instance.live() is { RewardsAreSpawning: true };

    /// <summary>Takes the card's next step while it shows; false when no card shows.</summary>
    bool play_card()
    {
        if (!ScratchOffManager.IsGameShowing)
            return false;

        // The squares stay pressable once the card is done, and one already open does nothing: so a square is tapped, at
        // random, only while the card takes taps, and otherwise the first step that shows.
        bool picking = ScratchOffManager.Instance.live() is { IsAcceptingTaps: true };
        var steps = ScreenReader.buttons()
            .Select(button => (Button: button,
                Order: Math.Max(Array.IndexOf(CARD_STEPS, button.Name), Array.IndexOf(CARD_STEPS, button.Label))))
            .Where(step => step.Order >= 0 && step.Button.Name.StartsWith("Field", StringComparison.Ordinal) == picking)
            .OrderBy(step => step.Order)
            .Select(step => step.Button)
            .ToList();
        if (steps.Count > 0)
        {
            var step = picking ? steps[m_aim.Next(steps.Count)] : steps[0];
            Input.feed_mouse(step.Point, down: true);
            Input.feed_mouse(step.Point, down: false);
        }
        return true;
    }
}
