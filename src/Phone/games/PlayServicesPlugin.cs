namespace CoinShover.Phone;

/// <summary>A phone that came with the services that the game service needs.</summary>
public sealed class PlayServicesPlugin
{
    public bool is_google_play_available() => true;
    public bool has_user_declined_install() => false;
}
