using System.Runtime.InteropServices;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Finds OpenGL functions the drawing library does not wrap, in the system's GL library: exported
/// ones directly, later ones through the platform's own lookup (which needs a current context).
/// </summary>
internal static unsafe class GlEntryPoints
{
    private static nint _library;
    private static bool _tried;

    /// <summary>The address of <paramref name="name"/>, or 0 where it cannot be found.</summary>
    public static nint Find(string name)
    {
        if (!TryLibrary(out var library)) return 0;
        if (NativeLibrary.TryGetExport(library, name, out var address) && address != 0) return address;
        var lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (OperatingSystem.IsMacOS() || !NativeLibrary.TryGetExport(library, lookup, out var find)) return 0;
        var text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            return ((delegate* unmanaged<nint, nint>)find)(text);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }

    private static bool TryLibrary(out nint library)
    {
        if (!_tried)
        {
            _tried = true;
            if (OperatingSystem.IsWindows()) NativeLibrary.TryLoad("opengl32.dll", out _library);
            else if (OperatingSystem.IsMacOS()) NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out _library);
            else if (!NativeLibrary.TryLoad("libGL.so.1", out _library)) NativeLibrary.TryLoad("libGL.so", out _library);
        }
        library = _library;
        return library != 0;
    }
}
