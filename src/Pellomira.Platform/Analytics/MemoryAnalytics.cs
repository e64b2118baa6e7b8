/*
 * Keeps recorded events in a list, in order of arrival, for reading back. IsAvailable governs
 * Start alone; Record accepts events regardless.
 */
namespace Pellomira.Platform;

public sealed class MemoryAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>While false, no service can be started.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool Start(AnalyticsService service, string account) => IsAvailable;

    public bool Record(AnalyticsEvent happening)
    {
        Events.Add(happening);
        return true;
    }
}
