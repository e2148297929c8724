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
        """
        { "Identifier": "GoldenBoostOfferAvailable", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 0, "TextVariables": [],
          "Title": "A new Golden Offer!", "Text": "Three boosts in one are waiting for you.",
          "Action": "OpenDialog", "ActionParameter": "Boost" }
        """,
        """
        { "Identifier": "GoldenBoostOfferForgotRewardMember", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 0, "TextVariables": [],
          "Title": "Your Golden Offer is waiting!", "Text": "VIP Gold: your free Golden Offer is still there. Claim it!",
          "Action": "OpenDialog", "ActionParameter": "Boost" }
        """,
        """
        { "Identifier": "GoldenBoostOfferAvailableMember", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 0, "TextVariables": [],
          "Title": "A free Golden Offer!", "Text": "VIP Gold: today's Golden Offer is yours. Come and claim it!",
          "Action": "OpenDialog", "ActionParameter": "Boost" }
        """,
    ];
}
