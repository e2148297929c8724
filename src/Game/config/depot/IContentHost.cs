namespace CoinShover;

/// <summary>A static web host, as the depot sees it.</summary>
interface IContentHost
{
    /// <summary>Calls back on the main thread with the headers and the body, and only when the request succeeded.</summary>
    /// <param name="on_refused">
    /// Called instead when the host answered with a refusal of any kind (a refused or reset connection, an error status),
    /// but not when it stayed silent until the request's time ran out.
    /// </param>
    void send(string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer, Action? on_refused = null);
}

/// <summary>The host at the other end of a <see cref="GeneralRelay"/>.</summary>
sealed class RelayContentHost : IContentHost
{
    public void send(string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer, Action? on_refused = null)
    {
        var relay = new GeneralRelay();
        relay.on_call_finished_event += _ =>
        {
            if (relay.ResponseErrorCode == 0)
                on_answer(relay.ResponseHeader ?? [], relay.ResponseData ?? []);
            else if (!relay.ResponseErrorMessage.Contains(Http.TIMEOUT_ERROR, StringComparison.Ordinal))
                on_refused?.Invoke();
        };
        relay.send(url, new() { ["method"] = method });
    }
}
