/*
 * Holds the tables of prize lines and of the four colours that each line comes in; a prize is one
 * line paired with one colour. Prize pictures look both up by id and expect exactly one match, so
 * a duplicate or unknown id throws. The line's toy function then builds the model in the colour's
 * coat. A colour's id is its coat's name, so renaming a coat renames its prizes: the gold coat is
 * called "Yellow" here, and that is the id to use.
 */
using static CoinShover.MachineNames;

namespace CoinShover.Content;

/// <summary>A prize line, as the designer fills it in.</summary>
/// <param name="Level">Unlocks it, unless remote configuration says otherwise.</param>
/// <param name="Bonus">The identifier of the bonus that its tiers raise. No two lines share one.</param>
/// <param name="Effect">What the first tier does.</param>
/// <param name="Growth">What further tiers add.</param>
sealed record PrizeLine(
    string Id, string Name, MachineNames Machine, int Level, Func<Tone, Toy> Toy, string Bonus, string Effect, string Growth);

/// <summary>One of the four prizes of every line.</summary>
/// <param name="Weight">Remote configuration makes the two common ones five times as likely as this says.</param>
sealed record PrizeColour(Tone Coat, Rarity Rarity, float Weight, int SellValue)
{
    /// <summary>The prize's item id.</summary>
    public string Id => Coat.Name;
}

/// <summary>All prize lines, in the order in which the prizes screen lists them.</summary>
static class PrizeLines
{
    /// <summary>Presented as new to players who come from an older version.</summary>
    public const string FEATURED = "Dinosaur";

    /// <summary>By prize index. They turn up about as often as the tiers ask for them.</summary>
    public static readonly PrizeColour[] COLOURS =
    [
        new(Palette.Blue, Rarity.Common, 10, 3),
        new(Palette.Pink with { Main = Color.hex(0xFF7DBE) }, Rarity.Uncommon, 10, 4),
        new(Palette.Red, Rarity.Rare, 28, 8),
        new(Palette.Gold with { Name = "Yellow", Main = Color.hex(0xFFDB26) }, Rarity.SuperRare, 24, 12),
    ];

