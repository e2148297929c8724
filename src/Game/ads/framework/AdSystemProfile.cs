namespace CoinShover;

/// <summary>One parsed ad profile: for each ad type, its placements in profile order.</summary>
public sealed class AdSystemProfile
{
    public string m_name;
    public readonly Dictionary<AdMediation.ServiceType, List<AdMediation>> m_placements = [];

    public AdSystemProfile(string name)
    {
        m_name = name;
        foreach (AdMediation.ServiceType type in Enum.GetValues<AdMediation.ServiceType>())
            m_placements[type] = [];
    }

    public string Name => m_name;

    public void add_mediation(AdMediation mediation)
    {
        if (!m_placements.TryGetValue(mediation.m_type, out var list))
            m_placements[mediation.m_type] = list = [];
        list.Add(mediation);
    }

    public void remove_mediation(AdMediation.ServiceType service_type, string placement_alias)
    {
        if (m_placements.TryGetValue(service_type, out var list))
            list.RemoveAll(mediation => mediation.m_placement_alias == placement_alias);
    }

    /// <summary>By a loop: whether an advert is ready is asked in every frame that shows a button for one.</summary>
    public AdMediation? get_mediation(string? placement_alias, AdMediation.ServiceType type)
    {
        if (!m_placements.TryGetValue(type, out var list))
            return null;
        foreach (var mediation in list)
        {
            if (string.Equals(mediation.m_placement_alias, placement_alias, StringComparison.Ordinal))
                return mediation;
        }
        return null;
    }
}
