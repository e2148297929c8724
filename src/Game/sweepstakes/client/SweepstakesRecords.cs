using System.Globalization;

namespace CoinShover;

/// <summary>The state of a won prize's claim, as the backend reports it.</summary>
public enum ClaimState
{
    Invalid = 0,
    NotifyPending = 1,
    Notified = 2,
    ExpiredNoAction = 3,
    EmailPending = 4,
    TaxInfoPending = 5,
    ExpiredActionLeftPending = 6,
    ClaimPending = 7,
    Claimed = 8,
    ExpiredNeverClaimed = 9,
    TaxInfoRequired = 10,
}

/// <summary>The game values that a promotion may require of a player.</summary>
public enum PlayerValueType
{
    PlayerLevel = 0,
}

/// <summary>One entry that the player may claim: its tickets, its window, and what a video multiplies it by.</summary>
public readonly record struct EntryInfo(
    string? SweepstakeGUID, string? EntryGUID, string? EntryType, float VideoMultiplyAmount, DateTime StartDate, DateTime EndDate,
    int NumEntriesAwarded)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);
}

/// <summary>
/// Entries that a sweepstake grants by itself once the player has collected enough elsewhere, with the progress towards
/// them. <see cref="UNKNOWN_AWARD"/> stands for an award that the reply did not give.
/// </summary>
public readonly record struct AutoEntryInfo(string? SweepstakeGUID, int RequiredEntryCount, int NumEntriesAwarded, int CurrentEntryProgress)
{
    public const int UNKNOWN_AWARD = int.MaxValue;

    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Target Sweepstake: {0} RequiredEntryCount: {1} EntryAwarded: {2} CurrentProgress: {3}",
        SweepstakeGUID, RequiredEntryCount, NumEntriesAwarded, CurrentEntryProgress);
}

/// <summary>One running sweepstake, as the active-sweepstakes reply gives it.</summary>
public readonly record struct SweepstakeDetailInfo(
    string? SweepstakeGUID, string? Type, DateTime StartDate, DateTime EndDate, List<AutoEntryInfo>? AutoEntryInfo)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);
}

/// <summary>What the player holds in one sweepstake.</summary>
public readonly record struct SweepstakeUserInfo(string? SweepstakeGUID, int CurrentEntryCount, List<AutoEntryInfo>? AutoEntryInfo)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);
}

/// <summary>One prize, in hundredths of its unit: pennies of a gift card, or hundredths of a Shover Dollar.</summary>
public readonly record struct SweepstakesRewardInfo(string? RewardType, int RewardAmount)
{
    public bool IsValidObject => !string.IsNullOrEmpty(RewardType);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{{ RewardType: {0} RewardAmount: {1} }}", RewardType, RewardAmount);

    /// <summary>The form of history lines: the type, a colon and the amount.</summary>
    public string Line => $"{RewardType}:{RewardAmount.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>One prize tier of a drawing: tier 1 is the grand prize.</summary>
public readonly record struct RewardTierInfo(int Tier, string? TierIdentifier, List<SweepstakesRewardInfo>? Rewards, int NumWinners, List<string> Winners)
{
    public RewardTierInfo(int tier, string? identifier, List<SweepstakesRewardInfo>? rewards, int num_winners)
        : this(tier, identifier, rewards, num_winners, []) { }

    public RewardTierInfo(int tier, string? identifier, List<SweepstakesRewardInfo>? rewards, List<string>? winners)
        : this(tier, identifier, rewards, winners?.Count ?? 0, winners ?? []) { }

    public bool IsValidObject => Rewards is [_, ..];

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Tier: {0} TierIdentifier: {1} NumWinners: {2} Rewards: {3}", Tier, TierIdentifier, NumWinners,
        string.Join(", ", Rewards ?? []));
}

/// <summary>What one claimed entry gave.</summary>
public readonly record struct ClaimResult(string? SweepstakeGUID, int EntriesAwarded)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);
}

