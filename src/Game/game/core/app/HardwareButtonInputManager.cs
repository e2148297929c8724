namespace CoinShover;

/// <summary>Hands the device's back and menu keys to whatever is uppermost on the screen.</summary>
public sealed class HardwareButtonInputManager : ComponentSingleton<HardwareButtonInputManager>
{
    /// <summary>Raised for every press of the back key, and of the menu key while the keys are enabled.</summary>
    public static event Action? on_hardware_button_pressed_event;

    /// <summary>While anything listens to this, it takes the back key from the screen state machine.</summary>
    public event Action? on_hardware_back_button_up_event;

    /// <summary>A back key pressed while the keys are off, for the feature that switched them off to say how to go on.</summary>
    public static event Action? on_back_key_held_event;

    /// <summary>Features that take the whole screen switch the keys off while they show.</summary>
    public bool AreHardwareButtonsEnabled { get; set; } = true;

    readonly List<(int Order, Func<bool> Claims)> m_back_key_handlers = [], m_menu_key_handlers = [];

    /// <summary>
    /// Offers the back key to <paramref name="claims"/> at its place in <see cref="BackKeyOrder"/>; among handlers of one
    /// place the one added last is asked first. The first that answers true has taken the key.
    /// </summary>
    public void add_back_key_handler(int order, Func<bool> claims) => add(m_back_key_handlers, order, claims);

    /// <summary>The same for the menu key, whose handlers are asked before the menu opens.</summary>
    public void add_menu_key_handler(int order, Func<bool> claims) => add(m_menu_key_handlers, order, claims);

    public void on_hardware_back_button_up()
    {
        on_hardware_button_pressed_event?.Invoke();
        if (AreHardwareButtonsEnabled)
            offer(m_back_key_handlers);
        else
            on_back_key_held_event?.Invoke();
    }

    public void on_hardware_menu_button_up()
    {
        if (!AreHardwareButtonsEnabled)
            return;

        on_hardware_button_pressed_event?.Invoke();
        if (!offer(m_menu_key_handlers))
            Menus.Instance.hardware_menu_button();
    }

    static void add(List<(int Order, Func<bool> Claims)> handlers, int order, Func<bool> claims)
    {
        int at = handlers.FindIndex(handler => handler.Order >= order);
        handlers.Insert(at < 0 ? handlers.Count : at, (order, claims));
    }

    static bool offer(List<(int Order, Func<bool> Claims)> handlers)
    {
        foreach ((int _, Func<bool> claims) in handlers.ToArray())
        {
            if (claims())
                return true;
        }
        return false;
    }

    public const string WELCOME_BACK_WARMING_UP = "The machine is warming up: you can play in a moment.";

    void add_handlers()
    {
        add_back_key_handler(BackKeyOrder.TUTORIAL, () =>
        {
            if (TutorialManager.Instance.live() is not { IsTutorialShowing: true } tutorials)
                return false;
            tutorials.hardware_back_button_up();
            return true;
        });
        add_back_key_handler(BackKeyOrder.SCREEN, () =>
        {
            if (on_hardware_back_button_up_event is not { } listeners)
                return false;
            listeners();
            return true;
        });
        add_back_key_handler(BackKeyOrder.MENUS, () =>
        {
            // The welcome back holds the key while it warms the machine up; the player is told what comes next.
            if (DialogWelcomeBack.DisableBackButton && DialogWelcomeBack.IsDisplayed)
                StatusMessage.show_message(WELCOME_BACK_WARMING_UP);
            else
                Menus.Instance.hardware_back_button();
            return true;
        });
        foreach (GameFeature feature in GameFeature.All)
        {
            foreach ((int order, Func<bool> claims) in feature.back_key_handlers())
                add_back_key_handler(order, claims);
            foreach ((int order, Func<bool> claims) in feature.menu_key_handlers())
                add_menu_key_handler(order, claims);
        }
    }

    public void debug_hardware_back_button() => on_hardware_back_button_up();

    public void debug_hardware_menu_button() => on_hardware_menu_button_up();

    protected override void on_create()
    {
        Instance = this;
        add_handlers();
    }

    protected override void on_frame()
    {
        if (Input.key_released(Key.Escape))
            on_hardware_back_button_up();
        else if (Input.key_released(Key.Menu))
            on_hardware_menu_button_up();
    }
}

/// <summary>The order in which what shows is offered the back key: a smaller number is asked first.</summary>
public static class BackKeyOrder
{
    /// <summary>A tutorial's prompt.</summary>
    public const int TUTORIAL = 100;

    /// <summary>The dialog that offers more currency.</summary>
    public const int NOT_ENOUGH_CURRENCY = 200;

    /// <summary>The jackpot flavour's slot machine.</summary>
    public const int SLOT_MACHINE = 300;

    /// <summary>An event's reward game.</summary>
    public const int EVENT_REWARD_GAME = 400;

    /// <summary>The rewarded chests.</summary>
    public const int REWARDED_CHESTS = 500;

    /// <summary>The screens that wait for a video or an offer wall.</summary>
    public const int AD_LOADING_SCREENS = 600;

    /// <summary>A screen or dialog that listens to <see cref="HardwareButtonInputManager.on_hardware_back_button_up_event"/>.</summary>
    public const int SCREEN = 700;

    /// <summary>The shop while its free-currency tutorial runs.</summary>
    public const int SHOP_TUTORIAL = 800;

    /// <summary>A mini-game, which hides in place of the prompt that asks before leaving.</summary>
    public const int MINI_GAME = 900;

    /// <summary>The menus, which close dialogs, go back to the machine, or ask before leaving; unless the welcome-back dialog holds the key.</summary>
    public const int MENUS = 1000;
}
