namespace CoinShover;

/// <summary>The moments in a prize's life that have particles and sounds.</summary>
public enum PrizeEventEffectType
{
    Invalid,
    Spawn,
    Transform,
    Reversion,
}

/// <summary>A collection prize on the playfield.</summary>
public class ItemTypePrize : ItemCollectable, IWeightedObject, IComposedKeys
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Prize";
    public const string VARIABLE_WEIGHT_MULTIPLIER_PREFIX = "Prizes.Weights.";
    public const string VARIABLE_WEIGHT_MULTIPLIER_POSTFIX = "WeightMultiplier";

    [EditorField] internal Rarity m_item_rarity = Rarity.Common;

    /// <summary>Spawn weight, before remote configuration and the bonus-mode boost scale it.</summary>
    [EditorField] internal float m_base_weight = 10f;

    /// <summary>Coins paid for selling the prize.</summary>
    [EditorField] internal int m_sell_value;

    /// <summary>Whether the spawner adjusts the prize's drag after spawning it.</summary>
    [EditorField] internal bool m_adjust_drag = true;

    /// <summary>The prize whose identity this one takes on.</summary>
    [EditorField] internal ItemTypePrize? m_transformation_target;
    [EditorField] internal PrizeEventEffect[] m_prize_event_effects_data = [];

    public override string SystemId => m_transformation_target.live()?.SystemId ?? base.SystemId;

    public override string GroupId => m_transformation_target.live()?.GroupId ?? base.GroupId;

    public override string ItemId => m_transformation_target.live()?.ItemId ?? base.ItemId;

    public override string MetricsId => m_transformation_target.live()?.MetricsId ?? base.MetricsId;

    public override Rarity Rarity => m_item_rarity;

    public int SellValue => m_sell_value;

    public bool AdjustDrag => m_adjust_drag;

    public virtual float Weight
    {
        get
        {
            var boost = Rarity == Rarity.Rare ? BoostManager.BonusMode?.ActiveFactorRarePrizeSpawnRate : null;
            return ABVariables.get_float(WeightMultiplierKey, 1f) * m_base_weight * (boost ?? 1f);
        }
    }

    /// <summary>The multiplier of the weights of the prize's rarity.</summary>
    public IEnumerable<string> ComposedKeys => [WeightMultiplierKey];

    string WeightMultiplierKey => $"{VARIABLE_WEIGHT_MULTIPLIER_PREFIX}{Rarity}{VARIABLE_WEIGHT_MULTIPLIER_POSTFIX}";

    public void play_effect(PrizeEventEffectType type) => find_effect(type)?.play();

    /// <summary>
    /// Plays the effect and calls the action after its delay; without such an effect the action is never called.
    /// </summary>
    public void play_effect_then_activate_method(PrizeEventEffectType type, Action<object[]> action, params object[] parameters)
    {
        if (find_effect(type) is not { } effect)
            return;

        effect.play();
        start_routine(call_after_delay());

        IEnumerator call_after_delay()
        {
            yield return new WaitForSeconds(effect.m_activation_delay);
            action(parameters);
        }
    }

    private PrizeEventEffect? find_effect(PrizeEventEffectType type) =>
        type != PrizeEventEffectType.Invalid && Enum.IsDefined(type)
            ? m_prize_event_effects_data.FirstOrDefault(effect => effect.m_effect_type == type)
            : null;

    /// <summary>The particles and sounds of one moment.</summary>
    public sealed class PrizeEventEffect
    {
        [EditorField] internal PrizeEventEffectType m_effect_type;

        /// <summary>Children of the prize, switched on by the effect.</summary>
        [EditorField] internal ParticleSystem[] m_particle_effect_data = [];
        [EditorField] internal Sound.SerializableSoundData[] m_sound_effect_data = [];

        /// <summary>Seconds from the effect to the action that follows it.</summary>
        [EditorField] internal float m_activation_delay;

        internal void play()
        {
            foreach (var particles in m_particle_effect_data)
                particles.SceneObject.set_active(true);
            foreach (var sound in m_sound_effect_data.Where(sound => sound.IsValid))
                Sound.Instance.play_sfx(sound, false);
        }
    }
}
