namespace CoinShover;

public sealed partial class TutorialManager
{
    /// <summary>With the name of a first-time flow, the key of the number of its next step.</summary>
    public const string FTUE_SEQUENCE_NUM_SAVE_KEY = "FTUESequenceNum.";

    private SceneObject? m_tutorial_object;

    /// <summary>The real time until which the prompt on screen refuses to be dismissed.</summary>
    private float m_dismissable_from;

    /// <summary>Whether the current prompt has taken hold of the game, and so has to give it back.</summary>
    private bool m_is_holding_game;

    public bool IsTutorialShowing => m_tutorial_object.is_live();

    /// <summary>Also answers where the scene has no manager.</summary>
    public static bool IsAnyTutorialShowing => Instance.live() is { IsTutorialShowing: true };

    public void dismiss_current_tutorial(bool ignore_dismiss_delay)
    {
        if (!ignore_dismiss_delay && Time.RealtimeSinceStartup < m_dismissable_from)
            return;

        m_dismissable_from = 0f;
        m_tutorial_object.live()?.set_active(false);
        m_tutorial_object.live()?.destroy();
        m_tutorial_object = null;
        if (CurrentTutorial is not { } prompt)
            return;

        ResourceManager.Instance.live()?.unload_unused_assets_next_frame();
        set_has_been_shown(prompt, true);
        if (!prompt.IsShownMultipleTimes)
            SaveSystemHelper.set_int(FTUE_SEQUENCE_NUM_SAVE_KEY + prompt.MetricsFTUESystem, track(prompt, "Pressed") + 1);

        if (m_is_holding_game)
            hold_game(prompt, false);
        CurrentTutorial = null;
        prompt.on_dismiss_callback?.Invoke();
        prompt.on_dismiss_dialog?.Invoke();
    }

    /// <returns>The number of the step in its flow.</returns>
    private static int track(TutorialPrompt prompt, string action)
    {
        var step_number = SaveSystemHelper.get_int(FTUE_SEQUENCE_NUM_SAVE_KEY + prompt.MetricsFTUESystem, 1);
        MetricsManagerBase.track_ftue_interaction(prompt.MetricsFTUESystem, prompt.MetricsFTUEStep, step_number, action);
        return step_number;
    }

    private void load_and_display_tutorial_resource(TutorialPrompt prompt)
    {
        hold_game(prompt, true);
        m_tutorial_object = ResourceManager.Instance.live()?.create(prompt.ResourceId, Transform);
        if (m_tutorial_object is null)
        {
            dismiss_current_tutorial(ignore_dismiss_delay: false);
            return;
        }

        m_tutorial_object.Transform.LocalPosition += prompt.DisplayPositionOffset;
        m_tutorial_object.set_active(true);
        prompt.on_display_dialog?.Invoke();
        if (prompt.MetricsFTUESystem != "" && !prompt.IsShownMultipleTimes)
            track(prompt, "Displayed");
        m_dismissable_from = Time.RealtimeSinceStartup + prompt.DelayInSecondsBeforeAllowingDismiss;
    }

    /// <summary>Raised as a prompt suspends (true) or restores (false) what it does not want beside it.</summary>
    public static event Action<TutorialPrompt, bool>? on_hold_game_event;

    /// <summary>Suspends, or restores, whatever the prompt does not want beside it.</summary>
    private void hold_game(TutorialPrompt prompt, bool hold)
    {
        m_is_holding_game = hold;
        if (prompt.ClearAndDisablePopups && hold)
            PopupManager.Instance.live()?.disable_popups();
        else if (prompt.ClearAndDisablePopups)
            PopupManager.Instance.live()?.enable_popups(force_enable: false);

        on_hold_game_event?.Invoke(prompt, hold);
        if (prompt.Pause)
            Time.Scale = hold ? 0f : GameSpeed.Speed;
        if (!prompt.AllowHardwareButtonsWhenShown)
            HardwareButtonInputManager.Instance.live()?.AreHardwareButtonsEnabled = !hold;
    }
}
