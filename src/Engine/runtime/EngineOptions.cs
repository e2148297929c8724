namespace CoinShover.Engine;

/// <summary>What is fixed for one run of the engine.</summary>
public sealed record EngineOptions
{
    /// <summary>The one folder that the game writes to.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public bool IsDevelopmentBuild { get; init; }
    public bool IsEditor { get; init; }

    /// <summary>False when nothing is drawn or heard, so that art and sound need not be made.</summary>
    public bool HasWindow { get; init; }

    /// <summary>
    /// When above zero, long work that is spread over frames (a held world, a scene built behind the one that shows) takes
    /// this many pieces a frame, rather than as many as fit in a frame's share of time, so that the frames it takes, and
    /// the game time that passes meanwhile, are the same on any machine.
    /// </summary>
    public int PiecesAFrame { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Named start-up settings, such as the flavour and the addresses of the services.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
