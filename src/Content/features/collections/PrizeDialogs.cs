/*
 * Builds the two dialogs that the collections manager's display takes as templates, and registers
 * the star that flies when a tier is bought. Both are static trees of scene objects: labels, stars
 * and buttons follow named values at run time, so the wording of a state is fixed here while
 * conditions choose which state shows. The upgrade dialog finds the flying star by its catalog
 * path, which is why the registration and the dialog share one constant.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The dialog that upgrades a prize line, and the one that presents a new line.</summary>
static class PrizeDialogs
{
    const string TIER_FLYOFF = "Flyoffs/PrizeTier";
    const string TIER = "PrizeTierUpgradeUI.PrizeTier", PURCHASED = "PrizeTierUpgradeUI.TierUpgradePurchased";
    /// <summary>
    /// Used once with when and once with unless, so that exactly one of the buy button and the
    /// advice to win more prizes shows.
    /// </summary>
    const string HAS_PRIZES = "CollectionsManagerUI.HasPrizesForUpgrade";

    public static void register(Catalog catalog) => catalog.add(TIER_FLYOFF, () => FlyoffContent.icon(Icons.Star, 150));

    /// <summary>
    /// Takes the number of tiers from the caller, whose tier table sets it, so the row of stars
    /// grows with that table.
    /// </summary>
    public static SceneObject upgrade(int tiers)
    {
        // Kept as an array because the stars are used twice, as targets of the flying star and as
        // the visible row. A lazy query would build a second set, and the star would fly to ones
        // that are not shown.
        SceneObject[] marks = [.. Enumerable.Range(0, tiers).Select(mark)];
        var buy = price_button(
            "BuyUpgrade", "CollectionsManagerUI.UpgradeTierCost", "CollectionsManagerUI.CanAffordUpgradeTier", 400, 136)
            .with(new OnClickUpgradePrizeTier());
        // The nested conditions leave one state at a time: just purchased, next tier already paid
        // for, prizes ready to pay with, or prizes still missing. The stars are centred 83 apart,
        // so five tiers would sit at -166, -83, 0, 83 and 166.
        return dialog("Upgrade", Palette.Purple, "CloseDialog",
                new PrizeTierUpgradeUI
                {
                    m_fly_off_prize_tier_upgrade = Ids.of(TIER_FLYOFF),
                    m_fly_off_tier_targets = [.. marks.Select(star => star.Transform)],
                    m_fly_off_start_position = buy.Transform,
                },
                heading("").showing("CollectionManagerUI.PrizeName"),
                area(CONTENT_WIDTH, 210, glow(640).scaled(1.3f, 0.5f, 1)).with(((string[])["One", "Two", "Three", "Four"])
                    .Select((number, index) =>
                        Bind.display($"CollectionManagerUI.Prize{number}", 0.95f).at((index - 1.5f) * 192, 0))),
                label("", height: 124).showing("CollectionsManagerUI.BonusText"),
                sprite(Art.Well, CONTENT_WIDTH, 128)
                    .with(marks.Select((star, index) => star.at((index - (tiers - 1) / 2f) * 83, 0))),
                area(CONTENT_WIDTH, 260,
                    node("Before",
                        node("ToPay",
                            node("Ready", remark("You have the prizes for the next tier!"), buy.at(0, -60)).when(HAS_PRIZES),
                            done("Win the prizes for the next tier, then come back to unlock it.").unless(HAS_PRIZES))
                            .unless("CollectionsManagerUI.IsNextTierPaidFor"),
                        done("The next tier is unlocked. Collect its prizes!").when("CollectionsManagerUI.IsNextTierPaidFor"))
                        .unless(PURCHASED),
                    done("Tier unlocked!").when(PURCHASED)))
            .as_dialog(CollectionsManagerUI.UPGRADE_DIALOG_NAME);

        static SceneObject remark(string words) => label(words, Lettering.Caption.sized(40), height: 104).at(0, 76);
        // Stands where the buy button would, for the states with nothing to pay, and closes the
        // dialog.
        static SceneObject done(string words) =>
            node("Done", remark(words), button("OK", "CloseDialog", Palette.Blue).at(0, -60));
    }

    public static SceneObject featured_line()
    {
        // Made ahead of the dialog, as its component needs the labels themselves and the layout
        // must hold the same two.
        var (name, description) = (heading(""), label("", height: 124));
        return dialog("New Prizes!", Palette.Pink, "CloseDialog",
                new FeaturedNewPrizeLineDialog
                {
                    m_prize_line_name_ui_label = name.the<UILabel>(),
                    m_prize_line_description_ui_label = description.the<UILabel>(),
                },
                new DialogParamDisplayObjectBinding(),
                showcase(PrizeIcons.turntable(370), 380), name, description,
                text("Have the first one on us!", Lettering.Caption),
                button("Great!", "CloseDialog"))
            .as_dialog("FeaturedNewPrizeLine");
    }

    /// <summary>A button that shows a price in Shover Dollars, in red when the player cannot pay it.</summary>
    public static SceneObject price_button(string name, string price, string affordable, float width, float height) =>
        button("000", icon: Premium.Icon, width: width, height: height).named(name).showing(price)
            .with_on("Label",
                new ValueColorToggleBinding { m_named_value = affordable, m_invert = true, m_toggled_color = Palette.Red });

    /// <summary>The shadow of a star that is still to be earned.</summary>
    public static SceneObject empty_star(float size) => icon(Icons.Star, size).tinted(Color.Black.with_alpha(0.25f));

    /// <summary>
    /// Counts from zero, while the label counts from one: with the tier value at 2, the stars for 0
    /// and 1 are lit, marked 1 and 2, and the rest stay shadows.
    /// </summary>
    static SceneObject mark(int tier) => node("Mark",
        empty_star(76),
        icon(Icons.Star, 84).popping_in().when_above(TIER, tier),
        label($"{tier + 1}", Lettering.Small.sized(34), 44).at(0, -3));
}
