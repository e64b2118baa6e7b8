using Microsoft.Extensions.Logging.Abstractions;

namespace Pellomira.Platform.Tests;

/// <summary>A game that does nothing but save, until it is killed. Every frame rewrites all of its keys, and is announced with the moment it ended.</summary>
static class SavingProcess
{
    public const int KeyCount = 6;

    /// <summary>Spans several pages, and changes in length, so that a torn write would show.</summary>
    public static string ValueAt(int frame) => string.Concat(Enumerable.Repeat($"{frame};", 2000 + frame % 7 * 500));

    static void Main(string[] arguments)
    {
        var preferences = new SqlitePreferences(arguments[0], NullLogger.Instance);
        for (var frame = preferences.GetInt("frame", 0) + 1; ; frame++)
        {
            preferences.SetInt("frame", frame);
            for (var key = 0; key < KeyCount; key++)
            {
                preferences.SetString($"key{key}", ValueAt(frame));
                preferences.Flush();
            }

            preferences.EndFrame();
            Console.WriteLine(FormattableString.Invariant($"{frame} {Environment.TickCount64}"));
            Thread.Sleep(1);
        }
    }
}
