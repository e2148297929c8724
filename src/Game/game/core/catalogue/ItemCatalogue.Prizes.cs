/*
 * Builds the rows of the collection prizes from one line per family instead of one line per
 * colour. prizes spreads the result of prize_family for each family, and prize_family finds the
 * ids by composing enum member names and parsing them. The table therefore depends on the spelling
 * of ItemMetaDataTypeID: a name that doesn't parse yields no row and raises no error, and find
 * then answers with the empty record for that prize.
 */
namespace CoinShover;

internal static partial class ItemCatalogue
{
    /// <summary>The collection prizes, a family to a line.</summary>
    private static ItemMetaData[] prizes() =>
    [
        .. prize_family("Bear", "Bear", "Bears"),
        .. prize_family("Car", "Car", "Cars"),
        .. prize_family("Dart", "Dart", "Darts"),
        .. prize_family("Die", "Die", "Dice"),
        .. prize_family("Ducky", "Ducky", "Duckies"),
        .. prize_family("Elephant", "Elephant", "Elephants"),
        .. prize_family("Fish", "Fish", "Fish"),
        .. prize_family("Gem", "Gem", "Gems"),
        .. prize_family("Chameleon", "Chameleon", "Chameleons"),
        .. prize_family("Dinosaur", "Dinosaur", "Dinosaurs"),
        .. prize_family("Fox", "Fox", "Foxes"),
        .. prize_family("Panda", "Panda", "Pandas"),
        .. prize_family("Heart", "Heart", "Hearts", stem: "RingHeart"),
        .. prize_family("Puppy", "Puppy", "Puppies"),
        .. prize_family("Sunglasses", "Pair of Sunglasses", "Sunglasses"),
        .. prize_family("Umbrella", "Umbrella", "Umbrellas"),
        .. prize_family("Watch", "Watch", "Watches"),
        .. prize_family("Whistle", "Whistle", "Whistles"),
        .. prize_family("YoYo", "YoYo", "YoYos"),
        .. prize_family("Bracelet", "Bracelet", "Bracelets"),
        .. prize_family("CardBox", "Cardbox", "Cardboxes", stem: "Cardbox"),
        .. prize_family("Cat", "Cat", "Cats"),
        .. prize_family("ClassicCar", "Classic Car", "Classic Cars"),
        .. prize_family("DollarBrooch", "Dollar Brooch", "Dollar Brooches"),
        .. prize_family("HeartGem", "Heart Gem", "Heart Gems"),
        .. prize_family("Helicopter", "Helicopter", "Helicopters"),
        .. prize_family("Jet", "Jet", "Jets"),
        .. prize_family("JeweledEgg", "Jeweled Egg", "Jeweled Eggs"),
        .. prize_family("Perfume", "Perfume", "Perfumes"),
        .. prize_family("PiggyBank", "Piggy Bank", "Piggy Banks"),
        .. prize_family("Poodle", "Poodle", "Poodles"),
        .. prize_family("Purse", "Purse", "Purses"),
        .. prize_family("RingBox", "Ring Box", "Ring Boxes"),
        .. prize_family("SportsCar", "Sports Car", "Sports Cars"),
        .. prize_family("Tiara", "Tiara", "Tiaras"),
        .. prize_family("Yacht", "Yacht", "Yachts"),
        .. prize_family("Crown", "Crown", "Crowns"),
        .. prize_family("FancyBear", "Fancy Bear", "Fancy Bears"),
        .. prize_family("Horseshoe", "Horseshoe", "Horseshoes"),
        .. prize_family("Rabbit", "Rabbit", "Rabbits"),
        .. prize_family("Tiger", "Tiger", "Tigers"),
        .. prize_family("Train", "Train", "Trains"),
    ];

    /// <summary>A row for each colour that the family has an id for: its stem, the colour and "Prize".</summary>
    private static IEnumerable<ItemMetaData> prize_family(string group, string singular, string plural, string? stem = null)
    {
        // The list covers both colour sets in the enum. Bear matches only blue, pink, red and
        // yellow, Bracelet only blue, green, purple and white, and Elephant all seven. A prize in
        // a colour missing here would get no row.
        foreach (var colour in (string[])["Blue", "Pink", "Red", "Yellow", "Green", "Purple", "White"])
        {
            // The parse is case-sensitive, which is why two families pass a stem:
            // "CardBoxBluePrize" would not match CardboxBluePrize, and Heart's members begin with
            // RingHeart. The stem only helps to find the id; the identity keeps the group, so
            // RingHeartBluePrize becomes Prize.Heart.Blue.
            if (Enum.TryParse($"{stem ?? group}{colour}Prize", out ItemMetaDataTypeID id))
                yield return row(id, new("Prize", group, colour), singular, plural);
        }
    }
}
