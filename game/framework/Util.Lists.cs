/*
 * Searches, copies, reorders and converts lists, arrays and sequences. Work is done during the
 * call, and methods that give a list build a new one rather than a lazy query. A null source
 * counts as empty in FilterList, Count, IndexOf, All, Any and the text form of Contains, and comes
 * back as null from ConvertToListFromJsonArray; the other methods that take a collection throw on
 * it. Inputs keep their content except in Median, which sorts its argument, and AddElementToArray,
 * which swaps the caller's array for a longer one.
 */
namespace Orrin;

public static partial class Util
{
    public static List<T> FilterList<T>(IEnumerable<T>? source, Func<T, bool> predicate)
    {
        var result = new List<T>();
        if (source == null)
            return result;
        foreach (var item in source)
            if (predicate(item))
                result.Add(item);
        return result;
    }

    /// <summary>
    /// Collects the matches through FilterList and counts them, so each call builds a temporary
    /// list; a null source gives 0.
    /// </summary>
    public static int Count<T>(IEnumerable<T>? source, Func<T, bool> predicate) => FilterList(source, predicate).Count;

    /// <summary>The first element that holds, or the first of all without a predicate; default when none.</summary>
    public static T? FirstOrDefault<T>(IEnumerable<T> source, Func<T, bool>? predicate = null)
    {
        foreach (var item in source)
            if (predicate == null || predicate(item))
                return item;
        // For a value type the default can look like a match: with int, 0 may mean "found 0" or
        // "found nothing".
        return default;
    }

    public static int IndexOf<T>(IList<T>? list, Func<T, bool> predicate)
    {
        if (list == null)
            return -1;
        for (var i = 0; i < list.Count; i++)
            if (predicate(list[i]))
                return i;
        return -1;
    }

    /// <summary>
    /// True for a null or empty source, since no element fails; the walk stops at the first that
    /// does.
    /// </summary>
    public static bool All<T>(IEnumerable<T>? source, Func<T, bool> predicate)
    {
        if (source == null)
            return true;
        foreach (var item in source)
            if (!predicate(item))
                return false;
        return true;
    }

    /// <summary>
    /// The opposite of All on nothing: a null or empty source gives false.
    /// </summary>
    public static bool Any<T>(IEnumerable<T>? source, Func<T, bool> predicate)
    {
        if (source == null)
            return false;
        foreach (var item in source)
            if (predicate(item))
                return true;
        return false;
    }

    public static bool Contains<T>(IEnumerable<T> source, T value)
    {
        ArgumentNullException.ThrowIfNull(source);
        // The static Equals copes with null on either side, so a null value is found when the
        // source holds a null.
        foreach (var item in source)
            if (Equals(item, value))
                return true;
        return false;
    }

    /// <summary>Ordinal match of a text in an array; a missing array holds nothing.</summary>
    public static bool Contains(string?[]? array, string? text)
    {
        if (array == null)
            return false;
        // A null text matches a null element, as string.Equals treats two nulls as equal.
        foreach (var item in array)
            if (string.Equals(item, text, StringComparison.Ordinal))
                return true;
        return false;
    }

    public static void ForEach<T>(IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
    }

    public static List<TResult> Select<T, TResult>(IEnumerable<T> source, Func<T, TResult> selector)
    {
        var result = new List<TResult>();
        foreach (var item in source)
            result.Add(selector(item));
        return result;
    }

    public static List<TResult> SelectMany<T, TResult>(IEnumerable<T> source, Func<T, IEnumerable<TResult>> selector)
    {
        var result = new List<TResult>();
        foreach (var item in source)
            result.AddRange(selector(item));
        return result;
    }

    /// <summary>
    /// Keeps the first of each set of equal elements in its original place: 3, 1, 3, 2 gives 3, 1,
    /// 2. Each element is looked up by scanning the result, so the cost grows with the square of
    /// the list's length.
    /// </summary>
    public static List<T> UniqueList<T>(List<T> list)
    {
        var result = new List<T>();
        foreach (var item in list)
            if (!result.Contains(item))
                result.Add(item);
        return result;
    }

