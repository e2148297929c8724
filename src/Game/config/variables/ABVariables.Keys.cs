/*
 * Provides the text from which lookup keys are put together at run time, split into composite
 * formats with numbered placeholders and single words that fill or end a key. The results have to
 * match, character for character, the keys given to the variables elsewhere in the class, and the
 * compiler does not check this. Being constants, the values are copied into the assemblies that
 * use them, so those must be rebuilt after a change.
 */
namespace CoinShover;

// The formats and words from which features build the keys that they look up by name.
public static partial class ABVariables
{
    /// <summary>
    /// Filling the ProductID format with StarterPack01 gives
    /// StarterPackSystem.StarterPack01.ProductID, the key of that pack's variable. The Tier{0}
    /// formats already contain the word Tier, so pass only what follows it.
    /// </summary>
    public const string
        INTERSTITIAL_VARIABLE_STRING_FORMAT = "InterstitialValues.{0}.{1}",
        INCENTIVIZED_VARIABLE_STRING_FORMAT = "IncentivizedValues.{0}.{1}",
        COIN_WEIGHT_STRING_FORMAT = "{0}.{1}.{2}",
        FTUE_STARTING_LAYOUT_FORMAT_KEY = "FTUESpawnSystem.StartingLayoutScript.{0}",
        STARTER_PACK_SYSTEM_PRODUCT_ID_FORMAT_KEY = "StarterPackSystem.{0}.ProductID",
        STARTER_PACK_SYSTEM_PRICE_SYSTEM_FORMAT_KEY = "StarterPackSystem.{0}.PriceSystem",
        STARTER_PACK_SYSTEM_OFFER_VALUE_FORMAT_KEY = "StarterPackSystem.{0}.OfferValue",
        STARTER_PACK_SYSTEM_FREE_VALUE_FORMAT_KEY = "StarterPackSystem.{0}.FreeValue",
        STARTER_PACK_SYSTEM_PAID_VALUE_FORMAT_KEY = "StarterPackSystem.{0}.PaidValue",
        STARTER_PACK_SYSTEM_VISUAL_FORMAT_KEY = "StarterPackSystem.{0}.Visual",
        STARTER_PACK_SYSTEM_DURATION_FORMAT_KEY = "StarterPackSystem.{0}.DurationHours",
        PRIZELINE_REQUIREMENTS_FORMAT_KEY = "Prizes.Prizelines.Requirements.Tier{0}",
        PRIZELINE_UPGRADE_COST_FORMAT_KEY = "Prizes.Prizelines.UpgradeCost.Tier{0}",
        PRIZELINE_LEVEL_UNLOCK_FORMAT_KEY = "Prizes.Prizelines.LevelUnlock.{0}",
        GAME_BALANCE_LEVEL_REWARDS_FORMAT_KEY = "GameBalance.LevelRewards.{0}",
        MYSTERY_BOX_WEIGHTS_STRING_FORMAT = "MysteryBox.Weights.{0}",
        MYSTERY_BOX_AMOUNTS_STRING_FORMAT = "MysteryBox.Amounts.{0}",
        MEMBERSHIP_UNLOCK_LEVEL_FORMAT_KEY = "Membership.{0}.UnlockLevel";

    /// <summary>
    /// Mind the capitals: GlobalCoolDownEnabled has a large D where Cooldown does not. The
    /// scratch-off entry is a prefix that already ends in a dot, so append the outcome name
    /// directly, as in ScratchOff.OutcomeTable.Lucky.
    /// </summary>
    public const string
        COOLDOWN_KEY = "Cooldown",
        NEW_USER_COOLDOWN_KEY = "NewUserCooldown",
        UPDATING_USER_COOLDOWN_KEY = "UpdatingUserCooldown",
        INTERNAL_WATERALL_KEY = "InternalWaterfall",
        IDLE_TIME_KEY = "IdleDisplayTime",
        GLOBAL_COOLDOWN_ENABLED = "GlobalCoolDownEnabled",
        GLOBAL_CAP_INCREMENT_ENABLED = "GlobalCapIncrementEnabled",
        GLOBAL_FREQUENCY_CAP_ENABLED = "GlobalFrequencyCapEnabled",
        PLACEMENT_ENABLED = "Enabled",
        FREQUENCY_CAP = "FrequencyCap",
        FREQUENCY_CAP_RESET_TIME = "FrequencyCapResetTime",
        SLOT_SPINS_TIER_1_KEY = "SlotSpinsTier1",
        SLOT_SPINS_TIER_2_KEY = "SlotSpinsTier2",
        SLOT_SPINS_TIER_3_KEY = "SlotSpinsTier3",
        COIN_WEIGHTS_KEY = "CoinWeights",
        INITIAL_KEY = "Initial",
        MAX_KEY = "Max",
        SCRATCH_OFF_FIELD_VALUE_TYPE_WEIGHTS_KEY = "ScratchOff.OutcomeTable.";
}
