using static CoinShover.NetworkMessage;

namespace CoinShover;

// Each call writes one line to the network log when it is sent, and one when it ends.
public sealed partial class BMServerCall
{
    static bool IsLogDetailed => Application.IsDevelopmentBuild || QAToolkit.Instance.IsAvailable;

    void log_send()
    {
        NetworkMessage line = log_line(NetworkMessageType.Send);
        if (IsLogDetailed)
            (line.MessageJSON, line.MessageQueryJSON, line.MessageEncrypted) =
                (masked_json(m_server_data), Json.encode(m_query_params), encrypt_data);
        line.write();
    }

    void log_success(Dictionary<string, object?> reply, bool was_encrypted)
    {
        NetworkMessage line = log_line(NetworkMessageType.Receive);
        line.MessageJSON = masked_json(IsLogDetailed ? reply : new() { [CallResult.KEY_SUCCESS] = true });
        line.MessageEncrypted = IsLogDetailed ? was_encrypted : null;
        line.write();
    }

    void log_failure(Dictionary<string, object?> result)
    {
        NetworkMessage line = log_line(NetworkMessageType.Receive);
        line.MessageJSON = masked_json(result);
        line.write();
    }

    NetworkMessage log_line(NetworkMessageType type)
    {
        NetworkMessage line = new() { MessageType = type, MessageName = Action, Time = Clock.Now };
        if (type == NetworkMessageType.Receive)
            line.ResponseTime = (Time.RealtimeSinceStartup - SendTime) * 1000;
        if (IsLogDetailed)
            (line.MessageURL, line.MessageSource, line.MessageStatus) = (m_base_server_url, Source, NetworkMessageStatus.Sent);
        return line;
    }
}
