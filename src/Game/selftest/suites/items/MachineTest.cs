namespace CoinShover;

/// <summary>The bare machine that suites load when they need one to be current. It has neither coins nor prizes.</summary>
public sealed class MachineTest : Machine
{
    public const string IDENTIFIER = "Test";

    public override SceneObject? get_coin_template_from_type(string group_id, string? item_id) =>
        throw new NotImplementedException();

    public override void spawn_prize() => throw new NotImplementedException();
}
