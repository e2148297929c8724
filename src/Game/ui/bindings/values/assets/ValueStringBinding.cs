/*
 * Passes a bound text on to trigger_binding, which a subclass overrides to act on it. Changes,
 * enabling and a value of the wrong kind all go through set_value.
 */
namespace CoinShover;

/// <summary>Hands a text to a subclass; the empty text while there is none.</summary>
public class ValueStringBinding : ValueBindingBase<string>
{
    protected override bool BindsWhenCreated => false;

    public string calc_parameter_state() => Content ?? "";

    public void set_value(string text) => trigger_binding(SceneObject, text);

    public void set_value(SceneObject target, string text) => trigger_binding(target, text);

    public override void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.warning("Invalid m_named_value!");
    }

    protected virtual void trigger_binding(SceneObject target, string text) { }

    protected override void on_value_changed_listener() => set_value(calc_parameter_state());

    protected override void on_wrong_kind() => set_value("");

    /// <summary>
    /// Pushes the current text again at each enabling, so an override must bear repeats.
    /// </summary>
    protected override void on_enable() => on_value_changed_listener();
}
