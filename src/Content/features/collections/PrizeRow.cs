/*
 * Builds one row of the prizes list as a tree of nodes whose texts, visibility and clicks are
 * bound by name, so no game state is read here. An instance exists only to hold the row's id:
 * build makes it, row() hangs an unlocked and a locked face under one widget, and own() forms the
 * bound names from that id. The unlocked face joins the tier button, the prize slots with their
 * tallies and the upgrade button; both faces draw their prizes through picture_of.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>A row of the prizes screen: a line's tier and its four prizes, or a glimpse of them behind a lock.</summary>
sealed class PrizeRow
{
    /// <summary>
    /// PITCH is also the cell height of the screen's grid, so a card is 16 shorter than its cell
    /// and leaves that gap to the next row.
    /// </summary>
    public const float WIDTH = 1020, PITCH = 330, HEIGHT = PITCH - 16;

    const float SLOT = 186, SLOT_Y = -30, TITLE_Y = 104;

    /// <summary>
    /// Rows count from 0, so the first one's names read "PrizeScreen.Row0.IsUnlocked" and so on.
    /// </summary>
    readonly string m_id;

    PrizeRow(int number) => m_id = $"Row{number}";

    public static SceneObject build(int number) => new PrizeRow(number).row();

    /// <summary>
    /// Centres lie 196 apart, at -194, 2, 198 and 394 for prizes 0 to 3. The last well ends at 487,
    /// inside the card's half width of 510.
    /// </summary>
    static float slot_x(int prize) => -194 + prize * (SLOT + 10);

    /// <summary>The full name of one of this row's values or callbacks.</summary>
    string own(string name) => $"PrizeScreen.{m_id}.{name}";

    SceneObject row() => node(m_id, new WidgetCollectionsPrizeLine { Identifier = m_id },
        unlocked().when(own("IsUnlocked")), locked().unless(own("IsUnlocked")));

    /// <summary>
    /// Kit.row is written in full because this class's own row() hides the imported one.
    /// </summary>
    SceneObject unlocked() => sprite(Art.Card, WIDTH, HEIGHT).named("Unlocked").with(
        Kit.row(18,
                words("", Lettering.Heading.sized(54)).showing(own("CollectionName")),
                sprite(Art.Badge, 130, 58).with(label("NEW", Lettering.Small.sized(32).on(Palette.Red), 104).at(0, 2)).pulsing()
                    .when(own("NewBadge")))
            .change<UITable>(table => table.Pivot = Pivot.Left).at(-470, TITLE_Y),
        tier().at(-396, SLOT_Y),
        node("Prizes", Enumerable.Range(0, Collection.COLLECTION_SIZE).Select(prize => slot(prize).at(slot_x(prize), SLOT_Y))),
        node("Upgrade", button("Upgrade", own("on_upgrade_button_clicked"), width: 280, height: 92)).pulsing(0.05f)
            .at(346, TITLE_Y + 8)
            .when(own("UpgradeAvailable")));

    /// <summary>
    /// Shares its callback with the prize slots and passes 0, which is why they pass their index
    /// plus one.
    /// </summary>
    SceneObject tier() => pressable($"{m_id}Tier", sprite(Art.button(Palette.Purple), SLOT - 10, SLOT + 4).with(
            icon(Icons.Star, 112).at(0, 36).when(own("TierLevel")),
            PrizeDialogs.empty_star(112).at(0, 36).unless(own("TierLevel")),
            label("", Lettering.Small.sized(36).on(Palette.Purple), 150).showing(own("TierLevel"), "Tier {0}").at(0, -40),
            icon(Icons.Gem, 76).at(-62, 70).with(label("", Lettering.Small.sized(30), 70)
                .showing(own("PlatinumTierCount"), "+{0}"))
                .when(own("PlatinumTierCount")),
            icon(Icons.Gift, 72).at(66, 74).pulsing(0.12f).when(own("OfferAvailable"))))
        .calls(own("on_select_prize_button_clicked"), 0);

    /// <summary>
    /// The index shifts by one: prize 0 reads PrizeCount0, but it is named Prize1, sends 1 when
    /// pressed and is framed when CurrentSelection is 1.
    /// </summary>
    SceneObject slot(int prize)
    {
        var count = own($"PrizeCount{prize}");
        return pressable($"{m_id}Prize{prize + 1}", sprite(Art.Well, SLOT, SLOT + 4).with(
                sprite(Art.button(Palette.Teal), SLOT + 4, SLOT + 8).when_equal(own("CurrentSelection"), prize + 1)
                    .when("CollectionsManagerUI.IsPrizeSelected"),
                picture_of(prize, 1).at(0, 18).when(count),
                picture_of(prize, 0.38f).at(0, 18).unless(count),
                tally(count, own($"PrizesNeeded{prize}"), own($"PrizeReqsMet{prize}")).at(0, -78),
                icon(Icons.Star, 44).at(-66, 68).when_above(own($"PrizeRarity{prize}"), (int)Rarity.Uncommon),
                icon(Icons.Star, 44).at(-66, 32).when_above(own($"PrizeRarity{prize}"), (int)Rarity.Rare)))
            .calls(own("on_select_prize_button_clicked"), prize + 1);
    }

    /// <summary>
    /// How many are held, as a player reads it at once: "x3" on green once the line has what it needs, else how many more
    /// it needs. Held over needed, "3/1" read as a fraction.
    /// </summary>
    static SceneObject tally(string count, string needed, string met)
    {
        SceneObject words() => label("", Lettering.Small.sized(34), 132).at(0, 2);
        // The conditions let just one of the three labels show. With 3 needed and the line's need
        // unmet, none held reads "Need 3" and two held read "2 of 3".
        return sprite(Art.Track, 148, 52).with(
            sprite(Art.bar(Palette.Green), 140, 42).at(0, 1).when(met),
            words().showing(count, "x{0}").when(met),
            words().showing(needed, "Need {0}").unless(met).unless(count),
            words().showing_all("{0} of {1}", count, needed).unless(met).when(count));
    }

    SceneObject locked() => sprite(Art.DarkWell, WIDTH, HEIGHT).named("Locked").with(
        label("", Lettering.Number.sized(52), 480, align: Pivot.Left).showing(own("CollectionName")).at(-230, TITLE_Y),
        label("", Lettering.Small.golden(), 420, align: Pivot.Right).showing(own("UnlockLevel"), "Unlocks at level {0}")
            .at(260, TITLE_Y),
        icon(Icons.Lock, 132).at(-396, SLOT_Y - 6),
        node("Prizes", Enumerable.Range(0, Collection.COLLECTION_SIZE)
            .Select(prize => picture_of(prize, 0.5f).at(slot_x(prize), SLOT_Y - 6))));

    /// <summary>
    /// The PrizelineScreen transform is the one for which each prize carries a rotation that undoes
    /// its recline, so it stands upright here.
    /// </summary>
    SceneObject picture_of(int prize, float alpha) =>
        area(0, 0, Bind.display(own($"PrizeObject{prize}"), 0.8f, DisplayTransformType.PrizelineScreen))
            .change<UIWidget>(widget => widget.Alpha = alpha);
}
