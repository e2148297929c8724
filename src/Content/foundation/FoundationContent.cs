/*
 * Registers a factory that builds one link table per platform. Each table runs a row function over
 * the URLType values, which gives legal pages a web address and the rest a store address.
 */
using static CoinShover.URLData;

namespace CoinShover.Content;

/// <summary>The store links. Every address is a placeholder under example.com.</summary>
public static class FoundationContent
{
    const string WEB_SITE = "https://brightmoor.example.com";
    const int FIRST_IOS_APP_ID = 100_000_000;

    /// <summary>
    /// These ids get no key at all in the Android table, rather than an empty row.
    /// </summary>
    static readonly URLType[] IOS_ONLY =
    [
        URLType.PocketPinball, URLType.TinCanAlley, URLType.PaperKites, URLType.TeacupTwirl, URLType.FortuneTeller,
        URLType.MoleMallet,
    ];

    public static void register(Catalog catalog) => catalog.add(URLTable.RESOURCE_PATH, () => new URLTable
    {
        m_stores =
        {
            [PlatformType.Android] = table(android_row, IOS_ONLY),
            [PlatformType.iPhone] = table(ios_row),
            [PlatformType.iPad] = table(ios_row),
        },
    });

    /// <summary>
    /// Except also yields each value once, so enum aliases cannot make ToDictionary throw on a
    /// duplicate key.
    /// </summary>
    static Dictionary<URLType, AppData> table(Func<URLType, AppData> row, params URLType[] left_out) =>
        Enum.GetValues<URLType>().Except([URLType.NONE, .. left_out]).ToDictionary(id => id, row);

    static AppData android_row(URLType id) => legal_page(id) is { } page
        ? new(page, page.TrimEnd('/'))
        : new($"https://store.example.com/apps/details?id={package(id)}", package(id));

    /// <summary>
    /// The enum's number is part of the address: a value of 7 gives id100000007, so renumbering
    /// URLType changes the links.
    /// </summary>
    static AppData ios_row(URLType id) => legal_page(id) is { } page
        ? new(page, page)
        : new($"https://apps.example.com/app/id{FIRST_IOS_APP_ID + (int)id}", package(id));

    static string? legal_page(URLType id) => id switch
    {
        URLType.TermsOfService => $"{WEB_SITE}/terms/",
        URLType.PrivacyPolicy => $"{WEB_SITE}/privacy/",
        _ => null,
    };

    /// <summary>
    /// PocketPinball becomes com.brightmoor.pocketpinball, so renaming an enum member changes its
    /// package.
    /// </summary>
    static string package(URLType app) => $"com.brightmoor.{app}".ToLowerInvariant();
}
