/*
 * Names each piece of content that AssetBundleManager maps to a bundle id and, for most, an asset
 * folder. The member names matter as well as the numbers, because get_bundle_definition puts the
 * name into the asset path it loads.
 */
namespace CoinShover;

/// <summary>The downloadable content: seasonal themes, crafting events and a machine. Attributes mark each one's group.</summary>
public enum AssetBundleType
{
    /// <summary>
    /// Being -1, this differs from an unset field, which holds 0; no member has the value 0, so a
    /// field must be set to Invalid explicitly.
    /// </summary>
    [Generic("generic")] Invalid = -1,
    [Seasonal] SeasonalNewYear = 1,
    [Seasonal] SeasonalValentine = 2,
    [Seasonal] SeasonalStPatrick = 3,
    [Seasonal] SeasonalEaster = 4,
    [Seasonal] SeasonalMothersDay = 5,
    [Seasonal] SeasonalFathersDay = 6,
    [Seasonal] SeasonalFourthOfJuly = 7,
    [Seasonal] SeasonalSummerSale = 8,
    [Seasonal] SeasonalLaborDay = 9,
    [Seasonal] SeasonalHalloween = 10,
    [Seasonal] SeasonalThanksgiving = 11,
    [Seasonal] SeasonalChristmas = 12,
    /// <summary>
    /// Has no row in AssetBundleManager's table, as SpinWheelEvent has none, so its id lookup gives
    /// null and it counts as available only through a linked built-in loader.
    /// </summary>
    [Seasonal] LifeCycleEvent = 13,
    [Generic("generic")] SeasonalShared = 14,
    [Seasonal] SeasonalJamboree = 15,
    [SpinWheel] SpinWheelEvent = 50,
    [Generic("generic")] CraftingEventShared = 100,
    [Crafting] CraftingEventFrostCoin = 101,
    [Crafting] CraftingEventSuperGiantCoin = 102,
    [Crafting] CraftingEventSuperCoinShower = 103,
    [Crafting] CraftingEventSuperSilverBurst = 104,
    [Machine("machine")] MachineThemeChipShover = 201,
}

/// <summary>Marks a bundle type that belongs to no one event.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericAttribute(string bundle_type) : Attribute
{
    public string BundleType { get; } = bundle_type;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class SeasonalAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class CraftingAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class SpinWheelAttribute : Attribute;
