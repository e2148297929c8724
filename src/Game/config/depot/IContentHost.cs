namespace CoinShover;

/// <summary>A static web host, as the depot sees it.</summary>
interface IContentHost
{
    /// <summary>Calls back on the main thread with the headers and the body, and only when the request succeeded.</summary>
    void send(string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer);
}

/// <summary>The host at the other end of a <see cref="GeneralRelay"/>.</summary>
sealed class RelayContentHost : IContentHost
{
    public void send(string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer)
    {
        var relay = new GeneralRelay();
        relay.on_call_finished_event += _ =>
        {
            if (relay.ResponseErrorCode == 0)
                on_answer(relay.ResponseHeader ?? [], relay.ResponseData ?? []);
        };
        relay.send(url, new() { ["method"] = method });
    }
}
