/*
 * Describes twelve offer packs as groups of variables that share the key shape StarterPackSystem,
 * pack name, property. Code can therefore fill a format constant with a pack name and read any
 * pack in the same way, which is why the property names must stay identical from group to group.
 * Each group has free and paid values, a visual, a price system, an offer value and a list of
 * product ids; some add a duration, and StarterPack01 adds entry requirements. A new pack needs a
 * product id constant and a group with the same properties.
 */
namespace CoinShover;

// The timed offer packs.
public static partial class ABVariables
{
    /// <summary>
    /// Do not work out an id from a pack's name or number: StarterPack01 uses the id ending in
    /// five, and the two weekend packs and the inventory pack use ids from the value pack series.
    /// The twelve ids are distinct, and each is the default of one pack's ProductID list, so a
    /// purchase can be traced back to a single pack as long as that holds.
    /// </summary>
    public const string
        DEFAULT_SALE_PACK_PRODUCT_ID_DEFAULT = "offer.sale.pack.one",
        STARTER_PACK_01_PRODUCT_ID_DEFAULT = "offer.starter.pack.five",
        STARTER_PACK_02_PRODUCT_ID_DEFAULT = "offer.starter.pack.six",
        STARTER_PACK_03_PRODUCT_ID_DEFAULT = "offer.starter.pack.seven",
        VALUE_PACK_01_PRODUCT_ID_DEFAULT = "offer.value.pack.one",
        WEEKEND_PACK_01_PRODUCT_ID_DEFAULT = "offer.value.pack.four",
        WEEKEND_PACK_02_PRODUCT_ID_DEFAULT = "offer.value.pack.three",
        INVENTORY_PACK_01_PRODUCT_ID_DEFAULT = "offer.value.pack.two",
        LIFE_CYCLE_EVENT_PACK_PRODUCT_ID_DEFAULT = "offer.event.pack.p10",
        SEASONAL_EVENT_PACK_PRODUCT_ID_DEFAULT = "offer.sale.pack.p20",
        SEASONAL_EVENT_PACK_2_PRODUCT_ID_DEFAULT = "offer.last.pack.p10",
        SPIN_WHEEL_EVENT_PACK_PRODUCT_ID_DEFAULT = "offer.wheeltokens.all.p15";

    /// <summary>
    /// Applies to the pack system as a whole, so its key has NonIAPGracePeriod where the others
    /// have a pack name.
    /// </summary>
    public static readonly ABVariableBool
        STARTER_PACK_NONIAP_GRACE_PERIOD_ENABLED = new("StarterPackSystem.NonIAPGracePeriod.Enabled", false);
    /// <summary>
    /// The key gives no unit, unlike the DurationHours keys, so check the code that reads it before
    /// changing the number.
    /// </summary>
    public static readonly ABVariableInt
        STARTER_PACK_NONIAP_GRACE_PERIOD_DURATION = new("StarterPackSystem.NonIAPGracePeriod.Duration", 300);

