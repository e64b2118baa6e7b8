/*
 * Starts a program, waits for its end and returns its standard output, or throws with that output
 * when the exit code is not zero.
 */
using System.Diagnostics;

namespace Pellomira.Lab;

/// <summary>Runs another program to its end.</summary>
static class Tool
{
    /// <returns>What it printed.</returns>
    /// <exception cref="InvalidOperationException">It failed.</exception>
    public static string Run(string program, params string[] arguments) => Run(new ProcessStartInfo(program, arguments));

    public static string Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // The output is read before the wait, since a child that fills the pipe stops until
        // someone reads it and would never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{start.FileName} {string.Join(' ', start.ArgumentList)} failed:\n{output}");
    }
}
