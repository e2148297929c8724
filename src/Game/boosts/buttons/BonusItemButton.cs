/*
 * A press on a boost button either buys through BonusItemsManager.purchase_item or opens a
 * confirmation dialog whose inner button does so. Events of the inner button travel through the
 * dialog to the outer button's listeners, which raise them again under the outer button's
 * identifier. Once started with an item identifier, the button publishes price, affordability and
 * text colour as named values keyed by the premium item, and update_cost refreshes them when the
 * premium balance changes.
 */
namespace CoinShover;

/// <summary>
/// Sells one premium item: at once, or through a confirmation dialog that holds a second button. It publishes the item's price
/// for its own looks to follow.
/// </summary>
public class BonusItemButton : Component, ICallbackRegistry, ICallbackProvider, INamedValueProvider
{
    [EditorField] internal string m_premium_item_identifier = "";

    /// <summary>The button's own name, which is also its toast's.</summary>
    [EditorField] internal string m_identifier = "";

    /// <summary>Where analytics is told that the money was spent.</summary>
    [EditorField] internal string m_purchase_source = "";

    /// <summary>Without a valid inner button, a press buys at once.</summary>
    [EditorField] internal BonusItemConfirmationInfo m_confirmation_dialog_info = new();

    /// <summary>Loads the button's looks, whenever it is enabled.</summary>
    [EditorField] internal ResourceLoader? m_resource_loader;

    /// <summary>
    /// Holds the callbacks that belong to this button alone; the video callback goes to the shared
    /// default registry instead.
    /// </summary>
    private readonly CallbackRegistry m_callbacks = new();
    private NamedValueInt? m_base_cost;
    private NamedValueInt? m_cost;
    private NamedValueBool? m_item_affordable;
    private NamedValue<ComparableColor>? m_text_color;
    /// <summary>
    /// Read from the configuration once, in on_start; false until then.
    /// </summary>
    private bool m_show_confirmation;

    /// <summary>The button's identifier, and its purchase source.</summary>
    public static event Action<string, string>? s_on_button_pressed_event;

    /// <summary>The button's identifier, the purchase source and the price.</summary>
    public static event Action<string, string, int>? s_on_purchase_made_event;
    public static event Action<string>? on_log_toast_clicked_event;

    /// <summary>The button's identifier, and whether confirmations are shown.</summary>
    public event Action<string, bool>? on_button_pressed_event;

    /// <summary>The button's identifier, and the purchase source.</summary>
    public event Action<string, string>? on_purchase_made_event;
    public event Action<string>? on_confirmation_cancelled_event;
    public event Action<string>? on_watch_ad_event;

    public string Identifier => m_identifier;
    public string PremiumIdentifier => m_premium_item_identifier;
    public virtual string MetricsIdentifier => m_identifier;

    /// <summary>Whether a press asks before it buys.</summary>
    public bool ShowsConfirmation => m_show_confirmation;

    public int BaseCost
    {
        get => m_base_cost.get_value();
        set
        {
            // Lets update_cost work even if a balance change arrives before on_start: it sets
            // BaseCost first, and this registration also creates the values it writes next.
            if (m_base_cost is null)
                register_named_values();
            m_base_cost.set_value(value);
        }
    }

    /// <summary>
    /// Looked up at each use, because the manager picks the item by the current machine. Null when
    /// that machine has no such item.
    /// </summary>
    private PremiumItem? Item => BonusItemsManager.Instance.get_item(m_premium_item_identifier);

    public virtual void register_callbacks(bool for_validation)
    {
        register_callback("ButtonClicked", button_clicked);
        // This name contains the item identifier and lives in a shared registry, so on_destroy
        // must remove it with the same name and handler.
        DefaultCallbackRegistry.Instance.register_callback(name_of("WatchAdButtonClicked"), watch_ad_button_clicked);
    }

