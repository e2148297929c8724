namespace CoinShover;

// What the player sees meanwhile: the word "Loading" turning yellow, its dots, and the season's art.
public partial class Loading
{
    /// <summary>Each value is the number of letters that are yellow once it is reached.</summary>
    public enum Stage
    {
        Launched, ServicesStarted, ConnectivityResolved, LoginFinished, ConfigurationLoaded, Consent, AdTracking, SceneRequested,
    }

    const string LOADING_TEXT = "Loading", LOADING_TEXT_APPENDIX = ".";
    const int NUM_LOADING_APPENDIX = 3;
    const float APPENDIX_WAIT_TIME = 0.3f;

    [EditorField] internal UILabel m_loading_text = null!;

    /// <summary>Says that the start is still waiting for the services, once it has waited for them this long.</summary>
    [EditorField] internal SceneObject? m_still_connecting;

    /// <summary>Said in the place of "still connecting", and once more over the machine, when a service fails the start.</summary>
    public const string SERVICES_UNREACHABLE = "Can't reach the game's servers. You can play on: your game is kept on this phone.";
    /// <summary>Said in the same places when the servers took the connection but never answered, and the start went on without them.</summary>
    public const string SERVICES_SILENT = "The game's servers are not answering. You can play on: your game is kept on this phone.";

    const float SERVICES_UNREACHABLE_SECONDS = 5;

    /// <summary>Empty unless a service failed this start: the words that the player was given about it.</summary>
    public static string ServiceFault { get; private set; } = "";

    /// <summary>Seconds of unscaled game time from the sign-in on: a phone game says so after a few.</summary>
    [EditorField] internal float m_still_connecting_seconds = 4;

    float m_waited_for_services;

    /// <summary>By seasonal theme index, each inactive. A theme may have none.</summary>
    [EditorField] internal SceneObject?[] m_seasonal_content_themes = [];

    /// <summary>The last step reached. A step that runs again sets it again.</summary>
    public static Stage CurrentStage { get; private set; }

    public void validity_checks()
    {
        if (!m_loading_text.is_live())
            Log.error("TextMesh not hooked up!");
        if (m_seasonal_content_themes is not [_, ..])
            Log.error("No seasonal content graphics hooked up!");
    }

    static DateTime date_of(string text) => DateTime.TryParse(text, out DateTime date) ? date : DateTime.MinValue;

    void show_stage()
    {
        int lit = (int)CurrentStage;
        m_loading_text.live()?.Text =
            lit == 0 ? LOADING_TEXT : $"<color=\"yellow\">{LOADING_TEXT[..lit]}</color>{LOADING_TEXT[lit..]}";
    }

    /// <summary>The last dot gives way to the bare word in the same step, so it is never seen.</summary>
    IEnumerator dots_routine()
    {
        while (!s_main_scene_loaded)
        {
            for (int dots = 0; dots < NUM_LOADING_APPENDIX; dots++)
            {
                yield return new WaitForSeconds(APPENDIX_WAIT_TIME);
                m_loading_text.live()?.Text += LOADING_TEXT_APPENDIX;
            }
            show_stage();
        }
    }

    /// <summary>Only while the phone is online: offline, a service that cannot be reached is what the player expects.</summary>
    static void note_service_fault(string fault)
    {
        if (ServiceFault.Length > 0 || !NetworkStateManager.IsConnected)
            return;
        ServiceFault = fault;
        if (s_scene.live()?.m_still_connecting.live() is { } words)
        {
            words.get_component<UILabel>()?.Text = fault;
            words.set_active(true);
        }
        RoutineManager.Instance.start_routine(typeof(Loading), nameof(tell_service_fault_once_playing), tell_service_fault_once_playing());
    }

    /// <summary>The loading scene may be gone within moments, so the machine's screen says it again.</summary>
    static IEnumerator tell_service_fault_once_playing()
    {
        while (Main.Instance.live() is not { IsDoneInitializing: true })
            yield return null;
        StatusMessage.show_message(ServiceFault, SERVICES_UNREACHABLE_SECONDS);
    }

    /// <summary>From the sign-in until the configuration is in: a consent or a missing connection waits for the player.</summary>
    void show_whether_still_connecting()
    {
        if (ServiceFault.Length > 0)
            return;
        bool is_waiting = m_has_begun_login && !s_main_scene_loaded && CurrentStage < Stage.ConfigurationLoaded;
        m_waited_for_services = is_waiting ? m_waited_for_services + Time.UnscaledDelta : 0;
        bool shows = m_waited_for_services >= m_still_connecting_seconds;
        if (m_still_connecting.live() is { } words && words.ActiveSelf != shows)
            words.set_active(shows);
    }

    void show_seasonal_art()
    {
        DateTime now = BMDateTime.Now;
        if (ABVariables.SEASONAL_CONTENT_ENABLED.Value
            && date_of(ABVariables.SEASONAL_CONTENT_DETAILS_START_DATE.Value) <= now
            && now <= date_of(ABVariables.SEASONAL_CONTENT_DETAILS_END_DATE.Value))
        {
            int theme = ABVariables.SEASONAL_CONTENT_DETAILS_THEME.Value;
            m_seasonal_content_themes.ElementAtOrDefault(theme).live()?.set_active(true);
        }
    }
}
