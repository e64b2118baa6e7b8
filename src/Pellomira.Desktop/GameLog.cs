using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Pellomira.Desktop;

/// <summary>
/// The log file in the player's data folder, of bounded size. Setting it up takes longer than several frames, so it is set up
/// beside the window, once <see cref="Prepare"/> is called or when the first line is logged, and whatever is logged meanwhile
/// waits for it.
/// </summary>
sealed class GameLog : ILogger, IDisposable
{
    const long LongestLog = 2 << 20;

    readonly Lazy<(Serilog.Core.Logger File, SerilogLoggerProvider Provider, ILogger Log)> file;

    public GameLog(string folder) => file = new(() =>
    {
        var logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, "log.txt"),
                formatProvider: System.Globalization.CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LongestLog,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2)
            .CreateLogger();
        var provider = new SerilogLoggerProvider(logger);
        return (logger, provider, provider.CreateLogger(GameWindow.Title));
    });

    ILogger Opened => file.Value.Log;

    /// <summary>Sets the file up on this thread, unless it already is.</summary>
    public void Prepare() => _ = file.Value;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Opened.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => Opened.IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Opened.Log(logLevel, eventId, state, exception, formatter);

    public void Dispose()
    {
        if (!file.IsValueCreated)
            return;
        var (opened, provider, _) = file.Value;
        provider.Dispose();
        opened.Dispose();
    }
}
