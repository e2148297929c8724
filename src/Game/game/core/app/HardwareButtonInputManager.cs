namespace CoinShover;

/// <summary>Hands the device's back and menu keys to whatever is uppermost on the screen.</summary>
public sealed class HardwareButtonInputManager : ComponentSingleton<HardwareButtonInputManager>
{
    /// <summary>Raised for every press of the back key, and of the menu key while the keys are enabled.</summary>
    public static event Action? on_hardware_button_pressed_event;

    /// <summary>While anything listens to this, it takes the back key from the screen state machine.</summary>
    public event Action? on_hardware_back_button_up_event;

    /// <summary>Features that take the whole screen switch the keys off while they show.</summary>
    public bool AreHardwareButtonsEnabled { get; set; } = true;

    public void on_hardware_back_button_up()
    {
        on_hardware_button_pressed_event?.Invoke();
        if (!AreHardwareButtonsEnabled)
            return;

        if (TutorialManager.Instance.live() is { IsTutorialShowing: true } tutorials)
        {
            tutorials.hardware_back_button_up();
            return;
        }

        // TODO(shop): if the not-enough-currency dialog is open: NotEnoughCurrencyDialogManager.close(false), return
        // TODO(jackpot): if IsJackpot and IsViewingSlotMachine: JackpotSlotMachineUI.on_hardware_back_button_pressed, return
        // TODO(events): if the seasonal reward game is active: SeasonalContentManager.on_hardware_back_button_pressed, return
        // TODO(features/rewards): return if RewardedChestManager.on_hardware_back_pressed takes the key
        // TODO(ads): return if the video or the offer-wall loading screen is displayed
        if (on_hardware_back_button_up_event is { } listeners)
        {
            listeners();
            return;
        }

        // TODO(shop): return if DialogShop.IsVisible and ShopManager.IsFreeCurrencyTutorialActive
        if (!(DialogWelcomeBack.DisableBackButton && DialogWelcomeBack.IsDisplayed))
            Menus.Instance.hardware_back_button();
    }

    public void on_hardware_menu_button_up()
    {
        if (!AreHardwareButtonsEnabled)
            return;

        on_hardware_button_pressed_event?.Invoke();
        // TODO(ads): return if AdSystemCoinShover.IsInterstitialActive or IsWaitingForMoreGamesContent
        Menus.Instance.hardware_menu_button();
    }

    public void debug_hardware_back_button() => on_hardware_back_button_up();

    public void debug_hardware_menu_button() => on_hardware_menu_button_up();

    protected override void on_create() => Instance = this;

    protected override void on_frame()
    {
        if (Input.key_released(Key.Escape))
            on_hardware_back_button_up();
        else if (Input.key_released(Key.Menu))
            on_hardware_menu_button_up();
    }
}