/// <summary>The promotion's data of one sweepstake type.</summary>
public record struct SweepstakePromotionInfo(
    string? RewardSetType, string? Type, string? Name, int MaxEntries, int NumRewardTiers, int TotalWinners,
    List<RewardTierInfo>? RewardTierInfo)
{
    public readonly bool IsValidObject => !string.IsNullOrEmpty(Type);
}

/// <summary>One drawing's result: every tier with its winners, and the player's own prize when the player won.</summary>
public readonly record struct SweepstakesResultInfo(
    string? SweepstakeGUID, string? Type, string Name, string Description, int UserEntryCount, DateTime SweepstakeEndDate,
    DateTime ResultsExpireDate, DateTime ClaimExpireDate, List<RewardTierInfo>? RewardTiers, RewardTierInfo UserReward)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);
    public bool IsWinner => UserReward.IsValidObject;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "SweepstakesGuid: {0} Type: {1} Name: {2} Description: {3} UserEntryCount: {4} SweepstakeEndDate: {5} "
        + "ResultExpireDate: {6} ClaimExpireDate: {7} Rewards:\n{8} UserRewardTier:{9}", SweepstakeGUID, Type, Name,
        Description, UserEntryCount, SweepstakeEndDate, ResultsExpireDate, ClaimExpireDate,
        string.Join('\n', RewardTiers ?? []), IsWinner ? UserReward.Tier : -1);
}

/// <summary>
/// One drawn sweepstake that the player won, with the state of its claim. The e-mail address and full name are the
/// device's own, found by the hashes the backend gave; a text form says only whether each is set.
/// </summary>
public readonly record struct DrawnSweepstakeInfo(
    string? SweepstakeGUID, ClaimState CurrentState, DateTime DrawingDate, DateTime ExpireDate,
    List<SweepstakesRewardInfo>? Awards, string? CurrentEmail, string? CurrentEmailHash, string? CurrentFullName,
    string? CurrentFullNameHash)
{
    public bool IsValidObject => !string.IsNullOrEmpty(SweepstakeGUID);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{{ SweepstakeGUID: {0} CurrentState: {1} DrawingDate: {2} ExpireDate: {3} Awards: {{ {4} }} ClaimedEmail {5} "
        + "ClaimedEmailHash: {6} ClaimedFullName {7} ClaimedFullNameHash: {8} }}", SweepstakeGUID, CurrentState, DrawingDate,
        ExpireDate, string.Join(", ", Awards ?? []), is_set(CurrentEmail), is_set(CurrentEmailHash), is_set(CurrentFullName),
        is_set(CurrentFullNameHash));

    static string is_set(string? text) => string.IsNullOrEmpty(text) ? "(none)" : "(set)";
}

/// <summary>The player's winnings in one calendar year, in pennies.</summary>
public readonly record struct WinningsInfo(int Year, int CurrentWinnings, string? CurrencyType)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{{ Year: {0} CurrentWinnings: {1} CurrencyType: {2} }}", Year, CurrentWinnings, CurrencyType);
}

/// <summary>The player's drawn sweepstakes and the year's winnings.</summary>
public readonly record struct UserHistoryInfo(List<DrawnSweepstakeInfo>? Sweepstakes, WinningsInfo CurrentYearWinnings)
{
    public bool IsValidObject => Sweepstakes is [_, ..] && CurrentYearWinnings.Year > 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{{ Sweepstakes: {0} CurrentYearWinnings: {1} }}", string.Join(", ", Sweepstakes ?? []), CurrentYearWinnings);
}

/// <summary>The backend's verdict on a winner's stored details.</summary>
public readonly record struct VerifyResults(bool EmailVerified, bool FullNameVerified, bool OverTaxLimit, bool NeedTaxInfo)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "EmailVerified: {0} FullNameVerified: {1} OverTaxLimit: {2} NeedTaxInfo: {3}", EmailVerified, FullNameVerified,
        OverTaxLimit, NeedTaxInfo);
}
