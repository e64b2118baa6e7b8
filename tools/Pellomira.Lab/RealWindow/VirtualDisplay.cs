using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Lab.RealWindow;

/// <summary>An X display of its own, just as large as the game's window, to look at and to click on. Needs Xvfb and xdotool.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Process server;
    readonly string name;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>How to start a program on this display.</summary>
    public ProcessStartInfo Showing(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { Environment = { ["DISPLAY"] = name } };
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    public void Click(Vector2 pixel) => Tool.Run(Showing("xdotool", "mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1"));

    public SKImage Screenshot()
    {
        // The frame buffer is a window dump: a header, a colour table, and then the pixels.
        using var dump = File.Open(Path.Combine(folder.FullName, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[dump.Length];
        dump.ReadExactly(bytes);
        const int ColourCountOffset = 76, ColourBytes = 12;
        int start = BinaryPrimitives.ReadInt32BigEndian(bytes) + ColourBytes * BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(ColourCountOffset));
        for (int alpha = start + 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;
        return SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque), bytes.AsSpan(start));
    }

    public void Dispose()
    {
        // Killed outright, it would leave its socket behind.
        Tool.Run("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
