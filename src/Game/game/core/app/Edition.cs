namespace CoinShover;

/// <summary>
/// What an edition of the game changes. This class is the standard edition; another is a subclass in the folder of the
/// feature that makes it, named by <c>[assembly: Feature(typeof(...))]</c>, which overrides what it changes. The start
/// option "flavor" names the edition that a run plays.
/// </summary>
public class Edition
{
    /// <summary>The name of the standard edition, in the start option.</summary>
    public const string STANDARD = "vanilla";

    static readonly Edition s_standard = new();
    static Edition[]? s_others;

    /// <summary>The edition that this run plays: the one that the start option names, else the standard one.</summary>
    public static Edition Current
    {
        get
        {
            string? name = Application.setting("flavor");
            foreach (Edition edition in Others)
            {
                if (edition.Name == name)
                    return edition;
            }
            return s_standard;
        }
    }

    /// <summary>Every edition, the standard one first.</summary>
    public static IEnumerable<Edition> All => [s_standard, .. Others];

    static Edition[] Others => s_others ??= Features.all<Edition>(typeof(Edition).Assembly);

    /// <summary>The edition's name in the start option.</summary>
    public virtual string Name => STANDARD;

    /// <summary>The test by which remote-configuration conditions ask for this edition.</summary>
    public virtual string ConditionName => "is_vanilla";

    /// <summary>What the product's name carries after the game's own, in the terms of service.</summary>
    public virtual string ProductFlavorName => "";

    /// <summary>The status bar's icon for a local notification that names none.</summary>
    public virtual string NotificationIconName => "default_notification_icon";

    /// <summary>The machines that only this edition plays.</summary>
    public virtual IReadOnlyList<MachineNames> OwnMachines => [];

    /// <summary>Whether this edition plays the machine: its own, and those that no edition keeps to itself.</summary>
    public bool plays(string machine_id) =>
        OwnMachines.Any(machine => machine.ToString() == machine_id)
        || !All.Any(edition => edition.OwnMachines.Any(machine => machine.ToString() == machine_id));

    /// <summary>Whether the machines may be changed from the start, before the chip machine opens.</summary>
    public virtual bool ChangesMachinesFromStart => false;

    /// <summary>What the edition calls the premium currency wherever a player reads its name; null for the game's own.</summary>
    public virtual (string Singular, string Plural)? PremiumCurrencyNames => null;

    /// <summary>The premium currency's name for one, as the edition's texts spell it.</summary>
    public string PremiumCurrencySingular => PremiumCurrencyNames?.Singular ?? "Shover Dollar";

    /// <summary>The premium currency's plural as the edition's texts spell it.</summary>
    public string PremiumCurrencyPlural => PremiumCurrencyNames?.Plural ?? "Shover Dollars";

    /// <summary>The sprite that pictures the premium currency, when the edition has its own; null for the game's note.</summary>
    public virtual string? PremiumCurrencyIcon => null;

    /// <summary>The burst bonus's names.</summary>
    public virtual (string Singular, string Plural) BurstNames => ("Silver Burst", "Silver Burst");

    /// <summary>The coins that a burst spawns at each bonus level; null for the prize collections' own table.</summary>
    public virtual int[]? BurstCoinsToSpawn => null;

    /// <summary>Whether a mystery box may pay a burst on the chip machine, where the standard burst's coins are wasted.</summary>
    public virtual bool BurstsOnChipMachine => false;

    /// <summary>Whether rewards give plays of the machines' mini-games (slot spins, chance chips).</summary>
    public virtual bool HasMiniGameConsumables => true;

    /// <summary>Whether the balloon pop may be played, in place of the scratch-off's tokens.</summary>
    public virtual bool HasBalloonPop => true;

    /// <summary>Whether the built-in events run: the life-cycle event and the preloaded themes.</summary>
    public virtual bool HasBuiltInEvents => true;

    /// <summary>Whether a board saved by the first machine's early versions may still hold its legacy coins.</summary>
    public virtual bool ReadsLegacyCoins => true;

    /// <summary>Whether the boosts' badge counts toward the menu button's number.</summary>
    public virtual bool CountsBoostsBadge => false;

    /// <summary>The spins waiting in the edition's own slot machine, which takes the chip machine's place; null for none.</summary>
    public virtual int? SlotSpins => null;

    /// <summary>The daily quest that counts the machine's mega shakes.</summary>
    public virtual QuestType ShakeQuest => QuestType.Shake;
}
