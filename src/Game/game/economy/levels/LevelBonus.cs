namespace CoinShover;

/// <summary>One of the things that a machine can pay for a level-up. It pays through the reward on its own object.</summary>
public sealed class LevelBonus : Component
{
    /// <summary>The names by which remote configuration orders a machine's bonuses.</summary>
    public enum LevelBonusType
    {
        Invalid = -1,
        GiftCoin,
        CoinWall,
        CoinShower,
        GiantCoin,
        SilverBurst,
        RegenLimitIncrease,
        ChanceChip,
        SlotChip,
        FullMoon,
    }

    [EditorField, SpriteName] internal string m_sprite_name = "";

    /// <summary>None for the common sprites.</summary>
    [EditorField] internal UIAtlas? m_atlas;
    [EditorField] internal string m_reward_name = "";
    [EditorField] internal string m_reward_text = "";

    /// <summary>Whether it is also paid for the second and later levels of a jump.</summary>
    [EditorField] internal bool m_respond_to_bulk_level_up;
    [EditorField] internal LevelBonusType m_bonus_type = LevelBonusType.Invalid;

    public string SpriteName => m_sprite_name;
    public UIAtlas? Atlas => m_atlas;
    public string RewardName => m_reward_name;
    public string RewardText => m_reward_text;
    public LevelBonusType RewardType => m_bonus_type;
    public RewardBase? Reward => get_component<RewardBase>();

    /// <returns>Whether it was given.</returns>
    public bool give_bonus(bool give_unconditionally)
    {
        if (!give_unconditionally && !m_respond_to_bulk_level_up)
            return false;

        Reward?.give_reward(0);
        return true;
    }

    public void validity_checks()
    {
        if (string.IsNullOrEmpty(m_sprite_name))
            Log.error("m_sprite_name is null or empty");
    }
}
