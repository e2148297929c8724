using System.Globalization;

namespace CoinShover;

/// <summary>
/// Three rewards at once, one drawn from each of three lists; the third is a running event's own while one runs. The draw is
/// kept, and saved, for the whole offer period, so the offer shows the same three until it draws anew.
/// </summary>
public sealed class RewardGoldenOfferEffect : RewardBase
{
    /// <summary>With the slot's number, 1 to 3: the catalogue item of the reward drawn for it. Shared by every such reward.</summary>
    public const string CHOSEN_REWARDS_SAVE_KEY = "RewardGoldenOfferEffect.{0}.ChosenRewards";
    public const int REWARD_COUNT = 3;

    /// <summary>The catalogue items that a saved draw may name; any other is drawn anew.</summary>
    static readonly HashSet<ItemMetaDataTypeID> s_restorable =
    [
        ItemMetaDataTypeID.DailyQuestToken, ItemMetaDataTypeID.CoinWall, ItemMetaDataTypeID.CoinShower,
        ItemMetaDataTypeID.GiantCoinRewarder, ItemMetaDataTypeID.InstantBoostJackpotSequenceCoin,
        ItemMetaDataTypeID.InstantBoostMegaPushWithCoinWaveCoin, ItemMetaDataTypeID.BalloonPopToken, ItemMetaDataTypeID.SpinWheelToken,
        ItemMetaDataTypeID.FestivalSpinWheelToken, ItemMetaDataTypeID.TimedBoostBonusModeCoin,
        ItemMetaDataTypeID.TimedBoostMultiplierCraftingItemSpawnRateCoin, ItemMetaDataTypeID.GiftCoin, ItemMetaDataTypeID.PrizeBox,
        ItemMetaDataTypeID.CommonCraftingKey, ItemMetaDataTypeID.SpecialEventCraftingKey, ItemMetaDataTypeID.NextPuzzlePiece,
        ItemMetaDataTypeID.CurrentSeasonalPrize,
    ];

    [EditorField] internal RewardBase[] m_item_1_random_reward_list = [];
    [EditorField] internal RewardBase[] m_item_2_random_reward_list = [];
    [EditorField] internal RewardBase[] m_item_3_non_event_random_reward_list = [];
    [EditorField] internal RewardBase? m_seasonal_reward;
    [EditorField] internal RewardBase? m_crafting_reward;
    [EditorField] internal RewardBase? m_spin_wheel_festival_reward;

    List<RewardBase?>? m_chosen_rewards;
    List<RewardBase> m_validated_item1_rewards = [], m_validated_item2_rewards = [], m_validated_item3_rewards = [];
    bool m_registered_post_machine_listener;
    readonly Subscriptions m_subscriptions = new();

    /// <summary>The three rewards of this period, in order: restored from the save, or drawn when there is none.</summary>
    public List<RewardBase?> ChosenRewards
    {
        get
        {
            if (m_chosen_rewards is null && !load_rewards())
                randomize_rewards();
            return m_chosen_rewards!;
        }
        set
        {
            m_chosen_rewards = value;
            save_rewards();
        }
    }

    static string key_of(int slot) => string.Format(CultureInfo.InvariantCulture, CHOSEN_REWARDS_SAVE_KEY, slot);

    public void randomize_rewards()
    {
        m_chosen_rewards = null;
        validate_rewards();
        m_chosen_rewards = [m_validated_item1_rewards.get_random_entry(), m_validated_item2_rewards.get_random_entry(), event_reward()];
        save_rewards();
    }

    public void save_rewards()
    {
        if (m_chosen_rewards is null)
            return;
        for (int slot = 1; slot <= REWARD_COUNT; slot++)
            SaveSystemHelper.set_string(key_of(slot), m_chosen_rewards.ElementAtOrDefault(slot - 1)?.ItemMetaDataTypeID.ToString() ?? "");
    }

