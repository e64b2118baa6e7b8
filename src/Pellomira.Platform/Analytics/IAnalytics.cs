namespace Pellomira.Platform;

/// <summary>The three services that a game reports to. Every call returns at once.</summary>
public interface IAnalytics
{
    /// <summary>Signs in to a service. False when it cannot be used at present.</summary>
    bool Start(AnalyticsService service, string account);

    /// <summary>False when the event was dropped.</summary>
    bool Record(AnalyticsEvent happening);
}

public enum AnalyticsService { Trace, Usage, Attribution }

public sealed record AnalyticsEvent(AnalyticsService Service, string Name, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    public string? this[string key] => Values.FirstOrDefault(pair => pair.Key == key).Value;

    public override string ToString() => string.Join(' ', Values.Select(pair => $"{pair.Key}={pair.Value}").Prepend(Name));
}
