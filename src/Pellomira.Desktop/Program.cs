using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Serilog;
using Serilog.Extensions.Logging;

namespace Pellomira.Desktop;

static class Program
{
    const long LongestLog = 2 << 20;

    // Input methods and drag and drop on Windows need a single-threaded apartment.
    [STAThread]
    static int Main()
    {
        string folder = DataFolder.Default;
        using var file = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, "log.txt"),
                formatProvider: System.Globalization.CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LongestLog,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2)
            .CreateLogger();
        using var logs = new SerilogLoggerProvider(file);
        var log = logs.CreateLogger(GameWindow.Title);

        try
        {
            DesktopGame.Play(folder, log);
            return 0;
        }
        catch (Exception fault)
        {
            log.LogCritical(fault, "The game cannot go on");
            string message = fault is NoDisplayException or SettingsException or TableException or DataFolderException
                ? fault.Message
                : $"Pellomira has stopped because of a fault: {fault.Message} The log in {folder} says more.";
            Console.Error.WriteLine(message);
            if (fault is not NoDisplayException)
                GameWindow.ShowFault(message);
            return 1;
        }
    }
}
