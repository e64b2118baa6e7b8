using System.CommandLine;
using System.Diagnostics;
using Pellomira.Desktop;
using Pellomira.Game.Composition;

namespace Pellomira.Lab;

/// <summary>Measures the engine in a real window, against plain drawing on the same canvas.</summary>
static class BenchVerb
{
    const double WantedShare = 0.8;

    // The two take turns, so that whatever else the machine is doing slows both alike.
    static readonly TimeSpan Turn = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2.5);

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to measure.", DefaultValueFactory = _ => 10 };
        var command = new Command("bench", "Measures frame time, start-up, allocations and memory in a real window.") { seconds };
        command.SetAction(line => Measure(TimeSpan.FromSeconds(Math.Max(1, line.GetValue(seconds)))));
        return command;
    }

    static int Measure(TimeSpan length)
    {
        try
        {
            using var window = new GameWindow(paced: false);
            return Compare(window, length) ? 0 : 1;
        }
        catch (NoDisplayException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    static bool Compare(GameWindow window, TimeSpan length)
    {
        using var assets = GameContent.Load().Assets;
        using var run = new Run(new RunOptions(assets, TimeProvider.System, Seed: 1) { Strict = true });
        using var host = new WindowHost(window, run);
        using var storm = new CardStorm(run);
        run.Scene.Add(CardStorm.Build());
        window.Show();
        host.Frame();
        var startUp = DateTime.Now - Process.GetCurrentProcess().StartTime;

        var (clock, stepping) = (Stopwatch.StartNew(), TimeSpan.Zero);
        var engine = new FrameRecord(() =>
        {
            host.Frame();
            stepping += host.StepTime;
        });
        var plain = new FrameRecord(() =>
        {
            storm.DrawPlainly(window.BeginFrame().Canvas, (float)clock.Elapsed.TotalSeconds);
            window.EndFrame();
        });

        Console.Error.WriteLine($"{window.Description}, {run.Screen.Width}x{run.Screen.Height}, for {length.TotalSeconds} s...");
        foreach (var record in new[] { plain, engine })
        {
            record.Measure(WarmUp);
            record.Reset();
        }
        stepping = TimeSpan.Zero;
        for (var end = clock.Elapsed + length; clock.Elapsed < end;)
        {
            plain.Measure(Turn);
            engine.Measure(Turn);
        }

        double share = engine.FramesPerSecond / plain.FramesPerSecond;
        Console.WriteLine($"""
            plain drawing  {plain.FramesPerSecond:F0} frames a second, worst {plain.WorstMilliseconds:F1} ms
            engine         {engine.FramesPerSecond:F0} frames a second, worst {engine.WorstMilliseconds:F1} ms
            share          {share:P0} (wanted: {WantedShare:P0})
            step           {stepping.TotalMilliseconds / engine.Frames:F3} ms a frame
            allocated      {engine.AllocatedBytes} bytes in {engine.Frames} frames (wanted: 0)
            first frame    {startUp.TotalMilliseconds:F0} ms after the process began
            memory         {Environment.WorkingSet >> 20} MB
            """);
        return share >= WantedShare && engine.AllocatedBytes == 0;
    }
}
