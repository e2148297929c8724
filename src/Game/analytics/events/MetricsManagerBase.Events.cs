/*
 * Turns typed arguments into named events for the game's reports. Each track method pairs
 * parameter keys with values and hands them to send, directly or through send_mission or
 * track_options; send builds the event and passes it to track_event, which queues it until setup
 * has run. A null value is reported as null, while LEFT_OUT removes the parameter altogether, so
 * the choice between them decides what a report contains. Only track_player_metrics keeps state,
 * in the save system, to avoid reporting an unchanged value.
 */
using static CoinShover.MetricsKeysCore;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

public static partial class MetricsManagerBase
{
    /// <summary>
    /// The member names themselves are reported through word_for, so renaming one changes the data.
    /// </summary>
    public enum TransactionType
    {
        Free, TradePremium, TradePrimary, TradeSecondary, Trade, Purchase, OWPremium, OWPrimary, IncentVideo,
    }

    /// <summary>
    /// The metric's name completes the key, as in "MetricsManager:PlayerMetric_cheaterTime". With
    /// another prefix the saved values would not be found, and metrics would be reported as newly
    /// set.
    /// </summary>
    const string PLAYER_METRIC_SAVE_KEY = "MetricsManager:PlayerMetric_";

    /// <summary>Stands for the value of a parameter that the event goes without.</summary>
    static readonly object LEFT_OUT = new();

    /// <summary>
    /// Null and empty texts are both dropped, so a call with just a name and an action sends two
    /// parameters.
    /// </summary>
    public static void track_ui_interaction(
        string? ui_name, string? action, string? ui_type, string? ui_location = null, string? ui_source = null) =>
        send(EVENT_UI_INTERACTION,
            (PARAM_UI_ACTION, unless_empty(action)),
            (PARAM_UI_TYPE, unless_empty(ui_type)),
            (PARAM_UI_NAME, unless_empty(ui_name)),
            (PARAM_UI_LOCATION, unless_empty(ui_location)),
            (PARAM_UI_SOURCE, unless_empty(ui_source)));

    /// <summary>
    /// Only a null id is left out; an empty one is still sent, as is a null name or type.
    /// </summary>
    public static void track_feature_unlocked(string? feature_name, string? feature_type, string? feature_id = null) =>
        send(EVENT_FEATURE_UNLOCKED,
            (PARAM_FEATURE_NAME, feature_name),
            (PARAM_FEATURE_TYPE, feature_type),
            (PARAM_FEATURE_ID, feature_id ?? LEFT_OUT));

    /// <summary>
    /// The sequence number is sent even when 0, but a delay of 0 or less is left out.
    /// </summary>
    public static void track_ftue_interaction(
        string? ftue_system, string? ftue_step, int ftue_sequence_num, string? ftue_action,
        object? reward = null, int action_delay_in_seconds = 0) =>
        send(EVENT_FTUE_INTERACTION,
            (PARAM_FTUE_SYSTEM, ftue_system),
            (PARAM_FTUE_STEP, ftue_step),
            (PARAM_FTUE_STEP_ID, ftue_sequence_num),
            (PARAM_FTUE_ACTION, ftue_action),
            (PARAM_ACTION_DELAY, action_delay_in_seconds > 0 ? action_delay_in_seconds : LEFT_OUT),
            (PARAM_REWARD, reward ?? LEFT_OUT));

    /// <summary>
    /// The event keeps the reward dictionary itself, not a copy. The caller must not reuse it,
    /// since the event may still be waiting in the queue.
    /// </summary>
    public static void track_item_action(
        string? item_name, string? item_type, string? item_id, string? action,
        Parameters? reward = null, string? additional_data = null) =>
        send(EVENT_ITEM_ACTIONED,
            (PARAM_ITEM_NAME, item_name),
            (PARAM_ITEM_TYPE, item_type),
            (PARAM_ITEM_ID, item_id),
            (PARAM_ACTION, action),
            (PARAM_REWARD, reward ?? LEFT_OUT),
            (PARAM_ADDITIONAL_DATA, unless_empty(additional_data)));

    /// <summary>
    /// Empty product dictionaries are left out just as null ones are. Those that are sent are held
    /// by reference, so they must stay unchanged afterwards.
    /// </summary>
    public static void track_local_transaction(
        TransactionType transaction_type, string? name, Parameters? spent, Parameters? received,
        string? ui_location = null, string? ui_source = null, string? error = null) =>
        send(EVENT_LOCAL_TRANSACTION,
            (PARAM_TRANSACTION_TYPE, word_for(transaction_type)),
            (PARAM_TRANSACTION_NAME, name),
            (PARAM_TRANSACTION_STATUS, VALUE_SUCCEEDED),
            (PARAM_PRODUCTS_SPENT, spent is { Count: > 0 } ? spent : LEFT_OUT),
            (PARAM_PRODUCTS_RECEIVED, received is { Count: > 0 } ? received : LEFT_OUT),
            (PARAM_UI_LOCATION, unless_empty(ui_location)),
            (PARAM_UI_SOURCE, unless_empty(ui_source)),
            (PARAM_TRANSACTION_ERROR, unless_empty(error)));

