namespace CoinShover;

/// <summary>
/// The iPhone side of <see cref="BMNetworkState"/>, which reports nothing: there the game tests the connection itself
/// (<see cref="NetworkStateManager"/>).
/// </summary>
static class BMNetworkStateIos
{
    public static void initialize() { }

    public static void check_current_connection() { }
}
