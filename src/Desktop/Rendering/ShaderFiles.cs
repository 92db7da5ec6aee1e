using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Loads a shader pair from assets/shaders; a missing or broken one falls back to Raylib's default shader.</summary>
internal static class ShaderFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    private static unsafe Shader Default => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    /// <summary>The shader, and whether it is ours (false when the default stands in).</summary>
    public static (Shader Shader, bool Loaded) Load(string name)
    {
        var vs = Path.Combine(Folder, name + ".vs");
        var fs = Path.Combine(Folder, name + ".fs");
        if (!File.Exists(vs) || !File.Exists(fs))
        {
            Log.Warning($"Shader '{name}' is missing from {Folder}; drawing with the plain default shader instead.");
            return (Default, false);
        }
        var shader = Raylib.LoadShader(vs, fs);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"Shader '{name}' did not compile; drawing with the plain default shader instead.");
            return (Default, false);
        }
        return (shader, true);
    }
}
