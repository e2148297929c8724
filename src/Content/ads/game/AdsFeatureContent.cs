using static CoinShover.Content.Kit;

[assembly: CoinShover.Feature(typeof(CoinShover.Content.AdsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The game's rewarded videos in the shared screens.</summary>
sealed class AdsFeatureContent : ContentFeature
{
    /// <summary>The welcome back's videos: coins, a spin of the wheel, the crafting event's keys and festival spins.</summary>
    public override IEnumerable<(DialogWelcomeBack.ActiveItem Kind, Func<SceneObject> Looks)> welcome_back_items() =>
    [
        (DialogWelcomeBack.ActiveItem.PrimaryCurrencyVideo, () =>
            WelcomeBackDialog.item(icon(Icons.Coins, 180), heading("Free coins!"), text("Watch a short video for 20 coins."))
                .with(button("Watch", null, Palette.Blue, Icons.Video, 300, 100).named("WatchVideo")
                    .calls(AdsFeature.WELCOME_BACK_ADD_COINS_CALLBACK)
                    .at(WelcomeBackDialog.ITEM_WIDTH / 2 - 170, -WelcomeBackDialog.ITEM_HEIGHT / 2 + 40))),
        (DialogWelcomeBack.ActiveItem.CraftingEvent, () =>
            pressable("CraftingEventVideo", WelcomeBackDialog.item(icon("", 180).showing_sprite("CraftingEvent.ChestSprite"),
                    heading("").showing("CraftingEvent.Name"), text("Event keys are falling! Watch a video for keys. Tap here!")))
                .calls(AdsFeature.WELCOME_BACK_CRAFTING_EVENT_KEYS_CALLBACK)),
        (DialogWelcomeBack.ActiveItem.FortuneWheelVideo, () =>
            pressable("SpinWheelVideo", WelcomeBackDialog.item(icon(Icons.Wheel, 180), heading("Fortune Wheel"),
                    text("Spin the wheel for a prize. Tap here!")))
                .calls(AdsFeature.WELCOME_BACK_SPIN_WHEEL_CALLBACK)),
        (DialogWelcomeBack.ActiveItem.FestivalWheelSpinOfferVideo, () =>
            pressable("FestivalSpinVideo", WelcomeBackDialog.item(icon(Icons.Wheel, 180).with(sticker("FREE", 124).at(52, 58)),
                    heading("Festival Wheel"), text("Watch a video for extra festival spins. Tap here!")))
                .calls(AdsFeature.WELCOME_BACK_FESTIVAL_SPIN_CALLBACK)),
    ];
}
