using System.Globalization;

namespace CoinShover;

/// <summary>The record of one in-house promotion in the main scene: its dialog and its remote-variable name.</summary>
public sealed class InternalInterstitialPromoSerialData : Component, IComposedKeys
{
    static readonly List<InternalInterstitialPromoSerialData> s_serial_data_list = [];

    [EditorField] public string m_identifier = "";
    [EditorField] public string m_ab_variable_name = "";

    /// <summary>The range that the interstitial draws its cooldown from.</summary>
    public IEnumerable<string> ComposedKeys =>
        [string.Format(CultureInfo.InvariantCulture, InternalInterstitialBase.AB_VARIABLE_KEY_COOLDOWN_RANGE, m_ab_variable_name)];
    [EditorField] public ResourceID m_interstitial_resource_id = new();

    protected override void on_create()
    {
        if (get_serial_data(m_identifier) is null)
            s_serial_data_list.Add(this);
    }

    protected override void on_destroy() => s_serial_data_list.Remove(this);

    public static InternalInterstitialPromoSerialData? get_serial_data(string? identifier) =>
        s_serial_data_list.FirstOrDefault(data => data.m_identifier == identifier);
}

/// <summary>
/// An in-house promotion of one of the game's features: a dialog with an activate button, and one that dismisses it
/// after 5 seconds. The promoted feature derives a kind of its own, with its conditions and its action.
/// </summary>
public abstract class InternalInterstitialPromo : InternalInterstitialBase
{
    public enum InterstitialType { CraftingEvent }

    public const float DISMISS_BUTTON_DELAY = 5;
    const string DISMISS_BUTTON_ACTIVE = "InternalInterstitial.{0}.DismissButtonActive";
    const string ACTIVATE = "InternalInterstitial.{0}.Activate", DISMISS = "InternalInterstitial.{0}.Dismiss";

    readonly object m_routine_owner = new();
    ResourceID m_interstitial_resource_id = new();
    NamedValueBool? m_dismiss_button_active;
    DialogBase? m_interstitial_dialog;

    string key(string format) => string.Format(CultureInfo.InvariantCulture, format, Identifier);
    public bool IsDialogOpen => m_interstitial_dialog.is_live();

    protected InternalInterstitialPromo(string identifier)
    {
        m_identifier = identifier;
        if (!Application.IsPlaying || InternalInterstitialPromoSerialData.get_serial_data(Identifier) is not { } data)
            return;
        (m_interstitial_resource_id, m_ab_variable_name) = (data.m_interstitial_resource_id, data.m_ab_variable_name);
        register_callbacks(false);
        register_named_values();
    }

    protected virtual void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(key(ACTIVATE), on_activate_clicked);
        DefaultCallbackRegistry.Instance.register_callback(key(DISMISS), (_, _) => on_dismiss_clicked());
    }

    protected virtual void register_named_values() =>
        m_dismiss_button_active = NamedValueRegistry.Root.set_bool(key(DISMISS_BUTTON_ACTIVE), false);

    public override void show(string? placement_alias, string? placement_id)
    {
        hold_banner("ShowInternalInterstitialPromo");
        if (m_dismiss_button_active is null)
            register_named_values();
        m_dismiss_button_active!.set_value(false);
        m_interstitial_dialog = DialogManager.Instance?.open_from_id(m_interstitial_resource_id)?.get_component<DialogBase>();
        if (m_interstitial_dialog is null)
        {
            // Nothing showed: the next provider of the waterfall is tried, and the banner is not left held.
            release_banner();
            on_fail(placement_alias, placement_id, InternalInterstitialAdapter.ERROR_BM_GAME_GENERAL_ERROR);
            return;
        }
        m_interstitial_dialog.on_destroy_event += on_dialog_destroyed;
        RoutineManager.Instance.stop_routine(m_routine_owner, nameof(dismiss_button_routine));
        RoutineManager.Instance.start_routine(m_routine_owner, nameof(dismiss_button_routine), dismiss_button_routine());
        base.show(placement_alias, placement_id);
    }

    IEnumerator dismiss_button_routine()
    {
        yield return new WaitForSeconds(DISMISS_BUTTON_DELAY);
        m_dismiss_button_active?.set_value(true);
    }

    void on_dismiss_clicked()
    {
        if (m_dismiss_button_active?.get_value() != true || !IsDialogOpen)
            return;
        close_dialog();
        release_banner();
    }

    /// <summary>Closes the dialog; a kind adds what its feature does.</summary>
    protected virtual void on_activate_clicked(int index, SceneObject? button)
    {
        if (IsDialogOpen)
            close_dialog();
        release_banner();
    }

    public override void debug_force_dismiss()
    {
        if (IsDialogOpen)
            close_dialog();
        release_banner();
    }

    /// <summary>Shows the kind of that identifier, whatever its rules say; for testers.</summary>
    public static bool debug_show(string identifier)
    {
        if (InternalInterstitialAdapter.get_all_interstitials() is null)
            InternalInterstitialAdapter.setup_internal_interstitials();
        if (InternalInterstitialAdapter.get_all_interstitials()?.GetValueOrDefault(identifier) is not InternalInterstitialPromo kind)
            return false;
        kind.show("Debug", identifier);
        return true;
    }

    void close_dialog() => DialogManager.Instance?.close(m_interstitial_dialog.live()?.SceneObject);

    void on_dialog_destroyed(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_dialog_destroyed;
        m_interstitial_dialog = null;
        release_banner();
        dismiss();
    }
}
