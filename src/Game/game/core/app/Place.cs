namespace CoinShover;

/// <summary>
/// An item's place in a sequence that several features fill: its own name, and the name of the item that it comes right
/// after, which none but the first leaves out. So each feature says where its own item goes, and the whole order can be
/// read from them: <see cref="Places.arrange"/> lays them out, and tells of two named alike, two right after one, a
/// name that nothing has, and a loop.
/// </summary>
public readonly record struct Place(string Name, string? After = null)
{
    public override string ToString() => After is null ? $"\"{Name}\", first" : $"\"{Name}\", after \"{After}\"";
}

public static class Places
{
    /// <summary>
    /// The items in their order, from the first by the one that comes right after each, and a line for each fault. What a
    /// fault leaves unplaced follows, in the order given, so that nothing goes missing.
    /// </summary>
    public static (List<T> Ordered, List<string> Faults) arrange<T>(IEnumerable<T> items, Func<T, Place> place_of)
    {
        List<T> given = [.. items];
        Place[] places = [.. given.Select(place_of)];
        List<string> faults = [];
        Dictionary<string, int> named = [], next = [];
        List<int> firsts = [];
        for (int i = 0; i < places.Length; i++)
        {
            if (!named.TryAdd(places[i].Name, i))
                faults.Add($"{places[i]} and {places[named[places[i].Name]]} are named alike");
            if (places[i].After is not { } after)
                firsts.Add(i);
            else if (!next.TryAdd(after, i))
                faults.Add($"{places[i]} and {places[next[after]]} both come right after \"{after}\"");
        }
        foreach (Place place in places.Where(place => place.After is { } after && !named.ContainsKey(after)))
            faults.Add($"{place}: there is no \"{place.After}\"");
        if (firsts.Count != 1 && places.Length > 0)
            faults.Add(firsts.Count == 0 ? "none comes first" : $"{string.Join(" and ", firsts.Select(i => places[i]))} all come first");

        List<int> order = [];
        bool[] placed = new bool[places.Length];
        for (int at = firsts.Count > 0 ? firsts[0] : -1; at >= 0 && !placed[at]; at = next.GetValueOrDefault(places[at].Name, -1))
        {
            placed[at] = true;
            order.Add(at);
        }
        for (int i = 0; i < places.Length; i++)
        {
            if (placed[i])
                continue;
            if (in_loop(i))
                faults.Add($"{places[i]} is in a loop");
            order.Add(i);
        }
        return ([.. order.Select(i => given[i])], faults);

        // Following what each comes after leads back to the item.
        bool in_loop(int item)
        {
            HashSet<int> seen = [item];
            for (int at = item; places[at].After is { } after && named.TryGetValue(after, out at);)
                if (!seen.Add(at))
                    return at == item;
            return false;
        }
    }
}
