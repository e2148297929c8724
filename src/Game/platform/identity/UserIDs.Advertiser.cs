namespace CoinShover;

// The phone learns its advertising id a while after the start, so it is asked every frame until it knows.
public static partial class UserIDs
{
    static readonly object s_routine_owner = new();
    static Action<string>? s_on_advertiser_id_obtained;

    /// <summary>A listener is called once: now when the id is known, otherwise as soon as it is.</summary>
    public static event Action<string> OnAdvertiserIDObtained
    {
        add
        {
            if (AdvertiserID is { } known)
            {
                value(known);
                return;
            }
            s_on_advertiser_id_obtained += value;
            start_advertiser_id_routine();
        }
        remove => s_on_advertiser_id_obtained -= value;
    }

    public static string? AdvertiserID { get; set; }
    public static bool IsAdvertiserIDObtained => AdvertiserID is not null;
    public static bool IsAdTrackingEnabled => BMDevicePermissions.is_permission_granted(DevicePermissions.AD_TRACKING);

    static void start_advertiser_id_routine()
    {
        if (!IsAdvertiserIDObtained)
            RoutineManager.Instance.start_routine(s_routine_owner, nameof(advertiser_id_routine), advertiser_id_routine());
    }

    static IEnumerator advertiser_id_routine()
    {
        string? id;
        while ((id = UserIDsNative.get_advertiser_id()) is null)
            yield return null;
        s_user_id_repository[UserIDType.AdvertiserID] = AdvertiserID = id;
        (Action<string>? listeners, s_on_advertiser_id_obtained) = (s_on_advertiser_id_obtained, null);
        listeners?.Invoke(id);
    }
}
