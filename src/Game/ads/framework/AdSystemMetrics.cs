/*
 * Builds the ad system's analytics events and hands them to Metrics. Static dictionaries hold, per
 * ad type, the running request number and the parameters of the latest request. initialize fills
 * them, store_additional_metric_data replaces them when a request opens, and the track methods
 * merge them into the event through the get_base dictionaries. There is one slot per type, so
 * opening a request discards what the previous one of that type had stored.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

/// <summary>
/// The ad system's analytics: requests and their outcomes, refusals, clicks and closes, rewards and offer-wall credits,
/// each with the filter tag "AdSystem". Requests are numbered per ad type, across restarts, and the extra parameters that
/// a caller gave a request travel with that request's later events.
/// </summary>
public static class AdSystemMetrics
{
    public const string DDNA_VIRTUAL_CURRENCY_TYPE = "PREMIUM_GRIND";
    /// <summary>
    /// The type's name is appended, as in "AdSystemMetrics:sequence_number:Interstitial". Renaming
    /// a ServiceType member or changing this text makes that type's count start again from 0.
    /// </summary>
    public const string AD_SEQUENCE_SAVE_KEY_PREFIX = "AdSystemMetrics:sequence_number:";
    public const string FILTER_TAG = "AdSystem";

    /// <summary>What the events set themselves, which no caller can make generic.</summary>
    public static readonly IReadOnlyList<string> BASE_METRIC_PARAMETER_KEYS =
    [
        "adClicked", "adError", "adProvider", "adStatus", "adType", "adRequestTimeMs", "additionalData", "transactionError",
        "transactionName", "transactionStatus", "transactionType", "uiLocation",
    ];

    static readonly string[] s_filter_tags = [FILTER_TAG];
    /// <summary>
    /// Keys listed here become parameters of the event itself; a caller's other keys are packed
    /// into the additionalData JSON. The list is shared by all ad types.
    /// </summary>
    static readonly List<string> s_generic_metric_parameters = ["uiSource", "productsReceived"];
    static readonly Dictionary<ServiceType, Dictionary<string, object?>> s_additional_event_data = [];
    /// <summary>
    /// JSON encoded when the request opened. An empty text means that the request brought no
    /// parameters, and its events then have no additionalData.
    /// </summary>
    static readonly Dictionary<ServiceType, string> s_additional_data_parameter_jsons = [];
    static readonly Dictionary<ServiceType, int> s_ad_type_sequence_numbers = [];

    public static IReadOnlyList<string> GenericMetricParameters => s_generic_metric_parameters;

    /// <summary>
    /// Has to run before the first request is counted, since only here are the saved numbers read.
    /// With 41 saved, the next request becomes 42; without this call it would become 1 and
    /// overwrite the 41. Running it again also drops the parameters of requests still open.
    /// </summary>
    public static void initialize()
    {
        foreach (ServiceType type in Enum.GetValues<ServiceType>())
        {
            s_additional_data_parameter_jsons[type] = "";
            s_additional_event_data[type] = [];
            s_ad_type_sequence_numbers[type] = Preferences.get_int(AD_SEQUENCE_SAVE_KEY_PREFIX + type, 0);
        }
    }

    public static void add_generic_metric_parameter_keys(string[]? parameter_keys)
    {
        foreach (string key in parameter_keys ?? [])
        {
            // The base keys are refused because the generic ones fill gaps by TryAdd: a generic
            // "adError" would otherwise appear on events that had no error. A key added here
            // affects only requests opened afterwards.
            if (!s_generic_metric_parameters.Contains(key) && !BASE_METRIC_PARAMETER_KEYS.Contains(key))
                s_generic_metric_parameters.Add(key);
        }
    }

    /// <summary>
    /// Reads the number without advancing it. A type seen for the first time is entered as 0 and
    /// not looked up in the preferences.
    /// </summary>
    public static int get_sequence_number(ServiceType ad_type)
    {
        if (!s_ad_type_sequence_numbers.TryGetValue(ad_type, out int number))
            s_ad_type_sequence_numbers[ad_type] = number = 0;
        return number;
    }

    public static void increment_sequence_number(ServiceType ad_type)
    {
        int number = s_ad_type_sequence_numbers.GetValueOrDefault(ad_type) + 1;
        s_ad_type_sequence_numbers[ad_type] = number;
        // Saved at each step, so that a run which ends abruptly does not lead to the same number
        // being given out again.
        Preferences.set_int(AD_SEQUENCE_SAVE_KEY_PREFIX + ad_type, number);
    }

    /// <summary>Opens a new request of the type, whose later events carry these parameters.</summary>
    public static void store_additional_metric_data(ServiceType ad_type, IReadOnlyDictionary<string, object?>? new_data)
    {
        // The number advances and the old parameters go even when the caller passes none, so a
        // request never inherits those of the one before it.
        increment_sequence_number(ad_type);
        s_additional_data_parameter_jsons[ad_type] = "";
        generic_of(ad_type).Clear();
        if (new_data is not { Count: > 0 })
            return;
        var rest = new Dictionary<string, object?>();
        foreach (var (key, value) in new_data)
        {
            // Splits the caller's entries. For request 12 with uiSource "shop" and level 3,
            // uiSource is kept as a generic parameter and the JSON becomes
            // {"level":3,"adSequence":12}.
            if (s_generic_metric_parameters.Contains(key))
                generic_of(ad_type)[key] = value;
            else
                rest[key] = value;
        }
        // Written after the loop, so the real number replaces an "adSequence" given by the caller.
        // It is present even when all other entries were generic.
        rest["adSequence"] = get_sequence_number(ad_type);
        s_additional_data_parameter_jsons[ad_type] = Json.encode(rest, compact: true);
    }

    /// <summary>A request refused before any network was asked. The caller's dictionary gains "adSequence".</summary>
    public static void track_early_failure(
        ServiceType ad_type, string provider, string placement, string bm_error, Dictionary<string, object?>? additional_data)
    {
        // A refusal uses up a number of its own but leaves the stored parameters alone. If request
        // 12 is open and a second is refused as 13, the later events of 12 still carry 12, because
        // their JSON was encoded when it opened.
        increment_sequence_number(ad_type);
        // All the caller's entries go into the JSON here, including keys that an opened request
        // would treat as generic.
        var extra = additional_data ?? [];
        extra["adSequence"] = get_sequence_number(ad_type);
        send("adRequest", new Dictionary<string, object?>
        {
            ["adType"] = ad_type.ToString(),
            ["adProvider"] = provider,
            ["adStatus"] = "Failed",
            ["uiLocation"] = placement,
            ["adError"] = bm_error,
            ["additionalData"] = Json.encode(extra, compact: true),
        });
    }

    public static void track_provider_initialized(string provider, float time) =>
        send("debug", new Dictionary<string, object?>
        {
            ["systemName"] = AdSystem.EMS_IDENTIFIER,
            ["debugAction"] = "AdInitialized",
            ["additionalData"] = Json.encode(new Dictionary<string, object?> { ["adProvider"] = provider, ["time"] = time }, compact: true),
        });

    public static void track_ad_request(
        ServiceType ad_type, string? ad_status, IReadOnlyDictionary<string, object?>? event_details_dictionary, int request_time_ms)
    {
        // Sends nothing without a status or without event details, since the provider and
        // placement are read from those details.
        if (string.IsNullOrEmpty(ad_status) || event_details_dictionary is not { Count: > 0 })
            return;
        var data = get_base_metrics_dictionary(ad_type, ad_status, event_details_dictionary);
        // Zero is a valid time and is sent; a negative one leaves the parameter out.
        // milliseconds_since gives a negative value when the request time lies ahead of the game
        // clock.
        if (request_time_ms >= 0)
            data["adRequestTimeMs"] = request_time_ms;
        send("adRequest", data);
    }

    public static void track_ad_close(
        ServiceType ad_type, string? ad_status, IReadOnlyDictionary<string, object?>? event_details_dictionary, bool? was_pressed,
        int request_time_ms)
    {
        if (string.IsNullOrEmpty(ad_status) || event_details_dictionary is not { Count: > 0 })
            return;
        var data = get_base_metrics_dictionary(ad_type, ad_status, event_details_dictionary);
        if (request_time_ms >= 0)
            data["adRequestTimeMs"] = request_time_ms;
        // Three cases: true and false are both sent, while null, for a click state that is not
        // known, leaves adClicked out.
        if (was_pressed is { } pressed)
            data["adClicked"] = pressed;
        send("adClose", data);
    }

    /// <summary>
    /// Only the status is checked. The placement and provider come from the reward info, so no
    /// event details are needed.
    /// </summary>
    public static void track_local_transaction(ServiceType ad_type, string? ad_status, RewardInfo reward_info, string transaction_type)
    {
        if (string.IsNullOrEmpty(ad_status))
            return;
        send("localTransaction", get_base_reward_metrics_dictionary(ad_type, ad_status, reward_info, transaction_type));
    }

    public static void track_local_transaction(
        ServiceType ad_type, string? ad_status, OfferwallRewardInfo reward_info, string transaction_type)
    {
        if (string.IsNullOrEmpty(ad_status))
            return;
        send("localTransaction", get_base_reward_metrics_dictionary(ad_type, ad_status, reward_info, transaction_type));
    }

    public static Dictionary<string, object?> get_base_metrics_dictionary(
        ServiceType ad_type, string ad_status, IReadOnlyDictionary<string, object?>? event_details_dictionary)
    {
        var data = new Dictionary<string, object?>();
        // Without details the dictionary comes back empty, not partly filled, and the stored
        // parameters are not added either.
        if (event_details_dictionary is not { Count: > 0 } details)
            return data;
        data["adType"] = ad_type.ToString();
        data["adStatus"] = ad_status;
        data["adProvider"] = details.GetValueOrDefault(AdSystemCore.JSON_KEY_PROVIDER_NAME) as string ?? "";
        data["uiLocation"] = details.GetValueOrDefault(AdSystemCore.JSON_KEY_PLACEMENT_ALIAS) as string ?? "";
        // The error parts are joined in a fixed order: the mediation's code, the network's code,
        // the network's message. "ERROR_BM_TIMEOUT", "204" and "no fill" give "ERROR_BM_TIMEOUT |
        // 204 | no fill".
        string error = "";
        if (details.TryGetValue(AdSystemCore.JSON_KEY_ERROR_CODE_BM, out object? bm))
            error += bm as string;
        if (details.TryGetValue(AdSystemCore.JSON_KEY_ERROR_CODE_SDK, out object? sdk))
            error += " | " + (sdk as string);
        if (details.TryGetValue(AdSystemCore.JSON_KEY_SDK_ERROR_MESSAGE, out object? message))
            error += " | " + (message as string);
        if (error != "")
            data["adError"] = error;
        foreach (var (key, value) in generic_of(ad_type))
        {
            // Products are left to the reward events, so a request or close does not report them
            // as received. TryAdd lets the values set above win over a caller's.
            if (key != "productsReceived")
                data.TryAdd(key, value);
        }
        add_additional_json(ad_type, data);
        return data;
    }

    public static Dictionary<string, object?> get_base_reward_metrics_dictionary(
        ServiceType ad_type, string ad_status, RewardInfo reward_info, string transaction_type)
    {
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = transaction_type,
            ["transactionName"] = reward_info.m_provider_name ?? "",
            ["transactionStatus"] = ad_status,
            ["uiLocation"] = reward_info.m_placement_alias ?? "",
        };
        if (!string.IsNullOrEmpty(reward_info.m_error_message))
            data["transactionError"] = reward_info.m_error_message;
        // Unlike in the request and close events, productsReceived is passed on here, so the
        // products that the caller named when opening the request appear in the transaction.
        foreach (var (key, value) in generic_of(ad_type))
            data.TryAdd(key, value);
        add_additional_json(ad_type, data);
        return data;
    }

    public static Dictionary<string, object?> get_base_reward_metrics_dictionary(
        ServiceType ad_type, string ad_status, OfferwallRewardInfo reward_info, string transaction_type)
    {
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = transaction_type,
            ["transactionName"] = reward_info.m_provider_name ?? "",
            ["transactionStatus"] = ad_status,
        };
        foreach (var (key, value) in generic_of(ad_type))
            data.TryAdd(key, value);
        add_additional_json(ad_type, data);
        // Assigned after the generic parameters and not by TryAdd, so the credit actually reported
        // by the offer wall replaces any productsReceived that the caller had stored.
        data["productsReceived"] = new Dictionary<string, object?>
        {
            ["virtualCurrencies"] = new List<object?>
            {
                new Dictionary<string, object?>
                {
                    ["virtualCurrency"] = new Dictionary<string, object?>
                    {
                        ["virtualCurrencyName"] = reward_info.m_reward_type,
                        ["virtualCurrencyAmount"] = reward_info.m_reward_amount,
                        ["virtualCurrencyType"] = DDNA_VIRTUAL_CURRENCY_TYPE,
                    },
                },
            },
        };
        return data;
    }

    /// <summary>Whole milliseconds of the game clock since a request.</summary>
    public static int milliseconds_since(DateTime request_time) =>
        (int)Math.Clamp((BMDateTime.Now - request_time).TotalMilliseconds, int.MinValue, int.MaxValue);

    /// <summary>
    /// Returns the stored dictionary itself, which store_additional_metric_data clears and fills in
    /// place. It is created on demand, so a type that initialize has not entered works as well.
    /// </summary>
    static Dictionary<string, object?> generic_of(ServiceType ad_type)
    {
        if (!s_additional_event_data.TryGetValue(ad_type, out var data))
            s_additional_event_data[ad_type] = data = [];
        return data;
    }

    static void add_additional_json(ServiceType ad_type, Dictionary<string, object?> data)
    {
        if (s_additional_data_parameter_jsons.GetValueOrDefault(ad_type) is { Length: > 0 } json)
            data["additionalData"] = json;
    }

    // A metric must never stop the ad flow that reports it.
    static void send(string event_name, Dictionary<string, object?> data) =>
        Log.guard(() => Metrics.track_event(new MetricEventData(event_name, data, s_filter_tags)));

}
