namespace CoinShover.Engine;

/// <summary>How one bundle's templates are made from the data in its file. They can be loaded from that bundle only.</summary>
public sealed class BundleRecipes(Dictionary<string, Func<AssetBundle, object>> templates) : Asset
{
    public Dictionary<string, Func<AssetBundle, object>> Templates => templates;

    /// <summary>Where the recipes of the bundle of that name lie among the built-in resources.</summary>
    public static string path(string bundle_name) => $"DLC/Recipes/{bundle_name}";
}