    /// <summary>
    /// Within each machine the levels never fall from one line to the next, so lines unlock in the
    /// order listed. Ids also appear in text elsewhere, as in "Prize.Bear.Pink" on the first board,
    /// so renaming one means changing those too. Where both machines offer the same effect, the
    /// bonus ids end in "One" and "Two" to stay distinct, as with CoinRegenRateOne for Bears and
    /// CoinRegenRateTwo for Fancy Bears. The toys are passed as functions, so filling this table
    /// builds no models. Its 27 lines in four colours make 108 prizes.
    /// </summary>
    public static readonly PrizeLine[] ALL =
    [
        new("Bear", "Bears", RovIdide, 1, Toys.bear, "CoinRegenRateOne",
            "Free coins refill faster.", "Higher tiers shorten the wait."),
        new("Dart", "Darts", RovIdide, 1, Toys.dart, "ScratchOffRareChance",
            "Scratch-off chests hold rarer prizes.", "Higher tiers improve the odds."),
        new("Watch", "Watches", RovIdide, 1, Toys.watch, "PremiumCoinSpawnModifier",
            $"{Premium.Plural} appear sooner.", "Higher tiers shorten the wait."),
        new("Ducky", "Duckies", RovIdide, 5, Toys.ducky, "SilverBurst",
            "Silver Bursts turn more coins silver.", "Every few tiers add a coin."),
        new("Dinosaur", "Dinosaurs", RovIdide, 8, Toys.dinosaur, "PuzzleSpawnRateModifier",
            "Puzzle pieces appear sooner.", "Higher tiers shorten the wait."),
        new("Die", "Dice", RovIdide, 15, Toys.die, "BarrierDuration",
            "Coin walls stay up longer.", "Higher tiers add more time."),
        new("Umbrella", "Umbrellas", RovIdide, 25, Toys.umbrella, "CoinShower",
            "Coin showers drop more coins.", "Higher tiers make it pour."),
        new("YoYo", "YoYos", RovIdide, 35, Toys.yo_yo, "CoinRegenLimitOne",
            "Free coins refill to a higher limit.", "Higher tiers raise it further."),
        new("Elephant", "Elephants", RovIdide, 45, Toys.elephant, "RareKeySpawnChance",
            "Rare keys drop more often.", "Higher tiers improve the odds."),
        new("Fox", "Foxes", RovIdide, 55, Toys.fox, "RareKeyChestChance",
            "Key chests hold rarer keys.", "Higher tiers improve the odds."),
        new("Fish", "Fish", RovIdide, 65, Toys.fish, "GiantCoinReward",
            "Giant coins may bring a prize.", "Higher tiers improve the odds."),
        new("Puppy", "Puppies", RovIdide, 75, Toys.puppy, "ChanceToChangeBasicToSilverOnLanding",
            "Coins may turn silver as they land.", "Higher tiers improve the odds."),
        new("Panda", "Pandas", RovIdide, 85, Toys.panda, "RarePrizeChestChance",
            "Prize chests hold rarer prizes.", "Higher tiers improve the odds."),
        new("Chameleon", "Chameleons", RovIdide, 95, Toys.chameleon, "RareBoostChestChance",
            "Boost chests hold rarer boosts.", "Higher tiers improve the odds."),
        new("Car", "Cars", RovIdide, 105, Toys.car, "ExtraCoinsAfterGiantBonus",
            "Extra coins follow a giant coin.", "Higher tiers add more."),
        new("Heart", "Hearts", RovIdide, 115, Toys.heart, "SpecialDropFrequencyModifier",
            "Prizes appear more often.", "Higher tiers bring them sooner."),
        new("Gem", "Gems", RovIdide, 125, Toys.gem, "SpecialCoinReward",
            "Chests hold special coins more often.", "Higher tiers improve the odds."),
        new("Sunglasses", "Sunglasses", RovIdide, 135, Toys.sunglasses, "XpBonusOne",
            "Prizes and special coins give extra XP.", "Higher tiers give more."),
        new("Whistle", "Whistles", RovIdide, 145, Toys.whistle, "SaveFromGutter",
            "Prizes may be saved from the gutter.", "Higher tiers improve the odds."),

        new("FancyBear", "Fancy Bears", ChipShover, 25, Toys.fancy_bear, "CoinRegenRateTwo",
            "Free coins refill faster.", "Higher tiers shorten the wait."),
        new("Horseshoe", "Horseshoes", ChipShover, 25, Toys.horseshoe, "SlotsWinRate",
            "The slot machine wins more often.", "Higher tiers improve the odds."),
        new("Crown", "Crowns", ChipShover, 35, Toys.crown, "ChipStackSize",
            "Chip stacks are taller.", "Higher tiers add more chips."),
        new("SportsCar", "Sports Cars", ChipShover, 65, Toys.sports_car, "XpBonusTwo",
            "Prizes and special chips give extra XP.", "Higher tiers give more."),
        new("Rabbit", "Rabbits", ChipShover, 75, Toys.rabbit, "ChanceToChangeBasicToChipStackOnLanding",
            "Chips may become stacks as they land.", "Higher tiers improve the odds."),
        new("Tiger", "Tigers", ChipShover, 100, Toys.tiger, "ChanceChipReward",
            "Chance Chips pay more.", "Higher tiers raise the payout."),
        new("PiggyBank", "Piggy Banks", ChipShover, 125, Toys.piggy_bank, "CoinRegenLimitTwo",
            "Free coins refill to a higher limit.", "Higher tiers raise it further."),
        new("Train", "Trains", ChipShover, 150, Toys.train, "SlotsRewards",
            "The slot machine has better rewards.", "Higher tiers add more."),
    ];
}
