/*
 * Turns amounts in hundredths into display text and decides which grand prize the HUD shows. The
 * static helpers format amounts, look up pictures and map promotion types to reward types. The
 * PromotionType setter stores the type and then calls update_grand_prize_values, which shows
 * either the upcoming drawing's prize, with a default as fallback, or the prize of waiting
 * results. That second path depends on ActiveResults and m_weekly_results_pending being set
 * beforehand by the results code.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>Prize texts: money and Shover Dollars from hundredths, gift-card pictures, the default and the HUD's grand prizes.</summary>
public sealed partial class SweepstakesClientManager
{
    /// <summary>
    /// These are hundredths like the backend's amounts: the virtual currency defaults show as
    /// "1,000" and "10,000", the gift-card ones as "100" and "500".
    /// </summary>
    public const int SWEEPSTAKES_DEFAULT_DAILY_VC_GRAND_PRIZE_AMT = 100000, SWEEPSTAKES_DEFAULT_WEEKLY_VC_GRAND_PRIZE_AMT = 1000000,
        SWEEPSTAKES_DEFAULT_DAILY_GC_GRAND_PRIZE_AMT = 10000, SWEEPSTAKES_DEFAULT_WEEKLY_GC_GRAND_PRIZE_AMT = 50000;

    /// <summary>The gift-card picture of each amount, compared exactly.</summary>
    public static readonly Dictionary<float, string> GIFT_CARD_SPRITE_NAMES = new()
    {
        [15] = "AmazonGiftCardStroke1", [20] = "AmazonGiftCardStroke2", [25] = "AmazonGiftCardStroke5", [30] = "AmazonGiftCardStroke10",
        [35] = "AmazonGiftCardStroke20", [40] = "AmazonGiftCardStroke40", [45] = "AmazonGiftCardStroke100", [50] = "AmazonGiftCardStroke500",
        [100] = "AmazonGiftCardStroke1", [200] = "AmazonGiftCardStroke2", [500] = "AmazonGiftCardStroke5", [1000] = "AmazonGiftCardStroke10",
        [2000] = "AmazonGiftCardStroke20", [4000] = "AmazonGiftCardStroke40", [10000] = "AmazonGiftCardStroke100",
        [50000] = "AmazonGiftCardStroke500", [100000] = "AmazonGiftCardStroke1000",
    };

    /// <summary>
    /// Whole units alone from one unit up, their thousands grouped as every other figure of the game's is; below it, with
    /// two places of cents.
    /// </summary>
    public static string get_money_str(int value_in_pennies)
    {
        double units = Math.Floor(value_in_pennies / 100.0);
        // From 100 up the cents are dropped, so 12345 gives "123" and 1234567 gives "12,345".
        // Below that 75 gives "0.75", 5 gives "0.05" and 0 gives "0.00". The invariant culture
        // keeps comma and point the same on every device.
        return value_in_pennies > 99
            ? string.Format(CultureInfo.InvariantCulture, "{0:#,0}", units)
            : string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}", units, Math.Floor((double)(value_in_pennies % 100)));
    }

    /// <summary>Whole Shover Dollars, their thousands grouped.</summary>
    public static string get_shover_dollar_str(int value_in_pennies) =>
        string.Format(CultureInfo.InvariantCulture, "{0:#,0}", Math.Floor(value_in_pennies / 100.0));

    /// <summary>
    /// The int becomes a float key, exact for the listed amounts. There is no rounding to a
    /// neighbour: 2000 finds "AmazonGiftCardStroke20", while 2500 is not listed and gives an empty
    /// name.
    /// </summary>
    public static string get_gift_card_sprite_name(int award_amount) => GIFT_CARD_SPRITE_NAMES.GetValueOrDefault(award_amount, "");

    /// <summary>The reward type that the texts of a promotion read; none for a mixed or unknown one.</summary>
    public static string? reward_type_of(SweepstakesPromotionType type) => type switch
    {
        SweepstakesPromotionType.VirtualCurrency => AWARD_TYPE_PREMIUM_CURRENCY,
        SweepstakesPromotionType.AmazonGiftCard => AWARD_TYPE_AMAZON_GIFT_CARD,
        _ => null,
    };

    /// <summary>
    /// Enum.TryParse also accepts numbers as text, so int.TryParse rejects input such as "1" even
    /// where a member has that value. Null, misspelt or differently cased names end as Unknown too.
    /// </summary>
    public static SweepstakesPromotionType get_promotion_type(string? text) =>
        Enum.TryParse(text, out SweepstakesPromotionType type) && Enum.IsDefined(type) && !int.TryParse(text, out _)
            ? type : SweepstakesPromotionType.Unknown;

    public SweepstakesPromotionType PromotionType
    {
        get => (SweepstakesPromotionType)Values.m_promotion_type.get_value();
        set
        {
            // Stored before the refresh, because update_grand_prize_values reads PromotionType
            // back to choose the reward type and the default.
            Values.m_promotion_type.set_value((int)value);
            update_grand_prize_values();
        }
    }

    /// <summary>
    /// Any promotion other than gift cards, Unknown included, falls back to the Shover Dollar
    /// defaults.
    /// </summary>
    public string get_default_grand_prize(SweepstakesUIType type) => PromotionType == SweepstakesPromotionType.AmazonGiftCard
        ? get_money_str(type == SweepstakesUIType.daily ? SWEEPSTAKES_DEFAULT_DAILY_GC_GRAND_PRIZE_AMT : SWEEPSTAKES_DEFAULT_WEEKLY_GC_GRAND_PRIZE_AMT)
        : get_shover_dollar_str(type == SweepstakesUIType.daily ? SWEEPSTAKES_DEFAULT_DAILY_VC_GRAND_PRIZE_AMT : SWEEPSTAKES_DEFAULT_WEEKLY_VC_GRAND_PRIZE_AMT);

    public string get_grand_prize_amount_display_string(SweepstakesUIType type) =>
        get_ui_data_by_type(type) is { HasGrandPrize: true } data ? data.GrandPrizeAmountDisplayString : get_default_grand_prize(type);

    public string? get_grand_prize_type(SweepstakesUIType type) => get_ui_data_by_type(type)?.GrandPrizeType;
    public bool has_grand_prize(SweepstakesUIType type) => get_ui_data_by_type(type)?.HasGrandPrize ?? false;
    public bool has_entries(SweepstakesUIType type) => get_ui_data_by_type(type)?.HasEntries ?? false;

    /// <summary>The HUD's grand prize: the weekly's on its drawing day, else the daily's; while results wait, their prize.</summary>
    public void update_grand_prize_values()
    {
        _ = Values;
        if (ActiveResults is not [_, ..] results)
        {
            // With no results waiting, the flag and the amount come from the same choice, so the
            // HUD never pairs a weekly label with a daily prize here.
            bool weekly = IsWeeklyDrawingToday;
            m_show_weekly_on_hud.set_value(weekly);
            m_grand_prize_amount.set_value(get_grand_prize_amount_display_string(weekly ? SweepstakesUIType.weekly : SweepstakesUIType.daily));
            return;
        }
        bool weekly_results = m_weekly_results_pending.get_value();
        m_show_weekly_on_hud.set_value(weekly_results);
        // Results carry their type as text, so the enum member's name is what gets compared.
        string kind = $"{(weekly_results ? SweepstakesUIType.weekly : SweepstakesUIType.daily)}";
        // When the promotion has no single reward type, or the result lacks a grand prize tier
        // with rewards, the amount already on the HUD is kept; only the weekly flag has changed by
        // then.
        if (reward_type_of(PromotionType) is not { } reward_type
            || results.FirstOrDefault(result => result.Type == kind) is not { IsValidObject: true } result
            || result.RewardTiers?.FirstOrDefault(tier => tier.Tier == SWEEPSTAKES_TIER_GRAND_PRIZE) is not { Rewards: [_, ..] rewards })
        {
            return;
        }
        // If the tier has no reward of this type, the default's amount of 0 is shown, as "0.00"
        // for a gift card and "0" for Shover Dollars.
        int amount = rewards.FirstOrDefault(each => each.RewardType == reward_type).RewardAmount;
        m_grand_prize_amount.set_value(reward_type == AWARD_TYPE_AMAZON_GIFT_CARD ? get_money_str(amount) : get_shover_dollar_str(amount));
    }
}
