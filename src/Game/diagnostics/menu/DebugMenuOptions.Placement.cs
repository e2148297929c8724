namespace CoinShover;

// The options in pixels of the screen as it is now, after the place and the scale that a tester has forced.
public sealed partial class DebugMenuOptions
{
    public const string FORCED_POSITION_SAVE_KEY_PREFIX = "DebugMenu::ForcedPosition.";
    public const string FORCED_SCALE_SAVE_KEY = "DebugMenu::ForcedScale";

    const string FORCED_X_KEY = FORCED_POSITION_SAVE_KEY_PREFIX + "x";
    const string FORCED_Y_KEY = FORCED_POSITION_SAVE_KEY_PREFIX + "y";

    Vector2? m_forced_display_location_percentage;
    float? m_forced_display_scale_percentage;
    float m_scale = 1;

    public static event Action? on_editor_options_changed_event;

    public bool DisplayLocationForced => m_forced_display_location_percentage != null;
    public bool DisplayScaleForced => m_forced_display_scale_percentage != null;
    public Vector2 DisplayLocation => (m_forced_display_location_percentage ?? DisplayLocationPercentage) * Screen.Size;

    /// <summary>The menu grows upwards from its anchor.</summary>
    public bool Ascending => DisplayLocation.Y > Screen.Height / 2f;

    /// <summary>The menu extends to the right of its anchor.</summary>
    public bool LeftHandOriented => DisplayLocation.X < Screen.Width / 2f;

    public int MainButtonFontSize => (int)(MainButtonFontSizePercentage * m_scale * Screen.Height);
    public int BaseFontSize => (int)(BaseFontSizePercentage * m_scale * Screen.Height);
    public float MaxLineWidth => MaxScreenWidthPercentage * m_scale * Screen.Width;

    /// <summary>The quick button's anchor and size.</summary>
    public Rect DebugQuickDisplayRect
    {
        get
        {
            Vector2 anchor = DebugQuickDisplayPercentagePosition * Screen.Size, size = DebugQuickDisplayPercentageSize * Screen.Size;
            return new Rect(anchor.X, anchor.Y, size.X, size.Y);
        }
    }

    /// <summary>The side of the screen's middle that the quick button's anchor is on: -1 for left and for below, else 1.</summary>
    public Vector2 DebugQuickDisplayScreenQuadrant =>
        new(DebugQuickDisplayPercentagePosition.X < 0.5f ? -1 : 1, DebugQuickDisplayPercentagePosition.Y > 0.5f ? -1 : 1);

    /// <summary>Takes the saved place and scale, where none is forced already.</summary>
    public void initialize()
    {
        m_is_initialized = true;
        if (Preferences.has_key(FORCED_X_KEY))
        {
            m_forced_display_location_percentage ??=
                new Vector2(Preferences.get_float(FORCED_X_KEY), Preferences.get_float(FORCED_Y_KEY, DisplayLocationPercentage.Y));
        }
        if (Preferences.has_key(FORCED_SCALE_SAVE_KEY))
            m_forced_display_scale_percentage ??= Preferences.get_float(FORCED_SCALE_SAVE_KEY, 1);
        load_adjusted_size();
    }

    public void load_adjusted_size() => m_scale = m_forced_display_scale_percentage ?? 1;

    /// <param name="position">Pixels from the top left. A mouse can leave the window; the menu stays inside.</param>
    public void set_forced_display_position(Vector2 position)
    {
        m_forced_display_location_percentage = Vector2.Clamp(position / Screen.Size, Vector2.Zero, Vector2.One);
        fire_changed_event();
    }

    public void set_forced_display_scale(float scale)
    {
        m_forced_display_scale_percentage = scale;
        fire_changed_event();
    }

    public void save_current_forced_display()
    {
        if (m_forced_display_location_percentage is { } anchor)
        {
            Preferences.set_float(FORCED_X_KEY, anchor.X);
            Preferences.set_float(FORCED_Y_KEY, anchor.Y);
        }
        if (m_forced_display_scale_percentage is { } scale)
            Preferences.set_float(FORCED_SCALE_SAVE_KEY, scale);
    }

    public void reset_display()
    {
        (m_forced_display_location_percentage, m_forced_display_scale_percentage) = (null, null);
        Array.ForEach([FORCED_X_KEY, FORCED_Y_KEY, FORCED_SCALE_SAVE_KEY], Preferences.delete_key);
        fire_changed_event();
    }

    public void fire_changed_event()
    {
        initialize();
        if (Application.IsPlaying)
            on_editor_options_changed_event?.Invoke();
    }
}
