using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The winnings history: a row for each drawing won, by where its claim stands, and the year's gift cards.</summary>
static class SweepstakesWinningsDialog
{
    public const string PATH = "Dialogs/SweepstakesLifetimeWinnings", CLAIM_ROW_PATH = "Widgets/SweepstakesHistoryClaim",
        PROCESSING_ROW_PATH = "Widgets/SweepstakesHistoryProcessing", VIEW_ROW_PATH = "Widgets/SweepstakesHistoryView";

    public static void register(Catalog catalog)
    {
        catalog.add(PATH, build);
        catalog.add(CLAIM_ROW_PATH, () => row_of("Claim", Palette.Green,
            button("Claim", "Sweepstakes.LifetimeWinnings.OnOpenClaimPrizeDialog", Palette.Green, width: 220, height: 100)));
        catalog.add(PROCESSING_ROW_PATH, () => row_of("Processing", Palette.Blue,
            column(2, row(6, spinner(50), label("Confirming...", Lettering.Caption.sized(28), 160)), details_button("Details"))));
        catalog.add(VIEW_ROW_PATH, () => row_of("View", Palette.Gold,
            column(2, row(6, icon(Icons.Check, 56), label("Claimed", Lettering.Caption.sized(30), 160)), details_button("View"))));
    }

    static SceneObject build()
    {
        // The rows hang from the top of the list, however few there are.
        const float LIST_HEIGHT = 980;
        SceneObject table = column(12).named("Rows").at(0, LIST_HEIGHT / 2).change<UITable>(rows =>
        {
            (rows.Pivot, rows.Padding, rows.ClampsScrollView) = (Pivot.Top, new Vector2(0, 6), true);
            rows.reposition();
        });
        return dialog("Your Winnings", Palette.Orange, "CloseDialog",
                new DialogSweepstakesLifetimeWinnings
                {
                    m_ui_table = table.Transform,
                    m_widget_claim = Ids.of(CLAIM_ROW_PATH),
                    m_widget_processing = Ids.of(PROCESSING_ROW_PATH),
                    m_widget_view = Ids.of(VIEW_ROW_PATH),
                    m_winner_affidavit_dialog = Ids.of(SweepstakesClaimDialogs.CLAIM_PATH),
                    m_claimed_prize_processing_dialog = Ids.of(SweepstakesClaimDialogs.CLAIMED_PRIZE_PATH),
                },
                // The year's gift cards, for a player who has won any.
                label("", Lettering.Heading.sized(44), CONTENT_WIDTH).showing_all("Gift cards claimed in {0}: ${1}",
                        "Sweepstakes.LifetimeWinnings.Year", "Sweepstakes.LifetimeWinnings.YearlyTotal")
                    .when_equal("Sweepstakes.MenuButtonType", SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD),
                scroll_view(CONTENT_WIDTH, LIST_HEIGHT, table),
                label($"Simulated prizes: nothing is sent. {Premium.Plural} are credited in the game when claimed.",
                    Lettering.Caption.sized(30), CONTENT_WIDTH, 84))
            .as_dialog(DialogSweepstakesLifetimeWinnings.DIALOG_NAME);
    }

    /// <summary>Opens the claimed-prize dialog of the row's drawing.</summary>
    static SceneObject details_button(string text) =>
        button(text, "Sweepstakes.LifetimeWinnings.OnOpenClaimedPrizeProcessingDialog", Palette.Blue, width: 220, height: 80).named(text);

    /// <summary>A drawing's card: its prize and date, the time left to claim, and what the row offers.</summary>
    static SceneObject row_of(string kind, Tone tone, SceneObject action)
    {
        // Picture, words and action together stay inside the scrolling list's width, the card's padding included.
        SceneObject title = label("", Lettering.Heading.sized(44).colored(tone.Dark), 340, align: Pivot.Left);
        SceneObject date = label("", Lettering.Caption, 200, align: Pivot.Left), timer = label("", Lettering.Caption, 200, align: Pivot.Left);
        // The amount's lettering has its own outline; a second label as its shadow would only lie under it.
        SceneObject amount = label("", Lettering.Number.sized(40), 120);
        SceneObject dollars = node("Dollars", icon(Icons.ShoverDollar, 100), amount.at(0, -32));
        SceneObject card_sprite = sprite(SweepstakesArt.DailyDollarCard, 120, 75);
        SceneObject gift = node("GiftCard", card_sprite);
        return card(row(12,
                    area(130, 110, dollars, gift),
                    column(2, title, row(8, label("Drawn", Lettering.Caption, 100, align: Pivot.Left), date),
                        row(8, label("Left", Lettering.Caption, 100, align: Pivot.Left), timer)),
                    action))
            .with(new SweepstakesHistoryWidget
            {
                m_drawing_date_label = date.the<UILabel>(),
                m_claim_timer_label = timer.the<UILabel>(),
                m_virtual_currency_reward_amount_label = amount.the<UILabel>(),
                m_reward_title_label = title.the<UILabel>(),
                m_gift_card_node = gift,
                m_virtual_currency_node = dollars,
                m_gift_card_sprite = card_sprite.the<UISprite>(),
            })
            .named($"{kind}Row");
    }
}
