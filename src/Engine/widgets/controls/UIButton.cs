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
    public static UIButton? current
    {
        get => s_current;
        protected set => s_current = value;
    }

    public List<EventDelegate> onClick { get; set; } = [];
    public List<EventDelegate> onUnavailableClick { get; set; } = [];

    /// <summary>What a target that is a sprite shows at rest, and in every state whose own sprite name is empty.</summary>
    public string normalSprite
    {
        get => m_normal_sprite ??= (Target as UISprite)?.SpriteName ?? "";
        set
        {
            m_normal_sprite = value;
            show_sprite();
        }
    }

    [field: SpriteName]
    public string hoverSprite { get; set; } = "";
    [field: SpriteName]
    public string pressedSprite { get; set; } = "";
    [field: SpriteName]
    public string disabledSprite { get; set; } = "";
    [field: SpriteName]
    public string unavailableSprite { get; set; } = "";
    [field: SpriteName]
    public string unavailablePressedSprite { get; set; } = "";

    /// <summary>Played when the button becomes available.</summary>
    public UITweener[] availableTweens { get; set; } = [];

    /// <summary>Played when it is clicked while unavailable.</summary>
    public UITweener[] unavailableTweens { get; set; } = [];

    /// <summary>None of its object's components hears of the second click of a double click.</summary>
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
                WidgetTools.play_tweens(availableTweens, forward: true, reset: true);
                return;
            }
            WidgetTools.reset_tweens(availableTweens);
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

    public virtual void OnClick()
    {
        if (s_current is not null || !IsEnabled)
            return;
        if (m_is_available)
        {
            onClick.run_as(this, ref s_current);
        }
        else if (m_frame_unavailable != Time.FrameCount)
        {
            WidgetTools.play_tweens(unavailableTweens, forward: true, reset: true);
            onUnavailableClick.run_as(this, ref s_current);
            on_unavailable_button_click?.Invoke();
        }
    }

    string sprite_of(ButtonState state) => state switch
    {
        ButtonState.Hover => hoverSprite,
        ButtonState.Pressed => pressedSprite,
        ButtonState.Disabled => disabledSprite,
        ButtonState.UnavailablePressed when unavailablePressedSprite.Length > 0 => unavailablePressedSprite,
        ButtonState.Unavailable or ButtonState.UnavailablePressed => unavailableSprite,
        _ => "",
    };

    void show_sprite()
    {
        var normal = normalSprite;
        (Target as UISprite)?.SpriteName = sprite_of(State) is { Length: > 0 } special ? special : normal;
    }
}
