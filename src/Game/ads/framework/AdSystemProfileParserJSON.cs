namespace CoinShover;

/// <summary>
/// Reads and writes ad profiles. A profile is a JSON object of ad types ("Interstitial", "IncentVideo", "Banner",
/// "Offerwall"), each an object of placement aliases, each an array of providers, the first tried first: a banner's are
/// provider names, the others' objects with "Provider" and "ProviderPlacementID".
/// </summary>
public static class AdSystemProfileParserJSON
{
    const string PROVIDER_KEY = "Provider", PLACEMENT_ID_KEY = "ProviderPlacementID";
    const string LOG_PREFIX = "AdSystemProfileParserJSON: parse_providers: ";

    /// <summary>Null for a text that decodes to nothing or to an empty object.</summary>
    public static AdSystemProfile? parse(string profile_name, string? json_profile_in)
    {
        if (Json.decode_dictionary(json_profile_in) is not { Count: > 0 } root)
            return null;
        var profile = new AdSystemProfile(profile_name);
        foreach (var (member, value) in root)
        {
            if (!try_parse_type(member, out var type) || value is not Dictionary<string, object?> { Count: > 0 } placements)
                continue;
            foreach (var (alias, providers) in placements)
                profile.add_mediation(parse_mediation(type, alias, providers));
        }
        return profile;
    }

    public static AdMediation parse_mediation(AdMediation.ServiceType service_type, string placement_alias, object? providers)
    {
        var mediation = new AdMediation(service_type, placement_alias);
        parse_providers(mediation, providers);
        return mediation;
    }

    public static void parse_providers(AdMediation mediation, object? providers_list)
    {
        if (providers_list is not List<object?> { Count: > 0 } list)
        {
            Log.error(LOG_PREFIX + "could not parse providers for " + mediation.m_placement_alias);
            return;
        }
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int priority = n - 1 - i;
            if (mediation.m_type == AdMediation.ServiceType.Banner)
            {
                // A null entry names no network: it takes its place in the order and serves nothing.
                if (list[i] is { } name)
                    mediation.add_provider(new AdProvider(Convert.ToString(name, System.Globalization.CultureInfo.InvariantCulture) ?? "", priority));
                continue;
            }
            if (list[i] is not Dictionary<string, object?> { Count: > 0 } entry)
                continue;
            if (!entry.TryGetValue(PROVIDER_KEY, out object? provider))
            {
                Log.error(LOG_PREFIX + "could not parse Provider key for " + mediation.m_placement_alias);
                continue;
            }
            if (!entry.TryGetValue(PLACEMENT_ID_KEY, out object? placement_id))
                Log.error(LOG_PREFIX + "could not parse ProviderID or deprecated PlacementID key for " + mediation.m_placement_alias);
            mediation.add_provider(new AdProvider(provider as string ?? "", priority, placement_id as string));
        }
    }

    /// <summary>All four types always appear; each record's providers are sorted in place, the highest priority first.</summary>
    public static string generate_profile_file(AdSystemProfile profile)
    {
        var root = new Dictionary<string, object?>();
        foreach (AdMediation.ServiceType type in Enum.GetValues<AdMediation.ServiceType>())
        {
            var placements = new Dictionary<string, object?>();
            root[type.ToString()] = placements;
            if (!profile.m_placements.TryGetValue(type, out var list))
                continue;
            foreach (AdMediation mediation in list)
            {
                var sorted = mediation.m_list_providers.OrderByDescending(provider => provider.m_priority).ToList();
                mediation.m_list_providers.Clear();
                mediation.m_list_providers.AddRange(sorted);
                // Of two records under one alias the later one is written.
                placements[mediation.m_placement_alias] = type == AdMediation.ServiceType.Banner
                    ? sorted.Select(provider => (object?)provider.m_provider).ToList()
                    : sorted.Select(provider => (object?)new Dictionary<string, object?>
                    {
                        [PROVIDER_KEY] = provider.m_provider,
                        [PLACEMENT_ID_KEY] = provider.m_provider_placement_id,
                    }).ToList();
            }
        }
        return Json.encode(root, compact: true);
    }

    /// <summary>The type's exact name, or its number.</summary>
    static bool try_parse_type(string member, out AdMediation.ServiceType type)
    {
        type = default;
        if (int.TryParse(member, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
        {
            type = (AdMediation.ServiceType)number;
            return Enum.IsDefined(type);
        }
        return Enum.GetNames<AdMediation.ServiceType>().Contains(member, StringComparer.Ordinal)
            && Enum.TryParse(member, ignoreCase: false, out type);
    }
}
