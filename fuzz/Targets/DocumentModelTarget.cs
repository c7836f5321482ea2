using Orrin;
using Orrin.Core;

namespace PawnaraFuzz;

/// <summary>
/// The document model's getters over every object of any JSON text: each getter on each key, and on
/// a key that is missing. A text that is no JSON is the parser's <see cref="System.Text.Json.JsonException"/>;
/// a value of the wrong kind is a format, overflow or cast error, as the model documents,
/// and an enumeration's unknown or missing name, or its number out of range, the name parser's error.
/// </summary>
public sealed class DocumentModelTarget : IFuzzTarget
{
    private const string Missing = "\u0000missing";

    public string Name => "document-model";

    public void Run(byte[] input)
    {
        object? parsed;
        try
        {
            parsed = JsonText.Parse(System.Text.Encoding.UTF8.GetString(input));
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        Visit(parsed);
    }

    private static void Visit(object? value)
    {
        switch (value)
        {
            case Dictionary<string, object?> map:
                ReadAll(new BaseModel(map));
                foreach (var item in map.Values.ToList()) Visit(item);
                break;
            case List<object?> list:
                foreach (var item in list) Visit(item);
                break;
        }
    }

    private static void ReadAll(BaseModel model)
    {
        foreach (var key in model.GetRaw()!.Keys.Append(Missing).ToList()) ReadKey(model, key);
        _ = model.Id;
        model.GetModelListFromArray(model.GetRaw()!.Keys.FirstOrDefault() ?? Missing, static record => new BaseModel(record));
    }

    private static void ReadKey(BaseModel model, string key)
    {
        model.HasKey(key);
        model.GetString(key);
        model.GetStringList(key);
        model.Get<List<object?>>(key);
        model.GetModel(key, static record => new BaseModel(record));
        Typed(() => model.GetAsString(key));
        Typed(() => model.GetInt(key));
        Typed(() => model.GetLong(key));
        Typed(() => model.GetUInt(key));
        Typed(() => model.GetFloat(key));
        Typed(() => model.GetDouble(key));
        Typed(() => model.GetBool(key));
        Named(() => model.GetEnum<DayOfWeek>(key));
    }

    /// <summary>An enumeration read by name refuses a missing or unknown name, or a number out of its range, as the name parser does.</summary>
    private static void Named(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
        }
    }

    private static void Typed(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
        }
    }
}
