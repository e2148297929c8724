/*
 * Carries a spin of the slot machine from the lever's drag to its last payout, with UI and camera
 * following the model. A pull goes through lever_pulled to the model, whose finish starts
 * result_display_routine; that ends in the double-or-nothing dialog, in reward_payout_routine or
 * straight in on_spin_resolved. Free spins loop instead between auto_spin_routine and
 * free_spin_result_routine, and pay out together after the last one. IsBusy holds the lever still
 * from the start of a spin until on_spin_resolved clears it, so a path that ends a spin has to
 * reach that method.
 */
namespace CoinShover;

// The pull, the show of its result, double or nothing, the payout and what comes after it.
public sealed partial class JackpotSlotMachineUI
{
    void on_touch_result_listener(List<TouchResult> touches)
    {
        // The pattern also fails when there is no camera mover at all, so without one the lever
        // cannot be dragged.
        if (!m_can_pull_lever || CameraMove is not { IsAnimating: false } || touches.Count == 0 || m_lever_button.live() is not { } button)
            return;
        // The lever does nothing while the sequence spins by itself.
        if (IsFreeSpinsSequenceActive || IsBusy)
            return;

        // Further fingers are ignored: the first touch alone drives the lever.
        TouchResult touch = touches[0];
        float height = NormalizedScreenCoordinates.from_pixel(touch.ScreenTouchPosition.X, touch.ScreenTouchPosition.Y).Y;
        // The lever stands on the screen's layer, over the field, whose drop zone the touch may also have found.
        bool on_lever = is_part_of(UICamera.object_at(touch.ScreenTouchPosition) ?? touch.TouchedObject, button);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // What the touch began on is kept even when it is not the lever. A finger that
                // goes down elsewhere and slides onto the lever therefore neither drags nor
                // releases it.
                m_down_button = on_lever ? button : touch.TouchedObject;
                if (on_lever)
                    (m_touch_start_position, m_touch_delta_position) = (height, 0);
                return;
            case TouchPhase.Ended:
                if (m_down_button == button)
                    release();
                return;
        }

