[assembly: CoinShover.Feature(typeof(CoinShover.Content.MiniGamesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The mini-games in the game's shared screens.</summary>
sealed class MiniGamesFeatureContent : ContentFeature
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() =>
        new([.. SlotSounds.recipes(), .. DrumSounds.recipes(), .. ScratchOffSounds.recipes(), .. BalloonPopSounds.recipes()]);

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.ScratchOff, m_sprite_name = Icons.Ticket, m_text = "Scratch-Off" },
    ];

    /// <summary>
    /// On the chip machine, the slot cabinet's round button floats above the dock's last tile, as the wheel's does above its
    /// first.
    /// </summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Slots", After: "SlotMachine"), Kit.area(0, Hud.TILE,
            Kit.icon_button(SlotsContent.SPIN_ICON, "OnSpinButtonClicked", Palette.Red, 150).named("Slots")
                .change<OnClickUseCallbackRegistry>(click => click.m_use_default_registry = true)
                .with(Kit.label("", Lettering.Small.sized(38), 160).showing($"{ChipShoverMachine.SLOT_GAME_NAME}.ConsumableCount",
                    "Slots {0}").at(0, -64))
                .at(-108, 190).when(MiniGameManager.SLOTS_AVAILABLE))),
    ];

    public override IEnumerable<SceneObject> premium_items() => SlotsContent.spin_items();

    public override IEnumerable<BoostOffer> boost_offers() =>
    [
        new(ChanceChipPremiumItem.IDENTIFIER, "Chance Chip", Icons.Crown, "A roll of the prize drum.",
            "The prize drum rolls at once, and every roll wins: chips, Shover Dollars or the jackpot!",
            // Elsewhere there is no drum to roll: the row would offer it for nothing, and do nothing.
            IncentiveRewardType.Invalid, () => new ChanceChipPremiumItem { m_valid_machines = [MachineNames.ChipShover] },
            ShownOn: MachineType.Second),
    ];
}
