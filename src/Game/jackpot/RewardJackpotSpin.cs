namespace CoinShover;

/// <summary>Spins of the jackpot machine's slot machine; nothing in the regular edition.</summary>
public sealed class RewardJackpotSpin : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Slot Spin", "Slot Spins");

    protected override void give_reward_internal(int level)
    {
        if (!JackpotEdition.IsPlayed)
            return;
        int spins = get_reward_amount(level);
        // Earned on another machine, the spins wait in the save for the slot machine's next load.
        if (MachineProxy.CurrentMachineNameEnum != MachineNames.Jackpot || JackpotSlotMachine.Instance.live() is not { } slots)
        {
            JackpotSlotMachine.add_saved_spins(spins);
            return;
        }
        slots.add_spins(spins);
        JackpotCameraAnimation.Instance.live()?.play_main_screen_to_slot_machine(false);
    }
}
