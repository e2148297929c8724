/*
 * Builds the festival's two views, which hold no state of their own and read live values by string
 * key. The HUD tile opens the objectives dialog through a callback, and the dialog is registered
 * under a path that the event manager refers to by id. In the dialog, each row carries a
 * WidgetObjectiveTier, and the row's labels, bars and claim buttons use keys made from that
 * widget's identifier and row name. The two sides must agree on these names, or the row shows
 * nothing useful.
 */
using static CoinShover.Content.Kit;
using static CoinShover.SpinWheelEventManager;

namespace CoinShover.Content;

/// <summary>The festival wheel's objectives screen and its button over the HUD.</summary>
static class SpinWheelEventScreens
{
    public const string OBJECTIVES_PATH = "Dialogs/SpinWheelEventObjectives", ROW_IDENTIFIER = "SpinWheelEventObjective";

    const string SCREEN = SpinWheelEventObjectivesUI.SCREEN_IDENTIFIER;
    /// <summary>
    /// OBJECTIVES has to match the objectives per tier in SpinWheelEventContent's ladder, now
    /// three. VISIBLE_ROWS sets only the height of the list.
    /// </summary>
    const int VISIBLE_ROWS = 3, OBJECTIVES = 3;
    /// <summary>
    /// ROW_HEIGHT is the distance from row to row; the card is drawn 14 shorter, at 316, which
    /// leaves the gap between rows.
    /// </summary>
    const float ROW_HEIGHT = 330, CELL = 170;

    public static void register(Catalog catalog) => catalog.add(OBJECTIVES_PATH, objectives);

    /// <summary>
    /// It floats above the shake meter while the festival shows, pulsing while a claim waits or the festival is about to
    /// start or has ended; the points held sit under it.
    /// </summary>
    public static (Place Place, SceneObject Tile) tile()
    {
        // A function and not a shared object, because the tile needs two copies: one pulsing and
        // one still, shown under opposite conditions so that one is visible at a time.
        SceneObject button(string name) => icon_button(Icons.Wheel, null, Palette.Pink, 150).named(name)
            .calls(OPEN_OBJECTIVES_FROM_HUD_CALLBACK, (int)ClickCallbackSource.HUD);
        var holder = node("FestivalButton",
                rays(260, Palette.Pink.Light).when(HAS_CLAIMABLE_REWARDS),
                button("Festival").pulsing(0.07f, 0.7f).when(PULSE_HUD_BUTTON),
                button("Festival").unless(PULSE_HUD_BUTTON),
                badge().at(54, 54).when(HAS_CLAIMABLE_REWARDS),
                // Named under it as the other round buttons are, with its points over it.
                label("Festival", Lettering.Small.sized(36), 140).at(0, -64),
                sprite(Art.Plaque, 150, 56).at(0, 78).with(row(4, icon(Icons.Star, 40),
                    label("0", Lettering.Small.sized(38), 100).counting(FESTIVAL_POINTS))))
            .when(IS_VISIBLE);
        // Repeats the meter's width by hand, so it must follow if the meter is resized.
        const float SHAKE_METER_WIDTH = 420;
        // The area has no width, so the tile takes no room in its row. The button is moved 420 / 2
        // + 6 = 216 to the left, over the meter, and raised by 190.
        return (new Place("FestivalWheel", After: Hud.SHAKE_METER), area(0, Hud.TILE, holder.at(-(SHAKE_METER_WIDTH / 2 + 6), 190)));
    }

    /// <summary>The festival's grand prize and points over its ladder; a tier's objectives in a row, its own reward at the left.</summary>
    static SceneObject objectives()
    {
        const float HEIGHT = VISIBLE_ROWS * ROW_HEIGHT;
        // Builds Row0 to Row4, two more than the view holds, whatever the ladder's length. The
        // offset is (990 - 330) / 2 = 330: the first row's centre sits there, and its top edge,
        // 495, meets the top of the list.
        var rows = node("Rows", new UIGrid { Vertical = true, CellHeight = ROW_HEIGHT })
            .with(Enumerable.Range(0, VISIBLE_ROWS + 2).Select(tier_row)).at(0, (HEIGHT - ROW_HEIGHT) / 2);
        var list = scroll_view(CONTENT_WIDTH, HEIGHT, rows);
        // The dialog's back callback is named from the same identifier, so the two must change
        // together.
        var screen = new SpinWheelEventObjectivesUI { m_identifier = SCREEN };
        // NO_NEXT_PRIZE is the value that POINTS_TO_NEXT takes when no prize is left. The second
        // line's bound lies 1000 lower so that this value passes it. Real distances must stay
        // below that bound, or both lines would show; the ladder ends at 4000.
        return dialog("Festival Prizes", Palette.Pink, $"{SCREEN}.on_back_pressed_receiver",
                header(),
                list.with(new UIScrollableBase { m_scroll_view = list.the<UIScrollView>(), m_center = list.Transform, m_scroll_speed = 12, m_scroll_min_dy = 4 }, screen),
                area(CONTENT_WIDTH, 90,
                    row(12, icon(Icons.Wheel, 64), label("Spin the festival wheel for points!", Lettering.Small.sized(38), 660, 80, Pivot.Left))
                        .when_below(POINTS_TO_NEXT, NO_NEXT_PRIZE),
                    row(12, icon(Icons.Trophy, 64), label("Every prize is yours: claim them all!", Lettering.Small.sized(38), 660, 80, Pivot.Left))
                        .when_above(POINTS_TO_NEXT, NO_NEXT_PRIZE - 1000)))
            .as_dialog("SpinWheelEventObjectives");
    }

