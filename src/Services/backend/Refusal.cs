namespace CoinShover.Services;

/// <summary>The protocol's error codes that this backend gives.</summary>
public enum ServerCode
{
    Error = 1,
    MissingNonce = 2,
    MissingKey = 3,
    MissingAppId = 4,
    InvalidJson = 5,
    InvalidKey = 6,
    InvalidNonce = 7,
    InvalidAppId = 8,
    MissingDeviceId = 9,
    DatabaseError = 10,
    MissingData = 11,
    InvalidData = 12,
    NotAllowed = 13,
    UserExists = 14,
    UserDoesntExist = 15,
    TokenExpired = 16,
    TokenInvalid = 17,
    LastRemainingAccount = 19,
    InvalidHash = 28,
    FailedToDecrypt = 29,

    // About sweepstakes.
    UsedEntry = 1001,
    MaxedEntries = 1002,
    ExpiredEntry = 1003,
    ExpiredSweepstake = 1004,
    W9Missing = 1006,
    W9AlreadySent = 1007,
    UpdateRequired = 1008,
    SystemDisabled = 2000,
    SystemInaccessible = 2001,
    AcknowledgeFailed = 2002,
}

/// <summary>Ends a call with an error, and undoes whatever it has written. The message goes to the caller.</summary>
public sealed class Refusal(ServerCode code, string message) : Exception(message)
{
    public ServerCode Code => code;
}
