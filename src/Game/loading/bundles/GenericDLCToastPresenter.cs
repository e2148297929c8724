namespace CoinShover;

/// <summary>
/// Offers a waiting download with its toast, once the player is at the machine, and withdraws it when that is over.
/// </summary>
public sealed class GenericDLCToastPresenter : Component
{
    [EditorField] internal ToastBase m_toast = null!;

    static bool IsNeeded => CoinShoverDLCManager.Instance is { IsGenericManualDLCNeeded: true };

    static bool IsPlayerFree =>
        Main.Instance is { IsDoneInitializing: true } && Menus.CurrentScreen == ScreenType.Main && !DialogManager.IsAnyDialogOpen;

    protected override void on_start() => start_routine(present());

    IEnumerator present()
    {
        while (true)
        {
            yield return new WaitUntil(() => IsNeeded && IsPlayerFree);
            m_toast.show(ABVariables.TOAST_GENERIC_DLC_DURATION.Value);
            yield return new WaitWhile(() => IsNeeded);
            if (m_toast.SceneObject.ActiveSelf)
                m_toast.hide();
        }
    }
}
