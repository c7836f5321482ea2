using Orrin;

namespace PawnaraFuzz;

/// <summary>What must hold of a store that took its file: every value reads, and what it writes reads back.</summary>
public static class StoreChecks
{
    public static void ReadEveryValue(JSONLocalStorage store)
    {
        foreach (var key in store.DATA.Keys.ToList())
        {
            store.GetString(key);
            store.GetStringArray(key);
            Typed(() => store.GetInt(key));
            Typed(() => store.GetLong(key));
            Typed(() => store.GetFloat(key));
        }
    }

    /// <summary>The typed getters convert what the file holds; a value of another kind is the conversion's own refusal.</summary>
    private static void Typed(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
        }
    }

    /// <summary>The store's text, read by a fresh store, must give back a map with every key.</summary>
    public static void RoundTrip(JSONLocalStorage store, JSONLocalStorage reader)
    {
        var keys = store.DATA.Keys.ToHashSet();
        reader.Deserialize(store.Serialize(store.DATA));
        if (reader.DATA == null) throw new FuzzFailure("The store wrote a text it cannot read back.");
        if (!reader.DATA.Keys.ToHashSet().SetEquals(keys)) throw new FuzzFailure("Keys were lost between writing and reading the store.");
    }
}
