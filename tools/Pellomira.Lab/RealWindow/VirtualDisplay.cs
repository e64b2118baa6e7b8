using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Lab.RealWindow;

/// <summary>An X display of its own, just as large as the game's window, to look at and to click on. Needs Xvfb and xdotool.</summary>
sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 720;
    const int ColourCountOffset = 76, ColourBytes = 12;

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
        using var dump = OpenFrameBuffer();
        var bytes = new byte[dump.Length];
        dump.ReadExactly(bytes);
        int start = PixelsStart(bytes);
        for (int alpha = start + 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;
        return SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque), bytes.AsSpan(start));
    }

    /// <summary>One pixel of the screen as it is now, read without copying the rest.</summary>
    public SKColor PixelAt(int x, int y)
    {
        using var dump = OpenFrameBuffer();
        var bytes = new byte[Math.Min(4096, dump.Length)];
        dump.ReadExactly(bytes);
        dump.Position = PixelsStart(bytes) + 4L * (y * Width + x);
        Span<byte> bgra = stackalloc byte[4];
        dump.ReadExactly(bgra);
        return new SKColor(bgra[2], bgra[1], bgra[0]);
    }

    FileStream OpenFrameBuffer() => File.Open(Path.Combine(folder.FullName, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    static int PixelsStart(ReadOnlySpan<byte> header) =>
        BinaryPrimitives.ReadInt32BigEndian(header) + ColourBytes * BinaryPrimitives.ReadInt32BigEndian(header[ColourCountOffset..]);

    public void Dispose()
    {
        // Killed outright, it would leave its socket behind.
        Tool.Run("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
