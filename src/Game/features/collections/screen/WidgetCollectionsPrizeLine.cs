/*
 * Publishes one prize line's state as named values and turns its button presses into selections or
 * the upgrade popup. on_create registers callbacks and named values, which also fills the
 * publisher list; refresh then runs that list, both when populate hands over a line and when a
 * followed collection event fires. Rows share a static selection event, through which a choice in
 * one row clears the others. Identifier is part of the registry keys, so it must stay the same
 * from registration to on_destroy.
 */
namespace CoinShover;

/// <summary>A row of the prizes screen. It publishes its line under "PrizeScreen.", its own identifier and a point.</summary>
public sealed class WidgetCollectionsPrizeLine : WidgetScrollable, ICallbackProvider, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    private const int NOTHING_SELECTED = -1;

    private static bool s_static_init_done;

    /// <summary>Each writes one named value from the row's line.</summary>
    private readonly List<Action<Collection>> m_publishers = [];
    private Collection? m_collection;
    private NamedValueInt? m_current_selection;

    /// <summary>Carries the line's identifier, or none, and 0 for its tier or 1 to 4 for a prize.</summary>
    public static event Action<string?, int>? on_prize_selected_event;

    public override ISortable? Data => m_collection;

    public string? PrizeLineIdentifier => m_collection?.PrizeLineIdentifier;

    private string Prefix => $"PrizeScreen.{Identifier}.";

    public override void populate(ISortable? data)
    {
        // Data of another type becomes null here, which hides the row and makes the refresh below
        // publish nothing, so the named values keep what the previous line wrote.
        m_collection = data as Collection;
        m_current_selection.set_value(0);
        SceneObject.set_active(m_collection is not null);
        refresh();
    }

    public override void refresh()
    {
        if (m_collection.is_live())
            m_publishers.ForEach(publish => publish(m_collection));
    }

    public void open_upgrade_dialog()
    {
        if (m_collection is not { } line)
            return;

        // The null identifier differs from that of a row holding a line, this one included, so the
        // listener sets such a row to -1. The tier selection must therefore follow the event, or
        // this row would lose it too.
        on_prize_selected_event?.Invoke(null, 0);
        m_current_selection.set_value(0);
        CollectionsManagerUI.Instance.show_unlock_tiers_popup(line);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback($"{Prefix}on_upgrade_button_clicked", on_upgrade_button_clicked);
        callbacks.register_callback($"{Prefix}on_select_prize_button_clicked", on_select_prize_button_clicked);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        // Without this, registering twice would leave the old publishers in the list, and a
        // refresh would write each value twice.
        m_publishers.Clear();
        m_current_selection = values.set_int($"{Prefix}CurrentSelection", 0);
        follow(values.set_string($"{Prefix}CollectionName", ""), line => line.DisplayName);
        number("TierLevel", line => line.Tier);
        number("PlatinumTierCount", line => line.PlatinumTierCount);
        number("UnlockLevel", line => line.UnlockLevel);
        number("MaxTierUnlocked", line => line.TierLimit);
        flag("IsUnlocked", line => !line.IsLocked);
        flag("UpgradeAvailable", line => line.is_tier_limit_increase_available());
        flag("OfferAvailable", line => line.IsPrizeSpawnOfferActive);
        flag("NewBadge", line => line.ShowNewBadge);
        foreach (var index in Enumerable.Range(0, Collection.COLLECTION_SIZE))
        {
            number($"PrizeCount{index}", line => line.get_prize_count(index));
            // With three tier entries, a line at tier 1 reads entry 1 and a line at tier 3 reads
            // entry 2, the last. An empty or missing table gives 0, so PrizeReqsMet below is then
            // true even for a count of 0.
            number($"PrizesNeeded{index}", line => prizes_needed(line, index));
            number($"PrizeRarity{index}", line => (int)line.ItemTemplates[index].Rarity);
            flag($"PrizeReqsMet{index}", line => line.get_prize_count(index) >= prizes_needed(line, index));
            follow(values.set_object($"{Prefix}PrizeObject{index}", null), line => line.get_prize_display_template(index));
        }

        void number(string suffix, Func<Collection, int> read) => follow(values.set_int(Prefix + suffix, 0), read);
        void flag(string suffix, Func<Collection, bool> read) => follow(values.set_bool(Prefix + suffix, false), read);
        // Only stores the read, so registration works with no line present; the value is written
        // when refresh runs the list.
        void follow<T>(TypedNamedValue<T> value, Func<Collection, T?> read) =>
            m_publishers.Add(line => value.Value = read(line)!);
    }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
        // Must come after the registration: a populate that ran earlier would have found the
        // publisher list empty and written nothing, and this call makes up for it.
        refresh();
        m_subscriptions.add(() => on_prize_selected_event += on_prize_selected_listener,
            () => on_prize_selected_event -= on_prize_selected_listener);
        m_subscriptions.add(() => CollectionsManagerDialog.on_prizeline_screen_closed += on_screen_closed_listener,
            () => CollectionsManagerDialog.on_prizeline_screen_closed -= on_screen_closed_listener);

        // Every change of a count, a tier or a tier limit ends in an evaluation of the tier.
        m_subscriptions.add(() => Collection.on_update_tier_event += refresh,
            () => Collection.on_update_tier_event -= refresh);
        m_subscriptions.add(() => Collection.on_prizeline_offer_changed_event += refresh,
            () => Collection.on_prizeline_offer_changed_event -= refresh);
        m_subscriptions.add(() => Collection.on_collection_unlocked += on_collection_unlocked_listener,
            () => Collection.on_collection_unlocked -= on_collection_unlocked_listener);
        // These two handlers belong to no row and are not removed, so the static flag lets only
        // the first row add them; otherwise each new row would add one more sound per sale.
        if (!s_static_init_done)
        {
            s_static_init_done = true;
            Collection.on_prize_sold_event += _ => Sound.Instance?.play_sfx(Sound.SoundFX.Sell);
            Collection.on_prize_cannot_sell_event += () => Sound.Instance?.play_sfx(Sound.SoundFX.CannotSell);
        }
    }

    protected override void on_destroy()
    {
        // The screen is made anew at each opening, and a closed one must not live on in the global registry.
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.unregister_callback($"{Prefix}on_upgrade_button_clicked", on_upgrade_button_clicked);
        callbacks.unregister_callback($"{Prefix}on_select_prize_button_clicked", on_select_prize_button_clicked);
        m_subscriptions.undo_all();
    }

    /// <summary>For the next tier; for the last one when all are reached.</summary>
    private static int prizes_needed(Collection line, int index) =>
        CollectionsManager.Instance.TierRequirementsData is { Length: > 0 } tiers
            ? tiers[Math.Min(line.Tier, tiers.Length - 1)].get_required_prize_count(line.ItemTemplates[index].Rarity)
            : 0;

    private void select(int selection)
    {
        // The row sets its own value because its listener ignores an event that carries its own
        // identifier; the event only clears the rest.
        m_current_selection.set_value(selection);
        on_prize_selected_event?.Invoke(PrizeLineIdentifier, selection);
    }

    private void on_upgrade_button_clicked(int index, SceneObject? sender) => open_upgrade_dialog();

    private void on_select_prize_button_clicked(int index, SceneObject? sender) => select(index);

    private void on_prize_selected_listener(string? line_identifier, int selection)
    {
        if (line_identifier != PrizeLineIdentifier)
            m_current_selection.set_value(NOTHING_SELECTED);
    }

    private void on_collection_unlocked_listener(string line_identifier) => refresh();

    private void on_screen_closed_listener()
    {
        // The flag is cleared on the line first, so that the refresh after it publishes the new
        // state.
        m_collection?.ShowNewBadge = false;
        refresh();
    }
}
