namespace CoinShover;

/// <summary>The bare machine that suites load when they need one to be current. It has neither coins nor prizes.</summary>
public sealed class MachineTest : Machine
{
    public const string IDENTIFIER = "Test";

    /// <summary>No coin of any kind: callers treat null as a coin this machine does not have.</summary>
    public override SceneObject? get_coin_template_from_type(string group_id, string? item_id) => null;

    /// <summary>A machine without prize lines has no prize to drop.</summary>
    public override void spawn_prize() { }
}
