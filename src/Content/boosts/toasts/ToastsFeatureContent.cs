[assembly: CoinShover.Feature(typeof(CoinShover.Content.ToastsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The toasts' buttons in the HUD's top corners, and their timers with the premium items.</summary>
sealed class ToastsFeatureContent : ContentFeature
{
    public override IEnumerable<SceneObject> hud_top_parts() => ToastsContent.buttons();

    public override IEnumerable<SceneObject> premium_item_helpers() => ToastsContent.timers();

    public override IEnumerable<SceneObject> premium_items() => [GoldenOfferContent.item()];

    /// <summary>The golden offer's reminders, which open the boosts dialog and its way to the offer.</summary>
    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("GoldenBoostOfferAvailable", 0, "A new Golden Offer!", "Three boosts in one are waiting for you.",
            opens: "Boost"),
        NotificationTable.row("GoldenBoostOfferForgotRewardMember", 0, "Your Golden Offer is waiting!",
            "VIP Gold: your free Golden Offer is still there. Claim it!", opens: "Boost"),
        NotificationTable.row("GoldenBoostOfferAvailableMember", 0, "A free Golden Offer!",
            "VIP Gold: today's Golden Offer is yours. Come and claim it!", opens: "Boost"),
    ];
}
