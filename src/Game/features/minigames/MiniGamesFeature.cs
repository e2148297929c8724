[assembly: CoinShover.Feature(typeof(CoinShover.MiniGamesFeature))]

namespace CoinShover;

/// <summary>Where the mini-games meet the game.</summary>
public sealed class MiniGamesFeature : GameFeature
{
    public const string SCRATCH_OFF_PLAYING = "Finish this card to go back to the machine.",
        SCRATCH_OFF_READY = "Press Play to scratch your card.";

    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("MiniGameManager.Resume", () => MiniGameManager.Instance.live()?.resume_if_pending()),
        new("ScratchOffManager.StartDialog", () => ScratchOffManager.Instance.live()?.keep_start_dialog(), After: "KeptScreens"),
        new("ScratchOffManager.HeldBackKey", () =>
        {
            HardwareButtonInputManager.on_back_key_held_event -= say_how_to_go_on;
            HardwareButtonInputManager.on_back_key_held_event += say_how_to_go_on;
        }, After: "ScratchOffManager.StartDialog"),
    ];

    /// <summary>The card holds the back key while it plays: the player reads how to leave it.</summary>
    static void say_how_to_go_on()
    {
        // Before Play the card has not begun: the dialog has no other way on.
        if (ScratchOffManager.IsGameShowing)
            StatusMessage.show_message(ScratchOffManager.Instance.live() is { IsStartDialogOpen: true } ? SCRATCH_OFF_READY : SCRATCH_OFF_PLAYING);
    }

    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
    [
        (BackKeyOrder.MINI_GAME, () =>
        {
            if (Menus.IsCurrentlyQuitting || Menus.CurrentScreen != ScreenType.Main || DialogManager.IsAnyDialogOpen
                || !MiniGameManager.IsMiniGameShowing)
            {
                return false;
            }
            MiniGameManager.Instance.hide_game();
            return true;
        }),
        // The card takes the whole screen and switches the keys off; a key that reaches it meanwhile says how to go on.
        (BackKeyOrder.MINI_GAME, () =>
        {
            if (!ScratchOffManager.IsGameShowing || DialogManager.IsAnyDialogOpen)
                return false;
            say_how_to_go_on();
            return true;
        }),
        // So does balloon pop, which leaves by its own close button.
        (BackKeyOrder.MINI_GAME, () => BalloonPopManager.IsGameShowing && !DialogManager.IsAnyDialogOpen),
    ];

    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
    [
        (BackKeyOrder.MINI_GAME, () => MiniGameManager.IsMiniGameShowing || ScratchOffManager.IsGameShowing
            || BalloonPopManager.IsGameShowing),
    ];

    public override void count_statistics()
    {
        MiniGame.on_consumables_gained_event += _ =>
            MiniGameCounters.SlotMiniGameConsumablesLifetime = int.CreateSaturating(MiniGameCounters.SlotMiniGameConsumablesLifetime + 1L);
        ScratchOffManager.on_scratch_off_chest_collected_event += (_, _, _) => MiniGameCounters.ScratchOffChestsOpened++;
        PlayerResource.on_player_resource_changed_event += MiniGameCounters.on_player_resource_changed_listener;
    }

    public override bool holds_back(Hold moment) => moment switch
    {
        Hold.HudButtons or Hold.RatingPrompt or Hold.PrizeRedirect =>
            MiniGameManager.IsMiniGameShowing || ScratchOffManager.IsGameShowing || BalloonPopManager.IsGameShowing,
        Hold.MachineChange => ScratchOffManager.IsGameShowing || BalloonPopManager.IsGameShowing,
        Hold.WinMoment => MiniGameManager.IsMiniGameShowing,
        _ => false,
    };

    /// <summary>The scratch-off opens at its level, but for a player who reaches it at the casino machine, which has none.</summary>
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.ScratchOff && MachineProxy.CurrentMachineNameEnum != MachineNames.ChipShover
        && level == ABVariables.SCRATCH_OFF_UNLOCK_LEVEL.Value;
}
