/*
 * Gives testers pages over keys, crafting boosts, offers and rewarded chests, and a way to queue a
 * test offer-wall credit. The crafting page leads to the key, boost and offer pages, while the
 * chest page leads down from a source to a chest type to its single rewards. Managers are reached
 * through nullable properties, so without one a label falls back to false or a blank, a list is
 * empty and a tap on it does nothing. Pages that take arguments hand over a lambda as builder,
 * with the method's name as a fixed identifier. The credit stands apart from the pages and works
 * through a backend call with a callback.
 */
namespace CoinShover;

// The "Crafting" and "RewardedChests" pages: keys added, cleared and spawned, the weights of keys and of the boost of the
// day, the crafting offers switched, and every rewarded chest of the machine opened.
public static partial class DebugMenuOptionsGameSystems
{
    /// <summary>
    /// Each step becomes a button on the page of a single key.
    /// </summary>
    public static readonly int[] CRAFTING_ITEM_INCREMENTS = [1, 5, 10, 25, 100];

    /// <summary>
    /// Used for both the label and the sum added, so the two cannot drift apart.
    /// </summary>
    public const int ALL_KEYS_AMOUNT = 100;
    /// <summary>
    /// group_rewards cuts this out of the class names to make its headings, so a reward class whose
    /// name lacks it is headed by its full name.
    /// </summary>
    public const string CHEST_REWARD_CLASS_SUFFIX = "ChestReward";

    /// <summary>The keys that a tester handles outside the crafting event, each with the label of its page.</summary>
    static readonly (string Line, KeySpawnManager.KeyType Kind)[] s_keys =
    [
        ("Common Key", KeySpawnManager.KeyType.Common),
        ("Uncommon Key", KeySpawnManager.KeyType.Uncommon),
        ("Rare Key", KeySpawnManager.KeyType.Rare),
        ("Super Rare Key", KeySpawnManager.KeyType.SuperRare),
    ];

    static readonly (string Line, KeySpawnManager.KeyType Kind) s_event_key = ("Special Event Key", KeySpawnManager.KeyType.SpecialEvent);

    static CraftingManager? Crafting => CraftingManager.Instance.live();
    static KeySpawnManager? Keys => KeySpawnManager.Instance.live();
    static RewardedChestManager? Chests => RewardedChestManager.Instance.live();

    public static void crafting_menu() => DebugPage.open(crafting_menu, page =>
    {
        page.insert_info($"Unlock Level: {ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Value}");
        // The fallback to false covers a missing manager, so an F here can mean either "off" or
        // "no manager".
        page.insert_action("VideoOffersEnabled: " + PlinthPage.flag(Crafting?.VideoOffersEnabled ?? false), () => Crafting?.debug_toggle_video_offers());
        page.insert_menu("Keys", crafting_keys_menu);
        page.insert_menu("Boosts", crafting_boosts_menu);
        page.insert_menu("Special Offers", crafting_special_offers_menu);
    });

    public static void crafting_keys_menu() => DebugPage.open(crafting_keys_menu, page =>
    {
        page.insert_action($"Super Rare Unlocked: {PlinthPage.flag(Crafting?.SuperRareUnlocked ?? false)}", () => Crafting?.toggle_super_rare_unlocked());
        // The event's own key counts only while the crafting event runs.
        var keys = CraftingEventManager.Instance.live() is { IsPhaseActive: true } ? [.. s_keys, s_event_key] : s_keys;
        // The line is just the menu's text; the page itself gets the name of the enum value,
        // because it also passes that name to spawn_key. "Super Rare Key" thus opens a page
        // labelled "SuperRare", and the line can be reworded without touching the spawn.
        foreach (var (line, kind) in keys)
            page.insert_menu(line, () => crafting_item_menu(kind.ToString(), KeySpawnManager.get_player_resource_from_key_type(kind)));
        page.insert_action($"+{ALL_KEYS_AMOUNT} All Keys", () =>
        {
            // The list is the one made when the page was built, so the event's key is added if the
            // event's phase was active then: four kinds get 100 each, or five with it.
            foreach (var (_, kind) in keys)
                DebugPage.add(KeySpawnManager.get_player_resource_from_key_type(kind), ALL_KEYS_AMOUNT);
        });
        page.insert_action("Spawn Random Key", () => Keys?.spawn_random_weighted_key());
        // The identifier narrows this and the two actions below to the items of the key system,
        // leaving the rest of the field alone.
        page.insert_action("Collect Keys", () => Board?.collect_all_items_of_type_debug(KeySpawnManager.ITEM_SYSTEM_IDENTIFIER));
        page.insert_action("Gutter Keys", () => Board?.gutter_all_items_of_type_debug(KeySpawnManager.ITEM_SYSTEM_IDENTIFIER));
        page.insert_action("Discard Keys", () => Board?.discard_all_items_of_type_debug(KeySpawnManager.ITEM_SYSTEM_IDENTIFIER));
        page.insert_menu("Key Spawn Weights", crafting_key_spawn_weights);
    });

