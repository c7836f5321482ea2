namespace Pawnara;

/// <summary>The list shapes every catalogue hands out: a copy of all records, or the visible ones by their order field.</summary>
public static class CatalogueLists
{
    public static List<T> All<T>(List<T>? items) => items == null ? new List<T>() : new List<T>(items);

    /// <summary>A new list of the records that pass, ascending by the key; equal keys keep no promised order.</summary>
    public static List<T> FilteredSorted<T>(List<T>? items, Func<T, bool> keep, Func<T, int> order)
    {
        var list = Util.FilterList(items, keep);
        list.Sort(Util.GetComparisonAscending(order));
        return list;
    }

    /// <summary>The first record, in catalogue order, whose text equals the id exactly; none when absent.</summary>
    public static T? FirstById<T>(List<T>? items, Func<T, string?> id, string? wanted) where T : class =>
        items == null ? null : Util.FirstOrDefault(items, item => string.Equals(id(item), wanted, StringComparison.Ordinal));

    /// <summary>The text split at every comma, entries untrimmed; none for a missing or empty text.</summary>
    public static List<string>? SplitCsv(string? csv) => string.IsNullOrEmpty(csv) ? null : new List<string>(csv.Split(','));
}
