namespace CoinShover;

/// <summary>The trigger volume over the playfield that tells a falling coin it has landed.</summary>
public sealed class CoinLandingTrigger : Component
{
    protected override void on_trigger_enter(Collider other) => other.get_component<Rizi>()?.do_coin_landed_effects();
}
