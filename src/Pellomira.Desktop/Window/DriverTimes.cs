using System.Runtime.InteropServices;
using Pellomira.Engine;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>
/// Stands between the drawing library and the driver where the driver compiles, so that a frame which has to wait for it can say
/// so. A driver that draws in software compiles shaders to machine code when they are linked, and the code that makes a
/// picture's smaller copies when it is first asked for them; either can take longer than a frame.
/// </summary>
static unsafe class DriverTimes
{
    // The same for every context, and asked for only once a context is current.
    static readonly delegate* unmanaged<uint, void> compileShader = Driver("glCompileShader");
    static readonly delegate* unmanaged<uint, void> linkProgram = Driver("glLinkProgram");
    static readonly delegate* unmanaged<uint, void> generateMipmap = Driver("glGenerateMipmap");

    /// <summary>The driver's function of that name, or one that times it.</summary>
    public static nint Find(string name) => name switch
    {
        "glCompileShader" when compileShader != null => (nint)(delegate* unmanaged<uint, void>)&CompileShader,
        "glLinkProgram" when linkProgram != null => (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
        "glGenerateMipmap" when generateMipmap != null => (nint)(delegate* unmanaged<uint, void>)&GenerateMipmap,
        _ => SDL_GL_GetProcAddress(name),
    };

    static delegate* unmanaged<uint, void> Driver(string name) => (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress(name);

    [UnmanagedCallersOnly]
    static void CompileShader(uint shader)
    {
        using var timing = FrameCosts.Time("driver", "compiling a shader");
        compileShader(shader);
    }

    [UnmanagedCallersOnly]
    static void LinkProgram(uint program)
    {
        using var timing = FrameCosts.Time("driver", "linking shaders");
        linkProgram(program);
    }

    [UnmanagedCallersOnly]
    static void GenerateMipmap(uint target)
    {
        using var timing = FrameCosts.Time("driver", "making smaller copies");
        generateMipmap(target);
    }
}
