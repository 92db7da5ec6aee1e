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
        var address = GlEntryPoints.Find("glGetString");
        if (address == 0) return "";
        var text = ((delegate* unmanaged<uint, byte*>)address)(GlRenderer);
        return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var mark in SoftwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
