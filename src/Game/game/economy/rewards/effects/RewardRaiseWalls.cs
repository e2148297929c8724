namespace CoinShover;

/// <summary>Raises the walls once, whatever its amount.</summary>
public sealed class RewardRaiseWalls : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Raise Wall", "Raise Wall");

    protected override void give_reward_internal(int level) => MachineProxy.CurrentMachine?.raise_walls();
}
