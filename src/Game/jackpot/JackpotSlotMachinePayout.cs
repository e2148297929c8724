namespace CoinShover;

/// <summary>One symbol of the reels, with its picture and how often the reels draw it.</summary>
public sealed class JackpotSlotMachineIcon : Component, IWeightedObject
{
    [EditorField] internal JackpotSlotMachineIconType m_icon_type;

    /// <summary>The picture on the reel.</summary>
    [EditorField] internal Texture? m_sprite;
    [EditorField] internal float m_weight = 1;
    [EditorField] internal bool m_excluded_from_free_spins_sequence;

    /// <summary>Shared by every symbol: in a free-spins sequence the excluded ones weigh nothing.</summary>
    public static JackpotSlotMachineWeightType WeightType { get; set; }

    public JackpotSlotMachineIconType IconType => m_icon_type;

    public Texture? Sprite => m_sprite;

    public float Weight =>
        WeightType == JackpotSlotMachineWeightType.FreeSpinsSequence && m_excluded_from_free_spins_sequence ? 0 : m_weight;
}

/// <summary>
/// A line of the payout table: the symbols that make it, what it pays, and its weight among the winning lines, which the
/// slot machine tunes. A line with a remote name takes its amounts and default weight from the configuration.
/// </summary>
public class JackpotSlotMachinePayout : Component, IWeightedObject, IComposedKeys
{
    public const string PRIMARY_CURRENCY_NAMED_VALUE = "Payout.{0}.PrimaryCurrency";
    public const string PREMIUM_CURRENCY_NAMED_VALUE = "Payout.{0}.PremiumCurrency";
    public const string SLOT_MACHINE_PAYOUT_LEANPLUM_VARIABLE = "Jackpot.SlotMachine.Payouts.{0}{1}";
    public const string DEFAULT_WEIGHT_LEANPLUM_ID_SUFFIX = ".DefaultWeight";
    public const string PRIMARY_CURRENCY_LEANPLUM_ID_SUFFIX = ".PrimaryCurrency";
    public const string PREMIUM_CURRENCY_LEANPLUM_ID_SUFFIX = ".PremiumCurrency";
    public const string WEIGHT_SAVE_KEY = "SlotMachine::Payout::{0}::Weight";
    public const string DEFAULT_WEIGHT_SAVE_KEY = "SlotMachine::Payout::{0}::DefaultWeight";

    [EditorField] internal JackpotSlotMachineIconType[] m_winning_icons = [];
    [EditorField] internal JackpotSlotMachineIconType[] m_filler_icons = [];
    [EditorField] internal string m_leanplum_id = "";
    [EditorField] internal string m_save_key = "";

    /// <summary>What the line is worth to the tuning, against its target average of 10.</summary>
    [EditorField] internal int m_win_value;
    [EditorField] internal bool m_excluded_from_free_spins_sequence;
    [EditorField] internal float m_weight;
    [EditorField] internal float m_default_weight;

    NamedValueInt? m_primary_currency, m_premium_currency;

    public static JackpotSlotMachineWeightType WeightType { get; set; }

    public float Weight
    {
        get => WeightType == JackpotSlotMachineWeightType.FreeSpinsSequence && m_excluded_from_free_spins_sequence ? 0 : m_weight;
        set => m_weight = float.IsFinite(value) && value >= 0 ? value : m_default_weight;
    }

    /// <summary>The weight as saved, whatever the weight type.</summary>
    public float OwnWeight => m_weight;

    public float DefaultWeight
    {
        get => m_default_weight;
        set => m_default_weight = value;
    }

    public bool HasDefaultWeightChanged { get; set; }

    public int WinValue => m_win_value;

    public IReadOnlyList<JackpotSlotMachineIconType> WinningIcons => m_winning_icons;

    public string LeanplumID => m_leanplum_id;

    public string SaveKey => m_save_key;

