namespace CoinShover;

public enum ProgressionUnlockType
{
    Invalid, ScratchOff, Sweepstakes, MysteryBox, Puzzles, SpinWheel, LifecycleEvent, Crafting, ChipShover, CoinDrop,
    ShoverSpeed, PrizeLine,
}

/// <summary>How one kind of unlock looks in the level-up prompt.</summary>
public sealed class ProgressionUnlockUIData
{
    [EditorField] internal ProgressionUnlockType m_unlock_type;
    [EditorField] internal UIAtlas? m_atlas;
    [EditorField, SpriteName] internal string m_sprite_name = "";
    [EditorField] internal string m_text = "";

    public ProgressionUnlockType UnlockType => m_unlock_type;

    public UIAtlas? Atlas => m_atlas;

    public string SpriteName => m_sprite_name;

    public string Text => m_text;

    /// <summary>True at exactly that level, not at later ones, as the feature that the kind stands for says.</summary>
    public bool is_unlocked_at_level(int level)
    {
        var features = GameFeature.All;
        for (int i = 0; i < features.Count; i++)
        {
            if (features[i].unlocks_at_level(m_unlock_type, level))
                return true;
        }
        return false;
    }
}
