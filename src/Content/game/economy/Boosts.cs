/*
 * Builds the node tree of boosts under a BoostManager: manager lists them, and boost writes the
 * shared fields of one and wraps it in a node. Whether a key boost can be extended by the player
 * is settled while the tree is built, by asking the features that implement IBoostsOnSale, so
 * those must be available before manager is called. Enum members are written with the BoostType
 * prefix where a boost class has the same name, because the bare name would not mean the member.
 */
using static CoinShover.BoostRarity;
using static CoinShover.BoostType;

namespace CoinShover.Content;

/// <summary>A feature that puts boosts on sale which the game keeps off it.</summary>
interface IBoostsOnSale
{
    /// <summary>
    /// Answers for one boost type; a single yes among the features is enough, so a feature
    /// returning false cannot veto another.
    /// </summary>
    bool puts_on_sale(BoostType boost);
}

/// <summary>Every boost, with its name, icon and strength. Timed ones are listed to the player in this order.</summary>
static class Boosts
{
    /// <summary>
    /// A new timed boost needs its own m_sort_weight, which runs from 0 to 5 in step with the list.
    /// TimedBoostMultiplier serves three boosts that differ by the type passed beside it, so that
    /// argument decides what is multiplied. The refill's default is four hours, given in seconds.
    /// </summary>
    public static SceneObject manager() => node("BoostManager", new BoostManager()).with(
        boost(new InstantBoostSpeedShover(), BoostType.InstantBoostSpeedShover, Common, Icons.Lightning,
            "Speed Shover", "The pusher races for 20 seconds."),
        boost(new InstantBoostGiantCoinShower(), BoostType.InstantBoostGiantCoinShower, Uncommon, Icons.GiantCoin,
            "Giant Rizi Shower", "Five giant coins crash down.",
            on_casino: ("Giant Chip Shower", "Five giant chips crash down.")),
        boost(new InstantBoostMegaPushWithCoinWave { m_coin_wave_delay_seconds = 0.2f },
            BoostType.InstantBoostMegaPushWithCoinWave, Rare, Icons.Rocket,
            "Mega Push", "One push clears the field, and a wave fills it again."),
        boost(new InstantBoostJackpotSequence(), BoostType.InstantBoostJackpotSequence, SuperRare, Icons.Crown,
            "Jackpot", "Walls, a shower, a gift, giants and a wave, all in one go."),
        boost(new InstantBoostFrostEffect { m_friction_multiplier = 0.15f },
            BoostType.InstantBoostFrostEffect, Common, Icons.Frost,
            "Frost", "The field freezes and everything slides."),

        boost(new TimedBoostBonusMode { m_sort_weight = 0 }, BoostType.TimedBoostBonusMode, Rare, Icons.Star,
            "Bonus Mode", "More special coins, more prizes and rarer ones."),
        boost(new TimedBoostMultiplier { m_sort_weight = 1 }, TimedBoostMultiplierShakePoints, Common, Icons.Shake,
            "Shake Doubler", "The shake meter fills twice as fast."),
        boost(new TimedBoostOfflineRegen { m_sort_weight = 2, m_default_seconds_to_add = 4 * TimeManager.SECONDS_IN_HOUR },
            BoostType.TimedBoostOfflineRegen, Uncommon, Icons.Clock,
            "Double Refill", "Twice the coins while you are away, and a higher limit."),

        // These three act on keys, so they are for sale only where a feature makes keys fall.
        boost(new TimedBoostMultiplier { m_sort_weight = 3, m_user_extendable = on_sale(TimedBoostMultiplierCraftingItemSpawnRate) },
            TimedBoostMultiplierCraftingItemSpawnRate, Common, Icons.Key, "Key Doubler", "Keys appear twice as often."),
        boost(new TimedBoostMultiplier
            {
                m_sort_weight = 4, m_user_extendable = on_sale(TimedBoostMultiplierCraftingItemRareSpawnWeight),
            },
            TimedBoostMultiplierCraftingItemRareSpawnWeight, Uncommon, Icons.Gem, "Rare Key Doubler", "Rare keys are twice as likely."),
        boost(new TimedBoostCraftingEventKeyDoubler
            {
                m_sort_weight = 5, m_user_extendable = on_sale(BoostType.TimedBoostCraftingEventKeyDoubler),
            },
            BoostType.TimedBoostCraftingEventKeyDoubler, Rare, Icons.Chest, "Event Keys", "More of your keys are event keys."));

    /// <summary>
    /// With no such feature present, Any finds nothing and the boost stays off sale.
    /// </summary>
    static bool on_sale(BoostType type) => ContentFeature.filling<IBoostsOnSale>().Any(feature => feature.puts_on_sale(type));

    /// <summary>
    /// Fills in the instance it is given and returns a node holding that same instance. The type
    /// also names the node, so using one type twice would give two siblings the same name.
    /// </summary>
    static SceneObject boost(
        BoostBase boost, BoostType type, BoostRarity rarity, string icon, string name, string info,
        (string Name, string Info)? on_casino = null)
    {
        (boost.m_type, boost.m_rarity, boost.m_sprite_name) = (type, rarity, icon);
        (boost.m_display_name, boost.m_info_text) = (name, info);
        // Without casino words no override is written, and the boost keeps only its general name
        // and text. The giant shower passes them, so that its coins are called chips on the Chip
        // Shover.
        if (on_casino is { } words)
        {
            boost.m_machine_display_name_overrides[MachineNames.ChipShover] = words.Name;
            boost.m_machine_info_text_overrides[MachineNames.ChipShover] = words.Info;
        }

        return node(type.ToString(), boost);
    }
}
