namespace CoinShover;

/// <summary>Takes the player to a collected piece's board, and cheers the boards that fill and the puzzles that open.</summary>
public sealed partial class PuzzleManagerUI : ComponentSingleton<PuzzleManagerUI>
{
    public const string PUZZLE_COMPLETE_POPUP = "PuzzleCompleted", PUZZLES_UNLOCKED_POPUP = "PuzzlesUnlocked";
    public const string PUZZLE_PREMIUM_ITEM_IDENTIFER = "PuzzlePiece", COIN_WALL_PREMIUM_ITEM_IDENTIFIER = "CoinWalls";
    public const string HAS_OPENED_PUZZLE_SCREEN_SAVE_KEY = "PuzzleManagerUI.HasOpenedPuzzleScreen";

    /// <summary>The timer dialog of a board that can be bought into, under the board's own dialog.</summary>
    [EditorField] internal ResourceID m_dialog_unlocked_puzzle_spawn_with_shover_dollars = new();

    /// <summary>Tells, on the prizes screen, when the puzzles open.</summary>
    [EditorField] internal ResourceID m_puzzle_screen_locked_dialog = new();

    /// <summary>What flies to the puzzles as a piece is collected.</summary>
    [EditorField] internal ResourceID m_piece_flyoff = new();

    private PuzzleBoard? m_board_to_open_after_screen_change;

    /// <summary>The pay of boards filled on the way to the puzzle screen, whose flights wait for their picture to close.</summary>
    private readonly Dictionary<string, (int Coins, int Premium)> m_flights_owed = [];

    /// <summary>The last piece collected while something stood in front of the machine; its board opens once nothing does.</summary>
    private (string Board, string Piece)? m_waiting_redirect;
    private Routine? m_waiting_redirect_routine;

    /// <summary>A quarter of a second between looks at whether the machine is clear for a waiting piece's board.</summary>
    private static readonly WaitForSeconds s_redirect_wait = new(0.25f);

    /// <summary>A collected piece has taken the player to its board; the board list scrolls to it.</summary>
    public event Action<PuzzlePiece>? piece_collected_scrolling_event;

    /// <summary>While on, collected pieces leave the player where they are.</summary>
    public static bool IgnorePlayerRedirects { get; set; }

    public static bool HasEverOpenedPuzzleScreen { get; private set; }

    /// <summary>The board-list marker of the last piece that took the player there.</summary>
    public string? ScrollingPanelTarget { get; set; }

    public ResourceID PuzzleScreenLockedDialog => m_puzzle_screen_locked_dialog;

    public PuzzleBoard? BoardToOpenAfterScreenChange => m_board_to_open_after_screen_change;

    protected override void on_create()
    {
        Instance = this;
        HasEverOpenedPuzzleScreen = SaveSystemHelper.load_bool(HAS_OPENED_PUZZLE_SCREEN_SAVE_KEY);
    }

    public void init()
    {
        listen(() => PuzzleManager.on_puzzle_board_completed_event += puzzle_board_completed_listener,
            () => PuzzleManager.on_puzzle_board_completed_event -= puzzle_board_completed_listener);
        listen(() => PuzzleManager.on_puzzle_piece_collected_event += puzzle_piece_collected_listener,
            () => PuzzleManager.on_puzzle_piece_collected_event -= puzzle_piece_collected_listener);
        listen(() => PuzzleManager.on_puzzle_system_unlocked_event += on_puzzle_system_unlocked_listener,
            () => PuzzleManager.on_puzzle_system_unlocked_event -= on_puzzle_system_unlocked_listener);
        listen(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        listen(() => AutoCoinDropper.on_mode_changed_event += on_auto_drop_mode_changed_listener,
            () => AutoCoinDropper.on_mode_changed_event -= on_auto_drop_mode_changed_listener);
        listen(() => MachineProxy.on_machine_close_event += forget_board_dialogs,
            () => MachineProxy.on_machine_close_event -= forget_board_dialogs);
        register_named_values();
        register_callbacks(false);
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);

        // The store may come up after the screen's manager: its price is taken then.
        update_spawn_offer_price();
        listen(() => IAPManager.on_initialized_event += update_spawn_offer_price,
            () => IAPManager.on_initialized_event -= update_spawn_offer_price);
    }

    public void validity_checks()
    {
        if (!m_dialog_unlocked_puzzle_spawn_with_shover_dollars.IsValid)
            Log.error($"{SceneObject.Name}: m_dialog_unlocked_puzzle_spawn_with_shover_dollars is not hooked up.");
        if (!m_puzzle_screen_locked_dialog.IsValid)
            Log.error("m_puzzle_screen_locked_dialog not hooked up!");
    }

    /// <summary>Opens the board that a collected piece belongs to, once the puzzle screen is up.</summary>
    public void load_new_screen_if_available()
    {
        if (m_board_to_open_after_screen_change is not { } board)
            return;
        m_board_to_open_after_screen_change = null;
        if (board.get_component<FeatureUnlockWithShoverDollars>() is { } unlock)
            PuzzleBoardUI.open_shover_dollar_unlocked_board_dialog(board, unlock, m_dialog_unlocked_puzzle_spawn_with_shover_dollars);
        DialogManager.Instance.open_from_id(board.PuzzleBoardUIResource);
    }

    /// <summary>An automatic dropper plays on where the player left the game, whatever it collects.</summary>
    private static void on_auto_drop_mode_changed_listener(AutoCoinDropper.DropMode mode) =>
        IgnorePlayerRedirects = mode != AutoCoinDropper.DropMode.Off;

