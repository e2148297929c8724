/*
 * Runs the rating dialog as a chain of steps, driven by button callbacks and shown through values
 * in the root NamedValueRegistry. on_create resets those values and registers the buttons; a
 * tapped star sets the rating, and submit picks the feedback, store or prize step. Feedback and
 * store lead on to show_prize, and collect pays out and closes. finish undoes the subscriptions
 * and reports the outcome, whether the dialog closes itself or is destroyed. Without
 * RateUsRefactorEnabled, submit reports and closes straight away.
 */
namespace CoinShover;

/// <summary>
/// Takes a rating in stars. In the current flow it then offers the store to a happy player and the feedback form to any
/// other, and pays a prize either way. Its template follows the named values to show one step at a time.
/// </summary>
public sealed class RateUsDialog : Component, ICallbackProvider, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    public const string PRIZE_VALUE = "RateUsDialog.PrizeValue";
    public const string RATING = "RateUsDialog.SelectedStarRating", RATING_TEXT = "RateUsDialog.SelectedStarRatingText";
    public const string SHOW_HAVING_FUN = "RateUsDialog.ShowHavingFunGroup", SHOW_STARS = "RateUsDialog.ShowStarRatingVisual";
    public const string SHOW_FEEDBACK = "RateUsDialog.ShowSendFeedback", SHOW_STORE = "RateUsDialog.ShowAppstoreVisual";
    public const string SHOW_PRIZE = "RateUsDialog.ShowPrizeVisual", SHOW_NO_PRIZE = "RateUsDialog.ShowAlternatePrizeVisual";
    public const string DIALOG_TEXT = "RateUsDialog.DialogText", FEEDBACK_TEXT = "RateUsDialog.SendFeedbackText";
    public const string REWARD_TEXT = "RateUsDialog.RewardText";

    const string ONE_STAR_RATING_PREFIX = "[-] STAR", OTHER_STAR_RATING_PREFIX = "[-] STARS";

    static readonly WaitForSeconds STAR_INTERVAL = new(0.15f);

    /// <summary>Five, in the order of their values.</summary>
    [EditorField] internal RateUsDialogStar[] m_rating_stars = [];

    [EditorField] internal RateUsDialogDoNotAskAgain? m_do_not_ask_again_box;

    /// <summary>Where the prize's coins fly from.</summary>
    [EditorField] internal Transform? m_flyoff_start_position;

    /// <summary>
    /// Several of these are one-way latches: m_rated_us freezes the rating and lets finish report
    /// it, m_collected keeps the prize from being paid twice, and m_closed lets finish do its work
    /// only once.
    /// </summary>
    bool m_selected_do_not_ask_again, m_shared, m_rated_us, m_collected, m_closed;

    /// <summary>What this copy put in the global registry, to take out again when it is destroyed.</summary>
    (string Name, CallbackRegistryDelegate Callback)[] m_callbacks = [];
    Routine? m_activate_stars_routine;

    /// <summary>Stars; do not ask again; went to the store or sent feedback; the trigger's name.</summary>
    public static event Action<int, bool, bool, string>? on_rate_us_action_complete_event;

    /// <summary>
    /// Both amounts must be at least 1. With a large prize of 500 and a small one of 0, neither is
    /// paid.
    /// </summary>
    public static bool PrizeGiven => ABVariables.RATE_US_PRIZE_LARGE.Value >= 1 && ABVariables.RATE_US_PRIZE_SMALL.Value >= 1;

    static NamedValueRegistry Values => NamedValueRegistry.Root;
    /// <summary>
    /// The rating lives in the registry and not in a field, so the template and the code read the
    /// same number.
    /// </summary>
    static int Rating => Values.get_int(RATING);

    public void register_named_values()
    {
        // The root registry is shared and outlives the dialog, so what an earlier opening left
        // there is overwritten.
        Values.set_int(PRIZE_VALUE, 0);
        Values.set_int(RATING, 0);
        Values.set_string(RATING_TEXT, "");
        foreach (string group in (string[])[SHOW_HAVING_FUN, SHOW_STARS, SHOW_FEEDBACK, SHOW_STORE, SHOW_PRIZE, SHOW_NO_PRIZE])
            Values.set_bool(group, group is SHOW_HAVING_FUN or SHOW_STARS);
        Values.set_string(DIALOG_TEXT, RateUsSystem.Instance.DialogText);
        Values.set_string(FEEDBACK_TEXT, RateUsSystem.Instance.SendFeedbackText);
        Values.set_string(REWARD_TEXT, RateUsSystem.Instance.RewardText);
    }

    public void register_callbacks(bool for_validation)
    {
        (string Name, Action Action)[] buttons =
        [
            ("OnRateUsClicked", submit),
            ("OnShareClicked", go_to_store),
            ("OnDoNotShareClicked", () => show_prize(shared: false)),
            ("OnSendFeedbackClicked", write_feedback),
            ("OnDoNotSendFeedbackClicked", () => show_prize(shared: false)),
            ("OnCollectPrizeClicked", collect),
            ("OnClose", close_dialog),
        ];
        m_callbacks = [.. buttons.Select(button =>
            ($"RateUsDialog.{button.Name}", (CallbackRegistryDelegate)((_, _) => button.Action())))];
        foreach ((string name, CallbackRegistryDelegate callback) in m_callbacks)
            DefaultCallbackRegistry.Instance.register_callback(name, callback);
    }

    public void close_dialog()
    {
        finish();
        DialogManager.Instance.close_parent_dialog(SceneObject);
    }

    protected override void on_create()
    {
        m_subscriptions.add(() => RateUsDialogStar.on_star_selected_event += on_star_selected,
            () => RateUsDialogStar.on_star_selected_event -= on_star_selected);
        if (RateUsSystem.RateUsRefactorEnabled)
            m_subscriptions.add(() => RateUsDialogDoNotAskAgain.on_do_not_ask_again_box_clicked_event += on_box_clicked,
                () => RateUsDialogDoNotAskAgain.on_do_not_ask_again_box_clicked_event -= on_box_clicked);
        register_named_values();
        register_callbacks(for_validation: false);
        darken_stars();
    }

    /// <summary>The back key closes the dialog without asking it.</summary>
    protected override void on_destroy()
    {
        // The dialog is made anew at each opening, and a closed one must not live on in the global registry.
        foreach ((string name, CallbackRegistryDelegate callback) in m_callbacks)
            DefaultCallbackRegistry.Instance.unregister_callback(name, callback);
        finish();
    }

    void finish()
    {
        if (m_closed)
            return;
        // Set before the event below, so that a listener that closes the dialog does not cause a
        // second report. close_dialog and on_destroy both come through here.
        m_closed = true;
        m_subscriptions.undo_all();
        // The current flow reports only when a rating was submitted; closing without one raises no
        // event.
        if (!RateUsSystem.RateUsRefactorEnabled)
            RateUsSystem.track_displayed(nameof(RateUsTrigger.LevelDisplay));
        else if (m_rated_us)
            on_rate_us_action_complete_event?.Invoke(
                Rating, m_selected_do_not_ask_again, m_shared, $"{RateUsSystem.Instance.CurrentTrigger}");
    }

    /// <summary>A tap during the lighting starts it again, so that the stars always show the rating that will be sent.</summary>
    void on_star_selected(int stars)
    {
        // Once submitted the rating must not change, since finish reads it only at closing.
        if (m_rated_us)
            return;
        Values.set_int(RATING, stars);
        // Despite their names, the prefixes follow the number: 1 gives "1[-] STAR" and 3 gives
        // "3[-] STARS".
        if (RateUsSystem.RateUsRefactorEnabled)
            Values.set_string(RATING_TEXT, stars + (stars == 1 ? ONE_STAR_RATING_PREFIX : OTHER_STAR_RATING_PREFIX));
        // Two routines running together would darken and light the same stars against each other.
        this.stop_routine(ref m_activate_stars_routine);
        m_activate_stars_routine = start_routine(light_stars(stars));
    }

    /// <summary>
    /// Lights the first stars of the array one after another. With 5, four pauses of 0.15 seconds
    /// put the last about 0.6 seconds after the first; a count beyond the array lights them all.
    /// </summary>
    IEnumerator light_stars(int count)
    {
        darken_stars();
        foreach (RateUsDialogStar star in m_rating_stars.Take(count))
        {
            star.toggle_star_activation(true);
            yield return STAR_INTERVAL;
        }
    }

    void darken_stars() => Array.ForEach(m_rating_stars, star => star.toggle_star_activation(false));

    void on_box_clicked(bool was_ticked)
    {
        // The box reports its state from before the click, so the new choice is the opposite: an
        // unticked box sends false, and true is stored, passed to RateUsSystem and shown.
        m_selected_do_not_ask_again = !was_ticked;
        RateUsSystem.Instance.on_do_not_ask_again_hit_listener(m_selected_do_not_ask_again);
        m_do_not_ask_again_box.live()?.toggle_box_activation(m_selected_do_not_ask_again);
    }

    void submit()
    {
        if (!RateUsSystem.RateUsRefactorEnabled)
        {
            // The two flags are fixed in this flow: do not ask again is sent as false and the
            // store visit as true. finish then adds only the tracking of the display.
            on_rate_us_action_complete_event?.Invoke(Rating, false, true, nameof(RateUsTrigger.LevelDisplay));
            close_dialog();
            return;
        }

        m_rated_us = true;
        m_rating_stars[0].get_component_in_parent<TweenPosition>()?.play(true);
        RateUsState state = RateUsSystem.Instance.CurrentState;
        // Fewer than all the stars leads to feedback in any state. With all five, Disabled changes
        // no step, Happy goes straight to the small prize, and any other state offers the store.
        // m_rated_us is already set, so closing reports the rating in each case.
        if (Rating == m_rating_stars.Length && state == RateUsState.Disabled)
            return;
        Values.set_bool(SHOW_HAVING_FUN, false);
        if (Rating < m_rating_stars.Length)
            Values.set_bool(SHOW_FEEDBACK, true);
        else if (state == RateUsState.Happy)
            show_prize(shared: false);
        else
            Values.set_bool(SHOW_STORE, true);
    }

    void go_to_store()
    {
        RateUsSystem.Instance.on_share_hit_listener();
        show_prize(shared: true);
    }

    /// <summary>
    /// Made on first use and then kept, so that on and off act on the same subscription each time
    /// the form is opened.
    /// </summary>
    Subscription FeedbackSending => field ??= m_subscriptions.make(() => UserFeedback.on_send_complete_event += on_feedback_sent,
        () => UserFeedback.on_send_complete_event -= on_feedback_sent);

    void write_feedback()
    {
        // Listening starts before the form is called up, so that an answer given at once is not
        // missed.
        FeedbackSending.on();
        DefaultCallbackRegistry.Instance.call(
            "Menus.send_feedback_button_pressed_receiver", (int)ScreenFeedback.ScreenFeedbackSource.RateUsDialog, null);
    }

    void on_feedback_sent(UserFeedback.ErrorCodes code, string text)
    {
        FeedbackSending.off();
        // Valid earns the large prize and SendFailed the small one. Any other code leaves the
        // feedback step showing, where the player can try again or decline.
        if (code is UserFeedback.ErrorCodes.Valid or UserFeedback.ErrorCodes.SendFailed)
            show_prize(shared: code == UserFeedback.ErrorCodes.Valid);
    }

    /// <summary>The large prize is for going to the store or sending feedback.</summary>
    void show_prize(bool shared)
    {
        // Kept for finish, which reports it at closing.
        m_shared = shared;
        // Without prizes, PRIZE_VALUE keeps the 0 it was given at creation.
        if (PrizeGiven)
            Values.set_int(PRIZE_VALUE, (shared ? ABVariables.RATE_US_PRIZE_LARGE : ABVariables.RATE_US_PRIZE_SMALL).Value);
        foreach (string group in (string[])[SHOW_STORE, SHOW_FEEDBACK, SHOW_STARS])
            Values.set_bool(group, false);
        Values.set_bool(PrizeGiven ? SHOW_PRIZE : SHOW_NO_PRIZE, true);
    }

    void collect()
    {
        // The dialog stays open while the coins fly, so a second tap could otherwise pay again.
        if (m_collected)
            return;
        m_collected = true;
        int prize = Values.get_int(PRIZE_VALUE);
        float flight_seconds =
            FlyoffManager.Instance.show_main_screen_primary_flyoff(prize, (m_flyoff_start_position ?? Transform).Position);
        // Paid at once and not when the coins land, so closing the dialog in mid-flight loses
        // nothing.
        PlayerResourceManager.Instance.add_amount(
            ABVariables.COIN_BANK_BALANCE_ENABLED.Value
                ? PlayerResourceType.FreePrimaryCurrency : PlayerResourceType.PrimaryCurrency,
            prize, PlayerResourceChangeType.RateUsPrize);
        // The flyoff gave its length in seconds, and the dialog stays up for that long.
        this.wait_to_call(close_dialog, flight_seconds);
    }
}