    public bool IsWeightDynamic => m_leanplum_id.Length > 0;

    /// <summary>A line with a remote name reads its default weight and both amounts.</summary>
    public IEnumerable<string> ComposedKeys => IsWeightDynamic
        ? new[] { DEFAULT_WEIGHT_LEANPLUM_ID_SUFFIX, PRIMARY_CURRENCY_LEANPLUM_ID_SUFFIX, PREMIUM_CURRENCY_LEANPLUM_ID_SUFFIX }
            .Select(suffix => variable(m_leanplum_id, suffix))
        : [];

    public int PrimaryCurrency => Math.Max(0, m_primary_currency?.get_value() ?? remote_amount(PRIMARY_CURRENCY_LEANPLUM_ID_SUFFIX));

    public int PremiumCurrency => Math.Max(0, m_premium_currency?.get_value() ?? remote_amount(PREMIUM_CURRENCY_LEANPLUM_ID_SUFFIX));

    /// <summary>The remote name of one of the line's values.</summary>
    public static string variable(string leanplum_id, string suffix) =>
        string.Format(SLOT_MACHINE_PAYOUT_LEANPLUM_VARIABLE, leanplum_id, suffix);

    /// <summary>Whether these symbols make the line: each winning symbol is found among them, once each.</summary>
    public bool is_equal(IReadOnlyList<JackpotSlotMachineIconType> icons)
    {
        List<JackpotSlotMachineIconType> left = [.. icons];
        foreach (JackpotSlotMachineIconType icon in m_winning_icons)
        {
            if (!left.Remove(icon))
                return false;
        }
        return true;
    }

    /// <summary>Three symbols that show the line; with anticipation, the last or the middle reel decides.</summary>
    public JackpotSlotMachineIconType[] generate_payout_icons(bool force_anticipation)
    {
        var icons = new JackpotSlotMachineIconType[3];
        switch (m_winning_icons.Length)
        {
            case 0:
                break;
            case 1:
                icons[force_anticipation ? 1 : Rng.range(0, 3)] = m_winning_icons[0];
                break;
            case 2:
                int left_out = force_anticipation ? (RandomHelper.chance_check(0.5f) ? 0 : 2) : Rng.range(0, 3);
                int next = 0;
                for (int i = 0; i < 3; i++)
                {
                    if (i != left_out)
                        icons[i] = m_winning_icons[next++];
                }
                break;
            default:
                Array.Copy(m_winning_icons, icons, 3);
                break;
        }
        for (int i = 0; i < 3; i++)
        {
            if (icons[i] == JackpotSlotMachineIconType.Invalid && m_filler_icons.Length > 0)
                icons[i] = m_filler_icons[Rng.range(0, m_filler_icons.Length)];
        }
        return icons;
    }

    protected override void on_create()
    {
        if (m_save_key.Length == 0)
            return;
        m_primary_currency = NamedValueRegistry.Root.set_int(string.Format(PRIMARY_CURRENCY_NAMED_VALUE, m_save_key),
            Math.Max(0, remote_amount(PRIMARY_CURRENCY_LEANPLUM_ID_SUFFIX)));
        m_premium_currency = NamedValueRegistry.Root.set_int(string.Format(PREMIUM_CURRENCY_NAMED_VALUE, m_save_key),
            Math.Max(0, remote_amount(PREMIUM_CURRENCY_LEANPLUM_ID_SUFFIX)));
    }

    int remote_amount(string suffix) => IsWeightDynamic ? ABVariables.get_int(variable(m_leanplum_id, suffix)) : 0;
}

/// <summary>A line that pays items onto the board besides, or instead of, currency.</summary>
public sealed class JackpotSlotMachinePayoutItems : JackpotSlotMachinePayout
{
    [EditorField] internal ItemCollectable[] m_reward_objects = [];

    public IReadOnlyList<ItemCollectable> RewardObjects => m_reward_objects;
}