        if (m_down_button != button)
            return;
        // Sliding off the lever counts as letting go, so a drag that is already long enough pulls
        // it without the finger being lifted.
        if (!on_lever)
        {
            release();
            return;
        }
        // The drag is the fall in height since the start: from 0.6 down to 0.45 gives 0.15. Rising
        // to 0.7 gives -0.1, which moves the start up to 0.7 and the drag to 0, so the pull is
        // measured from the highest point reached.
        m_touch_delta_position = m_touch_start_position - height;
        if (m_touch_delta_position <= 0)
            (m_touch_start_position, m_touch_delta_position) = (height, 0);
        m_lever.live()?.set_lever_rotation(m_touch_delta_position / PERCENT_DRAG_TO_ROTATE_LEVER);
    }

    /// <summary>
    /// Ends a drag from either way of letting go. The drag has to exceed the minimum, as one
    /// exactly equal to it does not pull, and it is judged before reset_lever puts the lever back.
    /// </summary>
    void release()
    {
        bool pulled = m_touch_delta_position > MIN_TOUCH_DRAG_TO_ACTIVATE_LEVER;
        if (pulled)
            lever_pulled();
        reset_lever(pulled);
    }

    /// <summary>
    /// Climbs from the touched object through its parents, so a child of the button counts as the
    /// button. With nothing touched the loop does not start and the answer is false.
    /// </summary>
    static bool is_part_of(SceneObject? touched, SceneObject button)
    {
        for (Transform? part = touched?.Transform; part is not null; part = part.Parent)
        {
            if (part.SceneObject == button)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Starts a paid spin, first buying one with premium currency if too few are held. When the
    /// premium balance is short as well, it ends in the offer of more currency and IsBusy stays
    /// unset, so the lever can be pulled again.
    /// </summary>
    void lever_pulled()
    {
        Sound.Instance.play_sfx(Sound.SoundFX.LeverPulled);
        Cabinet?.stop_reel_effects();
        if (Model is not { } model)
            return;
        if (model.Spins < JackpotSlotMachine.SPIN_COST)
        {
            close_dialog(ref m_keep_spinning_dialog);
            // Read before the hiding is requested, so that it tells whether the balances were on
            // show at the time of the pull.
            bool had_bar = m_resource_bar.is_live();
            hide_resource_bar_later();
            if (!PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, JackpotSlotMachine.SPIN_COST))
            {
                offer_more_currency(had_bar);
                return;
            }
            buy_spin(PURCHASE_SOURCE_KEEP_SPINNING);
        }
        // Set before the model spins, so that touches are already refused while the reels turn.
        IsBusy = true;
        model.spin();
    }

    /// <summary>
    /// Created at the first offer, then switched on for one offer at a time. Whether it is still on
    /// also tells offer_gone_routine that no dismissal has been reported yet.
    /// </summary>
    Subscription? m_more_currency;

    /// <summary>Short of a spin's price: the offer of more, and when it goes, back to the slot machine or away with it.</summary>
    void offer_more_currency(bool purchases_only)
    {
        (m_more_currency ??= subscription(
            () => NotEnoughCurrencyDialogManager.on_not_enough_currency_dialog_dismissed_event += on_more_currency_dismissed_listener,
            () => NotEnoughCurrencyDialogManager.on_not_enough_currency_dialog_dismissed_event -= on_more_currency_dismissed_listener)).on();
        // The listener is switched on before this call, so a dismissal cannot slip by between the
        // dialog's opening and the subscription.
        PremiumPurchase.refuse(JackpotSlotMachine.SPIN_COST, PURCHASE_SOURCE_KEEP_SPINNING, purchases_only);
        if (NotEnoughCurrencyDialogManager.Instance.live() is { IsDialogOpen: true })
        {
            this.start_routine(offer_gone_routine(), ref m_after_offer);
            return;
        }
        // Nothing was offered (only a message): the choice stays, once the lever has swung back from the pull.
        m_more_currency.off();
        this.wait_to_call(show_keep_spinning_dialog, ref m_later);
    }

    void on_more_currency_dismissed_listener(string dialog, NotEnoughCurrencyDialogManager.CurrencyType currency,
        NotEnoughCurrencyDialogManager.ButtonType button, ShopProductType product, bool has_left_caller)
    {
        // Switching off first makes offer_gone_routine stop if it is still waiting, so one offer
        // does not lead back twice.
        m_more_currency?.off();
        // A card that leads on to an offer opens it once the dialog has gone, which is leaving as much as a button that says so.
        this.wait_to_call(() => back_from_offer(has_left_caller || DialogManager.Instance.live() is { NumDialogs: > 0 } dialogs
            && !dialogs.is_top_dialog(NotEnoughCurrencyDialogManager.DIALOG_NAME)), ref m_after_offer);
    }

    /// <summary>The offer can also go without a word, for a video say: then it is as if it had been turned down.</summary>
    IEnumerator offer_gone_routine()
    {
        yield return new WaitWhile(() => NotEnoughCurrencyDialogManager.Instance.live() is { IsDialogOpen: true });
        // The listener has already dealt with the dismissal and chosen where to go.
        if (m_more_currency is not { IsOn: true })
            yield break;
        m_more_currency.off();
        back_from_offer(left: false);
    }

    /// <summary>
    /// Picks the next step once an offer is over: away to the field if the player left, the
    /// keep-spinning dialog if there are still too few spins, otherwise the lever. Spins may have
    /// been gained during the offer, so they are checked here and not before.
    /// </summary>
    void back_from_offer(bool left)
    {
        if (left)
            CameraMove?.play_slot_machine_to_main_screen(false);
        else if (Model is { Spins: < JackpotSlotMachine.SPIN_COST })
            show_keep_spinning_dialog();
        else
            Lever?.show_lever();
    }

    /// <summary>
    /// Used both for the watch on the open offer and for the step that follows its dismissal.
    /// </summary>
    Routine? m_after_offer;

    /// <summary>One spin for one premium coin; with the camera on the field, it then goes to the slot machine.</summary>
    void buy_spin_from_hud()
    {
        hide_resource_bar_later();
        // The same offer stands at the slot machine, in the dialog that asks to keep spinning.
        string source = CameraMove is { IsViewingSlotMachine: true } ? PURCHASE_SOURCE_KEEP_SPINNING : PURCHASE_SOURCE_BUY_SPIN;
        // Nothing has been charged yet, so a refusal here leaves balance and spins as they were.
        if (!PremiumPurchase.can_afford(JackpotSlotMachine.SPIN_COST, source))
            return;
        buy_spin(source);
        // Without a camera mover both this test and the one below are false: the spin is bought
        // and the dialogs close, but no move is started.
        m_moving_after_purchase = CameraMove is { IsViewingSlotMachine: false };
        DialogManager.Instance.live()?.close_all_dialogs();
        if (CameraMove is { IsViewingSlotMachine: false })
            this.wait_to_call(() => CameraMove?.play_main_screen_to_slot_machine(false), ref m_later, 0.2f);
    }

    /// <summary>
    /// Does not check the balance itself. Callers have to do so first, as lever_pulled does with
    /// has_amount and buy_spin_from_hud with can_afford.
    /// </summary>
    static void buy_spin(string source)
    {
        PremiumPurchase.track("SlotTokenPurchased", JackpotSlotMachine.SPIN_COST, ("SlotToken", "SpecialToken", 1), METRICS_IDENTIFIER);
        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, JackpotSlotMachine.SPIN_COST,
            PlayerResourceChangeType.MiniGameConsumable, source, null);
        Model?.add_spins(1);
    }

    void on_spin_finished_listener() => this.start_routine(result_display_routine(), ref m_display);

    /// <summary>
    /// Shows a finished spin and decides what follows. A currency win outside a free-spins sequence
    /// stops at the double-or-nothing dialog, whose buttons carry on; an item win, or the total of
    /// a sequence, is paid without asking; no win goes straight to on_spin_resolved.
    /// </summary>
    IEnumerator result_display_routine()
    {
        if (Model is not { } model)
            yield break;
        bool sequence = IsFreeSpinsSequenceActive;
        // In a sequence the counters are left alone here, since free_spin_result_routine updates
        // them while the popup is in view.
        update_currency_winnings(!sequence);
        yield return winning_symbols_routine(model.FinalIcons);
        if (sequence)
        {
            this.start_routine(free_spin_result_routine(), ref m_free_spin_result);
            // auto_spin_routine has already taken this spin off the count, so above 0 means more
            // are to come and payment waits. At 0 this was the last, and the routine goes on to
            // the meter and the payout.
            if ((m_free_spins?.get_value() ?? 0) > 0)
                yield break;
            yield return meter_fill_routine();
        }
        else
        {
            on_spin_finished_event?.Invoke();
        }

        if (model.HasWinnings)
        {
            if (model.HasCurrencyWinnings && !sequence)
            {
                yield return new WaitForSeconds(m_double_or_nothing_dialog_delay);
                Cabinet?.stop_reel_effects();
                Sound.Instance.play_sfx(Sound.SoundFX.JackpotDoubleOrNothingPrompt);
                m_double_or_nothing_dialog = DialogManager.Instance.live()?.open_from_id(m_double_or_nothing_resource_id);
                yield break;
            }
            yield return reward_payout_routine();
            yield break;
        }

        model.winnings_paid();
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotSlotLetdown);
        on_spin_resolved();
    }

    /// <summary>Which currencies the winnings hold, the counters, and the one big-win level that they reach.</summary>
    public void update_currency_winnings(bool update_display_values)
    {
        if (Model is not { } model)
            return;
        int primary = model.WinningsPrimaryCurrency, premium = model.WinningsPremiumCurrency;
        // With neither currency won this falls through to Premium, so the value alone does not
        // prove that there is a premium win.
        m_currency_winnings_type?.set_value((int)(primary >= 1 && premium >= 1 ? CurrencyWinningsType.Both
            : primary >= 1 ? CurrencyWinningsType.Primary : CurrencyWinningsType.Premium));
        // Has to be compared before the counters are updated below, or they would equal the
        // winnings every time and no level would light.
        bool unchanged = m_winnings_primary?.get_value() == primary && m_winnings_premium?.get_value() == premium;
        if (update_display_values)
            update_currency_display_values();
        bool reached = false;
        // Runs from the last level down and stops at the first one reached, which relies on
        // thresholds rising along the array. With thresholds 10, 50 and 100 and winnings of 40 and
        // 20, the sum 60 lights the second level alone.
        for (int i = m_slot_win_ux.Length - 1; i >= 0; i--)
        {
            bool active = !unchanged && !reached && primary + premium >= m_slot_win_ux[i].ItemThreshold;
            m_slot_win_ux[i].IsActive = active;
            reached |= active;
        }
    }

    public void update_currency_display_values()
    {
        m_winnings_primary?.set_value(Model?.WinningsPrimaryCurrency ?? 0);
        m_winnings_premium?.set_value(Model?.WinningsPremiumCurrency ?? 0);
    }

    IEnumerator winning_symbols_routine(JackpotSlotMachineIconType[] icons)
    {
        // Three equal symbols light every reel. Otherwise Brightmoor and FreeSpins symbols light
        // their own: Cherry, FreeSpins, Bell lights the middle reel.
        bool full_match = icons.Length == 3 && icons[0] == icons[1] && icons[1] == icons[2];
        for (int i = 0; i < icons.Length; i++)
        {
            if (full_match || icons[i] is JackpotSlotMachineIconType.Brightmoor or JackpotSlotMachineIconType.FreeSpins)
                Cabinet?.play_reel_effect(i);
        }
        if (full_match)
        {
            Cabinet?.play_reel_win_effect();
            yield return new WaitForSeconds(m_winning_icon_effect_wait);
        }
        yield return new WaitForSeconds(m_winning_icon_glow_wait);
        if (!icons.Contains(JackpotSlotMachineIconType.FreeSpins))
            yield break;
        if (full_match)
        {
            Cabinet?.pulse_free_spin_icon(m_free_spins_fill_duration);
        }
        else
        {
            Cabinet?.play_free_spin_icon_effect(m_free_spins_effect_duration);
            Cabinet?.pulse_free_spin_icon(m_free_spins_fill_duration);
            // Waited for, so the caller does not move on to a dialog or payout while the meter is
            // still rising.
            yield return meter_fill_routine();
        }
    }

    IEnumerator meter_fill_routine()
    {
        if (Model is not { } model || Cabinet is not { } cabinet)
            yield break;
        // The cast to float keeps the fraction: 3 points of 12 give 0.25, where whole-number
        // division would give 0.
        float from = (float)model.FreeSpinsPointsPrevious / model.FreeSpinsPointsMax, to = model.FreeSpinsPercentComplete;
        for (float elapsed = 0; elapsed < m_free_spins_fill_duration; elapsed += Time.Delta)
        {
            cabinet.set_free_spins_value(from + (to - from) * Easing.InOut.at(Math.Min(1, elapsed / m_free_spins_fill_duration)));
            yield return null;
        }
        // The loop ends before it draws the full value: with a duration of 1 and frames of 0.3 the
        // last step drawn is at 0.9. This line sets the exact end, and also covers a duration of
        // 0, when the loop does not run.
        cabinet.set_free_spins_value(to);
    }

    void on_single_payout_clicked(SceneObject? sender)
    {
        // A click is ignored once the bet has been taken or the dialog has gone, so the same win
        // is not paid twice.
        if (IsDoubleOrNothingActive || !m_double_or_nothing_dialog.is_live())
            return;
        close_dialog(ref m_double_or_nothing_dialog);
        Model?.double_or_nothing_declined();
        this.start_routine(reward_payout_routine(), ref m_display);
        MetricsManagerBase.track_ui_interaction(METRICS_IDENTIFIER, "Pressed", "Screen", sender?.Name, "HudSlotBtn");
    }

    void on_double_or_nothing_clicked(SceneObject? sender)
    {
        if (IsDoubleOrNothingActive || !m_double_or_nothing_dialog.is_live())
            return;
        // Set at once, before the delayed spin, so that further clicks on either button are turned
        // away. The dialog itself stays open until double_or_nothing_result_routine closes it.
        m_is_double_or_nothing_active?.set_value(true);
        Cabinet?.transition_in_double_or_nothing();
        this.wait_to_call(() => Model?.spin_double_or_nothing(), ref m_later, m_double_or_nothing_auto_spin_delay);
        MetricsManagerBase.track_ui_interaction(METRICS_IDENTIFIER, "Pressed", "Screen", sender?.Name, "HudSlotBtn");
    }

    void on_double_or_nothing_finished_listener(bool won) => this.start_routine(double_or_nothing_result_routine(won), ref m_display);

    IEnumerator double_or_nothing_result_routine(bool won)
    {
        if (Model is not { } model)
            yield break;
        if (won)
        {
            // Only the two currencies are at stake: 30 and 2 become 60 and 4, or both 0 on a loss.
            // WinningsItems is not touched either way.
            model.WinningsPrimaryCurrency *= 2;
            model.WinningsPremiumCurrency *= 2;
            // Called right after the amounts change and before the first wait, so that what is
            // owed matches the outcome while the celebration runs.
            model.winnings_owed();
            update_currency_display_values();
            Cabinet?.play_lights(SlotMachineLightsType.CelebrationLarge, SlotMachineLightsType.Idle);
            Cabinet?.play_reel_win_effect();
            yield return new WaitForSeconds(m_winning_icon_effect_wait);
        }
        else
        {
            (model.WinningsPrimaryCurrency, model.WinningsPremiumCurrency) = (0, 0);
            model.winnings_owed();
            update_currency_display_values();
        }
        yield return new WaitForSeconds(m_double_or_nothing_result_duration);
        close_dialog(ref m_double_or_nothing_dialog);
        if (model.HasWinnings)
        {
            // The payout routine leaves double-or-nothing mode and resolves the spin itself, so
            // the steps below are for an empty result.
            yield return reward_payout_routine();
            yield break;
        }
        model.winnings_paid();
        m_is_double_or_nothing_active?.set_value(false);
        Cabinet?.transition_out_double_or_nothing();
        on_spin_resolved();
    }

    IEnumerator reward_payout_routine()
    {
        if (Model is not { } model)
            yield break;
        // The chute drops at most its limit of items, the won ones among them; what it has no room for is paid at once.
        JackpotPayout? payout = model.WinningsPremiumCurrency > 0 || model.WinningsPrimaryCurrency > 0
            ? JackpotEffect.Instance.live()?.generate_reward_objects(model.WinningsPremiumCurrency, model.WinningsPrimaryCurrency,
                JackpotEffect.REWARD_ITEM_LIMIT - model.WinningsItems.Count)
            : null;
        // A new list, currency items first and won items after them. It has to be built before
        // WinningsItems is cleared on the next line, or the won items would be lost.
        List<ItemCollectableID> rewards = [.. payout?.Items ?? [], .. model.WinningsItems];
        model.WinningsItems.Clear();
        // From here the win is owed as the items still to drop, one fewer as each comes down.
        model.payout_started(rewards);
        IsCelebrating = true;
        if (payout is { CreditedPrimary: > 0 } or { CreditedPremium: > 0 })
            credit_at_once(payout);
        Sound.Instance.play_sfx(Sound.SoundFX.SlotWinning);
        Cabinet?.play_fireworks(m_firework_duration);
        Cabinet?.play_lights(SlotMachineLightsType.CelebrationLarge, SlotMachineLightsType.Idle);
        if (JackpotEffect.Instance.live() is { } effect)
        {
            // The player sees the items come down the chute and land, and then the reels again.
            CameraMove?.play_payout_view(true);
            // As items drop, the rest is recorded as owed: with 5 rewards and 2 dropped, the last
            // 3 remain.
            yield return effect.slot_machine_reward_routine(rewards, dropped => model.items_owed(rewards.Skip(dropped)));
            yield return new WaitWhile(() => CameraMove is { IsAnimating: true });
            CameraMove?.play_payout_view(false);
            yield return new WaitWhile(() => CameraMove is { IsAnimating: true });
        }
        (model.WinningsPrimaryCurrency, model.WinningsPremiumCurrency) = (0, 0);
        model.winnings_paid();
        yield return new WaitForSeconds(m_payout_resolved_delay);
        // Still set here if the win came through a doubled bet, and cleared before the spin is
        // resolved.
        if (IsDoubleOrNothingActive)
        {
            m_is_double_or_nothing_active?.set_value(false);
            Cabinet?.transition_out_double_or_nothing();
        }
        on_spin_resolved();
    }

    /// <summary>
    /// Pays what the chute has no room for, and shows it going from the winnings up to the balances, which come down for it
    /// and go again as the celebration ends.
    /// </summary>
    void credit_at_once(JackpotPayout payout)
    {
        const string SOURCE = "SlotMachinePayout";
        PlayerResourceManager resources = PlayerResourceManager.Instance;
        resources.add_collected_coin_to_proper_balance(payout.CreditedPrimary, PlayerResourceChangeType.Reward, SOURCE);
        resources.add_amount(PlayerResourceType.PremiumCurrency, payout.CreditedPremium, PlayerResourceChangeType.Reward, SOURCE);
        show_resource_bar();
        // The balances are already credited above, so a missing flyoff manager or bar costs the
        // animation and not the money.
        if (FlyoffManager.Instance.live() is not { } flyoffs || m_resource_bar.live() is not { } bar)
            return;
        Transform? from = flyoffs.get_flyoff_transform(WINNINGS_FLYOFF_ORIGIN);
        foreach (WidgetPlayerResource counter in bar.get_components_in_children<WidgetPlayerResource>(true))
        {
            (ResourceID? icon, int amount, bool premium) = counter.PlayerResourceType switch
            {
                PlayerResourceType.PrimaryCurrency => (m_flyoff_primary_currency, payout.CreditedPrimary, false),
                PlayerResourceType.PremiumCurrency => (m_flyoff_premium_currency, payout.CreditedPremium, true),
                _ => (null, 0, false),
            };
            // The win below says how much: no amount springs up beside the balance, over the spins held under it.
            if (amount > 0)
                flyoffs.show_resource_flyoffs(icon, amount, counter, 0, (object?)from ?? flyoffs.ScreenCenter, show_text: false,
                    is_premium_currency: premium);
        }
    }

    /// <summary>
    /// The common end of a spin, won or lost. It clears the win display, then either starts a
    /// free-spins sequence or frees the machine and shows the lever, the offer of walls or the
    /// keep-spinning dialog.
    /// </summary>
    void on_spin_resolved()
    {
        Cabinet?.stop_reel_effects();
        m_winnings_primary?.set_value(0);
        m_winnings_premium?.set_value(0);
        foreach (JackpotSlotWinUX level in m_slot_win_ux)
            level.IsActive = false;
        // Copied because the flag is cleared on the next line, while two decisions further down
        // still depend on it.
        bool celebrated = IsCelebrating;
        IsCelebrating = false;
        // The balances that came down for the win go with it, unless the offer of another spin is to stand under them.
        if (celebrated && Model is not { Spins: 0, HasFreeSpins: false })
            hide_resource_bar_later();
        if (Model is not { } model)
            return;
        // This path returns without clearing IsBusy, so the lever stays locked while the sequence
        // plays by itself.
        if (model.HasFreeSpins)
        {
            model.use_free_spins();
            JackpotSlotMachine.free_spins_owed(JackpotSlotMachine.NUM_FREE_SPINS);
            m_free_spins?.set_value(JackpotSlotMachine.NUM_FREE_SPINS);
            m_is_free_spins_sequence_active?.set_value(true);
            Cabinet?.display_bonus_letters();
            Cabinet?.play_fireworks(m_firework_duration);
            Cabinet?.play_lights(SlotMachineLightsType.CelebrationLarge, SlotMachineLightsType.Idle);
            Lever?.show_lever();
            this.wait_to_call(() => start_routine(auto_spin_routine()), ref m_later, m_free_spins_started_wait);
            return;
        }

        // Has to be tested before the flag is cleared below, as it marks the end of a sequence,
        // when the letters change back.
        if (IsFreeSpinsSequenceActive)
            Cabinet?.display_jackpot_letters();
        m_is_free_spins_sequence_active?.set_value(false);
        Cabinet?.play_lights(SlotMachineLightsType.Idle);
        CameraMove?.play_slot_machine_zoom_out(model.CameraZoomOutType);
        IsBusy = false;
        // A field that the win itself has just crowded is no moment to sell walls: the offer waits for a later spin.
        if (!celebrated && ItemStorage.Instance.CollectablesOnField.Count >= m_too_many_items_threshold)
        {
            register_coin_wall_purchase();
            m_shover_full_dialog = DialogManager.Instance.live()?.open_from_id(m_too_many_items_dialog_resource_id);
            if (m_shover_full_dialog?.get_component<DialogBase>() is { } dialog)
                dialog.on_hidden_event += on_shover_full_hidden_listener;
            return;
        }
        if (model.Spins >= 1)
            Lever?.show_lever();
        else
            this.wait_to_call(show_keep_spinning_dialog, ref m_later, m_keep_spinning_delay);
    }

    void on_shover_full_hidden_listener(DialogBase dialog)
    {
        // A handler is added at each opening, so it is removed here to run once per dialog. The
        // wall-purchase callback registered alongside it goes at the same time.
        dialog.on_hidden_event -= on_shover_full_hidden_listener;
        DefaultCallbackRegistry.Instance.unregister_callback(PURCHASE_COIN_WALL_CALLBACK);
        m_shover_full_dialog = null;
        // The zoom back out may still run, and the camera leaves only from rest.
        this.start_routine(leave_when_still(), ref m_leaving);
    }

    Routine? m_leaving;

    IEnumerator leave_when_still()
    {
        yield return new WaitWhile(() => CameraMove is { IsAnimating: true });
        CameraMove?.play_slot_machine_to_main_screen(false);
    }

    /// <summary>
    /// Separate from m_display because after the last free spin this routine and the result display
    /// run side by side.
    /// </summary>
    Routine? m_free_spin_result;

    /// <summary>A free spin's winnings that reach a big-win level show on the popup; then the next free spin, if any.</summary>
    IEnumerator free_spin_result_routine()
    {
        if (Array.Exists(m_slot_win_ux, level => level.IsActive))
        {
            Cabinet?.play_fireworks(m_firework_duration);
            open_win_popup();
            yield return new WaitForSeconds(m_win_popup_counting_delay);
            update_currency_display_values();
            // The counting delay is part of the popup's duration: 3 seconds with a delay of 0.5
            // leaves 2.5. If the delay is the longer, the wait is 0 rather than negative.
            yield return new WaitForSeconds(Math.Max(0, m_win_popup_duration - m_win_popup_counting_delay));
            m_win_popup.live()?.get_component_in_children<TweenPosition>(true)?.play_reverse();
            yield return new WaitForSeconds(m_win_popup_dismiss_delay);
            close_win_popup();
        }
        if ((m_free_spins?.get_value() ?? 0) > 0)
            this.wait_to_call(() => start_routine(auto_spin_routine()), ref m_later, m_free_spins_loss_wait);
    }

    void open_win_popup()
    {
        // Removes an earlier popup first, so that two are not on screen together.
        close_win_popup();
        if (UICamera.Main?.Root.SceneObject is not { } root)
            return;
        m_win_popup = ResourceManager.Instance.create(m_win_popup_resource_id, root.Transform);
        m_win_popup.live()?.get_component_in_children<TweenPosition>(true)?.play_forward();
        m_is_win_popup_shown?.set_value(m_win_popup.is_live());
    }

    void close_win_popup()
    {
        m_win_popup.live()?.destroy();
        m_win_popup = null;
        m_is_win_popup_shown?.set_value(false);
    }

    /// <summary>Whether the popup of a free spin's big win shows.</summary>
    public bool IsWinPopupShown => m_win_popup.is_live();

    IEnumerator auto_spin_routine()
    {
        Cabinet?.stop_reel_effects();
        IsBusy = true;
        Model?.spin_free_spins_sequence();
        // Taken off as the spin starts, so the result display sees the spins still to come: 3
        // becomes 2. A missing counter is read as 1, which makes this the last spin.
        int left = Math.Max(0, (m_free_spins?.get_value() ?? 1) - 1);
        m_free_spins?.set_value(left);
        JackpotSlotMachine.free_spins_owed(left);
        if (left == 0)
        {
            hide_ui();
            on_spin_bonus_final_result?.Invoke(Model?.WinningsPrimaryCurrency ?? 0);
        }
        yield break;
    }

    /// <summary>
    /// Sells coin walls once the camera rests. A missing item or a refused purchase ends it before
    /// anything is charged; otherwise the price is taken first and the walls rise a second later.
    /// </summary>
    IEnumerator purchase_coin_wall_routine()
    {
        yield return new WaitWhile(() => CameraMove is { IsAnimating: true });
        if (BonusItemsManager.Instance.live()?.get_item("CoinWalls") is not { } walls)
            yield break;
        int cost = walls.PremiumCurrencyBaseCost;
        if (!PremiumPurchase.can_afford(cost, "CoinWallsSlotMachine", purchases_only: true))
            yield break;
        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, cost,
            PlayerResourceChangeType.MiniGameConsumable, "CoinWallSlots", null);
        yield return new WaitForSeconds(1);
        MachineProxy.CurrentMachine?.raise_walls();
    }
}
