/*
 * Drives the puzzle screen's footer, which offers the next piece either through a store offer or
 * for premium currency. A screen change reaches update_footer, which picks the look and calls
 * toggle_footer; that fills the named values the footer shows and either leaves it up or starts a
 * routine that shows, hides and restarts itself. Presses come back through the registered
 * callbacks, and a completed store purchase through on_purchase_completed_listener. The
 * named-value fields are null until register_named_values has run, so init calls it before
 * anything here writes to them. The banner stays disabled from hold_banner until hide_footer
 * releases it.
 */
using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

// The footer of the puzzle screen, which offers the next piece for sale, and what it sells.
public sealed partial class PuzzleManagerUI
{
    public const string PUZZLE_SPAWN_OFFER_TITLE = "Puzzle Spawn";
    /// <summary>
    /// These strings are the keys under which register_named_values publishes the footer's state,
    /// so whatever looks a value up by its string must change with them.
    /// </summary>
    public const string SHOW_PUZZLE_FOOTER = "PuzzleManagerUI.ShowPuzzleFooter", SHOW_IAP_PROMO_VISUAL = "PuzzleManagerUI.ShowIAPPromoVisual";
    public const string PUZZLE_PIECE = "PuzzleManagerUI.PuzzlePiece", PUZZLE_PIECE_NAME = "PuzzleManagerUI.PuzzlePieceName";

    /// <summary>The name of the board that the offered piece belongs to, so that the footer says which puzzle it fills.</summary>
    public const string PUZZLE_PIECE_BOARD_NAME = "PuzzleManagerUI.PuzzlePieceBoardName";
    public const string SPAWN_IAP_PRICE = "PuzzleManagerUI.PuzzleSpawnCurrentIAPPrice";
    public const string ON_PUZZLE_SPAWN_IAP_PURCHASED = "PuzzleManagerUI.on_puzzle_spawn_iap_purchased";
    public const string ON_PUZZLE_SPAWN_PREMIUM_PURCHASED = "PuzzleManagerUI.on_puzzle_spawn_premium_purchased";

    /// <summary>The store offer that the IAP look sells: coin walls and the next piece.</summary>
    [EditorField] internal string m_current_puzzle_spawn_iap_offer = "";

    /// <summary>
    /// Holds the latest run of the cycle, through its cooldown too, so that leaving the screen can
    /// stop it at either stage.
    /// </summary>
    private Routine? m_footer_routine;
    /// <summary>
    /// Set by redirect_to_board once a collected piece has started a move to the puzzle screen;
    /// until then update_footer passes over the IAP look.
    /// </summary>
    private bool m_should_show_iap_promo_footer;
    /// <summary>
    /// True between disable_banner and the matching enable_banner, which lets hold_banner and
    /// release_banner be called repeatedly without doubling either call.
    /// </summary>
    private bool m_holds_banner;
    private NamedValueString? m_puzzle_spawn_current_offer_price, m_current_pending_puzzle_piece_name;
    private NamedValueString? m_current_pending_piece_board_name;
    private NamedValueBool? m_show_puzzle_footer, m_show_iap_promo_visual;
    private NamedValueObject? m_current_pending_puzzle_piece;

    public string CurrentPuzzleSpawnIAPOffer => m_current_puzzle_spawn_iap_offer;
    /// <summary>
    /// Seconds on show, and below it seconds hidden. Both are -1 until toggle_footer sets them, and
    /// the routine reads them afresh on each pass.
    /// </summary>
    public int FooterDuration { get; set; } = -1;
    public int FooterCooldown { get; set; } = -1;
    public bool FooterDisplayed { get; set; }
    /// <summary>
    /// Stays true through the cooldown, when FooterDisplayed is false, and is false for a footer
    /// put up without a cycle.
    /// </summary>
    public bool IsFooterCycling => m_footer_routine is not null;

