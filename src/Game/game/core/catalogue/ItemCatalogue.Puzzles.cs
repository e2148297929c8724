/*
 * Builds the rows of the puzzle pieces, board by board, from the id of a board's first piece and
 * an ordered list of the others. puzzle_board does the work; numbered_board first makes up piece
 * ids from a prefix and a position, then hands over to it. Nothing compares a piece's text with
 * the name of its enum member, so the order of each list must match the order in
 * ItemMetaDataTypeID exactly. Two swapped entries would still build, but each id would then carry
 * the other's name and identity.
 */
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover;

internal static partial class ItemCatalogue
{
    /// <summary>The pieces of each puzzle board. A board's ids run on from that of its first piece.</summary>
    private static ItemMetaData[] puzzle_pieces() =>
    [
        .. puzzle_board(CarnivalACarouselPuzzle, "carnivala",
            ("carousel", "Carousel"), ("ferriswheel", "Ferris Wheel"), ("swingride", "Swing Ride")),
        .. puzzle_board(CarnivalBBounceHousePuzzle, "carnivalb",
            ("bouncehouse", "Bounce House"), ("bumpercars", "Bumper Cars"), ("gravitron", "Gravitron")),
        .. puzzle_board(CarnivalCTeaCupRidePuzzle, "carnivalc",
            ("teacupride", "Tea Cup Ride"), ("train", "Train")),
        .. puzzle_board(CoinShoverBearPuzzle, "coinshover",
            ("bear", "Bear"), ("boy", "Boy"), ("crocodile", "Crocodile"), ("dolphin", "Dolphin"), ("flamingo", "Flamingo"),
            ("frog", "Frog"), ("girl", "Girl"), ("monkey", "Monkey"), ("snake", "Snake"), ("unicorn", "Unicorn")),
        .. puzzle_board(DruvelBoyPuzzle, "druvel",
            ("boy", "Boy"), ("duck", "Duck"), ("frog", "Frog"), ("girl", "Girl"), ("hammer", "Hammer"), ("ladybug", "Ladybug"),
            ("lotus", "Lotus"), ("octopus", "Octopus"), ("pig", "Pig"), ("shark", "Shark")),
        .. puzzle_board(TarnwickAlienPuzzle, "tarnwick",
            ("alien", "Alien"), ("boy", "Boy"), ("cat", "Cat"), ("dinosaur", "Dinosaur"), ("doll", "Doll"),
            ("elephant", "Elephant"), ("girl", "Girl"), ("lion", "Lion"), ("man", "Man"), ("woodenball", "Wooden Ball")),
        .. puzzle_board(FennickBoyPuzzle, "fennick",
            ("boy", "Boy"), ("clapper", "Clapper"), ("directorschair", "Director's Chair"), ("girl", "Girl"),
            ("megaphone", "Megaphone"), ("moviereel", "Movie Reel"), ("popcorn", "Popcorn"), ("projector", "Projector"),
            ("spotlight", "Spotlight"), ("statuette", "Statuette")),
        .. puzzle_board(QuillonBalloonPuzzle, "quillon",
            ("balloon", "Balloon"), ("boy", "Boy"), ("girl", "Girl"), ("gummybear", "Gummy Bear"), ("ladybug", "Ladybug"),
            ("mouse", "Mouse"), ("piggy", "Piggy"), ("puppy", "Puppy"), ("squirrel", "Squirrel"), ("star", "Star")),
        .. puzzle_board(GlenvarBearPuzzle, "glenvar",
            ("bear", "Bear"), ("boy", "Boy"), ("candy", "Candy"), ("claw", "Claw"), ("dog", "Dog"), ("football", "Football"),
            ("girl", "Girl"), ("globe", "Globe"), ("joystick", "Joystick"), ("pillow", "Pillow")),
        .. puzzle_board(Glenvar2SignPuzzle, "gr2",
            ("sign", "Sign"), ("claw", "Claw"), ("tabbycat", "Tabby Cat"), ("monkey", "Monkey"), ("toucan", "Toucan"),
            ("fox", "Fox"), ("quetzo", "Quetzo"), ("jester", "Jester"), ("mouse", "Mouse"), ("stonegiant", "Stone Giant")),
        .. puzzle_board(MarrowbyBoyPuzzle, "marrowby",
            ("boy", "Boy"), ("drumset", "Drum Set"), ("girl", "Girl"), ("guitar", "Guitar"), ("keyboard", "Keyboard"),
            ("microphone", "Microphone"), ("saxophone", "Saxophone"), ("standupbass", "Stand Up Bass"),
            ("trombone", "Trombone"), ("trumpet", "Trumpet")),
        .. puzzle_board(BoxingGlovesPuzzle, "HotelRoom",
            ("BoxingGloves", "Boxing Gloves"), ("CashBag", "Cash Bag"), ("ChampagneBucket", "Champagne Bucket"),
            ("FancyNecklace", "Fancy Necklace"), ("FuzzyDice", "Fuzzy Dice"), ("PokerDog", "Poker Dog"),
            ("PoliceHat", "Police Hat"), ("PoolTable", "Pool Table"), ("RouletteWheel", "Roulette Wheel"),
            ("SlotMachine", "Slot Machine")),
        .. puzzle_board(CastlePuzzle, "JackpotMap00",
            ("Castle", "Castle"), ("Pyramid", "Pyramid"), ("Parthenon", "Parthenon")),
        .. puzzle_board(BeachBagPuzzle, "PoolParty",
            ("BeachBag", "Beach Bag"), ("BeachBall", "Beach Ball"), ("BeachChair", "Beach Chair"),
            ("CoconutDrink", "Coconut Drink"), ("Cooler", "Cooler"), ("PoolFloat", "Pool Float"), ("Popsicle", "Popsicle"),
            ("Sunblock", "Sunblock"), ("WaterGun", "Water Gun"), ("Watermelon", "Watermelon")),
        .. puzzle_board(BowtiePuzzle, "VegasShow",
            ("GiantBowtie", "Bowtie"), ("ClownShoes", "Clown Shoes"), ("CutBox", "Cut Box"), ("GiantDrum", "Drum"),
            ("FeatherHat", "Gladiator Helmet"), ("MagicianHat", "Magician Hat"), ("Microphone", "Microphone"),
            ("StuntmanHelmet", "Stuntman Helmet"), ("Umbrella", "Umbrella"), ("WhiteTiger", "White Tiger")),
        .. puzzle_board(CowboyBootsPuzzle, "WeddingChapel",
            ("CowboyBoots", "Cowboy Boots"), ("CowboyHat", "Cowboy Hat"), ("CroonerBelt", "Crooner Belt"),
            ("Glasses", "Glasses"), ("Guitar", "Guitar"), ("Piano", "Piano"), ("PinkCadillac", "Pink Cadillac"),
            ("RingPillow", "Ring Pillow"), ("SmartPhone", "Smart Phone"), ("WeddingBells", "Wedding Bells")),
        .. numbered_board(BlackJackSignPuzzle, "blackjack", "CasinoBoardBlackjackPiece",
            "Blackjack Sign", "Card Shuffler", "Cowboy Hat", "Bear", "Wallet", "Bunny", "Dealer Visor", "Trophy",
            "Case of Cash", "Chip Stack Rack"),
        .. puzzle_board(CoasterPuzzle, "casinomapa",
            ("coaster", "Coaster"), ("magician", "Magician"), ("piano", "Piano")),
        .. numbered_board(CrapsSignPuzzle, "craps", "CasinoBoardCrapsPiece",
            "Craps Sign", "Panda Mug", "Unicorn", "Dice", "Penguin Phone", "Roll Control", "Craps Hat", "Dice Visor",
            "Scientist Visor", "Lucky Duck"),
        .. numbered_board(PokerSignPuzzle, "poker", "CasinoBoardPokerPiece",
            "Poker Sign", "Rubber Chicken", "Aces", "Dragon", "Purse", "Shark", "Money", "Flower", "Elegant Hat", "Nerd Purse"),
        .. numbered_board(RouletteSignPuzzle, "roulette", "CasinoBoardRoulettePiece",
            "Roulette Sign", "Roulette Bowtie", "Puppy Collar", "Fedora", "Gold Bars", "Leprechaun", "Roulette Monkey",
            "Roulette Wheel", "Roulette Visor", "Roulette Chain"),
        .. numbered_board(SlotsSignPuzzle, "slots", "CasinoBoardSlotsPiece",
            "Slots Sign", "Coin Cup", "Cherry", "Lucky 7", "Handbag", "Lemon Costume", "Bell", "Bear", "Clover", "Car"),
    ];