    /// <summary>
    /// The requirement variables exist for this pack alone; the other groups have no Requirement
    /// keys.
    /// </summary>
    public static readonly ABVariableBool
        STARTER_PACK_01_REQUIREMENT_NEC = new("StarterPackSystem.StarterPack01.RequirementNEC", false);
    /// <summary>
    /// Two thresholds guard this pack: 100 coin drops and level 10. They are separate keys, so one
    /// can be loosened without the other.
    /// </summary>
    public static readonly ABVariableInt
        STARTER_PACK_01_FREE_VALUE = new("StarterPackSystem.StarterPack01.FreeValue", 0),
        STARTER_PACK_01_PAID_VALUE = new("StarterPackSystem.StarterPack01.PaidValue", 0),
        STARTER_PACK_01_VISUAL = new("StarterPackSystem.StarterPack01.Visual", 1),
        STARTER_PACK_01_REQUIREMENT_COIN_DROPS = new("StarterPackSystem.StarterPack01.RequirementCoinDrops", 100),
        STARTER_PACK_01_REQUIREMENT_LEVEL = new("StarterPackSystem.StarterPack01.RequirementLevel", 10);
    /// <summary>
    /// A float, so parts of an hour are possible; 72 is three days.
    /// </summary>
    public static readonly ABVariableFloat
        STARTER_PACK_01_DURATION_HOURS = new("StarterPackSystem.StarterPack01.DurationHours", 72);
    /// <summary>
    /// The offer value is display text with its percent sign, not a number to calculate with, and
    /// it is not derived from the free and paid values. The price system is a name that must match
    /// what the reading code expects; the twelve packs default to the same one.
    /// </summary>
    public static readonly ABVariableString
        STARTER_PACK_01_PRICE_SYSTEM = new("StarterPackSystem.StarterPack01.PriceSystem", "Static"),
        STARTER_PACK_01_OFFER_VALUE = new("StarterPackSystem.StarterPack01.OfferValue", "100%");
    /// <summary>
    /// A list even though it has one entry by default, so readers must index it or loop over it
    /// rather than expect a single string.
    /// </summary>
    public static readonly ABVariableArrayString
        STARTER_PACK_01_PRODUCT_ID = new("StarterPackSystem.StarterPack01.ProductID", [STARTER_PACK_01_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// This group declares no DurationHours, so a key built for it from the duration format matches
    /// nothing here.
    /// </summary>
    public static readonly ABVariableInt
        DEFAULT_SALE_PACK_FREE_VALUE = new("StarterPackSystem.DefaultSalePack.FreeValue", 0),
        DEFAULT_SALE_PACK_PAID_VALUE = new("StarterPackSystem.DefaultSalePack.PaidValue", 0),
        DEFAULT_SALE_PACK_VISUAL = new("StarterPackSystem.DefaultSalePack.Visual", 0);
    public static readonly ABVariableString
        DEFAULT_SALE_PACK_PRICE_SYSTEM = new("StarterPackSystem.DefaultSalePack.PriceSystem", "Static"),
        DEFAULT_SALE_PACK_OFFER_VALUE = new("StarterPackSystem.DefaultSalePack.OfferValue", "200%");
    /// <summary>
    /// The pack name in the key is DefaultSalePack, without a number, and must be passed to the
    /// formats in just that form.
    /// </summary>
    public static readonly ABVariableArrayString
        DEFAULT_SALE_PACK_PRODUCT_ID = new("StarterPackSystem.DefaultSalePack.ProductID", [DEFAULT_SALE_PACK_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Like the default sale pack, this one has no duration of its own.
    /// </summary>
    public static readonly ABVariableInt
        SEASONAL_EVENT_PACK_FREE_VALUE = new("StarterPackSystem.SeasonalEventPack.FreeValue", 0),
        SEASONAL_EVENT_PACK_PAID_VALUE = new("StarterPackSystem.SeasonalEventPack.PaidValue", 0),
        SEASONAL_EVENT_PACK_VISUAL = new("StarterPackSystem.SeasonalEventPack.Visual", 0);
    /// <summary>
    /// Advertises 250%, between the 200% of the default sale pack and the 300% of the second
    /// seasonal pack.
    /// </summary>
    public static readonly ABVariableString
        SEASONAL_EVENT_PACK_PRICE_SYSTEM = new("StarterPackSystem.SeasonalEventPack.PriceSystem", "Static"),
        SEASONAL_EVENT_PACK_OFFER_VALUE = new("StarterPackSystem.SeasonalEventPack.OfferValue", "250%");
    public static readonly ABVariableArrayString
        SEASONAL_EVENT_PACK_PRODUCT_ID =
            new("StarterPackSystem.SeasonalEventPack.ProductID", [SEASONAL_EVENT_PACK_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// The key segment is SeasonalEventPack2, with a plain 2, whereas the starter, value and
    /// weekend packs use two digits such as 01.
    /// </summary>
    public static readonly ABVariableInt
        SEASONAL_EVENT_PACK_2_FREE_VALUE = new("StarterPackSystem.SeasonalEventPack2.FreeValue", 0),
        SEASONAL_EVENT_PACK_2_PAID_VALUE = new("StarterPackSystem.SeasonalEventPack2.PaidValue", 0),
        SEASONAL_EVENT_PACK_2_VISUAL = new("StarterPackSystem.SeasonalEventPack2.Visual", 0);
    public static readonly ABVariableString
        SEASONAL_EVENT_PACK_2_PRICE_SYSTEM = new("StarterPackSystem.SeasonalEventPack2.PriceSystem", "Static"),
        SEASONAL_EVENT_PACK_2_OFFER_VALUE = new("StarterPackSystem.SeasonalEventPack2.OfferValue", "300%");
    /// <summary>
    /// Its default id belongs to another series than that of the first seasonal pack, so the two
    /// can be sold side by side without sharing a product.
    /// </summary>
    public static readonly ABVariableArrayString
        SEASONAL_EVENT_PACK_2_PRODUCT_ID =
            new("StarterPackSystem.SeasonalEventPack2.ProductID", [SEASONAL_EVENT_PACK_2_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// The visual's constant is LIFE_CYCLE_EVENT_VISUAL, without PACK, but its key has the usual
    /// shape, so lookups through the format still find it.
    /// </summary>
    public static readonly ABVariableInt
        LIFE_CYCLE_EVENT_PACK_FREE_VALUE = new("StarterPackSystem.LifeCycleEventPack.FreeValue", 0),
        LIFE_CYCLE_EVENT_PACK_PAID_VALUE = new("StarterPackSystem.LifeCycleEventPack.PaidValue", 0),
        LIFE_CYCLE_EVENT_VISUAL = new("StarterPackSystem.LifeCycleEventPack.Visual", 0);
    /// <summary>
    /// Same text as the default sale pack, yet held under its own key, so changing one leaves the
    /// other alone.
    /// </summary>
    public static readonly ABVariableString
        LIFE_CYCLE_EVENT_PACK_PRICE_SYSTEM = new("StarterPackSystem.LifeCycleEventPack.PriceSystem", "Static"),
        LIFE_CYCLE_EVENT_PACK_OFFER_VALUE = new("StarterPackSystem.LifeCycleEventPack.OfferValue", "200%");
    public static readonly ABVariableArrayString
        LIFE_CYCLE_EVENT_PACK_PRODUCT_ID =
            new("StarterPackSystem.LifeCycleEventPack.ProductID", [LIFE_CYCLE_EVENT_PACK_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Shares visual 1 with StarterPack01; the remaining packs default to 0. There are no coin drop
    /// or level thresholds in this group.
    /// </summary>
    public static readonly ABVariableInt
        STARTER_PACK_02_FREE_VALUE = new("StarterPackSystem.StarterPack02.FreeValue", 0),
        STARTER_PACK_02_PAID_VALUE = new("StarterPackSystem.StarterPack02.PaidValue", 0),
        STARTER_PACK_02_VISUAL = new("StarterPackSystem.StarterPack02.Visual", 1);
    /// <summary>
    /// The three starter packs have equal durations but separate keys, so a change meant for the
    /// series has to be made three times.
    /// </summary>
    public static readonly ABVariableFloat
        STARTER_PACK_02_DURATION_HOURS = new("StarterPackSystem.StarterPack02.DurationHours", 72);
    /// <summary>
    /// The advertised values climb through the starter packs: 100%, 150%, then 300%.
    /// </summary>
    public static readonly ABVariableString
        STARTER_PACK_02_PRICE_SYSTEM = new("StarterPackSystem.StarterPack02.PriceSystem", "Static"),
        STARTER_PACK_02_OFFER_VALUE = new("StarterPackSystem.StarterPack02.OfferValue", "150%");
    public static readonly ABVariableArrayString
        STARTER_PACK_02_PRODUCT_ID = new("StarterPackSystem.StarterPack02.ProductID", [STARTER_PACK_02_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Differs from the first two starter packs in its visual, which is 0 here.
    /// </summary>
    public static readonly ABVariableInt
        STARTER_PACK_03_FREE_VALUE = new("StarterPackSystem.StarterPack03.FreeValue", 0),
        STARTER_PACK_03_PAID_VALUE = new("StarterPackSystem.StarterPack03.PaidValue", 0),
        STARTER_PACK_03_VISUAL = new("StarterPackSystem.StarterPack03.Visual", 0);
    public static readonly ABVariableFloat
        STARTER_PACK_03_DURATION_HOURS = new("StarterPackSystem.StarterPack03.DurationHours", 72);
    public static readonly ABVariableString
        STARTER_PACK_03_PRICE_SYSTEM = new("StarterPackSystem.StarterPack03.PriceSystem", "Static"),
        STARTER_PACK_03_OFFER_VALUE = new("StarterPackSystem.StarterPack03.OfferValue", "300%");
    /// <summary>
    /// The ids of the starter packs run five, six, seven for packs 01, 02, 03, an offset of four.
    /// </summary>
    public static readonly ABVariableArrayString
        STARTER_PACK_03_PRODUCT_ID = new("StarterPackSystem.StarterPack03.ProductID", [STARTER_PACK_03_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// The key segment is ValuePack01, but the prefix is still StarterPackSystem, as for every
    /// group, so the common formats apply.
    /// </summary>
    public static readonly ABVariableInt
        VALUE_PACK_01_FREE_VALUE = new("StarterPackSystem.ValuePack01.FreeValue", 0),
        VALUE_PACK_01_PAID_VALUE = new("StarterPackSystem.ValuePack01.PaidValue", 0),
        VALUE_PACK_01_VISUAL = new("StarterPackSystem.ValuePack01.Visual", 0);
    /// <summary>
    /// Of the packs outside the starter series, only this one and the inventory pack declare a
    /// duration.
    /// </summary>
    public static readonly ABVariableFloat
        VALUE_PACK_01_DURATION_HOURS = new("StarterPackSystem.ValuePack01.DurationHours", 72);
    public static readonly ABVariableString
        VALUE_PACK_01_PRICE_SYSTEM = new("StarterPackSystem.ValuePack01.PriceSystem", "Static"),
        VALUE_PACK_01_OFFER_VALUE = new("StarterPackSystem.ValuePack01.OfferValue", "150%");
    public static readonly ABVariableArrayString
        VALUE_PACK_01_PRODUCT_ID = new("StarterPackSystem.ValuePack01.ProductID", [VALUE_PACK_01_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Neither weekend pack declares a duration, so their length cannot be tuned through a
    /// DurationHours key in these groups.
    /// </summary>
    public static readonly ABVariableInt
        WEEKEND_PACK_01_FREE_VALUE = new("StarterPackSystem.WeekendPack01.FreeValue", 0),
        WEEKEND_PACK_01_PAID_VALUE = new("StarterPackSystem.WeekendPack01.PaidValue", 0),
        WEEKEND_PACK_01_VISUAL = new("StarterPackSystem.WeekendPack01.Visual", 0);
    public static readonly ABVariableString
        WEEKEND_PACK_01_PRICE_SYSTEM = new("StarterPackSystem.WeekendPack01.PriceSystem", "Static"),
        WEEKEND_PACK_01_OFFER_VALUE = new("StarterPackSystem.WeekendPack01.OfferValue", "100%");
    /// <summary>
    /// The default id ends in four while the second weekend pack's ends in three, so the numbering
    /// runs against the pack order.
    /// </summary>
    public static readonly ABVariableArrayString
        WEEKEND_PACK_01_PRODUCT_ID = new("StarterPackSystem.WeekendPack01.ProductID", [WEEKEND_PACK_01_PRODUCT_ID_DEFAULT]);

    public static readonly ABVariableInt
        WEEKEND_PACK_02_FREE_VALUE = new("StarterPackSystem.WeekendPack02.FreeValue", 0),
        WEEKEND_PACK_02_PAID_VALUE = new("StarterPackSystem.WeekendPack02.PaidValue", 0),
        WEEKEND_PACK_02_VISUAL = new("StarterPackSystem.WeekendPack02.Visual", 0);
    /// <summary>
    /// At 170% this advertises more than the first weekend pack's 100%; the texts are independent
    /// and nothing enforces that order.
    /// </summary>
    public static readonly ABVariableString
        WEEKEND_PACK_02_PRICE_SYSTEM = new("StarterPackSystem.WeekendPack02.PriceSystem", "Static"),
        WEEKEND_PACK_02_OFFER_VALUE = new("StarterPackSystem.WeekendPack02.OfferValue", "170%");
    public static readonly ABVariableArrayString
        WEEKEND_PACK_02_PRODUCT_ID = new("StarterPackSystem.WeekendPack02.ProductID", [WEEKEND_PACK_02_PRODUCT_ID_DEFAULT]);

    public static readonly ABVariableInt
        INVENTORY_PACK_01_FREE_VALUE = new("StarterPackSystem.InventoryPack01.FreeValue", 0),
        INVENTORY_PACK_01_PAID_VALUE = new("StarterPackSystem.InventoryPack01.PaidValue", 0),
        INVENTORY_PACK_01_VISUAL = new("StarterPackSystem.InventoryPack01.Visual", 0);
    /// <summary>
    /// 0.1 hours is 6 minutes, against 72 hours for the other timed packs. Reading this as an
    /// integer would cut it to 0.
    /// </summary>
    public static readonly ABVariableFloat
        INVENTORY_PACK_01_DURATION_HOURS = new("StarterPackSystem.InventoryPack01.DurationHours", 0.1f);
    /// <summary>
    /// The lowest advertised value of the twelve packs, at 70%.
    /// </summary>
    public static readonly ABVariableString
        INVENTORY_PACK_01_PRICE_SYSTEM = new("StarterPackSystem.InventoryPack01.PriceSystem", "Static"),
        INVENTORY_PACK_01_OFFER_VALUE = new("StarterPackSystem.InventoryPack01.OfferValue", "70%");
    public static readonly ABVariableArrayString
        INVENTORY_PACK_01_PRODUCT_ID = new("StarterPackSystem.InventoryPack01.ProductID", [INVENTORY_PACK_01_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Follows the common group and adds token amounts, which no other pack has.
    /// </summary>
    public static readonly ABVariableInt
        SPIN_WHEEL_EVENT_PACK_FREE_VALUE = new("StarterPackSystem.SpinWheelEventPack.FreeValue", 0),
        SPIN_WHEEL_EVENT_PACK_PAID_VALUE = new("StarterPackSystem.SpinWheelEventPack.PaidValue", 0),
        SPIN_WHEEL_EVENT_PACK_VISUAL = new("StarterPackSystem.SpinWheelEventPack.Visual", 0);
    public static readonly ABVariableString
        SPIN_WHEEL_EVENT_PACK_PRICE_SYSTEM = new("StarterPackSystem.SpinWheelEventPack.PriceSystem", "Static"),
        SPIN_WHEEL_EVENT_PACK_OFFER_VALUE = new("StarterPackSystem.SpinWheelEventPack.OfferValue", "160%");
    /// <summary>
    /// A list addressed by position; the entries are equal by default, so a mistake in the index
    /// would go unnoticed until one of them is changed.
    /// </summary>
    public static readonly ABVariableArrayInt
        SPIN_WHEEL_EVENT_PACK_TOKEN_AMOUNTS = new("StarterPackSystem.SpinWheelEventPack.TokenAmount", [15, 15, 15]);
    public static readonly ABVariableArrayString
        SPIN_WHEEL_EVENT_PACK_PRODUCT_ID =
            new("StarterPackSystem.SpinWheelEventPack.ProductID", [SPIN_WHEEL_EVENT_PACK_PRODUCT_ID_DEFAULT]);

    /// <summary>
    /// Belongs to the onboarding cycle and not to a single pack, so its key has no pack name. The
    /// unit is hours, as the key states, and a float allows values such as 0.5 for half an hour.
    /// </summary>
    public static readonly ABVariableFloat
        ONBOARDING_CYCLE_COOLDOWN = new("StarterPackSystem.OnBoardingCycleCooldownHours", 2);
}
