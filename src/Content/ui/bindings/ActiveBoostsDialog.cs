/*
 * Builds the dialog of timed boosts: a scrolling list of row widgets under a counter of the
 * premium currency. Rows are made blank and told apart only by name; each shows whatever is
 * published under its own value names, and its conditions choose between time left and "Not
 * running". The scroll components attached to the list work on these few rows, and the purchase
 * button calls one callback shared by them all.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The timed boosts with their time left, or that they are not running, each with a button that buys more.</summary>
static class ActiveBoostsDialog
{
    public const string PATH = "Dialogs/ActiveBoosts";

    const int VISIBLE_ROWS = 4;
    const float ROW_HEIGHT = 212;

    public static SceneObject build()
    {
        // Four rows of 212 make a window of 848. The first row's centre goes to (848 - 212) / 2 =
        // 318, so its upper edge, 318 + 106 = 424, meets the top of the window.
        const float HEIGHT = VISIBLE_ROWS * ROW_HEIGHT;

        // The list's limits count on two rows more than the window holds.
        SceneObject rows = node("Rows", new UIGrid { Vertical = true, CellHeight = ROW_HEIGHT })
            .with(Enumerable.Range(0, VISIBLE_ROWS + 2).Select(boost_row)).at(0, (HEIGHT - ROW_HEIGHT) / 2);
        SceneObject list = scroll_view(CONTENT_WIDTH, HEIGHT, rows);
        UIScrollableBase recycler = new() { m_scroll_view = list.the<UIScrollView>(), m_center = list.Transform };
        SceneObject dollars = counter(Premium.Icon);
        dollars.with(new WidgetPlayerResource
        {
            m_resource_type = PlayerResourceType.PremiumCurrency,
            m_label = dollars.the<UILabel>(),
            m_immediate_update_on_premium_decrease = true,
        });
        return dialog("Active Boosts", Palette.Orange, "CloseDialog", dollars, list.with(recycler, new ScrollableActiveBoosts()))
            .as_dialog("ActiveBoosts");
    }

    static SceneObject boost_row(int index)
    {
        // This name is the node's name, the widget's identifier and the key within each value
        // name, so all three must stay the same for the labels to show their own row's boost.
        string name = $"Row{index}";
        string value(string part) => WidgetActiveBoost.value_name(name, part);
        // Starts disabled and is handed to the widget. The time label is tinted with its From
        // colour, so the fade begins without a jump.
        TweenColor fade = new() { From = Palette.Green.Dark, To = Palette.Gray, Duration = 0.3f, Enabled = false };
        SceneObject price = button("Extend", WidgetActiveBoost.PURCHASE_CALLBACK, Palette.Gold, Premium.Icon, 210, 104)
            .showing(value("Cost.Premium")).ignoring_double_clicks();
        SceneObject offer = node("Offer", price.at(0, -20),
            label("", Lettering.Caption.sized(32), 210).at(0, 58).showing(value("DisplayDuration"), "+{0}"));
        return sprite(Art.Card, CONTENT_WIDTH, ROW_HEIGHT - 12).named(name).with(
            new WidgetActiveBoost
            {
                m_widget_identifier = name, m_tween_label_timer = fade, m_time_extended_flyoff = Ids.of(FlyoffContent.TEXT),
            },
            icon("", 128).at(-306, 4).showing_sprite(value("SpriteName")),
            label("", Lettering.Heading.sized(44), 380, align: Pivot.Left).at(-40, 60).showing(value("DisplayName")),
            label("", Lettering.Caption.sized(29), 380, 70, Pivot.Left).at(-40, 4).showing(value("InfoText")),
            label("", Lettering.Heading.sized(40), 380, align: Pivot.Left).at(-40, -56).tinted(fade.From).with(fade)
                .showing(value("TimeRemaining")).when(value("IsActive")),
            // A boost that is not running has no time left to count down, rather than a row of noughts.
            label("Not running", Lettering.Caption.sized(34), 380, align: Pivot.Left).at(-40, -56).unless(value("IsActive")),
            offer.at(266, 0).when(value("CanPurchase")));
    }
}
