namespace CoinShover;

// The toasts of boosts that pay off because of what lies on the board now.

/// <summary>A giant coin, once the board is crowded with prizes, pieces and coins.</summary>
public sealed class BonusTestGiantCoin : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), unless("Min Special Items on Field", is_board_full)];

    internal static bool is_board_full()
    {
        ItemStorage items = ItemStorage.Instance;
        return items.count_items("Prize") + items.count_items("Puzzle") + items.NumCoinsOnBoard > ABVariables.TOAST_GIANT_COIN_MIN_ITEMS.Value;
    }
}

/// <summary>A prize box, while few prizes lie on the board.</summary>
public sealed class BonusTestPrizeBox : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(),
            unless("Max Prizes on Field", () => ItemStorage.Instance.count_items("Prize") < ABVariables.TOAST_PRIZE_BOX_MAX_PRIZES.Value)];
}

/// <summary>A coin shower, while something special lies in the rear field, before the pusher.</summary>
public sealed class BonusTestCoinShower : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(),
            unless("Special Item Near Plow", () => SpecialItems.near(MachineProxy.CurrentMachine?.RearFieldItemTracker))];
}

/// <summary>Coin walls, while something special lies in the left or the rear field.</summary>
public sealed class BonusTestCoinWall : BonusTest
{
    /// <summary>The toast that a collected speed item shows at once.</summary>
    public const string EXTENSION_TOAST_ID = "CoinWallsExtension";

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), unless("Special Item Near Gutter", () =>
            MachineProxy.CurrentMachine is { } machine
            && (SpecialItems.near(machine.LeftFieldItemTracker) || SpecialItems.near(machine.RearFieldItemTracker)))];
}

/// <summary>What makes a board item worth a boost: a prize, a puzzle piece, or any coin but a plain one.</summary>
static class SpecialItems
{
    public static bool is_special(ItemCollectable? item) => item.live() is { } live
        && (live.SystemId is "Puzzle" or "Prize" || (live.SystemId == "Rizi" && live.GroupId != "Basic"));

    public static bool near(ItemCollisionTracker? tracker) => tracker.live()?.Items.Any(is_special) ?? false;
}
