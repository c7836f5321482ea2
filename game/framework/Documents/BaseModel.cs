using System.Globalization;

namespace Orrin.Core;

/// <summary>
/// A record over a JSON object map, the base of every catalogue record. Missing keys give fixed
/// defaults; values of the wrong kind are errors, because the documents are ours and a wrong
/// kind means a broken document, not a player's mistake.
/// </summary>
public class BaseModel : IBaseModelExt<Dictionary<string, object?>, List<object?>>
{
    public BaseModel() : base(null) { }

    public BaseModel(Dictionary<string, object?>? record) : base(record) { }

    public virtual string? Id => GetString(BaseSchema.Id);

    public override object? this[string key]
    {
        get => Record[key];
        set => _Record![key] = value;
    }

    private Dictionary<string, object?> Record => _Record ?? throw new InvalidOperationException("The model has no record.");

    public override int GetInt(string key) => ParseNumber(key, static t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));
    public override long GetLong(string key) => ParseNumber(key, static t => long.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));
    public override uint GetUInt(string key) => ParseNumber(key, static t => uint.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));
    public override float GetFloat(string key) => ParseNumber(key, static t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture));
    public override double GetDouble(string key) => ParseNumber(key, static t => double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture));

    public override bool GetBool(string key) =>
        Record.TryGetValue(key, out var value) && (value is bool flag ? flag : throw new InvalidCastException($"'{key}' holds no boolean."));

    public override string? GetString(string key) => Record.GetValueOrDefault(key) as string;

    public override string GetAsString(string key) => Record.TryGetValue(key, out var value) ? TextOf(value) : "";

    public override bool HasKey(string key) => _Record != null && _Record.ContainsKey(key);

    public override List<string> GetStringList(string key) =>
        Record.GetValueOrDefault(key) is List<object?> list ? list.OfType<string>().ToList() : new List<string>();

    public override T? Get<T>(string key) where T : default => Record.GetValueOrDefault(key) is T typed ? typed : default;

    public override void Set(string key, object? value)
    {
        if (_Record != null)
            _Record[key] = value;
    }

    public List<TResult>? GetModelListFromArray<TArray, TElement, TResult>(string key, Func<TElement, TResult> converter)
        where TArray : class, IEnumerable<object?> => ModelList(Get<TArray>(key), converter);

    public List<TResult>? GetModelListFromArray<TElement, TResult>(string key, Func<TElement, TResult> converter) =>
        ModelList(Get<List<object?>>(key), converter);

    public List<TResult>? GetModelListFromArray<TResult>(string key, Func<Dictionary<string, object?>, TResult> converter) =>
        ModelList(Get<List<object?>>(key), converter);

    /// <summary>Keeps the record as compact JSON in the platform store under the key.</summary>
    public virtual void Save(string key) => LocalStorage.Instance.SetString(key, JsonText.Write(Record));

    private T ParseNumber<T>(string key, Func<string, T> parse) where T : struct =>
        Record.TryGetValue(key, out var value) ? parse(TextOf(value)) : default;

    // The text form of a stored value: digits of an integer, the general form of a float,
    // "True"/"False" of a boolean. A null value has none and is an error.
    private static string TextOf(object? value) =>
        Convert.ToString(value ?? throw new FormatException("The value is null."), CultureInfo.InvariantCulture)!;
}
