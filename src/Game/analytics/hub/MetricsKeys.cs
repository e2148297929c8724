/*
 * Gives event and parameter names one shared spelling as compile-time constants, and holds the one
 * set of keys that is read at run time.
 */
namespace CoinShover;

/// <summary>The words that the hub and the framework's services share.</summary>
[MetricsKeysClass]
public static class MetricsKeys
{
    public const string TAG_SYSTEM_NAME = "Metrics";

    [MetricEvent]
    public const string EVENT_OPTIONS = "options";

    /// <summary>
    /// The attribute covers each constant in this declaration. Case matters to a dictionary key, so
    /// "Name" and "name" would be two parameters.
    /// </summary>
    [MetricParam]
    public const string
        PARAM_ACTION = "action", PARAM_CLIENT_VERSION = "clientVersion", PARAM_FIRST_RUN_VERSION = "firstRunVersion",
        PARAM_INSTALL_ID = "installID", PARAM_OPTION = "option", PARAM_OPTION_TYPE = "optionType",
        PARAM_SEQUENCE_ID = "sequenceID", PARAM_TIME_IN_APP = "timeInApp", PARAM_ENP = "ENP", PARAM_TAG = "Tag",
        PARAM_USER_GROUP = "UserGroup", PARAM_OFFER_TITLE = "OfferTitle", PARAM_ADDITIONAL_DATA = "AdditionalData",
        PARAM_BUTTON = "Button", PARAM_ERROR = "Error", PARAM_ERROR_STR = "ErrorStr", PARAM_NAME = "Name",
        PARAM_SOURCE = "Source", PARAM_TYPE = "Type";

    /// <summary>
    /// These match the names of constants, not their values: EVENT_OPTIONS begins with EVENT_, but
    /// its value is "options".
    /// </summary>
    public const string
        VARIABLE_NAME_PREFIX_EVENT_NAME = "EVENT_", VARIABLE_NAME_PREFIX_PARAMETER = "PARAM_",
        VARIABLE_NAME_PREFIX_JSON_PARAMETER = "JSON_PARAM_";

    /// <summary>Stamps that global data may not replace.</summary>
    public static readonly IReadOnlySet<string> RESERVED_KEYS = new HashSet<string> { PARAM_TIME_IN_APP, PARAM_SEQUENCE_ID };
}
