/*
 * Scales the friction of shared physics materials for the length of a use and puts it back
 * afterwards. The init method records each material's friction, and set_frozen works out both
 * states from that record, so init has to come before the first freeze. The routine adds sound and
 * animation around the countdown inherited from the base class, and the machine identifier it
 * stores carries over from one use to the next.
 */
namespace CoinShover;

/// <summary>Freezes the field for a while, so that everything on it slides more easily.</summary>
public sealed class InstantBoostFrostEffect : InstantBoostWithDuration, INamedValueProvider
{
    public const string FROST_EFFECT_ACTIVATE_ANIMATION = "FrostEffectActivate";
    public const string FROST_EFFECT_DEACTIVATE_ANIMATION = "FrostEffectDeactivate";

    /// <summary>Scales the friction of the materials that the <see cref="PhysicsMaterialSystem"/> shares out.</summary>
    [EditorField] internal float m_friction_multiplier = 1f;

    private (PhysicsMaterial Material, float Friction)[] m_original_friction_values = [];
    private NamedValueBool? m_frost_effect_active;

    /// <summary>The machine that shows the ice, so that a chain of uses freezes it only once.</summary>
    private string m_current_active_effect_machine = "";

    public InstantBoostFrostEffect() => m_duration_in_seconds = 30f;

    public override void init()
    {
        base.init();
        m_original_friction_values =
            [.. PhysicsMaterialSystem.Instance.PhysicMaterials.Select(material => (material, material.DynamicFriction))];
        register_named_values();
    }

    public void register_named_values() =>
        m_frost_effect_active = NamedValueRegistry.Root.set_bool("CraftingEvent.FrostEffect.Active", false);

    protected override void on_activate(Machine machine) => set_frozen(true);

    protected override void on_deactivate(Machine machine) => set_frozen(false);

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        // A further use on the same machine finds its identifier already stored, so the sound and
        // the freezing animation are skipped.
        if (m_current_active_effect_machine != machine.Identifier)
        {
            Sound.Instance.play_sfx(Sound.SoundFX.FrostEffect, allow_overlap: true);
            MachineProxy.CurrentMachine?.play_machine_animation(FROST_EFFECT_ACTIVATE_ANIMATION);
            m_current_active_effect_machine = machine.Identifier;
        }

        yield return base.on_activate_routine(machine);

        // While more uses are pending here the identifier stays, which keeps the ice up between
        // them.
        if (get_pending_boosts_for_machine_id(machine.Identifier) <= 0)
        {
            m_current_active_effect_machine = "";
            MachineProxy.CurrentMachine?.play_machine_animation(FROST_EFFECT_DEACTIVATE_ANIMATION);
        }
    }

    protected override void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        // Forgetting the identifier lets a use that starts after a machine is set show the ice
        // again, even on the same machine.
        m_current_active_effect_machine = "";
        base.on_post_machine_set_listener(machine, load_source);
    }

    private void set_frozen(bool frozen)
    {
        m_frost_effect_active.set_value(frozen);
        // Starting from the recorded friction keeps repeated freezes from compounding: 0.4 with a
        // multiplier of 0.5 gives 0.2 each time, and thawing gives 0.4.
        foreach (var (material, friction) in m_original_friction_values)
            material.DynamicFriction = frozen ? friction * m_friction_multiplier : friction;
    }
}
