/*
 * Starts the built game as a child process with no display in its environment. It must exit with a
 * code other than zero, print nothing to standard output and write a single line to standard
 * error.
 */
using System.Diagnostics;
using Pellomira.Desktop;

namespace Pellomira.Desktop.Tests;

public class NoDisplayTests
{
    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        // Only on Linux does the environment decide whether there is a display.
        if (!OperatingSystem.IsLinux())
            return;

        // Gives the child a data folder of its own, removed in the finally block even when an
        // assertion fails.
        var data = Directory.CreateTempSubdirectory();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Pellomira.Desktop"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = data.FullName },
        };
        // The child's environment starts as a copy of this process's, so a display set here would
        // be inherited.
        foreach (string display in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(display);

        try
        {
            using var game = Process.Start(start)!;
            // Both reads start before the wait, since a child that fills an unread pipe would
            // block and never exit.
            var (said, shown) = (game.StandardError.ReadToEndAsync(), game.StandardOutput.ReadToEndAsync());
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));

            Assert.NotEqual(0, game.ExitCode);
            Assert.Equal("", await shown);
            string line = Assert.Single((await said).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith(new NoDisplayException("").Message, line, StringComparison.Ordinal);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
