namespace CoinShover;

/// <summary>Carries one request through the platform's HTTP client.</summary>
public interface INativeHttpCall
{
    void connect(HttpCallRequest? request, HttpCallResponse response);
    void remove_native_call();

    /// <summary>Fills in the body and status of a success.</summary>
    void complete(HttpCallResponse response);

    /// <summary>Fills in the status and error of a failure.</summary>
    void complete_with_error(HttpCallResponse response);

    /// <summary>In seconds.</summary>
    int default_timeout();
}
