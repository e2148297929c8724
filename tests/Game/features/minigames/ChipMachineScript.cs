namespace CoinShover.Tests;

/// <summary>The start that the chip machine's mini-game tests share.</summary>
static class ChipMachineScript
{
    /// <summary>On the chip machine at level 60, with the lessons out of the way.</summary>
    public const string ON_CHIP_MACHINE = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level 60
        wait 3
        call TutorialManager.dismiss_all_tutorials True
        wait 1
        key Menu
        wait 0.5
        press Switch
        until MachineProxy.CurrentMachineIdentifier ChipShover 10
        wait 1

        """;
}
