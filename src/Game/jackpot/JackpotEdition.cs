[assembly: CoinShover.Feature(typeof(CoinShover.JackpotEdition))]

namespace CoinShover;

/// <summary>
/// The jackpot edition: the jackpot machine beside the other two, gems for the premium currency's name, chip bursts, and
/// no mini-game plays, balloon pop or built-in events.
/// </summary>
public sealed class JackpotEdition : Edition
{
    public const string NAME = "jackpot";

    static readonly int[] CHIP_BURST_COINS_TO_SPAWN = [4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 8, 9, 9, 9, 10, 10, 10];

    /// <summary>Whether this run plays the jackpot edition.</summary>
    public static bool IsPlayed => Current is JackpotEdition;

    public override string Name => NAME;

    public override string ConditionName => "is_casino";

    public override string ProductFlavorName => "Jackpot";

    public override string NotificationIconName => "pxc_status_bar_icon";

    static readonly MachineNames[] OWN_MACHINES = [MachineNames.Jackpot];

    public override IReadOnlyList<MachineNames> OwnMachines => OWN_MACHINES;

    public override bool ChangesMachinesFromStart => true;

    public override (string Singular, string Plural)? PremiumCurrencyNames => ("Gem", "Gems");

    /// <summary>The gem coin that the jackpot machine drops in the note's place.</summary>
    public override string? PremiumCurrencyIcon => "IconCoinGem";

    public override (string Singular, string Plural) BurstNames => ("Chip Burst", "Chip Bursts");

    public override int[]? BurstCoinsToSpawn => CHIP_BURST_COINS_TO_SPAWN;

    public override bool BurstsOnChipMachine => true;

    public override bool HasMiniGameConsumables => false;

    public override bool HasBalloonPop => false;

    public override bool HasBuiltInEvents => false;

    public override bool ReadsLegacyCoins => false;

    public override bool CountsBoostsBadge => true;

    public override int? SlotSpins => JackpotSlotMachine.Instance.live()?.Spins ?? 0;

    public override QuestType ShakeQuest => QuestType.Roll;
}
