using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pellomira.Desktop;
using SkiaSharp;

namespace Pellomira.Desktop.Tests;

public partial class FirstFramesTests
{
    const int Width = 1280, Height = 720;

    // A colour in each quarter, so that a frame shown turned over, mirrored or with its channels swapped looks different.
    static readonly SKColor[] Quarters = [new(0xE0, 0x30, 0x10), new(0x20, 0xC0, 0x40), new(0x10, 0x40, 0xD0), new(0xF0, 0xD0, 0x20)];

    [Fact]
    public void A_frame_shows_the_same_before_and_after_the_device_takes_the_window()
    {
        // Only X lets the window show its own pixels before the device's.
        using var display = FrameBufferDisplay.OpenForTheGame();
        if (display is null)
            return;
        using var frame = QuarteredFrame();
        using var window = new GameWindow(paced: false);

        Assert.True(window.ShowReady(frame));
        Assert.True(window.ShowsOwnPixels);
        display.AwaitQuarters();

        window.HandToDevice();
        display.Clear();
        Assert.True(window.ShowReady(frame));
        Assert.False(window.ShowsOwnPixels);
        display.AwaitQuarters();
    }

    [Fact]
    public void The_rehearsal_draws_into_a_window_with_the_alpha_and_stencil_of_the_games()
    {
        // The driver compiles each way of drawing apart for each kind of target, so a rehearsal into another kind serves none.
        using var display = FrameBufferDisplay.OpenForTheGame();
        if (display is null)
            return;
        using var window = new GameWindow(paced: false);
        if (window.Device is not GlScreen screen)
            return;
        window.WarmUp();
        if (screen.Rehearsal is not { } rehearsal)
            return;
        for (var clock = Stopwatch.StartNew(); !rehearsal.IsOver && clock.Elapsed < TimeSpan.FromSeconds(60);)
            Thread.Sleep(10);

        var game = DeviceRehearsal.CurrentTarget();
        Assert.Equal((8, GlScreen.StencilBits), game);
        Assert.Equal(game, rehearsal.Target);
    }

    static SKImage QuarteredFrame()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int quarter = 0; quarter < Quarters.Length; quarter++)
        {
            using var paint = new SKPaint { Color = Quarters[quarter] };
            surface.Canvas.DrawRect(SKRect.Create(quarter % 2 * Width / 2, quarter / 2 * Height / 2, Width / 2, Height / 2), paint);
        }
        return surface.Snapshot();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);

    const int Terminate = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);

    /// <summary>An X server of its own, as large as the window, whose screen can be read from the file it keeps it in.</summary>
    sealed class FrameBufferDisplay : IDisposable
    {
        const int ColourCountOffset = 76, ColourBytes = 12;

        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
        readonly Process server;

        public FrameBufferDisplay()
        {
            string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp"];
            server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            Name = ":" + server.StandardOutput.ReadLine();
        }

        public string Name { get; }

        /// <summary>Has the game's window open on a display of its own, under X; null where there is none to be had.</summary>
        public static FrameBufferDisplay? OpenForTheGame()
        {
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
                return null;
            var display = new FrameBufferDisplay();
            _ = SetEnvironment("DISPLAY", display.Name, 1);
            _ = UnsetEnvironment("WAYLAND_DISPLAY");
            _ = UnsetEnvironment("SDL_VIDEO_DRIVER");
            return display;
        }

        /// <summary>Blackens the screen, so that what is shown next is seen to arrive.</summary>
        public void Clear()
        {
            using var dump = Open(FileAccess.ReadWrite);
            var pixels = new byte[Width * Height * 4];
            dump.Position = PixelsStart(dump);
            dump.Write(pixels);
        }

        /// <summary>Waits until each quarter of the screen shows its own colour, as the frame has it.</summary>
        public void AwaitQuarters()
        {
            SKColor[] seen = [];
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(10))
            {
                seen = [.. Enumerable.Range(0, Quarters.Length).Select(quarter => PixelAt(Width / 4 + quarter % 2 * Width / 2, Height / 4 + quarter / 2 * Height / 2))];
                if (seen.SequenceEqual(Quarters))
                    return;
            }
            Assert.Equal(Quarters, seen);
        }

        SKColor PixelAt(int x, int y)
        {
            using var dump = Open(FileAccess.Read);
            dump.Position = PixelsStart(dump) + 4L * (y * Width + x);
            Span<byte> bgra = stackalloc byte[4];
            dump.ReadExactly(bgra);
            return new SKColor(bgra[2], bgra[1], bgra[0]);
        }

        FileStream Open(FileAccess access) => File.Open(Path.Combine(folder.FullName, "Xvfb_screen0"), FileMode.Open, access, FileShare.ReadWrite);

        // The file is a window dump: a header, a table of colours, and then the pixels.
        static long PixelsStart(FileStream dump)
        {
            Span<byte> header = stackalloc byte[ColourCountOffset + 4];
            dump.Position = 0;
            dump.ReadExactly(header);
            return BinaryPrimitives.ReadInt32BigEndian(header) + ColourBytes * (long)BinaryPrimitives.ReadInt32BigEndian(header[ColourCountOffset..]);
        }

        public void Dispose()
        {
            // Killed outright, it would leave its socket behind.
            _ = Signal(server.Id, Terminate);
            server.WaitForExit();
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
