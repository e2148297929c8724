namespace CoinShover;

/// <summary>Loads the assets that no build may lack.</summary>
static class RequiredAsset
{
    public static T load<T>(string path) where T : Asset =>
        Resources.load<T>(path) ?? throw new InvalidOperationException($"The {path} asset is missing from the build.");
}
