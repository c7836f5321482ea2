namespace Platform;

/// <summary>
/// Stand-in for the product-analytics client: logs to "product-analytics.jsonl". It works
/// locally with any key; "remote" in each line says whether a key is set, i.e. whether a real
/// client would have delivered it. Calls before <see cref="Initialize"/> are dropped, as a real
/// client drops them.
/// </summary>
public sealed class ProductAnalyticsClient : IProductAnalyticsClient
{
    public const string LogFile = "product-analytics.jsonl";

    private IDictionary<string, object?>? userProperties;
    private bool remote;

    public bool IsInitialized { get; private set; }

    public void Initialize(string apiKey)
    {
        remote = !string.IsNullOrEmpty(apiKey);
        IsInitialized = true;
        Write("init");
    }

    public void SetUserProperties(IDictionary<string, object?>? properties) =>
        userProperties = properties == null ? null : new OrderedDictionary<string, object?>(properties);

    public void LogEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        if (IsInitialized)
            Write("event", ("name", eventName), ("params", parameters), ("user", userProperties));
    }

    public void StartSession()
    {
        if (IsInitialized)
            Write("start_session");
    }

    public void EndSession()
    {
        if (IsInitialized)
            Write("end_session");
    }

    public void SetUserId(string? userId)
    {
        if (IsInitialized)
            Write("user_id", ("user_id", userId));
    }

    private void Write(string call, params (string, object?)[] fields) =>
        ServiceLog.Append(LogFile, call, [.. fields, ("remote", remote)]);
}
