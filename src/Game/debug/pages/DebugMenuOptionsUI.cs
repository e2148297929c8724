/*
 * Lets a tester open dialogs and screens at will, step through their content and see which rules
 * allow them. debug_menu_items is the root page and leads to one page for each dialog or screen.
 * Several pages look at the game first and offer different lines depending on whether the dialog
 * is showing or its manager exists. Managers are looked up through live() and may be absent, in
 * which case a line does nothing or shows an empty value. The only state kept between builds is
 * the level chosen for the level up preview.
 */
namespace CoinShover;

/// <summary>The "UI" page: dialogs and screens on demand, and the rules behind those that the game opens by itself.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsUI
{
    /// <summary>
    /// Static so that the chosen level outlives a rebuild of the page. A value of 1 or less means
    /// no choice, and level_up_dialog_menu then fills in the next level.
    /// </summary>
    static int s_preview_level;

    /// <summary>
    /// Looked up again on each use rather than stored, so an action pressed later finds the
    /// instance of that moment, or null.
    /// </summary>
    static Progression? Levels => Progression.Instance.live();
    static RateUsSystem? Rating => RateUsSystem.Instance.live();

    [DebugMenuMainFunction("UI", 5)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // The condition is passed as a function, so the menu can test the current machine whenever
        // it needs to rather than once at build time.
        page.insert_menu("Jackpot Plaque", jackpot_plaque_menu,
            allowed_state: () => MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot);
        page.insert_menu("Toasts", ToastsDebugPages.toasts_menu);
        page.insert_menu("Welcome Back", welcome_back_menu);
        page.insert_menu("Not Enough Currency", not_enough_currency_menu);
        page.insert_menu("Level Up Dialog", level_up_dialog_menu);
        page.insert_menu("Rate Us", rate_us_dialog_menu);
        page.insert_menu("Rizi Bank Balance", coin_bank_balance_menu);
        page.insert_menu("Puzzles Screen", puzzles_screen_menu);
        page.insert_menu("Prizes Screen", prizes_screen_menu);
        page.insert_action("Pulse Rizi Counter", DisplayValueManager.pulse_coin_counter);
        // The lookup sits inside the action and so happens on the press; without a live manager
        // the press does nothing.
        page.insert_action("New Prize Line Dialog", () => CollectionsManagerUI.Instance.live()?.debug_show_new_prizeline_dialog());
        page.insert_action("Seasonal Pass Pop Up Dialog", () => SeasonalContentManager.Instance.live()?.debug_show_seasonal_pass_dialog());
    });

    /// <summary>The dialog's button and quick purchase, each stepped on, while it shows; else a way to open it.</summary>
    public static void not_enough_currency_menu() => DebugPage.open(not_enough_currency_menu, page =>
    {
        // Without the manager the page opens with no lines at all.
        if (NotEnoughCurrencyDialogManager.Instance.live() is not { } nec)
            return;
        // Stepping through content makes sense only on an open dialog, so the page offers either
        // the two steps or the two ways to open it.
        if (nec.IsDialogOpen)
        {
            page.insert_action($"Active Button: {nec.ActiveButton}", nec.debug_goto_next_dynamic_content);
            page.insert_action($"Active QuickIAP: {nec.QuickIAPProduct}", nec.debug_goto_next_quick_iap_product_type);
        }
        else
        {
            page.insert_action("Display Premium NEC", () => nec.open_not_enough_currency_dialog(
                NotEnoughCurrencyDialogManager.CurrencyType.Premium, "Debug", -1, false, null));
            page.insert_action("Display Primary NEC", () => nec.open_not_enough_currency_dialog(
                NotEnoughCurrencyDialogManager.CurrencyType.Primary, "Debug", -1, false, null));
        }
        // Coins go with the primary currency and Shover Dollars with the premium one, both here
        // and in the names of the reset methods.
        page.insert_action("Reset Coins Video Count", nec.debug_reset_nec_primary_video_onboarding_values);
        page.insert_action("Reset Shover Dollars Video Count", nec.debug_reset_nec_premium_video_onboarding_values);
    });

    /// <summary>The dialog's item and its rules while it shows; else a way to open it.</summary>
    public const string JACKPOT_LETTERS = "JACKPOT";

    /// <summary>One line a letter, each queueing its plaque.</summary>
    public static void jackpot_plaque_menu() => DebugPage.open(jackpot_plaque_menu, page =>
    {
        for (int i = 0; i < JACKPOT_LETTERS.Length; i++)
        {
            // A for loop has one i shared by all its lambdas, so without this copy every line
            // would pass the final value, 7. With it, "K" passes 3.
            int index = i;
            page.insert_action(JACKPOT_LETTERS[i].ToString(), () => JackpotPlaque.Instance.live()?.show(index));
        }
    });

    public static void welcome_back_menu() => DebugPage.open(welcome_back_menu, page =>
    {
        // While the dialog is hidden the page offers only the way to show it; the lines further
        // down read or change the dialog's content.
        if (!DialogWelcomeBack.IsDisplayed)
        {
            page.insert_action("Display Welcome", () =>
            {
                Menus.set_screen(ScreenType.Welcome, true);
                // The rebuild waits for the end of the frame instead of following set_screen at
                // once, so that it can find the dialog displayed and add the remaining lines.
                RoutineManager.Instance.wait_to_call(DebugMenuDisplay.Instance.refresh_menu, 0, end_of_frame: true);
            });
            return;
        }
        page.insert_info($"Current Active Item: {DialogWelcomeBack.ActiveContentItem}");
        page.insert_action(" Force Next", () => DialogWelcomeBack.debug_go_to_next_content_item(force_cycle: true));
        page.insert_action(" Cycle Next", () => DialogWelcomeBack.debug_go_to_next_content_item(force_cycle: false));
        // The pack lines need both the special packs item on show and a live pack manager.
        if (DialogWelcomeBack.ActiveContentItem == DialogWelcomeBack.ActiveItem.SpecialPacks && OfferPackManager.Instance.live() is { } packs)
        {
            page.insert_info("-----");
            page.insert_action(" Cycle Offer Pack", packs.debug_cycle_offer_packs);
            // There may be no current pack, and then only the cycling line appears.
            if (packs.CurrentPack is { } pack)
                page.insert_action($" Cycle Visual Index: {pack.VisualIndex}", () =>
                {
                    // The index moves first, so that the bundle update after it works with the new
                    // value.
                    pack.debug_increment_visual_index();
                    packs.update_offer_bundle();
                });
        }
        page.insert_menu("Placements", welcome_back_placements_menu, indent_level: 1);
    });

    public static void welcome_back_placements_menu() => DebugPage.open(welcome_back_placements_menu, page =>
    {
        // A placement is greyed only when can_show gives an outright false; a null result would
        // count as met. Greyed lines are still added as menus, so their rules can be looked up.
        foreach (var info in DialogWelcomeBack.ActiveItemConditionalInfo)
            page.insert_menu(DebugPage.greyed(info.can_show() != false, $"[{info.ItemType}]"), () => welcome_back_placement_menu(info));
    });

    /// <summary>
    /// Takes an argument, so the page needs a fixed identifier for a rebuild to replace it.
    /// </summary>
    public static void welcome_back_placement_menu(DialogWelcomeBack.ShowConditionalInfo info) =>
        DebugPage.open(() => welcome_back_placement_menu(info), page =>
        {
            page.insert_info($"----- {info.ItemType}");
            page.insert_info($" Priority: {info.Priority}");
            page.insert_info($" Has On Shown Actions: {PlinthPage.flag(info.OnShownActions != null)}");
            page.insert_info("----- CAN SHOW RULES");
            foreach (var (name, condition) in info.BooleanFunctions)
            {
                // Each rule is run once per build and its result kept, so the colour and the text
                // can't disagree. As in the list of placements, anything but false passes.
                bool passes = condition() != false;
                page.insert_info($"  {name}: {DebugPage.colored(passes, PlinthPage.flag(passes))}");
            }
        }, identifier: nameof(welcome_back_placement_menu));

    public static void level_up_dialog_menu() => DebugPage.open(level_up_dialog_menu, page =>
    {
        // With no live progression this is false, so the page shows "Disabled" and stops after the
        // switch. The action sends the opposite of the value read at build time.
        bool enabled = Levels?.LevelUpDialogEnabled == true;
        page.insert_action($"Level Up Dialog: {(enabled ? "Enabled" : "Disabled")}", () => Levels?.debug_enable_level_up_dialog(!enabled));
        if (!enabled)
            return;
        // Proposes the level after the current one: at level 4 it gives 5. Without a progression
        // the result is 1, which still counts as unset, so the next build tries again.
        if (s_preview_level <= 1)
            s_preview_level = (Levels?.CurrentLevel ?? 0) + 1;
        // Text that isn't a whole number stores 0, which makes the next build go back to the
        // proposed level. Typing 1 ends the same way, so 2 is the lowest level that stays chosen.
        page.insert_action($"Preview Level: {s_preview_level}", () => PlinthPage.ask($"{s_preview_level}", text =>
            s_preview_level = ConfigNumber.try_parse(text, out int level) ? level : 0));
        page.insert_action("Show Level Up Dialog", () =>
        {
            // The menu closes first so that it doesn't cover the dialog. The level is read on the
            // press, not when the page was built.
            DebugMenuDisplay.close_open_menu();
            Levels?.debug_preview_level_up(s_preview_level);
        });
    });

    public static void rate_us_dialog_menu() => DebugPage.open(rate_us_dialog_menu, page =>
    {
        page.insert_action("Show RateUsDialog", () =>
        {
            DebugMenuDisplay.close_open_menu();
            Rating?.debug_show_rate_us_dialog();
        });
        // Without a live rating system the values on these lines come out empty, and the "Do Not
        // Ask Again" flag reads as false.
        page.insert_info($"Current State: {Rating?.CurrentState}");
        page.insert_info($"Do Not Ask Again: {PlinthPage.flag(Rating?.DoNotAskAgain == true)}");
        page.insert_info($"Last Shown Date: {Rating?.LastShownDate:d}");
        page.insert_info($"Coins Dropped Welcome Back: {Rating?.debug_get_coins_dropped_welcome_back()}");
        page.insert_info($"Coins Dropped Version: {Rating?.debug_get_coins_dropped_version()}");
        page.insert_action("Toggle Do Not Ask Again State", () => Rating?.debug_toggle_do_not_ask_again());
        page.insert_action("Force Cooldown Requirement", () => Rating?.debug_force_cooldown_requirement());
        page.insert_action("Force Coins Dropped Welcome Back Requirement", () => Rating?.debug_force_coin_dropped_welcome_back_requirement());
        page.insert_action("Force Coins Dropped Version Requirement", () => Rating?.debug_force_coin_dropped_version_requirement());
        page.insert_action("Clear This Version Rating", () => Rating?.debug_clear_this_version_rating());
        page.insert_action("Clear All Ratings", () => Rating?.debug_clear_all_ratings());
    });

    public static void coin_bank_balance_menu() => DebugPage.open(coin_bank_balance_menu, page =>
    {
        page.insert_action("Toggle Rizi Bank Widgets", () => CoinManagerUI.Instance.live()?.debug_toggle_coin_balance_widgets());
        // The state in the label is the one at build time; the press looks the manager up again
        // before toggling.
        page.insert_action($"Toggle Rizi Drop Logic: {RegenManager.Instance.live()?.CoinDropLogicState}",
            () => RegenManager.Instance.live()?.debug_toggle_coin_drop_logic_state());
    });

    public static void prizes_screen_menu() => DebugPage.open(prizes_screen_menu, page =>
    {
        // Both footers belong to PrizesFooterOffers, and a press does nothing while it isn't live.
        page.insert_action("Show IAP Promo Footer: ", () => PrizesFooterOffers.Instance.live()?.debug_show_iap_promo_footer());
        page.insert_action("Show Premium Spent Footer: ", () => PrizesFooterOffers.Instance.live()?.debug_show_premium_spent_footer());
    });

    public static void puzzles_screen_menu() => DebugPage.open(puzzles_screen_menu, page =>
    {
        // Same pair of lines as on the prizes page, but these go to PuzzleManagerUI, so a change
        // to one page's footers doesn't reach the other.
        page.insert_action("Show IAP Promo Footer: ", () => PuzzleManagerUI.Instance.live()?.debug_show_iap_promo_footer());
        page.insert_action("Show Premium Spent Footer: ", () => PuzzleManagerUI.Instance.live()?.debug_show_premium_spent_footer());
    });
}
