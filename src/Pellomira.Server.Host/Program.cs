using Pellomira.Platform;

namespace Pellomira.Server.Host;

static class Program
{
    static async Task<int> Main(string[] args)
    {
        try
        {
            await using var host = ServerHost.Build(Settings.Load().CipherKey, args);
            await host.RunAsync();
            return 0;
        }
        catch (Exception fault) when (fault is SettingsException or InvalidDataException or IOException)
        {
            await Console.Error.WriteLineAsync(fault.Message);
            return 1;
        }
    }
}
