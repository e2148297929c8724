namespace CoinShover;

/// <summary>A static web host, as the depot sees it.</summary>
interface IContentHost
{
    /// <summary>Calls back on the main thread with the headers and the body, and only when the request succeeded.</summary>
    void send(string method, string url, Action<IReadOnlyDictionary<string, string>, byte[]> on_answer);
}