    static ItemStorage? Board => ItemStorage.Instance.live();

    /// <summary>"Clear" takes away what the page showed when it was built.</summary>
    public static void crafting_item_menu(string label, PlayerResourceType type) => DebugPage.open(() => crafting_item_menu(label, type), page =>
    {
        // Held for the heading and for "Clear" alike. Built at 5 and then raised by 10 without a
        // rebuild, the page would still ask for 5 to be removed.
        int held = DebugPage.amount_of(type);
        page.insert_info($"{label} Crafting Item: {held}");
        foreach (int step in CRAFTING_ITEM_INCREMENTS)
            page.insert_action($"+{step}", () => DebugPage.add(type, step));
        page.insert_action("Clear", () => PlayerResourceManager.Instance.live()?.remove_amount(type, held, PlayerResourceChangeType.Debug));
        // The label doubles as the name of the key to spawn, so callers must pass the enum value's
        // name and not a display text.
        page.insert_action("Spawn", () => Keys?.spawn_key(label, "Debug"));
    }, identifier: nameof(crafting_item_menu));

    public static void crafting_key_spawn_weights() => DebugPage.open(crafting_key_spawn_weights, page =>
    {
        page.insert_info("Current Weights: ");
        foreach (WeightedObject entry in Keys?.WeightedKeyData ?? [])
            page.insert_info($"{entry.Identifier}: {entry.Weight}");
        page.insert_action("Simulate Spawn 1000x", () => Keys?.debug_simulate_1000_spawns());
        // The counts are kept by the key manager and read as the page is built, so those of a new
        // run appear with the next build.
        foreach (var (key, count) in Keys?.SimulatedSpawns ?? [])
            page.insert_info($"  {key}: {count}");
    });

    public static void crafting_boosts_menu() => DebugPage.open(crafting_boosts_menu, page =>
    {
        // The taps below act on the object found here, at build time, and do nothing if there was
        // none. The name in the label is blank when no boost is set.
        CraftingBoostOfTheDay? today = CraftingManager.BoostOfTheDay.live();
        page.insert_menu("Weights", crafting_boosts_weights);
        page.insert_action($"Boost of the Day: {today?.CurrentBoost.live()?.DisplayName}", () => today?.debug_repopulate());
        page.insert_action("Set expiration: 30 sec", () => today?.debug_set_time_remaining(30));
        // The time is given in seconds: 5 * 60 = 300.
        page.insert_action("Set expiration: 5 min", () => today?.debug_set_time_remaining(300));
        // These are the same lists that the Effects page opens, so a change there shows here too.
        page.insert_menu("Timed Boosts", DebugMenuOptionsEffects.timed_boosts_menu);
        page.insert_menu("Instant Boosts", DebugMenuOptionsEffects.instant_boosts_menu);
    });

    public static void crafting_boosts_weights() => DebugPage.open(crafting_boosts_weights, page =>
    {
        foreach (CraftingBoostOfTheDayWeightedData entry in CraftingManager.BoostOfTheDay.live()?.BoostWeightTable ?? [])
            page.insert_info($"{entry.BoostType}: {entry.Weight}");
    });

    public static void crafting_special_offers_menu() => DebugPage.open(crafting_special_offers_menu, page =>
    {
        page.insert_action("SpecialOffersEnabled: " + PlinthPage.flag(Crafting?.SpecialOffersEnabled ?? false), () => Crafting?.debug_toggle_special_offers());
        page.insert_action("Set expiration: 30 sec", () => Crafting?.debug_set_special_offer_cooldown_remaining(30));
        page.insert_info($"Cooldown Expire Date: {Crafting?.SpecialOfferCooldownExpireDate}");
        page.insert_action("Force Expire Cooldown", () => Crafting?.force_special_offer_cooldown_expiration());
    });

    public static void rewarded_chests_menu() => DebugPage.open(rewarded_chests_menu, page =>
    {
        // The chests found for a source are handed down through the two pages below, which list
        // them as they were when this page was built and do not ask the manager again.
        foreach (var (source, chests) in Chests?.debug_get_all_rewards() ?? [])
            page.insert_menu(source.ToString(), () => rewarded_chests_source_sub_menu(source, chests));
        page.insert_action("Clear all enabled Guarantees", clear_all_guarantees);
    });

