[assembly: CoinShover.Feature(typeof(CoinShover.Content.RewardsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The fortune wheel's button over the HUD's dock, and the rewards in the level-up prompt.</summary>
sealed class RewardsFeatureContent : ContentFeature
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() => WheelSounds.recipes();

    /// <summary>
    /// The dock is full, so the wheel's round button takes no room in it: it floats above the first tile, and opens the
    /// wheel on the face last played.
    /// </summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Wheel"), Kit.area(0, Hud.TILE,
            Kit.icon_button(Icons.Wheel, null, Palette.Purple, 150).named("Wheel")
                .calls("SpinWheel.on_show_spin_wheel_screen_receiver", (int)SpinWheelMode.Standard)
                .with(Kit.label("Spin", Lettering.Small.sized(38), 150).at(0, -64))
                .with(Kit.badge().at(54, 54).when(MenuNotifications.name_of(MenuNotifications.Badge.SpinWheel)))
                .at(108, 190).when("SpinWheel.SpinWheelScreenButtonVisible"))),
    ];

    /// <summary>Spins for each face of the wheel, by the names that its remote texts give by default.</summary>
    public override IEnumerable<(string Name, string Product, string UsdPrice)> store_offers() =>
    [
        (ABVariables.SPIN_WHEEL_IAP_DAILY_PRODUCT_ID.Default, "wheelspins.daily.15", "4.99"),
        (ABVariables.SPIN_WHEEL_IAP_PREMIUM_PRODUCT_ID.Default, "wheelspins.premium.10", "9.99"),
        (ABVariables.SPIN_WHEEL_IAP_EVENT_PRODUCT_ID.Default, "wheelspins.festival.15", "4.99"),
    ];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.MysteryBox, m_sprite_name = MysteryBoxModel.ICON, m_text = "Mystery Box" },
        new() { m_unlock_type = ProgressionUnlockType.SpinWheel, m_sprite_name = Icons.Wheel, m_text = "Fortune Wheel" },
    ];

    /// <summary>
    /// A spin held when the player leaves is told of a few hours later, and a video spin some hours after it can be
    /// watched; a tap opens the daily wheel.
    /// </summary>
    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("SpinWheel", 14400, "A free spin for you!",
            "Watch a short video and spin the fortune wheel for free.", opens: "SpinWheel"),
        NotificationTable.row("SpinWheelAvailable", 10800, "Your free spin is waiting!",
            "The fortune wheel is ready. Where will it stop this time?", opens: "SpinWheel"),
    ];
}
