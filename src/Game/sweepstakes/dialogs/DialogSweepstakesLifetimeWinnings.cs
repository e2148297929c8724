/*
 * Lists the player's drawn sweepstakes as rows built from the client manager's history, and counts
 * down their claim time once a second. Showing the dialog records it in s_shown and rebuilds the
 * rows; update_user_history_dialog copies newer history to the client and rebuilds them again if a
 * dialog is open. A row carries its own drawing, so a button's callback looks up the row that
 * holds the button and hands that drawing to the dialog it opens. The named values must be
 * registered before populate_history runs, because it writes m_year.
 */
namespace CoinShover;

/// <summary>
/// Every drawing the player won, with the year's total: a prize that can be claimed gets a claim row, one whose claim is
/// under way a processing row, and a claimed one a view row.
/// </summary>
public sealed class DialogSweepstakesLifetimeWinnings : DialogComponent, INamedValueProvider, ICallbackProvider
{
    public const string DIALOG_NAME = "SweepstakesLifetimeWinnings";

    [EditorField] internal Transform m_ui_table = null!;
    [EditorField] internal ResourceID m_widget_claim = null!, m_widget_processing = null!, m_widget_view = null!;
    [EditorField] internal ResourceID m_winner_affidavit_dialog = null!;
    [EditorField] internal ResourceID m_claimed_prize_processing_dialog = null!;

    /// <summary>
    /// Set while the dialog is shown and cleared on hiding, so that the static refresh can reach
    /// the open instance and IsDisplayed needs no flag of its own.
    /// </summary>
    static DialogSweepstakesLifetimeWinnings? s_shown;

    readonly List<SweepstakesHistoryWidget> m_widgets = [];
    NamedValueInt? m_year;
    float m_next_tick;

    public static bool IsDisplayed => s_shown.is_live();

    public override void on_dialog_create()
    {
        register_named_values();
        register_callbacks(false);
    }

    public void register_named_values() => m_year = NamedValueRegistry.Root.set_int("Sweepstakes.LifetimeWinnings.Year", BMDateTime.Now.Year);

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.LifetimeWinnings.OnOpenClaimPrizeDialog", (_, button) =>
        {
            // The row is looked up first: without one, the dialog is not opened at all, so it
            // cannot appear without a drawing to show.
            if (row_of(button) is { } row
                && DialogManager.Instance.open_from_id(m_winner_affidavit_dialog)?.get_component<DialogSweepstakesWinnerAffidavit>() is { } claim)
            {
                claim.populate(row.PriorWin);
            }
        });
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.LifetimeWinnings.OnOpenClaimedPrizeProcessingDialog", (_, button) =>
        {
            if (row_of(button) is { } row
                && DialogManager.Instance.open_from_id(m_claimed_prize_processing_dialog)?.get_component<DialogSweepstakesClaimedPrize>() is { } claimed)
            {
                claimed.populate(row.PriorWin);
            }
        });
    }

    /// <summary>
    /// Walks up from the clicked button to the row around it, so one callback serves the buttons of
    /// many rows. The result is null when there is no button or no row above it.
    /// </summary>
    static SweepstakesHistoryWidget? row_of(SceneObject? button) => button.live()?.get_component_in_parent<SweepstakesHistoryWidget>();

    protected override void on_frame()
    {
        if (Time.UnscaledNow < m_next_tick)
            return;
        // Counted from now and not from the tick that was due, so a long stall is followed by one
        // update and not by a burst.
        m_next_tick = Time.UnscaledNow + 1;
        foreach (SweepstakesHistoryWidget row in m_widgets)
            row.live()?.update_timer();
    }

    public override void on_shown()
    {
        s_shown = this;
        populate_history();
    }

    public override void on_hidden() => s_shown = null;

    public void populate_history()
    {
        UserHistoryInfo history = SweepstakesClientManager.Instance.UserHistory;
        // Invalid history leaves the present rows and year as they are, rather than emptying the
        // table.
        if (!history.IsValidObject)
            return;
        m_year.set_value(history.CurrentYearWinnings.Year);
        // The old rows go before new ones are made, or a refresh while the dialog is open would
        // list the same drawing twice. The list is cleared with them, so that on_frame does not
        // keep walking destroyed rows.
        foreach (SweepstakesHistoryWidget row in m_widgets)
            row.live()?.SceneObject.destroy();
        m_widgets.Clear();
        foreach (DrawnSweepstakeInfo drawn in history.Sweepstakes!.Where(each => each.IsValidObject))
        {
            // A state outside these three groups gives null and so no row. TaxInfoRequired, for
            // example, gets the claim row, while TaxInfoPending gets the processing row.
            ResourceID? template = drawn.CurrentState switch
            {
                ClaimState.Notified or ClaimState.ClaimPending or ClaimState.TaxInfoRequired => m_widget_claim,
                ClaimState.EmailPending or ClaimState.TaxInfoPending => m_widget_processing,
                ClaimState.Claimed => m_widget_view,
                _ => null,
            };
            if (template is not null && ResourceManager.Instance.create(template, m_ui_table)?.get_component<SweepstakesHistoryWidget>() is { } row)
            {
                row.populate(drawn);
                m_widgets.Add(row);
            }
        }
        // One layout pass after the last row is in, instead of one for each row.
        m_ui_table.SceneObject.get_component<UITable>()?.reposition();
    }

    /// <summary>The manager's history into the client's, and into this dialog when it is open.</summary>
    public static void update_user_history_dialog()
    {
        // Stored in the client first, because populate_history reads it from there. With no dialog
        // open only this copy changes, and the next on_shown picks it up.
        SweepstakesClientManager.Instance.UserHistory = SweepstakesManager.Instance.UserHistory;
        s_shown.live()?.populate_history();
    }
}

