namespace CoinShover;

/// <summary>
/// Short alerts for testers, one at a time in the order raised; a tap dismisses one early. They show only in a development
/// build or with the QA app present, and are dropped until <see cref="initialize"/> has run.
/// </summary>
public sealed class TextAlertDisplay : Component
{
    /// <summary>Seconds of game time that an alert stays.</summary>
    public const float DISPLAY_TIME = 5;

    /// <summary>Seconds of game time between the colours of a flashing alert.</summary>
    public const float FLASH_TIME = 0.5f;

    public static readonly Color DEFAULT_TEXT_COLOR = Color.Red;

    const string NAME = "TextAlertDisplay";
    const float STEP = 0.1f;

    static readonly WaitForSeconds ROUTINE_YIELD_INSTRUCTION = new(STEP);
    static TextAlertDisplay? s_instance;

    readonly Queue<DisplayInfo> m_current_text_queue = [];
    readonly BlockedAreas m_blocked = new();
    bool m_has_initialized;

    public static TextAlertDisplay Instance => PersistentHub.get(ref s_instance, NAME);

    /// <summary>While set nothing is drawn, but alerts still run their time.</summary>
    public static bool IsSystemHidden { get; set; }

    public bool IsSystemEnabled { get; private set; }

    /// <summary>Empty between alerts.</summary>
    internal string CurrentText { get; private set; } = "";

    internal Color CurrentColor { get; private set; }

    /// <summary>The opposite hue, opaque. Greys have none, and give the default colour.</summary>
    public static Color invert_color(Color color)
    {
        var (hue, saturation, value) = color.to_hsv();
        return hue <= 0.0001f && saturation <= 0.0001f
            ? DEFAULT_TEXT_COLOR
            : Color.from_hsv(hue > 0.5f ? hue - 0.5f : hue + 0.5f, saturation, value);
    }

    /// <summary>Only the first call counts.</summary>
    public void initialize()
    {
        if (m_has_initialized)
            return;
        m_has_initialized = true;
        IsSystemEnabled = QAToolkit.Instance.IsAvailable || Application.IsDevelopmentBuild;
        if (IsSystemEnabled)
            start_routine(display_text_timer_routine());
    }

    public void display_debug_alert(string alert_text, bool flashing_enabled = false, Color? text_color = null)
    {
        Color color = text_color ?? DEFAULT_TEXT_COLOR;
        if (IsSystemEnabled)
            m_current_text_queue.Enqueue(new DisplayInfo(alert_text, flashing_enabled, color, invert_color(color)));
    }

    protected override void on_gui()
    {
        m_blocked.lift_all();
        if (IsSystemHidden || CurrentText == "")
            return;
        GuiStyle style = new()
        {
            WordWrap = true,
            Alignment = new Vector2(0.5f),
            FontSize = Screen.Height / 30,
            TextColor = CurrentColor,
            Background = IMGUIHelper.make_gui_texture(new Color(0, 0, 0, 0.8f)),
        };
        float width = 0.8f * Screen.Width;
        float height = Math.Min(0.2f * Screen.Height, style.calc_height(CurrentText, width) + style.FontSize);
        if (m_blocked.button(NAME, new Rect(Screen.Width / 10, Screen.Height / 2, width, height), CurrentText, style))
            dismiss();
    }

    void dismiss() => CurrentText = "";

    IEnumerator display_text_timer_routine()
    {
        for (; ; )
        {
            if (m_current_text_queue.TryDequeue(out DisplayInfo alert))
            {
                (CurrentText, CurrentColor) = (alert.Text, alert.TextColor);
                for (float shown = 0, steady = 0; shown < DISPLAY_TIME && CurrentText != ""; shown += STEP, steady += STEP)
                {
                    if (alert.FlashingEnabled && steady > FLASH_TIME)
                        (CurrentColor, steady) = (CurrentColor == alert.TextColor ? alert.InvertedTextColor : alert.TextColor, 0);
                    yield return ROUTINE_YIELD_INSTRUCTION;
                }
                dismiss();
            }
            yield return ROUTINE_YIELD_INSTRUCTION;
        }
    }

    readonly record struct DisplayInfo(string Text, bool FlashingEnabled, Color TextColor, Color InvertedTextColor);
}
