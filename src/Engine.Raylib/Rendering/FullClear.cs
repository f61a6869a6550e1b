using System.Runtime.InteropServices;
using Raylib_cs;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one go. raylib clears colour and depth only; the window's
/// depth buffer shares its words with an 8-bit stencil, so software GL then has to keep every
/// stencil byte while it rewrites each depth value beside it (a read, a mask and a write per
/// sample, about a tenth of a frame's work on llvmpipe, four times that with multisampling).
/// Clearing the stencil too lets it fill the buffer outright. The game never uses the stencil.
/// </summary>
internal static unsafe class FullClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x0100, StencilBit = 0x0400;

    // glClear is part of OpenGL 1.0, so every platform's GL library exports it by name.
    private static readonly delegate* unmanaged<uint, void> GlClear = Find();

    public static void Clear(Color color)
    {
        if (GlClear == null)
        {
            Raylib_cs.Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBit | DepthBit | StencilBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}
