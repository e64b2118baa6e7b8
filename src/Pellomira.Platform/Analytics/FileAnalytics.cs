/*
 * Logs events to disk without holding up the game. Record stamps an event and puts it in a bounded
 * queue, and one background task takes events out in order and appends them. That task alone
 * touches the file and hasComplained, so neither needs a lock. Dispose closes the queue and waits
 * for the rest to be written.
 */
using System.Buffers;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>Writes each event as a line of JSON to a local file, off the caller's thread. Nothing leaves the machine.</summary>
public sealed class FileAnalytics : IAnalytics, IDisposable
{
    /// <summary>The most that the file and its one predecessor take together.</summary>
    public const int DefaultMaxBytes = 5_000_000;

    /// <summary>
    /// Events that may wait for the disk. When the queue is full, TryWrite refuses the newest one
    /// and Record returns false.
    /// </summary>
    const int QueueLength = 4096;

    readonly Channel<(DateTimeOffset, AnalyticsEvent)> queue = Channel.CreateBounded<(DateTimeOffset, AnalyticsEvent)>(QueueLength);
    readonly string folder;
    readonly TimeProvider clock;
    readonly ILogger log;
    readonly int maxFileBytes;
    readonly Task writing;
    bool hasComplained;

    public FileAnalytics(string folder, TimeProvider clock, ILogger log, int maxBytes = DefaultMaxBytes)
    {
        (this.folder, this.clock, this.log) = (folder, clock, log);
        // Half for the current file and half for its predecessor: 5,000,000 gives each 2,500,000
        // bytes.
        maxFileBytes = maxBytes / 2;
        // Started last, since the task reads the fields set above.
        writing = Task.Run(WriteUntilClosed);
    }

    // A file needs no account, and a key has no place in one.
    public bool Start(AnalyticsService service, string account) => true;

    /// <summary>
    /// The time is taken here, so a slow disk does not shift it. After Dispose the result is false.
    /// </summary>
    public bool Record(AnalyticsEvent happening) => queue.Writer.TryWrite((clock.GetUtcNow(), happening));

    public void Dispose()
    {
        // Closes the queue to new events, while those already in it can still be read. Unlike
        // Complete, it does not throw on a second call.
        queue.Writer.TryComplete();
        writing.Wait();
    }

    async Task WriteUntilClosed()
    {
        await foreach (var (time, happening) in queue.Reader.ReadAllAsync())
        {
            // Inside the loop, so a failed write costs one event and the next is tried again.
            try
            {
                Append(ToLine(time, happening));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // One warning for the object's lifetime, as a full disk would otherwise log one
                // for each event.
                if (!hasComplained)
                    log.LogWarning(error, "Analytics events are being dropped");
                hasComplained = true;
            }
        }
    }

    void Append(ReadOnlySpan<byte> line)
    {
        // Such a line would break the limit even in an empty file, so it is dropped without a
        // warning.
        if (line.Length > maxFileBytes)
            return;

        var path = Path.Combine(folder, "analytics.jsonl");
        var file = new FileInfo(path);
        // The move happens before the limit is passed: at 2,499,900 bytes, a line of 200 would
        // make 2,500,100, so the file replaces the previous one and the line opens a new file.
        // Exactly 2,500,000 still fits.
        if (!file.Exists)
            Directory.CreateDirectory(folder);
        else if (file.Length + line.Length > maxFileBytes)
            File.Move(path, Path.Combine(folder, "analytics.previous.jsonl"), overwrite: true);

        File.AppendAllBytes(path, line);
    }

    static ReadOnlySpan<byte> ToLine(DateTimeOffset time, AnalyticsEvent happening)
    {
        var line = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the block has to end before the line
        // break is added.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("service", happening.Service.ToString());
            json.WriteString("event", happening.Name);
            json.WriteStartObject("values");
            foreach (var (key, value) in happening.Values)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }
}
