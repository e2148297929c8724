namespace CoinShover;

/// <summary>
/// The crafting screen's own component: it blocks input and the back key between a chest's purchase and its claim, and
/// says "Need More Keys" when a tap cannot be paid, in the status bar, which stands clear of the screen's words. Keys that
/// arrive take the notice down: it spoke of the keys there were.
/// </summary>
public sealed class ScreenCrafting : DialogComponent
{
    [EditorField] internal SceneObject m_input_blocker = null!;

    public const string NEED_MORE_KEYS = "Need More Keys";

    readonly Subscriptions m_subscriptions = new();

    public static event Action? on_crafting_screen_shown_event, on_crafting_screen_closed_event;

    protected override void on_create()
    {
        m_subscriptions.add(() => CraftingChestManager.on_chest_purchased_event += on_chest_purchased_listener,
            () => CraftingChestManager.on_chest_purchased_event -= on_chest_purchased_listener);
        m_subscriptions.add(() => CraftingChestManager.on_chest_shown_event += on_chest_shown_listener,
            () => CraftingChestManager.on_chest_shown_event -= on_chest_shown_listener);
        m_subscriptions.add(() => CraftingChestManager.on_chest_claimed_event += on_chest_claimed_listener,
            () => CraftingChestManager.on_chest_claimed_event -= on_chest_claimed_listener);
        m_subscriptions.add(() => CraftingChestManager.on_chest_tap_with_insufficient_resources_event += on_insufficient_listener,
            () => CraftingChestManager.on_chest_tap_with_insufficient_resources_event -= on_insufficient_listener);
        m_subscriptions.add(() => CraftingBoostOfTheDay.on_boost_tap_with_insufficient_resources_event += on_boost_insufficient_listener,
            () => CraftingBoostOfTheDay.on_boost_tap_with_insufficient_resources_event -= on_boost_insufficient_listener);
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();

        // A screen that goes while a chest is on its way must not leave the back key dead.
        if (m_input_blocker.live()?.ActiveSelf == true)
            set_hardware_buttons(true);
    }

    public override void on_shown() => on_crafting_screen_shown_event?.Invoke();

    public override void on_hidden() => on_crafting_screen_closed_event?.Invoke();

    void on_chest_purchased_listener(CraftingChestManager.CraftingChestType chest_type)
    {
        m_input_blocker.live()?.set_active(true);
        set_hardware_buttons(false);
    }

    void on_chest_shown_listener(CraftingChestManager.CraftingChestType chest_type) => m_input_blocker.live()?.set_active(false);

    void on_chest_claimed_listener(CraftingChestManager.CraftingChestType chest_type) => set_hardware_buttons(true);

    void on_insufficient_listener(CraftingChestManager.CraftingChestType chest_type) => on_boost_insufficient_listener();

    void on_boost_insufficient_listener()
    {
        StatusMessage.show_message(NEED_MORE_KEYS);
        Sound.Instance.play_sfx(Sound.SoundFX.CannotSell);
    }

    static void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (delta > 0 && CraftingChestManager.is_key(type))
            StatusMessage.take_down(NEED_MORE_KEYS);
    }

    static void set_hardware_buttons(bool enabled) =>
        HardwareButtonInputManager.Instance.live()?.AreHardwareButtonsEnabled = enabled;
}
