/*
 * Checks that the analytics log, split into a current and a previous file, drops its oldest events
 * to stay within a size limit, even when the game restarts often.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Pellomira.Platform.Tests;

public class FileAnalyticsTests
{
    [Fact]
    public void The_newest_events_are_kept_within_the_limit_across_starts()
    {
        const int Limit = 4000;
        using var folder = new TemporaryFolder();
        // Chunks of 9 turn the 200 events into 23 starts.
        foreach (var start in Enumerable.Range(0, 200).Chunk(9))
        {
            using var analytics = new FileAnalytics(folder.Path, TimeProvider.System, NullLogger.Instance, Limit);
            foreach (var number in start)
                analytics.Record(new(AnalyticsService.Usage, "F_Guide", [new("Guide", $"line\n{number}")]));
        }

        var kept = File.ReadLines(folder["analytics.previous.jsonl"]).Concat(File.ReadLines(folder["analytics.jsonl"]))
            .Select(line => (string?)JsonNode.Parse(line)!["values"]!["Guide"]).ToList();
        // The survivors must be an unbroken tail: if 30 are kept, they are 170 to 199 in order.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count).Select(number => $"line\n{number}"), kept);
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), Limit / 2, Limit);
    }
}