    private static bool CanRedirectPlayer => !IgnorePlayerRedirects && !Progression.Instance.IsPendingLevelUp
        && !GameFeature.any_holds_back(Hold.PrizeRedirect) && !DialogWelcomeBack.IsDisplayed && !DialogShop.IsVisible
        && !TutorialManager.IsAnyTutorialShowing;

    /// <summary>A dialog, lesson or game in front of the machine, or a screen held where it is.</summary>
    public static bool IsAnythingInFront => DialogManager.IsAnyDialogOpen || TutorialManager.IsAnyTutorialShowing
        || MiniGameManager.IsMiniGameShowing || ScratchOffManager.IsGameShowing || Menus.IsScreenLocked;

    public bool IsRedirectWaiting => m_waiting_redirect is not null;

    private void puzzle_piece_collected_listener(string board_id, string piece_id, int count, bool ride, string metrics_id)
    {
        Sound.Instance.play_sfx(Sound.SoundFX.PrizeReceived);
        if (!CanRedirectPlayer)
            return;

        // A board opened now would stand over what the player is looking at; it waits until that has gone.
        if (IsAnythingInFront)
        {
            m_waiting_redirect = (board_id, piece_id);
            if (m_waiting_redirect_routine is not { IsDone: false })
                m_waiting_redirect_routine = start_routine(wait_to_redirect_routine());
            return;
        }

        redirect_to_board(board_id, piece_id);
    }

    private IEnumerator wait_to_redirect_routine()
    {
        while (m_waiting_redirect is not null && (IsAnythingInFront || Menus.IsScreenChanging))
            yield return s_redirect_wait;

        m_waiting_redirect_routine = null;
        if (m_waiting_redirect is not { } waiting)
            yield break;
        m_waiting_redirect = null;

        // A player who has gone to another screen, or to the puzzles already, is left there.
        if (Menus.CurrentScreen == ScreenType.Main && CanRedirectPlayer)
            redirect_to_board(waiting.Board, waiting.Piece);
    }

    private void redirect_to_board(string board_id, string piece_id)
    {
        Menus.try_to_open_puzzle_screen();
        if (!Menus.IsScreenChanging)
            return;
        if (PuzzleManager.Instance.get_board(board_id) is { } board)
        {
            if (board.get_piece(piece_id) is { } piece)
            {
                ScrollingPanelTarget = piece.ScrollingPanelTarget;
                piece_collected_scrolling_event?.Invoke(piece);
            }

            if (board.PuzzleBoardUIResource.IsValid)
                m_board_to_open_after_screen_change = board;
        }

        m_should_show_iap_promo_footer = true;
    }

    private void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (new_screen == ScreenType.Puzzle)
            m_waiting_redirect = null;
        if (new_screen == ScreenType.Puzzle && !HasEverOpenedPuzzleScreen)
        {
            HasEverOpenedPuzzleScreen = true;
            SaveSystemHelper.set_int(HAS_OPENED_PUZZLE_SCREEN_SAVE_KEY, 1);
        }

        load_new_screen_if_available();
        update_footer(old_screen, new_screen);
    }

    private void puzzle_board_completed_listener(
        string board_id, int coins, int xp, int premium, string metrics_id, int mastery_count)
    {
        Sound.Instance.play_sfx(Sound.SoundFX.CollectionUnlocked);
        PopupManager.Instance.request_popup(true, PopupManager.PopupLocations.Center, PUZZLE_COMPLETE_POPUP,
            PopupManager.GENERIC_STYLE);
        if (premium > 0 && PremiumCurrencyUI.Instance.live() is { } display
            && display.popup_name(premium) is { Length: > 0 } popup)
            PopupManager.Instance.request_popup(false, PopupManager.PopupLocations.Center, popup, display.PopupStyle);

        // What the board paid flies to its counters: on the puzzle screen, once the player has seen the finished picture
        // and closes it, as the HUD's counters lie under that screen; otherwise at once, to the HUD's.
        if (m_board_to_open_after_screen_change?.Identifier == board_id)
            m_flights_owed[board_id] = (coins, premium);
        else
            fly(coins, premium);
    }

    /// <summary>
    /// Flies what a full board paid to the puzzle screen's counters once its dialog has closed, or to the HUD's where the
    /// back key took the player from the screen with it; which, the next frame tells.
    /// </summary>
    public void pay_owed_flights(string board_id)
    {
        if (m_flights_owed.Remove(board_id, out var owed))
            this.wait_to_call(() => fly(owed.Coins, owed.Premium), end_of_frame: true);
    }

    private static void fly(int coins, int premium)
    {
        if (FlyoffManager.Instance.live() is not { } flyoffs)
            return;
        var bar = NavigationBar.Shown.live();
        if (coins > 0)
        {
            if (bar?.CoinCounter.live() is { } counter)
                flyoffs.show_currency_flyoff_to(false, coins, counter, Vector3.Zero);
            else
                flyoffs.show_main_screen_primary_flyoff(coins, Vector3.Zero);
        }
        if (premium > 0)
        {
            if (bar?.PremiumCounter.live() is { } counter)
                flyoffs.show_currency_flyoff_to(true, premium, counter, Vector3.Zero);
            else
                flyoffs.show_main_screen_premium_flyoff(premium, Vector3.Zero);
        }
    }

    private static void on_puzzle_system_unlocked_listener() =>
        PopupManager.Instance.request_popup(false, PopupManager.PopupLocations.Center, PUZZLES_UNLOCKED_POPUP,
            PopupManager.GENERIC_STYLE);
}
