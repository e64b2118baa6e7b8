using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Desktop;

static class Program
{
    // Input methods and drag and drop on Windows need a single-threaded apartment.
    [STAThread]
    static int Main()
    {
        // Before any other thread has taken memory from the C library, whose heaps it sets up.
        NativeHeap.Settle();
        string folder = DataFolder.Default;
        using var log = new GameLog(folder);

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
