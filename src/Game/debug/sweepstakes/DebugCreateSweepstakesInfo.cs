namespace CoinShover;

/// <summary>One test sweepstake to create, as the creation page edits it. A record with an empty type is skipped.</summary>
public record struct DebugCreateSweepstakesInfo
{
    public DebugCreateSweepstakesInfo() { }

    /// <summary>"daily" or "weekly".</summary>
    public string Type { get; set; } = "";
    public bool RequiresWeekly { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }
    public int NumEntriesAwardedPerClaim { get; set; }
    /// <summary>At least 1 is sent.</summary>
    public int EntryVideoMultiplierValue { get; set; }
    public int RequiredEntriesForAutoClaim { get; set; }
    public int MaxEntries { get; set; }
    /// <summary>At least 1 is sent, as for the two claim expiries.</summary>
    public int ResultExpirationSeconds { get; set; }
    public int ClaimExpirationSeconds { get; set; }
    public int ExtendedClaimExpirationSeconds { get; set; }
    /// <summary>0 is sent as 1.</summary>
    public int SecondsBetweenClaims { get; set; }
    /// <summary>How many back-to-back sweepstakes of the record's length to create; 0 or 1, one. None of the counts may be negative.</summary>
    public int RepeatAmount { get; set; }
    /// <summary>One of SweepstakesDebugWire.CREATE_REWARD_TYPES, such as "VirtualCurrency" or "AmazonGiftCard".</summary>
    public string RewardType { get; set; } = "";
}
