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

    /// <summary>True at exactly that level, not at later ones.</summary>
    public bool is_unlocked_at_level(int level) => m_unlock_type switch
    {
        ProgressionUnlockType.ScratchOff =>
            MachineProxy.CurrentMachineNameEnum != MachineNames.ChipShover && level == ABVariables.SCRATCH_OFF_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.MysteryBox => level == ABVariables.MYSTERY_BOX_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.Puzzles => level == ABVariables.PUZZLE_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.SpinWheel => level == ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.Crafting => level == ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.ChipShover => level == ABVariables.CHIP_SHOVER_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.ShoverSpeed => PlowSpeedManager.Instance.SpeedMultiplier.tier_unlocks_at_level(level),
        ProgressionUnlockType.PrizeLine => CollectionsManager.Instance.any_collection_unlocked_at_level(level),
        var kind => GameFeature.All.Any(feature => feature.unlocks_at_level(kind, level)),
    };
}
