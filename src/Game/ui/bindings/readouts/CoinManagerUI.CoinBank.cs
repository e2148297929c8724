/*
 * Carries a new player's coin-drop tutorial from first prompt to completion, and decides when the
 * free coin offer is queued. State is kept twice: named values for the interface to show, and save
 * entries that outlast the run. register_coin_bank_values must run first, since the properties and
 * listeners here work through the fields it fills. begin_new_user_coin_bank_tutorial then turns
 * drop counting on, on_coin_drop_listener counts up to the target, and finish_drop_tutorial closes
 * the prompt and queues the next sequence. The free offer has its own path, started by an empty
 * balance or by the tutorial manager becoming ready.
 */
using static CoinShover.TutorialTitle;

namespace CoinShover;

// The coin bank's switch, and the screen's side of its tutorial: the coins that a new player is asked to drop, and the
// free offer when they run out.
public sealed partial class CoinManagerUI
{
    public const string BANK_ENABLED = "CoinBankBalance.Enabled";
    public const string DROP_PROMPT_VISIBLE = "CoinBankBalance.DropTutorialToastActive";
    public const string DROP_COUNT = "CoinBankBalance.DropTutorialPromptCount";
    public const string DROP_AMOUNT = "CoinBankBalance.TutorialDropAmount";
    public const string DROP_COMPLETE = "CoinBankBalance.TutorialDropComplete";
    public const string COIN_BANK_BALANCE_COIN_DROP_TUTORIAL_COMPLETE_SAVE_KEY = "CoinBankBalance.CoinDropTutorialComplete";
    public const string COIN_BANK_BALANCE_COINS_DROPPED_SAVE_KEY = "CoinBankBalance.CoinsDropped";

    const string FREE_OFFER_SAVE_KEY = "CoinBankBalance.FreeOfferClicked";
    const float FREE_OFFER_EFFECT_END_SECONDS = 3, DROP_PROMPT_LINGER_SECONDS = 1.5f;

    /// <summary>Seconds from taking the free offer to its effect.</summary>
    [EditorField] internal float m_coin_explosion_effect_delay = 1;

    /// <summary>
    /// Null until register_coin_bank_values has run.
    /// </summary>
    NamedValueBool? m_is_bank_enabled, m_prompt_intro, m_prompt_outro, m_is_drop_complete, m_is_offer_clicked,
        m_is_prompt_visible;
    NamedValueInt? m_drop_count, m_drop_amount;
    Routine? m_hide_partial_hud_routine;

    /// <summary>
    /// Carries the running total, including drops saved by earlier runs, and not the number dropped
    /// in this session.
    /// </summary>
    public static event Action<int>? on_coin_bank_tutorial_coin_drop_event;

    public static event Action? on_coin_bank_tutorial_all_coins_dropped_event;

    /// <summary>Without the component it is the remote switch.</summary>
    public static bool CoinBankBalanceEnabled
    {
        get => Instance?.m_is_bank_enabled?.Value ?? ABVariables.COIN_BANK_BALANCE_ENABLED.Value;
        // Without an instance the assignment has no effect, and the getter goes on answering with
        // the remote switch.
        set => Instance?.m_is_bank_enabled.set_value(value);
    }

    public static bool CoinBankBalanceCoinDropTutorialComplete
    {
        get => SaveSystemHelper.load_bool(COIN_BANK_BALANCE_COIN_DROP_TUTORIAL_COMPLETE_SAVE_KEY);
        set => SaveSystemHelper.save_bool(COIN_BANK_BALANCE_COIN_DROP_TUTORIAL_COMPLETE_SAVE_KEY, value);
    }

    public static bool CoinBankBalanceFreeOfferClaimed
    {
        get => SaveSystemHelper.load_bool(FREE_OFFER_SAVE_KEY);
        set => SaveSystemHelper.save_bool(FREE_OFFER_SAVE_KEY, value);
    }

    public bool IsHUDCoinDropTutorialPromptVisible
    {
        get => m_is_prompt_visible.get_value();
        set
        {
            // Intro and outro are opposites from the first assignment on. Both start false, so
            // neither is raised until the prompt has been shown or hidden once.
            m_is_prompt_visible.set_value(value);
            (value ? m_prompt_intro : m_prompt_outro).set_value(true);
            (value ? m_prompt_outro : m_prompt_intro).set_value(false);
        }
    }

    /// <summary>Setting it records the claim, and raises the flag a moment later for a short while.</summary>
    public bool CoinBankBalanceFreeCoinOfferClicked
    {
        get => m_is_offer_clicked.get_value();
        set
        {
            // Lowering the flag leaves the saved claim as it is.
            if (!value)
            {
                m_is_offer_clicked.set_value(false);
                return;
            }
            CoinBankBalanceFreeOfferClaimed = true;
            // Both waits count from this moment: with a delay of 1 the flag is up from second 1 to
            // second 3. The delay has to stay below FREE_OFFER_EFFECT_END_SECONDS, or the flag
            // would be lowered before it is raised and then stay up.
            this.wait_to_call(() => m_is_offer_clicked.set_value(true), m_coin_explosion_effect_delay);
            this.wait_to_call(() => m_is_offer_clicked.set_value(false), FREE_OFFER_EFFECT_END_SECONDS);
        }
    }

    static TutorialManager Tutorials => TutorialManager.Instance;

    public void debug_toggle_coin_balance_widgets() => CoinBankBalanceEnabled = !CoinBankBalanceEnabled;

    /// <summary>
    /// Made on first use and then kept, so that on and off act on the same subscription.
    /// </summary>
    Subscription DropCounting => field ??= subscription(() => CoinDropSystem.coin_drop_event += on_coin_drop_listener,
        () => CoinDropSystem.coin_drop_event -= on_coin_drop_listener);

