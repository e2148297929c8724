/*
 * Turns three text cells of a payout table into a reward component on the wedge, publishes its
 * amount, icon, name and odds as named values, and pays it. The manager's build_table drives the
 * set-up in a fixed order: init, parse_row, try_to_create_reward, normalize_weights for the wedges
 * with a reward, then update_reward_values. Until a row succeeds m_reward is null, and the wedge
 * then reports Invalid or 0 and pays nothing. The prize is the base amount plus the increment for
 * each landing, so the saved count is enough to restore it.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// One wedge of the fortune wheel. Its row of the remote payout table makes it one of the game's rewards, which it shows
/// through its named values and pays when the wheel lands on it.
/// </summary>
public sealed class SpinWheelReward : Component, IWeightedObject, INamedValueProvider
{
    /// <summary>
    /// Member names are the spellings accepted in the payout tables, so renaming one makes its rows
    /// fail. Invalid has to stay first with the value 0: convert_to_reward_type skips the first
    /// member and falls back to the default value.
    /// </summary>
    public enum RewardType
    {
        Invalid, PrimaryCurrency, PremiumCurrency, WheelToken, QuestToken, CraftingKey, PremiumWheelToken,
        FestivalWheelEventCurrency,
    }

    /// <summary>What a row made of the wedge.</summary>
    public sealed class RewardData(RewardType type, float weight, RewardBase reward, PlayerResourceChangeType change_type)
    {
        public RewardType RewardType => type;
        /// <summary>
        /// Holds the raw weight from the row at first, and the share of the table, from 0 to 1,
        /// once normalize_weights has run.
        /// </summary>
        public float Weight { get; set; } = weight;
        public RewardBase Reward => reward;
        public PlayerResourceChangeType ChangeType => change_type;
    }

    /// <summary>Degrees about the wheel's axis at which the wedge rests under the pointer.</summary>
    [EditorField] internal float m_rotation_adjustment_target;
    [EditorField] internal string m_identifier = "";
    [EditorField] internal bool m_should_show_fireworks = true;
    [EditorField] internal bool m_is_jackpot;

    /// <summary>Added to the prize each time the wedge lands.</summary>
    [EditorField] internal int m_increment_amount;

    private RewardData? m_reward;
    /// <summary>
    /// The base amount stays as the row gave it. With a base of 100, an increment of 25 and 3
    /// landings, the prize is 175.
    /// </summary>
    private int m_times_landed, m_base_reward_amount;
    private float m_flyoff_duration;
    private NamedValueInt? m_value;
    private NamedValueString? m_sprite, m_name, m_percentage;

    /// <summary>Raised after a wedge has paid.</summary>
    public static event Action<SpinWheelReward>? on_give_reward_event;

    public int WheelIndex { get; set; }
    public string Identifier => m_identifier;
    public bool IsJackpot => m_is_jackpot;
    public bool ShouldShowFireworks => m_should_show_fireworks;
    public float RotationAdjustmentTarget => m_rotation_adjustment_target;
    public RewardBase? Reward => m_reward?.Reward;
    public bool HasReward => m_reward is not null;
    public RewardType Type => m_reward?.RewardType ?? RewardType.Invalid;
    public string RewardName => m_reward?.Reward.get_reward_text(0) ?? "Invalid";

    public string SpriteName => m_reward?.RewardType switch
    {
        RewardType.PrimaryCurrency => "IconHUDCoin",
        RewardType.PremiumCurrency => "IconContextualShoverDollars",
        RewardType.WheelToken => "IconSpinWheel",
        RewardType.QuestToken => "IconDailyQuestToken",
        RewardType.CraftingKey => "IconCraftKey00",
        RewardType.PremiumWheelToken => "IconPremiumSpinWheelToken00",
        _ => "",
    };

    /// <summary>The wedge's share of its table; 0 without a reward, so that it is never drawn.</summary>
    public float Weight => m_reward?.Weight ?? 0;

    /// <summary>
    /// Used by give_reward as the delay before the shown prize grows; negative durations become 0.
    /// </summary>
    public float FlyoffDuration
    {
        get => m_flyoff_duration;
        set => m_flyoff_duration = Math.Max(0, value);
    }

    public int TimesLanded
    {
        get => m_times_landed;
        // The count is stored even without a reward, but the amount can be recomputed only with
        // one. It is always derived from the base, so setting the same count twice does not add
        // the increment twice.
        set
        {
            m_times_landed = value;
            if (m_reward is null)
                return;

            m_reward.Reward.AmountPerLevel = [m_base_reward_amount + value * m_increment_amount];
            update_reward_values();
        }
    }

    /// <summary>The balance that the prize goes to; coins for the coin prize, whichever of the coin balances takes them.</summary>
    public PlayerResourceType? PaidResource => m_reward?.Reward switch
    {
        RewardCoin => PlayerResourceType.PrimaryCurrency,
        RewardShoverDollar => PlayerResourceType.PremiumCurrency,
        RewardPlayerResource player => player.m_player_resource_type,
        _ => null,
    };

    public RewardType get_reward_type() => m_reward?.RewardType ?? RewardType.Invalid;

    /// <summary>
    /// The names start with the identifier, so it has to be unique among the wedges of all faces;
    /// two wedges with the same one would write to the same values.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_value = values.set_int($"{m_identifier}.Value", 0);
        m_sprite = values.set_string($"{m_identifier}.Sprite", "");
        m_name = values.set_string($"{m_identifier}.Name", "");
        m_percentage = values.set_string($"{m_identifier}.Percentage", "");
    }

    public void init(int index)
    {
        WheelIndex = index;
        register_named_values();
    }

    /// <summary>A member name of <see cref="RewardType"/> in any case; anything else is <c>Invalid</c>.</summary>
    public static RewardType convert_to_reward_type(string? text) =>
        Enum.GetValues<RewardType>().Skip(1).FirstOrDefault(type => string.Equals(type.ToString(), text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// One payout row, or nothing when it does not parse: a type that is no reward, an amount that is no whole number, or
    /// a weight that is not a finite number of 0 or more.
    /// </summary>
    public static (RewardType Type, int Amount, float Weight)? parse_row(string?[] payouts, int row)
    {
        // Row r takes cells 3r to 3r + 2, so row 2 needs 9 cells. A shorter table gives null here
        // instead of an index error below.
        if (payouts.Length < 3 * row + 3)
            return null;

        // A null cell fails like any other bad text. The invariant culture makes "0.5" read the
        // same in every device language. Infinite and NaN weights are refused because one of them
        // would spoil the total for the whole table. For example, "wheeltoken", "5", "0.5" gives
        // WheelToken, 5 and 0.5.
        var type = convert_to_reward_type(payouts[3 * row]);
        if (type == RewardType.Invalid
            || !int.TryParse(payouts[3 * row + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            || !float.TryParse(payouts[3 * row + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out var weight)
            || !float.IsFinite(weight) || weight < 0)
        {
            return null;
        }

        return (type, amount, weight);
    }

    /// <summary>Makes the wedge's reward from its row; only the three wheel change types are taken.</summary>
    public bool try_to_create_reward(
        RewardType type, int amount, int times_landed, float weight, PlayerResourceChangeType change_type)
    {
        // Returns before m_reward is touched, so a refused change type leaves an existing reward
        // in place, whereas an Invalid reward type further down clears it.
        if (change_type is not (PlayerResourceChangeType.WheelStandard or PlayerResourceChangeType.WheelPremium
            or PlayerResourceChangeType.WheelFestival))
        {
            return false;
        }

        m_reward = create_reward_data(type, amount, weight, change_type);
        // Comes after the reward and its base amount are set, because the setter computes the
        // prize from both.
        TimesLanded = times_landed;
        return m_reward is not null;
    }

    public void normalize_weights(float total)
    {
        // A total of 0 would mean dividing by zero, so the weights then stay as they are. Run this
        // once per table: a weight of 20 in a total of 80 becomes 0.25, and a second run would
        // shrink it again.
        if (m_reward is not null && total > 0)
            m_reward.Weight /= total;
    }

    public void update_reward_values()
    {
        if (m_reward is null)
            return;

        m_value.set_value(m_reward.Reward.get_reward_amount(0));
        m_sprite.set_value(SpriteName);
        m_name.set_value(RewardName);
        var percent = m_reward.Weight * 100f;
        // Math.Round takes halves to the even number, so a share of 0.125 shows as 12%. Shares
        // under one percent, 0 included, show as <1%, and the shown numbers need not add up to
        // 100.
        m_percentage.set_value(percent >= 1 ? $"{Math.Round(percent):0}%" : "<1%");
    }

    /// <summary>Pays the prize, then tells the wheel; a wedge that grows grows once its flyoffs are over.</summary>
    public void give_reward()
    {
        if (m_reward is null)
            return;

        m_reward.Reward.give_reward(0);
        // Outside the festival face, an active season phase also grants points equal to the prize:
        // 250 coins bring 250 points. The face is read from the open wheel; with none open the
        // prize counts as non-festival.
        if (SpinWheelManager.Instance.live()?.Mode != SpinWheelMode.Festival && SeasonalContentManager.Instance.live() is { IsPhaseActive: true })
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.SeasonalPoints, m_reward.Reward.get_reward_amount(0),
                PlayerResourceChangeType.Reward);
        // Tracking and the event come before the growth below, so both still see the amount that
        // was paid.
        track_reward();
        on_give_reward_event?.Invoke(this);
        if (m_increment_amount < 1)
            return;

        // The next prize is raised at once, while its shown value waits for the flyoffs. With a
        // base of 100, an increment of 25 and 2 landings, 150 is paid and 175 set here; the
        // delayed count of 3 then computes 175 again from the base, so nothing is added twice.
        m_reward.Reward.AmountPerLevel = [m_reward.Reward.get_reward_amount(0) + m_increment_amount];
        this.wait_to_call(() => TimesLanded++, FlyoffDuration);
    }

    private RewardData? create_reward_data(RewardType type, int amount, float weight, PlayerResourceChangeType change_type)
    {
        RewardBase? reward = type switch
        {
            RewardType.PrimaryCurrency => add<RewardCoin>(ItemMetaDataTypeID.PrimaryCurrency, coin => coin.m_player_resource_change_type = change_type),
            RewardType.PremiumCurrency => add<RewardShoverDollar>(ItemMetaDataTypeID.PremiumCurrency,
                dollar => dollar.m_player_resource_change_type = change_type),
            RewardType.WheelToken => balance(ItemMetaDataTypeID.SpinWheelTokenBalance, PlayerResourceType.SpinWheelSpins),
            RewardType.QuestToken => balance(ItemMetaDataTypeID.DailyQuestTokenBalance, PlayerResourceType.QuestTokens),
            RewardType.CraftingKey => balance(ItemMetaDataTypeID.CommonCraftingKeyBalance, PlayerResourceType.CraftingItemCommon),
            RewardType.PremiumWheelToken => balance(ItemMetaDataTypeID.PremiumSpinWheelTokenBalance, PlayerResourceType.PremiumSpinWheelSpins),
            RewardType.FestivalWheelEventCurrency => balance(ItemMetaDataTypeID.FestivalWheelEventCurrency,
                PlayerResourceType.FestivalWheelEventCurrency),
            _ => null,
        };
        // Invalid has no reward, and returning here leaves the base amount unchanged.
        if (reward is null)
            return null;

        m_base_reward_amount = amount;
        // A single entry is enough because the wedge reads and pays its reward at level 0
        // throughout.
        reward.AmountPerLevel = [amount];
        return new RewardData(type, weight, reward, change_type);

        RewardBase balance(ItemMetaDataTypeID item, PlayerResourceType resource) =>
            add<RewardPlayerResource>(item, player => player.m_player_resource_type = resource);
    }

    private T add<T>(ItemMetaDataTypeID item, Action<T> configure) where T : RewardBase
    {
        // Each call adds a further component to the wedge's object, so building a table again
        // would pile them up; the guard in the manager's init prevents that.
        var reward = SceneObject.add_component<T>();
        reward.ItemMetaDataTypeID = item;
        configure(reward);
        return reward;
    }

    private void track_reward()
    {
        // The null override relies on give_reward, which has already returned if there is no
        // reward.
        var amount = m_reward!.Reward.get_reward_amount(0);
        var spent = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
            items: [DeltaDNAMetricsUtilities.construct_item("WheelToken", "WheelSpins", 1)]);
        var received = m_reward.RewardType is RewardType.PrimaryCurrency or RewardType.PremiumCurrency
            ? DeltaDNAMetricsUtilities.convert_products_to_ddna_format(virtual_currencies:
                [DeltaDNAMetricsUtilities.construct_virtual_currency(m_reward.RewardType.ToString(), "PREMIUM_GRIND", amount)])
            : DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items:
                [DeltaDNAMetricsUtilities.construct_item(RewardName, MetricsManagerBase.get_item_type(m_reward.Reward.ItemMetaDataTypeID), amount)]);
        // The face in the last argument comes from the open wheel, so the wedge has to pay while
        // the screen is still there to be tracked under its own face.
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.TradeSecondary, "WheelRewarded", spent,
            received, $"{SpinWheelManager.Instance.Mode}Wheel");
    }
}
