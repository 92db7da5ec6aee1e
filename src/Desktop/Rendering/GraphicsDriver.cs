using System.Runtime.InteropServices;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>What draws the window: the OpenGL renderer's name, and whether it rasterises on the processor.</summary>
internal static unsafe class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareMarks = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic"];

    /// <summary>The renderer string of the current OpenGL context, or "" where the GL library cannot be reached.</summary>
    public static string Renderer()
    {
        if (!TryLoadGl(out var library)) return "";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var address)) return "";
            var text = ((delegate* unmanaged<uint, byte*>)address)(GlRenderer);
            return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var mark in SoftwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static bool TryLoadGl(out nint library)
    {
        if (OperatingSystem.IsWindows()) return NativeLibrary.TryLoad("opengl32.dll", out library);
        if (OperatingSystem.IsMacOS()) return NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out library);
        return NativeLibrary.TryLoad("libGL.so.1", out library) || NativeLibrary.TryLoad("libGL.so", out library);
    }
}
