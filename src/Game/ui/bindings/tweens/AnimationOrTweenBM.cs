/*
 * Holds the option sets that decide when tweens play, which way, and what happens to the target.
 * Trigger members are numbered by position, so inserting one renumbers those after it.
 */
namespace CoinShover;

/// <summary>The choices of a <see cref="UIPlayTweenBM"/>.</summary>
public static class AnimationOrTweenBM
{
    public enum Trigger
    {
        OnClick, OnHover, OnPress, OnHoverTrue, OnHoverFalse, OnPressTrue, OnPressFalse, OnEnable,
        OnActivate, OnActivateTrue, OnActivateFalse, OnDoubleClick, OnSelect, OnSelectTrue, OnSelectFalse,
    }

    public enum Direction { Reverse = -1, Toggle = 0, Forward = 1 }

    public enum EnableCondition { DoNothing, EnableThenPlay }

    public enum DisableCondition { DisableAfterReverse = -1, DoNotDisable = 0, DisableAfterForward = 1 }
}
