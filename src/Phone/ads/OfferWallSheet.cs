namespace CoinShover.Phone;

/// <summary>
/// An offer wall of a simulated network: three offers, each paying coins or Shover Dollars when "Complete" is pressed.
/// As a network's server would, a completed offer is credited through the game's backend, for the player whose id the
/// network was given; the game collects it later like any other queued packet. Nothing else is done or paid here.
/// </summary>
public static class OfferWallSheet
{
    /// <summary>The packet type of an offer-wall credit.</summary>
    public const string PACKET_TYPE = "Offerwall";

    /// <summary>Set by the host: queues a packet (player id, source, type, data) on the backend.</summary>
    public static Action<string, int, string, string>? QueueCredit { get; set; }

    /// <summary>What the three offers ask, in turn; the amounts come from the wall's currency.</summary>
    static readonly string[] s_tasks = ["Reach level 5 in Tiki Tumble", "Watch a 30-second trailer", "Answer a 2-minute survey"];

    /// <param name="network">Its name, as the phone's label shows it.</param>
    /// <param name="source">The backend's number for this network's credits.</param>
    /// <param name="reward_type">"Coins", or the premium currency's name.</param>
    /// <param name="amounts">One for each offer.</param>
    /// <param name="player">Who the network was told it serves, as the offer completes; null when it was not told.</param>
    /// <param name="closed">Called once, when the wall is left.</param>
    public static void show(
        Display display, string network, int source, string reward_type, int[] amounts, Func<string?> player, Action closed) =>
        display.show(sheet(display, network, source, reward_type, amounts, player, new bool[amounts.Length], closed));

    static Sheet sheet(
        Display display, string network, int source, string reward_type, int[] amounts, Func<string?> player, bool[] done, Action closed)
    {
        // Pressing a sheet closes it: an offer shows the wall again, with that offer done.
        void again() => display.show(sheet(display, network, source, reward_type, amounts, player, done, closed));
        SheetRow row(int index) => new($"+{amounts[index]} {reward_type}", s_tasks[index % s_tasks.Length],
            done[index] ? "Done" : "Complete", () =>
            {
                if (!done[index])
                    done[index] = credit(network, source, reward_type, amounts[index], player());
                again();
            });
        return new Sheet(network, "Offer wall",
            "Complete an offer to earn a reward. Rewards reach the game within a minute.")
        {
            Rows = [.. Enumerable.Range(0, amounts.Length).Select(row)],
            Buttons = [new("Close", closed)],
        };
    }

    static bool credit(string network, int source, string reward_type, int amount, string? player)
    {
        if (player is not { Length: > 0 } || QueueCredit is not { } queue)
        {
            Log.warning($"{network}: the offer cannot be credited, for no player or backend is known.");
            return false;
        }
        try
        {
            // The network's own two characters stand between the type and the amount.
            queue(player, source, PACKET_TYPE, $"{reward_type},{network[..2].ToLowerInvariant()}{amount}");
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.warning($"{network}: the backend did not take the credit: {failure.Message}");
            return false;
        }
    }
}
