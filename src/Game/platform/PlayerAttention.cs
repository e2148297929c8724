namespace CoinShover;

/// <summary>Whether a prompt that nobody asked for would interrupt something.</summary>
static class PlayerAttention
{
    /// <summary>The machine is showing, with no dialog or tutorial over it.</summary>
    public static bool IsOnMachine =>
        Menus.CurrentScreen == ScreenType.Main && !Menus.IsScreenLocked
        && DialogManager.Instance.NumDialogs == 0 && !TutorialManager.Instance.IsTutorialShowing;
}
