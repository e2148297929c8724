/*
 * Builds the scene nodes of a paid membership that runs for a limited time: its manager with
 * offers and perks, the dialog that sells it, and a shop banner. PACKAGES feeds both sides, since
 * manager makes an offer from each row and dialog makes a card from each row, and a card knows its
 * row only by index. The cards and banner keep no state of their own; they bind to values and
 * callbacks named after ID and ".Membership", so the banner swaps its button for the time left as
 * those values change.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>VIP Gold: three packages of days, its perks, and the dialog that sells them.</summary>
static class MembershipContent
{
    public const string DIALOG_PATH = "Dialogs/VIPGold";
    /// <summary>
    /// Besides identifying the membership, this is the first part of the bound names below, as in
    /// "{ID}.Membership.Active"; node, identifier and bindings therefore change together.
    /// </summary>
    const string ID = TimeBasedMembershipManager.VIP_GOLD;
    /// <summary>
    /// In seconds, 86,400, because perk passes it on as m_reset_time_in_seconds; the Hours of
    /// PACKAGES are in another unit.
    /// </summary>
    const int DAY = 24 * 60 * 60;
    /// <summary>
    /// The 36 is the two gaps of 18 that dialog's row leaves between three cards, so cards and gaps
    /// together fill CONTENT_WIDTH exactly. A fourth package would need both the 3 and the 36
    /// changed.
    /// </summary>
    const float PACKAGE_WIDTH = (CONTENT_WIDTH - 36) / 3;

    /// <summary>The offers that buy its time: the offer's name, the store's product, its price, and the hours it adds.</summary>
    public static readonly (string Offer, string Product, string UsdPrice, int Hours)[] PACKAGES =
    [
        ("membership.vipgold.week", "vipgold.7", "4.99", 168),
        ("membership.vipgold.twoweeks", "vipgold.14", "8.99", 336),
        ("membership.vipgold.month", "vipgold.30", "14.99", 720),
    ];

    /// <summary>What a member gets, as the dialog tells it.</summary>
    static readonly (string Icon, string Text)[] PERKS =
    [
        (Icons.Wheel, "A free spin of the fortune wheel every day"),
        (Icons.Clock, "Twice the coins back while you are away"),
        (Icons.Chest, "A golden chest beside every reward chest"),
        (Icons.Gift, "A golden box with every mystery box"),
        (Icons.Rocket, "A golden boost offer, free every day"),
    ];

    /// <summary>
    /// The offers are made in the order of PACKAGES, which is what lets a card refer to its offer
    /// by index. The perks here and the sentences in PERKS are separate lists: the multiplier of 2,
    /// for example, is what the dialog calls "Twice the coins", so a change to one has to be made
    /// in the other.
    /// </summary>
    public static SceneObject manager() =>
        node("TimeBasedMembershipManager", new TimeBasedMembershipManager()).with(
            node(ID, new TimeBasedMembership
            {
                m_identifier = ID,
                m_offers = [.. PACKAGES.Select(package => new TimeBasedMembershipIAPOffer(package.Offer, package.Hours))],
                m_membership_purchase_dialog = Ids.of(DIALOG_PATH),
            }).with(
                perk(ItemMetaDataTypeID.SpinWheelTokenBalance, new RewardWheelToken
                {
                    m_identifier = "MemberSpin", m_item_meta_data_type_id = ItemMetaDataTypeID.SpinWheelTokenBalance,
                }, DAY, accumulates: true),
                perk(ItemMetaDataTypeID.SeasonalPass),
                perk(ItemMetaDataTypeID.OfflineRegenMultiplier, new RewardOfflineRegenMultiplier
                {
                    m_identifier = "OfflineRegen", m_item_meta_data_type_id = ItemMetaDataTypeID.OfflineRegenMultiplier,
                    m_amount_per_level = [2],
                }),
                golden_perk(),
                perk(ItemMetaDataTypeID.SuspendInternalInterstitials),
                perk(ItemMetaDataTypeID.GoldenMysteryBoxActivation),
                perk(ItemMetaDataTypeID.GoldenRewardedChestActivation)));

    /// <summary>A golden offer each day, its rewards drawn as the offer draws them and kept under the same keys.</summary>
    static SceneObject golden_perk()
    {
        (SceneObject[] lists, RewardGoldenOfferEffect reward) = GoldenOfferContent.reward_with_lists();
        // The lists come back together with the reward that draws on them, and are hung below the
        // perk's node so that they belong to the same tree as the reward.
        return perk(ItemMetaDataTypeID.BoostGoldenOfferEffect, reward, DAY).with(lists);
    }

    /// <summary>
    /// The same reward object is both a component of the node and the target of m_reward, so there
    /// is one instance to configure. A perk that is only a switch passes no reward, and m_reward
    /// stays null; one that names no period keeps -1.
    /// </summary>
    static SceneObject perk(ItemMetaDataTypeID id, RewardBase? reward = null, int period = -1, bool accumulates = false) =>
        node(id.ToString(), reward, new MembershipReward
        {
            m_reward_id = id, m_reward = reward, m_reset_time_in_seconds = period, m_accumulate_over_resets = accumulates,
        });

    /// <summary>
    /// Kit is named outright because this class has a dialog method too, which would hide the
    /// statically imported one and take no arguments.
    /// </summary>
    public static SceneObject dialog() =>
        Kit.dialog("VIP Gold", Palette.Gold, "CloseDialog",
            row(20, glow(150).with(icon(Icons.Crown, 140)).pulsing(0.04f, 1.4f),
                label("Become a member and play in style!", Lettering.Heading.sized(48), CONTENT_WIDTH - 200, 140)),
            well(PERKS.Select(perk => row(18, icon(perk.Icon, 76),
                label(perk.Text, Lettering.Body.sized(38), CONTENT_WIDTH - 180, 84, Pivot.Left)))),
            row(18, PACKAGES.Select((package, index) => package_card(index))))
        .as_dialog("VIPGoldMembership");

    /// <summary>The shop's way to the membership once it is unlocked, and the time left while it runs.</summary>
    public static SceneObject shop_banner() =>
        column(0,
            button("VIP Gold", $"{ID}.Membership.OpenMembershipPurchaseDialog", Palette.Gold, Icons.Crown, CONTENT_WIDTH, 120)
                .named("VIPGoldButton").unless($"{ID}.Membership.Active"),
            sprite(Art.Card, CONTENT_WIDTH, 110).named("VIPGoldActive").with(
                    icon(Icons.Crown, 84).at(56 - (CONTENT_WIDTH / 2), 2),
                    label("", Lettering.Body.sized(40), CONTENT_WIDTH - 160).showing($"{ID}.Membership.TimeRemaining", "VIP Gold time left: {0}")
                        .at(40, 2))
                .when($"{ID}.Membership.Active"))
        .when($"{ID}.Membership.Available");

    /// <summary>
    /// The index must be a position in PACKAGES: it picks the values that are shown and is also the
    /// parameter of the purchase, so what a card shows and what it buys stay together.
    /// </summary>
    static SceneObject package_card(int index)
    {
        // For the second package this ends in "IAP1", giving "IAP1.DayCount" and "IAP1.Cost". The
        // crown grows with the same index: 90, 104, then 118.
        string values = $"{ID}.Membership.IAP{index}";
        return sprite(Art.Card, PACKAGE_WIDTH, 330).named($"Package{index}").with(
            icon(Icons.Crown, 90 + (index * 14)).at(0, 96),
            label("", Lettering.Number.sized(64).golden(), PACKAGE_WIDTH - 20).showing($"{values}.DayCount").at(0, 8),
            label("days", Lettering.Caption.sized(32), PACKAGE_WIDTH - 20).at(0, -40),
            button("", null, Palette.Green, width: PACKAGE_WIDTH - 30, height: 96)
                .named($"BuyPackage{index}").calls($"{ID}.Membership.IAPPurchase", index)
                .showing($"{values}.Cost").at(0, -110));
    }
}
