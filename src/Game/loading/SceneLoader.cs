namespace CoinShover;

/// <summary>Loads a scene behind a progress bar, and lets it in when the player presses a button.</summary>
public sealed class SceneLoader : Component
{
    [EditorField] internal string m_scene_name = "";
    [EditorField] internal UISlider m_loading_progress_bar = null!;

    /// <summary>Gives way to the button.</summary>
    [EditorField] internal SceneObject m_loading_progress_object = null!;

    [EditorField] internal UIButtonAction m_progress_button = null!;

    /// <summary>The bar's value at which the real load starts.</summary>
    [EditorField] internal float m_fake_target;

    /// <summary>Bar units a second until then.</summary>
    [EditorField] internal float m_fake_speed = 1;

    /// <summary>Seconds from the end of the load to the button.</summary>
    [EditorField] internal float m_continue_button_delay;

    SceneLoad? m_async;

    public void on_button_press() => m_async?.AllowActivation = true;

    public void loading_mostly_finished() => this.wait_to_call(() =>
    {
        m_loading_progress_object.set_active(false);
        m_progress_button.SceneObject.set_active(true);
    }, m_continue_button_delay);

    protected override void on_start()
    {
        if (Application.IsDevelopmentBuild)
            DebugManager.LogLevel = LogLevel.LogVerbose;
        LocalizationManager.init();
        start_routine(load_routine());
        m_progress_button.SceneObject.set_active(false);
        m_progress_button.m_button_action += on_button_press;
    }

    protected override void on_frame()
    {
        if (m_async is not null)
            m_loading_progress_bar.Value = Math.Max(m_loading_progress_bar.Value, m_async.Progress);
    }

    IEnumerator load_routine()
    {
        m_loading_progress_bar.Value = 0;
        while (m_loading_progress_bar.Value < Math.Min(m_fake_target, 1))
        {
            m_loading_progress_bar.Value += Time.Delta * m_fake_speed;
            yield return new WaitForPhysicsStep();
        }

        m_async = Scenes.load(m_scene_name);
        m_async.AllowActivation = false;
        while (m_async.Progress < SceneLoad.READY)
            yield return new WaitForEndOfFrame();
        loading_mostly_finished();
    }
}
