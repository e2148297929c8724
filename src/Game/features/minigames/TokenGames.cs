namespace CoinShover;

/// <summary>What the coin machine's token games share: the moment when one may take the screen.</summary>
public static class TokenGames
{
    /// <summary>The machine is on screen with nothing over it or about to be: no dialog, level-up, lesson or reward.</summary>
    public static bool IsMachineClear =>
        Menus.CurrentScreen == ScreenType.Main
        && !Progression.Instance.IsPendingLevelUp
        && !DialogManager.IsAnyDialogOpen
        && !Menus.IsScreenLocked
        && !MathHelper.approximately(Time.Scale, 0)
        && RewardedChestManager.Instance.live() is not { RewardsAreSpawning: true }
        && !IncentiveManager.IsLoadingScreenShown
        && !TutorialManager.IsAnyTutorialShowing;
}
