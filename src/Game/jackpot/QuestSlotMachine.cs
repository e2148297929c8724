namespace CoinShover;

/// <summary>The daily quest of the jackpot machine: each spin of its slot machine whose result has been handled.</summary>
sealed class QuestSlotMachine(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action finished = count;
        yield return new(() => JackpotSlotMachineUI.on_spin_finished_event += finished,
            () => JackpotSlotMachineUI.on_spin_finished_event -= finished);
    }
}
