/*
 * Keeps the fixed facts of the seasonal themes in one table keyed by asset bundle type. Callers
 * fetch a row with of, or walk Calendar for the rows without the life-cycle event;
 * SeasonalThemeContent reads a row's type, prize name and icon to build the event. The rows are
 * created once and shared by all callers.
 */
using static CoinShover.AssetBundleType;
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover.Content;

/// <summary>One seasonal theme: its holiday, its prize (a toy of the collections in the theme's colours) and its look.</summary>
sealed record SeasonalTheme(
    AssetBundleType Type, string Holiday, ItemMetaDataTypeID Prize, string GroupId, Func<Tone, Toy> Toy, Tone Coat, string Icon)
{
    /// <summary>
    /// Looked up when read, not when the row is made, so building the table does not touch the item
    /// metadata.
    /// </summary>
    public string PrizeName => ItemMetaData.get_item_meta_data(Prize).NameSingular;
}

/// <summary>The themes of the seasonal event, the holidays of the calendar and the life-cycle event, in one table.</summary>
static class SeasonalThemes
{
    /// <summary>
    /// Types must stay distinct, since a lookup stops at the first match. Group ids are written
    /// out, not counted from the position (Theme13 is followed by Theme15), so moving a row does
    /// not change its id.
    /// </summary>
    public static readonly SeasonalTheme[] ALL =
    [
        new(SeasonalNewYear, "New Year", NewYearsSeasonalPrize, "Theme01", Toys.ducky, Palette.Blue, Icons.Rocket),
        new(SeasonalValentine, "Valentine's Day", ValentinesSeasonalPrize, "Theme02", Toys.heart, Palette.Pink, Icons.Heart),
        new(SeasonalStPatrick, "St. Patrick's Day", StPatricksSeasonalPrize, "Theme03", Toys.puppy, Palette.Green, Icons.Coins),
        new(SeasonalEaster, "Easter", EasterSeasonalPrize, "Theme04", Toys.rabbit, Palette.Pink, Icons.Gift),
        new(SeasonalMothersDay, "Mother's Day", MothersDaySeasonalPrize, "Theme05", Toys.umbrella, Palette.Purple, Icons.Gem),
        new(SeasonalFathersDay, "Father's Day", FathersDaySeasonalPrize, "Theme06", Toys.bear, Palette.Orange, Icons.Trophy),
        new(SeasonalFourthOfJuly, "Fourth of July", July4thSeasonalPrize, "Theme07", Toys.ducky, Palette.Red, Icons.Star),
        new(SeasonalSummerSale, "Summer Festival", SummerFestivalSeasonalPrize, "Theme08", Toys.fish, Palette.Teal, Icons.Ticket),
        new(SeasonalLaborDay, "Back to School", BackToSchoolSeasonalPrize, "Theme09", Toys.elephant, Palette.Gold, Icons.Gear),
        new(SeasonalHalloween, "Halloween", HalloweenSeasonalPrize, "Theme10", Toys.piggy_bank, Palette.Orange, Icons.Lightning),
        new(SeasonalThanksgiving, "Thanksgiving", ThanksgivingSeasonalPrize, "Theme11", Toys.ducky, Palette.Orange, Icons.Chest),
        new(SeasonalChristmas, "Winter Festival", WinterFestivalSeasonalPrize, "Theme12", Toys.panda, Palette.Blue, Icons.Frost),
        new(LifeCycleEvent, "Welcome Week", LifecycleSeasonalPrize, "Theme13", Toys.fish, Palette.Teal, Icons.Star),
        new(SeasonalJamboree, "Jamboree", JamboreeSeasonalPrize, "Theme15", Toys.fox, Palette.Purple, Icons.Teddy),
    ];

    /// <summary>
    /// First throws when no row has the type, so a new theme needs its row before anything asks for
    /// it.
    /// </summary>
    public static SeasonalTheme of(AssetBundleType type) => ALL.First(theme => theme.Type == type);

    /// <summary>
    /// Filters anew on each enumeration and keeps table order: 13 of the 14 rows, Jamboree
    /// included.
    /// </summary>
    public static IEnumerable<SeasonalTheme> Calendar => ALL.Where(theme => theme.Type != LifeCycleEvent);
}
