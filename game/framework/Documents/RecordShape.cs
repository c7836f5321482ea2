namespace Orrin.Core;

/// <summary>
/// The typed fields of one kind of record, read through the record model's own getters, so that
/// a document from outside the game (the cache folder's override) can be checked against its
/// model when it is read, instead of failing later in whatever screen first reads the field.
/// Text fields need no check: a value of another kind reads as none.
/// </summary>
public sealed class RecordShape
{
    private readonly List<(string Key, Action<BaseModel, string> Read)> fields = new();
    private readonly List<(string Key, RecordShape Shape)> nested = new();

    public RecordShape Ints(params string[] keys) => With(keys, static (m, k) => m.GetInt(k));

    public RecordShape Bools(params string[] keys) => With(keys, static (m, k) => m.GetBool(k));

    /// <summary>An array of records of another shape under the key.</summary>
    public RecordShape Records(string key, RecordShape shape)
    {
        nested.Add((key, shape));
        return this;
    }

    /// <summary>What in the record does not fit the shape ("'isv' holds no boolean."); none when it all fits.</summary>
    public string? Misfit(Dictionary<string, object?> record)
    {
        var model = new BaseModel(record);
        foreach (var (key, read) in fields)
            if (MisfitOf(model, key, read) is { } problem)
                return problem;
        foreach (var (key, shape) in nested)
            if (record.GetValueOrDefault(key) is List<object?> list)
                foreach (var element in list)
                    if (element is Dictionary<string, object?> inner && shape.Misfit(inner) is { } problem)
                        return $"'{key}': {problem}";
        return null;
    }

    private RecordShape With(string[] keys, Action<BaseModel, string> read)
    {
        foreach (var key in keys)
            fields.Add((key, read));
        return this;
    }

    private static string? MisfitOf(BaseModel model, string key, Action<BaseModel, string> read)
    {
        try
        {
            read(model, key);
            return null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            return $"'{key}': {e.Message}";
        }
    }
}