    /// <summary>All the buttons of one item share these.</summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_base_cost = values.set_int(name_of("BaseCost"), 0);
        m_cost = values.set_int(name_of("Cost"), 0);
        m_item_affordable = values.set_bool(name_of("ItemAffordable"), false);
        // An existing colour value is reused, so another button of the same item keeps the colour
        // already published.
        m_text_color = values.get_named_value(name_of("TextColor")) as NamedValue<ComparableColor>
            ?? values.set_named_value<ComparableColor>(name_of("TextColor"));
    }

    public void register_callback(string name, CallbackRegistryDelegate? callback) =>
        m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    public void update_cost()
    {
        // Without an item on this machine, the published values stay as they were.
        if (Item is not { } item)
            return;

        BaseCost = item.PremiumCurrencyBaseCost;
        m_cost.set_value(item.PremiumCurrencyCost);
        bool affordable = item.can_afford();
        m_item_affordable.set_value(affordable);
        var color = affordable ? Color.White : Color.Red;
        // Publishes only a real change. At a price of 30, a balance falling from 50 to 40 leaves
        // the text white and sets nothing; falling to 20 turns it red.
        if (m_text_color.get_value()?.Color != color)
            m_text_color.set_value(new ComparableColor(color));
    }

    /// <param name="index">A <see cref="ClickCallbackSource"/>.</param>
    public virtual void button_clicked(int index, SceneObject? sender)
    {
        // The press is announced before anything is checked, so listeners hear of it even when no
        // purchase follows.
        on_button_pressed(m_identifier, m_show_confirmation);
        on_log_toast_clicked_event?.Invoke(m_identifier);

        var source = (ClickCallbackSource)index;
        // Stays null unless the click came from a toast and the sender really holds one; the
        // direct purchase then gets an empty side.
        var toast_side = source == ClickCallbackSource.Toast ? track_toast(sender, "Pressed") : null;
        if (m_show_confirmation && m_confirmation_dialog_info.button_resource_id.IsValid)
            ask_for_confirmation();
        else
            handle_purchase_attempt(toast_side ?? "", source);
    }

    /// <param name="index">An <see cref="IncentVideoPlacement"/>.</param>
    public void watch_ad_button_clicked(int index, SceneObject? sender)
    {
        on_button_pressed_event?.Invoke(m_identifier, false);
        var placement = (IncentVideoPlacement)index;
        Item?.apply_effects_with_video_watching(placement);
        on_watch_ad_event?.Invoke(m_identifier);
        // Closing comes after the event on purpose: a confirmation dialog marks itself as finished
        // when it hears the event, and would otherwise report a cancellation as it is destroyed.
        // With neither an item nor a listener, the dialog stays open.
        if (Item is not null || on_watch_ad_event is not null)
            DialogManager.Instance.close_parent_dialog(SceneObject);

        // A toast has been reported by track_toast already, so the placement is not reported a
        // second time. Beyond toasts, only the two placements below are reported.
        if (track_toast(sender, "VideoRequested") is not null)
            return;

        if (placement == IncentVideoPlacement.Toast)
            MetricsManagerBase.track_ui_interaction("Boosts", "VideoRequested", "Screen", "BoostToast", "Toast");
        else if (placement == IncentVideoPlacement.BonusDialog)
            MetricsManagerBase.track_ui_interaction("Boosts", "VideoRequested", "Screen", "BoostBtn", "BoostScreen");
    }

    /// <summary>
    /// The instance event passes on the identifier given; the static one uses the button's own and
    /// adds the purchase source.
    /// </summary>
    public void on_button_pressed(string identifier, bool show_confirmation)
    {
        on_button_pressed_event?.Invoke(identifier, show_confirmation);
        s_on_button_pressed_event?.Invoke(m_identifier, m_purchase_source);
    }

    public void handle_purchase_attempt(string toast_side, ClickCallbackSource callback_source)
    {
        if (Item is not { } item)
            return;

        // The base can_activate is the same as can_afford, so the waiting message is reached only
        // for kinds that add a condition of their own. With a price of 30 and a balance of 20,
        // both tests fail and the purchase is refused.
        if (item.can_activate())
        {
            // Buying raises the purchase event before the dialog closes, so a confirmation dialog
            // does not take its own closing for a cancellation.
            purchase_bonus_item(m_purchase_source, toast_side, callback_source);
            DialogManager.Instance.close_parent_dialog(SceneObject);
        }
        else if (item.can_afford())
        {
            // The last one that was bought is still at work.
            StatusMessage.show_message("Please wait a moment.");
        }
        else
        {
            PremiumPurchase.refuse(item.PremiumCurrencyCost, m_premium_item_identifier);
        }
    }

    public void purchase_bonus_item(string source, string toast_side, ClickCallbackSource callback)
    {
        // The button's identifier serves as the toast name in analytics. When the manager returns
        // false, no purchase event is raised.
        if (BonusItemsManager.Instance.purchase_item(m_premium_item_identifier, source, m_identifier, toast_side, callback))
            bonus_item_purchased_listener(m_identifier, source);
    }

    /// <summary>
    /// Runs after this button's own purchase and also when the confirmation dialog reports one. The
    /// identifier passed in is ignored in favour of this button's, and the price is read after the
    /// purchase, or 0 if the item is no longer found.
    /// </summary>
    public void bonus_item_purchased_listener(string button_identifier, string source)
    {
        on_purchase_made_event?.Invoke(m_identifier, source);
        s_on_purchase_made_event?.Invoke(m_identifier, source, Item?.PremiumCurrencyCost ?? 0);
    }

    public void bonus_item_watch_ad_listener(string button_name) => on_watch_ad_event?.Invoke(m_identifier);

    public void on_confirmation_cancelled_listener(string button_identifier) =>
        on_confirmation_cancelled_event?.Invoke(m_identifier);

    protected override void on_start()
    {
        register_callbacks(false);
        m_show_confirmation = ABVariables.TOAST_GLOBAL_SHOW_CONFIRMATION.Value;
        // A button without an item still answers callbacks, but publishes no values from here.
        if (m_premium_item_identifier == "")
            return;

        register_named_values();
        update_cost();
    }

    protected override void on_enable()
    {
        // Listening starts only if a machine is loaded at the moment of enabling.
        if (MachineProxy.IsMachineLoaded)
            CostUpdating.on();
        m_resource_loader.live()?.load();
    }

    protected override void on_destroy()
    {
        // The shared registry and the static balance event would otherwise go on calling a
        // destroyed button.
        DefaultCallbackRegistry.Instance.unregister_callback(name_of("WatchAdButtonClicked"), watch_ad_button_clicked);
        CostUpdating.off();
    }

    /// <summary>
    /// Created on first use and then kept, so that on and off act on the same subscription.
    /// </summary>
    Subscription CostUpdating => field ??= new(() => PremiumItem.on_premium_currency_updated_event += update_cost,
        () => PremiumItem.on_premium_currency_updated_event -= update_cost);

    /// <returns>The toast's side; null when the sender is no toast.</returns>
    private static string? track_toast(SceneObject? sender, string action)
    {
        if (sender.live()?.get_component<ToastBase>() is not { } toast)
            return null;

        var side = toast.get_toast_side_internal_name();
        MetricsManagerBase.track_ui_interaction("Toast", action, toast.Identifier, side);
        // Sends the rows gathered so far along with the reaction to the toast.
        BonusItemsManager.send_toast_batch_data();
        return side;
    }

    /// <summary>
    /// For the item "PuzzlePiece", "Cost" becomes "Toast.PuzzlePiece.Cost".
    /// </summary>
    private string name_of(string value) => $"Toast.{m_premium_item_identifier}.{value}";

    private void ask_for_confirmation()
    {
        if (Item is not { } item)
            return;

        var opened = DialogManager.Instance.open_from_id(item.ConfirmationDialogResourceID, item.DialogDisplayParams);
        // If no dialog opens, or it lacks the confirmation component, nothing is bought.
        if (opened?.get_component<BonusItemConfirmationDialog>() is not { } dialog)
            return;

        // Loads the inner button into the dialog. The listeners may follow afterwards because they
        // hang on the dialog, which relays the inner button's events.
        dialog.set_info(m_confirmation_dialog_info);
        dialog.on_purchase_made_event += bonus_item_purchased_listener;
        dialog.on_confirmation_cancelled_event += on_confirmation_cancelled_listener;
        dialog.on_watch_ad_event += bonus_item_watch_ad_listener;
    }
}
