/*
 * Forwards the game's list helpers one for one to Orrin.Util, so a change of behaviour belongs
 * there and reaches both namespaces. They are plain static methods, not extensions, so calls name
 * the class and do not compete with LINQ's methods of the same names.
 */
namespace Pawnara;

public static partial class Util
{
    public static List<T> UniqueList<T>(List<T> list) => Orrin.Util.UniqueList(list);

    public static List<TResult> Select<T, TResult>(IEnumerable<T> list, Func<T, TResult> selector) => Orrin.Util.Select(list, selector);

    public static List<TResult> SelectMany<T, TResult>(IEnumerable<T> source, Func<T, IEnumerable<TResult>> selector) => Orrin.Util.SelectMany(source, selector);

    public static bool All<T>(IEnumerable<T>? list, Func<T, bool> predicate) => Orrin.Util.All(list, predicate);

    public static bool Any<T>(IEnumerable<T>? items, Func<T, bool> comparator) => Orrin.Util.Any(items, comparator);

    public static bool Contains<T>(IEnumerable<T> list, T value) => Orrin.Util.Contains(list, value);

    public static int Count<T>(IEnumerable<T>? list, Func<T, bool> comparator) => Orrin.Util.Count(list, comparator);

    public static T MaxBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> selector) => Orrin.Util.MaxBy(source, selector);

    public static T MaxBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer) => Orrin.Util.MaxBy(source, selector, comparer);

    /// <summary>
    /// An array cannot grow, so the caller's variable goes by ref to receive a longer one; other
    /// references to the old array do not see the new item.
    /// </summary>
    public static void AddElementToArray<T>(ref T[] array, T newItem) => Orrin.Util.AddElementToArray(ref array, newItem);

    public static void ForEach<T>(IEnumerable<T> list, Action<T> action) => Orrin.Util.ForEach(list, action);
}
