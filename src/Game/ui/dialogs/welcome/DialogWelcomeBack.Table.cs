namespace CoinShover;

// What the dialog may show, and when.
public sealed partial class DialogWelcomeBack
{
    /// <summary>One item and its conditions, each of which passes (null), fails (false) or forces the item (true).</summary>
    /// <param name="Priority">The lowest wins; of equal ones, that which comes first in the table.</param>
    /// <param name="Template">The widget that the item shows, in place of the one listed for its kind.</param>
    public sealed record ShowConditionalInfo(
        ActiveItem ItemType, int Priority, OrderedDictionary<string, Func<bool?>> BooleanFunctions, Action? OnShownActions = null,
        Func<ResourceID?>? Template = null)
    {
        /// <summary>
        /// The item's place in the table, which its feature gives by naming the item that it comes right after: it decides
        /// ties and which candidate comes first.
        /// </summary>
        public Place Place { get; init; }

        /// <summary>The answer of the first condition that does not simply pass.</summary>
        public bool? can_show() =>
            BooleanFunctions.Values.Select(condition => condition()).FirstOrDefault(answer => answer != null);
    }

    /// <summary>The dialog's own item comes last.</summary>
    static readonly Place NEW_FEATURES_UPDATE = new("NewFeaturesUpdate", After: "FestivalWheelSpinOfferVideo");

    /// <summary>
    /// Built once, with the priorities of that moment: the features' items and the dialog's own, each at the place that its
    /// <see cref="entry"/> gives.
    /// </summary>
    public static List<ShowConditionalInfo> ActiveItemConditionalInfo => field ??= logged(arranged_table());

    /// <summary>The table in its order, and the faults of that order, which the content check reports.</summary>
    internal static (List<ShowConditionalInfo> Table, List<string> Faults) arranged_table() => Places.arrange(
        GameFeature.All.SelectMany(feature => feature.welcome_back_items()).Append(new_features_update()), entry => entry.Place);

    /// <summary>A table whose order is at fault is built all the same, with the items that could not be placed at its end.</summary>
    static List<ShowConditionalInfo> logged((List<ShowConditionalInfo> Table, List<string> Faults) arranged)
    {
        foreach (var fault in arranged.Faults)
            Log.error($"The welcome back's table: {fault}");
        return arranged.Table;
    }

    /// <summary>Tells a player who knew the game before the coin bank about it, once.</summary>
    static ShowConditionalInfo new_features_update() =>
        entry(NEW_FEATURES_UPDATE, ActiveItem.NewFeaturesUpdate, ABVariables.WELCOME_BACK_COIN_BANK_BALANCE,
            ("Rizi Bank Balance is active", () => CoinManagerUI.CoinBankBalanceEnabled),
            ("Updated Feature widget has not been seen",
                () => !SaveSystemHelper.load_bool(WELCOME_BACK_HAS_SHOWN_NEW_COIN_BANK_BALANCE_SAVE_KEY, false)),
            ("Rizi Bank Balance Updating User is enabled",
                () => ABVariables.COIN_BANK_BALANCE_UPDATING_USER_REGEN_BALANCE_TUTORIAL.Value),
            ("Rizi Bank Balance Updating User tutorial has not been shown",
                () => !TutorialManager.Instance.has_sequence_been_shown(TutorialTitle.CoinBankBalance_UpdatingUserIntro)));

    /// <summary>An item at its place in the table, whose conditions each pass or fail.</summary>
    public static ShowConditionalInfo entry(Place place, ActiveItem item, ABVariableInt priority,
        params (string Name, Func<bool> Holds)[] conditions) =>
        new(item, priority.Value, new(conditions.Select(condition =>
            KeyValuePair.Create<string, Func<bool?>>(condition.Name, () => condition.Holds() ? null : false))))
        {
            Place = place,
        };
}
