using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Templates the game ships, found by name (the game's built-in content resources).</summary>
public static class BuiltInContent
{
    private static readonly ClassWide<Dictionary<string, GameObject>> Templates = new();

    public static void Register(string name, GameObject template)
    {
        var all = Templates.Value ??= new Dictionary<string, GameObject>(StringComparer.Ordinal);
        all[name] = template;
    }

    public static GameObject? Find(string name) =>
        Templates.Value is { } all && all.TryGetValue(name, out var template) ? template : null;
}
