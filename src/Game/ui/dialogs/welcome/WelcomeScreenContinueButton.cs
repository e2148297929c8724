/*
 * Shows the continue button when its dialog is enabled, at once or after a count-down, and closes
 * the dialog when pressed. A static flag shared by all instances picks the path, and both end in
 * show_continue_button.
 */
namespace CoinShover;

/// <summary>A way on to the machine that, the first time in a run, appears only after a short count-down.</summary>
public sealed class WelcomeScreenContinueButton : DialogComponent, ICallbackProvider, ICallbackRegistry
{
    const float LEAD_IN_SECONDS = 0.4f;

    /// <summary>Each number, and the seconds that it shows.</summary>
    static readonly (int Number, float Seconds)[] COUNTDOWN = [(5, 0.4f), (4, 0.35f), (3, 0.25f), (2, 0.15f), (1, 0.15f)];

    /// <summary>
    /// Set when the count-down starts, not when it ends, so one that is cut short is not repeated.
    /// </summary>
    static bool s_loading_countdown_shown;

    [EditorField] internal SceneObject m_continue_button = null!;
    [EditorField] internal UILabel m_loading_text_label = null!;

    /// <summary>
    /// Held per instance, so the plain name "close_dialog" stays local to this component.
    /// </summary>
    readonly CallbackRegistry m_callback_registry = new();

    public static event Action? on_loading_countdown_finished_event;

    public void register_callbacks(bool for_validation) => register_callback("close_dialog", close_dialog);

    public void register_callback(string name, CallbackRegistryDelegate? callback) =>
        m_callback_registry.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callback_registry.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callback_registry.get_callbacks();

    public void close_dialog(int index, SceneObject? sender)
    {
        DialogManager.Instance.close_parent_dialog(SceneObject);
        Menus.set_screen(ScreenType.Main);
    }

    /// <summary>
    /// Clears the label too, which otherwise would keep the last number.
    /// </summary>
    public void show_continue_button()
    {
        m_loading_text_label.Text = "";
        m_continue_button.set_active(true);
    }

    public override void on_dialog_enable()
    {
        if (s_loading_countdown_shown)
            show_continue_button();
        else
            start_routine(loading_countdown_routine());
        s_loading_countdown_shown = true;
    }

    protected override void on_create() => register_callbacks(false);

    /// <summary>
    /// Takes about 1.7 seconds: 0.4 of lead-in and 1.3 for the five numbers.
    /// </summary>
    IEnumerator loading_countdown_routine()
    {
        yield return new WaitForSeconds(LEAD_IN_SECONDS);
        foreach ((int number, float seconds) in COUNTDOWN)
        {
            m_loading_text_label.Text = $"Loading\n{number}";
            yield return new WaitForSeconds(seconds);
        }
        show_continue_button();
        // Raised on this path alone; a button shown at once does not raise it.
        on_loading_countdown_finished_event?.Invoke();
    }
}
