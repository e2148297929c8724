namespace CoinShover;

/// <summary>The kinds of id that <see cref="UserIDs"/> keeps.</summary>
public enum UserIDType
{
    INVALID = -1,
    Facebook = 0,
    GooglePlayGames,
    BMID,
    GameCenter,
    AdvertiserID = 100,
    VendorID,
    DeviceID,
    Username,
    PlayerID,
    InstallID,
}
