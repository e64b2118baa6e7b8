/*
 * Binds the C functions of Xlib and GLX directly, so that a second X connection can be opened and
 * given a window and an OpenGL context. The handles build on one another: a display comes first,
 * then a visual from it, a colormap and a window for that visual, and a context that is made
 * current on the window. They are released the other way round, with the display last. Failure
 * shows in the returned value, mostly as zero, while a missing library throws when a function is
 * first called.
 */
using System.Runtime.InteropServices;

namespace Pellomira.Desktop;

/// <summary>The few calls of the X client library that a connection of the game's own, apart from the window's, needs.</summary>
static unsafe partial class Xlib
{
    const string Library = "libX11.so.6";

    public const uint InputOutput = 1;
    /// <summary>
    /// Each bit tells CreateWindow which field of WindowAttributes to read; a field whose bit is
    /// absent is ignored, whatever it holds.
    /// </summary>
    public const nuint BorderPixelMask = 1 << 3, ColormapMask = 1 << 13;
    public const nint VisualIdMask = 1 << 0, VisualScreenMask = 1 << 1;

    /// <summary>
    /// Xlib reads and writes this memory itself, so the order and width of the fields must match
    /// its XVisualInfo. A C long is as wide as a pointer on 64-bit Linux, hence nint and nuint.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct VisualInfo
    {
        public nint Visual;
        public nuint Id;
        public int Screen, Depth, Class;
        public nuint RedMask, GreenMask, BlueMask;
        public int ColormapSize, BitsPerRgb;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct WindowAttributes
    {
        public nuint BackgroundPixmap, BackgroundPixel, BorderPixmap, BorderPixel;
        public int BitGravity, WindowGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint EventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap, Cursor;
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDisplay(string name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    /// <summary>
    /// The text belongs to the display, so it comes back as a bare pointer that must not be freed
    /// and is gone once the display is closed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XDisplayString")]
    public static partial nint DisplayString(nint display);

    [LibraryImport(Library, EntryPoint = "XRootWindow")]
    public static partial nuint RootWindow(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XCreateColormap")]
    public static partial nuint CreateColormap(nint display, nuint window, nint visual, int alloc);

    [LibraryImport(Library, EntryPoint = "XFreeColormap")]
    public static partial int FreeColormap(nint display, nuint colormap);

    /// <summary>
    /// A window whose depth differs from its parent's needs its own border pixel and a colormap of
    /// the same visual, or the server answers with a BadMatch error.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XCreateWindow")]
    public static partial nuint CreateWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth,
        int depth, uint kind, nint visual, nuint valueMask, WindowAttributes* attributes);

    [LibraryImport(Library, EntryPoint = "XDestroyWindow")]
    public static partial int DestroyWindow(nint display, nuint window);

    /// <returns>The visuals that match <paramref name="wanted"/> in the fields <paramref name="mask"/> names, to be freed.</returns>
    [LibraryImport(Library, EntryPoint = "XGetVisualInfo")]
    public static partial nint GetVisualInfo(nint display, nint mask, VisualInfo* wanted, int* found);

    [LibraryImport(Library, EntryPoint = "XFree")]
    public static partial int Free(nint data);
}

/// <summary>The calls of OpenGL's binding to X that making a context on a connection of the game's own needs.</summary>
static unsafe partial class Glx
{
    const string Library = "libGL.so.1";

    public const int VisualId = 0x800B;

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    public static partial nint GetCurrentContext();

    /// <returns>Zero on success.</returns>
    [LibraryImport(Library, EntryPoint = "glXQueryContext")]
    public static partial int QueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport(Library, EntryPoint = "glXCreateContext")]
    public static partial nint CreateContext(nint display, nint visualInfo, nint shareWith, int direct);

    /// <summary>
    /// Binds the context to the calling thread only. Zero for both drawables and the context lets
    /// go of the current one. Unlike QueryContext, it returns zero on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glXMakeContextCurrent")]
    public static partial int MakeContextCurrent(nint display, nuint draw, nuint read, nint context);

    [LibraryImport(Library, EntryPoint = "glXDestroyContext")]
    public static partial void DestroyContext(nint display, nint context);

    /// <summary>
    /// A pointer that is not zero does not prove that the driver supports the function.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);
}
