namespace Orrin.Analytics.AnalyticsEditor;

/// <summary>Reads a catalogue table (key to record object) in document order; entries that are no objects are skipped.</summary>
internal static class CatalogueTable
{
    public static List<T>? Read<T>(Dictionary<string, object?>? table, Func<string, Dictionary<string, object?>, T> make)
    {
        if (table == null)
            return null;
        var list = new List<T>();
        foreach (var (key, value) in table)
            if (value is Dictionary<string, object?> record)
                list.Add(make(key, record));
        return list;
    }
}