    /// <summary>A shuffled copy, from a generator seeded with the clock's millisecond.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        var generator = new System.Random(DateTime.Now.Millisecond);
        var copy = new List<T>(list);
        var n = copy.Count;
        while (n > 1)
        {
            // Picks from the first n places, including the last of them, so an element may stay
            // where it is. Lowering n before the swap makes it the index of that last place, which
            // is then settled and not drawn again.
            var k = generator.Next(n);
            n--;
            (copy[k], copy[n]) = (copy[n], copy[k]);
        }
        return copy;
    }

    /// <summary>
    /// The caller's array is left as it was; the shuffled order is only in the returned one.
    /// </summary>
    public static T[] Shuffle<T>(T[] array) => Shuffle(new List<T>(array)).ToArray();

    public static void AddElementToArray<T>(ref T[] array, T element)
    {
        // Resize allocates a new array and copies into it, so other references to the old array do
        // not see the added element.
        Array.Resize(ref array, array.Length + 1);
        array[^1] = element;
    }

    public static Comparison<T> GetComparisonAscending<T, TKey>(Func<T, TKey> keySelector) =>
        (a, b) => Comparer<TKey>.Default.Compare(keySelector(a), keySelector(b));

    /// <summary>
    /// Swaps the operands instead of negating the result, which would go wrong for a comparer
    /// returning int.MinValue.
    /// </summary>
    public static Comparison<T> GetComparisonDescending<T, TKey>(Func<T, TKey> keySelector) =>
        (a, b) => Comparer<TKey>.Default.Compare(keySelector(b), keySelector(a));

    public static T MaxBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> selector) => MaxBy(source, selector, Comparer<TKey>.Default);

    /// <summary>The element with the greatest key; ties keep the earliest.</summary>
    public static T MaxBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer)
    {
        ArgumentNullException.ThrowIfNull(source, nameof(source));
        ArgumentNullException.ThrowIfNull(selector, nameof(selector));
        ArgumentNullException.ThrowIfNull(comparer, nameof(comparer));
        using var items = source.GetEnumerator();
        // An empty source throws even when T could be null, so a result always comes from the
        // source.
        if (!items.MoveNext())
            throw new InvalidOperationException("Sequence contains no elements");
        var best = items.Current;
        var bestKey = selector(best);
        while (items.MoveNext())
        {
            var key = selector(items.Current);
            // Strictly greater, so that a tie keeps the earlier element: keys 2, 5, 5 give the
            // second one.
            if (comparer.Compare(key, bestKey) > 0)
                (best, bestKey) = (items.Current, key);
        }
        return best;
    }

    /// <summary>Every element as T; a null element stays default, an element of another kind is an error.</summary>
    public static List<T?>? ConvertToListFromJsonArray<T>(List<object?>? array)
    {
        if (array == null)
            return null;
        var result = new List<T?>(array.Count);
        // The cast unboxes without converting: a boxed long read as int throws
        // InvalidCastException, so T must match the stored type exactly. With T as int, a null
        // element becomes 0.
        foreach (var element in array)
            result.Add(element == null ? default : (T)element);
        return result;
    }

    /// <summary>Sorts the array in place and gives its middle value (even counts: the two middles' mean, truncated).</summary>
    public static int Median(int[] array)
    {
        Array.Sort(array);
        var mid = array.Length / 2;
        // Sorted 1, 2, 4, 7 has mid = 2 and gives (2 + 4) / 2 = 3; 1, 2 gives 3 / 2 = 1. Adding as
        // long keeps two large values from overflowing. The array needs at least one element, as
        // an empty one makes the index -1 and throws.
        return array.Length % 2 == 1 ? array[mid] : (int)(((long)array[mid - 1] + array[mid]) / 2);
    }
}