    /// <summary>
    /// The points line is hidden once no prize is left, since it would otherwise print the
    /// NO_NEXT_PRIZE number as a distance.
    /// </summary>
    static SceneObject header() => row(24,
        area(150, 150, glow(200, Palette.Gold.Light.with_alpha(0.6f)), icon(Icons.Trophy, 120).pulsing(0.05f, 1.2f)),
        column(4,
            label("Festival Wheel", Lettering.Title.sized(54).golden(), 420),
            row(10, icon(Icons.Clock, 44), label("", Lettering.Small.sized(34), 330, align: Pivot.Left).showing("SpinWheelEvent.TimeRemaining", "Ends in {0}")),
            label("", Lettering.Small.sized(36), 460).showing(POINTS_TO_NEXT, "{0:n0} points to the next prize").when_below(POINTS_TO_NEXT, NO_NEXT_PRIZE)),
        sprite(Art.Card, 170, 96).with(row(6, icon(Icons.Star, 56), label("", Lettering.Number.sized(46), 100).counting(FESTIVAL_POINTS))));

    /// <summary>One tier: its reward and progress at the left, its objectives beside it.</summary>
    static SceneObject tier_row(int index)
    {
        var name = $"Row{index}";
        // Entry 0 is the tier itself and entries 1 to 3 are its objectives. The identifier and
        // name must equal those set on the widget below.
        string value(int entry, string suffix) => WidgetObjectiveTier.entry_value(ROW_IDENTIFIER, name, entry, suffix);
        // One callback serves the whole row; the entry number handed to claim_or_done beside it
        // tells which prize is claimed.
        var claim = WidgetObjectiveTier.claim_callback(ROW_IDENTIFIER, name);

        var own = column(8,
            label("", Lettering.Small.sized(38), 150).showing(value(0, "CurrentProgress")),
            SeasonalScreens.reward_icon(value(0, "RewardAtlasName"), value(0, "RewardSpriteName"), 100),
            label("", Lettering.Number.sized(40), 150).showing(value(0, "StandardRewardAmount"), "x{0}"),
            SeasonalScreens.claim_or_done(value(0, "IsClaimable"), value(0, "HasClaimed"), claim, 0, 140));
        // While an objective is claimable its progress bar is hidden, because the claim button
        // takes the same 70 high area.
        var cells = row(8, Enumerable.Range(1, OBJECTIVES).Select(entry => column(6,
            row(4, icon(Icons.Star, 34), label("", Lettering.Small.sized(34), 110).showing(value(entry, "RequiredPoints"))),
            SeasonalScreens.reward_icon(value(entry, "RewardAtlasName"), value(entry, "RewardSpriteName"), 90),
            label("", Lettering.Number.sized(38), CELL).showing(value(entry, "StandardRewardAmount"), "x{0}"),
            area(CELL, 70,
                bar(0, Palette.Pink, CELL - 10, 36).filling(value(entry, "CurrentProgressPercent")).unless(value(entry, "IsClaimable")),
                SeasonalScreens.claim_or_done(value(entry, "IsClaimable"), value(entry, "HasClaimed"), claim, entry, CELL - 8)))));
        // The widget counts OBJECTIVES + 1 = 4 entries because the tier's own prize is entry 0.
        // Shown and Hidden test the same IsRevealed key in opposite ways, so one of them is
        // visible at a time. The hidden plaque is 318 high, just over the card's 316, so it covers
        // the card, and it blocks presses.
        return sprite(Art.Card, CONTENT_WIDTH, ROW_HEIGHT - 14).named(name).with(
            new WidgetObjectiveTier
            {
                m_identifier = ROW_IDENTIFIER, m_widget_identifier = name, m_num_objectives = OBJECTIVES + 1,
                m_comparison_resource_type = PlayerResourceType.FestivalWheelEventCurrency,
            },
            // A tier still hidden shows its lock alone, with nothing of its own under it.
            node("Shown", label("Tier Prize", Lettering.Heading.sized(36), 200).at(-290, 126), own.at(-290, -18), cells.at(100, -6))
                .when($"{ROW_IDENTIFIER}.{name}.IsRevealed"),
            node("Hidden", sprite(Art.Plaque, CONTENT_WIDTH - 4, ROW_HEIGHT - 12).blocking(),
                    row(14, icon(Icons.Lock, 90), label("", Lettering.Title.sized(48), 520).showing(value(0, "RequiredPoints"), "Reach {0} points!")))
                .unless($"{ROW_IDENTIFIER}.{name}.IsRevealed"));
    }
}
