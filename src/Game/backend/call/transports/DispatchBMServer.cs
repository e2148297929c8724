/*
 * Carries relay bodies to the backend. Dispatch.connect clones it with a web address; the relay
 * then sets controls, which each send reads afresh, so they must be set before it. Calls stay in
 * m_in_flight until their finished event, so that abandon can reach them.
 */
namespace CoinShover;

/// <summary>Makes one <see cref="BMServerCall"/> for each send. "bm" travels as http, "bms" as https.</summary>
public sealed class DispatchBMServer : Dispatch
{
    public const string CONTROL_QUERY_PARAMS = "BMServerCallQueryParams";
    public const string CONTROL_SYSTEM_VERSION = "BMServerCallSystemVersion";
    public const string CONTROL_ENCRYPTION = "BMServerCallEncryptionFlag";
    public const string CONTROL_NONCE = "BMServerCallSecureCallNonceFlag";
    public const string CONTROL_SENDER_TIMES_OUT = "BMServerCallSenderTimesOutFlag";

    readonly List<BMServerCall> m_in_flight = [];

    public override IReadOnlyList<string> URISchemes { get; } = ["bm", "bms"];
    public string ServerUrl { get; private init; } = "";

    /// <summary>
    /// Cutting two letters and putting http in front keeps the s of the secure scheme: bm gives
    /// http, bms gives https.
    /// </summary>
    public override Dispatch? clone_and_connect(Uri uri, string network_name) => URISchemes.Contains(uri.Scheme)
        ? new DispatchBMServer { ServerUrl = "http" + uri.AbsoluteUri["bm".Length..], NetworkName = network_name }
        : null;

    public override bool is_connected() => ServerUrl.Length > 0;

    public override void send(Dictionary<string, object?> data, Action<Dictionary<string, object?>> callback)
    {
        BMServerCall server_call = new(
            ServerUrl,
            m_controls.GetValueOrDefault(CONTROL_QUERY_PARAMS) as Dictionary<string, object?>,
            data,
            m_controls.GetValueOrDefault(CONTROL_ENCRYPTION) is true,
            m_controls.GetValueOrDefault(CONTROL_SYSTEM_VERSION) as int? ?? BMServerCall.SYSTEM_VERSION,
            m_controls.text_at(CONTROL_NONCE))
        {
            SenderTimesOut = m_controls.GetValueOrDefault(CONTROL_SENDER_TIMES_OUT) is true,
        };
        m_in_flight.Add(server_call);
        server_call.on_call_finished_event += (_, result) =>
        {
            // Taken out first, so that a callback that abandons does not reach a finished call.
            m_in_flight.Remove(server_call);
            callback(result);
        };
        server_call.connect();
    }

    public override void abandon()
    {
        // Walks a copy, since a call that finishes while being abandoned removes itself from
        // m_in_flight, and changing a list during its foreach throws.
        foreach (BMServerCall server_call in m_in_flight.ToArray())
            server_call.abandon();
    }
}
