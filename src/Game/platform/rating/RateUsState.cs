namespace CoinShover;

/// <summary>What the player's last rating says of them.</summary>
public enum RateUsState
{
    NoState,
    PossiblyUnhappy,

    /// <summary>Five stars, and went on to the store or sent feedback.</summary>
    Happy,

    /// <summary>Asked not to be asked again.</summary>
    Disabled,
}