    /// <summary>The IAP look needs a store offer to sell; without one the premium-spent look shows in its place.</summary>
    public bool IAPPromoIsUnlocked =>
        m_current_puzzle_spawn_iap_offer != "" && level_reached(ABVariables.FOOTERS_PUZZLE_IAP_PROMO_UNLOCK_LEVEL.Value);
    public int IAPPromoCooldown => ABVariables.FOOTERS_PUZZLE_IAP_PROMO_COOLDOWN.Value;
    public int IAPPromoDuration => ABVariables.FOOTERS_PUZZLE_IAP_PROMO_DURATION.Value;
    public bool PremiumSpentIsUnlocked => level_reached(ABVariables.FOOTERS_PUZZLE_PREMIUM_SPENT_UNLOCK_LEVEL.Value);
    public int PremiumSpentCooldown => ABVariables.FOOTERS_PUZZLE_PREMIUM_SPENT_COOLDOWN.Value;
    public int PremiumSpentDuration => ABVariables.FOOTERS_PUZZLE_PREMIUM_SPENT_DURATION.Value;

    /// <summary>
    /// A negative unlock level switches a look off for all players: -1 fails at any level, while 5
    /// passes from level 5 on, provided the puzzle system is unlocked.
    /// </summary>
    private static bool level_reached(int unlock_level) => unlock_level >= 0
        && Progression.Instance.CurrentLevel >= unlock_level && !PuzzleManager.Instance.IsPuzzleSystemLocked;

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        // "Buy" stands as the label until update_spawn_offer_price finds a price from the store.
        m_puzzle_spawn_current_offer_price = values.set_string(SPAWN_IAP_PRICE, "Buy");
        m_show_puzzle_footer = values.set_bool(SHOW_PUZZLE_FOOTER, false);
        m_show_iap_promo_visual = values.set_bool(SHOW_IAP_PROMO_VISUAL, false);
        m_current_pending_puzzle_piece = values.set_object(PUZZLE_PIECE, null);
        m_current_pending_puzzle_piece_name = values.set_string(PUZZLE_PIECE_NAME, "");
        m_current_pending_piece_board_name = values.set_string(PUZZLE_PIECE_BOARD_NAME, "");
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(ON_PUZZLE_SPAWN_IAP_PURCHASED, on_puzzle_spawn_iap_purchased_listener);
        DefaultCallbackRegistry.Instance.register_callback(ON_PUZZLE_SPAWN_PREMIUM_PURCHASED,
            on_puzzle_spawn_premium_spent_pressed_receiver);
    }

    /// <summary>On entering the puzzle screen the footer offers the next piece; leaving it always ends the footer and its cycle.</summary>
    private void update_footer(ScreenType old_screen, ScreenType new_screen)
    {
        // Leaving is handled before the return below, which would otherwise skip it and leave the
        // cycle running and the banner disabled on the next screen.
        if (old_screen == ScreenType.Puzzle && new_screen != ScreenType.Puzzle)
            toggle_footer(false, false, 0, 0);
        if (new_screen != ScreenType.Puzzle || PuzzleManager.Instance.AreAllPuzzlesCompleted)
            return;
        if (m_should_show_iap_promo_footer && IAPPromoIsUnlocked)
        {
            // Set before the footer is toggled, because the routine reads this value to choose
            // which look it reports to the metrics.
            m_show_iap_promo_visual.set_value(true);
            toggle_footer(true, true, IAPPromoDuration, IAPPromoCooldown);
        }
        else if (PremiumSpentIsUnlocked && PuzzleManager.Instance.CurrentPuzzleBoardSet is { ArePiecesOnField: false })
        {
            // A duration below 1 means no cycle: 0 keeps the footer up until the player leaves,
            // while 30 with a cooldown of 60 shows it for 30 seconds, hides it for 60 and repeats.
            if (PremiumSpentDuration < 1)
                toggle_footer(true, false, 0, 0);
            else
                toggle_footer(true, true, PremiumSpentDuration, PremiumSpentCooldown);
        }
    }

    public void toggle_footer(bool toggle_on, bool start_routine, int footer_duration, int footer_cooldown)
    {
        if (!toggle_on)
        {
            stop_footer_routine();
            hide_footer();
            return;
        }

        // A footer already on show is left as it is, and with no next piece there is nothing to
        // offer, so neither case touches the values or the banner.
        if (m_show_puzzle_footer.get_value() || PuzzleManager.Instance.get_next_puzzle_template() is not { } template)
            return;
        m_current_pending_puzzle_piece.set_value(template.SceneObject);
        m_current_pending_puzzle_piece_name.set_value(template.DisplayName);
        m_current_pending_piece_board_name.set_value(PuzzleManager.Instance.get_board(template.GroupId)?.DisplayName ?? "");
        (FooterDuration, FooterCooldown) = (footer_duration, footer_cooldown);
        hold_banner();
        if (!start_routine)
            show_footer();
        else
            m_footer_routine = this.start_routine(start_footer_opened_routine());
    }

    private void stop_footer_routine()
    {
        stop_routine(m_footer_routine);
        m_footer_routine = null;
    }

    private void show_footer()
    {
        FooterDisplayed = true;
        m_show_puzzle_footer.set_value(true);
    }

    private void hide_footer()
    {
        // Clearing the IAP look here is what makes a cycle's second and later showings use the
        // premium-spent look.
        FooterDisplayed = false;
        m_show_iap_promo_visual.set_value(false);
        m_show_puzzle_footer.set_value(false);
        release_banner();
    }

    // Each hold of the banner is released once, and a cycle's later showings hold it again.
    private void hold_banner(string reason = "PuzzlesFooter")
    {
        if (m_holds_banner)
            return;
        m_holds_banner = true;
        AdSystemCoinShover.disable_banner(reason);
    }

    private void release_banner()
    {
        // Hiding can happen twice for one hold: the cooldown hides the footer, then leaving the
        // screen hides it again. The second call stops here.
        if (!m_holds_banner)
            return;
        m_holds_banner = false;
        AdSystemCoinShover.enable_banner(false);
    }

    private IEnumerator start_footer_opened_routine()
    {
        hold_banner();
        show_footer();
        MetricsManagerBase.track_ui_interaction(
            m_show_iap_promo_visual.get_value() ? MetricsKeysCore.VALUE_PUZZLE_IAP_PROMO : MetricsKeysCore.VALUE_PUZZLE_PREMIUM_SPENT,
            MetricsKeysCore.VALUE_DISPLAYED, MetricsKeysCore.VALUE_FOOTER, MetricsKeysCore.VALUE_PUZZLE_FOOTER,
            MetricsKeysCore.VALUE_PUZZLES);
        yield return new WaitForSeconds(FooterDuration);

        // The cooldown: hidden for a while, or for one frame, then shown again in the premium-spent look.
        hide_footer();
        yield return FooterCooldown > 0 ? new WaitForSeconds(FooterCooldown) : null;
        // The successor's handle replaces this run's, so stop_footer_routine stops the run that is
        // still to come, not the one ending here.
        m_footer_routine = this.start_routine(start_footer_opened_routine());
    }

    public void debug_show_iap_promo_footer() => debug_show_footer(iap_look: true);

    public void debug_show_premium_spent_footer() => debug_show_footer(iap_look: false);

    private void debug_show_footer(bool iap_look)
    {
        // A running cycle is stopped first, or its pending hide would take down the footer being
        // tested. No timer replaces it, so this one stays until something hides it, such as
        // leaving the puzzle screen.
        stop_footer_routine();

        // The banner's log names the testers' premium-spent footer as it always has.
        hold_banner(iap_look ? "PuzzlesFooter" : "PuzlesFooter");
        m_show_iap_promo_visual.set_value(iap_look);
        m_show_puzzle_footer.set_value(true);
    }

    /// <summary>The footer's premium purchase: the next piece drops, and the player is taken to the machine to see it.</summary>
    private void on_puzzle_spawn_premium_spent_pressed_receiver(int index, SceneObject? sender)
    {
        var next = PuzzleManager.Instance.get_next_puzzle_template();
        if (BonusItemsManager.Instance.get_item(PUZZLE_PREMIUM_ITEM_IDENTIFER) is not { } item || next is null)
            return;
        if (!item.can_afford())
        {
            PremiumPurchase.refuse(item.PremiumCurrencyCost, PUZZLE_PREMIUM_ITEM_IDENTIFER, purchases_only: true);
            return;
        }

        PremiumPurchase.track(MetricsKeysCore.VALUE_PUZZLE_PIECE_SPAWNED, item.PremiumCurrencyCost,
            (next.ItemMetaDataType.ToString(), MetricsKeysCore.VALUE_PUZZLE_SPAWN, 1), MetricsKeysCore.VALUE_PUZZLE_FOOTER,
            MetricsKeysCore.VALUE_PUZZLES);
        // The player moves to the machine only if the purchase succeeds; that screen change then
        // takes the footer down through update_footer.
        if (BonusItemsManager.Instance.purchase_item(PUZZLE_PREMIUM_ITEM_IDENTIFER, MetricsKeysCore.VALUE_FOOTER))
            Menus.set_screen(ScreenType.Main);
    }

    private void on_puzzle_spawn_iap_purchased_listener(int index, SceneObject? sender)
    {
        MetricsManagerBase.track_ui_interaction(MetricsKeysCore.VALUE_PUZZLE_IAP_PROMO, MetricsKeysCore.VALUE_IAP_REQUESTED,
            MetricsKeysCore.VALUE_FOOTER, MetricsKeysCore.VALUE_PUZZLE_FOOTER, MetricsKeysCore.VALUE_PUZZLES);
        List<Dictionary<string, object?>> received =
            [construct_item(MetricsKeysCore.VALUE_PUZZLE_IAP_PROMO, MetricsKeysCore.VALUE_PUZZLE_FOOTER, 1)];
        Dictionary<string, object?> data = new() { ["transactionType"] = "PURCHASED", ["productsReceived"] = received };
        // This only asks for the purchase, and the move to the main screen doesn't wait for its
        // outcome. The goods come later from on_purchase_completed_listener, matched by the
        // offer's name.
        ShopManager.Instance.live()?.attempt_purchase_by_name(m_current_puzzle_spawn_iap_offer, "PuzzleScreen",
            PUZZLE_SPAWN_OFFER_TITLE, sender.live()?.Name, null, data);
        Menus.set_screen(ScreenType.Main);
    }

    /// <summary>The store's offer pays whenever its purchase completes, shown or not.</summary>
    private void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        if (offer.is_named(m_current_puzzle_spawn_iap_offer))
            purchase_puzzle_spawn();
    }

    /// <summary>The footer's price, as the store has it once it is ready.</summary>
    private void update_spawn_offer_price()
    {
        // An offer that is missing or has an empty price leaves the label alone. init calls this
        // at once and again when the store reports itself ready.
        if (IAPManager.Instance.get_offer_by_name(m_current_puzzle_spawn_iap_offer) is { Price: { Length: > 0 } price })
            m_puzzle_spawn_current_offer_price.set_value(price);
    }

    /// <summary>What the store offer gives: coin walls and the next piece, each when the machine has it.</summary>
    public static void purchase_puzzle_spawn()
    {
        // Effects are applied directly, without the can_afford check and purchase_item call of the
        // premium button, since the store purchase has completed. An item that isn't found is
        // skipped and the other still applies.
        foreach (var name in (string[])[COIN_WALL_PREMIUM_ITEM_IDENTIFIER, PUZZLE_PREMIUM_ITEM_IDENTIFER])
            BonusItemsManager.Instance.get_item(name)?.apply_effects();
    }
}
