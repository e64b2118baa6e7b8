/*
 * Starts the attribution service with the application id and key when the single instance is first
 * asked for, then records purchases with it as af_purchase events.
 */
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Tells the attribution service of purchases.</summary>
public sealed class AttributionMgr
{
    readonly IAnalytics analytics = Run.Current.Get<IAnalytics>();

    public AttributionMgr()
    {
        var settings = Run.Current.Get<Settings>();
        analytics.Start(AnalyticsService.Attribution, $"{settings.ApplicationId}/{settings.AttributionKey}");
    }

    public static AttributionMgr Instance => Run.Current.GetOrAdd<AttributionMgr>();

    /// <summary>
    /// Revenue goes out as the very text it is given, so the caller settles its number format.
    /// </summary>
    public void Purchase(string contentId, string contentType, string revenue, string currency) =>
        analytics.Record(new(AnalyticsService.Attribution, "af_purchase",
        [
            new("af_content_id", contentId), new("af_content_type", contentType), new("af_revenue", revenue), new("af_currency", currency),
        ]));
}