    /// <returns>Whether a saved draw was restored; a slot that names no item it knows of sets the whole draw aside.</returns>
    public bool load_rewards()
    {
        if (!SaveSystemHelper.has_key(key_of(1)))
            return false;
        var saved = new ItemMetaDataTypeID[REWARD_COUNT];
        for (int slot = 1; slot <= REWARD_COUNT; slot++)
        {
            if (!Enum.TryParse(SaveSystemHelper.get_string(key_of(slot)), ignoreCase: true, out ItemMetaDataTypeID item)
                || !Enum.IsDefined(item) || !s_restorable.Contains(item))
                return false;
            saved[slot - 1] = item;
        }
        validate_rewards();
        m_chosen_rewards =
        [
            m_validated_item1_rewards.Find(reward => reward.ItemMetaDataTypeID == saved[0]) ?? m_validated_item1_rewards.get_random_entry(),
            m_validated_item2_rewards.Find(reward => reward.ItemMetaDataTypeID == saved[1]) ?? m_validated_item2_rewards.get_random_entry(),
            m_validated_item3_rewards.Find(reward => reward.ItemMetaDataTypeID == saved[2]) ?? event_reward(),
        ];
        save_rewards();
        return true;
    }

    public void validate_rewards()
    {
        if (!m_registered_post_machine_listener)
        {
            m_registered_post_machine_listener = true;
            m_subscriptions.add(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
                () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        }
        m_validated_item1_rewards = valid(m_item_1_random_reward_list);
        m_validated_item2_rewards = valid(m_item_2_random_reward_list);
        m_validated_item3_rewards = valid(m_item_3_non_event_random_reward_list);
    }

    /// <summary>Replaces, in memory only, what is no longer valid here.</summary>
    public void check_chosen_rewards()
    {
        if (m_chosen_rewards is null)
            return;
        while (m_chosen_rewards.Count < REWARD_COUNT)
            m_chosen_rewards.Add(null);
        if (!is_valid(m_chosen_rewards[0]))
            m_chosen_rewards[0] = m_validated_item1_rewards.get_random_entry();
        if (!is_valid(m_chosen_rewards[1]))
            m_chosen_rewards[1] = m_validated_item2_rewards.get_random_entry();
        if (!is_valid(m_chosen_rewards[2]))
            m_chosen_rewards[2] = event_reward();
    }

    protected override void give_reward_internal(int level)
    {
        if (m_chosen_rewards is null && !load_rewards())
            randomize_rewards();
        check_chosen_rewards();
        start_routine(give_rewards([.. m_chosen_rewards!]));
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    static IEnumerator give_rewards(List<RewardBase?> rewards)
    {
        foreach (RewardBase? reward in rewards)
        {
            if (!reward.is_live())
                continue;
            reward.give_reward(0);
            yield return new WaitForSeconds(1);
        }
    }

    static bool is_valid(RewardBase? reward) =>
        reward.live() is { IsCurrentMachineValidForThisReward: true, AreFeaturePrerequisitesMet: true };

    static List<RewardBase> valid(RewardBase[] candidates) => [.. candidates.Where(is_valid)];

    /// <summary>The reward of the event that runs now, or else a random one of the third list.</summary>
    RewardBase? event_reward() =>
        running_event_reward() ?? m_validated_item3_rewards.get_random_entry();

    RewardBase? running_event_reward()
    {
        if (m_seasonal_reward.live() is { } seasonal && MachineProxy.CurrentMachineNameEnum == MachineNames.RovIdide
            && SeasonalContentManager.Instance.live() is { IsCurrentEventContentAvailable: true, IsUnlocked: true })
            return seasonal;
        if (m_crafting_reward.live() is { } crafting
            && CraftingEventManager.Instance.live() is { IsCurrentEventContentAvailable: true, IsUnlocked: true })
            return crafting;
        if (m_spin_wheel_festival_reward.live() is { } festival
            && SpinWheelEventManager.Instance.live() is { IsCurrentEventContentAvailable: true, IsUnlocked: true })
            return festival;
        return null;
    }

    void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        validate_rewards();
        check_chosen_rewards();
        if (m_chosen_rewards is not null && running_event_reward() is { } running && m_chosen_rewards[2] != running)
            m_chosen_rewards[2] = running;
    }
}
