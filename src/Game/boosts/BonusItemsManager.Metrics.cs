/*
 * Reports boost toasts and purchases to analytics. Toast rows gather in one static batch event
 * that exists only once init has run create_toast_batch; rows added before that are dropped.
 * Purchases take another path: purchase_item calls track_purchase after the effect and the charge,
 * and the click source decides which transaction, if any, is reported.
 */
using static CoinShover.DeltaDNAMetricsUtilities;
using static CoinShover.MetricsKeysCore;
using static CoinShover.MetricsManagerBase;

namespace CoinShover;

public sealed partial class BonusItemsManager
{
    /// <summary>Toast displays that are reported together in one event.</summary>
    [EditorField] internal int m_toast_batch_max_limit = 15;

    private static MetricBatchEvent? s_toast_batch_event;

    public static void add_toast_batch_data(string? toast_name, BonusToastPlacement toast_side)
    {
        // A null name is reported as VALUE_TOAST. Only UpperLeft becomes "Promo", so an UpperRight
        // toast is reported as "GamePlay".
        Dictionary<string, object?> row = new()
        {
            [JSON_PARAM_ABBREV_TIMESTAMP] = DateTimeUtilities.get_epoch_utc_timestamp_double(),
            [PARAM_UI_NAME] = toast_name ?? VALUE_TOAST,
            [PARAM_UI_LOCATION] = toast_side == BonusToastPlacement.UpperLeft ? "Promo" : "GamePlay",
        };
        s_toast_batch_event?.add_batch_data(Json.encode(row, compact: true));
    }

    public static void send_toast_batch_data() => s_toast_batch_event?.send();

    /// <summary>
    /// The limit is read here, so changing the field later has no effect on a batch that already
    /// exists.
    /// </summary>
    private void create_toast_batch() => s_toast_batch_event = new(EVENT_UI_BATCH, PARAM_INTERACTIONS, m_toast_batch_max_limit)
    {
        MainData = { [PARAM_ACTION_NAME] = VALUE_TOAST_DISPLAYED },
    };

    /// <summary>Buyers other than a toast and the boosts dialog report their purchases themselves.</summary>
    private static void track_purchase(PremiumItem item, ClickCallbackSource source, string? toast_name, string? toast_side)
    {
        // Order matters: a toast is reported whatever it sells, and "PuzzlePiece" is tested before
        // the prize box reward, so it keeps its own transaction even if it has that reward type.
        if (source == ClickCallbackSource.Toast)
            track(TransactionType.TradePremium, "", VALUE_PRIZE, toast_name, toast_side);
        else if (source != ClickCallbackSource.BoostMenu)
            return;
        else if (item.Identifier == "PuzzlePiece")
            track(TransactionType.TradePremium, VALUE_PUZZLE_PIECE_SPAWNED, VALUE_PUZZLE_SPAWN, VALUE_BOOST_BTN,
                VALUE_BOOST_SCREEN);
        else if (item.PrizeRewardType == IncentiveRewardType.PrizeBoxEffect)
            track(TransactionType.Trade, VALUE_PRIZE_BOX_REWARDS, VALUE_PRIZE, VALUE_BOOST_BTN, VALUE_BOOSTS);
        else
            track(TransactionType.Trade, VALUE_BOOST_PURCHASED, VALUE_PRIZE, VALUE_BOOST_BTN, VALUE_BOOST_SCREEN);

        void track(TransactionType type, string name, string item_type, string? ui_location, string? ui_source)
        {
            // Read after the effect has been applied, as the charge in purchase_item is.
            var price = construct_virtual_currency(VALUE_PREMIUM_CURRENCY, VALUE_PREMIUM, item.PremiumCurrencyCost);
            var spent = convert_products_to_ddna_format(virtual_currencies: [price]);
            var received = convert_products_to_ddna_format(items: [construct_item(item.Identifier, item_type, 1)]);
            track_local_transaction(type, name, spent, received, ui_location, ui_source);
        }
    }
}
