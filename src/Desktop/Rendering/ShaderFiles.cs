using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Loads a shader pair from assets/shaders; a missing or broken one falls back to Raylib's default shader.</summary>
internal static class ShaderFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    private static unsafe Shader Default => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    /// <summary>The shader, and whether it is ours (false when the default stands in).</summary>
    /// <param name="defines">Names defined at the top of both stages, choosing a form of the shader.</param>
    public static (Shader Shader, bool Loaded) Load(string name, params string[] defines)
    {
        var vs = Path.Combine(Folder, name + ".vs");
        var fs = Path.Combine(Folder, name + ".fs");
        if (!File.Exists(vs) || !File.Exists(fs))
        {
            Log.Warning($"Shader '{name}' is missing from {Folder}; drawing with the plain default shader instead.");
            return (Default, false);
        }
        Shader shader;
        try
        {
            shader = Raylib.LoadShaderFromMemory(WithDefines(File.ReadAllText(vs), defines), WithDefines(File.ReadAllText(fs), defines));
        }
        catch (IOException e)
        {
            Log.Warning($"Shader '{name}' could not be read ({e.Message}); drawing with the plain default shader instead.");
            return (Default, false);
        }
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"Shader '{name}'{(defines.Length > 0 ? " (" + string.Join(", ", defines) + ")" : "")} did not compile; drawing with the plain default shader instead.");
            return (Default, false);
        }
        return (shader, true);
    }

    /// <summary>The source with a #define for each name after its #version line, which must stay first.</summary>
    public static string WithDefines(string source, IReadOnlyList<string> defines)
    {
        if (defines.Count == 0) return source;
        var lines = string.Concat(defines.Select(d => $"#define {d}\n"));
        if (!source.StartsWith("#version", StringComparison.Ordinal)) return lines + source;
        var end = source.IndexOf('\n');
        return end < 0 ? source + "\n" + lines : source[..(end + 1)] + lines + source[(end + 1)..];
    }
}