/// <summary>One past drawing in the winnings history: its date, its prize and the time left to claim it.</summary>
public sealed class SweepstakesHistoryWidget : Component
{
    /// <summary>
    /// The labels, nodes and sprite are optional: the assignments through ?. skip those that a
    /// row's template leaves unset.
    /// </summary>
    [EditorField] internal UILabel? m_drawing_date_label, m_claim_timer_label, m_virtual_currency_reward_amount_label,
        m_virtual_curremcy_reward_amount_shadow_label, m_reward_title_label;
    [EditorField] internal SceneObject? m_gift_card_node, m_virtual_currency_node;
    [EditorField] internal UISprite? m_gift_card_sprite;

    /// <summary>
    /// Comes from populate, which has to run before update_timer has an end to count down to.
    /// </summary>
    DateTime m_end_date;

    public DrawnSweepstakeInfo PriorWin { get; set; }

    public void populate(DrawnSweepstakeInfo prior_win)
    {
        PriorWin = prior_win;
        m_end_date = prior_win.ExpireDate;
        // The backend's dates are universal time; the player reads the day of the drawing on their own calendar.
        m_drawing_date_label?.Text = DateTime.SpecifyKind(prior_win.DrawingDate, DateTimeKind.Utc).ToLocalTime()
            .ToString("d", System.Globalization.CultureInfo.CurrentCulture);
        // Just a single award can be shown. With a null list, none or several, the row still has
        // its date and timer, but its prize nodes stay as the template set them.
        if (prior_win.Awards is not [var award])
            return;
        bool gift_card = award.RewardType == SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD;
        m_gift_card_node?.set_active(gift_card);
        // An award that is not a gift card is shown as virtual currency, so the two nodes are
        // never switched on together.
        m_virtual_currency_node?.set_active(!gift_card);
        if (gift_card)
        {
            m_reward_title_label?.Text = $"${SweepstakesClientManager.get_money_str(award.RewardAmount)} Gift Card";
            m_gift_card_sprite?.SpriteName = SweepstakesClientManager.get_gift_card_sprite_name(award.RewardAmount);
        }
        else
        {
            string amount = SweepstakesClientManager.get_shover_dollar_str(award.RewardAmount);
            m_reward_title_label?.Text = $"{amount} Shover Dollars";
            m_virtual_currency_reward_amount_label?.Text = amount;
            m_virtual_curremcy_reward_amount_shadow_label?.Text = amount;
        }
    }

    /// <summary>The time left to claim, by the network's clock, which a device clock moved on or back does not change.</summary>
    public void update_timer() =>
        m_claim_timer_label?.Text = DateTimeUtilities.get_formatted_time_remaining(NetworkTime.ProjectedDate, m_end_date);
}
