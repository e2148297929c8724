namespace CoinShover.Engine;

/// <summary>A button. An unavailable one, unlike a disabled one, still takes clicks, and answers them in its own way.</summary>
public class UIButton : UIButtonColor
{
    static UIButton? s_current;

    [EditorField] bool m_is_available = true;
    [EditorField, SpriteName] string? m_normal_sprite;
    long m_frame_unavailable = -1;

    /// <summary>Raised when any unavailable button is clicked.</summary>
    public static event Action? on_unavailable_button_click;

    /// <summary>The button whose callbacks are running.</summary>
    public static UIButton? Current
    {
        get => s_current;
        protected set => s_current = value;
    }

    [field: EditorField]
    public List<EventDelegate> OnClick { get; set; } = [];
    [field: EditorField]
    public List<EventDelegate> OnUnavailableClick { get; set; } = [];

    /// <summary>What a target that is a sprite shows at rest, and in every state whose own sprite name is empty.</summary>
    public string NormalSprite
    {
        get => m_normal_sprite ??= (Target as UISprite)?.SpriteName ?? "";
        set
        {
            m_normal_sprite = value;
            show_sprite();
        }
    }

    [field: EditorField, SpriteName]
    public string HoverSprite { get; set; } = "";
    [field: EditorField, SpriteName]
    public string PressedSprite { get; set; } = "";
    [field: EditorField, SpriteName]
    public string DisabledSprite { get; set; } = "";
    [field: EditorField, SpriteName]
    public string UnavailableSprite { get; set; } = "";
    [field: EditorField, SpriteName]
    public string UnavailablePressedSprite { get; set; } = "";

    /// <summary>Played when the button becomes available.</summary>
    [field: EditorField]
    public UITweener[] AvailableTweens { get; set; } = [];

    /// <summary>Played when it is clicked while unavailable.</summary>
    [field: EditorField]
    public UITweener[] UnavailableTweens { get; set; } = [];

    /// <summary>None of its object's components hears of the second click of a double click.</summary>
    [field: EditorField]
    public bool IgnoresDoubleClicks { get; set; }

    public bool IsAvailable
    {
        get => m_is_available;
        set
        {
            if (m_is_available == value)
                return;
            m_is_available = value;
            set_state(IsEnabled ? ButtonState.Normal : ButtonState.Disabled, true);
            if (value)
            {
                WidgetTools.play_tweens(AvailableTweens, forward: true, reset: true);
                return;
            }
            WidgetTools.reset_tweens(AvailableTweens);
            m_frame_unavailable = Time.FrameCount;
        }
    }

    public override void set_state(ButtonState state, bool immediate)
    {
        if (!m_is_available)
            state = state == ButtonState.Pressed ? ButtonState.UnavailablePressed : ButtonState.Unavailable;
        var was_special = sprite_of(State).Length > 0;
        base.set_state(state, immediate);

        // Between states without sprites of their own the target is left alone: a binding may be choosing its sprite.
        if (was_special || sprite_of(State).Length > 0)
            show_sprite();
    }

    public virtual void on_click()
    {
        if (s_current is not null || !IsEnabled)
            return;
        if (m_is_available)
        {
            OnClick.run_as(this, ref s_current);
        }
        else if (m_frame_unavailable != Time.FrameCount)
        {
            WidgetTools.play_tweens(UnavailableTweens, forward: true, reset: true);
            OnUnavailableClick.run_as(this, ref s_current);
            on_unavailable_button_click?.Invoke();
        }
    }

    string sprite_of(ButtonState state) => state switch
    {
        ButtonState.Hover => HoverSprite,
        ButtonState.Pressed => PressedSprite,
        ButtonState.Disabled => DisabledSprite,
        ButtonState.UnavailablePressed when UnavailablePressedSprite.Length > 0 => UnavailablePressedSprite,
        ButtonState.Unavailable or ButtonState.UnavailablePressed => UnavailableSprite,
        _ => "",
    };

    void show_sprite()
    {
        var normal = NormalSprite;
        (Target as UISprite)?.SpriteName = sprite_of(State) is { Length: > 0 } special ? special : normal;
    }
}
