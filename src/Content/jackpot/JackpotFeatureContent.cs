[assembly: CoinShover.Feature(typeof(CoinShover.Content.JackpotFeatureContent))]

namespace CoinShover.Content;

/// <summary>The jackpot machine in the game's shared screens.</summary>
sealed class JackpotFeatureContent : ContentFeature, IMachineSounds
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() => JackpotSounds.recipes();

    public MachineNames Machine => MachineNames.Jackpot;

    public Dictionary<Sound.SoundFX, Recipe> machine_sounds() => JackpotSounds.machine();

    /// <summary>On the jackpot machine, the slot machine's round button floats above the dock's last tile.</summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("SlotMachine", After: Hud.SPEED), Kit.area(0, Hud.TILE,
            Kit.icon_button(JackpotScreens.SPIN_ICON, "OnSpinButtonClicked", Palette.Purple, 150).named("SlotMachine")
                .change<OnClickUseCallbackRegistry>(click => click.m_use_default_registry = true)
                .with(Kit.label("", Lettering.Small.sized(34), 160).showing(JackpotSlotMachine.SPINS_NAMED_VALUE, "Spins {0}").at(0, -62))
                .at(-108, 190).when(JackpotSlotMachine.IS_AVAILABLE_NAMED_VALUE))),
    ];
}