    /// <summary>
    /// Adding the index to an enum value gives the enum value that many places on, without a check
    /// that it is the intended member. For "carnivala" the first id is 334, so Ferris Wheel at
    /// index 1 gets 335, CarnivalAFerrisWheelPuzzle, with the identity
    /// Puzzle.carnivala.ferriswheel. A list that is one too long runs into the next board: an
    /// eleventh "druvel" piece would get 362, already used by TarnwickAlienPuzzle, and building the
    /// dictionary would throw on the duplicate key. A list that is too short leaves its last ids
    /// without a puzzle row. The plural name stays empty.
    /// </summary>
    private static IEnumerable<ItemMetaData> puzzle_board(
        ItemMetaDataTypeID first, string board, params (string Id, string Name)[] pieces) =>
        pieces.Select((piece, index) => row(first + index, new("Puzzle", board, piece.Id), piece.Name, ""));

    /// <summary>
    /// The position is used twice: here it becomes the end of the piece id, counted from 0, and in
    /// puzzle_board it becomes the distance from the first enum id. Both run over the same list, so
    /// they agree. For "craps" the third name, "Unicorn", has index 2, which gives the piece id
    /// CasinoBoardCrapsPiece2 and the enum value 478 + 2 = 480, UnicornPuzzle. Inserting a name in
    /// the middle therefore renumbers the identities of the pieces behind it and also shifts their
    /// enum ids, so a list can only change together with the enum.
    /// </summary>
    private static IEnumerable<ItemMetaData> numbered_board(
        ItemMetaDataTypeID first, string board, string id_prefix, params string[] names) =>
        puzzle_board(first, board, [.. names.Select((name, index) => (id_prefix + index, name))]);
}
