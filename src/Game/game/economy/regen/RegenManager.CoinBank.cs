/*
 * Decides when regeneration may begin and which coin bank tutorials are queued.
 * start_when_introduced either starts the routine at once or waits for an event whose handler
 * starts it and picks a tutorial. From then on the per-second loop calls explain_limit and
 * explain_reactivation as the bank fills and drains, and the dismissal methods bring HUD elements
 * back. Saved tutorial history and remote variables decide what is shown.
 */
using static CoinShover.TutorialTitle;

namespace CoinShover;

// Introducing the coin bank to new players, and to those who knew the game without it.
public sealed partial class RegenManager
{
    private const string BALANCE_MOVED_SAVE_KEY = "CoinBankBalance.PrimaryResourceBalanceUpdated";

    private static TutorialManager Tutorials => TutorialManager.Instance;
    private static bool ExplainsToNewPlayers => ABVariables.COIN_BANK_BALANCE_NEW_USER_ACTIVATE_REGEN_TUTORIAL.Value;

    /// <summary>Moves a returning player's paid coins into the empty bank, once, leaving it room to regenerate.</summary>
    public void update_returning_player_primary_resource_balances()
    {
        if (!IsCoinBankEnabled || SaveSystemHelper.load_bool(BALANCE_MOVED_SAVE_KEY))
            return;

        if (Balance < 1)
        {
            const PlayerResourceChangeType REASON = PlayerResourceChangeType.CoinBankBalanceReturningUserUpdate;
            // With a limit of 50, 200 paid coins move 49 and 30 move all 30. With no paid coins,
            // both calls below do nothing.
            var coins = Math.Min(Wallet.get_amount(PlayerResourceType.PrimaryCurrency), RegenLimit - 1);
            Wallet.add_amount(PlayerResourceType.FreePrimaryCurrency, coins, REASON);
            Wallet.remove_amount(PlayerResourceType.PrimaryCurrency, coins, REASON);
        }

        // Set even when nothing was moved, so a bank emptied later by play is not topped up from
        // the paid balance.
        SaveSystemHelper.save_bool(BALANCE_MOVED_SAVE_KEY, true);
    }

    public void on_regen_reached_tutorial_display() => HUDManager.Instance.live()?.hide_partial_hud();

    public void drop_coins_to_reactivate_regen_tutorial_dismissed()
    {
        HUDManager.Instance.live()?.TapHereHidden = false;
        HUDManager.Instance.live()?.show_tap_here_as_tutorial();
    }

    public void on_regen_reactivated_tutorial_dismissed()
    {
        HUDManager.Instance.live()?.show_partial_hud();
        drop_coins_to_reactivate_regen_tutorial_dismissed();
    }

    private static void queue(TutorialTitle title) => Tutorials.get_tutorial_sequence(title)?.add_tutorials_to_queue();

    private static void queue_afresh(TutorialTitle title)
    {
        Tutorials.reset_tutorial_sequence(title);
        queue(title);
    }

    /// <summary>
    /// Waits for the limit tutorial to have been shown, so a player who was never told that the
    /// bank stops is not told that it has restarted.
    /// </summary>
    private static void explain_reactivation()
    {
        if (ABVariables.COIN_BANK_BALANCE_ALL_USER_REGEN_REACTIVATED_TUTORIAL.Value
            && Tutorials.has_sequence_been_shown(CoinBankBalance_AllUserRegenLimitReached))
        {
            queue(CoinBankBalance_AllUserRegenReactivated);
        }
    }

    /// <summary>
    /// Reached only when the bank is full and no coin is in progress. Either introduction will do:
    /// the returning player's intro or the completed coin drop tutorial.
    /// </summary>
    private static void explain_limit()
    {
        if (ABVariables.COIN_BANK_BALANCE_ALL_USER_REGEN_LIMIT_REACHED_TUTORIAL.Value
            && (Tutorials.has_sequence_been_shown(CoinBankBalance_UpdatingUserIntro)
                || CoinManagerUI.CoinBankBalanceCoinDropTutorialComplete))
        {
            queue(CoinBankBalance_AllUserRegenLimitReached);
        }
    }

    /// <summary>
    /// While an event is awaited, no coin regenerates during play, so this must subscribe before
    /// the event is raised. A repeated event starts no second loop, as start_regenerating keeps the
    /// routine it already has.
    /// </summary>
    private void start_when_introduced()
    {
        if (!IsCoinBankEnabled || !ABVariables.WELCOME_BACK_COIN_BANK_BALANCE_LOGIC_UPDATE.Value)
            start_regenerating();
        else if (StateScript.IsNewPlayer)
            listen(() => TutorialManager.on_tutorial_manager_initialized_event += introduce_new_player,
                () => TutorialManager.on_tutorial_manager_initialized_event -= introduce_new_player);
        else
            listen(() => DialogWelcomeBack.on_welcome_back_dismissed_event += introduce_returning_player,
                () => DialogWelcomeBack.on_welcome_back_dismissed_event -= introduce_returning_player);
    }

    private void introduce_new_player()
    {
        start_regenerating();
        if (ExplainsToNewPlayers)
            queue(CoinBankBalance_NewUserCoinDrop);
    }

    private void introduce_returning_player()
    {
        start_regenerating();
        var coins_dropped = Statistics.CoinsDroppedLifetime;
        // Seeing the intro is not enough: until the free offer is claimed it counts as unfinished
        // and can be reset and queued again.
        var is_introduced = Tutorials.has_sequence_been_shown(CoinBankBalance_UpdatingUserIntro)
            && CoinManagerUI.CoinBankBalanceFreeOfferClaimed;
        // Few lifetime drops mean being taught as a new player: with a threshold of 20, 5 drops
        // get the coin drop tutorial, while 20 go on to the next check.
        if (ExplainsToNewPlayers && coins_dropped < ABVariables.COIN_BANK_TUTORIAL_DROP_AMOUNT.Value)
        {
            queue_afresh(CoinBankBalance_NewUserCoinDrop);
        }
        else if (ABVariables.COIN_BANK_BALANCE_UPDATING_USER_REGEN_BALANCE_TUTORIAL.Value
            && !is_introduced && !Tutorials.has_sequence_been_shown(CoinBankBalance_NewUserCoinDrop))
        {
            queue_afresh(CoinBankBalance_UpdatingUserIntro);
        }
    }
}
