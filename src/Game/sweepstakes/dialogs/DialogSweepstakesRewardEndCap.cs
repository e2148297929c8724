/*
 * Keeps a drawing's result so that one button can open its full winners list, while the other
 * toggles the HUD. The callback reads m_result at the click, so populate_results has to run before
 * it.
 */
namespace CoinShover;

/// <summary>The end of a drawing's show: all its winners, or back to the game.</summary>
public sealed class DialogSweepstakesRewardEndCap : DialogHoldingPopups, ICallbackProvider
{
    internal SweepstakesResultInfo m_result;

    public static bool IsDisplayed { get; private set; }

    protected override bool Displayed { set => IsDisplayed = value; }

    public override void on_dialog_create() => register_callbacks(false);

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.RewardEndCap.OnSeeAllWinnersClick",
            (_, _) => SweepstakesClientManager.Instance.show_results_dialog(m_result));
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.RewardEndCap.ReturnToGame",
            (_, _) => SweepstakesClientManager.Instance.toggle_hud());
    }

    public void populate_results(SweepstakesResultInfo result) => m_result = result;

    public override void on_hidden()
    {
        base.on_hidden();
        SweepstakesClientManager client = SweepstakesClientManager.Instance;
        // Once the dialog closes, the client stays enabled only while a sweepstake is active or at
        // least one result is left; null and empty results both count as none.
        client.Enabled = client.HasActiveSweepstakes || client.ActiveResults is [_, ..];
    }
}
