namespace CoinShover;

/// <summary>The milestones to measure.</summary>
public sealed class GameTimeTrackingSettings : Asset
{
    public const string GAME_TIME_TRACKING_SETTINGS_FILENAME = "GameTimeTrackingSettings";

    public static GameTimeTrackingSettings? Instance =>
        Resources.load<GameTimeTrackingSettings>(GAME_TIME_TRACKING_SETTINGS_FILENAME);

    /// <summary>Templates, each with a <see cref="GameTimeTrackingData"/>.</summary>
    public IReadOnlyList<SceneObject>? TrackingDataObjects { get; init; }
}
