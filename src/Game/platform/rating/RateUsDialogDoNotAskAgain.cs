/*
 * Shows or hides the tick and mirrors its state in a named value. A tap changes neither: on_tap
 * only raises the static event, and the tick moves when toggle_box_activation is called. on_create
 * registers the tap callback and creates the named value that later toggles write to.
 */
namespace CoinShover;

/// <summary>The rating dialog's box for "do not ask again". The dialog decides whether a tap ticks it.</summary>
public sealed class RateUsDialogDoNotAskAgain : Component, ICallbackProvider, INamedValueProvider
{
    public const string CALLBACK = "RateUsDialogDoNotAskAgain.OnBoxClicked";

    /// <summary>The tick.</summary>
    [EditorField] internal SceneObject m_box_selected_obj = null!;

    NamedValueBool? m_box_selected;

    /// <summary>With the box's state before the tap.</summary>
    public static event Action<bool>? on_do_not_ask_again_box_clicked_event;

    /// <summary>
    /// Read from the tick object itself, so it follows the scene and not the named value.
    /// </summary>
    public bool BoxSelected => m_box_selected_obj.ActiveSelf;

    public void register_callbacks(bool for_validation) => DefaultCallbackRegistry.Instance.register_callback(CALLBACK, on_tap);

    public void register_named_values() =>
        m_box_selected = NamedValueRegistry.Root.set_bool("RateUsDialogDoNotAskAgain.BoxSelected", false);

    public void toggle_box_activation(bool on)
    {
        m_box_selected_obj.set_active(on);
        m_box_selected.set_value(on);
    }

    protected override void on_create()
    {
        register_callbacks(for_validation: false);
        register_named_values();
    }

    static void on_tap(int index, SceneObject? sender)
    {
        // The handler is static, so the sender tells which box was tapped. A null sender, or one
        // without this component, raises nothing.
        if (sender.live()?.get_component<RateUsDialogDoNotAskAgain>() is { } box)
            on_do_not_ask_again_box_clicked_event?.Invoke(box.BoxSelected);
    }
}
