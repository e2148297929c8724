namespace CoinShover;

/// <summary>Seasonal points, for the objectives of the running event.</summary>
public sealed class RewardSeasonalPoints : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Seasonal Point", "Seasonal Points");

    protected override void give_reward_internal(int level)
    {
        var amount = get_reward_amount(level);
        if (amount > 0)
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.SeasonalPoints, amount, PlayerResourceChangeType.Reward);
    }
}

/// <summary>The running event's seasonal pass, once an event, with its own points.</summary>
public sealed class RewardSeasonalPass : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Seasonal Pass", "Seasonal Passes");

    protected override void give_reward_internal(int level)
    {
        if (get_reward_amount(level) > 0)
            SeasonalContentManager.Instance.live()?.purchase_seasonal_pass(PlayerResourceChangeType.Reward);
    }
}

/// <summary>Bursts of seasonal coins on the board, one for each of its amount.</summary>
public sealed class RewardSeasonalBurst : RewardNamedByItself
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Seasonal Burst", "Seasonal Bursts");

    protected override void give_reward_internal(int level)
    {
        for (var i = 0; i < get_reward_amount(level); i++)
            ItemBurst.Instance.apply(CoinBurstEffectSeasonal.Instance);
    }
}

/// <summary>Seconds off the offline regeneration period, for good.</summary>
public sealed class RewardSeasonalContentOfflineRegen : RewardNamedByItself
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Second Off Offline Rizi", "Seconds Off Offline Rizi");

    protected override void give_reward_internal(int level)
    {
        if (get_reward_amount(level) is var amount and > 0)
            SeasonalContentManager.CoinRegenRateOfflineSeconds += amount;
    }
}

/// <summary>Seconds off the online regeneration period, for good.</summary>
public sealed class RewardSeasonalContentOnlineRegen : RewardNamedByItself
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Second Off Each Rizi", "Seconds Off Each Rizi");

    protected override void give_reward_internal(int level)
    {
        if (get_reward_amount(level) is var amount and > 0)
            SeasonalContentManager.CoinRegenRateOnlineSeconds += amount;
    }
}

/// <summary>Coins more in the regeneration limit, for good, announced with its pop-up.</summary>
public sealed class RewardSeasonalContentRegenLimit : RewardNamedByItself
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Extra Regen Rizi", "Extra Regen Rizi");

    protected override void give_reward_internal(int level)
    {
        if (get_reward_amount(level) is not (var amount and > 0))
            return;

        SeasonalContentManager.CoinRegenLimit += amount;
        NamedValueRegistry.Root.set_int(LevelBonusManagerUI.QUANTITY, amount);
        PopupManager.Instance.live()?.request_popup(false, PopupManager.PopupLocations.Center, LevelBonusManagerUI.PLUS_ONE_REGEN_POPUP, "Generic");
    }
}

/// <summary>Drops the seasonal prize of the content with that event id onto the machine; of the active content for none.</summary>
public sealed class RewardSeasonalPrize : RewardNamedByItself
{
    [EditorField] internal string m_theme_id = "";

    protected override (string Singular, string Plural) NamesWithoutItem => ("Holiday Prize", "Holiday Prizes");

    protected override void give_reward_internal(int level) => SeasonalPrizeManager.Instance.live()?.spawn_seasonal_prize(m_theme_id);
}

/// <summary>A reward with a name of its own, whatever item pictures it.</summary>
public abstract class RewardNamedByItself : RewardBase
{
    public sealed override string NameSingular => NamesWithoutItem.Singular;

    public sealed override string NamePlural => NamesWithoutItem.Plural;
}