    /// <summary>The level itself travels in the global data.</summary>
    public static void track_level_up(int current_level, IEnumerable<LevelBonus?>? level_bonuses)
    {
        List<Parameters> items = [];
        foreach (var bonus in level_bonuses ?? [])
        {
            // Entries whose bonus or reward comes out of live() as null are skipped, so the list
            // may end up shorter than the bonuses, or empty.
            if (bonus.live()?.Reward.live() is { } reward)
            {
                // The bonus's own type gives the name and the reward's catalogue id the group: an
                // id of 3 is reported as "Spawn".
                items.Add(DeltaDNAMetricsUtilities.construct_item(
                    bonus!.RewardType.ToString(), get_item_type(reward.ItemMetaDataTypeID), reward.get_reward_amount(0)));
            }
        }

        // The reward is sent even when no items were collected.
        send(EVENT_LEVEL_UP,
            (PARAM_LEVEL_UP_NAME, "PlayerLevel"),
            (PARAM_REWARD, DeltaDNAMetricsUtilities.convert_products_to_ddna_format("LevelReward", items)));
    }

    public static void track_mission_started(string? mission_name, string? mission_id, QuestType mission_type) =>
        send_mission(EVENT_MISSION_STARTED, mission_name, mission_id, mission_type);

    /// <summary>
    /// A null reward is left out, but an empty dictionary is still sent.
    /// </summary>
    public static void track_mission_completed(
        string? mission_name, string? mission_id, QuestType mission_type, Parameters? mission_reward) =>
        send_mission(EVENT_MISSION_COMPLETED, mission_name, mission_id, mission_type, (PARAM_REWARD, mission_reward ?? LEFT_OUT));

    public static void track_mission_abandoned(
        string? mission_name, string? mission_id, QuestType mission_type, string? termination_reason) =>
        send_mission(
            EVENT_MISSION_ABANDONED, mission_name, mission_id, mission_type,
            (PARAM_TERMINATION_REASON, termination_reason ?? LEFT_OUT));

    public static void track_options(
        string? option, string? action, string? option_type, string? option_value, string? option_version = null) =>
        send(EVENT_OPTIONS,
            (PARAM_OPTION, option),
            (PARAM_ACTION, action),
            (PARAM_OPTION_TYPE, option_type),
            (PARAM_OPTION_VALUE, option_value),
            (PARAM_OPTION_VERSION, option_version ?? LEFT_OUT));

    /// <summary>Reports a fact about the player, unless it is what was last reported.</summary>
    public static void track_player_metrics(string? metric_name, string? metric_value)
    {
        if (string.IsNullOrEmpty(metric_name))
            return;

        var save_key = PLAYER_METRIC_SAVE_KEY + metric_name;
        // Read before the new value is stored, because afterwards the key would exist and a first
        // report would pass for an update.
        var was_set = SaveSystemHelper.has_key(save_key);
        if (was_set && SaveSystemHelper.get_string(save_key) == metric_value)
            return;

        SaveSystemHelper.set_string(save_key, metric_value);
        // The metric's name serves as the parameter key. For a new metric, "True" goes out as
        // VALUE_SET, a second "True" sends nothing, and "False" then goes out as VALUE_UPDATED.
        send(EVENT_OPTIONS,
            (PARAM_OPTION, VALUE_PLAYER_METRICS),
            (PARAM_ACTION, was_set ? VALUE_UPDATED : VALUE_SET),
            (PARAM_OPTION_TYPE, VALUE_CLIENT),
            (metric_name, metric_value));
    }

    public static void track_settings_change(string? setting, string? value) =>
        track_options(VALUE_SETTINGS, VALUE_UPDATED, setting, value);

    /// <summary>
    /// Sends "True" or "False". An int argument would bind to the float overload instead and report
    /// nothing.
    /// </summary>
    public static void track_settings_change(string? setting, bool value) => track_settings_change(setting, value.ToString());

    /// <summary>Sliders are not reported.</summary>
    public static void track_settings_change(string? setting, float value) { }

    public static void track_debug(string? action) =>
        send(EVENT_DEBUG, (PARAM_SYSTEM_NAME, VALUE_CLIENT), (PARAM_DEBUG_ACTION, action));

    /// <summary>
    /// Repeated calls with the same state send nothing, but the first one is reported even when it
    /// is false.
    /// </summary>
    public static void on_time_cheater_changed_listener(bool is_time_cheater) =>
        track_player_metrics("cheaterTime", is_time_cheater.ToString());

    /// <summary>
    /// Trade and Purchase become "TRADE" and "PURCHASE"; the others keep their spelling, as in
    /// "TradePremium".
    /// </summary>
    static string word_for(TransactionType type) =>
        type is TransactionType.Trade or TransactionType.Purchase ? type.ToString().ToUpperInvariant() : type.ToString();

    static object unless_empty(string? text) => string.IsNullOrEmpty(text) ? LEFT_OUT : text;

    /// <summary>
    /// The extra parameters come last, so one that repeats a mission key would replace its value.
    /// </summary>
    static void send_mission(string event_name, string? name, string? id, QuestType type, params (string, object?)[] more) =>
        send(event_name, [(PARAM_MISSION_TYPE, type.ToString()), (PARAM_MISSION_NAME, name), (PARAM_MISSION_ID, id), .. more]);

    /// <summary>
    /// Assigning by key lets the last of two equal keys win, where Add would throw.
    /// </summary>
    static void send(string event_name, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        MetricEventData data = new(event_name);
        foreach (var (key, value) in parameters)
        {
            // Compares references, so only the marker object itself is dropped and null passes
            // through as a value.
            if (value != LEFT_OUT)
                data.EventData[key] = value;
        }

        track_event(data);
    }
}
