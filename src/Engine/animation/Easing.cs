namespace CoinShover.Engine;

/// <summary>How an animated value travels from the key before to a key.</summary>
public enum Easing
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Passes the value a little and settles back.</summary>
    Overshoot,

    /// <summary>Swings about the value like a spring.</summary>
    Spring,

    /// <summary>Holds the earlier value and jumps at the key.</summary>
    Step,
}

public static class EasingExtensions
{
    /// <summary>The share of the way that is covered after share <paramref name="t"/> of the time.</summary>
    public static float at(this Easing easing, float t) => easing switch
    {
        Easing.InOut => t * t * (3 - 2 * t),
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * t - 1),
        Easing.Spring => 1 - (1 - t) * MathF.Exp(-4 * t) * MathF.Cos(5 * MathF.PI * t),
        Easing.Step => MathF.Floor(t),
        _ => t,
    };
}
