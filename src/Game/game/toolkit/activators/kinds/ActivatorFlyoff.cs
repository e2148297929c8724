namespace CoinShover;

/// <summary>
/// Shows a flyoff. One that names a target flies from the collection bin to that place, with the amount of a reward
/// popping up there; a counter at the target holds its number until the first icon lands.
/// </summary>
public sealed class ActivatorFlyoff : Activator
{
    [EditorField] internal ResourceID? m_flyoff;
    [EditorField] internal Choreography.Options m_choreography_options;

    /// <summary>The identifier of a <see cref="FlyoffTarget"/>; empty to fly where the options say.</summary>
    [EditorField] internal string m_target = "";

    /// <summary>The reward whose amount, at its first level, is shown and sets how many icons fly; one icon without it.</summary>
    [EditorField] internal RewardBase? m_amount_of;

    /// <summary>Flown instead while a dialog or a game is open over the machine, for a flyoff whose moment would stand
    /// over it; none to fly the same.</summary>
    [EditorField] internal ResourceID? m_flyoff_behind_dialog;

    ResourceID? Flyoff => m_flyoff_behind_dialog != null && (DialogManager.IsAnyDialogOpen || GameFeature.any_holds_back(Hold.WinMoment))
        ? m_flyoff_behind_dialog
        : m_flyoff;

    public override void activate()
    {
        if (Flyoff is not { } flyoff || FlyoffManager.Instance is not { } flyoffs)
            return;
        if (m_target.Length == 0 || flyoffs.get_flyoff_transform(m_target) is not { } target)
        {
            flyoffs.show_flyoff(flyoff, m_choreography_options);
            return;
        }

        int amount = m_amount_of.live()?.get_reward_amount(0) ?? 1;
        bool show_text = m_amount_of.is_live();
        if (target.get_component_in_parent<IFlyoffCounter>() is { } counter)
            flyoffs.show_resource_flyoffs(flyoff, amount, counter, 0f, flyoffs.CollectionBinOrigin, show_text);
        else
            flyoffs.show_resource_flyoffs(flyoff, amount, target, 0f, flyoffs.CollectionBinOrigin, show_text);
    }
}
