namespace CoinShover;

/// <summary>
/// Finds the slide-in buttons of the HUD's top, shows and hides them by identifier for the toasts' timers, passes on what the
/// player does with them, and tells whether an offer is sliding in.
/// </summary>
public sealed class BonusItemSlideInButtonsManager : ComponentSingleton<BonusItemSlideInButtonsManager>, INamedValueProvider
{
    /// <summary>Seconds that a toast takes to slide away, before the offer flag may drop.</summary>
    public const float BUTTON_TWEEN_DURATION = 0.7f;
    public const string IS_OFFER_ACTIVE = "BonusTest.IsOfferActive";

    /// <summary>When set, unloaded before the buttons are looked for again.</summary>
    [EditorField] internal ResourceLoader? m_current_loader;

    NamedValueBool? m_is_offer_active;
    BonusItemSlideInButton[]? m_buttons;

    /// <summary>The button's identifier, and whether a confirmation is shown.</summary>
    public static event Action<string, bool>? on_button_pressed_event;

    /// <summary>The button's identifier, and the purchase source.</summary>
    public static event Action<string, string>? on_purchase_made_event;
    public static event Action<string>? on_confirmation_cancelled_event;
    public static event Action<string>? on_bonus_button_shown_event;
    public static event Action<string>? on_bonus_button_dismissed;
    public static event Action<string>? on_ad_watch_event;

    /// <summary>The buttons of the current top of the HUD, in scene order; null until some are loaded.</summary>
    public BonusItemSlideInButton[]? BonusItemSlideInButtons => m_buttons;
    public bool IsOfferActive => m_is_offer_active.get_value();

    public void register_named_values() => m_is_offer_active = NamedValueRegistry.Root.set_bool(IS_OFFER_ACTIVE, false);

    /// <summary>Called once the HUD's buttons are in, and after each machine is set.</summary>
    public void load_bonus_buttons()
    {
        if (m_is_offer_active is null)
            register_named_values();
        foreach (BonusItemSlideInButton button in m_buttons ?? [])
            unhook(button);
        if (m_current_loader.live() is { } loader)
        {
            loader.unload();
            m_buttons = null;
        }
        if (HUDManager.Instance.live()?.CurrentHUDTop is not { } top
            || top.get_components_in_children<BonusItemSlideInButton>() is not { Length: > 0 } found)
            return;
        m_buttons = found;
        foreach (BonusItemSlideInButton button in found)
        {
            button.register_callbacks(false);
            button.on_button_pressed_event += bonus_button_pressed_listener;
            button.on_purchase_made_event += bonus_purchased_listener;
            button.on_confirmation_cancelled_event += confirmation_cancelled_listener;
            button.on_watch_ad_event += bonus_watch_ad_listner;
        }
    }

    public BonusItemSlideInButton? get_button_by_name(string? name) =>
        string.IsNullOrEmpty(name) ? null : m_buttons?.FirstOrDefault(button => button.is_live() && button.Identifier == name);

    public List<BonusItemSlideInButton>? get_buttons_with_placement(BonusToastPlacement placement) =>
        m_buttons?.Where(button => button.is_live() && button.ToastPlacement == placement).ToList();

    public void show_bonus_button(string button_name, PremiumItem? premium_item)
    {
        if (m_is_offer_active is null)
            register_named_values();
        m_is_offer_active.set_value(true);
        if (get_button_by_name(button_name) is not { } button)
            return;
        button.display(premium_item);
        if (button.Active)
            on_bonus_button_shown_event?.Invoke(button.Identifier);
    }

    /// <summary>Hides it for every timer of the premium-item manager.</summary>
    public void hide_bonus_button_immediate(string button_name)
    {
        foreach (BonusTestTimer timer in BonusItemsManager.Instance.live()?.BonusTestTimers ?? [])
            hide_bonus_button_immediate(timer, button_name);
    }

    public void hide_bonus_button_immediate(BonusTestTimer timer, string button_name)
    {
        if (get_button_by_name(button_name) is not { } button)
            return;
        button.hide_immediate();
        if (!button.Active)
            on_bonus_button_dismissed?.Invoke(button_name);
        this.wait_to_call(() =>
        {
            if (!timer.is_live() || timer.ActiveTestId is null || timer.ActiveTestId == button_name)
                m_is_offer_active.set_value(false);
        }, BUTTON_TWEEN_DURATION);
    }

    public void hide_all_bonus_buttons_immediate()
    {
        foreach (BonusItemSlideInButton button in m_buttons ?? [])
        {
            if (!button.is_live() || !button.Active)
                continue;
            button.hide_immediate();
            on_bonus_button_dismissed?.Invoke(button.Identifier);
        }
    }

    protected override void on_create()
    {
        Instance = this;
        // Each machine brings its own top of the HUD, made as it starts up, before it is set.
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
    }

    protected override void on_destroyed()
    {
        foreach (BonusItemSlideInButton button in m_buttons ?? [])
            unhook(button);
    }

    void on_post_machine_set_listener(Machine? machine, string load_source) => load_bonus_buttons();

    void unhook(BonusItemSlideInButton button)
    {
        button.on_button_pressed_event -= bonus_button_pressed_listener;
        button.on_purchase_made_event -= bonus_purchased_listener;
        button.on_confirmation_cancelled_event -= confirmation_cancelled_listener;
        button.on_watch_ad_event -= bonus_watch_ad_listner;
    }

    static void bonus_button_pressed_listener(string identifier, bool confirmation_shown) =>
        on_button_pressed_event?.Invoke(identifier, confirmation_shown);

    static void bonus_purchased_listener(string identifier, string source) => on_purchase_made_event?.Invoke(identifier, source);

    static void confirmation_cancelled_listener(string identifier) => on_confirmation_cancelled_event?.Invoke(identifier);

    static void bonus_watch_ad_listner(string identifier) => on_ad_watch_event?.Invoke(identifier);
}
