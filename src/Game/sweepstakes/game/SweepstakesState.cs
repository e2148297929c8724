namespace CoinShover;

/// <summary>Where the player stands with the sweepstakes, recomputed every second.</summary>
public enum SweepstakesState
{
    InActive = 0,
    Disabled = 1,
    NoConnection = 2,
    Locked = 3,
    WaitingForEntries = 4,
    EntriesAvailable = 5,
    EntriesUnavailable = 6,
    HasMaxEntries = 7,
    RewardsPending = 8,
    CalculatingResults = 9,
    EntriesPending = 10,
    UpdateRequired = 11,
}

/// <summary>The two kinds of drawing; the names are also a sweepstake's type text.</summary>
public enum SweepstakesUIType
{
    daily = 0,
    weekly = 1,
}

/// <summary>What a promotion's prizes are.</summary>
public enum SweepstakesPromotionType
{
    Unknown = -1,
    VirtualCurrency = 0,
    AmazonGiftCard = 1,
    Mixed = 2,
}

/// <summary>How a claim came about; its name is the claim metric's location.</summary>
public enum EntriesRequestType
{
    NoVideo = 0,
    VideoSuccess = 1,
    VideoDeclined = 2,
    VideoFail = 3,
}
