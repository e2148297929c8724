namespace CoinShover;

/// <summary>
/// The base of the services that make the account's calls. Each has one instance, and reports by static events.
/// </summary>
public abstract class AccountService<T> where T : AccountService<T>, new()
{
    readonly Queue<Dictionary<string, object?>?> m_unit_test_response = [];

    public static T Instance { get; } = new();

    /// <summary>Queues a result that the next call gets at once, in place of the network's.</summary>
    public void set_unit_test_response(Dictionary<string, object?>? response) => m_unit_test_response.Enqueue(response);

    /// <inheritdoc cref="set_unit_test_response(Dictionary{string, object})"/>
    public void set_unit_test_response(string json_text) => set_unit_test_response(Json.decode_dictionary(json_text));

    protected void send(Dictionary<string, object?> request, bool encrypted, Action<EndpointsRelay> on_finished)
    {
        m_unit_test_response.TryDequeue(out var canned);
        EndpointsRelay.call(AccountsManager.URL_ID, request, encrypted, on_finished, canned);
    }

    /// <summary>The listener runs once: with the answer, or with the error of a token recovery that failed.</summary>
    protected void send_with_recovery(
        BMAccount account, Dictionary<string, object?> request, bool encrypted, Action<EndpointsRelay> on_finished) =>
        send(request, encrypted, relay =>
        {
            if (!BMFixTokenThenResend.try_recover(account, relay))
                on_finished(relay);
        });
}
