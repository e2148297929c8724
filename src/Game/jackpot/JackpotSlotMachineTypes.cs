namespace CoinShover;

/// <summary>The symbols of the jackpot machine's reels. Saved as numbers.</summary>
public enum JackpotSlotMachineIconType
{
    Invalid, GoldBar, Clover, Plum, Horseshoe, Cherry, Bell, Seven, Diamond, Brightmoor, Wild, FreeSpins,
    LetterJ, LetterA, LetterC, LetterK, LetterP, LetterO, LetterT, Double, Nothing,
}

/// <summary>What a queued result is for.</summary>
public enum JackpotSlotMachineResultType { Invalid, Spin, DoubleOrNothing, FreeSpins }

/// <summary>Which weights the lines and symbols read: in a free-spins sequence, those excluded from it weigh nothing.</summary>
public enum JackpotSlotMachineWeightType { Default, FreeSpinsSequence }

/// <summary>How the reels come to rest.</summary>
public enum SlotMachineAnimationEndType { Invalid, Default, Anticipation01, Anticipation02 }

public enum SlotMachineZoomInType { Invalid, Default, Anticipation }

public enum SlotMachineZoomOutType { Invalid, Default, Snap }

/// <summary>The cabinet's light programmes.</summary>
public enum SlotMachineLightsType
{
    Invalid, CelebrationSmall, CelebrationMedium, CelebrationLarge, CelebrationLargeLooping, SlotMachineToMain,
    MainToSlotMachine, Idle, Spinning,
}

/// <summary>A result decided in advance: by the new player's script, or by a letter that is due.</summary>
public sealed class JackpotSlotMachineResult(JackpotSlotMachineResultType type, params JackpotSlotMachineIconType[] icons)
    : IEquatable<JackpotSlotMachineResult>
{
    public const string PAYOUT_QUEUE_SAVE_KEY_BASE = "SlotMachine::PayoutQueue[{0}]::{1}";
    public const string TYPE_SAVE_KEY = "Type";
    public const string ICON_0_SAVE_KEY = "Icon0";
    public const string ICON_1_SAVE_KEY = "Icon1";
    public const string ICON_2_SAVE_KEY = "Icon2";

    public JackpotSlotMachineResultType ResultType { get; } = type;

    /// <summary>One icon, or three.</summary>
    public JackpotSlotMachineIconType[] Icons { get; } = icons;

    public bool Equals(JackpotSlotMachineResult? other) =>
        ReferenceEquals(this, other) || (other is not null && ResultType == other.ResultType && Icons.SequenceEqual(other.Icons));

    public override bool Equals(object? obj) => Equals(obj as JackpotSlotMachineResult);

    public override int GetHashCode() => Icons.Aggregate((int)ResultType, (hash, icon) => hash * (int)icon);
}
