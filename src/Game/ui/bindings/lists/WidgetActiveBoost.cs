/*
 * Shows one timed boost through named values that carry the row's identifier, and sells more of
 * its time through a callback. on_create registers the callback and the values, then refreshes;
 * populate binds another item and refreshes again. refresh copies the boost's state into the
 * values and leaves them alone when there is no boost. A click reaches the static
 * purchase_premium, which finds the row from the sender, takes the payment and then triggers the
 * boost.
 */
namespace CoinShover;

/// <summary>The row of one timed boost, which also sells more of its time.</summary>
public class WidgetActiveBoost : WidgetScrollable, ICallbackProvider, INamedValueProvider
{
    public const string PURCHASE_CALLBACK = "ActiveBoosts.purchase_premium";

    /// <summary>Plays forward when the time runs out.</summary>
    [EditorField] internal TweenColor? m_tween_label_timer;

    [EditorField] internal ResourceID m_time_extended_flyoff = new();
    [EditorField] internal string m_fly_off_text = "Time Extended!";

    SortableActiveBoost? m_sortable_active_boost;
    NamedValueBool? m_is_active, m_is_affordable, m_can_purchase;
    NamedValueString? m_info_text, m_display_name, m_time_remaining, m_cost, m_duration, m_sprite_name;
    NamedValueObject? m_atlas;

    public override ISortable? Data => m_sortable_active_boost;

    /// <summary>
    /// Looked up afresh at each use, so a boost object that is no longer live counts as no boost at
    /// all.
    /// </summary>
    TimedBoostBase? Boost => m_sortable_active_boost?.TimedBoost.live();

    public static string value_name(string identifier, string value) => $"ActiveBoosts.{identifier}.{value}";

    public override void populate(ISortable? data)
    {
        // The row is reused for one item after another, so routines begun for the previous item
        // must not run on into the next.
        stop_all_routines();
        m_sortable_active_boost = data as SortableActiveBoost;
        SceneObject.set_active(Boost != null);
        // refresh keeps this flag up once it is set. Without the reset, an ended boost would
        // inherit the offer of the item that the row showed before.
        m_can_purchase.set_value(false);
        refresh();
    }

    public override void refresh()
    {
        if (Boost is not { } boost)
            return;
        // Must come before the write to m_is_active below, or the two would never differ and the
        // tween would never play. The value is registered as true, so a row whose first boost has
        // already ended plays the tween forward.
        if (boost.IsActive != m_is_active.get_value())
            m_tween_label_timer.live()?.play(forward: !boost.IsActive);
        m_is_active.set_value(boost.IsActive);

        // An extension that was on offer stays so after the boost has ended.
        m_can_purchase.set_value((m_can_purchase.get_value() || boost.IsActive) && boost.UserExtendable);
        m_info_text.set_value(boost.InfoText);
        m_display_name.set_value(boost.DisplayName);
        m_time_remaining.set_value(DateTimeUtilities.get_formatted_time_span(boost.SecondsRemaining));
        m_cost.set_value(boost.DisplayCostPremium);
        m_is_affordable.set_value(
            PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, boost.CostPremium));
        m_duration.set_value(boost.DisplayDefaultDuration);
        // A picture found for the boost's type takes precedence over the boost's own sprite name.
        // Without one the atlas is set to null.
        var picture = IBoostPicture.picture_of(boost.Type);
        m_sprite_name.set_value(picture?.SpriteName ?? boost.SpriteName);
        m_atlas.set_value(picture?.Atlas);
    }

    public virtual void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback(PURCHASE_CALLBACK, purchase_premium);

    /// <summary>
    /// The names are built from Identifier here, so it must be set before on_create runs; a later
    /// change does not rename them. Identifier "Row1" gives "ActiveBoosts.Row1.IsActive".
    /// </summary>
    public virtual void register_named_values()
    {
        NamedValueBool flag(string name, bool value) => NamedValueRegistry.Root.set_bool(value_name(Identifier, name), value);
        NamedValueString text(string name) => NamedValueRegistry.Root.set_string(value_name(Identifier, name), "");
        (m_is_active, m_is_affordable, m_can_purchase) =
            (flag("IsActive", true), flag("IsAffordable", false), flag("CanPurchase", false));
        (m_info_text, m_display_name, m_time_remaining) = (text("InfoText"), text("DisplayName"), text("TimeRemaining"));
        (m_cost, m_duration, m_sprite_name) = (text("Cost.Premium"), text("DisplayDuration"), text("SpriteName"));
        m_atlas = NamedValueRegistry.Root.set_object(value_name(Identifier, "AtlasName"), null);
    }

    protected override void on_create()
    {
        register_callbacks(for_validation: false);
        // Has to precede refresh, which writes through the fields that are filled here.
        register_named_values();
        refresh();
    }

    /// <summary>All rows share the callback: the sender says which is meant.</summary>
    static void purchase_premium(int index, SceneObject? sender)
    {
        // A sender outside any row, or in a row without a boost, ends the purchase before anything
        // is charged.
        if (sender.live()?.get_component_in_parent<WidgetActiveBoost>() is not { Boost: { } boost } row)
            return;
        if (!PremiumPurchase.can_afford(boost.CostPremium, "PurchaseBoost", purchases_only: true))
            return;
        // The price is taken before the boost is triggered, and only after can_afford has agreed
        // to the same amount.
        PlayerResourceManager.Instance.remove_amount(
            PlayerResourceType.PremiumCurrency, boost.CostPremium, PlayerResourceChangeType.BoostPurchase);
        PremiumPurchase.track("BoostPurchased", boost.CostPremium, (boost.DisplayName, "Boosts", 1), "BoostBtn");
        boost.trigger(1);
        FlyoffManager.Instance.show_flyoff(row.m_time_extended_flyoff, new() { Text = row.m_fly_off_text });
        Sound.Instance.play_sfx(Sound.SoundFX.Sell);
    }
}
