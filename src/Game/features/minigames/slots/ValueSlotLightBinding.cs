namespace CoinShover;

/// <summary>Switches its object's cabinet light from a named value, as a source with its reference value for an id.</summary>
public sealed class ValueSlotLightBinding : ValueBoolBinding
{
    protected override void trigger_binding(SceneObject target, bool result) =>
        target.get_component<MiniGameSlotsLight>()?.set_light_enabled(result, Maths.round_to_int(m_reference_value));
}
