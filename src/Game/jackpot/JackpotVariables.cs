namespace CoinShover;

// The jackpot machine's tuning: what each line of its slot machine pays and weighs, how often a losing spin shows
// free-spins symbols, and the thresholds of the big wins.
public static partial class ABVariables
{
    /// <summary>The lines that a chance win draws from, by remote name: default weight, primary and premium payout.</summary>
    public static readonly (string Name, float Weight, int Primary, int Premium)[] JACKPOT_PAYOUTS =
    [
        ("Sevens", 1, 500, 5),
        ("Diamonds", 2, 300, 2),
        ("Crests", 2, 250, 0),
        ("GoldBars", 3, 200, 0),
        ("Bells", 4, 120, 0),
        ("Horseshoes", 5, 100, 0),
        ("Clovers", 6, 80, 0),
        ("Plums", 7, 60, 0),
        ("Cherries", 8, 40, 0),
        ("Wilds", 5, 60, 1),
        ("SevenPair", 6, 40, 0),
        ("CherryPair", 12, 16, 0),
        ("Crest", 10, 8, 0),
    ];

    /// <summary>The remote names of the weights of 0 to 3 free-spins symbols on a losing spin, and their defaults.</summary>
    public static readonly (string Name, float Weight)[] JACKPOT_FREE_SPINS_WEIGHTS =
    [
        ("Jackpot.SlotMachine.FreeSpins.None.Weight", 70),
        ("Jackpot.SlotMachine.FreeSpins.One.Weight", 22),
        ("Jackpot.SlotMachine.FreeSpins.Two.Weight", 7),
        ("Jackpot.SlotMachine.FreeSpins.Three.Weight", 1),
    ];

    /// <summary>The winnings from which each big-win level shows, by remote name.</summary>
    public static readonly (string Name, string Flag, int Threshold)[] JACKPOT_BIG_WINS =
    [
        ("Jackpot.SlotMachine.BigWin.Threshold", "JackpotSlotMachine.IsBigWin", 100),
        ("Jackpot.SlotMachine.HugeWin.Threshold", "JackpotSlotMachine.IsHugeWin", 300),
        ("Jackpot.SlotMachine.MegaWin.Threshold", "JackpotSlotMachine.IsMegaWin", 1000),
    ];

    /// <summary>The remote names of the letters' base cooldowns, in finished spins, and their defaults.</summary>
    public static readonly (string Name, int Spins)[] JACKPOT_LETTER_COOLDOWNS =
    [
        ("Jackpot.Letters.J.Cooldown", 10), ("Jackpot.Letters.A.Cooldown", 10), ("Jackpot.Letters.C.Cooldown", 12),
        ("Jackpot.Letters.K.Cooldown", 12), ("Jackpot.Letters.P.Cooldown", 14), ("Jackpot.Letters.O.Cooldown", 14),
        ("Jackpot.Letters.T.Cooldown", 16),
    ];

    public static readonly ABVariableInt JACKPOT_DIE_REWARD_PRIMARY_CURRENCY = new(DiceManager.LEANPLUM_COIN_REWARD_ID, 5, min: 0);

    /// <summary>Which of the spin button's hints shows.</summary>
    public static readonly ABVariableInt JACKPOT_SPIN_BUTTON_HINT_INDEX = new("Jackpot.Tutorial.SpinButtonHint.Index", 0, min: 0, max: 1);

    static readonly ABVariableBase[] s_jackpot_variables =
    [
        .. JACKPOT_PAYOUTS.SelectMany(line => new ABVariableBase[]
        {
            new ABVariableFloat(JackpotSlotMachinePayout.variable(line.Name, JackpotSlotMachinePayout.DEFAULT_WEIGHT_LEANPLUM_ID_SUFFIX), line.Weight, min: 0),
            new ABVariableInt(JackpotSlotMachinePayout.variable(line.Name, JackpotSlotMachinePayout.PRIMARY_CURRENCY_LEANPLUM_ID_SUFFIX), line.Primary, min: 0),
            new ABVariableInt(JackpotSlotMachinePayout.variable(line.Name, JackpotSlotMachinePayout.PREMIUM_CURRENCY_LEANPLUM_ID_SUFFIX), line.Premium, min: 0),
        }),
        .. JACKPOT_FREE_SPINS_WEIGHTS.Select(entry => new ABVariableFloat(entry.Name, entry.Weight, min: 0)),
        .. JACKPOT_BIG_WINS.Select(level => new ABVariableInt(level.Name, level.Threshold, min: 0)),
        .. JACKPOT_LETTER_COOLDOWNS.Select(letter => new ABVariableInt(letter.Name, letter.Spins)),
    ];
}
