namespace CoinShover;

// Choosing and showing the one item.
public sealed partial class DialogWelcomeBack
{
    public enum ActiveItem
    {
        Invalid = 0,
        SeasonalContent = 1,
        NewPrizelineContent = 2,
        SpecialPacks = 3,
        FortuneWheelVideo = 4,
        PrimaryCurrencyVideo = 5,
        PrimaryCurrencyOfferwall = 7,
        PremiumCurrencyOfferwall = 8,
        NewFeaturesUpdate = 9,
        CraftingEvent = 11,
        SweepstakesOffer = 12,
        PremiumFortuneWheel = 13,
        FestivalWheelSpinOfferVideo = 14,
    }

    static Collection? s_new_prize_line;

    /// <summary>The prize line that the dialog presents as new, while there is one.</summary>
    public static Collection? NewPrizeLine => s_new_prize_line;

    /// <summary>Shown when no item qualifies.</summary>
    [EditorField] internal ActiveItem m_default_active_item;

    /// <summary>Each item's template, at the index of its value. The first stands in for those beyond the end.</summary>
    [EditorField] internal List<ResourceID> m_button_resources = [];

    NamedValueInt? m_active_item;
    NamedValueObject? m_active_item_object, m_prize_line_object;
    NamedValueString? m_prize_line_name, m_prize_line_description;

    public static ActiveItem ActiveContentItem => (ActiveItem)(s_dialog?.m_active_item).get_value();

    public static void debug_update_active_item() => s_dialog?.update_active_item(ActiveContentItem);

    /// <param name="force_cycle">Also step to the items whose conditions do not hold.</param>
    public static void debug_go_to_next_content_item(bool force_cycle)
    {
        ActiveItem[] items = Enum.GetValues<ActiveItem>();
        int current = Array.IndexOf(items, ActiveContentItem);
        foreach (ActiveItem item in items[(current + 1)..].Concat(items[..current]))
        {
            ShowConditionalInfo? listed = ActiveItemConditionalInfo.Find(entry => entry.ItemType == item);
            if (force_cycle || listed != null && listed.can_show() != false)
            {
                s_dialog?.update_active_item(item);
                return;
            }
        }
    }

    /// <summary>
    /// The first entry that forces itself or else, of those whose conditions hold, the one of the lowest priority.
    /// </summary>
    public static ShowConditionalInfo? choose(IEnumerable<ShowConditionalInfo> table)
    {
        ShowConditionalInfo? choice = null;
        foreach (ShowConditionalInfo entry in table)
        {
            bool? answer = entry.can_show();
            if (answer == true)
                return entry;
            if (answer == null && (choice == null || entry.Priority >= 0 && entry.Priority < choice.Priority))
                choice = entry;
        }
        return choice;
    }

    void set_active_item_by_priority()
    {
        ShowConditionalInfo? choice = choose(ActiveItemConditionalInfo);
        update_active_item(choice?.ItemType ?? m_default_active_item);
        choice?.OnShownActions?.Invoke();
    }

    void update_active_item(ActiveItem item)
    {
        m_active_item.set_value((int)item);
        ResourceID? template = ActiveItemConditionalInfo.Find(entry => entry.ItemType == item)?.Template?.Invoke()
            ?? m_button_resources.ElementAtOrDefault((int)item) ?? m_button_resources.FirstOrDefault();
        m_active_item_object.set_value(ResourceManager.Instance.load_template(template));
        if (item == ActiveItem.NewFeaturesUpdate)
            SaveSystemHelper.save_bool(WELCOME_BACK_HAS_SHOWN_NEW_COIN_BANK_BALANCE_SAVE_KEY, true);
    }

    void set_new_prize_line_object()
    {
        s_new_prize_line = CollectionsManager.Instance.Collections.Find(line => line.FeaturedNewPrizeLineDialogEnabled);
        if (s_new_prize_line is not { } featured)
            return;
        m_prize_line_name.set_value(featured.DisplayName);
        m_prize_line_description.set_value(featured.CollectionDisplayInfo.base_bonus_text);
        int prize_index = featured.get_index_from_item_id(featured.FeaturedNewPrize?.ItemId);
        m_prize_line_object.set_value(featured.get_prize_display_template(Math.Max(0, prize_index)));
    }

    /// <summary>Drops the new line's featured prize on the machine, once it has room; the line is not presented again.</summary>
    static void finish_new_prize_line()
    {
        if (s_new_prize_line is { FeaturedNewPrize: { } prize } line)
        {
            PrizelineSpawnEffect.Instance.add_free_prize_to_spawn_list(
                line.PrizeLineIdentifier, line.get_index_from_item_id(prize.ItemId));
        }

        s_new_prize_line?.FeaturedNewPrizeLineDialogEnabled = false;
        s_new_prize_line = null;
    }
}
