/*
 * Builds the save keys of a prize line and moves its counts, tier limits and offer flag between
 * memory and the save state. Loading takes the tier limits first, then each saved prize count,
 * which re-evaluates the tier against those limits, and the offer flag last. The keys are the only
 * link to stored progress, so a changed format makes old values unreachable.
 */
namespace CoinShover;

// A line writes each value into the save state at the moment that it changes.
public partial class Collection
{
    /// <summary>
    /// One total shared by all lines, since the key holds no line identifier.
    /// </summary>
    public const string PRIZES_SOLD_SAVE_KEY = "PrizesSold";

    private bool m_loaded_tier_unlock_level;

    private string PlatinumSaveKey => $"Prizeline.{UniqueID}.PlatinumTierCount";

    private string OfferSaveKey => $"Prizeline.{UniqueID}.IsPrizelineSpawnOfferActive";

    private string FeaturedSaveKey => $"PrizeLine::{m_machine_name}::{FirstName}::ShownFeaturedNewPrizeLineDialog";

    private string FirstName => CollectionDisplayInfo.legacy_prize_name is { Length: > 0 } name ? name : DisplayName;

    public static string build_prize_count_save_key(string line_identifier, int prize_index) =>
        $"collectable.{line_identifier}.{prize_index}";

    public static string build_current_unlocked_tier_save_key(string line_identifier) =>
        $"collectable.{line_identifier}.::CurrentUnlockedTier";

    public string build_prize_count_save_key(int prize_index) => build_prize_count_save_key(UniqueID, prize_index);

    public string build_current_unlocked_tier_save_key() => build_current_unlocked_tier_save_key(UniqueID);

    public string build_tier_unlock_available_save_key() => $"collectable.{UniqueID}.::TierUnlockAvailable";

    public string build_highest_tier_ever_completed_save_key() => $"collectable.{UniqueID}.::HighestLifetime";

    /// <summary>
    /// update_tier records Tier alone under this key, so platinum tiers do not count.
    /// </summary>
    public int get_highest_tier_ever_completed() => SaveSystemHelper.get_int(build_highest_tier_ever_completed_save_key());

    /// <summary>The most of that prize that the player ever held at once.</summary>
    public int get_total_prizes_ever_collected(int prize_index) =>
        SaveSystemHelper.get_int(build_lifetime_count_save_key(prize_index));

    /// <summary>
    /// Keeps a running maximum: when a count goes from 5 to 4, the stored 5 stays.
    /// </summary>
    private static void save_if_higher(string key, int value)
    {
        if (SaveSystemHelper.get_int(key) < value)
            SaveSystemHelper.set_int(key, value);
    }

    private string build_lifetime_count_save_key(int prize_index) => $"{build_prize_count_save_key(prize_index)}HighestLifetime";

    private void load()
    {
        // Must precede the counts, because set_prize_count runs update_tier, which caps Tier at
        // TierLimit.
        load_tier_limit();
        for (var index = 0; index < COLLECTION_SIZE; index++)
        {
            var key = build_prize_count_save_key(index);
            // A prize without a saved count is skipped, and so triggers no evaluation.
            if (SaveSystemHelper.has_key(key))
                set_prize_count(index, SaveSystemHelper.get_int(key), fire_events: false);
        }

        IsPrizeSpawnOfferActive = SaveSystemHelper.load_bool(OfferSaveKey);
    }

    /// <summary>
    /// A saved limit of 12 gives 12 - (10 - 1) = 3 platinum tiers, unless the stored platinum count
    /// is higher.
    /// </summary>
    private void load_tier_limit()
    {
        if (m_loaded_tier_unlock_level)
            return;

        TierLimit = SaveSystemHelper.get_int(build_current_unlocked_tier_save_key());

        // Older versions had tiers beyond the ninth; those are platinum tiers now.
        PlatinumTierCount = Math.Max(SaveSystem.get_int(PlatinumSaveKey, 0), TierLimit - (PLATINUM_TIER_BASE_LEVEL - 1));
        AvailableTierUnlockLevel = SaveSystemHelper.get_int(build_tier_unlock_available_save_key(), AvailableTierUnlockLevel);
        m_loaded_tier_unlock_level = true;
    }

    private void save_tier_limit()
    {
        SaveSystemHelper.set_int(build_current_unlocked_tier_save_key(), TierLimit);
        SaveSystemHelper.set_int(build_tier_unlock_available_save_key(), AvailableTierUnlockLevel);
    }

    /// <summary>
    /// Reads m_prize_counts, so the new count must be set before this call.
    /// </summary>
    private void save_prize_count(int index)
    {
        SaveSystemHelper.set_int(build_prize_count_save_key(index), m_prize_counts[index]);
        save_if_higher(build_lifetime_count_save_key(index), m_prize_counts[index]);
    }
}
