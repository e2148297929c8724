namespace CoinShover;

/// <summary>Met while the machine's walls are all the way down.</summary>
public sealed class FeaturePrerequisiteCoinWallsInactive : FeaturePrerequisite
{
    public override bool IsMet => MachineProxy.CurrentMachine?.get_coin_wall_status() == CoinWall.WallState.FullyLowered;
}
