namespace CoinShover.Content;

/// <summary>The published configuration that is built into the game. A copy from the configuration host replaces it.</summary>
public static class ConfigContent
{
    /// <summary>
    /// This is where features that are off in code are switched on. Ints need the prefix "int:" and arrays theirs
    /// ("intarray:", "floatarray:", "stringarray:"); a value of another type than its variable is ignored.
    /// </summary>
    public const string PUBLISHED = """
        {
          "name": "published",
          "description": "The live configuration",
          "order": 10,
          "contents": {
          }
        }
        """;

    public static void register(Catalog catalog) => catalog.add_text(RemoteConfigSetup.PUBLISHED_RESOURCE, PUBLISHED);
}
