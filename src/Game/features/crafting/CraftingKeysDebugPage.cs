/*
 * Builds a debug page that reads and changes key balances, drops keys through KeySpawnManager and
 * flips the super-rare lock. Both managers are reached through live() and null-conditional calls,
 * so without them the page still opens, with blanks for their values and buttons that do nothing.
 */
namespace CoinShover;

/// <summary>The testers' page of keys: balances, keys on the field, the weights and the super-rare lock.</summary>
public static class CraftingKeysDebugPage
{
    static KeySpawnManager? Keys => KeySpawnManager.Instance.live();

    public static void crafting_keys_menu() => DebugPage.open(crafting_keys_menu, page =>
    {
        page.insert_info($"Unlocked: {CraftingManager.Instance.live()?.IsUnlocked}, super rare: {CraftingManager.Instance.live()?.SuperRareUnlocked}");
        // A trigger of 10 and a counter of 4 show 7. Without a spawner the sum is null and prints
        // as nothing.
        page.insert_info($"Next key after {Keys?.KeySpawnTrigger - Keys?.KeySpawnCounter + 1} drops; weights {Keys?.WeightsText}");
        foreach (var (key, word) in CraftingManager.KEYS_FOR_SALE)
        {
            page.insert_action($"+10 {word} Keys ({DebugPage.amount_of(key)})", () => DebugPage.add(key, 10));
            page.insert_action($"Force 0 {word} Keys", () => DebugPage.zero(key));
        }

        page.insert_separator();
        foreach (var type in Enum.GetValues<KeySpawnManager.KeyType>())
            page.insert_action($"Drop a {type} Key", () => Keys?.spawn_key(type.ToString(), "Debug"));
        page.insert_action("Drop a Random Key", () => Keys?.spawn_random_weighted_key());
        page.insert_action("Toggle Super Rare Keys", () => CraftingManager.Instance.live()?.toggle_super_rare_unlocked());
        page.insert_action("Simulate 1000 Keys", () => Keys?.debug_simulate_1000_spawns());
        // Left out until a simulation has filled the counts.
        if (Keys is { SimulatedSpawns.Count: > 0 } keys)
            page.insert_info(string.Join(", ", keys.SimulatedSpawns.Select(entry => $"{entry.Key} {entry.Value}")));
    });
}
