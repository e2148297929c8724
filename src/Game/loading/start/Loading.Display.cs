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
