/*
 * Wraps one record of the parameter table, keyed by its code, and writes name and custom flag back
 * through the base model. ConvertToList builds the models from the table and ConvertToDictionary
 * indexes them by code. AnalyticsConfigModel looks codes up in that map, then uses the name as
 * output key and the flag to choose where the value comes from.
 */
namespace Orrin.Analytics.AnalyticsEditor;

/// <summary>One parameter of an event catalogue: its code (the table key), output name and custom flag.</summary>
public sealed class AnalyticsParameter : BaseModel
{
    public static class Schema
    {
        public const string Name = "name";
        public const string IsCustom = "ic";
    }

    public AnalyticsParameter(string code, Dictionary<string, object?> record) : base(record) => Code = code;

    public AnalyticsParameter(string code, string name, bool isCustom)
        : this(code, new Dictionary<string, object?> { [Schema.Name] = name, [Schema.IsCustom] = isCustom })
    {
    }

    /// <summary>
    /// Changing the code does not move the parameter in a map already built by ConvertToDictionary,
    /// which keeps the old key.
    /// </summary>
    public string Code { get; set; }

    public string? Name
    {
        get => GetString(Schema.Name);
        set => Set(Schema.Name, value);
    }

    public bool IsCustom
    {
        get => GetBool(Schema.IsCustom);
        set => Set(Schema.IsCustom, value);
    }

    public override string ToString() => $"[AnalyticsParameter: Name={Name}, Code={Code}, IsCustom={IsCustom}]";

    public static OrderedDictionary<string, AnalyticsParameter>? ConvertToDictionary(Dictionary<string, object?>? doc)
    {
        var list = ConvertToList(doc);
        if (list == null)
            return null;
        var map = new OrderedDictionary<string, AnalyticsParameter>();
        foreach (var parameter in list)
            map[parameter.Code] = parameter;
        return map;
    }

    public static List<AnalyticsParameter>? ConvertToList(Dictionary<string, object?>? doc) =>
        CatalogueTable.Read(doc, static (code, record) => new AnalyticsParameter(code, record));
}
