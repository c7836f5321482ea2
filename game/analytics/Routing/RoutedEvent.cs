using Orrin.Analytics.AnalyticsEditor;

namespace Quorvex.Analytics;

/// <summary>What the router hands to each provider for one event; <see cref="Declared"/> is none for an undeclared event.</summary>
internal sealed record RoutedEvent(AnalyticsEvent? Declared, IDictionary<string, object?>? Parameters,
    IDictionary<string, object?>? UserProperties, string Token, bool IsRevenue);