    /// <summary>Starts counting drops, from where an earlier run left off.</summary>
    public void begin_new_user_coin_bank_tutorial()
    {
        IsHUDCoinDropTutorialPromptVisible = true;
        invite_to_tap();
        // The saved count is loaded before counting starts, so that the next drop adds to it: with
        // 4 saved, the next drop makes 5.
        m_drop_count.set_value(SaveSystemHelper.get_int(COIN_BANK_BALANCE_COINS_DROPPED_SAVE_KEY));
        DropCounting.on();
    }

    /// <summary>
    /// A frame later, counted in frames: the prompt holds game time still, and a wait in game time would hide the
    /// invitation to tap that its dismissal gives.
    /// </summary>
    public void new_user_coin_bank_tutorial_display() =>
        this.wait_to_call(HUDManager.Instance.hide_partial_hud, ref m_hide_partial_hud_routine);

    public void new_user_coin_drop_complete_tutorial_dismiss()
    {
        // finish_drop_tutorial saves the same flag; both write true, so it does not matter which
        // comes first.
        CoinBankBalanceCoinDropTutorialComplete = true;
        HUDManager.Instance.show_partial_hud();
        invite_to_tap();
    }

    public void on_shop_prompt_displayed() => HUDManager.Instance.hide_partial_hud();

    public void on_shop_prompt_dismissed() => HUDManager.Instance.show_partial_hud();

    static void invite_to_tap()
    {
        HUDManager.Instance.TapHereHidden = false;
        HUDManager.Instance.show_tap_here_as_tutorial();
    }

    void register_coin_bank_values(NamedValueRegistry values)
    {
        m_is_bank_enabled = values.set_bool(BANK_ENABLED, ABVariables.COIN_BANK_BALANCE_ENABLED.Value);
        m_prompt_intro = values.set_bool("CoinBankBalance.DropTutorialPromptIntro", false);
        m_prompt_outro = values.set_bool("CoinBankBalance.DropTutorialPromptOutro", false);
        m_drop_count = values.set_int(DROP_COUNT, 0);
        // The target is read from the remote variable once, here; on_coin_drop_listener compares
        // with this published number.
        m_drop_amount = values.set_int(DROP_AMOUNT, ABVariables.COIN_BANK_TUTORIAL_DROP_AMOUNT.Value);
        m_is_drop_complete = values.set_bool(DROP_COMPLETE, false);
        m_is_offer_clicked = values.set_bool("CoinBankBalance.CoinBankFreeCoinOfferClicked", false);
        m_is_prompt_visible = values.set_bool(DROP_PROMPT_VISIBLE, false);
    }

    void on_coin_drop_listener(Rizi coin)
    {
        int count = m_drop_count.get_value() + 1;
        m_drop_count.set_value(count);
        // Saved at every drop, so that quitting halfway loses no progress.
        SaveSystemHelper.set_int(COIN_BANK_BALANCE_COINS_DROPPED_SAVE_KEY, count);
        on_coin_bank_tutorial_coin_drop_event?.Invoke(count);
        // With a target of 10, the ninth drop returns here and the tenth goes on. A saved count
        // already past the target, say 12, completes at the next drop.
        if (count < m_drop_amount.get_value())
            return;
        m_is_drop_complete.set_value(true);
        // Counting stops before the event and the wait, so drops made while the prompt lingers are
        // not counted and finish_drop_tutorial is not scheduled a second time.
        DropCounting.off();
        on_coin_bank_tutorial_all_coins_dropped_event?.Invoke();
        this.wait_to_call(finish_drop_tutorial, DROP_PROMPT_LINGER_SECONDS);
    }

    void finish_drop_tutorial()
    {
        IsHUDCoinDropTutorialPromptVisible = false;
        CoinBankBalanceCoinDropTutorialComplete = true;
        // When there is no such sequence, the prompt is still closed and the completion saved.
        Tutorials.get_tutorial_sequence(CoinBankBalance_NewUserRegenStart)?.add_tutorials_to_queue();
    }

    void new_user_free_coin_offer_tutorial()
    {
        // Returning here keeps the zero-balance subscription, so the next time the coins run out
        // the conditions are checked again.
        if (!CoinBankBalanceEnabled || Tutorials.has_sequence_been_shown(CoinBankBalance_UpdatingUserIntro))
            return;
        Tutorials.get_tutorial_sequence(CoinBankBalance_NewUserShopFreeOffer)?.add_tutorials_to_queue();
        // Once queued, later empty balances must not queue it again. Removing a handler that is no
        // longer attached does nothing, so the direct call below may also pass through here.
        CoinDropSystem.on_player_coin_balance_reached_zero_event -= new_user_free_coin_offer_tutorial;
    }

    /// <summary>A player who saw the offer and never took it is offered it again.</summary>
    void on_tutorial_manager_initialized_listener()
    {
        // A sequence that was queued but not yet shown counts as offered too.
        bool was_offered = Tutorials.has_sequence_been_shown(CoinBankBalance_NewUserShopFreeOffer)
            || Tutorials.get_tutorial_sequence(CoinBankBalance_NewUserShopFreeOffer) is { TutorialsAdded: true };
        if (!was_offered || CoinBankBalanceFreeOfferClaimed)
            return;
        // The reset comes before the sequence is queued again. The call after it does not wait for
        // an empty balance, but the switch and the intro check still apply.
        Tutorials.reset_tutorial_sequence(CoinBankBalance_NewUserShopFreeOffer);
        new_user_free_coin_offer_tutorial();
    }
}
