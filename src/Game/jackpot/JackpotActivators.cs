namespace CoinShover;

/// <summary>Starts the celebration of the completed word.</summary>
public sealed class ActivatorJackpotEffect : Activator
{
    public override void activate() => JackpotEffect.Instance.live()?.activate(false);
}

/// <summary>Lights the plaque of a letter on the marquee.</summary>
public sealed class ActivatorJackpotPlaque : Activator
{
    /// <summary>The letter's place in the word, from 0.</summary>
    [EditorField] internal int m_index;

    public override void activate() => JackpotPlaque.Instance.live()?.show(m_index);
}

/// <summary>Plays a light programme of the slot machine, in the jackpot edition.</summary>
public sealed class ActivatorJackpotLights : Activator
{
    [EditorField] internal SlotMachineLightsType m_light_type;

    public override void activate()
    {
        if (JackpotEdition.IsPlayed)
            JackpotMachineAnimation.Instance.live()?.play_lights(m_light_type);
    }
}
