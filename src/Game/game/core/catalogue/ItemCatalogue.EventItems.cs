/*
 * Supplies the catalogue rows for crafting keys, seasonal prizes, jackpot pieces and the mystery
 * box. event_items is one of the six arrays that s_rows flattens into a dictionary keyed by id, so
 * an id listed here must not have a row in another family. Each entry goes through board_item or
 * jackpot_letter, and both end in row. Neither passes an icon or a help text, so these records
 * carry empty atlas, sprite and help strings.
 */
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover;

internal static partial class ItemCatalogue
{
    /// <summary>The board items of crafting, seasonal events, the jackpot machine and the mystery box.</summary>
    private static ItemMetaData[] event_items() =>
    [
        board_item(CommonCraftingKey, new("CraftingKey", "Common", ""), "Common Key", "Common Keys"),
        board_item(UncommonCraftingKey, new("CraftingKey", "Uncommon", ""), "Uncommon Key", "Uncommon Keys"),
        board_item(RareCraftingKey, new("CraftingKey", "Rare", ""), "Rare Key", "Rare Keys"),
        board_item(SuperRareCraftingKey, new("CraftingKey", "SuperRare", ""), "Super Rare Key", "Super Rare Keys"),
        board_item(SpecialEventCraftingKey, new("CraftingKey", "SpecialEvent", ""), "Event Key", "Event Keys"),
        board_item(NewYearsSeasonalPrize, new("SeasonalPrize", "Theme01", ""), "Penguin", "Penguins"),
        board_item(ValentinesSeasonalPrize, new("SeasonalPrize", "Theme02", ""), "Cupid", "Cupids"),
        board_item(StPatricksSeasonalPrize, new("SeasonalPrize", "Theme03", ""), "Pug", "Pugs"),
        board_item(EasterSeasonalPrize, new("SeasonalPrize", "Theme04", ""), "Easter Bunny", "Easter Bunnies"),
        board_item(MothersDaySeasonalPrize, new("SeasonalPrize", "Theme05", ""), "Flower Pot", "Flower Pots"),
        board_item(FathersDaySeasonalPrize, new("SeasonalPrize", "Theme06", ""), "Papa Bear", "Papa Bears"),
        board_item(July4thSeasonalPrize, new("SeasonalPrize", "Theme07", ""), "Eagle", "Eagles"),
        board_item(SummerFestivalSeasonalPrize, new("SeasonalPrize", "Theme08", ""), "Octopus", "Octopuses"),
        board_item(BackToSchoolSeasonalPrize, new("SeasonalPrize", "Theme09", ""), "Giraffe", "Giraffes"),
        board_item(HalloweenSeasonalPrize, new("SeasonalPrize", "Theme10", ""), "Pumpkin", "Pumpkins"),
        board_item(ThanksgivingSeasonalPrize, new("SeasonalPrize", "Theme11", ""), "Turkey", "Turkeys"),
        board_item(WinterFestivalSeasonalPrize, new("SeasonalPrize", "Theme12", ""), "Snowman", "Snowmen"),
        board_item(LifecycleSeasonalPrize, new("SeasonalPrize", "Theme13", ""), "Seal", "Seals"),
        board_item(JamboreeSeasonalPrize, new("SeasonalPrize", "Theme15", ""), "Seal", "Seals"),
        board_item(JackpotDie, new("Die", "Die", ""), "Die", "Dice", value: 6),
        jackpot_letter(JackpotLetterJ, "J"),
        jackpot_letter(JackpotLetterA, "A"),
        jackpot_letter(JackpotLetterC, "C"),
        jackpot_letter(JackpotLetterK, "K"),
        jackpot_letter(JackpotLetterP, "P"),
        jackpot_letter(JackpotLetterO, "O"),
        jackpot_letter(JackpotLetterT, "T"),
        board_item(MysteryBox, new("MysteryBox", "Basic", "Box00"), "Mystery Box", "Mystery Boxes"),
    ];

    /// <summary>
    /// The value ends up as BaseReturnToPlayerValue. Only JackpotDie passes one, so its record
    /// holds 6 while the other entries keep the default 0. The identity is required here, unlike in
    /// granted, which stores null.
    /// </summary>
    private static ItemMetaData board_item(
        ItemMetaDataTypeID id, ItemCollectableID identity, string singular, string plural, int value = 0) =>
        row(id, identity, singular, plural, value: value);

    /// <summary>
    /// One letter feeds both the identity and the shown name: "J" gives the identity
    /// JackpotLetters.J with an empty ItemID, and the name "Jackpot Letter J" for singular and
    /// plural alike. The id is passed separately, so it has to be paired with its letter by hand.
    /// </summary>
    private static ItemMetaData jackpot_letter(ItemMetaDataTypeID id, string letter) =>
        row(id, new("JackpotLetters", letter, ""), $"Jackpot Letter {letter}", $"Jackpot Letter {letter}");
}
