namespace CoinShover;

/// <summary>Tells those who wait for it that the game's initialisation is over.</summary>
public sealed class CoinShoverSessionManager : Singleton<CoinShoverSessionManager>
{
    public static event Action? on_post_init_event;

    /// <summary>Raises the event at the end of this frame, once however often it is asked.</summary>
    public void send_post_init_event() =>
        RoutineManager.Instance.start_routine(this, nameof(post_init_routine), post_init_routine());

    static IEnumerator post_init_routine()
    {
        yield return new WaitForEndOfFrame();
        on_post_init_event?.Invoke();
    }
}