    /// <summary>Every entry that a tester set to be guaranteed is set back.</summary>
    static void clear_all_guarantees()
    {
        if (Chests is not { } chests)
            return;
        // Distinct matters because the call is a toggle: an entry shared by two chests would be
        // switched off and then on again. ToList settles which entries are set before the first
        // toggle, so that the filter does not read flags while the loop changes them.
        foreach (ChestReward entry in chests.RewardedChests.SelectMany(chest => chest.Rewards).Distinct()
            .Where(entry => entry.debug_is_reward_type_guaranteed_spawn_enabled(entry.Identifier)).ToList())
            chests.debug_toggle_guaranteed_reward_type(entry.Identifier);
    }

    public static void rewarded_chests_source_sub_menu(RewardedChestSource source, Dictionary<string, List<ChestReward>> chests) =>
        DebugPage.open(() => rewarded_chests_source_sub_menu(source, chests), page =>
        {
            foreach (var (chest_type, rewards) in chests)
                page.insert_menu(chest_type, () => rewarded_chests_chest_sub_menu(source, chest_type, rewards));
            // This applies to the source as a whole, so it stands here and not on the page of a
            // single chest type.
            page.insert_action("Skip FTUE Rewards", () => Chests?.debug_skip_ftue_chest_reward(source));
        }, identifier: nameof(rewarded_chests_source_sub_menu));

    public static void rewarded_chests_chest_sub_menu(RewardedChestSource source, string chest_type, List<ChestReward> rewards) =>
        DebugPage.open(() => rewarded_chests_chest_sub_menu(source, chest_type, rewards), page =>
        {
            page.insert_action("Reward Chest", () =>
            {
                // The menu closes first, so that the chest is not shown while the debug menu is
                // still open.
                DebugMenuDisplay.close_open_menu();
                Chests?.show_rewarded_chest(source, chest_type);
            });
            // group_rewards sorts by class name and then by identifier, both ordinal, so the lines
            // keep their places from one build to the next whatever the order of the list.
            foreach (var (heading, entries) in group_rewards(rewards))
            {
                page.insert_info(heading);
                foreach (ChestReward entry in entries)
                {
                    // The flag in the label is read at build time; the tap sends just the
                    // identifier, and the manager does the switching.
                    page.insert_action($"{entry.Identifier} Enabled: {PlinthPage.flag(entry.debug_is_reward_type_guaranteed_spawn_enabled(entry.Identifier))}",
                        () => Chests?.debug_toggle_guaranteed_reward_type(entry.Identifier));
                }
            }
        }, identifier: nameof(rewarded_chests_chest_sub_menu));

    /// <summary>The entries by the name of their kind, each kind under a heading of its name without the common suffix.</summary>
    public static List<(string Heading, List<ChestReward> Entries)> group_rewards(IEnumerable<ChestReward> rewards) =>
    [
        .. rewards.OrderBy(entry => entry.GetType().Name, StringComparer.Ordinal).ThenBy(entry => entry.Identifier, StringComparer.Ordinal)
            .GroupBy(entry => entry.GetType().Name)
            .Select(kind => ($"---{kind.Key.Replace(CHEST_REWARD_CLASS_SUFFIX, "")}---", kind.ToList())),
    ];

    /// <summary>
    /// A test credit of the coins' offer wall: the backend queues it for the player as the wall's server would, and the game
    /// pays it as it pays every offer-wall credit, once the packet arrives on a quiet main screen.
    /// </summary>
    public static void award_offerwall_coins(int amount)
    {
        // A zero or negative amount, or a player id that is null or empty, ends the call before
        // anything is sent.
        if (amount <= 0 || AccountsManager.Instance.BMID is not { Length: > 0 } player)
            return;
        UserPacketManager packets = UserPacketManager.Instance;
        // The amount follows the two zeros without a gap, so 50 gives "Coins,0050".
        string data = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Coins,00{amount}");
        packets.debug_add_packet(player, AdSystemCore.USER_PACKET_IDENTIFIER_OFFERWALL, data,
            (_, code) =>
            {
                // The polling frequency is reset only when the backend reports no error, as there
                // is then a packet to fetch; after a failure it is left as it was and nothing is
                // retried here.
                if (code == BMServerCall.ErrorCode.None)
                    packets.reset_get_packets_heartbeat_frequency();
            });
    }
}
