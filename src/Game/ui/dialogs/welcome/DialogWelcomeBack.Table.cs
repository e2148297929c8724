namespace CoinShover;

// What the dialog may show, and when.
public sealed partial class DialogWelcomeBack
{
    /// <summary>One item and its conditions, each of which passes (null), fails (false) or forces the item (true).</summary>
    /// <param name="Priority">The lowest wins.</param>
    public sealed record ShowConditionalInfo(
        ActiveItem ItemType, int Priority, OrderedDictionary<string, Func<bool?>> BooleanFunctions, Action? OnShownActions = null)
    {
        /// <summary>The answer of the first condition that does not simply pass.</summary>
        public bool? can_show() =>
            BooleanFunctions.Values.Select(condition => condition()).FirstOrDefault(answer => answer != null);
    }

    /// <summary>Built once, with the priorities of that moment. The order settles ties.</summary>
    public static List<ShowConditionalInfo> ActiveItemConditionalInfo => field ??= setup_conditionals();

    static List<ShowConditionalInfo> setup_conditionals() =>
    [
        // TODO(crafting): CraftingEvent
        // TODO(events): SeasonalContent
        entry(ActiveItem.NewPrizelineContent, ABVariables.WELCOME_BACK_PRIORITY_NEW_PRIZE_CONTENT,
            ("CollectionsManagerUI: New Prizeline Available", () => CollectionsManagerUI.Instance.IsNewPrizeLineAvailable),
            ("Collection: New Prizeline Available", () => s_new_prize_line is { IsAvailable: true })),
        // TODO(shop): SpecialPacks
        // TODO(ads): FortuneWheelVideo, PrimaryCurrencyVideo, PrimaryCurrencyOfferwall, PremiumCurrencyOfferwall
        // TODO(sweepstakes): SweepstakesOffer
        // TODO(features/rewards): FortuneWheelVideo again, for a premium wheel token
        // TODO(events): FestivalWheelSpinOfferVideo
        entry(ActiveItem.NewFeaturesUpdate, ABVariables.WELCOME_BACK_COIN_BANK_BALANCE,
            ("Rizi Bank Balance is active", () => CoinManagerUI.CoinBankBalanceEnabled),
            ("Updated Feature widget has not been seen",
                () => !SaveSystemHelper.load_bool(WELCOME_BACK_HAS_SHOWN_NEW_COIN_BANK_BALANCE_SAVE_KEY, false)),
            ("Rizi Bank Balance Updating User is enabled",
                () => ABVariables.COIN_BANK_BALANCE_UPDATING_USER_REGEN_BALANCE_TUTORIAL.Value),
            ("Rizi Bank Balance Updating User tutorial has not been shown",
                () => !TutorialManager.Instance.has_sequence_been_shown(TutorialTitle.CoinBankBalance_UpdatingUserIntro))),
    ];

    static ShowConditionalInfo entry(ActiveItem item, ABVariableInt priority,
        params (string Name, Func<bool> Holds)[] conditions) =>
        new(item, priority.Value, new(conditions.Select(condition =>
            KeyValuePair.Create<string, Func<bool?>>(condition.Name, () => condition.Holds() ? null : false))));
}
