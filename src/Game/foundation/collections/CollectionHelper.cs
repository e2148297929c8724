/*
 * Searches collections that may be null and builds changed copies of arrays. The array searches
 * come down to a position, with -1 for a null array, a null predicate or no match, and the methods
 * built on them interpret that number. Array edits leave the source alone and hand a new array
 * back through result, so a caller may pass one variable as both. The queue methods and the
 * removal from a list of pairs change the collection they are given.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;

namespace CoinShover;

/// <summary>
/// Null-safe searches and copies of arrays, queues and dictionaries. A copy that has nothing to do leaves its
/// <c>result</c> as the caller passed it.
/// </summary>
public static partial class CollectionHelper
{
    public static bool is_null_empty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? items) => items.is_null_or_empty();

    /// <summary>Values and texts match by content, other objects by identity.</summary>
    public static bool contains<T>(T[]? array, T value) =>
        typeof(T).IsValueType || typeof(T) == typeof(string)
            ? array.contains(value)
            : index_of(array, item => ReferenceEquals(item, value)) >= 0;

    /// <summary>
    /// The pair type has no equality of its own, so the struct default applies: key and value must
    /// both match, each by its own Equals.
    /// </summary>
    public static bool contains<TKey, TValue>(List<KeyValuePair<TKey, TValue>>? pairs, TKey key, TValue value) =>
        pairs.contains(KeyValuePair.Create(key, value));

    /// <summary>
    /// The string array is passed on as the whole key list, not as a single key. With no keys the
    /// answer is true for any dictionary but null.
    /// </summary>
    public static bool contains_all_keys(IDictionary? dict, params string[]? keys) => dict.contains_all_keys(keys);

    /// <summary>
    /// Enumerates b afresh for each item of a until one matches, so a lazy b runs repeatedly. A
    /// null b holds nothing.
    /// </summary>
    public static bool contains_any<T>(IEnumerable<T>? a, IEnumerable<T>? b) => a != null && a.Any(item => b.contains(item));

    public static bool contains_match<T>(T[]? array, Predicate<T>? match) where T : class? => find(array, match) != null;

    /// <summary>
    /// Asks for the position, because the item found would itself be null and look the same as no
    /// match.
    /// </summary>
    public static bool contains_null<T>(T[]? array) where T : class? => index_of(array, item => item == null) >= 0;

    /// <summary>False when two positions hold the same object, both hold null, or both carry one unique id.</summary>
    public static bool is_list_unique<T>(IReadOnlyList<T>? list) where T : class? =>
        list == null || !list.Index().Any(a => list.Skip(a.Index + 1).Any(b => is_same_thing(a.Item, b)));

    public static T? find<T>(T[]? array, Predicate<T>? match) => array.value_or_default(index_of(array, match));

    public static T[] find_all<T>(T[]? array, Predicate<T>? match) =>
        array == null || match == null ? [] : Array.FindAll(array, match);

    /// <summary>
    /// Compares with the type's default equality, so a class that overrides Equals matches by
    /// content here, while contains tests identity.
    /// </summary>
    public static int index_of<T>(T[]? array, T target) => array == null ? -1 : Array.IndexOf(array, target);

    public static int index_of<T>(T[]? array, Predicate<T>? match) =>
        array == null || match == null ? -1 : Array.FindIndex(array, match);

    public static int last_index_of<T>(T[]? array, Predicate<T>? match) =>
        array == null || match == null ? -1 : Array.FindLastIndex(array, match);

    /// <summary>
    /// The method group match.Invoke turns the Predicate into the Func that LINQ's Count takes.
    /// </summary>
    public static int count<T>(IEnumerable<T>? list, Predicate<T>? match) =>
        list == null || match == null ? 0 : list.Count(match.Invoke);

    public static int count_non_null<T>(IEnumerable<T>? list) where T : class? => count(list, item => item != null);

    /// <summary>The item after the target, wrapping round.</summary>
    public static T? get_next<T>(T[]? array, T target) => neighbour(array, target, 1);

    /// <summary>The item before the target, wrapping round.</summary>
    public static T? get_previous<T>(T[]? array, T target) => neighbour(array, target, -1);

    public static void for_each<T>(T[]? array, Action<T>? action)
    {
        if (array != null && action != null)
            Array.ForEach(array, action);
    }

    public static void add_range<T, TItem>(T[]? array, IReadOnlyList<TItem>? items, ref T[] result) where TItem : T
    {
        if (array != null && !items.is_null_or_empty())
            result = [.. array, .. items];
    }

    /// <summary>
    /// Null counts as empty, so the result is never null.
    /// </summary>
    public static T[] join<T>(T[]? a, T[]? b) => [.. a ?? [], .. b ?? []];

    /// <summary>Leaves out the first item equal to the target.</summary>
    public static void remove<T>(T[]? array, T target, ref T[] result)
    {
        // Stays -1 when the target is absent; no index equals that, so the result is then a full
        // copy. Removing 4 from 4, 7, 4 gives 7, 4.
        int position = index_of(array, target);
        if (!array.is_null_or_empty())
            result = [.. array.Where((_, i) => i != position)];
    }

    /// <summary>Leaves out every item that any of the lists holds.</summary>
    public static void remove<T>(T[]? array, IReadOnlyList<T>[] targets, ref T[] result) =>
        remove_all(array, item => targets.Any(list => list.contains(item)), ref result);

    /// <summary>
    /// Edits the list itself and drops each equal pair, not just the first.
    /// </summary>
    public static void remove<TKey, TValue>(List<KeyValuePair<TKey, TValue>>? pairs, TKey key, TValue value) =>
        pairs?.RemoveAll(pair => Equals(pair.Key, key) && Equals(pair.Value, value));

    public static void remove_all<T>(T[]? array, Predicate<T>? match, ref T[] result)
    {
        if (match != null && !array.is_null_or_empty())
            result = Array.FindAll(array, item => !match(item));
    }

    public static void remove_all_null<T>(T[]? array, ref T[] result) where T : class? =>
        remove_all(array, item => item == null, ref result);

    /// <summary>
    /// For a value type, the default returned for an empty queue looks like a real item: a 0 may
    /// mean either.
    /// </summary>
    public static T? dequeue<T>(Queue<T>? queue) => queue.is_null_or_empty() ? default : queue.Dequeue();

    public static bool enqueue_unique<T>(Queue<T>? queue, T item, bool is_null_allowed = false)
    {
        // Contains walks the whole queue, so the cost grows with its length. Where null is
        // allowed, a second null is refused as a duplicate.
        if (queue == null || (item == null && !is_null_allowed) || queue.Contains(item))
            return false;
        queue.Enqueue(item);
        return true;
    }

    public static bool try_get_object<T>(IDictionary? dict, string key, [NotNullWhen(true)] ref T? value) where T : class
    {
        // Overwrites value in every case. The untyped indexer gives null for a missing key, and
        // the cast gives null for an object of another type, so both end as false.
        value = dict?[key] as T;
        return value != null;
    }

    public static string to_debug_string<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dictionary) =>
        "{" + string.Join(',', dictionary.Select(pair => $"{pair.Key}={pair.Value}")) + "}";

    /// <summary>Maps each value to its key; two equal values are an error.</summary>
    [return: NotNullIfNotNull(nameof(dict))]
    public static Dictionary<TValue, TKey>? transpose<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>>? dict)
        where TValue : notnull => dict?.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>The name of the member that the expression reads.</summary>
    public static string get_name<T>(Expression<Func<T>> member_expression) =>
        ((MemberExpression)member_expression.Body).Member.Name;

    /// <summary>
    /// With a null list the expression is not examined at all.
    /// </summary>
    public static void add_name<T>(List<string>? list, Expression<Func<T>> member_expression) =>
        list?.Add(get_name(member_expression));

    static bool is_same_thing(object? a, object? b) =>
        ReferenceEquals(a, b) || (a is IUnique x && b is IUnique y && x.UniqueID == y.UniqueID);

    static T? neighbour<T>(T[]? array, T target, int step)
    {
        int position = index_of(array, target);
        // Adding the length keeps the remainder from going negative: in an array of 3, stepping
        // back from 0 gives (0 - 1 + 3) % 3 = 2. A found position proves that the array is neither
        // null nor empty. A repeated target counts from its first place, and a lone item is its
        // own neighbour.
        return position < 0 ? default : array![(position + step + array.Length) % array.Length];
    }
}
