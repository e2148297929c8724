namespace CoinShover;

/// <summary>Starts the analytics service's client, keeps its user equal to the player, and forwards game parameters.</summary>
public sealed class DeltaDNAManager : Singleton<DeltaDNAManager>
{
    const int CONFIGURATION_RETRIES = 5;
    const float UPLOAD_POLL_SECONDS = 0.1f;

    /// <summary>Never raised with an empty dictionary.</summary>
    public event Action<Dictionary<string, object?>>? on_game_parameters_received_event;

    public bool IsInitialized { get; private set; }

    /// <summary>The user that the client is meant to run with; it lags behind during a switch.</summary>
    public string? CurrentUserID { get; private set; }

    public bool UserResetPending { get; private set; }

    static DDNA Client => DDNA.Instance;

    static string? PlayerID => UserIDs.get_user_id(UserIDType.PlayerID);

    /// <summary>Call before <see cref="Metrics.initialize"/>, which waits for a client that has started.</summary>
    public void initialize()
    {
        Client.ClientVersion = Metrics.ClientVersion;
        Client.set_timestamp_func(() => NetworkTime.IsLoginDateSet ? NetworkTime.ProjectedDate : Clock.UtcNow);

        var configuration = Client.Configuration;
        configuration.EnvironmentKey = Application.IsDevelopmentBuild ? DDNAConfiguration.DEVELOPMENT : DDNAConfiguration.LIVE;
        configuration.EnvironmentKeyDev = AppIDs.get_string_id(ValidAppIDs.DeltaDNADevKey);
        configuration.EnvironmentKeyLive = AppIDs.get_string_id(ValidAppIDs.DeltaDNALiveKey);
        configuration.CollectUrl = AppIDs.get_string_id(ValidAppIDs.DeltaDNACollectURL);
        configuration.EngageUrl = AppIDs.get_string_id(ValidAppIDs.DeltaDNAEngageURL);

        CurrentUserID = PlayerID;
        Client.Settings.DefaultGameParameterHandler = on_game_parameters_listener;
        Client.Settings.MultipleActionsForEventTriggerEnabled = true;
        Client.Settings.HttpRequestConfigurationMaxRetries = CONFIGURATION_RETRIES;
        Client.start_sdk(configuration, CurrentUserID);
        UserIDs.on_user_id_changed_event += on_user_id_changed_listener;
        IsInitialized = true;
    }

    /// <summary>Restarts the client under another user. A switch that is under way ends by catching up with the player.</summary>
    public void set_user_id(string? user_id)
    {
        if (UserResetPending)
            return;

        UserResetPending = true;
        RoutineManager.Instance.start_routine(this, nameof(switch_user_routine), switch_user_routine(user_id));
    }

    IEnumerator switch_user_routine(string? user_id)
    {
        while (true)
        {
            while (Client.IsUploading)
                yield return new WaitForSeconds(UPLOAD_POLL_SECONDS);
            Client.stop_sdk();
            while (Client.IsUploading)
                yield return new WaitForSeconds(UPLOAD_POLL_SECONDS);

            if (string.IsNullOrEmpty(user_id))
            {
                Client.clear_persistent_data();
                user_id = PlayerID;
            }

            Client.start_sdk(Client.Configuration, user_id);
            if (user_id == CurrentUserID || string.IsNullOrEmpty(CurrentUserID))
                break;
            user_id = CurrentUserID;
        }

        UserResetPending = false;
    }

    void on_user_id_changed_listener(UserIDType type)
    {
        // The client is stopped for part of a switch, and a change in that gap must not be lost.
        if (type != UserIDType.PlayerID || !(Client.HasStarted || UserResetPending))
            return;

        CurrentUserID = PlayerID;
        set_user_id(CurrentUserID);
    }

    void on_game_parameters_listener(Dictionary<string, object?>? parameters)
    {
        if (parameters is { Count: > 0 })
            on_game_parameters_received_event?.Invoke(parameters);
    }
}
