/*
 * Numbers the HTTP statuses that a response can carry, so that they can be compared as ranges and
 * shown by name. WWWHttpCall copies a received number into StatusCode after a failure only if it
 * is a member here, and StatusFailure then puts the member's name into its message. Adding,
 * removing or renaming a member therefore changes what a failure reports.
 */
namespace CoinShover;

public sealed partial class HttpCallResponse
{
    /// <summary>The names appear in failure messages.</summary>
    public enum HttpStatus
    {
        /// <summary>
        /// The default of StatusCode, and what stays after a failure whose number has no member:
        /// 520 leaves 0, which is below 404, so StatusFailure is null and DispatchHttp reports
        /// ErrorCode and ErrorStr.
        /// </summary>
        NoStatus = 0,
        Continue = 100, Switching = 101, Processing = 102,
        OK = 200, Created = 201, Accepted = 202, NonAuthInfo = 203, NoContent = 204, ResetContent = 205,
        PartialContent = 206, MultiStatus = 207, AlreadyReported = 208, IMUsed = 226,
        MultipleChoices = 300, MovedPerm = 301, Found = 302, SeeOther = 303, NotModified = 304, UseProxy = 305,
        SwitchProxy = 306, TempRedirect = 307, PermRedirect = 308,
        BadRequest = 400, Unauthorized = 401, PaymentRequired = 402, Forbidden = 403, NotFound = 404,
        MethodNotAllowed = 405, NotAcceptable = 406, ProxyAuthRequired = 407, RequestTimeout = 408, Conflict = 409,
        Gone = 410, LengthRequired = 411, PreconditionFailed = 412, PayloadTooLarge = 413, URITooLong = 414,
        UnsupportedMediaType = 415, RangeNotSatisfiable = 416, ExpectationFailed = 417, ImATeapot = 418,
        EnhanceYourCalm = 420, MisdirectedRequest = 421, UnprocessableEntity = 422, Locked = 423, FailedDependency = 424,
        UnorderedCollection = 425, UpgradeRequired = 426, PreconditionRequired = 428, TooManyRequests = 429,
        RequestHeaderFieldTooLarge = 431, NoResponse = 444, RetryWith = 449, BlockedByWindowsParentalControls = 450,
        UnavailableForLegalReasons = 451, RequestHeaderTooLarge = 494, CertError = 495, NoCert = 496, HttpToHttps = 497,
        ClientClosedRequest = 499,
        InternalServerError = 500, NotImplemented = 501, BadGateway = 502, ServiceUnavailable = 503,
        GatewayTimeout = 504, HttpVersionNotSupported = 505, VariantAlsoNegotiates = 506, InsufficientStorage = 507,
        LoopDetected = 508, BandwidthLimitExceeded = 509, NotExtended = 510, NetworkAuthRequired = 511,
        NetworkReadTimeout = 598, NetworkConnectTimeout = 599,
    }
}
