namespace CoinShover;

/// <summary>
/// A ladder of offers for one place of sale. Its current rung moves down after views without a purchase and up after
/// one, and is kept in the preferences under the ladder's default offer.
/// </summary>
public sealed class IAPPricePoint
{
    int m_current_index;

    public IAPPricePoint() { }

    /// <summary>An element of the ladders file.</summary>
    /// <exception cref="FormatException">"OfferNames" or "GroupNames" is there and is not a list.</exception>
    public IAPPricePoint(object? json)
    {
        if (json is not Dictionary<string, object?> entry)
            return;
        foreach ((string member, object? value) in entry)
        {
            switch (member)
            {
                case "Identifier": Identifier = value as string; break;
                case "DefaultOffer": DefaultOffer = value as string; break;
                case "OfferNames": OfferNames = texts(value, member); break;
                case "GroupNames": GroupNames = texts(value, member); break;
                case "DefaultIndex":
                    if (ObjectParser.int_or_default(value, int.MinValue, false) is not int.MinValue and var index)
                        DefaultIndex = index;
                    break;
            }
        }
    }

    static string?[] texts(object? value, string member) => value is List<object?> list
        ? [.. list.Select(element => element as string)] : throw new FormatException($"\"{member}\" is not a list");

    public string? Identifier { get; private set; } = "";
    public string? DefaultOffer { get; private set; } = "";
    public string?[]? OfferNames { get; private set; }
    public int DefaultIndex { get; private set; }
    public string?[]? GroupNames { get; private set; }

    /// <summary>Kept within the rungs; -1 on a ladder whose list of offers is empty.</summary>
    public int CurrentIndex
    {
        get => m_current_index;
        set => m_current_index = Math.Min(Math.Max(0, value), (OfferNames?.Length ?? 1) - 1);
    }

    public bool IsGrouped => GroupNames is { Length: > 0 };

    public void reset() => CurrentIndex = DefaultIndex;
    public void set_to_minimum() => CurrentIndex = 0;
    public void set_to_maximum() => CurrentIndex = (OfferNames?.Length ?? 0) - 1;
}

/// <summary>A ladder as the data tools write it.</summary>
public sealed record IAPPricePointData(string Identifier, string DefaultOffer, string[] OfferNames, int DefaultIndex, string[] GroupNames);

/// <summary>The ladders, their groups that move together, and their current rungs.</summary>
public sealed class IAPPricePointManager : Singleton<IAPPricePointManager>
{
    public const string SAVE_KEY_FORMAT_CURRENT_INDEX = "IAPPricePoint.CurrentIndex.{0}";
    public const int INDEX_TO_USE_WHEN_DISABLED = 0;

    List<IAPPricePoint> m_price_points = [];
    Dictionary<string, List<IAPPricePoint>> m_price_point_groups = [];
    bool m_enabled = true;

    /// <summary>A group of ladders was moved or reset, by the ladder named.</summary>
    public static event Action<IAPPricePoint>? on_price_point_group_updated;

    public IReadOnlyList<IAPPricePoint> PricePoints => m_price_points;
    public IReadOnlyDictionary<string, List<IAPPricePoint>> PricePointGroups => m_price_point_groups;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            set_current_indices();
        }
    }

    public void initialize(List<IAPPricePoint> price_points)
    {
        m_price_points = price_points;
        m_price_point_groups = [];
        set_current_indices();
        foreach (IAPPricePoint ladder in m_price_points)
        {
            foreach (string? group in ladder.GroupNames ?? [])
            {
                if (group is null)
                    continue;
                List<IAPPricePoint> members = m_price_point_groups.TryGetValue(group, out var found) ? found : m_price_point_groups[group] = [];
                if (!members.Contains(ladder))
                    members.Add(ladder);
            }
        }
    }

    void set_current_indices()
    {
        foreach (IAPPricePoint ladder in m_price_points)
            ladder.CurrentIndex = m_enabled ? load_index(ladder.DefaultOffer, ladder.DefaultIndex) : INDEX_TO_USE_WHEN_DISABLED;
    }

    IAPPricePoint? find(string? identifier) => m_price_points.Find(ladder => string.Equals(ladder.Identifier, identifier, StringComparison.Ordinal));

    public IAPOffer? get_current_price_point_offer(string? identifier) => find(identifier) is not { } ladder ? null
        : IAPManager.Instance.get_offer_by_name(ladder.OfferNames is { Length: > 0 } names ? names[ladder.CurrentIndex] : ladder.DefaultOffer);

    public IAPOffer? get_default_price_point_offer(string? identifier) =>
        find(identifier) is { } ladder ? IAPManager.Instance.get_offer_by_name(ladder.DefaultOffer) : null;

    /// <summary>
    /// One more view without a purchase of an offer on that ladder, counted on from <paramref name="views"/>: when the
    /// views reach <paramref name="limit"/> the ladder steps down, <paramref name="moved"/> is called and the count starts
    /// again. The new count, or null for an offer on no ladder, which counts nothing.
    /// </summary>
    public int? viewed_without_purchase(string identifier, int views, int limit, Action moved)
    {
        if (identifier.Length == 0)
            return null;
        if (++views < limit)
            return views;
        move_price_point(identifier, -1);
        moved();
        return 0;
    }

    /// <summary>A purchase of an offer on that ladder steps it up and calls <paramref name="moved"/>; false for an offer on no ladder.</summary>
    public bool purchased_on(string identifier, Action moved)
    {
        if (identifier.Length == 0)
            return false;
        move_price_point(identifier, 1);
        moved();
        return true;
    }

    public void move_price_point(string? identifier, int amount)
    {
        if (!m_enabled || find(identifier) is not { } ladder)
            return;
        if (ladder.IsGrouped)
        {
            set_group_indices(ladder, ladder.CurrentIndex + amount);
            return;
        }
        ladder.CurrentIndex += amount;
        save_index(ladder.DefaultOffer, ladder.CurrentIndex);
    }

    public void reset_price_point_to_default(string? identifier)
    {
        if (!m_enabled || find(identifier) is not { } ladder)
            return;
        ladder.reset();
        set_group_indices(ladder, ladder.CurrentIndex);
    }

    /// <remarks>Each member is kept within its own rungs, and the index asked for is what is stored for every member.</remarks>
    void set_group_indices(IAPPricePoint source, int new_index)
    {
        foreach (string? group in source.GroupNames ?? [])
        {
            if (group is null || !m_price_point_groups.TryGetValue(group, out var members))
                continue;
            foreach (IAPPricePoint ladder in members)
            {
                ladder.CurrentIndex = new_index;
                save_index(ladder.DefaultOffer, new_index);
            }
        }
        on_price_point_group_updated?.Invoke(source);
    }

    public static int load_index(string? default_offer_name, int default_value) =>
        Preferences.get_int(string.Format(System.Globalization.CultureInfo.InvariantCulture, SAVE_KEY_FORMAT_CURRENT_INDEX, default_offer_name), default_value);

    public static void save_index(string? changed_offer_name, int index) =>
        Preferences.set_int(string.Format(System.Globalization.CultureInfo.InvariantCulture, SAVE_KEY_FORMAT_CURRENT_INDEX, changed_offer_name), index);
}
