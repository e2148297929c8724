namespace CoinShover;

/// <summary>One placement of an ad profile: its alias and the providers that serve it, the highest priority first.</summary>
public sealed class AdMediation
{
    /// <summary>The ad types. Whatever walks them does so in this order.</summary>
    public enum ServiceType
    {
        Interstitial = 0,
        IncentVideo = 1,
        Banner = 2,
        Offerwall = 3,
    }

    public string m_placement_alias = "";
    public ServiceType m_type = ServiceType.Interstitial;
    public readonly List<AdProvider> m_list_providers = [];

    /// <summary>The priority of the provider chosen last: a waterfall goes on below it.</summary>
    public int m_curr_priority = int.MaxValue;

    /// <summary>The load under way only caches.</summary>
    public bool m_cache_placement;

    /// <summary>
    /// Breaks ties among providers of one priority; each record draws from its own, seeded by its alias, so that the
    /// ads leave the game's own random numbers as they are.
    /// </summary>
    readonly Random m_random;

    public AdMediation() : this(ServiceType.Interstitial, "") { }

    public AdMediation(ServiceType type, string placement_alias)
    {
        (m_type, m_placement_alias) = (type, placement_alias);
        m_random = new Random(placement_alias.Aggregate(17 + (int)type, (hash, letter) => unchecked((hash * 31) + letter)));
    }

    public string get_placement_alias() => m_placement_alias;
    public int get_curr_priority() => m_curr_priority;
    public void add_provider(AdProvider provider) => m_list_providers.Add(provider);
    public bool is_match(string? placement_alias, ServiceType type) => m_placement_alias == placement_alias && m_type == type;

    /// <summary>The largest provider priority strictly below the one given; -1 when there is none.</summary>
    public int get_next_highest_priority(int priority_in)
    {
        int best = -1;
        foreach (AdProvider provider in m_list_providers)
        {
            if (provider.m_priority < priority_in && provider.m_priority > best)
                best = provider.m_priority;
        }
        return best;
    }

    public int get_highest_priority() => get_next_highest_priority(int.MaxValue);

    /// <summary>One provider of exactly that priority, chosen evenly among equals; remembers the priority either way.</summary>
    public AdProvider? get_provider(int priority_in)
    {
        m_curr_priority = priority_in;
        // By a loop, without a closure: whether an advert is ready is asked in every frame that shows a button for one.
        int count = 0;
        foreach (AdProvider provider in m_list_providers)
            count += provider.m_priority == priority_in ? 1 : 0;
        if (count == 0)
            return null;
        double x = m_random.NextDouble();
        foreach (AdProvider provider in m_list_providers)
        {
            if (provider.m_priority != priority_in)
                continue;
            x -= 1.0 / count;
            if (x <= 0)
                return provider;
        }
        return null;
    }

    public AdProvider? get_first_provider() => get_provider(get_next_highest_priority(int.MaxValue));
    public AdProvider? get_next_provider() => get_provider(get_next_highest_priority(m_curr_priority));
}

/// <summary>One network that serves a placement: the adapter's identity and the network's own placement id.</summary>
public sealed class AdProvider
{
    public string m_provider = "";
    public int m_priority;
    public string? m_provider_placement_id;

    /// <summary>Handed to a banner adapter as it is enabled; profiles read from text never set it.</summary>
    public string? m_params;

    public AdProvider() { }

    public AdProvider(string provider, int priority, string? provider_placement_id = null, string? parameters = null) =>
        (m_provider, m_priority, m_provider_placement_id, m_params) = (provider, priority, provider_placement_id, parameters);

    public override string ToString() => $"{m_provider} ({m_priority}, {m_provider_placement_id})";
}
