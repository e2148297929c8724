/*
 * Lets a script steer the backend of the running session: make its actions fail or stall, expire
 * or forget what it holds, queue packets and print the calls in its journal. Every command reaches
 * it through the Backend property, so offline each one fails with the same message.
 */
using CoinShover.Services;

namespace CoinShover.Driver;

// These work the switches of the backend that runs with the game.
sealed partial class Commands
{
    Backend Backend => session.Services?.Backend ?? throw new CommandException("there is no backend when offline");

    public void backend_fail(string action, int code, int times = int.MaxValue) => Backend.Faults.fail(action, code, times);
    public void backend_stall(string action, int times = int.MaxValue) => Backend.Faults.stall(action, times);
    public void backend_mend() => Backend.Faults.mend();
    public void backend_expire() => Backend.expire_tokens();
    public void backend_forget() => Backend.forget_sessions();
    /// <summary>
    /// DATA must be a single word to the script, so text with spaces goes in quotes, with any inner
    /// quote written as \".
    /// </summary>
    public void backend_packet(string type, string data, int source = 0) =>
        Backend.queue_packet(AccountsManager.Instance.BMID, type, data, source);

    public void backend_calls()
    {
        foreach (ServedCall call in Backend.take_journal())
            Console.WriteLine(call);
    }
}
