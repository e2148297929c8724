/*
 * Stops play for two one-time hints, each raised by an event and ended by a tap. init subscribes
 * to the plaque and camera events, while register_callbacks ties the tap names to whichever
 * instance is live when the tap comes. A listener first checks the saved flag; showing the hint
 * then sets Time.Scale to 0, after a delay for the letters. The matching click handler saves the
 * flag, removes the hint and resumes the game speed.
 */
namespace CoinShover;

/// <summary>
/// The jackpot machine's two one-time hints: the letters, the first time a plaque lights; and the spin button, the first
/// time the view comes back from the slot machine. Each stops the game until it is tapped, and is not shown again.
/// </summary>
public sealed class JackpotTutorialManager : ComponentSingleton<JackpotTutorialManager>
{
    public const string SLOT_MACHINE_BUTTON_TUTORIAL_SAVE_KEY = "Tutorial::SlotMachineButton";
    public const string JACKPOT_PLAQUE_TUTORIAL_SAVE_KEY = "Tutorial::JackpotPlaque";
    public const string LETTER_HINT_CLICKED = "JackpotTutorialManager.OnJackpotTutorialClicked";
    public const string SPIN_BUTTON_HINT_CLICKED = "JackpotTutorialManager.OnSpinButtonTutorialClicked";

    [EditorField] internal LeanplumResourceSelector m_slot_machine_spin_button_tutorial = null!;
    [EditorField] internal float m_jackpot_letter_tutorial_delay = 1.5f;
    [EditorField] internal ResourceID m_jackpot_letter_tutorial_resource_id = new();

    SceneObject? m_jackpot_letter_tutorial;
    ResourceLoader? m_spin_button_loader;
    Routine? m_letter_wait;

    /// <summary>
    /// A caching loader can keep its instance after unloading; this still turns false after the tap
    /// because the click handler also clears m_spin_button_loader.
    /// </summary>
    public bool IsShowingHint => m_jackpot_letter_tutorial.is_live() || m_spin_button_loader.live()?.CachedResource.is_live() == true;

    /// <summary>The buttons of the hints, there before any machine loads.</summary>
    public static void register_callbacks()
    {
        DefaultCallbackRegistry.Instance.register_callback(LETTER_HINT_CLICKED, (_, _) => Instance.live()?.on_letter_hint_clicked());
        DefaultCallbackRegistry.Instance.register_callback(SPIN_BUTTON_HINT_CLICKED, (_, _) => Instance.live()?.on_spin_button_hint_clicked());
    }

    public void init()
    {
        listen(() => JackpotPlaque.on_play_event += on_plaque_listener, () => JackpotPlaque.on_play_event -= on_plaque_listener);
        listen(() => JackpotCameraAnimation.on_slot_machine_to_main_screen_finished_event += on_back_at_field_listener,
            () => JackpotCameraAnimation.on_slot_machine_to_main_screen_finished_event -= on_back_at_field_listener);
    }

    protected override void on_create() => Instance = this;

    void on_plaque_listener()
    {
        if (TutorialManager.IgnorePlayerRedirects || SaveSystemHelper.load_bool(JACKPOT_PLAQUE_TUTORIAL_SAVE_KEY))
            return;
        this.wait_to_call(show_letter_hint, ref m_letter_wait, m_jackpot_letter_tutorial_delay);
    }

    void show_letter_hint()
    {
        // A second hint would overwrite the reference to the first, which the tap could then no
        // longer destroy.
        if (m_jackpot_letter_tutorial.is_live())
            return;
        Time.Scale = 0;
        m_jackpot_letter_tutorial = ResourceManager.Instance.live()?.create(m_jackpot_letter_tutorial_resource_id, Transform);
    }

    void on_letter_hint_clicked()
    {
        // Saved on the tap, not on showing, so a hint still untapped when the game closes can
        // appear again.
        SaveSystemHelper.save_bool(JACKPOT_PLAQUE_TUTORIAL_SAVE_KEY, true);
        m_jackpot_letter_tutorial.live()?.destroy();
        m_jackpot_letter_tutorial = null;
        GameSpeed.resume_default_game_speed();
    }

    void on_back_at_field_listener()
    {
        // An empty loader list makes Loader null, and the return comes before time stops, as there
        // would be no hint to tap.
        if (TutorialManager.IgnorePlayerRedirects || SaveSystemHelper.load_bool(SLOT_MACHINE_BUTTON_TUTORIAL_SAVE_KEY)
            || m_slot_machine_spin_button_tutorial.live()?.Loader is not { } loader)
            return;
        // Kept so that the tap unloads this very loader, even if the selector's index has changed
        // meanwhile.
        m_spin_button_loader = loader;
        loader.load();
        Time.Scale = 0;
    }

    void on_spin_button_hint_clicked()
    {
        SaveSystemHelper.save_bool(SLOT_MACHINE_BUTTON_TUTORIAL_SAVE_KEY, true);
        m_spin_button_loader.live()?.unload();
        m_spin_button_loader = null;
        GameSpeed.resume_default_game_speed();
    }
}
