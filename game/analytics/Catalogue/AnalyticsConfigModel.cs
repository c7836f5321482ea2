namespace Orrin.Analytics.AnalyticsEditor;

/// <summary>
/// The event catalogue of one product: its providers, parameter table and event table, each
/// read from the document on first use and then kept, in document order.
/// </summary>
public sealed class AnalyticsConfigModel : BaseModel
{
    public static class Schema
    {
        public const string Providers = "providers";
        public const string Parameters = "parameters";
        public const string Events = "events";
    }

    private List<string>? providers;
    private OrderedDictionary<string, AnalyticsParameter>? parameters;
    private List<AnalyticsParameter>? allParameters;
    private OrderedDictionary<string, AnalyticsEvent>? events;
    private List<AnalyticsEvent>? allEvents;

    public AnalyticsConfigModel(Dictionary<string, object?> doc) : base(doc)
    {
    }

    public AnalyticsConfigModel(Dictionary<string, object?> doc, Func<string, string, object?>? converter, string productName, string appCode)
        : base(doc)
    {
        ParameterConverter = converter;
        this.productName = productName;
        this.appCode = appCode;
    }

    public string? productName;
    public string? appCode;

    /// <summary>Answers the custom parameters: (product name, parameter name) to a value or none.</summary>
    public Func<string, string, object?>? ParameterConverter;

    public List<string> Providers => providers ??= GetStringList(Schema.Providers);
    public OrderedDictionary<string, AnalyticsParameter>? Parameters => parameters ??= AnalyticsParameter.ConvertToDictionary(Table(Schema.Parameters));
    public List<AnalyticsParameter>? AllParameters => allParameters ??= AnalyticsParameter.ConvertToList(Table(Schema.Parameters));
    public OrderedDictionary<string, AnalyticsEvent>? Events => events ??= AnalyticsEvent.ConvertToDictionary(Table(Schema.Events));
    public List<AnalyticsEvent>? AllEvents => allEvents ??= AnalyticsEvent.ConvertToList(Table(Schema.Events));

    private Dictionary<string, object?>? Table(string key) => Get<Dictionary<string, object?>>(key);

    /// <summary>Resolves parameter codes to a new map of output name to value; codes without a value are left out.</summary>
    public OrderedDictionary<string, object?> GetEventParameterDict(IReadOnlyList<string>? paramList)
    {
        var result = new OrderedDictionary<string, object?>();
        if (paramList == null || ParameterConverter == null || paramList.Count == 0)
            return result;
        foreach (var code in paramList)
            AddValue(result, code);
        return result;
    }

    // A code that the parameter table lacks is a fault of the document; it is skipped.
    private void AddValue(OrderedDictionary<string, object?> result, string code)
    {
        if (Parameters == null || !Parameters.TryGetValue(code, out var parameter))
            return;
        var name = parameter.Name;
        if (string.IsNullOrEmpty(name))
            return;
        var value = parameter.IsCustom
            ? ParameterConverter!(productName ?? "", name)
            : Quorvex.EventParameterMapping.GetParameterValue(productName ?? "", name);
        if (value != null)
            result[name] = value;
    }
}
