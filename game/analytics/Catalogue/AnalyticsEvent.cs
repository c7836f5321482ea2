/*
 * Wraps one record of the event table as a typed model. Single values are asked of the base model
 * on each access, while the three string lists are read once and then kept. Records enter through
 * ConvertToList, which walks the table with CatalogueTable, and ConvertToDictionary indexes that
 * list by event name.
 */
namespace Orrin.Analytics.AnalyticsEditor;

/// <summary>One event of an event catalogue: the providers it goes to and the parameter codes resolved for it.</summary>
public sealed class AnalyticsEvent : BaseModel
{
    public static class Schema
    {
        public const string Providers = "providers";
        public const string Parameters = "params";
        public const string UserParameters = "userpar";
        public const string SubscribedMessage = "msg";
        public const string IsRevenue = "ir";
        public const string Token = "tk";
    }

    /// <summary>
    /// Filled on first access, so a later change to the record does not reach a list already read,
    /// and callers share the one kept list.
    /// </summary>
    private List<string>? providers;
    private List<string>? parameters;
    private List<string>? userParameters;

    public AnalyticsEvent(string name, Dictionary<string, object?> record) : base(record) => Name = name;

    public AnalyticsEvent() : base(null) => Name = "";

    public string Name { get; set; }

    public List<string> Providers => providers ??= GetStringList(Schema.Providers);
    public List<string> Parameters => parameters ??= GetStringList(Schema.Parameters);
    public List<string> UserParameters => userParameters ??= GetStringList(Schema.UserParameters);
    public string? SubscribedMessage => GetString(Schema.SubscribedMessage);
    public string Token => GetString(Schema.Token) ?? "";
    public bool IsRevenue => GetBool(Schema.IsRevenue);

    public override string ToString() =>
        $"[AnalyticsEvent: Name={Name}, Providers={string.Join(",", Providers)}, Parameters={string.Join(",", Parameters)} SubsMsg:{SubscribedMessage}]";

    /// <summary>
    /// A null table gives null and an empty table an empty map, so callers can tell them apart.
    /// </summary>
    public static OrderedDictionary<string, AnalyticsEvent>? ConvertToDictionary(Dictionary<string, object?>? doc)
    {
        var list = ConvertToList(doc);
        if (list == null)
            return null;
        var map = new OrderedDictionary<string, AnalyticsEvent>();
        foreach (var evt in list)
            map[evt.Name] = evt;
        return map;
    }

    public static List<AnalyticsEvent>? ConvertToList(Dictionary<string, object?>? doc) =>
        CatalogueTable.Read(doc, static (name, record) => new AnalyticsEvent(name, record));
}
